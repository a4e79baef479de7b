namespace Zorvan.Server.Storage.Journal;

/// <summary>
/// Copies a journal into its store's file from a thread of its own, once it holds enough entries or some time after
/// the last copy. SQLite's calls run synchronously and a copy takes a while: kept off the pool that answers requests.
/// </summary>
public sealed class JournalCopyThread : IDisposable
{
    // How often the journal's size is looked at.
    private static readonly TimeSpan CheckInterval = TimeSpan.FromMilliseconds(100);

    private readonly Func<int> pending;
    private readonly int copyAt;
    private readonly TimeSpan interval;
    private readonly Func<Task> copy;
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread thread;

    /// <param name="pending">the entries journaled and not copied yet</param>
    /// <param name="copyAt">entries that start a copy at once</param>
    /// <param name="interval">the longest time between two copies</param>
    public JournalCopyThread(string name, Func<int> pending, int copyAt, TimeSpan interval, Func<Task> copy)
    {
        (this.pending, this.copyAt, this.interval, this.copy) = (pending, copyAt, interval, copy);
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    private void Run()
    {
        var lastCopy = DateTime.UtcNow;
        while (!stopping.Token.WaitHandle.WaitOne(CheckInterval))
        {
            if (pending() < copyAt && DateTime.UtcNow - lastCopy < interval)
                continue;
            lastCopy = DateTime.UtcNow;
            try
            {
                copy().GetAwaiter().GetResult();
            }
            catch (Exception)
            {
                // The entries stay in the journal and are copied on the next round or at the next start; a failure
                // here must not end the process, which answers from the journal meanwhile.
            }
        }
    }

    /// <summary>Stops after the copy under way, if any.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        thread.Join();
        stopping.Dispose();
    }
}
