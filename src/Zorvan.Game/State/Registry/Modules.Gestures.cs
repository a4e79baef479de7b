using Zorvan.Game.Flow.Input;

namespace Zorvan.Game.State.Registry;

// The run's gesture reader and the swipe sensitivity it follows.
public static partial class Modules
{
    /// <summary>The main page's gesture reader, registered when it wakes.</summary>
    public static TouchGestures? touchGestures;

    private static void ResetGestures() => touchGestures = null;

    /// <summary>
    /// Applies <see cref="valueSensitivity"/> to the swipe thresholds: (50 − sensitivity) / 5 reference pixels more
    /// than the base, so a higher sensitivity needs a shorter swipe.
    /// </summary>
    public static void UpdateValueSensitivity() => touchGestures?.ApplySensitivityOffset(SensitivityOffset(valueSensitivity));

    /// <summary>The threshold change, in whole reference pixels, for a sensitivity from 0 to 100.</summary>
    public static float SensitivityOffset(int sensitivity) => MathF.Round((50f - sensitivity) / 10f * 2f);
}
