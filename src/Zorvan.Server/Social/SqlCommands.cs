/*
 * Extends an open ADO.NET connection with one-call SQL: Command builds the command, while
 * ExecuteAsync and QueryAsync build theirs through it, run it and dispose it, leaving the
 * connection to the caller.
 */
using System.Data.Common;

namespace Zorvan.Server.Social;

/// <summary>
/// Parameterised commands in one line each: every value goes in as a parameter, never into the text. Parameters
/// are written "@name", which SQLite and PostgreSQL both read.
/// </summary>
internal static class SqlCommands
{
    /// <summary>
    /// The caller owns the returned command and must dispose it.
    /// </summary>
    public static DbCommand Command(this DbConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET writes SQL NULL as DBNull; a plain null can count as a parameter never set.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// Gives the count of rows changed, so an UPDATE whose WHERE matches nothing returns 0.
    /// </summary>
    public static async Task<int> ExecuteAsync(this DbConnection connection, string sql, CancellationToken cancellation,
        params (string, object?)[] values)
    {
        await using var command = connection.Command(sql, values);
        return await command.ExecuteNonQueryAsync(cancellation);
    }

    public static async Task<List<T>> QueryAsync<T>(this DbConnection connection, string sql, Func<DbDataReader, T> read,
        CancellationToken cancellation, params (string, object?)[] values)
    {
        await using var command = connection.Command(sql, values);
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        var rows = new List<T>();
        // The reader moves on after each call, so the delegate must copy out its row's values; no
        // rows give an empty list.
        while (await reader.ReadAsync(cancellation))
            rows.Add(read(reader));
        return rows;
    }
}
