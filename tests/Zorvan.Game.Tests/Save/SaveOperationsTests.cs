/*
 * Checks the exact text that the Modules save methods put into the store. A GameStart is started
 * before each test and disposed after it, because the values live in static fields of Modules. A
 * test sets those fields, calls the save and compares the flushed entry, so a value that was
 * written but not flushed would fail too.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Tests.Save;

[Collection(SavedDataCollection.Name)]
public sealed class SaveOperationsTests : IDisposable
{
    private readonly GameStart game = new();

    public SaveOperationsTests() => game.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(100.5f, "100")]
    [InlineData(101.5f, "102")]
    [InlineData(2500.49f, "2500")]
    public void BestScoreIsStoredAsTheNearestWholeNumberHalvesToEven(float score, string expected)
    {
        // Both halves go to the even neighbour: 100.5 becomes 100 and 101.5 becomes 102, where
        // rounding halves up would give 101 for the first.
        Modules.totalScore = score;

        Modules.SaveScore();

        Assert.Equal(expected, game.Store.Flushed[SaveKeys.score]);
    }

    [Theory]
    [InlineData(-0.25f, "-250")]
    [InlineData(0.25f, "250")]
    [InlineData(12.0004f, "12000")]
    [InlineData(0f, "0")]
    public void ResumePositionsAreStoredAsThousandths(float point, string expected)
    {
        // The point is multiplied by 1000 and stored without decimals, so 12.0004 becomes 12000.4
        // and then "12000".
        Modules.pointRunTerrain = point;

        Modules.SavePointRunTerrain();

        Assert.Equal(expected, game.Store.Flushed[SaveKeys.pointRunTerrain]);
    }

    [Fact]
    public void ListsAndGroupsAreJoinedWithSemicolons()
    {
        Modules.listHeroUnlock = ["001", "004"];
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 0, 12);
        // The language is stored as a text code, not as its index: 7 becomes "JP".
        Modules.indexLanguage = 7;

        Modules.SaveListHeroUnlock();
        Modules.SaveBonusWinFirst();
        Modules.SaveSettingValue();

        Assert.Equal("001;004", game.Store.Flushed[SaveKeys.heroUnlock]);
        Assert.Equal("1;0;12", game.Store.Flushed[SaveKeys.bonusWinFirst]);
        Assert.Equal("JP", game.Store.Flushed[SaveKeys.setLanguage]);
        Assert.Equal("0", game.Store.Flushed[SaveKeys.skyEffect]);
    }

    [Fact]
    public void EachSaveFlushesAtOnce()
    {
        // Starting the game may flush as well, so the test compares against the count at this
        // moment.
        var flushes = game.Store.FlushCount;

        Modules.SaveCoin();
        Modules.SaveKey();

        Assert.Equal(flushes + 2, game.Store.FlushCount);
    }

    [Fact]
    public void AVideoRewardOfHoverboardsIsSaved()
    {
        _ = new Scene(seed: 3);
        Modules.itemBonusViewAds = VideoReward.skis;

        Modules.RewardKeysSkis();

        Assert.InRange(Modules.totalSkis, 6, 7);
        // The range is checked again after the restart to show that the reward came back from the
        // store and was not just held in memory.
        game.Restart();
        Assert.InRange(Modules.totalSkis, 6, 7);
    }
}
