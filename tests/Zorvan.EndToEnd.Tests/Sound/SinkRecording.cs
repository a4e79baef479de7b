using System.Diagnostics;

namespace Zorvan.EndToEnd.Tests.Sound;

/// <summary>
/// Records the private daemon's null sink through its monitor with parec (16-bit mono at 44,100 Hz), and knows the
/// wall-clock time of its first sample, so the game's reported moments can be found in it.
/// </summary>
internal sealed class SinkRecording : IDisposable
{
    public const int Rate = 44100;

    private readonly Process recorder;
    private readonly List<short> samples = new(Rate * 60);
    private readonly Task reading;
    private long firstSampleUnixMs = -1;

    private SinkRecording(PrivatePulseAudio pulse)
    {
        var start = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[]
            { "-d", PrivatePulseAudio.SinkName + ".monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=20" })
            start.ArgumentList.Add(argument);
        pulse.Isolate(start.Environment);
        recorder = Process.Start(start)!;
        recorder.ErrorDataReceived += (_, _) => { };
        recorder.BeginErrorReadLine();
        reading = Task.Run(Read);
    }

    public static SinkRecording Start(PrivatePulseAudio pulse) => new(pulse);

    private async Task Read()
    {
        var stream = recorder.StandardOutput.BaseStream;
        var buffer = new byte[8192];
        var odd = -1;
        int count;
        while ((count = await stream.ReadAsync(buffer)) > 0)
        {
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            lock (samples)
            {
                var start = 0;
                if (odd >= 0)
                {
                    samples.Add((short)(odd | (buffer[0] << 8)));
                    start = 1;
                    odd = -1;
                }
                for (var i = start; i + 1 < count; i += 2)
                    samples.Add((short)(buffer[i] | (buffer[i + 1] << 8)));
                if ((count - start) % 2 == 1)
                    odd = buffer[count - 1];
                // The first chunk arrives as it is recorded: its first sample sounded a chunk's length before now.
                if (firstSampleUnixMs < 0)
                    firstSampleUnixMs = now - samples.Count * 1000L / Rate;
            }
        }
    }

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds
    {
        get { lock (samples) return samples.Count / (double)Rate; }
    }

    /// <summary>Stops recording and gives the samples with the Unix time (ms) of the first.</summary>
    public (short[] Samples, long FirstSampleUnixMs) Stop()
    {
        if (!recorder.HasExited)
            recorder.Kill();
        recorder.WaitForExit(5000);
        reading.Wait(TimeSpan.FromSeconds(5));
        lock (samples)
            return (samples.ToArray(), firstSampleUnixMs);
    }

    public void Dispose()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
            recorder.WaitForExit(5000);
        }
        recorder.Dispose();
    }
}
