/*
 * Turns a font file's bytes into a sorted list of character ranges that can be searched or listed.
 * Read finds the table, picks one subtable, lets the reader for its format collect ranges, then
 * sorts and merges them. Big-endian reads go through U16 and U32, whose bounds checks let Read
 * answer a truncated file with the empty map. The finished map is not changed afterwards.
 */
using System.Buffers.Binary;

namespace Zorvan.Desktop.Interface.Fonts;

/// <summary>
/// The characters a TrueType or OpenType file has glyphs for, read from its "cmap" table (formats 4 and 12), so
/// the painter can pick a face that has a character and draw a box for one that none has.
/// </summary>
internal sealed class CharacterMap
{
    /// <summary>
    /// Both ends are inclusive. The ranges are in ascending order and neither overlap nor touch,
    /// which the binary search in Has depends on.
    /// </summary>
    private readonly List<(int Start, int End)> ranges;

    private CharacterMap(List<(int Start, int End)> ranges) => this.ranges = ranges;

    public static readonly CharacterMap Empty = new([]);

    /// <summary>Every character the file has, in order.</summary>
    public IEnumerable<int> Codepoints
    {
        get
        {
            foreach (var (start, end) in ranges)
                for (var c = start; c <= end; c++)
                    yield return c;
        }
    }

    public bool Has(int codepoint)
    {
        int low = 0, high = ranges.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            var (start, end) = ranges[middle];
            if (codepoint < start)
                high = middle - 1;
            else if (codepoint > end)
                low = middle + 1;
            else
                return true;
        }
        return false;
    }

    /// <summary>The map of a font file's bytes; a file it cannot read has an empty map.</summary>
    public static CharacterMap Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            if (cmap < 0)
                return Empty;
            var subtable = PickSubtable(font, cmap);
            if (subtable < 0)
                return Empty;
            var ranges = new List<(int, int)>();
            var format = U16(font, subtable);
            if (format == 12)
                ReadFormat12(font, subtable, ranges);
            else if (format == 4)
                ReadFormat4(font, subtable, ranges);
            // Tuples sort by start, then end; Merge compares each range with the last one only, so
            // it needs this order.
            ranges.Sort();
            return new CharacterMap(Merge(ranges));
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return Empty; // a cut-off file
        }
    }

    /// <summary>Where a table starts in the file, or -1 when the file has none of that name.</summary>
    public static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        // The table count is at byte 4, and 16-byte records follow from byte 12: the tag first,
        // the table's offset at +8.
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        return -1;
    }

    // The full Unicode table when there is one, else the basic-plane one.
    private static int PickSubtable(ReadOnlySpan<byte> font, int cmap)
    {
        var count = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 all of Unicode. Other encodings do not index glyphs by Unicode value,
            // so their codes would be misread.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
                continue;
            var offset = cmap + (int)U32(font, record + 4);
            var format = U16(font, offset);
            // The first format 12 subtable wins wherever it stands, and format 4 is taken only
            // while nothing has been found: 4 then 12 ends with 12, and 12 then 4 stays with 12.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        return best;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, List<(int, int)> ranges)
    {
        var groups = (int)U32(font, table + 12);
        for (var i = 0; i < groups; i++)
        {
            var group = table + 16 + i * 12;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            // Glyphs rise by one along a group, so only its first code can have glyph 0: codes 32
            // to 40 from glyph 0 become 33 to 40. A group of one such code ends up with end below
            // start and is dropped.
            if (U32(font, group + 8) == 0)
                start++; // the first code of the group maps to the missing glyph
            if (end >= start)
                ranges.Add((start, end));
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, List<(int, int)> ranges)
    {
        // The file stores twice the segment count. Four parallel arrays of 16-bit values follow,
        // with one padding value between the ends and the starts, hence the extra 2.
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(font, ends + s * 2);
            var start = U16(font, starts + s * 2);
            var delta = U16(font, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(font, rangeOffsetAt);
            for (var code = start; code <= end && code != 0xFFFF; code++)
            {
                // The sum wraps at 65536, which lets a delta act as a negative number: code 65
                // with delta 65507 gives 65572, so glyph 36. A non-zero offset counts in bytes
                // from the position of its own entry, not from the table's start.
                var glyph = rangeOffset == 0
                    ? (code + delta) & 0xFFFF
                    : GlyphFromArray(font, rangeOffsetAt + rangeOffset + (code - start) * 2, delta);
                if (glyph != 0)
                    ranges.Add((code, code));
            }
        }
    }

    private static int GlyphFromArray(ReadOnlySpan<byte> font, int at, int delta)
    {
        var glyph = U16(font, at);
        // Zero means no glyph and must stay zero; adding the delta would make a missing character
        // look present.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static List<(int Start, int End)> Merge(List<(int Start, int End)> sorted)
    {
        var merged = new List<(int Start, int End)>();
        foreach (var (start, end) in sorted)
        {
            // The + 1 also joins neighbours: 65 and 66 become 65 to 66, while 68 starts a new
            // range. The larger end is kept because a range may lie inside the previous one.
            if (merged.Count > 0 && start <= merged[^1].End + 1)
                merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, end));
            else
                merged.Add((start, end));
        }
        return merged;
    }

    /// <summary>
    /// Slice throws ArgumentOutOfRangeException past the end of the data; Read catches it, but a
    /// direct caller of this method or FindTable has to expect it.
    /// </summary>
    public static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
