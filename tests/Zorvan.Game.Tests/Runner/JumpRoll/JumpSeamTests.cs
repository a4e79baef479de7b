using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Runner.Contacts;

namespace Zorvan.Game.Tests.Runner.JumpRoll;

/// <summary>
/// The track is laid in chunks, so the hero keeps touching a new one as each seam passes under it. Touching the next
/// chunk of the same floor is neither a landing nor a hit, and must not cut a jump short.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class JumpSeamTests
{
    public static TheoryData<float> Speeds => new() { 0.78f, 1.1f, 1.5f };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_jump_taken_as_a_seam_passes_under_the_hero_rises_to_its_full_height_and_lands(float speed)
    {
        using var run = new TrackRun(speed);
        // The next tile has just slid under the hero; the physics step that reports touching it comes with the jump.
        TickUntilASeamIsUnderTheHero(run);

        run.Hero.MoveUp(true);
        var highest = 0f;
        run.TickUntil(() =>
        {
            highest = MathF.Max(highest, run.Position.Y);
            return run.Hero.checkFalling;
        }, "the jump never reached its top");
        run.TickUntil(() => run.Hero.statusHero == StatusHero.run, "the hero never landed");

        Assert.Equal(run.Hero.jumpNormalHeight, highest, 2);
        Assert.InRange(run.Position.Y, -0.01f, 0.01f);
        Assert.Equal((true, false), (run.Hero.doneJumpHero, run.Hero.mesStartJump));
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_jump_queued_in_the_air_runs_in_full_when_the_landing_straddles_a_seam(float speed)
    {
        using var run = new TrackRun(speed);
        run.Hero.MoveUp(true);
        run.TickUntil(() => run.Hero.checkFalling, "the first jump never reached its top");
        run.Hero.MoveUp(true);
        Assert.Equal(QueuedMove.up, run.Hero.addMoreMove);
        // Near the ground, a seam is brought under the hero and the road held still, so the landing touches two tiles at once.
        run.TickUntil(() => run.Position.Y < 1.5f, "the hero never came down");
        TrackRun.Advance(TrackRun.NextSeamZ());
        Modules.speedAddMoreUse = 0f;

        var highest = 0f;
        run.TickUntil(() => run.Hero.mesStartJump && run.Hero.addMoreMove == QueuedMove.none, "the queued jump never started");
        run.TickUntil(() =>
        {
            highest = MathF.Max(highest, run.Position.Y);
            return run.Hero.checkFalling;
        }, "the queued jump never reached its top");

        Assert.Equal(run.Hero.jumpNormalHeight, highest, 2);
    }

    private static void TickUntilASeamIsUnderTheHero(TrackRun run)
    {
        var seamZ = TrackRun.NextSeamZ(beyond: 5f);
        var chunk = TrackRun.Track.listShowTerrain[^1].Transform;
        var startZ = chunk.Position.Z;
        run.TickUntil(() => seamZ - (startZ - chunk.Position.Z) < 0.5f, "the seam never came");
    }
}
