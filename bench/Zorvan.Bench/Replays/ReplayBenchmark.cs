using System.Diagnostics;
using System.Globalization;
using Zorvan.Bench.Autopilot;
using Zorvan.Bench.Report;
using Zorvan.Engine.Time;
using Zorvan.Game.Replays;

namespace Zorvan.Bench.Replays;

/// <summary>
/// The runs' recordings: the autopilot plays with window-like frames (whole microseconds around 1/60 s, jittered as a
/// window's are), the shipped recorder records each run, and every recording is then replayed headless. Figures: the
/// recording's size and the replay's CPU time per game minute, with the live game's own CPU time per game minute as
/// the peer (a replay simulates the same frames).
/// </summary>
public sealed class ReplayBenchmark : IBenchmark
{
    /// <summary>A ten-minute run in well under 100 KB, with frames more irregular than a window's.</summary>
    private const double SizeGoalBytesPerMinute = 7_500;
    /// <summary>What verifying a run on the server may cost.</summary>
    private const double ReplayGoalMsPerMinute = 60;
    /// <summary>How far a frame strays from 1/60 s, in microseconds either way.</summary>
    private const int JitterMicroseconds = 2_500;

    public string Name => "replay";

    public string Description => "recording size and replay CPU time per game minute (args: [game seconds] [seed])";

    public Task RunAsync(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 900;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 11;
        var (recordings, liveCpu) = Play(seed, seconds);
        var liveMsPerMinute = liveCpu.TotalMilliseconds / (seconds / 60);
        if (recordings.Count == 0)
            throw new InvalidOperationException("the autopilot finished no run to record");
        var minutes = recordings.Sum(r => r.Seconds) / 60;
        var bytes = recordings.Sum(r => (double)r.ToBytes().Length);
        var replayCpu = TimeSpan.Zero;
        var reproduced = 0;
        foreach (var recording in recordings)
        {
            var before = Process.GetCurrentProcess().TotalProcessorTime;
            var outcome = RunReplay.Simulate(recording);
            replayCpu += Process.GetCurrentProcess().TotalProcessorTime - before;
            reproduced += outcome == recording.Claimed ? 1 : 0;
        }
        var longest = recordings.MaxBy(r => r.Seconds)!;
        Console.WriteLine($"{recordings.Count} runs recorded, {minutes:0.0} game minutes; the longest {longest.Seconds / 60:0.0} min in {longest.ToBytes().Length:N0} bytes");
        Console.WriteLine($"{reproduced} of {recordings.Count} replays reached the outcome their recording claims");
        Figures.Record("recording size per game minute", bytes / minutes, " B", Goal.AtMost(SizeGoalBytesPerMinute), format: "N0");
        Figures.Record("replay CPU time per game minute", replayCpu.TotalMilliseconds / minutes, " ms", Goal.Below(ReplayGoalMsPerMinute),
            new Peer("the live game, menus and pages included", liveMsPerMinute), format: "N1");
        Figures.Record("replays reproduced", reproduced, $" of {recordings.Count}", Goal.AtLeast(recordings.Count), format: "N0");
        return Task.CompletedTask;
    }

    private static (List<RunRecording> Recordings, TimeSpan Cpu) Play(int seed, double seconds)
    {
        var recordings = new List<RunRecording>();
        var jitter = new Random(seed);
        using var game = AutopilotGame.Start(seed);
        var hooked = false;
        var frames = (long)(seconds * AutopilotGame.FramesPerSecond);
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 0L; frame < frames; frame++)
        {
            var micros = 16_667 + jitter.Next(-JitterMicroseconds, JitterMicroseconds + 1);
            game.App.Tick(FrameClock.ToSeconds(micros));
            if (!hooked && RunRecorder.Instance is { } recorder)
            {
                recorder.Recorded += recordings.Add;
                hooked = true;
            }
        }
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - before;
        Console.WriteLine(game.Summary());
        return (recordings, cpu);
    }
}
