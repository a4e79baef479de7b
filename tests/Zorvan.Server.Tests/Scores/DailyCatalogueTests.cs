/*
 * Tests how the daily missions and challenges are loaded, picked by date and written as records.
 * The rejection tests take a good entry, spoil one piece of its text and expect an error that
 * names the file, the entry and the detail at fault. AssertRejected runs those through the loader
 * by way of a file from WriteCatalogue, and one test starts a whole server to show that the same
 * error stops it.
 */
using Zorvan.Server.Scores.Daily;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Scores;

public sealed class DailyCatalogueTests
{
    /// <summary>
    /// The rejection tests change these by text replacement, so the searched pieces, such as
    /// "count": 5 with its single space, must stay exactly as written here.
    /// </summary>
    private const string GoodMission = """{ "id": "M1", "item": "magnet", "count": 5, "reward": "coins", "amount": 500 }""";
    private const string GoodChallenge = """{ "id": "C1", "word": "JUMP", "reward": "keys", "min": 1, "max": 3 }""";

    [Fact]
    public void The_shipped_catalogue_loads_and_picks_by_date()
    {
        var catalogue = DailyCatalogueLoader.Load(Path.Combine(AppContext.BaseDirectory, "Scores", "Content", "daily-catalogue.json"));
        var day = new DateOnly(2027, 1, 1);

        Assert.NotEmpty(catalogue.Missions);
        Assert.NotEmpty(catalogue.Challenges);
        // Missions repeat in a cycle as long as their list: with 10 of them, day 11 would give the
        // same object as day 1.
        Assert.Same(catalogue.MissionOf(day), catalogue.MissionOf(day.AddDays(catalogue.Missions.Count)));
        // Needs at least two challenges in the shipped catalogue, because a single one would be
        // picked every day.
        Assert.NotSame(catalogue.ChallengeOf(day), catalogue.ChallengeOf(day.AddDays(1)));
    }

    [Fact]
    public void Records_carry_id_date_and_the_game_numbers()
    {
        var day = new DateOnly(2027, 5, 2);

        // The date goes in second place as year-month-day, and the remaining values follow in
        // constructor order. A challenge joins its last two with a comma, here "1,3".
        Assert.Equal("M1;2027-05-02;3;5;0;500", new MissionOffer("M1", 3, 5, 0, 500).ToRecord(day));
        Assert.Equal("C1;2027-05-02;JUMP;1;1,3", new ChallengeOffer("C1", "JUMP", 1, 1, 3).ToRecord(day));
    }

    /// <summary>
    /// The spoiled entry comes second and positions count from 0, hence "mission 1". Most rows
    /// leave its id equal to that of the good entry before it, so the expected field error must not
    /// be hidden by a complaint about the repeated id.
    /// </summary>
    [Theory]
    [InlineData("magnet", "trampoline", "mission 1 (id \"M1\")", "\"item\"")]
    [InlineData("\"count\": 5", "\"count\": 0", "mission 1", "\"count\"")]
    [InlineData("500", "250", "mission 1", "\"amount\"")]
    [InlineData("coins", "gems", "mission 1", "\"reward\"")]
    [InlineData("\"M1\"", "\"M;1\"", "mission 1", "\"id\"")]
    [InlineData("\"count\"", "\"cuont\"", "cuont", "")]
    [InlineData(GoodMission, "null", "mission 1", "empty entry")]
    public void A_bad_mission_stops_the_load_naming_file_and_entry(string good, string bad, string entry, string detail) =>
        AssertRejected($$"""{ "missions": [ {{GoodMission}}, {{GoodMission.Replace(good, bad)}} ], "challenges": [ {{GoodChallenge}} ] }""", entry, detail);

    /// <summary>
    /// The only challenge is the spoiled one, so its position is 0. A word with a space or in lower
    /// case is refused, and so is a max of 0 below a min of 1.
    /// </summary>
    [Theory]
    [InlineData("JUMP", "JU MP", "challenge 0 (id \"C1\")", "\"word\"")]
    [InlineData("JUMP", "jump", "challenge 0", "\"word\"")]
    [InlineData("\"max\": 3", "\"max\": 0", "challenge 0", "\"min\" and \"max\"")]
    [InlineData("\"keys\", \"min\": 1, \"max\": 3", "\"scoreBoosters\", \"min\": 1, \"max\": 8", "challenge 0", "\"min\" and \"max\"")]
    public void A_bad_challenge_stops_the_load_naming_file_and_entry(string good, string bad, string entry, string detail) =>
        AssertRejected($$"""{ "missions": [ {{GoodMission}} ], "challenges": [ {{GoodChallenge.Replace(good, bad)}} ] }""", entry, detail);

    [Fact]
    public void Repeated_ids_and_broken_files_are_rejected()
    {
        // The double dollar sign makes double braces the placeholders, so single braces stay plain
        // JSON. The cases are a repeated id, a text cut off in the middle and a missing list.
        AssertRejected($$"""{ "missions": [ {{GoodMission}}, {{GoodMission}} ], "challenges": [] }""", "mission id \"M1\"", "twice");
        AssertRejected("""{ "missions": [ """, "", "");
        AssertRejected("""{ "missions": [] }""", "", "\"challenges\"");
    }

    [Fact]
    public async Task The_server_does_not_start_on_a_bad_catalogue()
    {
        var file = WriteCatalogue($$"""{ "missions": [ {{GoodMission.Replace("magnet", "rocket")}} ], "challenges": [] }""");

        // ThrowsAsync accepts only this exact type, so the loader's error must leave the server
        // start unwrapped.
        var error = await Assert.ThrowsAsync<DailyCatalogueException>(() =>
            LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Scores:CatalogueFile"] = file }));

        Assert.Contains(file, error.Message);
        Assert.Contains("mission 0 (id \"M1\")", error.Message);
    }

    /// <summary>
    /// The message must also contain the full path, so that whoever reads it knows which file to
    /// correct.
    /// </summary>
    private static void AssertRejected(string json, string entry, string detail)
    {
        var file = WriteCatalogue(json);
        var error = Assert.Throws<DailyCatalogueException>(() => DailyCatalogueLoader.Load(file));
        Assert.Contains(file, error.Message);
        Assert.Contains(entry, error.Message);
        Assert.Contains(detail, error.Message);
    }

    private static string WriteCatalogue(string json)
    {
        // A new folder for each call keeps tests from overwriting each other's catalogue, although
        // the file name is the same.
        var file = Path.Combine(Directory.CreateTempSubdirectory("zorvan-catalogue-").FullName, "catalogue.json");
        File.WriteAllText(file, json);
        return file;
    }
}
