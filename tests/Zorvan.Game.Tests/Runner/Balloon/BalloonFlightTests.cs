/*
 * Follows balloon rides in a SceneSwitchRun: a balloon pick-up is put on the hero, and the run is
 * ticked until each phase shows in the shared Modules state or on the hero. The phases are awaited
 * in order (taken, climbing, at the top, landed, running again), since each one overwrites the
 * state the checks before it read. One test follows a single flight; the other follows the balloon
 * object after the landing, while it hangs under a track chunk, and into a second ride. Modules is
 * static, so the class belongs to the registry collection, whose tests xUnit does not run in
 * parallel.
 */
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Runner.Balloon;

[Collection(Registry.RegistryCollection.Name)]
public sealed class BalloonFlightTests
{
    [Fact]
    public void A_balloon_lifts_the_hero_to_a_new_scene_which_it_falls_onto_leaving_the_balloon_behind()
    {
        using var run = new SceneSwitchRun();
        // The shipped hero carries the chosen board; one in stock.
        Modules.totalSkis = 1;
        run.Hero.UseSkis();
        run.TickSeconds(0.5f);
        Assert.Equal(run.StartScene, run.SceneNow);

        run.Touch(ZoneModels.Balloon);
        run.TickUntil(() => Modules.statusGame == StatusGame.flyScene, "the balloon was never taken");
        // Kept from the moment it is taken, so that the checks after the landing look at this same
        // object.
        var balloon = run.Hero.myHotAirBalloon!;
        Assert.Equal(TypeAniRun.balloonUp, run.Hero.mesAniRunNow);
        Assert.False(run.Hero.skisHide!.ActiveSelf);

        run.TickUntil(() => run.Hero.mesFlyBalloon, "the climb never began");
        Assert.True(run.Fog.Enabled);
        Assert.Equal(TypeAniRun.balloonDriver, run.Hero.mesAniRunNow);
        // TickUntil stops on the first frame at this height, so the tuple below is checked on that
        // very frame.
        run.TickUntil(() => run.Position.Y >= run.Hero.balloonHeight, "the top was never reached");
        // No wait at the top: the scene changes and the fall begins in the same frame.
        Assert.Equal((true, true, false), (run.OnOtherNormalScene, run.Hero.checkFalling, run.Hero.mesFlyBalloon));

        run.TickUntil(() => run.Hero.mesAniRunNow == TypeAniRun.balloonDown, "the hero never landed");
        // The balloon now hangs somewhere under a track chunk, so it moves with the track and no
        // longer with the hero.
        Assert.NotNull(balloon.Parent?.GetComponentInParent<TerrainInformation>());
        Assert.False(run.Fog.Enabled);
        run.TickUntil(() => Modules.statusGame == StatusGame.play, "the run never went on");
        Assert.True(run.Hero.skisHide.ActiveSelf, "the board ridden into the flight shows again");
        Assert.Equal(TypeAniRun.runSkis, run.Hero.mesAniRunNow);
        Assert.True(balloon.ActiveInHierarchy);
        run.TickSeconds(3f);
        Assert.False(balloon.ActiveInHierarchy);
    }

    [Fact]
    public void A_balloon_left_behind_goes_with_the_chunk_that_carries_it_even_after_the_hero_cancels_its_timed_calls_and_is_the_next_ride_s()
    {
        using var run = new SceneSwitchRun();
        run.Touch(ZoneModels.Balloon);
        run.TickUntil(() => run.Hero.mesAniRunNow == TypeAniRun.balloonDown, "the hero never landed");
        var balloon = FindLanded(run);

        // A crash cancels every timed call of the hero; the balloon still goes with its chunk.
        run.Hero.CancelInvoke();
        var chunk = balloon.GetComponentInParent<TerrainInformation>()!.SceneObject;
        chunk.SetActive(false);
        run.Tick();
        Assert.False(balloon.ActiveSelf);
        chunk.SetActive(true);
        // Switching the chunk back on tells the two cases apart: a balloon hidden only by its
        // chunk would show again here.
        Assert.False(balloon.ActiveInHierarchy);

        run.TickUntil(() => Modules.statusGame == StatusGame.play, "the run never went on");
        run.Touch(ZoneModels.Balloon);
        run.TickUntil(() => Modules.statusGame == StatusGame.flyScene, "the second balloon was never taken");
        // The second ride must reuse the same object, shown again although it was switched off
        // with its chunk.
        Assert.Same(balloon, run.Hero.myHotAirBalloon);
        Assert.True(balloon.ActiveInHierarchy);
    }

    private static Zorvan.Engine.Scene.SceneObject FindLanded(SceneSwitchRun run)
    {
        // Gives the first landed balloon in chunk order, and throws if there is none, so that a
        // failure names its cause.
        foreach (var chunk in run.Track.listShowTerrain)
            if (chunk.SceneObject.GetComponentInChildren<LandedBalloon>() is { } landed)
                return landed.SceneObject;
        throw new Xunit.Sdk.XunitException("no balloon on the track");
    }
}
