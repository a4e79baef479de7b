/*
 * Holds the SQLite and PostgreSQL score stores to one behaviour. Each theory takes the kind of
 * store, gets a fresh initialized one from TestStores, writes posts or race results and reads them
 * back through the boards. Posts feed the world and country boards while race results feed the
 * multiplayer tally, so a test often writes one kind and checks that the other is untouched. xUnit
 * builds a new instance for each case, so the TestStores field is not shared, and its schemas are
 * dropped only after the test's await using has closed the store.
 */
using Zorvan.Server.Scores.Storage;

namespace Zorvan.Server.Tests.Scores;

/// <summary>The same behaviour from both stores.</summary>
public sealed class ScoreStoreTests : IAsyncLifetime
{
    private readonly TestStores stores = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => stores.DisposeAsync().AsTask();

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task One_row_per_device_keeps_the_best_and_counts_only_the_room_services_races(string kind)
    {
        await using var store = await stores.CreateAsync(kind);

        // The race counts in posts are the game's claim: the tally comes from the race results alone.
        await store.RecordAsync(new ScorePost("d1", "Ann", "Null", "VN", 500, 1, 0, 0, Guid.NewGuid().ToString()));
        // Lower than the 500 before it, so the best stays, but name, picture and country follow
        // this later post: d1 is now Anna in US, still with 500.
        await store.RecordAsync(new ScorePost("d1", "Anna", "https://p.example/a.png", "US", 200, 2, 3, 1, Guid.NewGuid().ToString()));
        await store.RecordAsync(new ScorePost("d2", "Bob", "Null", "VN", 300, 1000, 0, 0, Guid.NewGuid().ToString()));
        await store.RecordRaceAsync(new RaceResult("d1", "AnnRacer", 1, 0, 0, "race:1"));
        // The two results for d1 add up field by field: 1+0, 0+1 and 0+1 give the (1, 1, 1) rated
        // below. The 1000 claimed in Bob's post adds nothing.
        await store.RecordRaceAsync(new RaceResult("d1", "AnnRacer", 0, 1, 1, "race:2"));
        await store.RecordRaceAsync(new RaceResult("d3", "Newcomer", 1, 0, 0, "race:2"));

        // d3 has raced but never posted, so it appears last with the text "Null" for name and
        // picture and a score of 0.
        Assert.Equal([new BoardRow("Anna", "https://p.example/a.png", 500), new BoardRow("Bob", "Null", 300), new BoardRow("Null", "Null", 0)],
            await store.GetWorldBoardAsync(10, CancellationToken.None));
        // Anna is missing here because her second post moved her from VN to US.
        Assert.Equal([new BoardRow("Bob", "Null", 300)], await store.GetCountryBoardAsync("VN", 10, CancellationToken.None));
        // The name on this board comes from the race result and the picture from the post, hence
        // AnnRacer with Anna's picture. Bob has no race result and gets no row.
        Assert.Equal([new BoardRow("Newcomer", "Null", MultiplayerRating.Of(1, 0, 0)), new BoardRow("AnnRacer", "https://p.example/a.png", MultiplayerRating.Of(1, 1, 1))],
            await store.GetMultiplayerBoardAsync(10, CancellationToken.None));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task Concurrent_posts_and_race_results_are_all_stored(string kind)
    {
        await using var store = await stores.CreateAsync(kind);

        // The 400 pairs of writes are spread over 50 players by i % 50, so writes for one player
        // collide. The one-minute limit turns a deadlock into a failure instead of a hanging run.
        await Task.WhenAll(Enumerable.Range(0, 400).Select(i => Task.Run(() => Task.WhenAll(
            store.RecordAsync(new ScorePost($"d{i % 50}", "P", "Null", "VN", i, 1, 0, 0, Guid.NewGuid().ToString())),
            store.RecordRaceAsync(new RaceResult($"d{i % 50}", "P", 1, 0, 0, $"race:{i}")))))).WaitAsync(TimeSpan.FromMinutes(1));

        var board = await store.GetMultiplayerBoardAsync(100, CancellationToken.None);
        Assert.Equal(50, board.Count);
        // 400 / 50 = 8 wins for each player; a lost update would leave some row with fewer.
        Assert.All(board, row => Assert.Equal(MultiplayerRating.Of(8, 0, 0), row.Value));
        // The highest score posted is i = 399, whichever order the writes land in.
        Assert.Equal(399, (await store.GetWorldBoardAsync(1, CancellationToken.None))[0].Value);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task Initializing_again_keeps_the_data(string kind)
    {
        await using var store = await stores.CreateAsync(kind);
        await store.RecordAsync(new ScorePost("d1", "Ann", "Null", "VN", 42, 0, 0, 0, Guid.NewGuid().ToString()));

        // CreateAsync has already initialized the store once, so this is the second run over
        // existing tables, as after a server restart.
        await store.InitializeAsync(CancellationToken.None);

        Assert.Equal(42, Assert.Single(await store.GetWorldBoardAsync(5, CancellationToken.None)).Value);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task Text_that_looks_like_sql_is_stored_as_text(string kind)
    {
        await using var store = await stores.CreateAsync(kind);

        await store.RecordAsync(new ScorePost("x'); DROP TABLE players; --", "Robert'); --", "Null", "VN", 1, 0, 0, 0, Guid.NewGuid().ToString()));

        Assert.Equal("Robert'); --", Assert.Single(await store.GetWorldBoardAsync(5, CancellationToken.None)).Name);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task A_race_handed_in_twice_counts_once_and_a_post_sent_twice_still_raises_the_best(string kind)
    {
        await using var store = await stores.CreateAsync(kind);

        await store.RecordRaceAsync(new RaceResult("d1", "Ann", 1, 0, 0, "race:1"));
        // Sent at the same moment, so the check for a known race has to hold between concurrent
        // writers and not just one after the other.
        await Task.WhenAll(
            store.RecordRaceAsync(new RaceResult("d1", "Ann", 1, 0, 0, "race:1")),
            store.RecordRaceAsync(new RaceResult("d1", "Ann", 1, 0, 0, "race:1")));
        // The same race is the other player's too: counted for each player once.
        await store.RecordRaceAsync(new RaceResult("d2", "Bob", 0, 1, 0, "race:1"));
        await store.RecordAsync(new ScorePost("d1", "Ann", "Null", "VN", 100, 2, 1, 0, "req-1"));
        // The request id repeats but the score is higher: the repeat is not dropped, and the best
        // goes from 100 to 300.
        await store.RecordAsync(new ScorePost("d1", "Ann", "Null", "VN", 300, 2, 1, 0, "req-1"));

        Assert.Equal([new BoardRow("Ann", "Null", MultiplayerRating.Of(1, 0, 0)), new BoardRow("Bob", "Null", MultiplayerRating.Of(0, 1, 0))],
            await store.GetMultiplayerBoardAsync(10, CancellationToken.None));
        Assert.Equal(300, (await store.GetWorldBoardAsync(1, CancellationToken.None))[0].Value);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [PostgresCase]
    public async Task The_first_credential_registered_for_an_id_keeps_it(string kind)
    {
        await using var store = await stores.CreateAsync(kind);

        Assert.Null(await store.CredentialHashOfAsync("d1", CancellationToken.None));
        // Registering the same hash again answers true, so a client may repeat its registration;
        // only a different hash is turned down, and the stored one stays.
        Assert.True(await store.RegisterAsync("d1", "hash-a", CancellationToken.None));
        Assert.True(await store.RegisterAsync("d1", "hash-a", CancellationToken.None));
        Assert.False(await store.RegisterAsync("d1", "hash-b", CancellationToken.None));
        Assert.Equal("hash-a", await store.CredentialHashOfAsync("d1", CancellationToken.None));
        // Passes by not throwing.
        await store.ProbeWriteAsync("node-1", CancellationToken.None);
    }
}
