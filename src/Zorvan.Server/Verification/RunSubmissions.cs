using System.Security.Cryptography;
using Microsoft.Extensions.Options;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Verification.Queue;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification;

public enum SubmissionOutcome
{
    /// <summary>Stored as pending (or stored before, for a post sent again): answered "Done".</summary>
    Stored,

    /// <summary>The player has as many runs waiting as one may.</summary>
    PlayerBacklogFull,

    /// <summary>The store holds as many waiting runs as the server takes.</summary>
    BacklogFull,
}

/// <summary>Takes a posted run with its recording: stored durably as pending, then offered to the workers' queue.
/// A full queue only delays the run; a full backlog refuses it, so the post is sent again later and nothing is lost.</summary>
public sealed class RunSubmissions(IRunCheckStore checks, RunCheckQueue queue, IOptions<VerificationOptions> options, TimeProvider clock)
{
    public async Task<SubmissionOutcome> SubmitAsync(ScorePost post, long coins, byte[] recording, CancellationToken cancellationToken)
    {
        var settings = options.Value;
        if (await checks.CountPendingAsync(post.IdUser, cancellationToken) >= settings.MaxPendingPerPlayer)
            return SubmissionOutcome.PlayerBacklogFull;
        if (await checks.CountPendingAsync(null, cancellationToken) >= settings.MaxPending)
            return SubmissionOutcome.BacklogFull;
        var check = new RunCheck(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), post, coins, recording, clock.GetUtcNow());
        if (await checks.AddAsync(check, cancellationToken))
            queue.TryOffer(check.CheckId);
        return SubmissionOutcome.Stored;
    }
}
