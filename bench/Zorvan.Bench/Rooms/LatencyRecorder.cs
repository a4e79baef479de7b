/*
 * Collects samples under one lock, keeping only those added between Start and Stop.
 */
namespace Zorvan.Bench.Rooms;

/// <summary>Delivery latencies of the measured window, in milliseconds, from any thread.</summary>
internal sealed class LatencyRecorder
{
    private readonly Lock gate = new();
    private List<double> samples = [];
    private bool recording;

    public void Start()
    {
        lock (gate)
        {
            samples = new List<double>(1 << 20);
            recording = true;
        }
    }

    /// <summary>
    /// Hands out the list itself, not a copy. Recording is off by then, so late Add calls leave it
    /// alone and the caller can sort it without the lock.
    /// </summary>
    public List<double> Stop()
    {
        lock (gate)
        {
            recording = false;
            return samples;
        }
    }

    public void Add(double milliseconds)
    {
        lock (gate)
        {
            if (recording)
                samples.Add(milliseconds);
        }
    }

    /// <summary>
    /// Five samples at 0.50 give index 2; Min keeps a fraction of 1 in range.
    /// </summary>
    public static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
}
