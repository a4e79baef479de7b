using Zorvan.Game.Content.Tracks;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>The game's own layout files, as shipped next to the tests, read once.</summary>
internal static class AuthoredTracks
{
    private static readonly Lazy<IReadOnlyList<LayoutSource>> sources = new(() =>
    {
        var files = Directory.GetFiles(ChunkLayoutLoader.DefaultFolder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        return [.. files.Select(file => ChunkLayoutLoader.Read(Path.GetFileName(file), File.ReadAllText(file)))];
    });

    public static IReadOnlyList<LayoutSource> Sources => sources.Value;

    public static IEnumerable<(LayoutSource Source, ChunkLayout Chunk)> Chunks() =>
        Sources.SelectMany(source => source.Scene.Chunks.Select(chunk => (source, chunk)));
}
