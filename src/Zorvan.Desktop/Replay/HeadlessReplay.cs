using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>--replay FILE --headless: simulates the recorded run as fast as the machine allows and prints what it came to.</summary>
internal static class HeadlessReplay
{
    public static int Run(string path, TextWriter output)
    {
        if (ReplayFile.Read(path) is not { } recording)
            return 2;
        output.WriteLine(ReplayFile.Report(recording, RunReplay.Simulate(recording)));
        return 0;
    }
}
