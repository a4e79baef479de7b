using System.Data.Common;
using System.Globalization;
using Zorvan.Server.Scores.Storage.Journal;
using Zorvan.Server.Storage;

namespace Zorvan.Server.Scores.Storage;

/// <summary>The store over any ADO.NET database that speaks <see cref="ScoreSql"/>; subclasses open connections
/// and own their schema migrations.</summary>
public abstract class SqlScoreStore : IScoreStore
{
    private readonly GroupCommitWriter<IScoreWrite> writer;
    private readonly RankedBoards? boards;
    private readonly PostJournal? journal;

    /// <summary>With <paramref name="boards"/>, the boards are read from them, loaded by <see cref="LoadBoardsAsync"/>
    /// and kept in step with each commit; without, from the store's own indexes (shared by every server on it).
    /// With <paramref name="journal"/>, a post is durable once journaled and the subclass copies the journal into
    /// the database (<see cref="StorePostsAsync"/>).</summary>
    protected SqlScoreStore(RankedBoards? boards = null, PostJournal? journal = null)
    {
        this.boards = boards;
        this.journal = journal;
        writer = new GroupCommitWriter<IScoreWrite>("score writer", (writes, _) => WriteBatchAsync(writes));
    }

    public abstract Task InitializeAsync(CancellationToken cancellationToken);

