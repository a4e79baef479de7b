/*
 * Checks the daily mission and challenge answers over HTTP, first with a clock the test holds and
 * moves, then with a catalogue that has no entries. Both tests fetch through OfferAsync, which
 * insists on status 200 and hands back the raw body, so the format checks work on the exact text,
 * split at semicolons.
 */
using Microsoft.Extensions.DependencyInjection;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Scores;

public sealed class DailyOfferTests
{
    [Fact]
    public async Task Each_day_has_one_mission_and_one_challenge_in_the_game_formats()
    {
        var clock = new FixedClock(new DateTimeOffset(2027, 3, 14, 23, 59, 0, TimeSpan.Zero));
        await using var server = await LoopbackServer.StartAsync(configure: b => b.Services.AddSingleton<TimeProvider>(clock));
        using var client = new ScoreServiceClient(server.CreateClient());

        var mission = await OfferAsync(client, "/GetMissions.php", "MissionsMivo");
        var challenge = await OfferAsync(client, "/GetChallenge.php", "ChallengeMivo");
        Assert.Equal(mission, await OfferAsync(client, "/GetMissions.php", "MissionsMivo"));
        // 23:59 plus two minutes is 00:01 UTC on 15 March, so the same running server, which was
        // given this clock instance, must now answer for the next day.
        clock.Now = clock.Now.AddMinutes(2);
        var nextMission = await OfferAsync(client, "/GetMissions.php", "MissionsMivo");

        var m = mission.Split(';');
        Assert.Equal(6, m.Length);
        Assert.Equal("2027-03-14", m[1]);
        // Fields 2 to 5, after the first field and the date, hold ASCII digits only; the field is
        // passed as the message so a failure shows the offending text.
        Assert.All(m[2..], field => Assert.True(field.All(char.IsAsciiDigit), field));
        var c = challenge.Split(';');
        Assert.Equal(5, c.Length);
        Assert.Equal("2027-03-14", c[1]);
        Assert.Matches("^[A-Z]+$", c[2]);
        Assert.Matches("^[0-9]+,[0-9]+$", c[4]);
        Assert.Equal("2027-03-15", nextMission.Split(';')[1]);
        // The first field has to change with the day, not just the date beside it.
        Assert.NotEqual(m[0], nextMission.Split(';')[0]);
    }

    [Fact]
    public async Task An_empty_catalogue_offers_nothing()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("zorvan-catalogue-").FullName, "empty.json");
        await File.WriteAllTextAsync(file, """{ "missions": [], "challenges": [] }""");
        await using var server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Scores:CatalogueFile"] = file });
        using var client = new ScoreServiceClient(server.CreateClient());

        // With no entries the body is the literal text null under status 200, not an error status.
        Assert.Equal("null", await OfferAsync(client, "/GetMissions.php", "MissionsMivo"));
        Assert.Equal("null", await OfferAsync(client, "/GetChallenge.php", "ChallengeMivo"));
    }

    private static async Task<string> OfferAsync(ScoreServiceClient client, string path, string table)
    {
        var (status, body) = await client.SendAsync(path, new Dictionary<string, string> { ["table"] = table });
        Assert.Equal(System.Net.HttpStatusCode.OK, status);
        return body;
    }
}
