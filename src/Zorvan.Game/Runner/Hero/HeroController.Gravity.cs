using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Runner.Hero;

// Handing the hero back to gravity after scripted motion, the end of a roll, and the ground checks below it.
public sealed partial class HeroController
{
    /// <summary>World units below the ray point within which ground counts as near.</summary>
    private const float nearGroundHeight = 5.5f;
    /// <summary>Rays tried by <see cref="GetGroundNear"/> before it gives up.</summary>
    private const int groundProbeRays = 6;
    private const string terrainLayer = "KTR-Terrain";

    /// <summary>Presses the hero down: a velocity change of <paramref name="value"/> × game speed × <see cref="numSpeedAct"/>.</summary>
    public void AddForceHero(float value)
    {
        RemoveForceHero(false);
        if (body is null)
            return;
        body.AddForce(new Vector3(0f, -value * Modules.speedGame * numSpeedAct, 0f), ForceMode.VelocityChange);
        body.WakeUp();
    }

    public void RemoveForceHero(bool sleep)
    {
        if (body is null)
            return;
        body.Velocity = Vector3.Zero;
        if (sleep)
            body.Sleep();
    }

    public void SetRigibodyNormal()
    {
        if (body is null)
            return;
        body.IsKinematic = false;
        body.UseGravity = true;
    }

    /// <summary>Ends a roll, restoring the collision box; true when the hero then starts to fall.</summary>
    public bool ResetDown(bool addFore, bool checkDown)
    {
        if (!isDown)
            return false;
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        isDown = false;
        SetColliderHeight(1f);
        return SetFallingAfterAction(addFore, checkDown);
    }

    /// <summary>Gives the hero back to gravity after a scripted action; true when a fall starts because no ground is near.</summary>
    public bool SetFallingAfterAction(bool addFore, bool checkDown)
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || InFlight() || !doneJumpHero)
            return false;
        SetRigibodyNormal();
        if (addFore)
            AddForceHero(7f);
        if (!checkDown || CheckNearGround(nearGroundHeight) || isDown)
            return false;
        checkFalling = true;
        SetAniFalling();
        return true;
    }

    /// <summary>Plays the falling kind of the running style (when that clip is set); the hero is falling either way.</summary>
    public void SetAniFalling()
    {
        TypeAniRun? kind = typeAniRun switch
        {
            TypeAniRun.runNormal => TypeAniRun.fallNormal,
            TypeAniRun.runMagnet => TypeAniRun.fallMagnet,
            TypeAniRun.runSkis => TypeAniRun.fallSkis,
            TypeAniRun.runSkisMagnet => TypeAniRun.fallSkisMagnet,
            _ => null,
        };
        if (kind is { } falling)
            PlayAni(falling);
        statusHero = StatusHero.fall;
    }

    /// <summary>
    /// True when ground lies within <paramref name="heightCheck"/> below the ray point, or nothing at all lies below;
    /// a sinking stretch of the bonus road counts until it drops.
    /// </summary>
    public bool CheckNearGround(float heightCheck)
    {
        var origin = RayOrigin();
        if (!Scene.Physics.Raycast(origin, -Vector3.UnitY, out var hit))
            return true;
        if (hit.SceneObject.GetComponent<BonusRoadDown>() is { } sinking)
            return !sinking.GetStatusTrap();
        return MathF.Abs(hit.Point.Y - origin.Y) <= heightCheck;
    }

    /// <summary>Height of the track surface under the middle lane at the hero's depth; 0 when no ray finds one.</summary>
    public float GetGroundNear()
    {
        var origin = new Vector3(0f, RayOrigin().Y, 0f);
        var terrain = Layers.Define(terrainLayer);
        for (var i = 0; i < groundProbeRays; i++)
        {
            if (!Scene.Physics.Raycast(origin, -Vector3.UnitY, out var hit))
                break;
            if (CountsAsGround(hit, terrain))
                return hit.Point.Y;
            origin = new Vector3(0f, hit.Point.Y - 0.1f, 0f);
        }
        return 0f;
    }

    /// <summary>Terrain without an obstacle description, or an obstacle that stays through a revive.</summary>
    private static bool CountsAsGround(in RaycastHit hit, int terrain) =>
        hit.SceneObject.GetComponent<BarrierInformation>() is { } barrier ? barrier.neverDestroy : hit.Layer == terrain;

    private Vector3 RayOrigin() => (pointCheckRay ?? SceneObject).Transform.Position;
}
