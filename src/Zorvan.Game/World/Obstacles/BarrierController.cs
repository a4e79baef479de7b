using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Obstacles;

/// <summary>
/// The root of an obstacle (barrier, train, wall). Each time its chunk is laid it decides whether it shows or
/// leaves its alternative; a live obstacle then drives towards the runner, hides once far enough behind it, and
/// sounds its horn and lights up once when it comes near in the runner's lane.
/// </summary>
public sealed class BarrierController : Component
{
    /// <summary>Largest height difference (world units) at which the runner hears the horn.</summary>
    private const float hornReachUp = 7f;
    /// <summary>Largest sideways distance (world units) at which the runner hears the horn: its own lane.</summary>
    private const float hornReachSide = 5f;
    /// <summary>While the runner flies, obstacles this short (world units) are left out.</summary>
    private const float shortObstacleLength = 3f;

    /// <summary>Length along z in world units; the position is the centre.</summary>
    public float lengthBarrier;
    /// <summary>Chance in percent that the obstacle shows when its chunk is laid.</summary>
    public int percentShow = 100;
    /// <summary>World units per physics step along z at game speed 1; negative drives towards the runner, 0 is parked.</summary>
    public float speedMove;
    /// <summary>What is shown instead when the obstacle is not.</summary>
    public SceneObject? objectOther;
    /// <summary>Extra world units behind the runner before the obstacle hides.</summary>
    public float farMoreHide;
    /// <summary>Lights switched on with the horn.</summary>
    public SceneObject? listLights;
    public AudioClip? audioHorn;
    /// <summary>Chance in percent that the horn sounds.</summary>
    public int percentPlay = 100;
    /// <summary>z (world units) at or below which the horn check happens, once per laying.</summary>
    public float distancePlay = 70f;
    public bool statusPlay;
    /// <summary>The obstacle is live and may move.</summary>
    public bool startNow;

    /// <summary>z of the end that faces the runner.</summary>
    public float NearEnd => Transform.Position.Z - lengthBarrier / 2f;

    /// <summary>Decides afresh whether the obstacle shows; called when its chunk is laid or when it is another's alternative.</summary>
    public void CallStart()
    {
        if (!LayingRule.AllowsStart(NearEnd) || (LayingRule.RunnerFlies && lengthBarrier <= shortObstacleLength))
        {
            Hide();
            return;
        }
        if (Scene.Random.Range(0, 100) < percentShow)
        {
            listLights?.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }
        Alternatives.SwitchOn(objectOther);
        Hide();
    }

    /// <summary>Stops a live obstacle (a revive or a hoverboard crash clears it).</summary>
    public void ResetBarrier() => startNow = false;

    protected override void FixedUpdate()
    {
        if (!startNow || Modules.statusGame != StatusGame.play)
            return;
        var near = NearEnd;
        if (near <= Modules.rangeRunObj && speedMove != 0f)
            Transform.Position += new Vector3(0f, 0f, speedMove * Modules.speedGame);
        if (near <= -lengthBarrier - Modules.rangeHireBack - farMoreHide)
        {
            Hide();
            return;
        }
        if (!statusPlay && Transform.Position.Z <= distancePlay)
            CheckHorn();
    }

    private void CheckHorn()
    {
        statusPlay = true;
        if (Modules.mainCharacter is not { } runner)
            return;
        var gap = runner.Transform.Position - Transform.Position;
        if (MathF.Abs(gap.Y) >= hornReachUp || MathF.Abs(gap.X) >= hornReachSide)
            return;
        if (Scene.EffectsRandom.Range(0, 100) >= percentPlay)
            return;
        Modules.PlayAudioClipFree(audioHorn, false);
        listLights?.SetActive(true);
    }

    private void Hide()
    {
        startNow = false;
        SceneObject.SetActive(false);
    }
}
