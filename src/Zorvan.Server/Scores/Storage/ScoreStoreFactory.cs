/*
 * Chooses and builds the score store from the options, without opening a database connection.
 */
using Npgsql;

namespace Zorvan.Server.Scores.Storage;

/// <summary>Picks the store from the settings: PostgreSQL when a connection string names a server, else the SQLite file.</summary>
public static class ScoreStoreFactory
{
    public const string DefaultFileName = "scores.db";

    public static IScoreStore Create(ScoreServiceOptions options, string dataFolder)
    {
        if (!string.IsNullOrWhiteSpace(options.ConnectionString))
        {
            // Parsing first makes a connection string without a host fail here, at creation,
            // instead of at the first query.
            var host = new NpgsqlConnectionStringBuilder(options.ConnectionString).Host;
            if (string.IsNullOrWhiteSpace(host))
                throw new InvalidOperationException($"{ScoreServiceOptions.Section}:{nameof(options.ConnectionString)} must name a PostgreSQL server (Host=...).");
            return new PostgresScoreStore(options.ConnectionString);
        }
        // A relative DatabasePath is resolved against dataFolder, and an absolute one is taken as
        // it is.
        var path = string.IsNullOrWhiteSpace(options.DatabasePath)
            ? Path.Combine(dataFolder, DefaultFileName)
            : Path.GetFullPath(options.DatabasePath, dataFolder);
        return new SqliteScoreStore(path);
    }
}
