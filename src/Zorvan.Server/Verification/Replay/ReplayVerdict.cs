namespace Zorvan.Server.Verification.Replay;

public enum ReplayVerdictKind
{
    /// <summary>The run was simulated to its end: <see cref="ReplayVerdict.Score"/> and <see cref="ReplayVerdict.Coins"/> are what it reached.</summary>
    Reached,

    /// <summary>Simulated to its end, but along another way than the recording says the run went: it was changed.</summary>
    WentElsewhere,

    /// <summary>The bytes are not a recording any rule set here can read.</summary>
    Unreadable,

    /// <summary>A recording, but one this server cannot judge: its version's rules are absent, or it is too long.</summary>
    Unverifiable,
}

/// <summary>What replaying a recording found.</summary>
public sealed record ReplayVerdict(ReplayVerdictKind Kind, string RulesVersion, long Score, long Coins, double GameSeconds, string Detail)
{
    public static ReplayVerdict Reached(string version, long score, long coins, double gameSeconds) =>
        new(ReplayVerdictKind.Reached, version, score, coins, gameSeconds, $"replay reached {score} with {coins} coins");

    public static ReplayVerdict WentElsewhere(string version, long score, long coins, double gameSeconds) =>
        new(ReplayVerdictKind.WentElsewhere, version, score, coins, gameSeconds,
            $"replay reached {score} with {coins} coins along another way than the recording's own");

    public static ReplayVerdict Unreadable(string detail) => new(ReplayVerdictKind.Unreadable, "", 0, 0, 0, detail);

    public static ReplayVerdict Unverifiable(string version, string detail) => new(ReplayVerdictKind.Unverifiable, version, 0, 0, 0, detail);
}
