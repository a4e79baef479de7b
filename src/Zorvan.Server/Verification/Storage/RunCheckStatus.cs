namespace Zorvan.Server.Verification.Storage;

/// <summary>Where a posted run stands. The stored and answered texts are <see cref="RunCheckStatusText"/>'s.</summary>
public enum RunCheckStatus
{
    /// <summary>Stored, waiting for a worker: not on the boards yet.</summary>
    Pending,

    /// <summary>The replay reached the posted score and coins exactly: on the boards.</summary>
    Verified,

    /// <summary>The replay did not reach the posted figures, or the recording is not a run: never on the boards.</summary>
    Failed,

    /// <summary>The server could not judge the run (rules of its version absent, too long, over the time budget):
    /// not on the boards, and not called a cheat either.</summary>
    Unverifiable,
}

public static class RunCheckStatusText
{
    public const string Beaten = "beaten";

    public static string Of(RunCheckStatus status) => status switch
    {
        RunCheckStatus.Pending => "pending",
        RunCheckStatus.Verified => "verified",
        RunCheckStatus.Failed => "failed",
        RunCheckStatus.Unverifiable => "unverifiable",
        _ => throw new ArgumentOutOfRangeException(nameof(status)),
    };

    public static RunCheckStatus Parse(string text) => text switch
    {
        "pending" => RunCheckStatus.Pending,
        "verified" => RunCheckStatus.Verified,
        // A verified run whose recording went when the same player's better run was verified.
        Beaten => RunCheckStatus.Verified,
        "failed" => RunCheckStatus.Failed,
        "unverifiable" => RunCheckStatus.Unverifiable,
        _ => throw new InvalidDataException($"unknown run status '{text}'"),
    };
}
