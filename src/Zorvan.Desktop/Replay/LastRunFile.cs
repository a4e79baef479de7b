using Zorvan.Engine.Storage;
using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// With --record FILE: each time a run's recording is complete, it replaces FILE (atomically, so a reader never
/// sees half a recording). The host looks once a frame, after the frame.
/// </summary>
internal sealed class LastRunFile(string path, Action<string> report)
{
    private readonly string path = Path.GetFullPath(path);
    private RunRecording? written;

    public static LastRunFile? For(string? path, Action<string> report) => path is null ? null : new LastRunFile(path, report);

    public void WriteIfNew()
    {
        if (RunRecorder.Instance?.Last is not { } last || ReferenceEquals(last, written))
            return;
        written = last;
        try
        {
            if (Path.GetDirectoryName(path) is { } folder)
                Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, last.ToBytes());
            report($"recording: the run ({last.Claimed?.WholeScore} points, {last.Seconds:0.0} s) is in {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"recording: the run could not be written to {path}: {error.Message}");
        }
    }
}
