using System.Globalization;
using Zorvan.Bench.Report;
using Zorvan.Bench.Track;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.State.Registry;

namespace Zorvan.Bench.Desktop;

/// <summary>
/// Frames per second of the desktop program's window at 480 × 800 under xvfb (this machine's software renderer), with
/// every track laying the busiest chunk and the autopilot playing runs on it: the median and 99th-percentile frame
/// time of the frames after the menu first showed, the frame rate uncapped.
/// </summary>
public sealed class WindowFrameRateBenchmark : IBenchmark
{
    private const double MedianGoalMs = 8;
    private const double P99GoalMs = 16.7;

    public string Name => "window-fps";

    public string Description => "frames per second in the window under xvfb with the busiest chunk on screen (args: [frames])";

    public async Task RunAsync(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2_400;
        var chunk = BusiestChunkCode();
        await DesktopProgram.BuildAsync();
        var timings = await DesktopProgram.RunAsync("--profile", "bench-fps", "--chunk", chunk, "--autopilot", "--frames",
            frames.ToString(CultureInfo.InvariantCulture));
        var summary = timings.Find(line => line.StartsWith("frames ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException("the program reported no frame times:\n" + string.Join('\n', timings));
        // "frames N median X ms p99 Y ms fps Z"
        var parts = summary.Split(' ');
        var median = double.Parse(parts[3], CultureInfo.InvariantCulture);
        var p99 = double.Parse(parts[6], CultureInfo.InvariantCulture);
        Console.WriteLine($"busiest chunk {chunk}, {parts[1]} frames timed, load average {MachineLoad.Average()}");
        Figures.Record("frame time median", median, " ms", Goal.Below(MedianGoalMs));
        Figures.Record("frame time p99", p99, " ms", Goal.AtMost(P99GoalMs));
        Figures.Record("frames per second at the p99", 1000.0 / p99, " fps", Goal.AtLeast(60), format: "F1");
        // "phase NAME median X ms p99 Y ms mean Z ms": where the frame goes.
        foreach (var phase in timings.Where(line => line.StartsWith("phase ", StringComparison.Ordinal)).Select(line => line.Split(' ')))
        {
            Figures.Record($"phase {phase[1]}, median", double.Parse(phase[3], CultureInfo.InvariantCulture), " ms", null, format: "F3");
            Figures.Record($"phase {phase[1]}, p99", double.Parse(phase[6], CultureInfo.InvariantCulture), " ms", null, format: "F3");
        }
    }

    internal static string BusiestChunkCode()
    {
        Modules.ResetToInitialValues();
        var scene = new Scene(1) { ErrorPolicy = ErrorPolicy.Rethrow };
        var content = ChunkLayoutLoader.LoadFolder(ChunkLayoutLoader.DefaultFolder, StandardPieceKinds.Create(), scene);
        return BusiestChunk.InNormalScenes(content).codeTerrain;
    }
}
