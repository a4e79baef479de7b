using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Runner.Hero;

// Stumbles bring the chaser closer and halt the track; a side hit bounces the hero back to the lane it came from.
public sealed partial class HeroController
{
    /// <summary>World units around the hero within which obstacles are watched during a bounce back.</summary>
    private const float bounceWatchRadius = 15f;

    private static readonly int barrierMask = Layers.Mask(ModelKit.BarrierLayer);

    /// <summary>A stumble: the chaser comes one step closer and catches the hero at the second within its recovery time.</summary>
    public void ColliderObjectSlowSpeed()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide)
            return;
        Modules.distanceEnemy -= 1;
        if (Modules.distanceEnemy > 0)
        {
            Modules.speedAddMoreUse = Modules.speedSlowCollider;
            Invoke(updateFarEnemy, Modules.timeFarEnemy);
        }
        else if (Modules.useSkis)
        {
            RemoveSkisPanels();
            Modules.distanceEnemy = 2;
            statusHero = StatusHero.run;
        }
        else
        {
            ColliderWithBarrier(TypeFalling.policeCatch);
        }
        Modules.PlayAudioClipFree(Modules.audioCollider, false);
    }

    /// <summary>Collects the obstacles around the hero, which a bounce back must not push it into.</summary>
    public void GetCollWhenBack() =>
        Scene.Physics.OverlapSphere(Transform.Position, bounceWatchRadius, listCollCheck, barrierMask);

    /// <summary>Starts the bounce back towards the x of the last settled position.</summary>
    public void BackHero(float timeMore)
    {
        RemoveForceHero(true);
        speedBack = numSpeedAct * speedMoveBack * timeMore;
        numberLaneNew = numberLaneOld;
        sightCheckBack = oldPointBefore.X < Transform.Position.X ? -1 : 1;
        doneBackHero = false;
        if (body is not null)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
        }
        mesStartBack = true;
        mesStartMove = false;
    }

    /// <summary>Bounces back unless a bounce back runs already, ending and freezing the lane change.</summary>
    public void HandleBackHero(float timeMore)
    {
        if (!doneBackHero)
            return;
        BackHero(timeMore);
        doneMoveLeftRight = stopMoveLeftRight = true;
    }

    partial void RunBackHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartBack = false;
            return;
        }
        if (!mesStartBack)
            return;
        // After a crash the run is over already: a second crash would only replace its presentation.
        if (Modules.statusGame != StatusGame.over && BlockedOnTheWayBack())
        {
            if (Modules.useSkis)
            {
                RebornSkis();
            }
            else
            {
                ColliderWithBarrier(TypeFalling.backScene);
                mesStartBack = false;
                return;
            }
        }
        var position = Transform.Position;
        var target = new Vector3(oldPointBefore.X, position.Y, 0f);
        var moved = VectorMath.MoveTowards(position, target, speedBack * Time.DeltaTime);
        Transform.Position = moved;
        if ((target.X - moved.X) * sightCheckBack <= 0f)
            SetDoneBackHero();
    }

    /// <summary>
    /// The hero was pushed into an obstacle, or one stands across its way back to the lane (it slipped past a wall's
    /// end, which the physics would hold it behind for good while the track stands still).
    /// </summary>
    private bool BlockedOnTheWayBack()
    {
        var position = Transform.Position;
        // The middle of the body, not the feet: those rest exactly on the base of whatever stands on the ground.
        var middleY = heroBox?.Bounds.Center.Y ?? position.Y;
        var nearX = MathF.Min(position.X, oldPointBefore.X);
        var farX = MathF.Max(position.X, oldPointBefore.X);
        for (var i = 0; i < listCollCheck.Count; i++)
        {
            if (listCollCheck[i] is not { IsActiveAndEnabled: true } obstacle)
                continue;
            var bounds = obstacle.Bounds;
            var (min, max) = (bounds.Min, bounds.Max);
            if (middleY >= min.Y && middleY <= max.Y && position.Z >= min.Z && position.Z <= max.Z
                && nearX <= max.X && farX >= min.X)
                return true;
        }
        return false;
    }

    /// <summary>Ends the bounce back on the old lane and hands the hero back to gravity, looking over its shoulder.</summary>
    public void SetDoneBackHero()
    {
        RemoveSpeedSlow();
        mesStartBack = false;
        doneBackHero = true;
        handleJumpSkisWall = 0;
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || InFlight())
            return;
        Transform.Position = new Vector3(oldPointBefore.X, Transform.Position.Y, 0f);
        SetRigibodyNormal();
        if (Modules.statusGame == StatusGame.play && typeAniRun == TypeAniRun.runNormal)
            PlayAni(Scene.Random.Range(0, 2) == 0 ? TypeAniRun.seeSideLeft : TypeAniRun.seeSideRight);
        AddForceHero(7f);
    }
}
