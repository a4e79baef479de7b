using Zorvan.Game.Content.Tracks;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>The game's own layout files, as shipped next to the tests, read once in scene order.</summary>
internal static class AuthoredTracks
{
    private static readonly Lazy<IReadOnlyList<LayoutSource>> sources = new(() => ChunkLayoutLoader.ReadFolder(ChunkLayoutLoader.DefaultFolder));

    public static IReadOnlyList<LayoutSource> Sources => sources.Value;

    public static IEnumerable<(LayoutSource Source, ChunkLayout Chunk)> Chunks() =>
        Sources.SelectMany(source => source.Scene.Chunks.Select(chunk => (source, chunk)));
}
