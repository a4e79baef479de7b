using Zorvan.Server.Scores;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification;

/// <summary>The run store beside the score store: the same PostgreSQL server when the scores use one, else a SQLite
/// file of its own in the data folder.</summary>
public static class RunCheckStoreFactory
{
    public const string DefaultFileName = "runs.db";

    public static IRunCheckStore Create(ScoreServiceOptions scores, string dataFolder, TimeProvider clock) =>
        string.IsNullOrWhiteSpace(scores.ConnectionString)
            ? new SqliteRunCheckStore(Path.Combine(dataFolder, DefaultFileName), clock)
            : new PostgresRunCheckStore(scores.ConnectionString, clock);
}
