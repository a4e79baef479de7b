using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>Every piece a character can wear, by slot, and the dressing of a whole character from its look.</summary>
public static class Wardrobe
{
    public static WardrobeSlot Hair => HairStyles.Slot;
    public static WardrobeSlot Hat => Hats.Slot;
    public static WardrobeSlot Face => Faces.Slot;
    public static WardrobeSlot Top => Tops.Slot;
    public static WardrobeSlot Bottom => Bottoms.Slot;
    public static WardrobeSlot Shoes => Catalogue.Shoes.Slot;
    public static WardrobeSlot Extra => Extras.Slot;

    /// <summary>The one-piece slots with the piece <paramref name="look"/> names for each.</summary>
    public static IEnumerable<(WardrobeSlot Slot, string Piece)> Chosen(CharacterLook look) =>
    [
        (Hair, look.Hair), (Hat, look.Hat), (Face, look.Face), (Top, look.Top), (Bottom, look.Bottom), (Shoes, look.Shoes),
    ];

    /// <summary>The head, the hands and every chosen piece, in default proportions. Piece names must not repeat.</summary>
    public static List<DressShape> Dress(CharacterLook look, OutfitPalette palette)
    {
        var shapes = new List<DressShape>
        {
            new("Head", "Face", Mesh.Sphere, new(0f, 0.24f, 0f), new(0.46f, 0.48f, 0.44f), palette.Skin),
        };
        shapes.AddRange(S.Pair("Forearm", "Hand", Mesh.Sphere, new(0f, -0.32f, 0f), new(0.16f, 0.16f, 0.16f), palette.Skin));
        foreach (var (slot, piece) in Chosen(look))
            shapes.AddRange(slot.Dress(piece, palette));
        foreach (var extra in look.Extras)
            shapes.AddRange(Extra.Dress(extra, palette));
        var names = new HashSet<string>();
        foreach (var shape in shapes)
            if (!names.Add(shape.Name))
                throw new InvalidDataException($"two pieces of the look are both called '{shape.Name}'");
        return shapes;
    }
}
