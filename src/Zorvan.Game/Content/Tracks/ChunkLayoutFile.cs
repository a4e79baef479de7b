using System.Text.Json.Serialization;

namespace Zorvan.Game.Content.Tracks;

/// <summary>One track scene as written in a layout file: its theme, whether it is a bonus road, its chunks and their order.</summary>
public sealed class SceneLayout
{
    public required string Theme { get; init; }
    /// <summary>"normal" (a theme the runner runs through) or "bonus" (a bonus road).</summary>
    public string Kind { get; init; } = SceneKinds.Normal;
    public required List<ChunkLayout> Chunks { get; init; }
    /// <summary>Chunk codes in the order they are laid, repeats allowed; the chunks in file order when absent.</summary>
    public List<string>? Sequence { get; init; }
}

public static class SceneKinds
{
    public const string Normal = "normal", Bonus = "bonus";
}

/// <summary>One chunk: a stretch of track centred on its origin, <see cref="Length"/> world units long.</summary>
public sealed class ChunkLayout
{
    public required string Code { get; init; }
    /// <summary>World units along z.</summary>
    public required float Length { get; init; }
    /// <summary>Codes of chunks that may be laid in this one's place; required, [] for none.</summary>
    public required List<string> Variants { get; init; }
    /// <summary>Chance in percent that a variant is laid instead.</summary>
    public int PercentVariant { get; init; }
    public bool SupportMenu { get; init; } = true;
    public List<PieceLayout> Pieces { get; init; } = [];
}

/// <summary>
/// One placed model, or a row of <see cref="Count"/> copies <see cref="Spacing"/> world units apart going ahead from
/// <see cref="Z"/>. Obstacles and pickups are shown afresh each time the chunk is laid; scenery always stays.
/// </summary>
public sealed class PieceLayout
{
    public required string Kind { get; init; }
    /// <summary>-1 left, 0 centre, 1 right; lanes are <see cref="LaneWidth"/> world units apart. Exclusive with <see cref="X"/>.</summary>
    public int? Lane { get; init; }
    public float? X { get; init; }
    public float Y { get; init; }
    /// <summary>World units from the chunk's centre.</summary>
    public required float Z { get; init; }
    /// <summary>Degrees about the vertical axis.</summary>
    public float Rotation { get; init; }
    public int Count { get; init; } = 1;
    public float Spacing { get; init; }
    /// <summary>Obstacles and pickups: chance in percent that the piece shows when its chunk is laid.</summary>
    public int? PercentShow { get; init; }
    /// <summary>Obstacles: world units per physics step along z at game speed 1; negative drives towards the runner.</summary>
    public float? SpeedMove { get; init; }
    /// <summary>Obstacles and single pickups: what shows in their place when they do not.</summary>
    public PieceLayout? Alternative { get; init; }
    /// <summary>Scenery hidden at the lowest effects setting.</summary>
    public bool TwoSide { get; init; }

    [JsonIgnore]
    public float LocalX => X ?? (Lane ?? 0) * LaneWidth;

    public const float LaneWidth = 5f;
}
