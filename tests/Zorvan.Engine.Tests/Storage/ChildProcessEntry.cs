using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

/// <summary>
/// The test assembly's own entry point, for tests that need a process to kill: "flush-loop &lt;folder&gt;" flushes
/// ever-changing preferences to the folder until it is killed.
/// </summary>
public static class ChildProcessEntry
{
    public const string FlushLoop = "flush-loop";

    public static int Main(string[] args)
    {
        if (args is not [FlushLoop, var folder])
        {
            Console.Error.WriteLine($"usage: {FlushLoop} <folder>");
            return 2;
        }
        var store = new FilePreferenceStore(folder, Console.Error.WriteLine);
        // Carries on from the round a previous, killed loop left behind.
        var first = store.GetInt("round") + 1;
        for (var round = first; ; round++)
        {
            FlushRoundValues.Write(store, round);
            store.Flush();
            if (round == first)
                Console.WriteLine("flushing");
        }
    }
}
