using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Zorvan.Server.Logging;

namespace Zorvan.Server.Connections;

/// <summary>
/// The first step of every connection, before HTTP or TLS: admits it under the total and per-address caps
/// (a refused one is closed at once, costing a file only for a moment), gives it a bounded output queue, and
/// once a second drops readers that stopped reading.
/// </summary>
public sealed class ConnectionGuard(ConnectionLimits limits, ConnectionGate gate, RefusalLog refusals) : BackgroundService
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly ConcurrentDictionary<string, BoundedOutput> outputs = new(StringComparer.Ordinal);

    /// <summary>The output queue of the connection with this id (an HTTP request's connection id), if it is open.</summary>
    public BoundedOutput? Find(string connectionId) => outputs.GetValueOrDefault(connectionId);

    public async Task HandleAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address.ToString() ?? "";
        if (!gate.TryEnter(address))
        {
            refusals.Refused("connection", connection.ConnectionId, "over the connection cap");
            return;
        }
        var output = new BoundedOutput(connection.Transport, limits.MaxQueuedBytes, cause =>
        {
            refusals.Refused("connection", connection.ConnectionId, cause);
            connection.Abort(new ConnectionAbortedException(cause));
        });
        connection.Transport = output;
        outputs[connection.ConnectionId] = output;
        var pump = output.PumpAsync();
        try
        {
            await next(connection);
        }
        finally
        {
            output.CompleteWriting();
            // A reader that stops now is dropped by the stall check, so this wait ends.
            await pump;
            outputs.TryRemove(connection.ConnectionId, out _);
            gate.Leave(address);
        }
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var stall = TimeSpan.FromSeconds(limits.StalledReaderSeconds);
        using var timer = new PeriodicTimer(CheckInterval);
        // Enumerating the dictionary itself takes no copy of its values: with tens of thousands of idle
        // connections a copy a second was most of this check's cost.
        while (await timer.WaitForNextTickAsync(stoppingToken))
            foreach (var (_, output) in outputs)
                if (output.IsStalled(stall))
                    output.Drop("reader stalled");
    }
}
