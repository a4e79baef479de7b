using System.Numerics;

namespace Zorvan.Engine.Scene;

/// <summary>
/// Which places of one of the scene's frame lists hold a component that would run now (started, enabled, on an object
/// active in the hierarchy, not destroyed), kept as bits in step with those states. A frame visits the set places in
/// list order, so a list of thousands of pooled, switched-off components costs a few words of bits, not a look at each.
/// </summary>
internal sealed class RunnableSet
{
    private ulong[] words = new ulong[64];

    public void Set(int place, bool runnable)
    {
        var word = place >> 6;
        if (word >= words.Length)
        {
            if (!runnable)
                return;
            Array.Resize(ref words, Math.Max(words.Length * 2, word + 1));
        }
        var bit = 1UL << (place & 63);
        words[word] = runnable ? words[word] | bit : words[word] & ~bit;
    }

    public void Clear() => Array.Clear(words);

    /// <summary>The first set place at or after <paramref name="from"/> and before <paramref name="end"/>, or -1.</summary>
    public int NextFrom(int from, int end)
    {
        if (from >= end)
            return -1;
        var word = from >> 6;
        if (word >= words.Length)
            return -1;
        var bits = words[word] & (ulong.MaxValue << (from & 63));
        while (true)
        {
            if (bits != 0)
            {
                var place = (word << 6) + BitOperations.TrailingZeroCount(bits);
                return place < end ? place : -1;
            }
            if (++word >= words.Length || word << 6 >= end)
                return -1;
            bits = words[word];
        }
    }
}
