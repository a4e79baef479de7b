/*
 * Launches the server through dotnet, reads its output until it announces its address, and only
 * then hands out an instance, so a caller can connect at once. Both output streams are read for as
 * long as the server runs. CpuTime and WorkingSetBytes sample the live process, and disposal kills
 * it and deletes its data folder.
 */
using System.Diagnostics;

namespace Zorvan.Bench.Rooms;

/// <summary>The built server run as its own process on a free loopback port, so its CPU and memory can be read apart.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private const string ListeningLine = "Now listening on: ";
    private readonly Process process;
    private readonly string dataFolder;

    private ServerProcess(Process process, Uri address, string dataFolder)
    {
        this.process = process;
        this.dataFolder = dataFolder;
        Address = address;
    }

    public Uri Address { get; }

    public static Task<ServerProcess> StartAsync(params string[] settings) =>
        StartInAsync(Directory.CreateTempSubdirectory("zorvan-bench-").FullName, settings);

    /// <summary>The server on the data folder given (prepared beforehand, for example with a seeded store); the
    /// folder goes with the server.</summary>
    public static async Task<ServerProcess> StartInAsync(string dataFolder, params string[] settings)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system pick a free port, so several nodes can run side by side. The
        // Lifetime category stays at Information because the listening line is logged there, below
        // the default Warning level.
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Zorvan.Server.dll"), "--urls", "http://127.0.0.1:0",
                     "--DataFolder", dataFolder, "--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information", .. settings])
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the server.");
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine("server: " + e.Data); };
        // An unread pipe fills up and would block the server on its next write, so errors are
        // passed on as they come.
        process.BeginErrorReadLine();

        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await process.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
        {
            var at = line.IndexOf(ListeningLine, StringComparison.Ordinal);
            if (at < 0)
                continue;
            // Runs unawaited for the server's lifetime and ends when the output closes.
            _ = DrainAsync(process.StandardOutput);
            return new ServerProcess(process, new Uri(line[(at + ListeningLine.Length)..].Trim()), dataFolder);
        }
        throw new InvalidOperationException("The server exited before it listened.");
    }

    public TimeSpan CpuTime
    {
        get
        {
            // Process caches what it has read; without Refresh a later sample could repeat an
            // earlier one.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public long WorkingSetBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill(entireProcessTree: true);
        // The exit is awaited before the folder goes, since a server still running could hold or
        // write files in it.
        await process.WaitForExitAsync();
        process.Dispose();
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    private static async Task DrainAsync(StreamReader output)
    {
        while (await output.ReadLineAsync() is not null)
        {
        }
    }
}
