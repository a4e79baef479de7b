/*
 * Encodes values onto the output stream as they come, with no type tags, so the order of calls is
 * the format VarintReader must follow.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorvan.Game.Replays;

/// <summary>Writes the body of a recording: unsigned and zigzag varints, raw floats, length-prefixed texts and bytes.</summary>
internal sealed class VarintWriter(Stream output)
{
    /// <summary>
    /// Ten bytes hold the longest varint, since 64 bits in groups of seven need ten.
    /// </summary>
    private readonly byte[] scratch = new byte[10];

    public void Unsigned(ulong value)
    {
        var length = 0;
        while (value >= 0x80)
        {
            scratch[length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        scratch[length++] = (byte)value;
        output.Write(scratch, 0, length);
    }

    /// <summary>
    /// Zigzag keeps small negatives short: -2 becomes -4 ^ -1 = 3, a single byte.
    /// </summary>
    public void Signed(long value) => Unsigned((ulong)((value << 1) ^ (value >> 63)));

    public void Flag(bool value) => output.WriteByte(value ? (byte)1 : (byte)0);

    public void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(scratch, value);
        output.Write(scratch, 0, 4);
    }

    public void Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(scratch, value);
        output.Write(scratch, 0, 8);
    }

    public void Bytes(byte[] value)
    {
        Unsigned((ulong)value.Length);
        output.Write(value);
    }

    /// <summary>
    /// The length prefix counts encoded bytes, not characters.
    /// </summary>
    public void Text(string value) => Bytes(Encoding.UTF8.GetBytes(value));
}
