/*
 * Checks the rules of the bonus road step by step in a SceneSwitchRun: what the hero loses on
 * entering, how the reverse phase looks, and how each exit leads back to the scene the run began
 * in. Entering and leaving both pass through the status bonusEffect and end in play, so the tests
 * wait for these in turn before they read the hero, the track and the Modules flags.
 * OnTheBonusRoad brings a run to the point where the exits start.
 */
using System.Numerics;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.Balloon;

[Collection(Registry.RegistryCollection.Name)]
public sealed class BonusRoadTests
{
    [Fact]
    public void Taking_the_bonus_road_drops_every_power_up_and_hides_the_hero_while_the_bonus_scene_runs_in_reverse()
    {
        using var run = new SceneSwitchRun();
        // The shipped hero carries the chosen board; two in stock.
        Modules.totalSkis = 2;
        run.Hero.UseSkis();
        run.Hero.RunFunctionItem(TypeItems.magnet, 0f, false);
        run.Hero.RunFunctionItem(TypeItems.sneaker, 0f, false);
        // Takes the hero out of the middle lane, so that the X of 0 expected at the top of the
        // jump shows it was put back.
        run.Hero.MoveRight(true);
        run.TickSeconds(0.5f);

        run.Touch(ZoneModels.RoadBonus);
        run.TickUntil(() => Modules.statusGame == StatusGame.bonusEffect, "the bonus road was never taken");
        Assert.False(Modules.useSkis || Modules.useMagnet || Modules.usePower);
        Assert.Equal((true, false, TypeAniRun.runNormal), (Modules.useBonus, Modules.allowUseHoverbike, run.Hero.typeAniRun));

        run.TickUntil(() => run.Hero.hideMeshBonus, "the screen was never covered");
        Assert.Equal((true, -1, 0f), (run.OnBonusScene, run.Track.runFront, Modules.speedGame));
        Assert.Equal(new Vector3(0f, run.Hero.jumpBonusHeight, 0f), run.Position);
        Assert.False(run.Hero.myCollider!.ActiveSelf);
        Assert.False(run.Camera.allowFollow);
        // The power-ups' panels must go along with their flags.
        Assert.Empty(PanelsAlive());

        run.TickUntil(() => Modules.statusGame == StatusGame.play, "the reverse phase never ended");
        Assert.Equal((false, true, 1), (run.Hero.hideMeshBonus, run.Hero.myCollider.ActiveSelf, run.Track.runFront));
        run.TickUntilLanded();
        Assert.True(Modules.useBonus);
        Assert.True(run.OnBonusScene);
    }

    /// <summary>
    /// The text picks the branch in the test below; the animation is the one the hero must show
    /// once that exit has happened.
    /// </summary>
    public static TheoryData<string, TypeAniRun> Exits => new()
    {
        { "falling off the end", TypeAniRun.fallNormal },
        { "crashing", TypeAniRun.dieBack },
        { "taking a reward box", TypeAniRun.idleMenu },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_way_off_the_bonus_road_drops_the_hero_from_high_up_into_the_scene_it_left(string exit, TypeAniRun shown)
    {
        using var run = OnTheBonusRoad();
        // The shipped bonus road ends in reward boxes: to run off its end, the hero must find none.
        Func<bool> ended = exit == "falling off the end"
            ? () =>
            {
                // TickUntil evaluates its condition before each frame, so boxes on chunks laid
                // since the last frame are taken off before the hero can reach them.
                run.HideRewardBoxes();
                return run.Hero.overBonusRoad;
            }
        : () => run.Hero.overBonusRoad;
        // Falling off the end has no case here: the hero only has to keep running.
        switch (exit)
        {
            case "crashing":
                var barrier = BarrierModels.FullBarrier(run.Scene, run.Track.listShowTerrain[1].SceneObject);
                // In the middle lane, 30 units ahead of the hero, on a laid chunk that carries it
                // towards him as the track moves.
                barrier.Transform.Position = new Vector3(0f, 0f, 30f);
                barrier.SetActive(true);
                barrier.GetComponent<BarrierController>()!.CallStart();
                break;
            case "taking a reward box":
                run.Touch(ZoneModels.RewardBox);
                break;
        }

        // Twice TickUntil's usual limit, shared by all three exits, since the road may have to be
        // run to its end.
        run.TickUntil(ended, "the bonus road never ended", maxFrames: 6000);
        Assert.Equal((StatusGame.bonusEffect, shown), (Modules.statusGame, run.Hero.mesAniRunNow));
        // A second way off while the effect runs changes nothing.
        run.Hero.ColliderWithBarrier(TypeFalling.back);
        // This can fail only in the rows that expect fallNormal or idleMenu; the crashing row
        // shows dieBack already.
        Assert.Equal(shown, run.Hero.mesAniRunNow);

        run.TickUntil(() => Modules.statusGame == StatusGame.play, "the normal scene never returned");
        Assert.Equal((false, true, true), (Modules.useBonus, Modules.allowUseHoverbike, Modules.runAffterDownBonus));
        Assert.Equal((run.StartScene, 1), (run.SceneNow, run.Track.runFront));
        // The return drops from jumpCableHeight, not from the jumpBonusHeight used on the way in.
        Assert.Equal(new Vector3(0f, run.Hero.jumpCableHeight, 0f), run.Position);
        run.TickUntilLanded();
        // One more second of running, so that a crash or a status change soon after the landing
        // would still be caught.
        run.TickSeconds(1f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(Modules.scorePlayer > 0f);
    }

    private static SceneSwitchRun OnTheBonusRoad()
    {
        var run = new SceneSwitchRun();
        run.Touch(ZoneModels.RoadBonus);
        // The status is still play until a physics step reports the touch, so waiting for play
        // alone would end at once, before the bonus road is taken.
        run.TickUntil(() => Modules.statusGame == StatusGame.bonusEffect, "the bonus road was never taken");
        run.TickUntil(() => Modules.statusGame == StatusGame.play, "the reverse phase never ended");
        run.TickUntilLanded();
        return run;
    }

    private static List<PanelShowUseItem> PanelsAlive()
    {
        var alive = new List<PanelShowUseItem>();
        // Children without the panel component fail the pattern as well, so only panels not yet
        // gone are counted.
        foreach (var child in Modules.containMesItems!.Children)
            if (child.GetComponent<PanelShowUseItem>() is { IsGone: false } panel)
                alive.Add(panel);
        return alive;
    }
}
