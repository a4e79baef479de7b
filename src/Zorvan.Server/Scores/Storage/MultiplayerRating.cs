namespace Zorvan.Server.Scores.Storage;

/// <summary>
/// The multiplayer board's value: every player starts at 1000 points, gains 25 per race won, loses 25 per race
/// lost and 50 per race abandoned; the value shown never drops below 0.
/// </summary>
public static class MultiplayerRating
{
    public const int Start = 1000;
    public const int PerWin = 25;
    public const int PerLoss = 25;
    public const int PerAbandon = 50;

    /// <summary>The unclamped rating over the tally columns, shared by both stores' schemas (constants only).</summary>
    public static readonly string SqlExpression = $"{Start} + {PerWin} * win - {PerLoss} * lose - {PerAbandon} * fail";

    public static long Shown(long rating) => Math.Max(0, rating);

    public static long Of(long win, long lose, long fail) => Shown(Start + PerWin * win - PerLoss * lose - PerAbandon * fail);
}
