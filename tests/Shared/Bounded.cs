namespace Zorvan.Tests.Shared;

/// <summary>Loops of a test that wait on the game: each has a limit, so that a wait that never ends fails and names what it waited for.</summary>
internal static class Bounded
{
    /// <summary>Runs <paramref name="body"/> while <paramref name="condition"/> holds, at most <paramref name="limit"/> times; returns the times it ran.</summary>
    public static int While(Func<bool> condition, Action body, string what, int limit = 10_000)
    {
        var runs = 0;
        while (condition())
        {
            if (++runs > limit)
                throw new TimeoutException($"{what} did not end within {limit} steps");
            body();
        }
        return runs;
    }
}
