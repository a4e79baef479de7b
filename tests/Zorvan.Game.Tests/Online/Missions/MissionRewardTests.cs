/*
 * Pays mission and challenge rewards through Modules.BonusMissionsChallenge and checks the
 * balance, the saved value and the reward panel. The constructor builds a small panel by hand and
 * registers it in Modules together with one icon per reward kind. The balances are static, so each
 * test sets the ones it relies on before paying.
 */
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Missions;

[Collection(SavedDataCollection.Name)]
public sealed class MissionRewardTests : IDisposable
{
    private readonly ScoreServiceHarness game = new();
    private readonly SceneObject panel;

    /// <summary>
    /// Child order matters: the panel's parts are found by position, the card second, and in it
    /// picture, amount and title in that order.
    /// </summary>
    public MissionRewardTests()
    {
        // The reward panel's shape: a first child, then a card with the picture, the amount and the title.
        panel = new SceneObject("PanelBonus", scene: game.Scene);
        new SceneObject("Glow", panel);
        var card = new SceneObject("Card", panel);
        new SceneObject("Picture", card).AddComponent<Image>();
        new SceneObject("Amount", card).AddComponent<Text>();
        new SceneObject("Title", card).AddComponent<Text>();
        // Hidden at first, so an active panel later proves that paying opened it.
        panel.SetActive(false);
        Modules.panelBonus = panel;
        // The position in this list is the reward kind; the tests look up the expected icon with
        // the same index.
        Modules.listIconBonus = [Sprite.Icon("coin"), Sprite.Icon("key"), Sprite.Icon("hoverboard"), Sprite.Icon("headStart"), Sprite.Icon("scoreBooster")];
    }

    public void Dispose() => game.Dispose();

    private string Amount => panel.Children[1].Children[1].GetComponent<Text>()!.Content;

    /// <summary>
    /// Amounts go to the nearest hundred, and a half goes to the even hundred: 150 gives 200, 250
    /// also gives 200, 350 gives 400. The least payment is 100, which is why 50 pays 100 and not 0.
    /// </summary>
    [Theory]
    [InlineData(50, 100)]
    [InlineData(100, 100)]
    [InlineData(149, 100)]
    [InlineData(150, 200)]
    [InlineData(250, 200)]
    [InlineData(350, 400)]
    [InlineData(1_049, 1_000)]
    public void Coins_are_paid_in_hundreds_and_saved(int offered, int paid)
    {
        Modules.totalCoin = 1_000;

        Modules.BonusMissionsChallenge(Modules.rewardCoins, "", offered, Vector3.Zero);

        Assert.Equal(1_000 + paid, Modules.totalCoin);
        Assert.Equal((1_000 + paid).ToString(CultureInfo.InvariantCulture), SaveLoadData.LoadData(SaveKeys.coin, true));
        Assert.Equal("x" + paid, Amount);
        Assert.True(panel.ActiveSelf);
    }

    /// <summary>
    /// With the balances set below, 9,998 hoverboards take only 1 more and end at 9,999, 6 head
    /// starts take 4 of 12 and end at 10, and 5 score boosters take 2 of 4 and end at 7. The 3 keys
    /// stay under their cap and are paid in full.
    /// </summary>
    [Theory]
    [InlineData(Modules.rewardKeys, 3, 3)]
    [InlineData(Modules.rewardHoverboards, 9_998, 1)]
    [InlineData(Modules.rewardHeadStarts, 12, 4)]
    [InlineData(Modules.rewardScoreBoosters, 4, 2)]
    public void Counted_rewards_stop_at_their_caps_and_show_what_was_paid(int kind, int offered, int paid)
    {
        (Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster) = (0, 9_998, 6, 5);
        var before = Owned(kind);

        Modules.BonusMissionsChallenge(kind, "", offered, Vector3.Zero);

        Assert.Equal(before + paid, Owned(kind));
        // The panel shows the amount really paid, not the amount offered.
        Assert.Equal("x" + paid, Amount);
        Assert.Same(Modules.listIconBonus[kind], panel.Children[1].Children[0].GetComponent<Image>()!.Sprite);
        var key = kind switch
        {
            Modules.rewardKeys => SaveKeys.key,
            Modules.rewardHoverboards => SaveKeys.skis,
            Modules.rewardHeadStarts => SaveKeys.headStart,
            _ => SaveKeys.scoreBooster,
        };
        Assert.Equal(Owned(kind).ToString(CultureInfo.InvariantCulture), SaveLoadData.LoadData(key, true));
    }

    [Fact]
    public void An_unknown_kind_pays_nothing_but_shows_the_panel_with_its_title()
    {
        (Modules.totalCoin, Modules.totalKey) = (10, 10);

        Modules.BonusMissionsChallenge(9, "CHEST", 500, Vector3.Zero);

        Assert.Equal((10, 10), (Modules.totalCoin, Modules.totalKey));
        Assert.True(panel.ActiveSelf);
        // The 500 offered is not shown, since none of it was paid.
        Assert.Equal("x0", Amount);
        Assert.Null(panel.Children[1].Children[0].GetComponent<Image>()!.Sprite);
        var title = panel.Children[1].Children[2];
        Assert.True(title.ActiveSelf);
        Assert.Equal("CHEST", title.GetComponent<Text>()!.Content);

        // The panel is reused between rewards, so an empty title has to hide the one left by the
        // previous reward.
        Modules.BonusMissionsChallenge(Modules.rewardKeys, "", 1, Vector3.Zero);
        Assert.False(title.ActiveSelf);
    }

    /// <summary>
    /// Must name the same kinds as the save key switch in the test above; coins are not handled
    /// here and would fall through to score boosters.
    /// </summary>
    private static int Owned(int kind) => kind switch
    {
        Modules.rewardKeys => Modules.totalKey,
        Modules.rewardHoverboards => Modules.totalSkis,
        Modules.rewardHeadStarts => Modules.totalHeadStart,
        _ => Modules.totalScoreBooster,
    };
}
