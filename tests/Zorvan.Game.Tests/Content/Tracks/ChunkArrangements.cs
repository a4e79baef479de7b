using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>A pickup as laid in a chunk, at its place in the chunk's frame.</summary>
internal readonly record struct PlacedPickup(string Kind, Vector3 At);

/// <summary>
/// One way a chunk can come out when laid: which optional pieces show, the solid boxes that gives and the pickups
/// that show.
/// </summary>
internal sealed record ChunkArrangement(string Shown, IReadOnlyList<PlacedBox> Boxes, IReadOnlyList<PlacedPickup> Pickups)
{
    public bool SameBoxesAs(ChunkArrangement other) => SameBoxes(Boxes, other.Boxes);

    public static bool SameBoxes(IReadOnlyList<PlacedBox> one, IReadOnlyList<PlacedBox> other)
    {
        if (one.Count != other.Count)
            return false;
        for (var i = 0; i < one.Count; i++)
            if (!one[i].SameAs(other[i]))
                return false;
        return true;
    }
}

/// <summary>
/// Every way a chunk can come out: each obstacle or pickup below 100 % either shows or gives way to its alternative
/// (which decides again), so all combinations are listed, each with its boxes placed in the chunk's frame.
/// </summary>
internal static class ChunkArrangements
{
    /// <summary>The obstacle's near end comes within this many units of the hero before it starts to drive.</summary>
    private const float driveReach = 100f;

    private sealed record Option(string Label, List<PlacedBox> Boxes, List<PlacedPickup> Pickups);

    public static List<ChunkArrangement> Of(ChunkLayout chunk, string theme, PieceShapes shapes, ChunkPieceCatalog catalog, float physicsStep)
    {
        var always = new Option("as laid", [], []);
        var choices = new List<List<Option>>();
        foreach (var piece in chunk.Pieces)
        {
            var options = Options(piece, theme, shapes, catalog, physicsStep);
            if (options.Count == 1)
            {
                always.Boxes.AddRange(options[0].Boxes);
                always.Pickups.AddRange(options[0].Pickups);
            }
            else
                choices.Add(options);
        }
        var result = new List<ChunkArrangement>();
        Combine(choices, 0, [], always, result);
        return result;
    }

    /// <summary>The arrangements that differ in their solid boxes: one of each is enough to sweep.</summary>
    public static List<ChunkArrangement> DistinctBoxes(List<ChunkArrangement> arrangements)
    {
        var distinct = new List<ChunkArrangement>(arrangements.Count);
        foreach (var arrangement in arrangements)
            if (!distinct.Exists(kept => kept.SameBoxesAs(arrangement)))
                distinct.Add(arrangement);
        return distinct;
    }

    private static void Combine(List<List<Option>> choices, int index, List<string> labels, Option laid, List<ChunkArrangement> result)
    {
        if (index == choices.Count)
        {
            result.Add(new ChunkArrangement(labels.Count == 0 ? laid.Label : string.Join(", ", labels), [.. laid.Boxes], [.. laid.Pickups]));
            return;
        }
        foreach (var option in choices[index])
        {
            labels.Add(option.Label);
            var (boxes, pickups) = (laid.Boxes.Count, laid.Pickups.Count);
            laid.Boxes.AddRange(option.Boxes);
            laid.Pickups.AddRange(option.Pickups);
            Combine(choices, index + 1, labels, laid, result);
            laid.Boxes.RemoveRange(boxes, laid.Boxes.Count - boxes);
            laid.Pickups.RemoveRange(pickups, laid.Pickups.Count - pickups);
            labels.RemoveAt(labels.Count - 1);
        }
    }

    // What a piece can turn into: itself, or (below 100 %) whatever its alternative turns into, or nothing.
    private static List<Option> Options(PieceLayout piece, string theme, PieceShapes shapes, ChunkPieceCatalog catalog, float physicsStep)
    {
        catalog.TryGet(piece.Kind, out var kind);
        var shape = shapes.Of(piece.Kind, theme);
        var percent = piece.PercentShow ?? shape.PercentShow;
        var options = new List<Option>();
        if (kind.Role == PieceRole.Scenery || percent > 0)
            options.Add(new($"{piece.Kind} at z {piece.Z} shown", Place(piece, shape, physicsStep),
                kind.Role == PieceRole.Pickup ? Points(piece) : []));
        if (kind.Role == PieceRole.Scenery || percent >= 100)
            return options;
        if (piece.Alternative is { } alternative)
            foreach (var other in Options(alternative, theme, shapes, catalog, physicsStep))
                options.Add(other with { Label = $"{piece.Kind} at z {piece.Z} hidden, {other.Label}" });
        else
            options.Add(new($"{piece.Kind} at z {piece.Z} hidden", [], []));
        return options;
    }

    private static List<PlacedPickup> Points(PieceLayout piece)
    {
        var points = new List<PlacedPickup>(piece.Count);
        for (var i = 0; i < piece.Count; i++)
            points.Add(new PlacedPickup(piece.Kind, new Vector3(piece.LocalX, piece.Y, piece.Z + i * piece.Spacing)));
        return points;
    }

    private static List<PlacedBox> Place(PieceLayout piece, PieceShape shape, float physicsStep)
    {
        var speed = piece.SpeedMove ?? shape.SpeedMove;
        // Per physics step at game speed 1 against the track's units per second at game speed 1: both scale with the game speed.
        var drift = speed / physicsStep / TrackTuning.UnitsPerSecondAtSpeedOne;
        var placed = new List<PlacedBox>();
        for (var i = 0; i < piece.Count; i++)
        {
            var z = piece.Z + i * piece.Spacing;
            var placement = Matrix4x4.CreateFromQuaternion(VectorMath.Euler(0f, piece.Rotation, 0f))
                * Matrix4x4.CreateTranslation(piece.LocalX, piece.Y, z);
            var movesFrom = z - shape.Length / 2f - driveReach;
            foreach (var box in shape.Boxes)
                placed.Add(new PlacedBox(box.Box * placement, box.Walkable, box.Type, drift, movesFrom, box.WallSide));
        }
        return placed;
    }
}
