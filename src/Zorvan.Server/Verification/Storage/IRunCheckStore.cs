namespace Zorvan.Server.Verification.Storage;

/// <summary>
/// Where posted runs wait for their replay, durably: a run stored here is verified later even when the server stops
/// first. Beside the score store, on the same kind of database.
/// </summary>
public interface IRunCheckStore : IAsyncDisposable
{
    /// <summary>Creates or migrates the schema; run once before the service answers.</summary>
    Task InitializeAsync(CancellationToken cancellationToken);

    /// <summary>Stores a pending run durably. False when the player's request id is stored already (a post sent again).</summary>
    Task<bool> AddAsync(RunCheck check, CancellationToken cancellationToken);

    /// <summary>Runs waiting, of one player or (null) of everyone.</summary>
    Task<int> CountPendingAsync(string? idUser, CancellationToken cancellationToken);

    /// <summary>The ids of waiting runs, oldest first.</summary>
    Task<IReadOnlyList<string>> PendingIdsAsync(int limit, CancellationToken cancellationToken);

    /// <summary>The run, while it is still waiting; null once judged (or unknown).</summary>
    Task<RunCheck?> LoadPendingAsync(string checkId, CancellationToken cancellationToken);

    /// <summary>Keeps the judgement. A verified run's recording replaces the player's earlier verified ones, which go.</summary>
    Task CompleteAsync(string checkId, RunCheckResult result, CancellationToken cancellationToken);

    /// <summary>Where the player's post with this request id stands, or null when none came with a recording.</summary>
    Task<RunCheckStatus?> StatusAsync(string idUser, string requestId, CancellationToken cancellationToken);

    /// <summary>The recording of a verified run, or null.</summary>
    Task<byte[]?> VerifiedRecordingAsync(string checkId, CancellationToken cancellationToken);

    /// <summary>Every player's best verified run.</summary>
    Task<IReadOnlyList<VerifiedRun>> VerifiedBestsAsync(CancellationToken cancellationToken);
}

/// <summary>A player's verified run whose recording can be watched.</summary>
public sealed record VerifiedRun(string IdUser, string CheckId, long Score);
