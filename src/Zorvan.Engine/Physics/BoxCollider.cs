using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>A box that follows its object's world matrix, rotation and scale included.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Size in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (value.X < 0f || value.Y < 0f || value.Z < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), "a box size cannot be negative");
            size = value;
            ShapeChanged = true;
        }
    }

    private protected override WorldShape Orient(in Matrix4x4 world, out Vector3 reach)
    {
        var rowX = new Vector3(world.M11, world.M12, world.M13);
        var rowY = new Vector3(world.M21, world.M22, world.M23);
        var rowZ = new Vector3(world.M31, world.M32, world.M33);
        var scaleX = rowX.Length();
        var scaleY = rowY.Length();
        var scaleZ = rowZ.Length();
        return WorldShape.OrientedBox(
            UnitOr(rowX, scaleX, Vector3.UnitX), UnitOr(rowY, scaleY, Vector3.UnitY), UnitOr(rowZ, scaleZ, Vector3.UnitZ),
            Vector3.Abs(size * new Vector3(scaleX, scaleY, scaleZ)) * 0.5f, out reach);
    }

    // A zero scale flattens the box; its axis direction then no longer matters.
    private static Vector3 UnitOr(Vector3 row, float length, Vector3 fallback) => length > 1e-12f ? row / length : fallback;
}
