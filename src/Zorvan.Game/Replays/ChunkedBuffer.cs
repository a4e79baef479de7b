namespace Zorvan.Game.Replays;

/// <summary>
/// An append-only list kept in fixed-size chunks: it grows by a chunk, never by copying what it holds, and
/// <see cref="Clear"/> keeps its chunks for the next fill, so once a run as long has been recorded a recording
/// allocates nothing as it grows. Chunks stay below the large object heap's threshold.
/// </summary>
internal sealed class ChunkedBuffer<T>
{
    private readonly int chunkLength;
    private readonly List<T[]> chunks;
    private int chunk, used;

    /// <summary>A buffer of chunks of <paramref name="chunkLength"/> items, with room for <paramref name="reserved"/> made now.</summary>
    public ChunkedBuffer(int chunkLength, int reserved)
    {
        this.chunkLength = chunkLength;
        var reservedChunks = Math.Max(1, (reserved + chunkLength - 1) / chunkLength);
        chunks = new List<T[]>(reservedChunks * 2);
        for (var i = 0; i < reservedChunks; i++)
            chunks.Add(new T[chunkLength]);
    }

    public int Count => chunk * chunkLength + used;

    public void Add(T item)
    {
        if (used == chunkLength)
        {
            chunk++;
            used = 0;
            if (chunk == chunks.Count)
                chunks.Add(new T[chunkLength]);
        }
        chunks[chunk][used++] = item;
    }

    /// <summary>Empties the buffer; its chunks stay for the next fill.</summary>
    public void Clear()
    {
        Array.Clear(chunks[chunk], 0, used);
        for (var i = 0; i < chunk; i++)
            Array.Clear(chunks[i]);
        chunk = used = 0;
    }

    /// <summary>What the buffer holds, in the order it was added, as one new array.</summary>
    public T[] ToArray()
    {
        var all = new T[Count];
        for (var i = 0; i < chunk; i++)
            chunks[i].CopyTo(all, i * chunkLength);
        Array.Copy(chunks[chunk], 0, all, chunk * chunkLength, used);
        return all;
    }
}
