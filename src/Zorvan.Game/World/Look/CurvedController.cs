using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look;

/// <summary>
/// Sways the curved horizon while running: each bend and bias amount of the curved-world controller on the same
/// object walks in legs between its bounds, one step per physics step, with steps drawn anew for every leg and
/// scaled by the game speed.
/// </summary>
public sealed class CurvedController : Component
{
    public float maxXBend, minXBend, maxXBias, minXBias, maxYBend, minYBend, maxYBias, minYBias;

    /// <summary>Range from which each leg's step is drawn, in curved-world units per physics step.</summary>
    public Vector2 speedXBend = new(-0.01f, 0.01f), speedYBend = new(-0.01f, 0.01f),
        speedXBias = new(-0.01f, 0.01f), speedYBias = new(-0.01f, 0.01f);

    public bool mesRunXBend, mesRunYBend, mesRunXBias, mesRunYBias;

    /// <summary>Step added per physics step in the current leg.</summary>
    public float valueXBend, valueYBend, valueXBias, valueYBias;

    private CurvedWorld? curvedWorld;

    // Found on waking, so that a horizon switched on again in the settings sways at once.
    protected override void Awake() => curvedWorld = SceneObject.GetComponent<CurvedWorld>();

    protected override void Start()
    {
        // Hiding the object also straightens the world: the curved-world controller clears the bend when disabled.
        if (Modules.curvedHorizon == 0)
            SceneObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play || curvedWorld is not { } curve)
            return;
        var random = Scene.EffectsRandom;
        curve.BendX = Walk(curve.BendX, ref mesRunXBend, ref valueXBend, minXBend, maxXBend, speedXBend, random);
        curve.BendY = Walk(curve.BendY, ref mesRunYBend, ref valueYBend, minYBend, maxYBend, speedYBend, random);
        curve.BiasX = Walk(curve.BiasX, ref mesRunXBias, ref valueXBias, minXBias, maxXBias, speedXBias, random);
        curve.BiasY = Walk(curve.BiasY, ref mesRunYBias, ref valueYBias, minYBias, maxYBias, speedYBias, random);
    }

    /// <summary>One physics step of one parameter: a new leg draws its step, a running leg moves and ends at a bound.</summary>
    private static float Walk(float value, ref bool running, ref float step, float min, float max, Vector2 speed, GameRandom random)
    {
        if (!running)
        {
            step = random.Range(speed.X, speed.Y) * Modules.speedGame;
            running = true;
            return value;
        }
        value += step;
        if (value > max)
        {
            running = false;
            return max;
        }
        if (value < min)
        {
            running = false;
            return min;
        }
        return value;
    }
}
