/*
 * Checks which coins a MagnetController catches and what becomes of them. A step can start a pull,
 * which takes the coin out of its chunk; the pull ends by arrival, by a crash or by the coin being
 * hidden, and in all three cases the coin returns to the chunk. The kind of magnet decides the
 * reach and the registry flags it obeys. WorldScene supplies the runner, the chunk and the coins,
 * and Magnet and DrawnCoin put the pieces in place.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Magnet;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Magnet;

[Collection(SavedDataCollection.Name)]
public sealed class MagnetControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own world
    /// and disposes of it afterwards.
    /// </summary>
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheMagnetPullsDrawnCoinsToItselfAndCountsEachOnArrival()
    {
        var magnet = Magnet(TypeMagnet.magnet, new Vector3(0, 1, 0));
        magnet.speedMove = 0.5f;
        // It starts 5 units from the magnet (3 across, 4 along) and at speedMove 0.5 has arrived
        // by the end of the eleven further steps.
        var near = DrawnCoin(new Vector3(3, 1, 4));
        // Closer than the first coin, so it can only be passed over because its model was never
        // drawn. The far one is drawn but stands 11 away, out of reach.
        var undrawn = world.Coin(new Vector3(-2, 1, 2));
        undrawn.CallStart();
        var far = DrawnCoin(new Vector3(0, 1, 11f));

        world.Step();
        Assert.True(near.IsPulledByMagnet);
        // During a pull the coin has no parent, so it no longer moves with its chunk, and its
        // collider is off, so touching it cannot collect it as well.
        Assert.Null(near.SceneObject.Parent);
        Assert.False(near.SceneObject.GetComponent<Collider>()!.Enabled);
        Assert.False(undrawn.IsPulledByMagnet || far.IsPulledByMagnet);

        world.Step(11);

        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(near.IsPulledByMagnet || near.startNow || near.SceneObject.ActiveSelf);
        // Arrival puts everything back, parent, local position and collider, so that the coin is
        // ready to be laid out again with its chunk.
        Assert.Equal(world.Chunk, near.SceneObject.Parent);
        Assert.Equal(new Vector3(3, 1, 4), near.Transform.LocalPosition);
        Assert.True(near.SceneObject.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// The offsets are relative to the runner. Sideways 0.5 still counts and 0.6 does not, while
    /// height and along must both be below 0: level with the runner or beside it is not enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, -1f, true)]
    [InlineData(-0.5f, -0.5f, -3f, true)]
    [InlineData(0.6f, -1f, -1f, false)]
    [InlineData(0f, 0f, -1f, false)]
    [InlineData(0f, -1f, 0f, false)]
    [InlineData(0f, -1f, 2f, false)]
    public void ALaneMagnetTakesOnlyCoinsBelowAndBehindTheRunnerInItsLane(float sideways, float height, float along, bool caught)
    {
        // Away from the origin, so that a test of world coordinates instead of offsets from the
        // runner would fail.
        world.Runner.Transform.Position = new Vector3(5f, 4f, 0f);
        Magnet(TypeMagnet.sneaker, world.Runner.Transform.Position);
        var coin = DrawnCoin(world.Runner.Transform.Position + new Vector3(sideways, height, along));

        world.Step();

        Assert.Equal(caught, coin.IsPulledByMagnet);
        if (caught)
            Assert.Equal(world.Runner, coin.SceneObject.GetComponent<MoveToMagnet>()!.myMagnet);
    }

    /// <summary>
    /// The sneaker follows usePower whatever useMagnet says, and the hoverboard works only with
    /// both flags off, giving way to either of the other two.
    /// </summary>
    [Theory]
    [InlineData(TypeMagnet.magnet, true, true, true)]
    [InlineData(TypeMagnet.sneaker, false, true, true)]
    [InlineData(TypeMagnet.sneaker, true, false, false)]
    [InlineData(TypeMagnet.hoverboard, false, false, true)]
    [InlineData(TypeMagnet.hoverboard, false, true, false)]
    [InlineData(TypeMagnet.hoverboard, true, false, false)]
    public void EachKindWorksOnlyWhileItsRuleAllows(TypeMagnet kind, bool useMagnet, bool usePower, bool pulls)
    {
        (Modules.useMagnet, Modules.usePower) = (useMagnet, usePower);
        world.Runner.Transform.Position = new Vector3(0, 2, 0);
        Magnet(kind, world.Runner.Transform.Position);
        // One below and one behind the runner, a place each kind can reach, so the flags alone
        // decide the outcome.
        var coin = DrawnCoin(new Vector3(0, 1, -1));

        world.Step();

        Assert.Equal(pulls, coin.IsPulledByMagnet);
    }

    [Theory]
    [InlineData(TypeMagnet.sneaker, StatusGame.menu)]
    [InlineData(TypeMagnet.hoverboard, StatusGame.menu)]
    [InlineData(TypeMagnet.hoverboard, StatusGame.start)]
    [InlineData(TypeMagnet.sneaker, StatusGame.flyScene)]
    public void ALaneMagnetWaitsForTheRunToPlay(TypeMagnet kind, StatusGame status)
    {
        // The board is worn on the menu hero too, which stands over the coins laid behind it.
        Modules.statusGame = status;
        world.Runner.Transform.Position = new Vector3(0, 2, 0);
        Magnet(kind, world.Runner.Transform.Position);
        var coin = DrawnCoin(new Vector3(0, 1, -1));

        world.Step();

        Assert.False(coin.IsPulledByMagnet);
    }

    [Fact]
    public void ACrashDuringAPullReleasesTheCoinWithoutCountingIt()
    {
        Magnet(TypeMagnet.magnet, new Vector3(0, 1, 0));
        // Eight units away, the coin is within reach but still on its way after one step, which
        // leaves time for the crash.
        var coin = DrawnCoin(new Vector3(0, 1, 8));
        world.Step();
        Assert.True(coin.IsPulledByMagnet);

        Modules.statusGame = StatusGame.over;
        world.Step();

        // The coin goes back hidden and uncounted, unlike on arrival, where it is hidden too but
        // adds one to coinPlayer.
        Assert.Equal(0, Modules.coinPlayer);
        Assert.False(coin.IsPulledByMagnet || coin.SceneObject.ActiveSelf);
        Assert.Equal(world.Chunk, coin.SceneObject.Parent);
    }

    [Fact]
    public void AHiddenPulledCoinGoesBackToItsChunk()
    {
        Magnet(TypeMagnet.magnet, new Vector3(0, 1, 0));
        var coin = DrawnCoin(new Vector3(0, 1, 8));
        world.Step();

        // No step follows: hiding the object must itself end the pull and put the coin back at its
        // old place.
        coin.SceneObject.SetActive(false);

        Assert.False(coin.IsPulledByMagnet);
        Assert.Equal(world.Chunk, coin.SceneObject.Parent);
        Assert.Equal(new Vector3(0, 1, 8), coin.Transform.LocalPosition);
    }

    [Fact]
    public void TheMagnetSearchesAtMostTenTimesASecond()
    {
        Magnet(TypeMagnet.magnet, new Vector3(0, 1, 0));
        // Uses up a search while there is no coin. The one laid next has to wait for the following
        // search, which comes on the fifth step and not within the first four.
        world.Step();
        var coin = DrawnCoin(new Vector3(0, 1, 5));

        world.Step(4);
        Assert.False(coin.IsPulledByMagnet);

        world.Step();
        Assert.True(coin.IsPulledByMagnet);
    }

    private MagnetController Magnet(TypeMagnet kind, Vector3 position)
    {
        var magnet = new SceneObject("Magnet", scene: world.Scene).AddComponent<MagnetController>();
        magnet.typeMagnet = kind;
        magnet.Transform.Position = position;
        return magnet;
    }

    private ItemInformation DrawnCoin(Vector3 position)
    {
        var coin = world.Coin(position);
        // Started first and then drawn; a coin that has only been started is ignored by the
        // magnet.
        coin.CallStart();
        coin.DrawModel();
        return coin;
    }
}
