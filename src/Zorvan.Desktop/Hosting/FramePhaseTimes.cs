using System.Diagnostics;
using System.Globalization;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// With --timings: where each timed frame of the window went, phase by phase. A mark gives the time since the mark
/// before to its phase; a frame's row is kept once the frame is timed (after the menu showed) and dropped before.
/// Rows live in arrays sized up front, so measuring allocates nothing per frame.
/// </summary>
internal sealed class FramePhaseTimes(int maxFrames)
{
    /// <summary>The game's frame without its drawing (input, physics, scripts, animation, end-of-frame work).</summary>
    public const int Game = 0;

    /// <summary>The small pictures cameras render into textures.</summary>
    public const int Pictures = 1;

    /// <summary>The 3D picture of the world.</summary>
    public const int World = 2;

    /// <summary>The interface over it.</summary>
    public const int Interface = 3;

    /// <summary>The draw calls still batched, sent to the renderer, and a recording's copy of the frame.</summary>
    public const int Flush = 4;

    /// <summary>The buffers' swap and the window's events.</summary>
    public const int Present = 5;

    /// <summary>Everything between frames: input read from the window, pacing, audio.</summary>
    public const int Between = 6;

    private static readonly string[] Names = ["game", "pictures", "world", "interface", "flush", "present", "between"];

    private readonly double[][] rows = [.. Names.Select(_ => new double[maxFrames])];
    private readonly double[] current = new double[Names.Length];
    private long last;

    public void Mark(int phase)
    {
        var now = Stopwatch.GetTimestamp();
        if (last != 0)
            current[phase] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    /// <summary>Ends a frame: its row is kept at <paramref name="frame"/>, or dropped when null.</summary>
    public void FrameEnded(int? frame)
    {
        for (var phase = 0; phase < current.Length; phase++)
        {
            if (frame is { } at)
                rows[phase][at] = current[phase];
            current[phase] = 0;
        }
    }

    /// <summary>Prints each phase's median, 99th percentile and mean over the first <paramref name="frames"/> rows.</summary>
    public void Report(int frames)
    {
        if (frames == 0)
            return;
        for (var phase = 0; phase < Names.Length; phase++)
        {
            var times = rows[phase].AsSpan(0, frames);
            var mean = 0.0;
            foreach (var time in times)
                mean += time / frames;
            times.Sort();
            var p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"timing: phase {Names[phase]} median {times[frames / 2]:0.000} ms p99 {p99:0.000} ms mean {mean:0.000} ms"));
        }
    }
}
