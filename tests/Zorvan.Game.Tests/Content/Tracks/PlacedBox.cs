using System.Numerics;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>
/// One solid box laid in a chunk, in the chunk's frame. A moving box slides along z by <see cref="Drift"/> world
/// units for every unit the hero advances once its obstacle's near end is within reach of the hero
/// (<see cref="MovesFrom"/> is the hero's depth at that moment).
/// </summary>
internal sealed class PlacedBox
{
    private readonly Matrix4x4 box;
    private readonly Vector3 min, max;

    public PlacedBox(Matrix4x4 box, bool walkable, TypeBarrier type, float drift, float movesFrom, int wallSide = 0)
    {
        this.box = box;
        Walkable = walkable;
        Type = type;
        WallSide = wallSide;
        Drift = drift;
        MovesFrom = movesFrom;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var point = Vector3.Transform(local, box);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
    }

    public bool Walkable { get; }
    public TypeBarrier Type { get; }
    /// <summary>The side of the track the box is a wall of: -1 left, 1 right, 0 none.</summary>
    public int WallSide { get; }
    public float Drift { get; }
    public float MovesFrom { get; }
    public Vector3 Min => min;
    public Vector3 Max => max;

    /// <summary>Whether <paramref name="point"/> lies inside the box where it was placed.</summary>
    public bool Contains(Vector3 point)
    {
        if (!Matrix4x4.Invert(box, out var inverse))
            return false;
        var local = Vector3.Transform(point, inverse);
        return MathF.Abs(local.X) < 0.5f && MathF.Abs(local.Y) < 0.5f && MathF.Abs(local.Z) < 0.5f;
    }

    /// <summary>Whether both are the same solid box moving the same way.</summary>
    public bool SameAs(PlacedBox other) =>
        box == other.box && Walkable == other.Walkable && Type == other.Type && WallSide == other.WallSide && Drift == other.Drift && MovesFrom == other.MovesFrom;

    /// <summary>How far the box has slid along z when the hero is at <paramref name="depth"/>.</summary>
    public float OffsetAt(float depth) => Drift == 0f || depth <= MovesFrom ? 0f : Drift * (depth - MovesFrom);

    /// <summary>Height of the box's top (or bottom) face straight above (x, z), when the face lies over that point.</summary>
    public bool FaceHeight(float x, float z, bool top, out float height)
    {
        var u = new Vector3(box.M11, box.M12, box.M13);
        var w = new Vector3(box.M31, box.M32, box.M33);
        var centre = Vector3.Transform(new Vector3(0f, top ? 0.5f : -0.5f, 0f), box);
        var determinant = u.X * w.Z - w.X * u.Z;
        height = 0f;
        if (MathF.Abs(determinant) < 1e-6f)
            return false;
        var dx = x - centre.X;
        var dz = z - centre.Z;
        var a = (dx * w.Z - w.X * dz) / determinant;
        var b = (u.X * dz - dx * u.Z) / determinant;
        if (MathF.Abs(a) > 0.5f || MathF.Abs(b) > 0.5f)
            return false;
        height = centre.Y + a * u.Y + b * w.Y;
        return true;
    }
}
