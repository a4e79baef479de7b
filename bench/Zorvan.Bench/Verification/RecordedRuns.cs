using Zorvan.Bench.Autopilot;
using Zorvan.Game.Replays;

namespace Zorvan.Bench.Verification;

/// <summary>Runs the autopilot plays headless, each as the shipped stage recorded it.</summary>
internal static class RecordedRuns
{
    /// <summary><paramref name="runs"/> runs of about <paramref name="dodgeSeconds"/> seconds each (the autopilot stops
    /// dodging then, so the run soon ends).</summary>
    public static List<RunRecording> Play(int seed, double dodgeSeconds, int runs)
    {
        using var game = AutopilotGame.Start(seed, runs, dodgeSeconds);
        var recordings = new List<RunRecording>();
        RunRecorder.Instance!.Recorded += recordings.Add;
        var limit = (long)(runs * (dodgeSeconds + 120) * AutopilotGame.FramesPerSecond);
        for (var frame = 0L; recordings.Count < runs; frame++)
        {
            if (frame > limit)
                throw new InvalidOperationException($"the autopilot finished {recordings.Count} of {runs} runs within {limit} frames");
            game.RunFrames(1);
        }
        return recordings;
    }
}
