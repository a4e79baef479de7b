using System.Numerics;

namespace Zorvan.Engine.Animation;

/// <summary>Reads a key list at a time: the first key before it, the last key after it, linear (eased) in between.</summary>
internal static class KeyframeSampling
{
    public static Vector3 Sample(Keyframe<Vector3>[] keys, float time, Ease ease)
    {
        var i = Locate(keys, time, ease, out var t);
        return t <= 0f ? keys[i].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    public static Quaternion Sample(Keyframe<Quaternion>[] keys, float time, Ease ease)
    {
        var i = Locate(keys, time, ease, out var t);
        return t <= 0f ? keys[i].Value : Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, t);
    }

    public static float Sample(Keyframe<float>[] keys, float time, Ease ease)
    {
        var i = Locate(keys, time, ease, out var t);
        return t <= 0f ? keys[i].Value : keys[i].Value + (keys[i + 1].Value - keys[i].Value) * t;
    }

    /// <summary>The key at or before <paramref name="time"/> and the eased fraction towards the next one (0 when there is none).</summary>
    private static int Locate<T>(Keyframe<T>[] keys, float time, Ease ease, out float fraction)
    {
        fraction = 0f;
        var last = keys.Length - 1;
        if (time <= keys[0].Time)
            return 0;
        if (time >= keys[last].Time)
            return last;
        int low = 0, high = last;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }
        var span = keys[high].Time - keys[low].Time;
        fraction = span > 0f ? EaseCurve.Apply(ease, (time - keys[low].Time) / span) : 1f;
        return low;
    }
}
