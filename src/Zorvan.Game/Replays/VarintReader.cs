/*
 * Decodes a recording's body from a byte array held in memory, moving one cursor forward through
 * it. Byte and Take are where the cursor moves, and both check the remaining length first; the
 * other reads are built on them. Values carry no type tag, so a caller has to ask for them in the
 * order and kind they were written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorvan.Game.Replays;

/// <summary>Reads what <see cref="VarintWriter"/> wrote; anything out of shape or out of bounds throws <see cref="InvalidDataException"/>.</summary>
internal sealed class VarintReader(byte[] data)
{
    private int position;

    public bool AtEnd => position == data.Length;

    /// <summary>
    /// Seven bits a byte, lowest group first, with the high bit set while more follow: AC 02 gives
    /// 0x2C + (2 &lt;&lt; 7) = 300. Ten bytes without an end throw.
    /// </summary>
    public ulong Unsigned()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
                return value;
        }
        throw new InvalidDataException("a number in the recording is too long");
    }

    /// <summary>
    /// Undoes zigzag, where the lowest bit carries the sign: raw 3 gives 1 ^ -1 = -2, raw 4 gives
    /// 2.
    /// </summary>
    public long Signed()
    {
        var raw = Unsigned();
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>A count or a length of at most <paramref name="limit"/>.</summary>
    public int Count(int limit, string what)
    {
        var value = Unsigned();
        // Compared as ulong before the cast, so a huge value cannot wrap into a small int.
        if (value > (ulong)limit)
            throw new InvalidDataException($"the recording holds {value} {what}, more than the {limit} a run may have");
        return (int)value;
    }

    public int Int(string what) => (int)Clamp(Signed(), int.MinValue, int.MaxValue, what);

    public long Long() => Signed();

    public bool Flag() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw new InvalidDataException("a yes-or-no value in the recording is neither"),
    };

    public byte Byte()
    {
        if (position >= data.Length)
            throw new InvalidDataException("the recording ends early");
        return data[position++];
    }

    public float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        if (!float.IsFinite(value))
            throw new InvalidDataException("a number in the recording is not finite");
        return value;
    }

    public double Double()
    {
        var value = BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
        if (!double.IsFinite(value))
            throw new InvalidDataException("a number in the recording is not finite");
        return value;
    }

    /// <summary>A 32-bit word written as an unsigned varint.</summary>
    public uint Word()
    {
        var value = Unsigned();
        return value <= uint.MaxValue ? (uint)value : throw new InvalidDataException("a word in the recording is out of range");
    }

    public byte[] Bytes(int limit, string what) => Take(Count(limit, what)).ToArray();

    /// <summary>
    /// The length counts UTF-8 bytes, not characters; the strict decoder throws on malformed bytes
    /// instead of replacing them.
    /// </summary>
    public string Text(int limit, string what)
    {
        try { return new UTF8Encoding(false, true).GetString(Take(Count(limit, what))); }
        catch (DecoderFallbackException) { throw new InvalidDataException($"a {what} text in the recording is not UTF-8"); }
    }

    private ReadOnlySpan<byte> Take(int length)
    {
        // Subtracting avoids the overflow that position + length could have.
        if (length > data.Length - position)
            throw new InvalidDataException("the recording ends early");
        var span = data.AsSpan(position, length);
        position += length;
        return span;
    }

    private static long Clamp(long value, long min, long max, string what) =>
        value < min || value > max ? throw new InvalidDataException($"the recording's {what} is out of range") : value;
}
