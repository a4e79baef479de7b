using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Extensions.Options;

namespace Zorvan.Server.Verification.Queue;

/// <summary>
/// The runs waiting in memory for a worker, bounded: when it is full a run simply stays pending in the store, and
/// the workers take it up from there once the queue has room. A run is in the queue at most once, from the moment it
/// is offered until a worker is done with it.
/// </summary>
public sealed class RunCheckQueue(IOptions<VerificationOptions> options)
{
    private readonly Channel<string> waiting = Channel.CreateBounded<string>(new BoundedChannelOptions(Math.Max(1, options.Value.QueueCapacity))
    {
        FullMode = BoundedChannelFullMode.Wait,
    });

    private readonly ConcurrentDictionary<string, byte> held = new(StringComparer.Ordinal);

    public int Capacity { get; } = Math.Max(1, options.Value.QueueCapacity);

    /// <summary>Runs in the queue or with a worker.</summary>
    public int Held => held.Count;

    /// <summary>False when the queue is full (the run waits in the store) or holds the run already.</summary>
    public bool TryOffer(string checkId)
    {
        if (!held.TryAdd(checkId, 0))
            return false;
        if (waiting.Writer.TryWrite(checkId))
            return true;
        held.TryRemove(checkId, out _);
        return false;
    }

    public ChannelReader<string> Reader => waiting.Reader;

    /// <summary>A worker is done with the run (judged, or left pending to be taken up again later).</summary>
    public void Release(string checkId) => held.TryRemove(checkId, out _);
}
