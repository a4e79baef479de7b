namespace Zorvan.Engine.Animation;

/// <summary>
/// A keyframed animation asset, shared by every object that plays it: bone tracks, float channels and events
/// over <see cref="Length"/> seconds. Build one with <see cref="ClipBuilder"/>.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode, IReadOnlyList<BoneTrack> bones,
        IReadOnlyList<FloatTrack>? floats = null, IReadOnlyList<AnimationEvent>? events = null, Ease ease = Ease.Linear)
    {
        if (!(length >= 0f))
            throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}' needs a length of 0 or more");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        Ease = ease;
        Bones = [.. bones];
        Floats = floats is null ? [] : [.. floats];
        var sortedEvents = events is null ? [] : events.ToArray();
        Array.Sort(sortedEvents, static (a, b) => a.Time.CompareTo(b.Time));
        foreach (var e in sortedEvents)
            if (!(e.Time >= 0f && e.Time <= length))
                throw new ArgumentOutOfRangeException(nameof(events), $"event '{e.MethodName}' of clip '{name}' is at {e.Time} s, outside the clip's {length} s");
        Events = sortedEvents;
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>The wrap mode a new state of this clip starts with.</summary>
    public WrapMode WrapMode { get; }
    public Ease Ease { get; }
    public BoneTrack[] Bones { get; }
    public FloatTrack[] Floats { get; }
    /// <summary>Events in time order.</summary>
    public AnimationEvent[] Events { get; }

    /// <summary>A clip that animates nothing, for controller states that only wait or fire events.</summary>
    public static AnimationClip Empty(string name, float length = 0f) => new(name, length, WrapMode.Once, []);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
