using System.Numerics;

namespace Zorvan.Engine.Animation;

/// <summary>
/// The keys of one bone: a path of child names below the animated object ("" is the object itself, "Hips/LegL" a
/// descendant). Each channel may be empty, and an empty channel leaves that part of the transform alone.
/// </summary>
public sealed class BoneTrack
{
    public BoneTrack(string path, Keyframe<Vector3>[] positions, Keyframe<Quaternion>[] rotations, Keyframe<Vector3>[] scales)
    {
        Path = path;
        Positions = Sorted(positions);
        Rotations = Sorted(rotations);
        Scales = Sorted(scales);
    }

    public string Path { get; }
    public Keyframe<Vector3>[] Positions { get; }
    public Keyframe<Quaternion>[] Rotations { get; }
    public Keyframe<Vector3>[] Scales { get; }

    internal static Keyframe<T>[] Sorted<T>(Keyframe<T>[] keys)
    {
        var copy = (Keyframe<T>[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.Time.CompareTo(b.Time));
        return copy;
    }
}
