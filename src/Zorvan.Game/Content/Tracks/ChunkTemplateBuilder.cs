/*
 * Turns one chunk layout into a template object. Build copies the chunk's settings to a
 * TerrainInformation, then Place puts each piece into the group that fits its role, its count and
 * whether it is an alternative. Place calls itself for alternatives and links the result to the
 * piece it replaces. The groups are handed to the chunk last, once it is known which ones exist.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Tracks;

/// <summary>
/// Builds an inactive chunk template from a validated layout: scenery under "Scenery" (and "TwoSide"), single
/// obstacles and pickups as displays, rows as coin rows, and alternatives as alternates, each wired to the piece it
/// stands in for.
/// </summary>
public sealed class ChunkTemplateBuilder(ChunkPieceCatalog catalog)
{
    /// <summary>
    /// The layout must have passed ChunkLayoutValidator. The variants are copied into a new list,
    /// so the template does not share the layout's.
    /// </summary>
    public TerrainInformation Build(ChunkLayout layout, string theme, SceneObject parent)
    {
        var root = new SceneObject(layout.Code, parent);
        root.SetActive(false);
        var chunk = root.AddComponent<TerrainInformation>();
        chunk.codeTerrain = layout.Code;
        chunk.lengthTerrain = layout.Length;
        chunk.listTerrainRan = [.. layout.Variants];
        chunk.percentRan = layout.PercentVariant;
        chunk.supportMenu = layout.SupportMenu;

        var groups = new ChunkGroups(root, theme);
        foreach (var piece in layout.Pieces)
            Place(piece, groups, asAlternate: false);
        groups.AssignTo(chunk);
        return chunk;
    }

    // Places a piece among the scenery, the displays or the alternates; returns what an owner would switch on in its place.
    private SceneObject? Place(PieceLayout piece, ChunkGroups groups, bool asAlternate)
    {
        // The result goes unchecked because validation has refused unknown kinds; without it kind
        // would be null and the next line would throw.
        catalog.TryGet(piece.Kind, out var kind);
        if (kind.Role == PieceRole.Scenery)
        {
            PlaceRow(piece, kind, piece.TwoSide ? groups.TwoSide : groups.Scenery, groups.Theme);
            return null;
        }
        if (piece.Count > 1)
        {
            var rows = asAlternate ? groups.CoinInsteads : groups.CoinDisplays;
            // Each row gets its own parent, so it can be switched as one object and its Children
            // are exactly this row's copies when the settings are applied.
            var row = new SceneObject($"{piece.Kind} row", rows);
            PlaceRow(piece, kind, row, groups.Theme);
            ApplySettings(row.Children, piece);
            return row;
        }
        var single = PlaceOne(piece, kind, asAlternate ? groups.Insteads : groups.Displays, groups.Theme, piece.Z);
        ApplySettings([single], piece);
        // With A replaced by B and B by C, the inner call places B, links C to B and returns B,
        // which is then linked to A. Both B and C land among the alternates.
        if (piece.Alternative is { } alternative && Place(alternative, groups, asAlternate: true) is { } other)
            SetAlternative(single, other);
        return single;
    }

    /// <summary>
    /// Three copies from z -10 with spacing 4 stand at -10, -6 and -2.
    /// </summary>
    private static void PlaceRow(PieceLayout piece, ChunkPieceKind kind, SceneObject parent, string theme)
    {
        for (var i = 0; i < piece.Count; i++)
            PlaceOne(piece, kind, parent, theme, piece.Z + i * piece.Spacing);
    }

    /// <summary>
    /// Position and rotation are set after the build, so they replace whatever the kind's builder
    /// gave the root. Lane -1 becomes x -5.
    /// </summary>
    private static SceneObject PlaceOne(PieceLayout piece, ChunkPieceKind kind, SceneObject parent, string theme, float z)
    {
        var built = kind.Build(parent, theme);
        built.Transform.LocalPosition = new Vector3(piece.LocalX, piece.Y, z);
        built.Transform.LocalRotation = VectorMath.Euler(0f, piece.Rotation, 0f);
        return built;
    }

    /// <summary>
    /// A setting missing from the layout keeps the value the kind was built with. This matters for
    /// 0, which is a written value and does override. Components are looked for on the piece's
    /// root.
    /// </summary>
    private static void ApplySettings(IReadOnlyList<SceneObject> pieces, PieceLayout layout)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].GetComponent<BarrierController>() is { } barrier)
            {
                barrier.percentShow = layout.PercentShow ?? barrier.percentShow;
                barrier.speedMove = layout.SpeedMove ?? barrier.speedMove;
            }
            else if (pieces[i].GetComponent<ItemInformation>() is { } item)
            {
                item.percentShow = layout.PercentShow ?? item.percentShow;
            }
        }
    }

    /// <summary>
    /// The owner may itself be an alternate, but not a row, so there is one component to link.
    /// </summary>
    private static void SetAlternative(SceneObject piece, SceneObject alternative)
    {
        if (piece.GetComponent<BarrierController>() is { } barrier)
            barrier.objectOther = alternative;
        else if (piece.GetComponent<ItemInformation>() is { } item)
            item.objectOther = alternative;
    }
}
