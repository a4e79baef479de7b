using System.Collections.Concurrent;

namespace Zorvan.Rooms.Client;

/// <summary>Events received on the network threads, waiting for the game's main loop to run them.</summary>
internal sealed class EventQueue
{
    private readonly ConcurrentQueue<Action> pending = new();
    private readonly Lock gate = new();
    private TaskCompletionSource signal = NewSignal();

    public void Enqueue(Action handler)
    {
        pending.Enqueue(handler);
        lock (gate)
            signal.TrySetResult();
    }

    public Task WhenPendingAsync()
    {
        lock (gate)
        {
            if (signal.Task.IsCompleted)
                signal = NewSignal();
            return pending.IsEmpty ? signal.Task : Task.CompletedTask;
        }
    }

    /// <summary>Runs the events queued so far; events they cause wait for the next call.</summary>
    public int Dispatch()
    {
        var count = pending.Count;
        var run = 0;
        while (run < count && pending.TryDequeue(out var handler))
        {
            handler();
            run++;
        }
        return run;
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
