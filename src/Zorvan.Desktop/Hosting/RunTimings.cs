using System.Diagnostics;
using System.Globalization;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// With --timings: prints when start-up reached each step, in milliseconds since the process started, and at the end
/// the frame times of the window once the menu was interactive. The lines start with "timing:" so a benchmark can read
/// them; the frame times land in an array sized up front so that measuring allocates nothing per frame.
/// </summary>
internal sealed class RunTimings
{
    /// <summary>Frames kept for the summary: ten minutes at 60 frames per second.</summary>
    private const int MaxFrames = 36_000;

    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private readonly double[] frameMilliseconds = new double[MaxFrames];
    private int frames;
    private long lastFrameEnd;

    /// <summary>Where the timed frames went, phase by phase.</summary>
    public FramePhaseTimes Phases { get; } = new(MaxFrames);

    public static RunTimings? StartIf(bool enabled) => enabled ? new RunTimings() : null;

    /// <summary>Prints that start-up reached <paramref name="step"/> now.</summary>
    public void Mark(string step) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timing: {step} {(DateTime.Now - processStart).TotalMilliseconds:0} ms"));

    /// <summary>Frame times count from the frame after this call.</summary>
    public void StartFrames() => lastFrameEnd = Stopwatch.GetTimestamp();

    public void FrameEnded()
    {
        Phases.Mark(FramePhaseTimes.Between);
        if (lastFrameEnd == 0 || frames >= MaxFrames)
        {
            Phases.FrameEnded(null);
            return;
        }
        var now = Stopwatch.GetTimestamp();
        Phases.FrameEnded(frames);
        frameMilliseconds[frames++] = Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds;
        lastFrameEnd = now;
    }

    /// <summary>Prints the median, 99th percentile and the frames per second the median allows.</summary>
    public void ReportFrames()
    {
        if (frames == 0)
            return;
        var sorted = frameMilliseconds.AsSpan(0, frames);
        sorted.Sort();
        var median = sorted[frames / 2];
        var p99 = sorted[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timing: frames {frames} median {median:0.000} ms p99 {p99:0.000} ms fps {1000.0 / median:0.0}"));
        Phases.Report(frames);
    }
}
