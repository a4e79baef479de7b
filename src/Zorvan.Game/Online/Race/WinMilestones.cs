using System.Globalization;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Race;

/// <summary>
/// The coin bonuses of the 3rd, 10th and 30th online win. A skipped lower milestone is paid with the higher one
/// (the amounts by the milestone already paid include it); wins are counted up to 100, after which nothing changes.
/// </summary>
public static class WinMilestones
{
    public const int maxCountedWins = 100;

    /// <summary>(wins needed, milestone number, bonus by the milestone paid so far)</summary>
    private static readonly (int Wins, int Level, int[] Bonus)[] milestones =
    [
        (30, 3, [16000, 15000, 10000]),
        (10, 2, [6000, 5000]),
        (3, 1, [1000]),
    ];

    /// <summary>Counts a win; the milestone title and bonus to pay, or ("", 0).</summary>
    public static (string Title, int Bonus) CountWin()
    {
        if (Modules.totalWin >= maxCountedWins)
            return ("", 0);
        Modules.totalWin++;
        var result = ("", 0);
        foreach (var (wins, level, bonus) in milestones)
        {
            if (Modules.totalWin < wins)
                continue;
            if (Modules.bonusWin < level)
            {
                var title = AllLanguages.GetText(TextKey.playWinXTimes, Modules.indexLanguage)
                    .Replace("?", wins.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
                result = (title, bonus[Modules.bonusWin]);
                Modules.bonusWin = level;
            }
            break;
        }
        Modules.SaveBonusWinFirst();
        return result;
    }
}
