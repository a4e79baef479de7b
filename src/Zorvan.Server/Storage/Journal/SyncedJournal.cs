using System.Globalization;

namespace Zorvan.Server.Storage.Journal;

/// <summary>
/// A write-ahead journal beside a store's file: each batch is appended and synced in one small sequential write, so
/// a write is durable after one append instead of after rewriting its pages of the file. The store copies what the
/// journal holds into the file now and then (<see cref="Cut"/>), then deletes those segments; a start first copies
/// whatever segments the last run left.
/// </summary>
public class SyncedJournal<T> : IDisposable
{
    private readonly string folder;
    private readonly string prefix;
    private readonly IJournalCodec<T> codec;
    private readonly Lock gate = new();
    private readonly List<string> closed = [];
    private List<T> pending = [];
    // A cut whose copy failed; handed over again before the next cut.
    private (List<T> Entries, List<string> Segments)? uncopied;
    // Segments are filled with zeros ahead of the appends, so that syncing an append writes its data only, not also
    // the file's new size and blocks: that halves the time a post waits for its sync. The reserve doubles as a
    // segment fills, so a quiet server (a game's own) writes little ahead and a busy one seldom stops to reserve.
    private const int FirstReserveBytes = 64 * 1024;
    private const int MaxReserveBytes = 8 * 1024 * 1024;
    private static readonly byte[] Zeros = new byte[1024 * 1024];

    private FileStream? current;
    private string? currentPath;
    private long reservedTo;
    private long nextSequence = 1;

    /// <param name="storePath">the store's file; the segments are named after it and <paramref name="kind"/> ("scores.db-posts.000001")</param>
    protected SyncedJournal(string storePath, string kind, IJournalCodec<T> codec)
    {
        var full = Path.GetFullPath(storePath);
        folder = Path.GetDirectoryName(full)!;
        prefix = $"{Path.GetFileName(full)}-{kind}.";
        this.codec = codec;
    }

    /// <summary>Entries journaled and not yet handed over by <see cref="Cut"/>.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
                return pending.Count;
        }
    }

    /// <summary>The entries of the segments a previous run left, in the order they were written, and those segments.</summary>
    public (List<T> Entries, List<string> Segments) ReadLeftovers()
    {
        var segments = Directory.EnumerateFiles(folder, prefix + "*")
            .Select(path => (Path: path, Sequence: SequenceOf(path)))
            .Where(segment => segment.Sequence > 0)
            .OrderBy(segment => segment.Sequence)
            .ToList();
        var entries = new List<T>();
        foreach (var segment in segments)
        {
            entries.AddRange(JournalFrame.DecodeAll(File.ReadAllBytes(segment.Path), segment.Path, codec));
            nextSequence = Math.Max(nextSequence, segment.Sequence + 1);
        }
        return (entries, segments.Select(segment => segment.Path).ToList());
    }

    /// <summary>Appends one batch and syncs it: the entries are durable once this returns.</summary>
    public void Append(IReadOnlyList<T> entries)
    {
        var frame = JournalFrame.Encode(entries, codec);
        lock (gate)
        {
            if (current is null)
                StartSegment();
            var file = current!;
            try
            {
                if (file.Position + frame.Length > reservedTo)
                    Reserve(file, frame.Length);
                file.Write(frame);
                file.Flush(flushToDisk: true);
            }
            catch
            {
                // What this batch left is the end of its segment, read as a cut-short batch; later ones go to a new one.
                closed.Add(currentPath!);
                file.Dispose();
                current = null;
                throw;
            }
            pending.AddRange(entries);
        }
    }

    /// <summary>
    /// Hands over the entries journaled so far with the segments holding them, new ones going to a fresh segment.
    /// Delete the segments once their entries are stored durably elsewhere.
    /// </summary>
    public (List<T> Entries, List<string> Segments) Cut()
    {
        lock (gate)
        {
            var taken = pending;
            if (taken.Count == 0 && closed.Count == 0)
                return ([], []);
            pending = [];
            List<string> segments = [.. closed];
            closed.Clear();
            if (current is not null)
            {
                segments.Add(currentPath!);
                current.Dispose();
                current = null;
            }
            return (taken, segments);
        }
    }

    /// <summary>
    /// Hands the entries journaled so far to <paramref name="store"/>, which keeps them durably elsewhere, then deletes
    /// their segments. A cut whose store failed is handed over again first. Calls must not overlap.
    /// </summary>
    public async Task CopyAsync(Func<List<T>, Task> store)
    {
        var cut = uncopied ?? Cut();
        if (cut.Segments.Count == 0)
            return;
        uncopied = cut;
        await store(cut.Entries);
        Delete(cut.Segments);
        uncopied = null;
    }

    public static void Delete(IEnumerable<string> segments)
    {
        foreach (var segment in segments)
            File.Delete(segment);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        lock (gate)
        {
            current?.Dispose();
            current = null;
        }
    }

    // Under the lock.
    private void StartSegment()
    {
        currentPath = Path.Combine(folder, prefix + nextSequence.ToString("D6", CultureInfo.InvariantCulture));
        nextSequence++;
        current = new FileStream(currentPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        reservedTo = 0;
    }

    // Under the lock: zeros from the end of the reserve on, synced, then back to where the next frame goes.
    private void Reserve(FileStream file, int atLeast)
    {
        var position = file.Position;
        var end = reservedTo + Math.Max(Math.Clamp(reservedTo, FirstReserveBytes, MaxReserveBytes), atLeast);
        file.Position = reservedTo;
        while (file.Position < end)
            file.Write(Zeros, 0, (int)Math.Min(Zeros.Length, end - file.Position));
        file.Flush(flushToDisk: true);
        reservedTo = end;
        file.Position = position;
    }

    private long SequenceOf(string path) =>
        long.TryParse(Path.GetFileName(path).AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var sequence) ? sequence : 0;
}
