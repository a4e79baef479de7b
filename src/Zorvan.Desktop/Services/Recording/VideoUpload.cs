using System.Net.Http.Headers;

namespace Zorvan.Desktop.Services.Recording;

/// <summary>Uploads a video to the game server's video endpoint with its metadata fields, off the game's thread.</summary>
internal static class VideoUpload
{
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromMinutes(2) };

    /// <summary>True when the server took the video.</summary>
    public static async Task<bool> SendAsync(string address, string file, IReadOnlyDictionary<string, string> metadata, Action<string> report)
    {
        try
        {
            using var form = new MultipartFormDataContent();
            foreach (var (name, value) in metadata)
                form.Add(new StringContent(value), name);
            await using var video = File.OpenRead(file);
            var content = new StreamContent(video);
            content.Headers.ContentType = new MediaTypeHeaderValue("video/mp4");
            form.Add(content, "video", Path.GetFileName(file));
            using var answer = await client.PostAsync(address, form);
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
