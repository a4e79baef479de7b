using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>
/// The hero's motion at a game speed (the top one unless told), read from the real character template and the track's tuning: how
/// fast the track comes, how high and fast a jump rises, how long it hovers, how fast it falls, how long a roll
/// lasts and how fast a lane change goes.
/// </summary>
internal sealed record HeroReach(
    float TrackSpeed, float JumpHeight, float RiseSpeed, float Hover, float FallPush, float RollDrop, float Gravity,
    float RollSeconds, float LaneSpeed, float LaneWidth, float Width, float Height, float Depth, float PhysicsStep)
{
    /// <summary>Seconds per rendered frame the sweep steps by (the window's 60 frames per second).</summary>
    public const float Frame = 1f / 60f;

    /// <summary>The hero at the top game speed, or at <paramref name="gameSpeed"/>.</summary>
    public static HeroReach FromTemplate(float? gameSpeed = null)
    {
        Modules.ResetToInitialValues();
        var topSpeed = gameSpeed ?? Modules.maxSpeedGame;
        var scene = new Scene();
        var hero = HeroTemplate.Build(scene).GetComponent<HeroController>()!;
        var size = hero.myCollider!.Transform.LocalScale;
        var roll = hero.aniDownNormal.Count > 0 ? hero.aniDownNormal[0].Length / hero.numSpeedAni : 0f;
        return new HeroReach(
            TrackSpeed: TrackTuning.UnitsPerSecondAtSpeedOne * topSpeed,
            JumpHeight: hero.jumpNormalHeight,
            RiseSpeed: hero.numSpeedAct * hero.speedJumpNormal,
            Hover: hero.timeFallNormal,
            // The downward velocity changes pressing the hero down: 7 after a jump's top or an edge, 20 for a roll.
            FallPush: 7f * topSpeed * hero.numSpeedAct,
            RollDrop: 20f * topSpeed * hero.numSpeedAct,
            Gravity: -scene.Physics.Gravity.Y,
            RollSeconds: roll,
            LaneSpeed: hero.numSpeedAct * hero.speedMoveLeftRight,
            LaneWidth: hero.moveLeftRight,
            Width: size.X, Height: size.Y, Depth: size.Z,
            PhysicsStep: scene.Time.FixedDeltaTime);
    }
}
