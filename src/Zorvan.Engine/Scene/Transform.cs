using System.Numerics;

namespace Zorvan.Engine.Scene;

/// <summary>
/// Local position, rotation and scale of a scene object, with the world values derived through the parents.
/// World matrices are cached and recomputed only after a change in this transform or an ancestor.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;
    // The local matrix is rebuilt only after a local change, not each time a parent's move makes the world stale.
    private bool localDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; localDirty = true; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); localDirty = true; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; localDirty = true; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (set only; reading Euler angles back is ambiguous).</summary>
    public Vector3 LocalEulerAngles
    {
        set => LocalRotation = Mathematics.VectorMath.Euler(value);
    }

    /// <summary>Scale, then rotation, then translation, composed directly: the same numbers as multiplying the three matrices.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (!localDirty)
                return localMatrix;
            localDirty = false;
            var matrix = Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.M11 *= localScale.X; matrix.M12 *= localScale.X; matrix.M13 *= localScale.X;
            matrix.M21 *= localScale.Y; matrix.M22 *= localScale.Y; matrix.M23 *= localScale.Y;
            matrix.M31 *= localScale.Z; matrix.M32 *= localScale.Z; matrix.M33 *= localScale.Z;
            matrix.M41 = localPosition.X; matrix.M42 = localPosition.Y; matrix.M43 = localPosition.Z;
            localMatrix = matrix;
            return matrix;
        }
    }

    /// <summary>Grows each time the world matrix becomes stale, so a cache of something derived from it can tell it moved.</summary>
    internal int Version { get; private set; }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                worldMatrix = Parent is { } parent ? LocalMatrix * parent.WorldMatrix : LocalMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set
        {
            if (Parent is not { } parent)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? Quaternion.Normalize(parent.Rotation * localRotation) : localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The product of the scales up the hierarchy (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * localScale : localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    internal void MarkDirty()
    {
        // A dirty transform's descendants are dirty already.
        if (worldDirty)
            return;
        worldDirty = true;
        Version++;
        var children = SceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.MarkDirty();
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        localDirty = true;
        MarkDirty();
    }
}
