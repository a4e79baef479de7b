using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zorvan.Server.Storage.Journal;

/// <summary>
/// One batch of entries as a journal holds it: its length, the codec's version, the entries, and a check over them,
/// so a batch whose write a crash cut short is told from a whole one.
/// </summary>
internal static class JournalFrame
{
    private const int LengthBytes = sizeof(int);
    private const int CheckBytes = 8;
    /// <summary>Far above a batch of a group-commit writer; a larger length is damage, not a frame.</summary>
    private const int MaxPayloadBytes = 64 * 1024 * 1024;

    public static byte[] Encode<T>(IReadOnlyList<T> entries, IJournalCodec<T> codec)
    {
        using var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(codec.Version);
            writer.Write(entries.Count);
            foreach (var entry in entries)
                codec.Write(writer, entry);
        }
        var body = payload.GetBuffer().AsSpan(0, (int)payload.Length);
        var frame = new byte[LengthBytes + body.Length + CheckBytes];
        BinaryPrimitives.WriteInt32LittleEndian(frame, body.Length);
        body.CopyTo(frame.AsSpan(LengthBytes));
        Check(body).CopyTo(frame.AsSpan(LengthBytes + body.Length));
        return frame;
    }

    /// <summary>
    /// The entries of every whole frame in <paramref name="bytes"/>, in order. A cut-short last frame, and the zeros
    /// reserved after it, are what a crash during an append leaves (that batch was never answered) and are dropped;
    /// damage with frames after it throws.
    /// </summary>
    public static List<T> DecodeAll<T>(ReadOnlySpan<byte> bytes, string source, IJournalCodec<T> codec)
    {
        var entries = new List<T>();
        var at = 0;
        while (at < bytes.Length)
        {
            var rest = bytes[at..];
            if (rest.Length < LengthBytes || !rest.ContainsAnyExcept((byte)0))
                break;
            var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            var frameBytes = LengthBytes + (long)length + CheckBytes;
            if (length is <= 0 or > MaxPayloadBytes)
            {
                if (rest[LengthBytes..].ContainsAnyExcept((byte)0))
                    throw Damaged(source, at);
                break;
            }
            if (frameBytes > rest.Length)
                break;
            var body = rest.Slice(LengthBytes, length);
            if (!Check(body).SequenceEqual(rest.Slice(LengthBytes + length, CheckBytes)))
            {
                // The last batch written (only the reserve's zeros after it) was cut short; anything else is damage.
                if (rest[(int)frameBytes..].ContainsAnyExcept((byte)0))
                    throw Damaged(source, at);
                break;
            }
            Read(body, entries, source, at, codec);
            at += (int)frameBytes;
        }
        return entries;
    }

    private static void Read<T>(ReadOnlySpan<byte> body, List<T> entries, string source, int at, IJournalCodec<T> codec)
    {
        using var reader = new BinaryReader(new MemoryStream(body.ToArray()), Encoding.UTF8);
        if (reader.ReadByte() != codec.Version)
            throw new InvalidDataException($"journal {source}: a batch at byte {at} has an unknown version");
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
            entries.Add(codec.Read(reader));
    }

    private static byte[] Check(ReadOnlySpan<byte> body) => SHA256.HashData(body)[..CheckBytes];

    private static InvalidDataException Damaged(string source, int at) =>
        new($"journal {source}: the batch at byte {at} is damaged, yet batches follow it; the file is kept for inspection");
}
