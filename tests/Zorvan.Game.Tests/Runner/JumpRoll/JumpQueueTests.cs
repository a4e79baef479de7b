using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Runner.Contacts;

namespace Zorvan.Game.Tests.Runner.JumpRoll;

/// <summary>
/// A swipe up in the air waits in the move queue and runs on landing, even when the landing is so short a drop
/// (onto a train's roof) that the jump clip still plays.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class JumpQueueTests
{
    [Theory]
    [InlineData(0.78f, 4)]
    [InlineData(0.78f, 20)]
    [InlineData(1.5f, 4)]
    [InlineData(1.5f, 20)]
    public void A_jump_queued_in_the_air_runs_in_full_on_a_roof_landing_while_the_jump_clip_plays(float speed, int framesIntoJump)
    {
        using var run = new TrackRun(speed);
        var train = run.Place(Models.Builder("ParkedTrain"), 0, 150f);
        run.TickUntilAhead(train, 0.45f);
        run.Hero.MoveUp(true);
        run.Tick(framesIntoJump);
        run.Hero.MoveUp(true);
        Assert.Equal(QueuedMove.up, run.Hero.addMoreMove);

        var clipPlayingAtLanding = false;
        run.TickUntil(() =>
        {
            if (run.Hero.checkFalling)
                clipPlayingAtLanding = run.Hero.aniHero!.IsPlaying() && run.Hero.mesAniRunNow == TypeAniRun.jumpNormal;
            return !run.Hero.checkFalling && run.Hero.addMoreMove == QueuedMove.none;
        }, "the hero never landed and took the queued jump");
        var highest = 0f;
        run.TickUntil(() =>
        {
            highest = MathF.Max(highest, run.Position.Y);
            return run.Hero.checkFalling;
        }, "the queued jump never reached its top");

        Assert.True(clipPlayingAtLanding, "the jump clip had already ended before the landing");
        Assert.Equal((StatusHero.jump, TypeAniRun.jumpNormal), (run.Hero.statusHero, run.Hero.mesAniRunNow));
        Assert.InRange(highest - run.Hero.jumpNormalHeight, 3.9f, 4.3f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
