using System.Diagnostics;
using Zorvan.Desktop.CommandLine;

namespace Zorvan.Desktop.Tests.Support;

/// <summary>
/// Runs a program as a child of the test with its own data home and no server from the environment, and waits for it
/// within a limit; a child still running when the wait ends, or when an assertion failed, is killed.
/// </summary>
internal static class ChildProgram
{
    public static async Task<(int ExitCode, string Output, string Errors)> RunAsync(string[] command, string dataHome, TimeSpan limit)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment.Remove(OptionParser.ServerVariable);
        foreach (var word in command.Skip(1))
            start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        try
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(limit);
            await process.WaitForExitAsync(timeout.Token);
            return (process.ExitCode, await output, await errors);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(TimeSpan.FromSeconds(10));
            }
        }
    }
}
