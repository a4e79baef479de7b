using Zorvan.Engine.Scene;
using Zorvan.Engine.Storage;
using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// With --record FILE: each time a run's recording is complete, it replaces FILE (atomically, so a reader never
/// sees half a recording). Looked at once a frame, after the frame's work.
/// </summary>
internal sealed class LastRunFile
{
    private readonly string path;
    private readonly Action<string> report;
    private RunRecording? written;

    private LastRunFile(Scene scene, string path, Action<string> report)
    {
        this.path = Path.GetFullPath(path);
        this.report = report;
        scene.AddHook(FramePhase.BeforeDraw, WriteIfNew);
    }

    public static void AttachIf(string? path, Scene scene, Action<string> report)
    {
        if (path is not null)
            _ = new LastRunFile(scene, path, report);
    }

    private void WriteIfNew()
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
