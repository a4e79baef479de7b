using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>One way a chunk can come out when laid: which optional pieces show, and the solid boxes that gives.</summary>
internal sealed record ChunkArrangement(string Shown, IReadOnlyList<PlacedBox> Boxes);

/// <summary>
/// Every way a chunk can come out: each obstacle or pickup below 100 % either shows or gives way to its alternative
/// (which decides again), so all combinations are listed, each with its boxes placed in the chunk's frame.
/// </summary>
internal static class ChunkArrangements
{
    /// <summary>The obstacle's near end comes within this many units of the hero before it starts to drive.</summary>
    private const float driveReach = 100f;

    public static List<ChunkArrangement> Of(ChunkLayout chunk, string theme, PieceShapes shapes, ChunkPieceCatalog catalog, float physicsStep)
    {
        var fixedBoxes = new List<PlacedBox>();
        var choices = new List<List<(string Label, List<PlacedBox> Boxes)>>();
        foreach (var piece in chunk.Pieces)
        {
            var options = Options(piece, theme, shapes, catalog, physicsStep);
            if (options.Count == 1)
                fixedBoxes.AddRange(options[0].Boxes);
            else
                choices.Add(options);
        }
        var result = new List<ChunkArrangement>();
        Combine(choices, 0, [], fixedBoxes, result);
        return result;
    }

    private static void Combine(List<List<(string Label, List<PlacedBox> Boxes)>> choices, int index, List<string> labels,
        List<PlacedBox> boxes, List<ChunkArrangement> result)
    {
        if (index == choices.Count)
        {
            result.Add(new ChunkArrangement(labels.Count == 0 ? "as laid" : string.Join(", ", labels), [.. boxes]));
            return;
        }
        foreach (var (label, optionBoxes) in choices[index])
        {
            labels.Add(label);
            var count = boxes.Count;
            boxes.AddRange(optionBoxes);
            Combine(choices, index + 1, labels, boxes, result);
            boxes.RemoveRange(count, boxes.Count - count);
            labels.RemoveAt(labels.Count - 1);
        }
    }

    // What a piece can turn into: itself, or (below 100 %) whatever its alternative turns into, or nothing.
    private static List<(string Label, List<PlacedBox> Boxes)> Options(PieceLayout piece, string theme, PieceShapes shapes, ChunkPieceCatalog catalog,
        float physicsStep)
    {
        catalog.TryGet(piece.Kind, out var kind);
        var shape = shapes.Of(piece.Kind, theme);
        var percent = piece.PercentShow ?? shape.PercentShow;
        var options = new List<(string, List<PlacedBox>)>();
        if (kind.Role == PieceRole.Scenery || percent > 0)
            options.Add(($"{piece.Kind} at z {piece.Z} shown", Place(piece, shape, physicsStep)));
        if (kind.Role == PieceRole.Scenery || percent >= 100)
            return options;
        if (piece.Alternative is { } alternative)
            foreach (var (label, boxes) in Options(alternative, theme, shapes, catalog, physicsStep))
                options.Add(($"{piece.Kind} at z {piece.Z} hidden, {label}", boxes));
        else
            options.Add(($"{piece.Kind} at z {piece.Z} hidden", []));
        // A pickup shown or not, or a coin row in its place, leaves the same solid boxes: one way to sweep.
        var distinct = new List<(string, List<PlacedBox>)>(options.Count);
        foreach (var option in options)
            if (!distinct.Exists(kept => SameBoxes(kept.Item2, option.Item2)))
                distinct.Add(option);
        return distinct;
    }

    private static bool SameBoxes(List<PlacedBox> one, List<PlacedBox> other)
    {
        if (one.Count != other.Count)
            return false;
        for (var i = 0; i < one.Count; i++)
            if (!one[i].SameAs(other[i]))
                return false;
        return true;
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
                placed.Add(new PlacedBox(box.Box * placement, box.Walkable, box.Type, drift, movesFrom));
        }
        return placed;
    }
}
