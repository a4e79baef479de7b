/*
 * Checks the line of coins and power-ups that HighItemsController lays in the sky during a flight.
 * A flight flag in Modules switches the controller on; each test then alternates world steps, in
 * which coins are laid at z 50, with scrolls that carry them towards the runner and make room for
 * the next. The tests read the controller's segment counters, runCoinLane and totalCoinLane, and
 * the pooled objects to check lanes, reuse and which power-ups are offered.
 */
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Pickups;
using Zorvan.Tests.Shared;

namespace Zorvan.Game.Tests.World.Pickups;

[Collection(SavedDataCollection.Name)]
public sealed class HighItemsControllerTests : IDisposable
{
    private readonly WorldScene world = new(seed: 11);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheLineRunsLaneByLaneWithOneCoinBetweenLanesAtEachChange()
    {
        Modules.useRocket = true;
        var sky = new SkyLine(world, coins: 40);
        var xs = new List<float>();
        var totals = new List<int>();
        for (var step = 0; step < 3000 && totals.Count < 6; step++)
        {
            world.Step();
            // A coin lies at z 50 only in the step that lays it, since the scroll below moves it
            // on by 1, so each laid coin is recorded once and in order. A runCoinLane of 1 marks
            // the first coin of a segment, which is when its total length is noted.
            foreach (var coin in sky.Controller.listCoins)
                if (coin.ActiveInHierarchy && MathF.Abs(coin.Transform.Position.Z - 50f) < 1e-3f)
                {
                    Assert.Equal(SkyLevel.height, coin.Transform.Position.Y);
                    xs.Add(coin.Transform.Position.X);
                    if (sky.Controller.runCoinLane == 1)
                        totals.Add(sky.Controller.totalCoinLane);
                }
            sky.Scroll(1f);
        }

        Assert.All(totals, length => Assert.InRange(length, 15, 29));
        // The first segment counts its first coin; later ones count the coin that ended the segment before.
        var index = 0;
        var lane = 0f;
        // With totals of 15 and 20, xs[0] to xs[14] lie in the centre, xs[15] lies halfway to the
        // next lane and xs[16] is in it. The second segment then has 20 - 2 = 18 coins in its
        // lane, up to xs[33]. Only four of the six noted segments are walked, so looking one coin
        // ahead stays within the list.
        for (var s = 0; s < 4; s++)
        {
            var inLane = s == 0 ? totals[0] : totals[s] - 2;
            for (var c = 0; c < inLane; c++, index++)
                Assert.Equal(lane, xs[index]);
            var between = xs[index];
            var next = xs[index + 1];
            Assert.Equal(5f, MathF.Abs(lane - next));
            Assert.True(lane == 0f || next == 0f, "a side lane always changes to the centre");
            // From the centre at 0 to the lane at 5 the single coin between them lies at 2.5.
            Assert.Equal((lane + next) / 2f, between);
            lane = next;
            index++;
        }
    }

    [Fact]
    public void AFullPoolLaysNoCoinUntilOneIsHiddenBehindTheRunner()
    {
        Modules.useRocket = true;
        var sky = new SkyLine(world, coins: 3);
        for (var step = 0; step < 3; step++)
        {
            world.Step();
            sky.Scroll(5f);
        }
        Assert.All(sky.Controller.listCoins, coin => Assert.True(coin.ActiveSelf));

        Bounded.While(() => sky.Controller.listCoins.All(coin => coin.ActiveSelf), () =>
        {
            world.Step();
            // A new coin would stand at 50 before the scroll, so finding none beyond 49 shows that
            // the full pool laid nothing in this step.
            Assert.DoesNotContain(sky.Controller.listCoins, coin => coin.Transform.Position.Z > 49f);
            sky.Scroll(5f);
        }, "the coins passing the hero");
        var hidden = sky.Controller.listCoins.Single(coin => !coin.ActiveSelf);
        Assert.True(hidden.Transform.Position.Z <= -10f);

        // The hidden coin is not reused in the step that hides it; the next step takes it from the
        // pool and lays it at 50 again.
        world.Step();
        Assert.True(hidden.ActiveSelf);
        Assert.Equal(50f, hidden.Transform.Position.Z, 3);
    }

    [Fact]
    public void LandingHidesTheWholeSkyOnceAndIdles()
    {
        Modules.useJumper = true;
        var sky = new SkyLine(world, coins: 5, TypeItems.magnet);
        world.Step();
        Assert.False(sky.Controller.lockAllItem);

        // Clearing the flight flag is the landing: the next step hides the coins, returns them to
        // the pool object and sets lockAllItem.
        Modules.useJumper = false;
        world.Step();

        Assert.True(sky.Controller.lockAllItem);
        Assert.All(sky.Controller.listCoins, coin => Assert.False(coin.ActiveSelf));
        Assert.All(sky.Controller.listCoins, coin => Assert.Equal(sky.Pool, coin.Parent));
    }

    [Fact]
    public void AJumpPadFlightOffersPowerUpsBesideTheLineAtEverySegmentMiddleJetpacksIncluded()
    {
        Modules.useJumper = true;
        var sky = new SkyLine(world, coins: 40, TypeItems.jetpack, TypeItems.hoverbike);
        // A chance of 0 shows that percentItems plays no part in a jump-pad flight. The first
        // segment runs in the centre lane, so the two items stand at -5 and 5 beside it.
        sky.Controller.percentItems = 0;

        RunUntilCoins(sky, 8);

        var items = sky.Controller.listItems.Where(i => i.ActiveSelf).Select(i => i.Transform.Position.X).Order().ToArray();
        Assert.Equal(new[] { -5f, 5f }, items);
    }

    [Fact]
    public void OutsideAJumpPadFlightNoSkyJetpackOrHoverbikeIsOffered()
    {
        Modules.useRocket = true;
        var sky = new SkyLine(world, coins: 40, TypeItems.jetpack, TypeItems.hoverbike, TypeItems.magnet, TypeItems.sneaker);
        // At a chance of 100 the only thing that can keep the jetpack and hoverbike back is their
        // kind, so the test does not pass by luck.
        sky.Controller.percentItems = 100;

        RunUntilCoins(sky, 8);

        var offered = sky.Controller.listItems.Where(i => i.ActiveSelf).Select(i => i.GetComponent<ItemInformation>()!.typeItem).ToArray();
        Assert.NotEmpty(offered);
        Assert.All(offered, type => Assert.Contains(type, new[] { TypeItems.magnet, TypeItems.sneaker }));
    }

    /// <summary>
    /// Runs until the given coin of the current segment is laid. A segment has at least 15 coins,
    /// so 8 is reached within the first one; the cap of 500 steps makes a stalled line fail at the
    /// assertion.
    /// </summary>
    private void RunUntilCoins(SkyLine sky, int coins)
    {
        for (var step = 0; step < 500 && sky.Controller.runCoinLane < coins; step++)
        {
            world.Step();
            sky.Scroll(1f);
        }
        Assert.Equal(coins, sky.Controller.runCoinLane);
    }
}
