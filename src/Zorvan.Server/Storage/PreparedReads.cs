using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Storage;

/// <summary>
/// One read statement of a SQLite file, run on connections kept open with it prepared: a read made on every request
/// costs far less than opening a pooled connection and preparing the statement. SQLite's reads run synchronously.
/// </summary>
public sealed class PreparedReads(string connectionString, string sql, params string[] textParameters) : IDisposable
{
    private readonly ConcurrentBag<SqliteCommand> idle = [];

    /// <summary>The first column of the first row, or null; <paramref name="values"/> in the parameters' order.</summary>
    public object? Scalar(params ReadOnlySpan<string> values)
    {
        if (!idle.TryTake(out var read))
            read = Open();
        object? value;
        try
        {
            for (var i = 0; i < values.Length; i++)
                read.Parameters[i].Value = values[i];
            value = read.ExecuteScalar();
        }
        catch
        {
            Close(read);
            throw;
        }
        idle.Add(read);
        return value;
    }

    // The file mapped into memory (up to this size) is read without a system call and a copy per page.
    private const long MappedBytes = 1L << 30;

    private SqliteCommand Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using (var map = connection.CreateCommand())
        {
            map.CommandText = $"PRAGMA mmap_size = {MappedBytes}";
            map.ExecuteNonQuery();
        }
        var read = connection.CreateCommand();
        read.CommandText = sql;
        foreach (var name in textParameters)
            read.Parameters.Add(name, SqliteType.Text);
        read.Prepare();
        return read;
    }

    private static void Close(SqliteCommand read)
    {
        var connection = read.Connection;
        read.Dispose();
        connection?.Dispose();
    }

    public void Dispose()
    {
        while (idle.TryTake(out var read))
            Close(read);
    }
}
