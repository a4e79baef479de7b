using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zorvan.Server.Scores.Storage.Journal;

/// <summary>
/// One batch of posts as the journal holds it: its length, the posts, and a check over them, so a batch whose
/// write a crash cut short is told from a whole one.
/// </summary>
internal static class PostJournalFrame
{
    // Raised when the post's journaled fields change; an unknown version stops the start instead of being misread.
    private const byte Version = 1;
    private const int LengthBytes = sizeof(int);
    private const int CheckBytes = 8;
    /// <summary>Far above a batch of the group-commit writer; a larger length is damage, not a frame.</summary>
    private const int MaxPayloadBytes = 64 * 1024 * 1024;

    public static byte[] Encode(IReadOnlyList<ScorePost> posts)
    {
        using var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Version);
            writer.Write(posts.Count);
            foreach (var post in posts)
            {
                writer.Write(post.IdUser);
                writer.Write(post.Name);
                writer.Write(post.Avatar);
                writer.Write(post.Country);
                writer.Write(post.Score);
            }
        }
        var body = payload.GetBuffer().AsSpan(0, (int)payload.Length);
        var frame = new byte[LengthBytes + body.Length + CheckBytes];
        BinaryPrimitives.WriteInt32LittleEndian(frame, body.Length);
        body.CopyTo(frame.AsSpan(LengthBytes));
        Check(body).CopyTo(frame.AsSpan(LengthBytes + body.Length));
        return frame;
    }

    /// <summary>
    /// The posts of every whole frame in <paramref name="bytes"/>, in order. A cut-short last frame, and the zeros
    /// reserved after it, are what a crash during an append leaves (that batch was never answered) and are dropped;
    /// damage with frames after it throws.
    /// </summary>
    public static List<ScorePost> DecodeAll(ReadOnlySpan<byte> bytes, string source)
    {
        var posts = new List<ScorePost>();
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
            Read(body, posts, source, at);
            at += (int)frameBytes;
        }
        return posts;
    }

    private static void Read(ReadOnlySpan<byte> body, List<ScorePost> posts, string source, int at)
    {
        using var reader = new BinaryReader(new MemoryStream(body.ToArray()), Encoding.UTF8);
        if (reader.ReadByte() != Version)
            throw new InvalidDataException($"score journal {source}: a batch at byte {at} has an unknown version");
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
            posts.Add(new ScorePost(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadInt64(), 0, 0, 0, ""));
    }

    private static byte[] Check(ReadOnlySpan<byte> body) => SHA256.HashData(body)[..CheckBytes];

    private static InvalidDataException Damaged(string source, int at) =>
        new($"score journal {source}: the batch at byte {at} is damaged, yet batches follow it; the file is kept for inspection");
}
