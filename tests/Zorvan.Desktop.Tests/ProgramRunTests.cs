/*
 * Runs the built desktop program as a child process and judges it by its exit code, output
 * streams, files and network port. Launch prepares the environment and starts the process;
 * StartAsync adds reading both streams and waiting for the exit, and RunAsync and
 * RunUnderXvfbAsync choose the command line. The test of the local services uses Launch directly
 * because it must talk to the program while it is still running. Each test has its own data
 * folder, which Dispose deletes when the test ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Zorvan.Desktop.CommandLine;

namespace Zorvan.Desktop.Tests;

/// <summary>The real program, started as a player or a script would start it, with its saved data in a fresh folder.</summary>
public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// The program's assembly is expected beside the test assembly and is run through the dotnet
    /// command, so the build must copy it there.
    /// </summary>
    private static readonly string ProgramPath = Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's saved data;
    /// runs within one test share the folder.
    /// </summary>
    private readonly string dataHome = Directory.CreateTempSubdirectory("zorvan-data-").FullName;

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    private Task<(int ExitCode, string Output, string Errors)> RunAsync(params string[] args) =>
        StartAsync("dotnet", [ProgramPath, .. args]);

    /// <summary>
    /// Starts the process without waiting; the caller must dispose it and read both redirected
    /// streams.
    /// </summary>
    private Process Launch(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Points the program's saved data at the test folder, away from the real data of whoever
        // runs the tests.
        start.Environment["XDG_DATA_HOME"] = dataHome;
        // A server address set on the machine would be inherited by the child and change whether
        // it starts its local services.
        start.Environment.Remove(OptionParser.ServerVariable);
        // ArgumentList passes each argument whole, so paths with spaces need no quoting.
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    private async Task<(int ExitCode, string Output, string Errors)> StartAsync(string file, string[] args)
    {
        using var process = Launch(file, args);
        // Both reads start before the wait, because a child that fills an unread pipe blocks and
        // would never exit.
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
    public async Task The_local_services_answer_on_loopback_while_the_game_runs_and_close_when_it_ends()
    {
        // No --frames is given, so the program keeps running until the test asks it to stop.
        using var process = Launch("dotnet", [ProgramPath, "--headless", "--seed", "5"]);
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // The port is known only from the program's output, so nothing can be requested before
        // this line has been read.
        var address = await ReadAddressAsync(process.StandardOutput, timeout.Token);
        Assert.Equal("127.0.0.1", address.Host);

        using var client = new HttpClient { BaseAddress = address };
        Assert.Equal("Healthy", await client.GetStringAsync("/health", timeout.Token));
        Assert.True(File.Exists(Path.Combine(dataHome, "Zorvan", "default", "scores.db")), "the scores live in the profile's folder");

        // A termination request ends the game as its own quit does.
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync(timeout.Token);
        await process.WaitForExitAsync(timeout.Token);
        Assert.True(process.ExitCode == 0, await errors);
        // After the exit nothing may listen on the port, so connecting must be refused. A timeout
        // would raise a cancellation exception instead and fail the test.
        using var probe = new TcpClient();
        await Assert.ThrowsAsync<SocketException>(async () => await probe.ConnectAsync(address.Host, address.Port, timeout.Token));
    }

    [Fact]
    public async Task Offline_and_a_named_server_start_no_local_services()
    {
        // Both runs use the same data folder, so a score file left by either would be noticed by
        // the check after it.
        foreach (var args in new[] { ["--offline"], new[] { "--server", "http://127.0.0.1:9/" } })
        {
            var (exitCode, output, errors) = await RunAsync(["--headless", "--frames", "30", .. args]);
            Assert.True(exitCode == 0, errors);
            Assert.DoesNotContain("Online services", output);
            Assert.False(File.Exists(Path.Combine(dataHome, "Zorvan", "default", "scores.db")));
        }
    }

    /// <summary>
    /// Skips output lines until the announcement and takes the rest of that line as the address.
    /// ReadLineAsync gives null once the program closes its output, which ends the loop and leads
    /// to the exception instead of an endless wait.
    /// </summary>
    private static async Task<Uri> ReadAddressAsync(StreamReader output, CancellationToken token)
    {
        const string prefix = "Online services listening on ";
        while (await output.ReadLineAsync(token) is { } line)
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return new Uri(line[prefix.Length..]);
        throw new InvalidOperationException("the program ended without starting its online services");
    }

    [Fact]
    public async Task A_bad_argument_prints_the_reason_and_the_help_and_exits_with_2()
    {
        var (exitCode, _, errors) = await RunAsync("--frames", "none");
        // Exit code 2 marks a bad command line, and the explanation goes to the error stream,
        // whereas requested help goes to standard output with code 0.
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
        // With neither a display nor xvfb-run the test returns early and counts as passed without
        // checking anything.
        if (!File.Exists("/usr/bin/xvfb-run") && Environment.GetEnvironmentVariable("DISPLAY") is null)
            return; // no display server to open a window on
        var shot = Path.Combine(Path.GetTempPath(), $"zorvan-shot-{Guid.NewGuid():N}.png");
        try
        {
            // An existing display is used directly; otherwise the program runs inside a virtual
            // one.
            var (exitCode, _, errors) = Environment.GetEnvironmentVariable("DISPLAY") is null
                ? await RunUnderXvfbAsync("--frames", "10", "--screenshot", shot)
                : await RunAsync("--frames", "10", "--screenshot", shot);
            Assert.True(exitCode == 0, errors);
            var bytes = await File.ReadAllBytesAsync(shot);
            // These are the first four bytes of the PNG signature, so a file of another format
            // with a .png name fails.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        }
        finally
        {
            // File.Delete does nothing when the file is absent, so a run that wrote no picture
            // still reports its own failure.
            File.Delete(shot);
        }
    }

    /// <summary>
    /// The -a switch lets xvfb-run pick a free display number, so parallel runs do not collide. It
    /// passes on the exit code of the command it runs, which keeps the caller's check meaningful.
    /// </summary>
    private Task<(int ExitCode, string Output, string Errors)> RunUnderXvfbAsync(params string[] args) =>
        StartAsync("xvfb-run", ["-a", "dotnet", ProgramPath, .. args]);
}
