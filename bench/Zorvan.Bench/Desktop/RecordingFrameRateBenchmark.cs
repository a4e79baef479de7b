using System.Globalization;
using Zorvan.Bench.Report;

namespace Zorvan.Bench.Desktop;

/// <summary>
/// Frames per second of the window under xvfb with and without the screen recorder: the menu over the busiest
/// chunk, uncapped, timed from the first menu frame, once plain and once recording from that frame (30 frames per
/// second copied and encoded by ffmpeg on its own thread). Runs alternate so a busy machine weighs on both alike.
/// </summary>
public sealed class RecordingFrameRateBenchmark : IBenchmark
{
    /// <summary>Most the recording may cost, as a share of the plain frame rate.</summary>
    private const double GoalLoss = 0.05;

    public string Name => "recording-fps";

    public string Description => "window frames per second with and without recording (args: [frames] [rounds])";

    public async Task RunAsync(string[] args)
    {
        var frames = (args.Length > 0 ? args[0] : "1200");
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var chunk = WindowFrameRateBenchmark.BusiestChunkCode();
        await DesktopProgram.BuildAsync();
        var plain = new List<double>();
        var recording = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            plain.Add(await MedianFrameMillisecondsAsync(chunk, frames, record: false));
            recording.Add(await MedianFrameMillisecondsAsync(chunk, frames, record: true));
        }
        var plainFps = 1000.0 / Median(plain);
        var recordingFps = 1000.0 / Median(recording);
        var loss = 1.0 - recordingFps / plainFps;
        Console.WriteLine($"busiest chunk {chunk}, {rounds} rounds of {frames} frames, load average {MachineLoad.Average()}");
        Console.WriteLine($"without recording {plainFps:0.0} fps (rounds: {string.Join(", ", plain.Select(ms => (1000.0 / ms).ToString("0.0", CultureInfo.InvariantCulture)))})");
        Console.WriteLine($"recording         {recordingFps:0.0} fps (rounds: {string.Join(", ", recording.Select(ms => (1000.0 / ms).ToString("0.0", CultureInfo.InvariantCulture)))})");
        Figures.Record("window fps while recording", recordingFps, " fps", null, new Peer("not recording", plainFps), "F1");
        Figures.Record("cost of recording", loss * 100, " %", Goal.AtMost(GoalLoss * 100), format: "F1");
    }

    private static async Task<double> MedianFrameMillisecondsAsync(string chunk, string frames, bool record)
    {
        string[] common = ["--profile", record ? "bench-recording" : "bench-plain", "--offline", "--chunk", chunk, "--frames", frames];
        var timings = await DesktopProgram.RunAsync(record ? [.. common, "--record-video"] : common);
        var summary = timings.Find(line => line.StartsWith("frames ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException("the program reported no frame times:\n" + string.Join('\n', timings));
        // "frames N median X ms p99 Y ms fps Z"
        return double.Parse(summary.Split(' ')[3], CultureInfo.InvariantCulture);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
