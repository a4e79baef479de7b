using System.Diagnostics;

namespace Zorvan.Desktop.Tests;

/// <summary>The real program, started as a player or a script would start it.</summary>
public class ProgramRunTests
{
    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll");

    private static Task<(int ExitCode, string Output, string Errors)> RunAsync(params string[] args) =>
        StartAsync("dotnet", [ProgramPath, .. args]);

    private static async Task<(int ExitCode, string Output, string Errors)> StartAsync(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, await output, await errors);
    }

    [Fact]
    public async Task A_headless_run_of_a_few_frames_exits_cleanly_without_a_window()
    {
        var (exitCode, _, errors) = await RunAsync("--headless", "--frames", "30", "--seed", "5");
        Assert.True(exitCode == 0, errors);
    }

    [Fact]
    public async Task A_bad_argument_prints_the_reason_and_the_help_and_exits_with_2()
    {
        var (exitCode, _, errors) = await RunAsync("--frames", "none");
        Assert.Equal(2, exitCode);
        Assert.Contains("--frames 'none'", errors);
        Assert.Contains("Usage:", errors);
    }

    [Fact]
    public async Task Help_exits_with_0()
    {
        var (exitCode, output, _) = await RunAsync("--help");
        Assert.Equal(0, exitCode);
        Assert.Contains("--screenshot", output);
    }

    [Fact]
    public async Task The_window_writes_its_screenshot_after_the_last_frame()
    {
        if (!File.Exists("/usr/bin/xvfb-run") && Environment.GetEnvironmentVariable("DISPLAY") is null)
            return; // no display server to open a window on
        var shot = Path.Combine(Path.GetTempPath(), $"zorvan-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, _, errors) = Environment.GetEnvironmentVariable("DISPLAY") is null
                ? await RunUnderXvfbAsync("--frames", "10", "--screenshot", shot)
                : await RunAsync("--frames", "10", "--screenshot", shot);
            Assert.True(exitCode == 0, errors);
            var bytes = await File.ReadAllBytesAsync(shot);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static Task<(int ExitCode, string Output, string Errors)> RunUnderXvfbAsync(params string[] args) =>
        StartAsync("xvfb-run", ["-a", "dotnet", ProgramPath, .. args]);
}
