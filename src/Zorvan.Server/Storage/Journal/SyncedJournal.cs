using System.Globalization;

namespace Zorvan.Server.Storage.Journal;

/// <summary>
/// A write-ahead journal beside a store's file: each batch is appended and synced in one small sequential write, so
/// a write is durable after one append instead of after rewriting its pages of the file. The store copies what the
/// journal holds into the file now and then (<see cref="Cut"/>), then deletes those segments; a start first copies
/// whatever segments the last run left. With several lanes, batches of different lanes are appended and synced at
/// once, each lane into a segment of its own.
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

    private readonly Lane[] lanes;
    private long nextSequence = 1;

    /// <param name="storePath">the store's file; the segments are named after it and <paramref name="kind"/> ("scores.db-posts.000001")</param>
    protected SyncedJournal(string storePath, string kind, IJournalCodec<T> codec, int lanes = 1)
    {
        var full = Path.GetFullPath(storePath);
        folder = Path.GetDirectoryName(full)!;
        prefix = $"{Path.GetFileName(full)}-{kind}.";
        this.codec = codec;
        this.lanes = [.. Enumerable.Range(0, lanes).Select(_ => new Lane())];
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

    /// <summary>Appends one batch to the lane's segment and syncs it: the entries are durable once this returns. One
    /// append at a time per lane.</summary>
    public void Append(IReadOnlyList<T> entries, int lane = 0)
    {
        var frame = JournalFrame.Encode(entries, codec);
        var into = lanes[lane];
        lock (into.Gate)
        {
            if (into.File is null)
                StartSegment(into);
            var file = into.File!;
            try
            {
                if (file.Position + frame.Length > into.ReservedTo)
                    Reserve(into, frame.Length);
                file.Write(frame);
                file.Flush(flushToDisk: true);
            }
            catch
            {
                // What this batch left is the end of its segment, read as a cut-short batch; later ones go to a new one.
                lock (gate)
                    closed.Add(into.Path!);
                file.Dispose();
                into.File = null;
                throw;
            }
            lock (gate)
                pending.AddRange(entries);
        }
    }

    /// <summary>
    /// Hands over the entries journaled so far with the segments holding them, new ones going to fresh segments.
    /// Delete the segments once their entries are stored durably elsewhere.
    /// </summary>
    public (List<T> Entries, List<string> Segments) Cut()
    {
        // Every lane held still, so that the entries handed over are exactly those of the segments.
        foreach (var lane in lanes)
            lane.Gate.Enter();
        try
        {
            lock (gate)
            {
                var taken = pending;
                if (taken.Count == 0 && closed.Count == 0)
                    return ([], []);
                pending = [];
                List<string> segments = [.. closed];
                closed.Clear();
                foreach (var lane in lanes.Where(lane => lane.File is not null))
                {
                    segments.Add(lane.Path!);
                    lane.File!.Dispose();
                    lane.File = null;
                }
                return (taken, segments);
            }
        }
        finally
        {
            foreach (var lane in lanes)
                lane.Gate.Exit();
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
        foreach (var lane in lanes)
        {
            lock (lane.Gate)
            {
                lane.File?.Dispose();
                lane.File = null;
            }
        }
    }

    // Under the lane's lock.
    private void StartSegment(Lane lane)
    {
        lock (gate)
            lane.Path = Path.Combine(folder, prefix + nextSequence++.ToString("D6", CultureInfo.InvariantCulture));
        lane.File = new FileStream(lane.Path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        lane.ReservedTo = 0;
    }

    // Under the lane's lock: zeros from the end of the reserve on, synced, then back to where the next frame goes.
    private static void Reserve(Lane lane, int atLeast)
    {
        var file = lane.File!;
        var position = file.Position;
        var end = lane.ReservedTo + Math.Max(Math.Clamp(lane.ReservedTo, FirstReserveBytes, MaxReserveBytes), atLeast);
        file.Position = lane.ReservedTo;
        while (file.Position < end)
            file.Write(Zeros, 0, (int)Math.Min(Zeros.Length, end - file.Position));
        file.Flush(flushToDisk: true);
        lane.ReservedTo = end;
        file.Position = position;
    }

    /// <summary>One lane's open segment and how far it is filled with zeros ahead.</summary>
    private sealed class Lane
    {
        public Lock Gate { get; } = new();

        public FileStream? File { get; set; }

        public string? Path { get; set; }

        public long ReservedTo { get; set; }
    }

    private long SequenceOf(string path) =>
        long.TryParse(Path.GetFileName(path).AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var sequence) ? sequence : 0;
}
