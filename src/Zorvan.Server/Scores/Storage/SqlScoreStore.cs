/*
 * Implements the score store's reads and writes once for both databases. A post goes through
 * RecordAsync to the group writer, which hands batches back to WriteBatchAsync; that borrows a
 * writer connection, upserts the batch in one transaction and releases the connection. Board reads
 * and pings bypass the writer and open a connection of their own for each call. Subclasses supply
 * the connections and the schema, and InitializeAsync must have completed before the rest is used.
 */
using System.Data.Common;

namespace Zorvan.Server.Scores.Storage;

/// <summary>The store over any ADO.NET database that speaks <see cref="ScoreSql"/>; subclasses open connections
/// and own their schema migrations.</summary>
public abstract class SqlScoreStore : IScoreStore
{
    private readonly GroupCommitWriter writer;

    /// <summary>
    /// The writer gets the batch method as a callback, so the SQL stays here while the writer
    /// decides which posts go together.
    /// </summary>
    protected SqlScoreStore() => writer = new GroupCommitWriter(WriteBatchAsync);

    public abstract Task InitializeAsync(CancellationToken cancellationToken);

    protected abstract Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken);

    public Task RecordAsync(ScorePost post) => writer.WriteAsync(post);

    public Task<IReadOnlyList<BoardRow>> GetWorldBoardAsync(int limit, CancellationToken cancellationToken) =>
        ReadBoardAsync(ScoreSql.WorldBoard, limit, null, cancellationToken);

    public Task<IReadOnlyList<BoardRow>> GetCountryBoardAsync(string country, int limit, CancellationToken cancellationToken) =>
        ReadBoardAsync(ScoreSql.CountryBoard, limit, country, cancellationToken);

    public async Task<IReadOnlyList<BoardRow>> GetMultiplayerBoardAsync(int limit, CancellationToken cancellationToken)
    {
        var rows = await ReadBoardAsync(ScoreSql.MultiplayerBoard, limit, null, cancellationToken);
        // Clamping happens after the query, so the order still follows the true rating. A player
        // with no wins or losses and 21 abandoned races has 1000 - 1050 = -50 and shows 0, yet
        // ranks above one at -100.
        return rows.Select(row => row with { Value = MultiplayerRating.Shown(row.Value) }).ToList();
    }

    public async Task PingAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = connection.CreateCommand();
        command.CommandText = ScoreSql.Ping;
        await command.ExecuteScalarAsync(cancellationToken);
    }

    /// <summary>
    /// Relies on each board query selecting name, avatar and a whole number, in that order, since
    /// the columns are read by position.
    /// </summary>
    private async Task<IReadOnlyList<BoardRow>> ReadBoardAsync(string sql, int limit, string? country, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        AddParameter(command, "@limit", limit);
        if (country is not null)
            AddParameter(command, "@country", country);
        // The limit is also the list's starting capacity, so a negative one throws here.
        var rows = new List<BoardRow>(limit);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            rows.Add(new BoardRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return rows;
    }

    private async Task WriteBatchAsync(IReadOnlyList<ScorePost> posts)
    {
        var connection = await OpenWriterAsync();
        try
        {
            await WriteBatchAsync(connection, posts);
        }
        finally
        {
            // Runs after a failed batch too, so the connection is handed back either way.
            await ReleaseWriterAsync(connection);
        }
    }

    /// <summary>The connection for one batch; only the single writer loop asks for it.</summary>
    protected virtual Task<DbConnection> OpenWriterAsync() => OpenConnectionAsync(CancellationToken.None);

    /// <summary>
    /// Pairs with OpenWriterAsync. By default a connection lasts for one batch; a subclass that
    /// keeps its connection open must override both methods and dispose of it itself.
    /// </summary>
    protected virtual ValueTask ReleaseWriterAsync(DbConnection connection) => connection.DisposeAsync();

    private static async Task WriteBatchAsync(DbConnection connection, IReadOnlyList<ScorePost> posts)
    {
        // The batch succeeds or fails as a whole: if one upsert throws, the transaction is
        // disposed without a commit and the earlier posts in the batch are rolled back too.
        await using var transaction = await connection.BeginTransactionAsync();
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = ScoreSql.Upsert;
        // The parameters are created once with placeholder values, and the loop only swaps the
        // values, so one command serves the whole batch.
        var id = AddParameter(command, "@id_user", "");
        var name = AddParameter(command, "@name", "");
        var avatar = AddParameter(command, "@avatar", "");
        var country = AddParameter(command, "@country", "");
        var score = AddParameter(command, "@score", 0L);
        var win = AddParameter(command, "@win", 0L);
        var lose = AddParameter(command, "@lose", 0L);
        var fail = AddParameter(command, "@fail", 0L);
        foreach (var post in posts)
        {
            id.Value = post.IdUser;
            name.Value = post.Name;
            avatar.Value = post.Avatar;
            country.Value = post.Country;
            score.Value = post.Score;
            // The cast boxes the count as a long, the type its parameter was created with; without
            // it the value would be an int.
            win.Value = (long)post.Win;
            lose.Value = (long)post.Lose;
            fail.Value = (long)post.Fail;
            // Posts run in list order, and a later one sees the rows of those before it. Two posts
            // from one device with scores 300 and 200 leave 300, with the name from the second.
            await command.ExecuteNonQueryAsync();
        }
        await transaction.CommitAsync();
    }

    /// <summary>
    /// Inside an open transaction, pass it along so that the command is enlisted in it; with null
    /// the statement is not tied to one.
    /// </summary>
    protected static async Task ExecuteAsync(DbConnection connection, string sql, CancellationToken cancellationToken, DbTransaction? transaction = null)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    /// <summary>
    /// Gives the first column of the first row, or null when the query returns no rows.
    /// </summary>
    protected static async Task<object?> ScalarAsync(DbConnection connection, string sql, CancellationToken cancellationToken, DbTransaction? transaction = null)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return await command.ExecuteScalarAsync(cancellationToken);
    }

    /// <summary>
    /// Returns the parameter so that a caller can change its value between executions.
    /// </summary>
    protected static DbParameter AddParameter(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Subclasses release their own resources after this has stored the queued posts.</summary>
    public virtual async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        GC.SuppressFinalize(this);
    }
}
