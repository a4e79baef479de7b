namespace Zorvan.Engine.Animation;

/// <summary>The kind of the one argument an animation event passes to its method.</summary>
public enum EventArgumentKind
{
    None,
    String,
    Int,
    Float,
}

/// <summary>
/// A call at a clip time of a method by name on the components of the animated object; the method takes no
/// parameter or one of <see cref="ArgumentKind"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string methodName)
    {
        Time = time;
        MethodName = methodName;
    }

    public AnimationEvent(float time, string methodName, string argument) : this(time, methodName)
    {
        ArgumentKind = EventArgumentKind.String;
        StringArgument = argument;
    }

    public AnimationEvent(float time, string methodName, int argument) : this(time, methodName)
    {
        ArgumentKind = EventArgumentKind.Int;
        IntArgument = argument;
    }

    public AnimationEvent(float time, string methodName, float argument) : this(time, methodName)
    {
        ArgumentKind = EventArgumentKind.Float;
        FloatArgument = argument;
    }

    public float Time { get; }
    public string MethodName { get; }
    public EventArgumentKind ArgumentKind { get; }
    public string StringArgument { get; } = "";
    public int IntArgument { get; }
    public float FloatArgument { get; }

    public override string ToString() => $"{MethodName} at {Time:0.###} s";
}
