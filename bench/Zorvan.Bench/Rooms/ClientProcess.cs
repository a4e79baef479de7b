using System.Diagnostics;

namespace Zorvan.Bench.Rooms;

/// <summary>
/// This benchmark program started again as a process of load clients (idle or racing), so that their files, threads
/// and collections count against a process of their own. It is driven by lines: commands on its input, answers on
/// its output; closing its input tells it to disconnect its clients and exit.
/// </summary>
internal sealed class ClientProcess : IAsyncDisposable
{
    private static readonly TimeSpan AnswerDeadline = TimeSpan.FromMinutes(3);
    private readonly Process process;

    private ClientProcess(Process process) => this.process = process;

    public static ClientProcess Start(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Zorvan.Bench.dll"), command, .. arguments])
            start.ArgumentList.Add(argument);
        return new ClientProcess(Process.Start(start) ?? throw new InvalidOperationException("could not start a load client process"));
    }

    /// <summary>The rest of the next output line that starts with <paramref name="prefix"/>; other lines are passed over.</summary>
    public async Task<string> AnswerAsync(string prefix)
    {
        using var deadline = new CancellationTokenSource(AnswerDeadline);
        while (await process.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return line[prefix.Length..];
        throw new InvalidOperationException($"a load client process ended before it answered '{prefix.Trim()}'");
    }

    public async Task TellAsync(string command)
    {
        await process.StandardInput.WriteLineAsync(command);
        await process.StandardInput.FlushAsync();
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
            process.Kill(entireProcessTree: true);
        }
        finally
        {
            process.Dispose();
        }
    }
}
