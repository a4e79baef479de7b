namespace Zorvan.Engine.Animation;

/// <summary>
/// The playback of one clip on one player: time, speed, wrap mode, weight. <see cref="Time"/> stays within one pass
/// (within [0, Length) for Loop and [0, 2 × Length) for PingPong), so it never loses precision on a long run.
/// </summary>
public sealed class AnimationState
{
    /// <summary>The most passes of a looping clip one frame walks through for events; a longer step drops the rest.</summary>
    private const int MaxPassesPerStep = 16;
    private const float BeforeStart = -1f;

    private float speed = 1f;
    private float time;
    private float weight = 1f;
    // Events after this sample time (before it, going backwards) have yet to fire in the current pass.
    private float eventCursor = BeforeStart;

    internal AnimationState(AnimationClip clip, object owner)
    {
        Clip = clip;
        Owner = owner;
        WrapMode = clip.WrapMode;
    }

    public string Name => Clip.Name;
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }

    /// <summary>True while the state plays; setting it pauses or resumes without rewinding.</summary>
    public bool Enabled { get; set; }

    /// <summary>Multiplies the player's frame time; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f))
                throw new ArgumentOutOfRangeException(nameof(value), $"clip '{Name}' cannot play at speed {value}: backward playback is not supported");
            speed = value;
        }
    }

    /// <summary>Seconds into the clip; setting 0 rewinds, and events at time 0 fire again.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Wrap(Math.Max(0f, value));
            eventCursor = time == 0f ? BeforeStart : SampleTime;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Share of the pose when several states blend (a cross-fade).</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = Math.Clamp(value, 0f, 1f);
            TargetWeight = weight;
            FadeRate = 0f;
        }
    }

    internal object Owner { get; }
    internal ClipBinding? Binding { get; set; }
    internal float TargetWeight { get; private set; } = 1f;
    internal float FadeRate { get; private set; }

    /// <summary>The time at which the pose is read.</summary>
    internal float SampleTime => WrapMode == WrapMode.PingPong && time > Length ? 2f * Length - time : Math.Min(time, Length);

    internal bool ReachedEnd => time >= Length;

    internal AnimationState CopyFor(object owner) => new(Clip, owner)
    {
        WrapMode = WrapMode,
        Enabled = Enabled,
        speed = speed,
        time = time,
        weight = weight,
        eventCursor = eventCursor,
        TargetWeight = TargetWeight,
        FadeRate = FadeRate,
    };

    internal void FadeTo(float target, float seconds)
    {
        TargetWeight = target;
        FadeRate = 1f / seconds;
    }

    /// <summary>Moves the weight towards its target; false once a fade-out reached 0.</summary>
    internal bool StepFade(float delta)
    {
        if (FadeRate <= 0f)
            return true;
        weight = Mathematics.VectorMath.MoveTowards(weight, TargetWeight, FadeRate * delta);
        if (weight == TargetWeight)
            FadeRate = 0f;
        return weight > 0f || TargetWeight > 0f;
    }

    internal void StopAndRewind()
    {
        Enabled = false;
        Time = 0f;
        weight = TargetWeight = 1f;
        FadeRate = 0f;
    }

    /// <summary>
    /// Advances by <paramref name="delta"/> clip seconds, adding the events passed to <paramref name="fired"/> in the order
    /// they were passed. False when a Once clip reached its end (the caller samples the last pose, then stops it).
    /// </summary>
    internal bool Advance(float delta, List<FiredEvent> fired)
    {
        var length = Length;
        if (length <= 0f)
        {
            Fire(eventCursor, 0f, fired);
            eventCursor = 0f;
            return WrapMode != WrapMode.Once;
        }
        switch (WrapMode)
        {
            case WrapMode.Loop:
                AdvanceLoop(delta, length, fired);
                return true;
            case WrapMode.PingPong:
                AdvancePingPong(delta, length, fired);
                return true;
            default:
                var to = Math.Min(time + delta, length);
                Fire(eventCursor, to, fired);
                eventCursor = to;
                time = to;
                return WrapMode != WrapMode.Once || to < length;
        }
    }

    private void AdvanceLoop(float delta, float length, List<FiredEvent> fired)
    {
        var to = time + delta;
        for (var pass = 0; to >= length; pass++)
        {
            if (pass == MaxPassesPerStep)
            {
                to %= length;
                break;
            }
            Fire(eventCursor, length, fired);
            eventCursor = BeforeStart;
            to -= length;
        }
        Fire(eventCursor, to, fired);
        eventCursor = to;
        time = to;
    }

    private void AdvancePingPong(float delta, float length, List<FiredEvent> fired)
    {
        var remaining = delta;
        for (var pass = 0; remaining > 0f && pass < MaxPassesPerStep * 2; pass++)
        {
            if (time < length)
            {
                var to = Math.Min(time + remaining, length);
                remaining -= to - time;
                Fire(eventCursor, to, fired);
                eventCursor = to;
                time = to;
            }
            else
            {
                var to = Math.Min(time + remaining, 2f * length);
                remaining -= to - time;
                var sampleTo = 2f * length - to;
                FireBackward(eventCursor, sampleTo, fired);
                eventCursor = sampleTo;
                time = to >= 2f * length ? 0f : to;
            }
        }
        if (remaining > 0f)
            time = Wrap(time + remaining);
    }

    private float Wrap(float value) => WrapMode switch
    {
        WrapMode.Loop when Length > 0f => value % Length,
        WrapMode.PingPong when Length > 0f => value % (2f * Length),
        _ => Math.Min(value, Length),
    };

    /// <summary>Events with from &lt; time ≤ to, forwards.</summary>
    private void Fire(float from, float to, List<FiredEvent> fired)
    {
        var events = Clip.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var at = events[i].Time;
            if (at > from && at <= to)
                fired.Add(new FiredEvent(events[i], Clip));
        }
    }

    /// <summary>Events with to ≤ time &lt; from, backwards.</summary>
    private void FireBackward(float from, float to, List<FiredEvent> fired)
    {
        var events = Clip.Events;
        for (var i = events.Length - 1; i >= 0; i--)
        {
            var at = events[i].Time;
            if (at < from && at >= to)
                fired.Add(new FiredEvent(events[i], Clip));
        }
    }

    public override string ToString() => $"{Name} at {time:0.###} s{(Enabled ? " playing" : "")}";
}
