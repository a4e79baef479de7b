using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

/// <summary>
/// The values of one round of the flush loop: large enough that a kill often lands mid-write, and built so that a
/// reader can tell a whole round from a mix of two.
/// </summary>
public static class FlushRoundValues
{
    private const int Keys = 20;
    private const int Length = 20_000;

    /// <summary>Every whole store file of a round is at least this long.</summary>
    public const int MinimumFileLength = Keys * Length;

    public static void Write(IPreferenceStore store, int round)
    {
        store.SetInt("round", round);
        for (var k = 0; k < Keys; k++)
            store.SetString("key" + k, ValueFor(round, k));
    }

    /// <summary>The round the store holds, after checking that every value belongs to that same round.</summary>
    public static int ReadConsistentRound(IPreferenceStore store)
    {
        var round = store.GetInt("round", -1);
        Assert.True(round >= 1, "the store holds no complete round");
        for (var k = 0; k < Keys; k++)
            Assert.Equal(ValueFor(round, k), store.GetString("key" + k));
        return round;
    }

    private static string ValueFor(int round, int key) =>
        $"{round}:{key}:" + new string((char)('a' + (round + key) % 26), Length);
}
