/*
 * Starts the built server as a child process, so that tests can kill it or limit its open files,
 * which an in-process host does not allow. StartAsync launches it, collects both output streams in
 * one log and waits for the line that names the listening address; only then does the caller get
 * an instance. The output handlers go on writing to that log while tests read it through Output,
 * so both sides lock the same StringBuilder. Disposing kills the process if it is still running.
 */
using System.Diagnostics;

namespace Zorvan.Server.Tests.Scores;

/// <summary>The built server run as its own process (dotnet Zorvan.Server.dll) on a free loopback port.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private const string ListeningLine = "Now listening on: ";

    private readonly Process process;

    public Uri BaseAddress { get; }

    private ServerProcess(Process process, Uri baseAddress, System.Text.StringBuilder output)
    {
        this.process = process;
        BaseAddress = baseAddress;
        this.output = output;
    }

    public bool HasExited => process.HasExited;

    public static Task<ServerProcess> StartAsync(string dataFolder, params string[] extraArgs) => StartAsync(dataFolder, [], extraArgs);

    /// <summary>The server under a limit on open files (prlimit), as an operator's system may set it.</summary>
    public static Task<ServerProcess> StartWithOpenFileLimitAsync(string dataFolder, int openFiles, params string[] extraArgs) =>
        StartAsync(dataFolder, ["prlimit", $"--nofile={openFiles}:{openFiles}", "--"], extraArgs);

    /// <summary>Everything the server process writes (standard output and error), so far.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    private readonly System.Text.StringBuilder output;

    private static async Task<ServerProcess> StartAsync(string dataFolder, string[] launcher, string[] extraArgs)
    {
        // Port 0 lets the system pick a free port, which is why the address has to be read from
        // the output. The launcher goes first, so with prlimit the server is started under the
        // limit; with an empty launcher the command is plain dotnet.
        string[] command = [.. launcher, "dotnet", Path.Combine(AppContext.BaseDirectory, "Zorvan.Server.dll"), "--urls", "http://127.0.0.1:0",
            "--DataFolder", dataFolder, .. extraArgs];
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in command[1..])
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Continuations run asynchronously so that the awaiting test does not resume on the thread
        // that delivers the output lines.
        var address = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var log = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, line) =>
        {
            lock (log)
                log.AppendLine(line.Data);
            if (line.Data?.IndexOf(ListeningLine, StringComparison.Ordinal) is >= 0 and var at)
                address.TrySetResult(new Uri(line.Data[(at + ListeningLine.Length)..].Trim()));
        };
        // Standard error has to be read as well: once a redirected pipe is full, the server would
        // block on its next write.
        process.ErrorDataReceived += (_, line) =>
        {
            lock (log)
                log.AppendLine(line.Data);
        };
        // Makes an early exit fail the start at once instead of after 30 seconds. Once the address
        // is known, this has no effect.
        process.Exited += (_, _) => address.TrySetException(new InvalidOperationException($"server exited with {process.ExitCode}"));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerProcess(process, await address.Task.WaitAsync(TimeSpan.FromSeconds(30)), log);
        }
        catch
        {
            // No instance was returned, so no caller could dispose the process; it is ended here
            // on a timeout or a bad start.
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    /// <summary>Ends the process at once, as a crash would: no shutdown, no flushing.</summary>
    public async Task KillAsync()
    {
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
            await KillAsync();
        process.Dispose();
    }
}
