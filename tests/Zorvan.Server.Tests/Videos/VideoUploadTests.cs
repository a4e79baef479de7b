/*
 * Posts multipart video uploads to a loopback server and checks both the HTTP answer and the files
 * left in its videos folder. Form builds the video, name and score fields; Upload adds the device
 * field and the credential header and makes the request. The tests cover an accepted upload that
 * can be fetched again, bad fields, and a known device with the wrong credential. Each starts its
 * own server.
 */
using System.Net;
using System.Text.Json;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Server.Tests.Videos;

public sealed class VideoUploadTests
{
    /// <summary>
    /// The readable ftyp and isom mark the file type box that opens an MP4. That is enough to be
    /// accepted here, though no playable video follows.
    /// </summary>
    private static readonly byte[] mp4 = [0, 0, 0, 24, (byte)'f', (byte)'t', (byte)'y', (byte)'p', (byte)'i', (byte)'s', (byte)'o', (byte)'m', 1, 2, 3, 4];

    [Fact]
    public async Task A_shared_video_is_kept_with_its_name_and_score_and_can_be_watched()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.CreateClient();

        using var answer = await client.SendAsync(Upload(Form(mp4, "Zorvan", "1840")));
        Assert.Equal(HttpStatusCode.Created, answer.StatusCode);
        // The body is a JSON string, so it is parsed to drop the quotes before the id goes into a
        // path.
        var id = JsonSerializer.Deserialize<string>(await answer.Content.ReadAsStringAsync())!;

        Assert.Equal(mp4, await client.GetByteArrayAsync($"/videos/{id}"));
        var metadata = JsonDocument.Parse(await File.ReadAllTextAsync(Path.Combine(server.DataFolder, "videos", id + ".json"))).RootElement;
        Assert.Equal(("Zorvan", 1840.0), (metadata.GetProperty("name").GetString(), metadata.GetProperty("score").GetDouble()));
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync("/videos/../scores.db")).StatusCode);
    }

    /// <summary>
    /// Each case has a single fault, so the reason in the answer can be tied to it. NaN is worth
    /// its own case because .NET parses it as a valid double.
    /// </summary>
    [Theory]
    [InlineData(false, "Zorvan", "10", "not an MP4")]
    [InlineData(true, "", "10", "name")]
    [InlineData(true, "Zorvan", "NaN", "score")]
    [InlineData(true, "Zorvan", "-1", "score")]
    public async Task A_bad_upload_is_refused_and_keeps_nothing(bool isMp4, string name, string score, string reason)
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.CreateClient();
        using var answer = await client.SendAsync(Upload(Form(isMp4 ? mp4 : [1, 2, 3, 4, 5, 6, 7, 8, 9], name, score)));
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(reason, await answer.Content.ReadAsStringAsync());
        var folder = Path.Combine(server.DataFolder, "videos");
        // The folder may not exist when nothing was stored, and GetFiles throws on a missing
        // folder, so existence is checked first.
        Assert.True(!Directory.Exists(folder) || Directory.GetFiles(folder).Length == 0);
    }

    [Fact]
    public async Task An_upload_without_the_devices_credential_is_refused_and_keeps_nothing()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.CreateClient();
        // This accepted upload makes the device known with its credential; the empty and the
        // different one below are then refused for the same device.
        Assert.Equal(HttpStatusCode.Created, (await client.SendAsync(Upload(Form(mp4, "Zorvan", "1")))).StatusCode);

        foreach (var credential in new[] { "", "another-credential-of-this-device-0123456789" })
            Assert.Equal(HttpStatusCode.Forbidden, (await client.SendAsync(Upload(Form(mp4, "Zorvan", "1"), credential))).StatusCode);
        // The one video left is that of the accepted upload; the pattern leaves out the metadata
        // file.
        Assert.Single(Directory.GetFiles(Path.Combine(server.DataFolder, "videos"), "*.mp4"));
    }

    private const string device = "7f3a9c21-device", credential = "the-credential-of-this-device-0123456789";

    private static HttpRequestMessage Upload(MultipartFormDataContent form, string secret = credential)
    {
        // This changes the caller's form, so each upload needs a new one from Form.
        form.Add(new StringContent(device), "device");
        var upload = new HttpRequestMessage(HttpMethod.Post, "/videos") { Content = form };
        upload.Headers.Add("X-Zorvan-Credential", secret);
        return upload;
    }

    private static MultipartFormDataContent Form(byte[] video, string name, string score) => new()
    {
        { new ByteArrayContent(video), "video", "last.mp4" },
        { new StringContent(name), "name" },
        { new StringContent(score), "score" },
    };
}
