/*
 * Checks how an obstacle or train is laid, driven, sounded and hidden. Each test places a
 * BarrierController in a WorldScene, sets the static Modules flags that its decision depends on,
 * and lays it with CallStart. Asserting right after CallStart covers the choice to start, hide or
 * hand over to an alternative, while the later tests scroll the world and step it to reach the
 * movement, horn and hiding thresholds. Distances are taken from the near end, which is the
 * centre's z minus half the length, with the runner at z 0.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.World.Obstacles;

/// <summary>
/// Modules is static and shared by the test classes, and xUnit does not run the classes of one
/// collection in parallel, so one test's flags cannot change under another.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class BarrierControllerTests : IDisposable
{
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In menu, start and flyScene the near end must lie strictly beyond 30: 30 stays hidden and
    /// 30.01 starts. During bonusEffect useBonus decides at 5, play starts even an obstacle whose
    /// near end is already at -2, and over and stop refuse one as far off as 80.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.menu, 30f, false, false)]
    [InlineData(StatusGame.menu, 30.01f, false, true)]
    [InlineData(StatusGame.start, 30f, false, false)]
    [InlineData(StatusGame.flyScene, 30.5f, false, true)]
    [InlineData(StatusGame.bonusEffect, 5f, false, false)]
    [InlineData(StatusGame.bonusEffect, 5f, true, true)]
    [InlineData(StatusGame.play, -2f, false, true)]
    [InlineData(StatusGame.over, 80f, false, false)]
    [InlineData(StatusGame.stop, 80f, false, false)]
    public void NearEndDecidesWhetherALaidObstacleStarts(StatusGame status, float nearEnd, bool useBonus, bool starts)
    {
        Modules.statusGame = status;
        Modules.useBonus = useBonus;
        // Half of the length of 10 is added because the obstacle is placed by its centre, so a
        // near end of 30 needs a centre at 35.
        var barrier = world.Obstacle(nearEnd + 5f, length: 10f);

        barrier.CallStart();

        Assert.Equal(starts, barrier.SceneObject.ActiveSelf);
        Assert.Equal(starts, barrier.startNow);
    }

    [Fact]
    public void TheTutorialLaysNoObstacle()
    {
        Modules.gameGuide = true;
        var barrier = world.Obstacle(60f);

        barrier.CallStart();

        Assert.False(barrier.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With useCable set, a length of exactly 3 still counts as short and is left out, while 3.5 is
    /// laid.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.5f, true)]
    public void AFlightLeavesOutOnlyShortObstacles(float length, bool shown)
    {
        Modules.useCable = true;
        var barrier = world.Obstacle(40f, length);

        barrier.CallStart();

        Assert.Equal(shown, barrier.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnObstacleThatNeverShowsStartsItsCoinRowInstead()
    {
        // A percentShow of 0 rules the obstacle out without leaving the result to chance, so
        // CallStart has to turn to objectOther.
        var barrier = world.Obstacle(40f, percentShow: 0);
        var row = new SceneObject("Row", world.Chunk);
        row.SetActive(false);
        var coins = new[] { world.Coin(new Vector3(0, 0, 40), row), world.Coin(new Vector3(0, 0, 45), row) };
        // One coin is switched off by itself as well as through its row, so the test fails if only
        // the row is reactivated and not each coin in it.
        coins[1].SceneObject.SetActive(false);
        barrier.objectOther = row;

        barrier.CallStart();

        Assert.False(barrier.SceneObject.ActiveSelf);
        Assert.True(row.ActiveSelf);
        Assert.All(coins, coin => Assert.True(coin.SceneObject.ActiveSelf && coin.startNow && coin.checkShowItems));
    }

    [Fact]
    public void AnObstacleWithoutAlternativeSimplyDisappears()
    {
        var barrier = world.Obstacle(40f, percentShow: 0);

        barrier.CallStart();

        Assert.False(barrier.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The centre at 110.1 with a length of 20 puts the near end at 100.1, just too far to drive.
    /// Scrolling 0.2 brings it to 99.9, and each step then moves the train by 0.4 * 1.5 = 0.6, so
    /// two steps take the centre from 109.9 to 108.7.
    /// </summary>
    [Fact]
    public void AnOncomingTrainStartsDrivingWithin100UnitsAtGameSpeedPerStep()
    {
        Modules.speedGame = 1.5f;
        var train = world.Obstacle(110.1f, length: 20f);
        train.speedMove = -0.4f;
        train.CallStart();

        world.Step();
        Assert.Equal(110.1f, train.Transform.Position.Z, 3);

        world.Scroll(0.2f);
        world.Step(2);
        Assert.Equal(109.9f - 2 * 0.6f, train.Transform.Position.Z, 3);
    }

    [Fact]
    public void AParkedObstacleHidesOnceFarEnoughBehindTheRunner()
    {
        var barrier = world.Obstacle(0f, length: 10f);
        barrier.farMoreHide = 5f;
        barrier.CallStart();
        // Hidden once the near end is at or below -length - 10 - farMoreHide = -25, so the centre at -20.
        world.Scroll(19.9f);
        world.Step();
        Assert.True(barrier.SceneObject.ActiveSelf);

        world.Scroll(0.1f);
        world.Step();
        Assert.False(barrier.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both limits are exclusive: the runner must be less than 5 to the side and less than 7 above
    /// or below the train. The check is used up in every case, so statusPlay becomes true even when
    /// the horn stays silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4.9f, 6.9f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(-5.1f, 0f, false)]
    [InlineData(0f, 7f, false)]
    [InlineData(0f, -7f, false)]
    public void TheHornSoundsOnlyInTheRunnersLaneAndHeight(float sideways, float height, bool sounds)
    {
        var (train, lights) = HornTrain(80f);
        world.Runner.Transform.Position = new Vector3(sideways, height, 0f);

        world.Scroll(10f);
        world.Step();

        Assert.True(train.statusPlay);
        Assert.Equal(sounds, world.Player.IsPlaying);
        Assert.Equal(sounds, lights.ActiveSelf);
    }

    /// <summary>
    /// The first step checks the horn while the runner is a lane away and sets statusPlay, so
    /// coming back into the lane changes nothing. Only laying the train again with CallStart allows
    /// a second check, which then sounds.
    /// </summary>
    [Fact]
    public void TheHornCheckHappensOncePerLaying()
    {
        var (train, lights) = HornTrain(70f);
        world.Runner.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Step();
        Assert.True(train.statusPlay);

        world.Runner.Transform.Position = Vector3.Zero;
        world.Scroll(5f);
        world.Step();
        Assert.False(world.Player.IsPlaying || lights.ActiveSelf);

        train.CallStart();
        world.Step();
        Assert.True(world.Player.IsPlaying && lights.ActiveSelf);
    }

    /// <summary>
    /// Lays a train at x 0 with a horn and lights, and confirms that CallStart leaves the lights
    /// off, so lights found on later were lit by the horn check.
    /// </summary>
    private (BarrierController Train, SceneObject Lights) HornTrain(float z)
    {
        var train = world.Obstacle(z, length: 20f);
        var lights = new SceneObject("Lights", train.SceneObject);
        train.listLights = lights;
        train.audioHorn = AudioClip.Synthesize("horn", 1f, t => MathF.Sin(t * 2000f));
        train.CallStart();
        Assert.False(lights.ActiveSelf);
        return (train, lights);
    }
}
