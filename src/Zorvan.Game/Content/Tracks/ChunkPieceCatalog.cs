/*
 * Maps the kind names written in layouts to their roles and builders, matching case exactly.
 */
namespace Zorvan.Game.Content.Tracks;

/// <summary>The model kinds layouts may place, by name.</summary>
public sealed class ChunkPieceCatalog
{
    private readonly Dictionary<string, ChunkPieceKind> kinds = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns the catalog so that calls can be chained; a repeated name throws instead of
    /// replacing the first kind.
    /// </summary>
    public ChunkPieceCatalog Add(ChunkPieceKind kind)
    {
        if (!kinds.TryAdd(kind.Name, kind))
            throw new ArgumentException($"model kind '{kind.Name}' is registered twice", nameof(kind));
        return this;
    }

    /// <summary>
    /// On false, kind is null despite its type.
    /// </summary>
    public bool TryGet(string name, out ChunkPieceKind kind) => kinds.TryGetValue(name, out kind!);

    public IEnumerable<string> Names => kinds.Keys;
}
