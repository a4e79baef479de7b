using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The curved horizon: the track ahead bends down towards the horizon and, while running, sways slowly down and
/// sideways within these bounds. Hiding the object (the settings' curved-horizon switch) straightens the world.
/// </summary>
public static class CurvedHorizonBuilder
{
    /// <summary>World units the track drops per 100 units beyond the bias: the resting bend and its sway.</summary>
    private const float restingBendDown = 2.5f, minBendDown = 1.8f, maxBendDown = 3.4f;
    /// <summary>World units sideways per 100 units beyond the bias, either way.</summary>
    private const float maxBendSide = 3f;
    /// <summary>Units ahead of the camera where the bend begins, resting and in the sway.</summary>
    private const float restingBias = 15f, minBias = 10f, maxBias = 20f;

    public static SceneObject Build(Engine.Scene.Scene scene)
    {
        var holder = new SceneObject("CurvedHorizon", scene: scene);
        var curve = holder.AddComponent<CurvedWorld>();
        curve.BendX = restingBendDown;
        curve.BiasX = curve.BiasY = restingBias;
        var sway = holder.AddComponent<CurvedController>();
        (sway.minXBend, sway.maxXBend) = (minBendDown, maxBendDown);
        (sway.minYBend, sway.maxYBend) = (-maxBendSide, maxBendSide);
        (sway.minXBias, sway.maxXBias) = (minBias, maxBias);
        (sway.minYBias, sway.maxYBias) = (minBias, maxBias);
        return holder;
    }
}
