using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Zorvan.Bench.Report;
using Zorvan.Game.Replays;
using Zorvan.Server.Verification.Replay;

namespace Zorvan.Bench.Verification;

/// <summary>
/// What checking a posted run costs the score server: CPU time per game minute of a worker replaying autopilot runs
/// with the server's rule sets (each in a load context of its own, as the workers run them), and the recordings' size
/// per game minute. The peer is the same replays in the game's own process, without the load context. Then the
/// built server, as its own process, takes 200 posts of that run at once: board and health latencies while its pool
/// verifies them, beside the same with the pool idle.
/// </summary>
public sealed class VerificationBenchmark : IBenchmark
{
    private const double GoalMillisecondsPerGameMinute = 60;
    private const double GoalKilobytesPerGameMinute = 10;

    public string Name => "verification";

    public string Description => "score server's replay CPU per game minute and recording size (args: [run seconds] [runs] [seed])";

    public async Task RunAsync(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 17;
        var recordings = Enumerable.Range(0, runs).Select(i => RecordedRuns.Play(seed + i, seconds)).ToList();
        var bytes = recordings.Select(r => r.ToBytes()).ToList();
        var minutes = recordings.Sum(r => r.Seconds) / 60;
        Console.WriteLine($"{runs} runs, {minutes:0.0} game minutes, {bytes.Sum(b => b.Length):N0} bytes recorded");

        var catalogue = RuleSetCatalogue.Scan(Path.Combine(AppContext.BaseDirectory, "Rules"), NullLogger.Instance);
        using var replayer = new GameRulesReplayer(catalogue, int.MaxValue);
        var limits = new ReplayLimits(3600, TimeSpan.FromMinutes(10), TimeSpan.Zero);
        // The first replay loads the rules and compiles the game's code; a worker pays that once.
        replayer.Replay(bytes[0], limits, CancellationToken.None);
        RunReplay.Simulate(RunRecording.FromBytes(bytes[0]));
        var server = CpuMilliseconds(() =>
        {
            foreach (var recording in bytes)
            {
                var verdict = replayer.Replay(recording, limits, CancellationToken.None);
                if (verdict.Kind != ReplayVerdictKind.Reached)
                    throw new InvalidOperationException($"a run did not replay: {verdict.Detail}");
            }
        });
        var inProcess = CpuMilliseconds(() =>
        {
            foreach (var recording in bytes)
                RunReplay.Simulate(RunRecording.FromBytes(recording));
        });

        Figures.Record("replay CPU per game minute", server / minutes, " ms", Goal.Below(GoalMillisecondsPerGameMinute),
            new Peer("same replay in the game's process", inProcess / minutes), format: "N1");
        Figures.Record("recording per game minute", bytes.Sum(b => b.Length) / 1024.0 / minutes, " KB", Goal.Below(GoalKilobytesPerGameMinute), format: "N2");

        var first = recordings[0].Claimed!;
        await VerificationLoad.MeasureAsync(bytes[0], Zorvan.Engine.Mathematics.VectorMath.RoundToInt(first.Score), first.Coins, LoadPosts, LoadWindow);
    }

    /// <summary>Runs posted at once for the load part, and how long the reads are timed meanwhile.</summary>
    private const int LoadPosts = 200;
    private static readonly TimeSpan LoadWindow = TimeSpan.FromSeconds(15);

    // The process's CPU time the action took, on the calling thread (nothing else of the benchmark runs meanwhile).
    private static double CpuMilliseconds(Action action)
    {
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        action();
        return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds;
    }
}
