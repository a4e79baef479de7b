using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Chaser;

// The delayed replay of the hero's path, and the depth changes between close behind and out of sight.
public sealed partial class EnemyController
{
    /// <summary>Per-second factor of the sideways and height catch-up towards the replayed point.</summary>
    private const float followRate = 20f;

    protected override void FixedUpdate()
    {
        if (!Follows() || myHero is null)
            return;
        stepHero.Add(myHero.Transform.Position);
        aniHero.Add(myHero.statusHero);
        if (stepHero.Count < timeDelayFollow)
            return;
        var delayed = stepHero[0] - detalPoint;
        // After a crash the chaser lines up with the lane the hero last settled in.
        var x = Modules.statusGame == StatusGame.over ? myHero.GetOldPoint().X : delayed.X;
        pointNewEnemy = new Vector3(x, delayed.Y, Transform.Position.Z);
        mesRunAniNow = aniHero[0];
        stepHero.RemoveAt(0);
        aniHero.RemoveAt(0);
    }

    protected override void Update()
    {
        if (!Follows())
            return;
        if (Modules.statusGame is StatusGame.over or StatusGame.stop)
            PlayEndOfRun();
        if (Modules.distanceEnemy != oldDistanceEnemy && Modules.distanceEnemy != 0)
        {
            oldDistanceEnemy = Modules.distanceEnemy;
            MoveNearFarFollow();
        }
        RunMoveNearFarFollow();
        var position = Transform.Position;
        var target = new Vector3(pointNewEnemy.X, pointNewEnemy.Y, position.Z);
        Transform.Position = Vector3.Lerp(position, target, Math.Clamp(Time.DeltaTime * followRate, 0f, 1f));
        if (Modules.statusGame == StatusGame.play && mesRunAniNow != mesRunAniOld)
        {
            PlayAnimation();
            mesRunAniOld = mesRunAniNow;
        }
        ReturnRunBasic();
    }

    // Frozen on the menu, during the intro and while paused, so a pause keeps the replay delay.
    private bool Follows() =>
        Time.TimeScale > 0f && Modules.statusGame is not (StatusGame.menu or StatusGame.start or StatusGame.pause);

    private void MoveNearFarFollow()
    {
        speedMove = speedMoveNearFar * Modules.speedGame;
        if (oldDistanceEnemy >= 2)
        {
            PlaySound(Modules.audioPoFar);
            pointFinalMove = pointZFar;
            sightCheckMove = -1;
        }
        else
        {
            PlaySound(Modules.audioPoNear);
            pointFinalMove = pointZNear;
            sightCheckMove = 1;
            ShowMesh();
        }
        mesMoveNearFar = true;
    }

    private void RunMoveNearFarFollow()
    {
        if (!mesMoveNearFar)
            return;
        var position = Transform.Position;
        var z = VectorMath.MoveTowards(position.Z, pointFinalMove, speedMove * Time.DeltaTime);
        Transform.Position = position with { Z = z };
        if ((pointFinalMove - z) * sightCheckMove > 0f)
            return;
        mesMoveNearFar = false;
        if (sightCheckMove < 0)
            HideMesh();
    }

    private void PlaySound(Engine.Audio.AudioClip? clip)
    {
        if (playAudio)
            Modules.PlayAudioClipFree(clip, false);
    }
}