    protected abstract Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken);

    public Task RecordAsync(ScorePost post) => writer.WriteAsync(post);

    public Task RecordRaceAsync(RaceResult result) => writer.WriteAsync(result);

    public Task<IReadOnlyList<BoardRow>> GetWorldBoardAsync(int limit, CancellationToken cancellationToken) =>
        boards is not null ? Task.FromResult(boards.World(limit)) : ReadBoardAsync(ScoreSql.WorldBoard, limit, null, cancellationToken);

    public Task<IReadOnlyList<BoardRow>> GetCountryBoardAsync(string country, int limit, CancellationToken cancellationToken) =>
        boards is not null ? Task.FromResult(boards.Country(country, limit)) : ReadBoardAsync(ScoreSql.CountryBoard, limit, country, cancellationToken);

    public async Task<IReadOnlyList<BoardRow>> GetMultiplayerBoardAsync(int limit, CancellationToken cancellationToken)
    {
        if (boards is not null)
            return boards.Multiplayer(limit);
        var rows = await ReadBoardAsync(ScoreSql.MultiplayerBoard, limit, null, cancellationToken);
        return rows.Select(row => row with { Value = MultiplayerRating.Shown(row.Value) }).ToList();
    }

    public async Task<bool> RegisterAsync(string idUser, string credentialHash, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using (var insert = connection.CreateCommand())
        {
            insert.CommandText = ScoreSql.Register;
            AddParameter(insert, "@id_user", idUser);
            AddParameter(insert, "@hash", credentialHash);
            await insert.ExecuteNonQueryAsync(cancellationToken);
        }
        return await ReadCredentialHashAsync(connection, idUser, cancellationToken) == credentialHash;
    }

    public virtual async Task<string?> CredentialHashOfAsync(string idUser, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        return await ReadCredentialHashAsync(connection, idUser, cancellationToken);
    }

    private static async Task<string?> ReadCredentialHashAsync(DbConnection connection, string idUser, CancellationToken cancellationToken)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = ScoreSql.CredentialOf;
        AddParameter(command, "@id_user", idUser);
        return await command.ExecuteScalarAsync(cancellationToken) as string;
    }

    public async Task ProbeWriteAsync(string probe, CancellationToken cancellationToken)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using (var write = connection.CreateCommand())
        {
            write.CommandText = ScoreSql.WriteProbe;
            AddParameter(write, "@probe", probe);
            AddParameter(write, "@now", now);
            await write.ExecuteNonQueryAsync(cancellationToken);
        }
        await using var read = connection.CreateCommand();
        read.CommandText = ScoreSql.ReadProbe;
        AddParameter(read, "@probe", probe);
        if (Convert.ToInt64(await read.ExecuteScalarAsync(cancellationToken), CultureInfo.InvariantCulture) != now)
            throw new InvalidDataException("the store did not keep the probe write");
    }

    /// <summary>Fills the boards from every player's row; run once the schema is current, before the service answers.</summary>
    protected async Task LoadBoardsAsync(DbConnection connection, CancellationToken cancellationToken)
    {
        if (boards is null)
            return;
        await using var command = connection.CreateCommand();
        command.CommandText = ScoreSql.AllPlayers;
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            boards.Load(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt64(4),
                reader.GetInt64(5), reader.GetInt64(6), reader.GetInt64(7), reader.GetString(8));
    }

    private async Task<IReadOnlyList<BoardRow>> ReadBoardAsync(string sql, int limit, string? country, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        AddParameter(command, "@limit", limit);
        if (country is not null)
            AddParameter(command, "@country", country);
        var rows = new List<BoardRow>(limit);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            rows.Add(new BoardRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)) { IdUser = reader.FieldCount > 3 ? reader.GetString(3) : "" });
        return rows;
    }

    private async Task WriteBatchAsync(IReadOnlyList<IScoreWrite> writes)
    {
        var inDatabase = writes;
        List<ScorePost> journaled = [];
        if (journal is not null)
        {
            journaled = [.. writes.OfType<ScorePost>()];
            if (journaled.Count > 0)
                journal.Append(journaled);
            inDatabase = journaled.Count == writes.Count ? [] : [.. writes.Where(write => write is not ScorePost)];
        }
        IReadOnlyList<IScoreWrite> applied = [];
        if (inDatabase.Count > 0)
        {
            var connection = await OpenWriterAsync();
            try
            {
                applied = await WriteBatchAsync(connection, inDatabase);
            }
            finally
            {
                await ReleaseWriterAsync(connection);
            }
        }
        // Only what is durable shows on the boards. A post and a race change different fields of a row, so the
        // order in which they reach the boards does not matter.
        boards?.Apply(journaled);
        boards?.Apply(applied);
    }

    private const int PostsPerTransaction = 5_000;

    /// <summary>Stores journaled posts in the database, a few thousand rows per transaction so that the writer's
    /// own transactions are never held up long. A player's posts come to one row: the highest score, the latest
    /// fields; storing a post again changes nothing, so a copy cut short by a crash is simply made again.</summary>
    protected async Task StorePostsAsync(DbConnection connection, IReadOnlyList<ScorePost> posts)
    {
        var latest = new Dictionary<string, ScorePost>(StringComparer.Ordinal);
        foreach (var post in posts)
            latest[post.IdUser] = latest.TryGetValue(post.IdUser, out var earlier) && earlier.Score > post.Score ? post with { Score = earlier.Score } : post;
        foreach (var chunk in latest.Values.Chunk(PostsPerTransaction))
        {
            await using var transaction = await connection.BeginTransactionAsync();
            await using var upsert = new PostUpsert(connection, transaction);
            foreach (var post in chunk)
                await upsert.RunAsync(post);
            await transaction.CommitAsync();
        }
    }

    /// <summary>The connection for one batch; only the single writer loop asks for it.</summary>
    protected virtual Task<DbConnection> OpenWriterAsync() => OpenConnectionAsync(CancellationToken.None);

    /// <summary>
    /// Pairs with OpenWriterAsync. By default a connection lasts for one batch; a subclass that
    /// keeps its connection open must override both methods and dispose of it itself.
    /// </summary>
    protected virtual ValueTask ReleaseWriterAsync(DbConnection connection) => connection.DisposeAsync();

    // Request ids are kept this long: a post sent again later than that would count its races twice.
    private static readonly TimeSpan AppliedRequestLifetime = TimeSpan.FromDays(30);
    private static readonly TimeSpan ForgetInterval = TimeSpan.FromHours(1);
    private DateTimeOffset nextForget = DateTimeOffset.MinValue;

    // Returns the writes that changed the database, for the boards.
    private async Task<IReadOnlyList<IScoreWrite>> WriteBatchAsync(DbConnection connection, IReadOnlyList<IScoreWrite> writes)
    {
        var now = DateTimeOffset.UtcNow;
        await using var transaction = await connection.BeginTransactionAsync();
        await using var mark = connection.CreateCommand();
        mark.Transaction = transaction;
        mark.CommandText = ScoreSql.MarkApplied;
        var markId = AddParameter(mark, "@id_user", "");
        var markRequest = AddParameter(mark, "@request_id", "");
        AddParameter(mark, "@now", now.ToUnixTimeMilliseconds());
        await using var upsert = new PostUpsert(connection, transaction);
        await using var race = connection.CreateCommand();
        race.Transaction = transaction;
        race.CommandText = ScoreSql.AddRace;
        var racer = AddParameter(race, "@id_user", "");
        var onlineName = AddParameter(race, "@online_name", "");
        var raceWin = AddParameter(race, "@win", 0L);
        var raceLose = AddParameter(race, "@lose", 0L);
        var raceFail = AddParameter(race, "@fail", 0L);
        var applied = new List<IScoreWrite>(writes.Count);
        foreach (var write in writes)
        {
            markId.Value = write.IdUser;
            markRequest.Value = write.RequestId;
            var first = await mark.ExecuteNonQueryAsync() > 0;
            if (write is RaceResult result)
            {
                // A race handed in again was counted the first time.
                if (!first)
                    continue;
                racer.Value = result.IdUser;
                onlineName.Value = result.OnlineName;
                raceWin.Value = (long)result.Win;
                raceLose.Value = (long)result.Lose;
                raceFail.Value = (long)result.Fail;
                await race.ExecuteNonQueryAsync();
                applied.Add(write);
                continue;
            }
            // A post sent again updates the best score and the fields again (both idempotent). Its race counts are
            // the game's own claim and are not added: only the room service's results count races.
            await upsert.RunAsync((ScorePost)write);
            applied.Add(write);
        }
        if (now >= nextForget)
        {
            await using var forget = connection.CreateCommand();
            forget.Transaction = transaction;
            forget.CommandText = ScoreSql.ForgetAppliedBefore;
            AddParameter(forget, "@cutoff", (now - AppliedRequestLifetime).ToUnixTimeMilliseconds());
            await forget.ExecuteNonQueryAsync();
            nextForget = now + ForgetInterval;
        }
        await transaction.CommitAsync();
        return applied;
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

    /// <summary>The upsert of a post's row, made once per transaction and run for each post.</summary>
    private sealed class PostUpsert : IAsyncDisposable
    {
        private readonly DbCommand command;
        private readonly DbParameter id;
        private readonly DbParameter name;
        private readonly DbParameter avatar;
        private readonly DbParameter country;
        private readonly DbParameter score;

        public PostUpsert(DbConnection connection, DbTransaction transaction)
        {
            command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = ScoreSql.Upsert;
            id = AddParameter(command, "@id_user", "");
            name = AddParameter(command, "@name", "");
            avatar = AddParameter(command, "@avatar", "");
            country = AddParameter(command, "@country", "");
            score = AddParameter(command, "@score", 0L);
        }

        public Task<int> RunAsync(ScorePost post)
        {
            id.Value = post.IdUser;
            name.Value = post.Name;
            avatar.Value = post.Avatar;
            country.Value = post.Country;
            score.Value = post.Score;
            return command.ExecuteNonQueryAsync();
        }

        public ValueTask DisposeAsync() => command.DisposeAsync();
    }
}
