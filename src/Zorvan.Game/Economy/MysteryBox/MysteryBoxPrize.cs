using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.MysteryBox;

/// <summary>
/// The prize table of a mystery box: a draw from 0 to 99 picks the kind (40 % coins, 20 % keys, 15 % hoverboards,
/// 15 % head starts, 10 % score boosters), and crediting adds the amount to the saved total at once.
/// </summary>
public static class MysteryBoxPrize
{
    public const int coins = 0, keys = 1, hoverboards = 2, headStarts = 3, scoreBoosters = 4;

    /// <summary>The draws run from 0 to this value, excluded.</summary>
    public const int drawRange = 100;

    /// <summary>A coin prize is at least this and always a multiple of it.</summary>
    public const int coinStep = 100;

    /// <summary>The prize kind (its template's position) for a draw from 0 to 99.</summary>
    public static int KindOf(int draw) => draw switch
    {
        < 40 => coins,
        < 60 => keys,
        < 75 => hoverboards,
        < 90 => headStarts,
        _ => scoreBoosters,
    };

    /// <summary>The marker after the amount in the prize title: items counted in pieces get "x".</summary>
    public static string MarkerOf(int kind) => kind is coins or keys ? "" : "x";

    /// <summary>
    /// Credits <paramref name="amount"/> of <paramref name="kind"/> and saves it. Coins are raised to at least 100 and
    /// rounded to the nearest hundred (a half to the even hundred); items stop at their cap. Returns the amount the
    /// prize title shows: the coins paid, or the item amount drawn even when the cap took some of it.
    /// </summary>
    public static int Credit(int kind, int amount)
    {
        switch (kind)
        {
            case coins:
                amount = (int)Math.Round(Math.Max(amount, coinStep) / (double)coinStep, MidpointRounding.ToEven) * coinStep;
                Modules.totalCoin += amount;
                Modules.SaveCoin();
                break;
            case keys:
                Modules.totalKey += amount;
                Modules.SaveKey();
                break;
            case hoverboards:
                Modules.totalSkis = Math.Min(Modules.totalSkis + amount, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case headStarts:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + amount, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            default:
                Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + amount, Modules.maxScorebooster);
                Modules.SaveScoreBooster();
                break;
        }
        return amount;
    }
}
