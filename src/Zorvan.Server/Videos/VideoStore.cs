using System.Text.Json;

namespace Zorvan.Server.Videos;

/// <summary>The shared gameplay videos, one MP4 and one line of metadata each, in the data folder's "videos".</summary>
public sealed class VideoStore(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>Keeps <paramref name="video"/> under a new id; a file that is not an MP4 is refused (null).</summary>
    public async Task<string?> SaveAsync(Stream video, string name, double score, CancellationToken cancellation)
    {
        Directory.CreateDirectory(Folder);
        var id = Guid.NewGuid().ToString("N");
        var path = PathOf(id);
        var partial = path + ".part";
        await using (var file = File.Create(partial))
            await video.CopyToAsync(file, cancellation);
        if (!IsMp4(partial))
        {
            File.Delete(partial);
            return null;
        }
        File.Move(partial, path);
        await File.WriteAllTextAsync(Path.Combine(Folder, id + ".json"),
            JsonSerializer.Serialize(new { name, score, uploaded = DateTimeOffset.UtcNow }), cancellation);
        return id;
    }

    public string? Find(string id) => Guid.TryParseExact(id, "N", out _) && File.Exists(PathOf(id)) ? PathOf(id) : null;

    private string PathOf(string id) => Path.Combine(Folder, id + ".mp4");

    // An MP4 starts with a box whose type, at bytes 4 to 8, is "ftyp".
    private static bool IsMp4(string path)
    {
        Span<byte> head = stackalloc byte[8];
        using var file = File.OpenRead(path);
        return file.Read(head) == 8 && head[4..].SequenceEqual("ftyp"u8);
    }
}
