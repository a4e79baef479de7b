using System.Diagnostics;
using System.Globalization;

namespace Zorvan.Bench.Desktop;

/// <summary>
/// The desktop program as a player starts it, in a window on a virtual 480 × 800 screen (xvfb-run), built in Release
/// first so the figures are those of the code as it is. It reports its start-up steps and frame times on lines that
/// start with "timing:".
/// </summary>
internal static class DesktopProgram
{
    private const string TimingPrefix = "timing: ";
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(5);

    public static string RepositoryRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Zorvan.sln")))
                    return folder.FullName;
            throw new InvalidOperationException("the benchmark must run from inside the repository");
        }
    }

    private static string ProjectFolder => Path.Combine(RepositoryRoot, "src", "Zorvan.Desktop");

    public static async Task BuildAsync()
    {
        var build = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in (string[])["build", ProjectFolder, "-c", "Release", "--nologo", "-v", "q"])
            build.ArgumentList.Add(argument);
        using var process = Process.Start(build) ?? throw new InvalidOperationException("dotnet build did not start");
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("the desktop program did not build:\n" + output);
    }

    /// <summary>Runs the program with <paramref name="arguments"/> to its end; returns its timing lines, without the prefix.</summary>
    public static Task<List<string>> RunAsync(params string[] arguments) => RunAsync(null, Deadline, arguments);

    /// <summary>
    /// Runs the program until it reports <paramref name="step"/> or <paramref name="timeout"/> passes, then ends it;
    /// the timing lines so far, without the step when it never came.
    /// </summary>
    public static Task<List<string>> RunUntilStepAsync(string step, TimeSpan timeout, params string[] arguments) =>
        RunAsync(step, timeout, arguments);

    private static async Task<List<string>> RunAsync(string? stopStep, TimeSpan timeout, string[] arguments)
    {
        var program = Path.Combine(ProjectFolder, "bin", "Release", "net10.0", "Zorvan.Desktop.dll");
        var start = new ProcessStartInfo("xvfb-run")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["-a", "-s", "-screen 0 480x800x24", "dotnet", program, "--timings", .. arguments])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start (is it installed?)");
        try
        {
            var errors = process.StandardError.ReadToEndAsync();
            var timings = new List<string>();
            using var deadline = new CancellationTokenSource(timeout);
            try
            {
                while (await process.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
                {
                    if (!line.StartsWith(TimingPrefix, StringComparison.Ordinal))
                        continue;
                    timings.Add(line[TimingPrefix.Length..]);
                    if (stopStep is not null && StepMilliseconds([timings[^1]], stopStep) is not null)
                        return timings;
                }
                await process.WaitForExitAsync(deadline.Token);
            }
            catch (OperationCanceledException) when (stopStep is not null)
            {
                return timings;
            }
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"the desktop program failed ({process.ExitCode}):\n{await errors}");
            return timings;
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Runs the program headless with <paramref name="arguments"/> to its end; returns the JSON line it printed last.</summary>
    public static async Task<string> RunHeadlessAsync(params string[] arguments)
    {
        var program = Path.Combine(ProjectFolder, "bin", "Release", "net10.0", "Zorvan.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[program, "--headless", .. arguments])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        try
        {
            var errors = process.StandardError.ReadToEndAsync();
            using var deadline = new CancellationTokenSource(Deadline);
            string? json = null;
            while (await process.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
                if (line.StartsWith('{'))
                    json = line;
            await process.WaitForExitAsync(deadline.Token);
            if (process.ExitCode != 0 || json is null)
                throw new InvalidOperationException($"the headless program failed ({process.ExitCode}):\n{await errors}");
            return json;
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>The milliseconds of a start-up step ("menu 1234 ms"), or null when the run never reached it.</summary>
    public static double? StepMilliseconds(IEnumerable<string> timings, string step)
    {
        foreach (var line in timings)
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == step && parts[2] == "ms")
                return double.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        return null;
    }
}
