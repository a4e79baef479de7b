using System.Net.Http.Headers;
using Zorvan.Engine.Device;

namespace Zorvan.Desktop.Services.Recording;

/// <summary>
/// Uploads a video to the game server's video endpoint with its metadata fields, for the player's device and signed
/// by its credential, off the game's thread.
/// </summary>
internal static class VideoUpload
{
    public const string CredentialHeader = "X-Zorvan-Credential";
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromMinutes(2) };

    /// <summary>True when the server took the video.</summary>
    public static async Task<bool> SendAsync(string address, string file, IReadOnlyDictionary<string, string> metadata,
        IDeviceServices device, Action<string> report)
    {
        try
        {
            using var form = new MultipartFormDataContent { { new StringContent(device.DeviceId), "device" } };
            foreach (var (name, value) in metadata)
                form.Add(new StringContent(value), name);
            await using var video = File.OpenRead(file);
            var content = new StreamContent(video);
            content.Headers.ContentType = new MediaTypeHeaderValue("video/mp4");
            form.Add(content, "video", Path.GetFileName(file));
            using var upload = new HttpRequestMessage(HttpMethod.Post, address) { Content = form };
            // The secret goes in a header, never in an address that may be logged.
            upload.Headers.Add(CredentialHeader, device.PlayerCredential);
            using var answer = await client.SendAsync(upload);
            if (answer.IsSuccessStatusCode)
                return true;
            report($"recording: the upload was refused (HTTP {(int)answer.StatusCode})");
            return false;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException or UriFormatException
            or InvalidOperationException)
        {
            report($"recording: the upload failed ({error.Message})");
            return false;
        }
    }
}
