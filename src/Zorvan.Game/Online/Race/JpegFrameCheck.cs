namespace Zorvan.Game.Online.Race;

/// <summary>
/// Reads a JPEG's frame header without decoding it: a received live picture must be a baseline JPEG of exactly the
/// agreed size, or it is dropped before the decoder sees it.
/// </summary>
public static class JpegFrameCheck
{
    private const byte marker = 0xFF;
    private const byte startOfImage = 0xD8;
    private const byte baselineFrame = 0xC0;
    private const byte huffmanTables = 0xC4;
    private const byte arithmeticConditioning = 0xCC;
    private const byte startOfScan = 0xDA;

    public static bool IsJpegOfSize(ReadOnlySpan<byte> data, int width, int height)
    {
        if (data.Length < 4 || data[0] != marker || data[1] != startOfImage)
            return false;
        var at = 2;
        while (at + 4 <= data.Length)
        {
            if (data[at] != marker)
                return false;
            var kind = data[at + 1];
            if (kind == marker)
            {
                at++;
                continue;
            }
            var length = (data[at + 2] << 8) | data[at + 3];
            if (length < 2)
                return false;
            if (kind == baselineFrame)
                return at + 9 <= data.Length
                    && ((data[at + 5] << 8) | data[at + 6]) == height
                    && ((data[at + 7] << 8) | data[at + 8]) == width;
            // Any other frame kind (extended, progressive, lossless) or a scan before any frame: not ours.
            if (kind is > baselineFrame and <= 0xCF and not huffmanTables and not arithmeticConditioning || kind == startOfScan)
                return false;
            at += 2 + length;
        }
        return false;
    }
}
