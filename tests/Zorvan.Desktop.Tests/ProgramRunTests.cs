/*
 * Runs the built program as a child process and judges it from outside, by exit code, printed
 * text, files and network port. Launch prepares the environment and starts the process; StartAsync
 * adds reading, a time limit and clean-up, and RunAsync is its short form for plain runs. The test
 * of the local services uses Launch directly, because it has to talk to the program while it is
 * still running. All runs of one test share one data folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using SkiaSharp;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Tests.Shared;

namespace Zorvan.Desktop.Tests;

/// <summary>The real program, started as a player or a script would start it, with its saved data in a fresh folder.</summary>
public sealed class ProgramRunTests : IDisposable
{
    private static readonly string ProgramPath = Path.Combine(AppContext.BaseDirectory, "Zorvan.Desktop.dll");
    /// <summary>Far longer than any of these runs takes; a run still going then has hung.</summary>
    private static readonly TimeSpan runLimit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees scores or settings
    /// saved by another.
    /// </summary>
    private readonly string dataHome = Directory.CreateTempSubdirectory("zorvan-data-").FullName;

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    private Task<(int ExitCode, string Output, string Errors)> RunAsync(params string[] args) =>
        StartAsync("dotnet", [ProgramPath, .. args]);

    /// <summary>
    /// The caller owns the returned process and has to stop and dispose it. The environment
    /// callback runs after the defaults are set, so a test can override them, as the one with the
    /// broken data folder does.
    /// </summary>
    private Process Launch(string file, string[] args, Action<ProcessStartInfo>? environment = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        // A server address set on the developer's machine would otherwise reach the child and
        // change which services it uses.
        start.Environment.Remove(OptionParser.ServerVariable);
        environment?.Invoke(start);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    private async Task<(int ExitCode, string Output, string Errors)> StartAsync(string file, string[] args, Action<ProcessStartInfo>? environment = null)
    {
        using var process = Launch(file, args, environment);
        try
        {
            // Both streams are read from the start, before the wait. A child that fills an unread
            // pipe blocks on its next write and would never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(runLimit);
            // When the limit passes, this throws OperationCanceledException, and the finally block
            // then kills the child.
            await process.WaitForExitAsync(timeout.Token);
            return (process.ExitCode, await output, await errors);
        }
        finally
        {
            Stop(process);
        }
    }

    // Also when an assertion failed or the wait ran out: no test leaves a game running.
    private static void Stop(Process process)
    {
        if (process.HasExited)
            return;
        // Under xvfb-run the program is a child of the started process, so the whole tree has to
        // go.
        process.Kill(entireProcessTree: true);
        process.WaitForExit(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task Headless_runs_with_and_without_the_autopilot_exit_cleanly_and_report_no_exception()
    {
        // The first run is ended by a frame count, the second by a time in seconds.
        foreach (var args in new[] { ["--frames", "30"], new[] { "--autopilot", "--seconds", "5" } })
        {
            var (exitCode, _, errors) = await RunAsync(["--headless", "--offline", "--seed", "5", .. args]);
            Assert.True(exitCode == 0, $"{string.Join(' ', args)}: exit code {exitCode}\n{errors}");
            // The exit code alone is not enough here: the error text must also be free of reports
            // that something threw.
            Assert.DoesNotContain("threw", errors);
        }
    }

    [Fact]
    public async Task The_local_services_answer_on_loopback_while_the_game_runs_and_close_when_it_ends()
    {
        // No frame or time limit is given, so the game keeps running until the test ends it.
        using var process = Launch("dotnet", [ProgramPath, "--headless", "--seed", "5"]);
        try
        {
            // Started now and awaited only for the failure message, so that error output cannot
            // block the child meanwhile.
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            // The address is learned from the program's own output, so the test needs no fixed
            // port.
            var address = await ReadAddressAsync(process.StandardOutput, timeout.Token);
            Assert.Equal("127.0.0.1", address.Host);

            using var client = new HttpClient { BaseAddress = address };
            Assert.Equal("Healthy", await client.GetStringAsync("/health", timeout.Token));
            Assert.True(File.Exists(Path.Combine(dataHome, "Zorvan", "default", "scores.db")), "the scores live in the profile's folder");

            // A termination request ends the game as its own quit does.
            using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
                await kill.WaitForExitAsync(timeout.Token);
            // The exit code is read only after this wait; Process.ExitCode throws while the
            // process is still running.
            await process.WaitForExitAsync(timeout.Token);
            Assert.True(process.ExitCode == 0, await errors);
            using var probe = new TcpClient();
            // With the program gone, a refused connection shows that its listener has closed too.
            await Assert.ThrowsAsync<SocketException>(async () => await probe.ConnectAsync(address.Host, address.Port, timeout.Token));
        }
        finally
        {
            Stop(process);
        }
    }

    [Fact]
    public async Task Offline_and_a_named_server_start_no_local_services()
    {
        foreach (var args in new[] { ["--offline"], new[] { "--server", "http://127.0.0.1:9/" } })
        {
            var (exitCode, output, errors) = await RunAsync(["--headless", "--frames", "30", .. args]);
            Assert.True(exitCode == 0, errors);
            Assert.DoesNotContain("Online services", output);
            // The database that the local services create must be absent. Both runs use the same
            // data folder, so a file left by the first would also fail the second.
            Assert.False(File.Exists(Path.Combine(dataHome, "Zorvan", "default", "scores.db")));
        }
    }

    /// <summary>
    /// Reads past other lines until the one with the address. ReadLineAsync gives null at the end
    /// of the stream, so a program that exits early leads to the exception below instead of an
    /// endless wait.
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
    public async Task Without_a_display_the_window_says_so_in_one_line_and_exits_with_1()
    {
        // Null means that the variable is missing altogether, and ":87" that it names a display
        // which the program is expected not to reach. Both must end the same way.
        foreach (var display in new string?[] { null, ":87" })
        {
            var (exitCode, _, errors) = await StartAsync("dotnet", [ProgramPath, "--offline", "--frames", "5"], start =>
            {
                // Without this, a Wayland session on the developer's machine could still offer the
                // program a display.
                start.Environment.Remove("WAYLAND_DISPLAY");
                if (display is null)
                    start.Environment.Remove(NeededService.DisplayVariable);
                else
                    start.Environment[NeededService.DisplayVariable] = display;
            });
            Assert.True(exitCode == 1, $"DISPLAY={display}: exit code {exitCode}\n{errors}");
            // Single fails on an empty error stream as well as on a longer one such as a stack
            // trace, so the message has to be exactly one line.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("--headless", line);
        }
    }

    [Fact]
    public async Task A_start_that_fails_prints_the_reason_and_exits_with_1()
    {
        // The data folder is a file, so the profile's folder cannot be made.
        var file = Path.Combine(dataHome, "not-a-folder");
        await File.WriteAllTextAsync(file, "");
        // The override replaces the data folder set in Launch, so the class's own folder only
        // holds the blocking file.
        var (exitCode, _, errors) = await StartAsync("dotnet", [ProgramPath, "--headless", "--offline", "--frames", "5"],
            start => start.Environment["XDG_DATA_HOME"] = file);
        Assert.True(exitCode == 1, $"exit code {exitCode}\n{errors}");
        Assert.Contains("Zorvan stopped", errors);
    }

    [XvfbFact]
    public async Task The_window_writes_its_screenshot_of_the_menu_after_the_last_frame()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"zorvan-shot-{Guid.NewGuid():N}.png");
        try
        {
            string[] args = ["--offline", "--frames", "60", "--seed", "5", "--screenshot", shot];
            // On a machine without a display, xvfb-run supplies a virtual one: -a picks a free
            // server number and -s passes the screen size on to the server.
            var (exitCode, _, errors) = NeededService.HasDisplay
                ? await RunAsync(args)
                : await StartAsync("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", ProgramPath, .. args]);
            Assert.True(exitCode == 0, errors);
            // Decode returns null for a missing or unreadable picture, which the next line turns
            // into a clear failure.
            using var picture = SKBitmap.Decode(shot);
            Assert.True(picture is not null, "the screenshot is not a picture");
            Assert.Equal((480, 800), (picture.Width, picture.Height));
            AssertShowsAScene(picture);
        }
        finally
        {
            // File.Delete accepts a missing file, so this also works when no screenshot was
            // written.
            File.Delete(shot);
        }
    }

    // The menu over the street has hundreds of colours and no one colour covering half of it; a blank, black or
    // single-backdrop picture (the loading page) fails both.
    private static void AssertShowsAScene(SKBitmap picture)
    {
        // A point is taken every 8 pixels from 2 onwards: a picture of 480 by 800 gives 60 by 100,
        // or 6000 samples, so the commonest colour must stay below 3000.
        var samples = new List<SKColor>();
        for (var y = 2; y < picture.Height; y += 8)
            for (var x = 2; x < picture.Width; x += 8)
                samples.Add(picture.GetPixel(x, y));
        var distinct = samples.Distinct().Count();
        var commonest = samples.GroupBy(colour => colour).Max(group => group.Count());
        Assert.True(distinct >= 300, $"only {distinct} colours in the picture");
        Assert.True(commonest < samples.Count / 2, $"one colour covers {commonest} of {samples.Count} samples");
    }
}
