namespace Zorvan.Game.Content.Catalogue;

/// <summary>One slot of a character's look ("hair", "top", …) and the named pieces it offers.</summary>
public sealed class WardrobeSlot(string name, IReadOnlyDictionary<string, Func<OutfitPalette, DressShape[]>> pieces)
{
    public string Name { get; } = name;

    public IEnumerable<string> PieceNames => pieces.Keys;

    public bool Has(string piece) => pieces.ContainsKey(piece);

    /// <summary>The shapes of <paramref name="piece"/> in <paramref name="palette"/>; the name must be one the slot offers.</summary>
    public DressShape[] Dress(string piece, OutfitPalette palette) =>
        pieces.TryGetValue(piece, out var build)
            ? build(palette)
            : throw new InvalidDataException($"{Name} '{piece}' is not a known piece; known: {string.Join(", ", pieces.Keys)}");
}
