using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Economy.MysteryBox;

[Collection(Registry.RegistryCollection.Name)]
public sealed class MysteryBoxPrizeTests
{
    [Theory]
    [InlineData(0, MysteryBoxPrize.coins)]
    [InlineData(39, MysteryBoxPrize.coins)]
    [InlineData(40, MysteryBoxPrize.keys)]
    [InlineData(59, MysteryBoxPrize.keys)]
    [InlineData(60, MysteryBoxPrize.hoverboards)]
    [InlineData(74, MysteryBoxPrize.hoverboards)]
    [InlineData(75, MysteryBoxPrize.headStarts)]
    [InlineData(89, MysteryBoxPrize.headStarts)]
    [InlineData(90, MysteryBoxPrize.scoreBoosters)]
    [InlineData(99, MysteryBoxPrize.scoreBoosters)]
    public void A_draw_picks_the_prize_by_its_share_of_a_hundred(int draw, int kind) => Assert.Equal(kind, MysteryBoxPrize.KindOf(draw));

    [Theory]
    // Coins: at least a hundred, to the nearest hundred with a half going to the even hundred.
    [InlineData(MysteryBoxPrize.coins, 40, 100, 100)]
    [InlineData(MysteryBoxPrize.coins, 250, 200, 200)]
    [InlineData(MysteryBoxPrize.coins, 350, 400, 400)]
    [InlineData(MysteryBoxPrize.coins, 1449, 1400, 1400)]
    [InlineData(MysteryBoxPrize.keys, 3, 3, 3)]
    // Items stop at their cap, while the title keeps the amount drawn.
    [InlineData(MysteryBoxPrize.headStarts, 3, 3, 1)]
    [InlineData(MysteryBoxPrize.hoverboards, 3, 3, 1)]
    [InlineData(MysteryBoxPrize.scoreBoosters, 2, 2, 1)]
    public void Crediting_a_prize_adds_it_to_its_saved_total(int kind, int amount, int shown, int added)
    {
        using var start = new GameStart();
        start.Start();
        (Modules.totalCoin, Modules.totalKey) = (1000, 4);
        (Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster) = (9998, 9, 6);
        // The item totals now stand at 9998, 9 and 6, each one short of its cap, so a draw of 2 or
        // 3 can add only 1.
        var before = Totals()[kind];

        Assert.Equal(shown, MysteryBoxPrize.Credit(kind, amount));

        Assert.Equal(before + added, Totals()[kind]);
        // The total must survive the restart without any save call here, so Credit has to save it.
        start.Restart();
        Assert.Equal(before + added, Totals()[kind]);
    }

    private static int[] Totals() =>
        [Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster];
}
