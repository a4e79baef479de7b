/*
 * Kills a real server process while many posts are in flight, starts it again on the same data
 * folder, and checks that every post answered "Done" is stored. Parallel streams register and post
 * ids of their own and note each confirmed score in the shared `answered` dictionary. When enough
 * are noted, a semaphore wakes the test, which kills the server and waits for the streams to end.
 * Only after the second server has stopped are the SQLite files opened directly and compared with
 * `answered`.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Tests.Scores;

public sealed class CrashDurabilityTests
{
    private const int Streams = 8;
    /// <summary>
    /// A minimum, not a total: posts confirmed between the signal and the kill are noted and
    /// checked too.
    /// </summary>
    private const int AnsweredBeforeKill = 400;

    [Fact]
    public async Task Every_post_answered_Done_survives_a_kill_mid_stream()
    {
        var dataFolder = Directory.CreateTempSubdirectory("zorvan-crash-").FullName;
        // All streams share one address, so the per-address limits are raised out of their way; a
        // 429 would keep posts from being confirmed.
        string[] generous = ["--Scores:AddressRequestsPerMinute", "1000000", "--Scores:AddressRegistrationsPerMinute", "1000000"];
        var answered = new ConcurrentDictionary<string, long>();
        var told = 0;

        await using (var server = await ServerProcess.StartAsync(dataFolder, generous))
        {
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            using var enough = new SemaphoreSlim(0);
            var streams = Enumerable.Range(0, Streams).Select(stream => Task.Run(async () =>
            {
                for (var i = 0; ; i++)
                {
                    // No id is used twice, so each has exactly one expected score, for example
                    // 1007 for "dev-3-7".
                    var id = $"dev-{stream}-{i}";
                    try
                    {
                        using var registered = await http.PostAsync(ScoreServiceClient.RegisterPath, new FormUrlEncodedContent(ScoreServiceClient.Registration(id)));
                        using var response = await http.PostAsync(ScoreServiceClient.PostPath, new FormUrlEncodedContent(ScoreServiceClient.Post(id, 1000 + i, win: 1)));
                        // Streams add at once, so the count may pass the mark without ever equalling it: the first to see it past tells.
                        if (await response.Content.ReadAsStringAsync() == "Done" && answered.TryAdd(id, 1000 + i)
                            && answered.Count >= AnsweredBeforeKill && Interlocked.Exchange(ref told, 1) == 0)
                            enough.Release();
                    }
                    catch (HttpRequestException)
                    {
                        // The only way out of the loop, taken once the killed server breaks or
                        // refuses the connection. A post whose answer was lost is not in
                        // `answered`, so it may be stored or not.
                        return;
                    }
                }
            })).ToList();

            Assert.True(await enough.WaitAsync(TimeSpan.FromSeconds(60)), $"only {answered.Count} posts answered within 60 s");
            await server.KillAsync();
            // `answered` must stop changing before it is compared, so every stream has to end
            // first.
            await Task.WhenAll(streams).WaitAsync(TimeSpan.FromSeconds(60));
        }

        await using (var restarted = await ServerProcess.StartAsync(dataFolder, generous))
        {
            using var client = new ScoreServiceClient(new HttpClient { BaseAddress = restarted.BaseAddress });
            Assert.Equal("Done", await client.PostScoreAsync(ScoreServiceClient.Post("after-restart", 1)));
        }

        // A post answered "Done" is a run stored for verification, with the score it claims.
        foreach (var file in (string[])["scores.db", "runs.db"])
        {
            // Without pooling the connection really closes on dispose and leaves no handle on the
            // file.
            await using var db = new SqliteConnection($"Data Source={Path.Combine(dataFolder, file)};Pooling=False");
            await db.OpenAsync();
            await using var check = new SqliteCommand("PRAGMA integrity_check", db);
            Assert.Equal("ok", await check.ExecuteScalarAsync());
        }
        await using var runs = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "runs.db")};Pooling=False");
        await runs.OpenAsync();
        var stored = new Dictionary<string, long>();
        await using var read = new SqliteCommand("SELECT id_user, score FROM run_checks", runs);
        await using var rows = await read.ExecuteReaderAsync();
        while (await rows.ReadAsync())
            stored[rows.GetString(0)] = rows.GetInt64(1);
        Assert.True(answered.Count >= AnsweredBeforeKill);
        // An id missing from the table reads as -1, which no post claims since scores start at
        // 1000, so a lost post fails here just as a wrong score does.
        Assert.All(answered, post => Assert.Equal(post.Value, stored.GetValueOrDefault(post.Key, -1)));
    }
}
