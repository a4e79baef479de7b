/*
 * Checks how a ridden hoverboard changes two collisions on the laid track: a frontal crash and a
 * swipe into a side wall. Each test builds a track run at a given speed, puts one board in stock,
 * places obstacles by lane and depth, and ticks until the contact shows in the hero's state.
 * Outcomes are read from the hero, the static Modules and the active flags of the placed objects.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Runner.Contacts;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

[Collection(Registry.RegistryCollection.Name)]
public sealed class BoardCrashTests
{
    /// <summary>
    /// The blast's reach grows with speed, so at 1.5 it is almost twice as long as at 0.78.
    /// </summary>
    public static TheoryData<float> Speeds => new() { 0.78f, 1.5f };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_frontal_crash_on_a_board_breaks_it_with_a_blast_that_clears_the_road_around_but_not_the_gates(float speed)
    {
        using var run = new TrackRun(speed);
        // The shipped hero carries the chosen board; one in stock to ride.
        Modules.totalSkis = 1;
        run.Hero.UseSkis();
        // Obstacles are placed relative to this reach, which keeps them inside or outside the
        // blast at both speeds.
        var range = Modules.rangeReborn * speed;
        var blocking = run.Place(Models.Builder("FullBarrier"), 0, 60f);
        // Half the reach beyond the crash and in another lane, so only the blast can remove it;
        // the next barrier stands 20 units out of reach.
        var near = run.Place(Models.Builder("ParkedTrain"), 1, 60f + range / 2f);
        var far = run.Place(Models.Builder("FullBarrier"), -1, 60f + range + 20f);
        // Ahead of the crash, within the blast: pick-ups that pass behind the hero are hidden anyway.
        var coin = OnRow(run, CoinModels.Coin(run.Scene), -1, 60f + range / 4f);
        // As deep as the coin, so if one goes and the other stays, the cause is its kind and not
        // its distance.
        var gate = OnRow(run, ZoneModels.Gate(run.Scene), 1, 60f + range / 4f);

        // Also stops when the run ends, so a crash that the board failed to absorb shows up in the
        // checks below and not as a timeout.
        run.TickUntil(() => !blocking.SceneObject.ActiveSelf || Modules.statusGame != StatusGame.play, "the obstacle never arrived");

        Assert.Equal((StatusGame.play, TypeCollider.front, StatusHero.run, 2), (Modules.statusGame, run.Hero.typeCollider, run.Hero.statusHero, Modules.distanceEnemy));
        // Fails if either object is still active.
        Assert.False(near.SceneObject.ActiveSelf || coin.ActiveSelf);
        Assert.True(gate.ActiveSelf, "gate");
        Assert.True(far.SceneObject.ActiveSelf, "far");
        run.TickSeconds(0.5f);
        Assert.False(Modules.useSkis);
        Assert.Null(Modules.GetChildObject(run.Hero.SceneObject, WornModelNames.skis));
        Assert.Equal(TypeAniRun.runNormal, run.Hero.typeAniRun);
        // The next crash ends the run.
        run.TickUntilPassed(far);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        // The only board is spent, so nothing absorbs this crash.
        var next = run.Place(Models.Builder("FullBarrier"), 0, 60f);
        run.TickUntilPassed(next);
        Assert.Equal(StatusGame.over, Modules.statusGame);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void On_a_board_a_swipe_into_a_side_wall_rides_along_it_without_a_stumble_and_comes_back_to_the_lane(float speed)
    {
        using var run = new TrackRun(speed);
        // The shipped hero carries the chosen board; one in stock to ride.
        Modules.totalSkis = 1;
        // Moves to the left lane first, so that the next swipe left has no lane to go to and meets
        // the wall.
        run.Hero.MoveLeft(true);
        run.TickUntil(() => run.Hero.doneMoveLeftRight, "the first lane change never settled");
        run.Place((scene, parent) => StructureModels.SideWall(scene, parent, onLeft: true, length: 400f), 0, -100f);
        run.Hero.UseSkis();
        run.TickSeconds(0.3f);

        run.Hero.MoveLeft(true);
        // Waits for either outcome, riding the wall or being sent back; the checks that follow
        // tell them apart.
        run.TickUntil(() => run.Hero.handleJumpSkisWall != 0 || !run.Hero.doneBackHero, "the hero never met the wall");

        Assert.Equal((1, TypeAniRun.wallLeftSkis, 2, 1f), (run.Hero.handleJumpSkisWall, run.Hero.mesAniRunNow, Modules.distanceEnemy, Modules.speedAddMoreUse));
        Assert.True(run.Hero.mesStartJump);
        var x = run.Position.X;
        // A further swipe towards the wall during the ride must change neither the hero's position
        // nor the target lane.
        run.Hero.MoveLeft(true);
        run.Tick(3);
        Assert.Equal((x, -1), (run.Position.X, run.Hero.numberLaneNew));

        run.TickUntil(() => run.Hero.handleJumpSkisWall == 0, "the ride never ended");
        // Leaving the wall is not the end: the hero must also return to the lane and come down to
        // the road, within 0.05 units.
        run.TickUntil(() => run.Hero.doneBackHero && run.Hero.doneJumpHero && MathF.Abs(run.Position.Y) < 0.05f, "the hero never came back down");
        Assert.Equal((-5f, StatusGame.play, 2, true), (run.Position.X, Modules.statusGame, Modules.distanceEnemy, Modules.useSkis));
    }

    // A pick-up placed on the laid track in lane <paramref name="lane"/> at world depth <paramref name="z"/>.
    private static SceneObject OnRow(TrackRun run, SceneObject pickup, int lane, float z)
    {
        // Lane -1, 0 or 1 times the lane width gives the X position, at a height of 1.
        run.Carry(pickup, new Vector3(lane * run.Hero.moveLeftRight, 1f, z));
        pickup.SetActive(true);
        // The pick-up must carry an ItemInformation, or this line throws.
        pickup.GetComponent<ItemInformation>()!.startNow = true;
        return pickup;
    }
}
