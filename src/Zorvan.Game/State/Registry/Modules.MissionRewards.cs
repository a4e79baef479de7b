using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.State.Registry;

// Rewards of a completed mission or challenge and of the bonus road's boxes.
public static partial class Modules
{
    public const int rewardCoins = 0, rewardKeys = 1, rewardHoverboards = 2, rewardHeadStarts = 3, rewardScoreBoosters = 4;
    /// <summary>Coin rewards are paid in whole hundreds, never fewer than one hundred.</summary>
    private const int coinRewardStep = 100;

    /// <summary>
    /// Pays <paramref name="valueBonus"/> of reward kind <paramref name="indexBonus"/> (an unknown kind pays nothing)
    /// and shows the reward panel with what was paid. <paramref name="pointShow"/> is not used: the panel has its place.
    /// </summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The signature the operation is described with")]
    public static void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 pointShow)
    {
        var paid = PayReward(indexBonus, valueBonus);
        ShowRewardPanel(indexBonus, title, paid);
    }

    /// <summary>An amount of coins as a reward pays it: at least 100, then to the nearest hundred (a half to the even one).</summary>
    public static int CoinReward(int amount)
    {
        var atLeast = Math.Max(amount, coinRewardStep);
        return (int)Math.Round(atLeast / (double)coinRewardStep, MidpointRounding.ToEven) * coinRewardStep;
    }

    private static int PayReward(int indexBonus, int valueBonus)
    {
        switch (indexBonus)
        {
            case rewardCoins:
                var coins = CoinReward(valueBonus);
                totalCoin += coins;
                SaveCoin();
                return coins;
            case rewardKeys:
                totalKey += valueBonus;
                SaveKey();
                return valueBonus;
            case rewardHoverboards:
                var skis = Capped(ref totalSkis, valueBonus, maxHoverboard);
                SaveSkis();
                return skis;
            case rewardHeadStarts:
                var headStarts = Capped(ref totalHeadStart, valueBonus, maxHeadstart);
                SaveHeadStart();
                RebuildRunStartButtons();
                return headStarts;
            case rewardScoreBoosters:
                var boosters = Capped(ref totalScoreBooster, valueBonus, maxScorebooster);
                SaveScoreBooster();
                RebuildRunStartButtons();
                return boosters;
            default:
                return 0;
        }
    }

    // Adds up to the cap and returns what was really added, which is what the panel shows.
    private static int Capped(ref int total, int amount, int cap)
    {
        var before = total;
        total = Math.Min(total + amount, cap);
        return Math.Max(total - before, 0);
    }

    private static void RebuildRunStartButtons() => containMainGame?.GetComponent<PageMainGame>()?.ReCreateButtonItemBuys();

    // The panel's second child holds the picture, the amount and the title, in that order.
    private static void ShowRewardPanel(int indexBonus, string title, int paid)
    {
        if (panelBonus is not { } panel)
            return;
        panel.SetActive(true);
        if (panel.Children.Count < 2 || panel.Children[1].Children is not { Count: >= 3 } parts)
            return;
        if (parts[0].GetComponent<Image>() is { } picture)
            picture.Sprite = RewardIcon(indexBonus);
        if (parts[1].GetComponent<Text>() is { } amount)
        {
            amount.Font = LanguageFonts.FontA(indexLanguage);
            amount.Content = MultiplierLabel(paid);
        }
        var titleText = parts[2];
        titleText.SetActive(title.Length > 0);
        if (title.Length > 0 && titleText.GetComponent<Text>() is { } label)
        {
            label.Font = LanguageFonts.FontA(indexLanguage);
            label.Content = title;
        }
    }
}
