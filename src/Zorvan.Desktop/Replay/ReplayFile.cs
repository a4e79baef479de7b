using System.Globalization;
using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>Reading a recording named on the command line, and the JSON line that tells what its replay came to.</summary>
internal static class ReplayFile
{
    /// <summary>The recording in <paramref name="path"/>, or null after saying on the error output why there is none.</summary>
    public static RunRecording? Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var recording = RunRecording.Read(file);
            if (RunReplay.Supports(recording))
                return recording;
            Console.Error.WriteLine($"Zorvan: '{path}' was recorded under rules version {recording.RulesVersion} ({recording.GameVersion}); this game plays version {RunRules.Version}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"Zorvan: '{path}' cannot be replayed: {error.Message}");
        }
        return null;
    }

    /// <summary>One line of JSON: the replayed outcome, the one the recording claims, and whether they are the same.</summary>
    public static string Report(RunRecording recording, RunOutcome replayed) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"replayed\":{replayed.ToJson()},\"claimed\":{recording.Claimed?.ToJson() ?? "null"},\"reproduced\":{(recording.Claimed == replayed ? "true" : "false")},\"rules_version\":{recording.RulesVersion},\"game_seconds\":{recording.Seconds:0.###}}}");
}
