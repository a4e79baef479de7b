using System.Diagnostics;

namespace Zorvan.EndToEnd.Tests.Sound;

/// <summary>
/// A PulseAudio daemon of the test's own: its runtime, state and home folders in a fresh temporary folder, no
/// default configuration, one null sink (mono, 44,100 Hz) and a socket only this test knows. Stopped on dispose.
/// </summary>
internal sealed class PrivatePulseAudio : IDisposable
{
    public const string SinkName = "zorvan_test";
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(15);

    private readonly string folder = Directory.CreateTempSubdirectory("zorvan-pulse-").FullName;
    private readonly Process daemon;

    private PrivatePulseAudio()
    {
        var start = new ProcessStartInfo("pulseaudio") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[]
        {
            "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "-n", "--log-target=stderr",
            $"--load=module-null-sink sink_name={SinkName} rate=44100 channels=1",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1",
        })
            start.ArgumentList.Add(argument);
        Isolate(start.Environment);
        daemon = Process.Start(start)!;
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.OutputDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();
        daemon.BeginOutputReadLine();
    }

    private string Socket => Path.Combine(folder, "native");

    /// <summary>What a client sets to reach this daemon and no other.</summary>
    public string Server => "unix:" + Socket;

    public static async Task<PrivatePulseAudio> StartAsync()
    {
        var pulse = new PrivatePulseAudio();
        try
        {
            var deadline = DateTime.UtcNow + startLimit;
            while (!File.Exists(pulse.Socket))
            {
                if (pulse.daemon.HasExited)
                    Assert.Fail($"pulseaudio ended at start with code {pulse.daemon.ExitCode}");
                Assert.True(DateTime.UtcNow < deadline, $"pulseaudio made no socket within {startLimit.TotalSeconds} s");
                await Task.Delay(50);
            }
            return pulse;
        }
        catch
        {
            pulse.Dispose();
            throw;
        }
    }

    /// <summary>Points a child process at this daemon: its server, and folders of its own for anything it keeps.</summary>
    public void Isolate(IDictionary<string, string?> environment)
    {
        environment["PULSE_SERVER"] = "unix:" + Socket;
        environment["PULSE_RUNTIME_PATH"] = folder;
        environment["PULSE_STATE_PATH"] = Path.Combine(folder, "state");
        environment["PULSE_COOKIE"] = Path.Combine(folder, "cookie");
        environment["HOME"] = folder;
        environment.Remove("XDG_RUNTIME_DIR");
    }

    public void Dispose()
    {
        try
        {
            if (!daemon.HasExited)
            {
                daemon.Kill();
                daemon.WaitForExit(5000);
            }
            daemon.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
