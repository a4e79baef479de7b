/*
 * Starts this program again with the IdleClients command and talks to the child in lines of text.
 * The child reports a count behind HeldPrefix once its connecting is over, and again for each
 * "count" it receives. Answers carry no identity, so HeldAsync must have taken the first report
 * before StillHeldAsync asks for another. Disposal closes the child's input, which ends its
 * command loop.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zorvan.Bench.Rooms;

/// <summary>This benchmark program started again as a process of <see cref="IdleClients"/>, from the idle load's side.</summary>
internal sealed class IdleClientProcess : IAsyncDisposable
{
    private static readonly TimeSpan ConnectDeadline = TimeSpan.FromMinutes(3);
    private readonly Process process;

    private IdleClientProcess(Process process) => this.process = process;

    public static IdleClientProcess Start(Uri server, int count, string namePrefix)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Zorvan.Bench.dll"), IdleClients.Command,
                     server.ToString(), count.ToString(CultureInfo.InvariantCulture), namePrefix])
            start.ArgumentList.Add(argument);
        return new IdleClientProcess(Process.Start(start) ?? throw new InvalidOperationException("could not start an idle client process"));
    }

    /// <summary>How many of its clients are connected, once it has connected them all (or given up on some).</summary>
    public async Task<int> HeldAsync()
    {
        using var deadline = new CancellationTokenSource(ConnectDeadline);
        // Other output is skipped until the prefix matches: "held 500" gives 500. A null line
        // means the child closed its output without answering.
        while (await process.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
            if (line.StartsWith(IdleClients.HeldPrefix, StringComparison.Ordinal))
                return int.Parse(line.AsSpan(IdleClients.HeldPrefix.Length), CultureInfo.InvariantCulture);
        throw new InvalidOperationException("an idle client process ended before it said how many it holds");
    }

    public async Task<int> StillHeldAsync()
    {
        // The flush matters: a command left in the buffer would keep the child silent until the
        // deadline cancels the read.
        await process.StandardInput.WriteLineAsync("count");
        await process.StandardInput.FlushAsync();
        return await HeldAsync();
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            process.StandardInput.Close();
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            // Reached when the child has not exited 60 seconds after its input closed.
            process.Kill(entireProcessTree: true);
        }
        finally
        {
            process.Dispose();
        }
    }
}
