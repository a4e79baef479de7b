/*
 * Keeps posted runs in the run_checks table and takes them from pending to a judged status. A run
 * is added as pending, listed by id, loaded for its replay and completed with a result, which the
 * status and verified queries then answer from. Each operation opens a connection of its own
 * through the subclass and disposes it when done, so calls share only the clock. The table comes
 * from the subclass's migrations, so InitializeAsync has to run first.
 */
using System.Data.Common;
using System.Globalization;
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Verification.Storage;

/// <summary>The run store over any ADO.NET database that speaks <see cref="RunCheckSql"/>; subclasses open connections
/// and own their schema migrations.</summary>
public abstract class SqlRunCheckStore(TimeProvider clock) : IRunCheckStore
{
    public abstract Task InitializeAsync(CancellationToken cancellationToken);

    protected abstract Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken);

    public virtual async Task<bool> AddAsync(RunCheck check, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = AddCommand(connection, RunCheckSql.Add, check);
        // A repeated player and request id inserts no row, so false means the run was stored
        // before. A check id repeated under another request is not covered by that conflict rule
        // and throws.
        return await command.ExecuteNonQueryAsync(cancellationToken) > 0;
    }

    protected static DbCommand AddCommand(DbConnection connection, string sql, RunCheck check)
    {
        // The values here only create the parameters, in the order Bind fills them; Bind then puts
        // the run's own values in. This lets a caller prepare the command once and bind it for
        // many runs.
        var command = Command(connection, sql, ("@check_id", ""), ("@id_user", ""), ("@request_id", ""), ("@name", ""),
            ("@avatar", ""), ("@country", ""), ("@score", 0L), ("@coins", 0L), ("@recording", Array.Empty<byte>()), ("@received_at", 0L));
        Bind(command, check);
        return command;
    }

    /// <summary>Sets the run's values on a command made by <see cref="AddCommand"/>, in its parameters' order.</summary>
    protected static void Bind(DbCommand command, RunCheck check)
    {
        object[] values = [check.CheckId, check.Post.IdUser, check.Post.RequestId, check.Post.Name, check.Post.Avatar,
            check.Post.Country, check.Post.Score, check.Coins, check.Recording, check.ReceivedAt.ToUnixTimeMilliseconds()];
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
    }

    public virtual async Task<int> CountPendingAsync(string? idUser, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = idUser is null
            ? Command(connection, RunCheckSql.CountPending)
            : Command(connection, RunCheckSql.CountPendingOfPlayer, ("@id_user", idUser));
        // The count arrives as a boxed number whose type is the provider's choice, so it is
        // converted rather than cast.
        return Convert.ToInt32(await command.ExecuteScalarAsync(cancellationToken), CultureInfo.InvariantCulture);
    }

    public async Task<IReadOnlyList<string>> PendingIdsAsync(int limit, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        // Oldest first, with ties settled by check id. Listing does not mark a run as taken: it is
        // returned again until it is completed.
        await using var command = Command(connection, RunCheckSql.PendingIds, ("@limit", limit));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var ids = new List<string>();
        while (await reader.ReadAsync(cancellationToken))
            ids.Add(reader.GetString(0));
        return ids;
    }

    public virtual async Task<RunCheck?> LoadPendingAsync(string checkId, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = Command(connection, RunCheckSql.LoadPending, ("@check_id", checkId));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        // No row means the id is unknown or the run is no longer pending.
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        // Ordinals follow the column order of LoadPending, where request_id is column 1 though it
        // is the last argument here. The three zeros are figures the table does not keep.
        var post = new ScorePost(reader.GetString(0), reader.GetString(2), reader.GetString(3), reader.GetString(4),
            reader.GetInt64(5), 0, 0, 0, reader.GetString(1));
        return new RunCheck(checkId, post, reader.GetInt64(6), (byte[])reader.GetValue(7),
            DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(8)));
    }

    public virtual async Task CompleteAsync(string checkId, RunCheckResult result, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        // The judgement and the clearing of beaten runs commit together; if a step throws,
        // disposing the transaction rolls back and the run stays pending.
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        await using (var complete = Command(connection, RunCheckSql.Complete, ("@check_id", checkId),
            ("@status", RunCheckStatusText.Of(result.Status)), ("@rules_version", result.RulesVersion),
            ("@detail", result.Detail), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())))
        {
            complete.Transaction = transaction;
            await complete.ExecuteNonQueryAsync(cancellationToken);
        }
        if (result.Status == RunCheckStatus.Verified)
        {
            // With 900 verified, a new 700 is marked beaten by the first statement, while a new
            // 1200 stays and the second empties the 900. On equal scores the run judged last
            // stays, as the first compares with > and the second with <=.
            foreach (var sql in (string[])[RunCheckSql.BeatenAlready, RunCheckSql.ForgetBeatenRecordings])
            {
                await using var forget = Command(connection, sql, ("@check_id", checkId), ("@empty", Array.Empty<byte>()));
                forget.Transaction = transaction;
                await forget.ExecuteNonQueryAsync(cancellationToken);
            }
        }
        await transaction.CommitAsync(cancellationToken);
    }

    public virtual async Task<RunCheckStatus?> StatusAsync(string idUser, string requestId, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = Command(connection, RunCheckSql.StatusOf, ("@id_user", idUser), ("@request_id", requestId));
        // Null means no such post. A beaten run still reads as verified, since Parse maps it so.
        return await command.ExecuteScalarAsync(cancellationToken) is string text ? RunCheckStatusText.Parse(text) : null;
    }

    public async Task<byte[]?> VerifiedRecordingAsync(string checkId, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var command = Command(connection, RunCheckSql.VerifiedRecording, ("@check_id", checkId));
        // Only rows with status verified match, so a pending, failed or beaten run gives null like
        // an unknown id.
        return await command.ExecuteScalarAsync(cancellationToken) as byte[];
    }

    public async Task<IReadOnlyList<VerifiedRun>> VerifiedBestsAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        // Beaten runs have left this status, so lower scores a player has since passed are not
        // listed.
        await using var command = Command(connection, RunCheckSql.VerifiedBests);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var runs = new List<VerifiedRun>();
        while (await reader.ReadAsync(cancellationToken))
            runs.Add(new VerifiedRun(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return runs;
    }

    /// <summary>
    /// The caller owns the command and must dispose it, and must set its Transaction when one is
    /// open. Parameters keep the order given, which Bind depends on.
    /// </summary>
    protected static DbCommand Command(DbConnection connection, string sql, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// Nothing is held between calls here; a subclass with resources of its own releases them in
    /// its override.
    /// </summary>
    public virtual ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        return ValueTask.CompletedTask;
    }
}
