/*
 * Maps what a replay found to the result the worker stores; only Verified also sends the score to
 * the score store.
 */
using Zorvan.Server.Verification.Replay;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification.Queue;

/// <summary>A run is verified only when its replay reaches exactly the score and coins it was posted with.</summary>
public static class RunJudge
{
    /// <summary>
    /// Arms are tried in order, so the second Reached arm gets just the mismatches: 1200 with 29
    /// coins against a posted 1200 with 30 fails, and the detail gives both pairs.
    /// </summary>
    public static RunCheckResult Judge(RunCheck check, ReplayVerdict verdict) => verdict.Kind switch
    {
        ReplayVerdictKind.Reached when verdict.Score == check.Post.Score && verdict.Coins == check.Coins =>
            new RunCheckResult(RunCheckStatus.Verified, verdict.RulesVersion, verdict.Detail),
        ReplayVerdictKind.Reached => new RunCheckResult(RunCheckStatus.Failed, verdict.RulesVersion,
            $"{verdict.Detail}, posted {check.Post.Score} with {check.Coins} coins"),
        ReplayVerdictKind.WentElsewhere => new RunCheckResult(RunCheckStatus.Failed, verdict.RulesVersion, verdict.Detail),
        ReplayVerdictKind.Unreadable => new RunCheckResult(RunCheckStatus.Failed, "", verdict.Detail),
        _ => new RunCheckResult(RunCheckStatus.Unverifiable, verdict.RulesVersion, verdict.Detail),
    };
}
