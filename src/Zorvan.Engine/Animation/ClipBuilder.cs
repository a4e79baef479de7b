/*
 * Collects keys, float channels and events through chained calls and turns them into an
 * AnimationClip in Build. Bone data sits in four parallel lists (paths, positions, rotations,
 * scales) where one index stands for one bone; Bone hands out that index, and Move, Rotate and
 * Scale append to the list found there. Keys may come in any order, because BoneTrack and
 * FloatTrack sort copies of them by time. Wrap mode and ease hold for the whole clip, so the last
 * call wins wherever it stands in the chain.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Animation;

/// <summary>
/// Compact authoring of clips in content code:
/// <c>new ClipBuilder("runNormal", 0.6f).Rotate("Hips/LegL", (0, (30, 0, 0)), (0.3f, (-30, 0, 0)), (0.6f, (30, 0, 0))).Build()</c>.
/// Rotations are Euler degrees (z, then x, then y) turned into quaternions; keys more than 180° apart take the short way.
/// Several calls on the same path fill the channels of one bone.
/// </summary>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly float length;
    private readonly List<string> paths = [];
    private readonly List<List<Keyframe<Vector3>>> positions = [];
    private readonly List<List<Keyframe<Quaternion>>> rotations = [];
    private readonly List<List<Keyframe<Vector3>>> scales = [];
    private readonly List<FloatTrack> floats = [];
    private readonly List<AnimationEvent> events = [];
    private WrapMode wrapMode = WrapMode.Once;
    private Ease ease = Ease.Linear;

    public ClipBuilder(string name, float length)
    {
        this.name = name;
        this.length = length;
    }

    public ClipBuilder Wrap(WrapMode mode)
    {
        wrapMode = mode;
        return this;
    }

    public ClipBuilder Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public ClipBuilder Move(string path, params (float Time, (float X, float Y, float Z) Position)[] keys)
    {
        var list = positions[Bone(path)];
        foreach (var (time, (x, y, z)) in keys)
            list.Add(new Keyframe<Vector3>(time, new Vector3(x, y, z)));
        return this;
    }

    public ClipBuilder Rotate(string path, params (float Time, (float X, float Y, float Z) Euler)[] keys)
    {
        var list = rotations[Bone(path)];
        // Whole turns are lost in the quaternion: keys at 0 and 360 degrees are the same rotation,
        // so nothing moves between them. A full spin needs steps below 180, such as 0, 120, 240,
        // 360.
        foreach (var (time, (x, y, z)) in keys)
            list.Add(new Keyframe<Quaternion>(time, VectorMath.Euler(x, y, z)));
        return this;
    }

    public ClipBuilder Scale(string path, params (float Time, (float X, float Y, float Z) Scale)[] keys)
    {
        var list = scales[Bone(path)];
        foreach (var (time, (x, y, z)) in keys)
            list.Add(new Keyframe<Vector3>(time, new Vector3(x, y, z)));
        return this;
    }

    /// <summary>The same factor on all three axes (a dialog popping open).</summary>
    public ClipBuilder Scale(string path, params (float Time, float Factor)[] keys)
    {
        var list = scales[Bone(path)];
        foreach (var (time, factor) in keys)
            list.Add(new Keyframe<Vector3>(time, new Vector3(factor)));
        return this;
    }

    /// <summary>
    /// Each call makes a track of its own, so keys from two calls for one channel are not merged;
    /// PoseMixer averages such tracks. A call without keys throws here, in the FloatTrack
    /// constructor, and not in Build.
    /// </summary>
    public ClipBuilder Float(string path, string channel, params (float Time, float Value)[] keys)
    {
        var list = new Keyframe<float>[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            list[i] = new Keyframe<float>(keys[i].Time, keys[i].Value);
        floats.Add(new FloatTrack(path, channel, list));
        return this;
    }

    public ClipBuilder Event(float time, string methodName)
    {
        events.Add(new AnimationEvent(time, methodName));
        return this;
    }

    public ClipBuilder Event(float time, string methodName, string argument)
    {
        events.Add(new AnimationEvent(time, methodName, argument));
        return this;
    }

    public ClipBuilder Event(float time, string methodName, int argument)
    {
        events.Add(new AnimationEvent(time, methodName, argument));
        return this;
    }

    public ClipBuilder Event(float time, string methodName, float argument)
    {
        events.Add(new AnimationEvent(time, methodName, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var bones = new BoneTrack[paths.Count];
        // Each key list is spread into a new array, so keys added to the builder later do not
        // reach these tracks. A channel without keys becomes an empty array, which PoseMixer
        // skips.
        for (var i = 0; i < bones.Length; i++)
            bones[i] = new BoneTrack(paths[i], [.. positions[i]], [.. rotations[i]], [.. scales[i]]);
        return new AnimationClip(name, length, wrapMode, bones, floats, events, ease);
    }

    /// <summary>
    /// Returns the index of a known path, or appends the path with an empty list per channel. The
    /// four lists must grow together, or an index would point at another bone's keys.
    /// </summary>
    private int Bone(string path)
    {
        var index = paths.IndexOf(path);
        if (index >= 0)
            return index;
        paths.Add(path);
        positions.Add([]);
        rotations.Add([]);
        scales.Add([]);
        return paths.Count - 1;
    }
}
