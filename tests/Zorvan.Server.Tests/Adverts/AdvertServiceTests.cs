using System.Net;
using System.Net.Http.Json;
using Zorvan.Server.Adverts;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Adverts;

public sealed class AdvertServiceTests
{
    [Fact]
    public async Task Cards_are_handed_out_in_turn_per_format_and_a_view_step_reported_twice_counts_once()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.CreateClient();
        var rewarded = new List<string>();
        for (var i = 0; i < 4; i++)
            rewarded.Add((await client.GetFromJsonAsync<AdvertCreative>("/adverts/next?format=rewarded"))!.Id);
        Assert.Equal(rewarded[0], rewarded[3]);
        Assert.Equal(3, rewarded.Take(3).Distinct().Count());
        Assert.Equal(HttpStatusCode.BadRequest, (await client.GetAsync("/adverts/next?format=banner")).StatusCode);

        var view = new string('a', 32);
        foreach (var kind in new[] { "impression", "impression", "completed" })
            Assert.Equal(HttpStatusCode.NoContent, (await Report(client, view, kind, rewarded[0])).StatusCode);
        var count = Assert.Single((await client.GetFromJsonAsync<List<AdvertViewCount>>("/adverts/report"))!);
        Assert.Equal(new AdvertViewCount(rewarded[0], "rewarded", 1, 1), count);
    }

    [Theory]
    [InlineData("short", "impression", "hoverboards")]
    [InlineData("0123456789abcdef0123456789abcdef", "clicked", "hoverboards")]
    [InlineData("0123456789abcdef0123456789abcdef", "impression", "nothing-like-it")]
    public async Task A_bad_view_report_is_refused_and_counts_nothing(string view, string kind, string creative)
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.CreateClient();
        Assert.Equal(HttpStatusCode.BadRequest, (await Report(client, view, kind, creative)).StatusCode);
        Assert.Empty((await client.GetFromJsonAsync<List<AdvertViewCount>>("/adverts/report"))!);
    }

    [Theory]
    [InlineData("""{ "id": "Bad Id", "headline": "X", "tagline": "", "icon": "coin", "top": "#000000", "bottom": "#FFFFFF", "seconds": 5, "formats": ["rewarded"] }""", "the id")]
    [InlineData("""{ "id": "ok", "headline": "X", "tagline": "", "icon": "coin", "top": "red", "bottom": "#FFFFFF", "seconds": 5, "formats": ["rewarded"] }""", "colours")]
    [InlineData("""{ "id": "ok", "headline": "X", "tagline": "", "icon": "coin", "top": "#000000", "bottom": "#FFFFFF", "seconds": 90, "formats": ["rewarded"] }""", "length")]
    [InlineData("""{ "id": "ok", "headline": "X", "tagline": "", "icon": "coin", "top": "#000000", "bottom": "#FFFFFF", "seconds": 5, "formats": ["banner"] }""", "formats")]
    [InlineData("""{ "id": "ok", """, "ok.json")]
    public void A_bad_card_stops_the_start_naming_its_file_and_fault(string card, string fault)
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-cards-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "ok.json"), card);
            var error = Assert.Throws<InvalidDataException>(() => AdvertCatalogue.Load(folder));
            Assert.Contains("ok.json", error.Message);
            Assert.Contains(fault, error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Task<HttpResponseMessage> Report(HttpClient client, string view, string kind, string creative) =>
        client.PostAsync("/adverts/views", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["view"] = view, ["kind"] = kind, ["creative"] = creative, ["format"] = "rewarded", ["unit"] = "u", ["device"] = "d",
        }));
}
