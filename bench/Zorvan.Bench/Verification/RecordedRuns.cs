using Zorvan.Bench.Autopilot;
using Zorvan.Game.Replays;

namespace Zorvan.Bench.Verification;

/// <summary>A run the autopilot plays headless, as the shipped stage recorded it.</summary>
internal static class RecordedRuns
{
    /// <summary>The first run of a game started with <paramref name="seed"/>, of about <paramref name="dodgeSeconds"/>
    /// seconds (the autopilot stops dodging then, so the run soon ends).</summary>
    public static RunRecording Play(int seed, double dodgeSeconds)
    {
        using var game = AutopilotGame.Start(seed, 1, dodgeSeconds);
        RunRecording? recorded = null;
        RunRecorder? recorder = null;
        var limit = (long)((dodgeSeconds + 900) * AutopilotGame.FramesPerSecond);
        for (var frame = 0L; recorded is null; frame++)
        {
            if (frame > limit)
                throw new InvalidOperationException($"the autopilot's run with seed {seed} did not end within {limit} frames");
            game.RunFrames(1);
            // The recorder comes with the main stage, once the game has loaded.
            if (recorder is null && RunRecorder.Instance is { } loaded && loaded.Scene == game.Scene)
                (recorder = loaded).Recorded += run => recorded = run;
        }
        return recorded;
    }
}
