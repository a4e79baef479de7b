namespace Zorvan.Engine.Animation;

/// <summary>How a clip moves between two keys.</summary>
public enum Ease
{
    Linear,
    /// <summary>Fast start, soft landing: the short interface animations.</summary>
    Out,
    /// <summary>Soft start and soft landing.</summary>
    InOut,
}

internal static class EaseCurve
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Out => 1f - (1f - t) * (1f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        _ => t,
    };
}
