/*
 * Answers glyph queries by reading the font's big-endian tables in place. The constructor locates
 * the cmap table and keeps the offsets of the first Unicode subtables of format 12 and format 4;
 * Has looks a codepoint up in one of them, preferring format 12, and remembers the answer. Reads
 * outside the data throw, which the constructor turns into having no map and Has into having no
 * glyph.
 */
using System.Buffers.Binary;

namespace Desktop.Gui;

/// <summary>
/// Which characters a TrueType face has glyphs for, read from its character map (the Unicode subtables of format 4
/// or 12). A face whose map cannot be read is taken to cover everything, so it is never passed over.
/// </summary>
internal sealed class TrueTypeCoverage
{
    private readonly byte[] _data;
    private readonly int _map12 = -1;
    private readonly int _map4 = -1;
    private readonly Dictionary<int, bool> _known = new();

    public TrueTypeCoverage(byte[] data)
    {
        _data = data;
        try
        {
            int cmap = FindTable("cmap");
            if (cmap < 0)
                return;
            int count = U16(cmap + 2);
            for (int i = 0; i < count; i++)
            {
                int record = cmap + 4 + 8 * i;
                int platform = U16(record), encoding = U16(record + 2);
                // Subtable offsets count from the start of the cmap table, not of the file.
                int subtable = cmap + (int)U32(record + 4);
                int format = U16(subtable);
                bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                if (unicode && format == 12 && _map12 < 0)
                    _map12 = subtable;
                else if (unicode && format == 4 && _map4 < 0)
                    _map4 = subtable;
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A subtable found before the failure is dropped too, so Has then answers true for
            // every codepoint.
            _map12 = _map4 = -1;
        }
    }

    /// <summary>Whether the face has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint)
    {
        if (_map12 < 0 && _map4 < 0)
            return true;
        if (!_known.TryGetValue(codepoint, out bool has))
        {
            try
            {
                has = _map12 >= 0 ? Has12(codepoint) : Has4(codepoint);
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
            {
                has = false;
            }
            _known[codepoint] = has;
        }
        return has;
    }

    /// <summary>
    /// Groups of 12 bytes follow a 16-byte header: first character, last character, glyph of the
    /// first. A group 65 to 90 starting at glyph 36 gives character 67 glyph 38. Glyph 0 is the
    /// missing glyph.
    /// </summary>
    private bool Has12(int c)
    {
        long groups = U32(_map12 + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = _map12 + 16 + (int)(12 * g);
            long start = U32(group), end = U32(group + 4);
            if (c >= start && c <= end)
                return U32(group + 8) + (c - start) != 0;
        }
        return false;
    }

    private bool Has4(int c)
    {
        if (c > 0xFFFF)
            return false;
        // The field holds twice the segment count. Four parallel arrays of 16-bit values follow,
        // with two bytes of padding after the ends.
        int segments = U16(_map4 + 6) / 2;
        int ends = _map4 + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (c > U16(ends + 2 * s))
                continue;
            int start = U16(starts + 2 * s);
            // Segments are sorted by end, so the first one ending at or after c is the only
            // candidate; a later start means c lies in a gap.
            if (c < start)
                return false;
            int delta = U16(deltas + 2 * s), rangeOffset = U16(ranges + 2 * s);
            // The sum wraps at 16 bits, which lets a delta act as negative: 65 + 65507 gives glyph
            // 36.
            if (rangeOffset == 0)
                return ((c + delta) & 0xFFFF) != 0;
            // A nonzero range offset counts bytes from its own array entry to the glyph of the
            // segment's first character.
            int glyph = U16(ranges + 2 * s + rangeOffset + 2 * (c - start));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    private int FindTable(string tag)
    {
        int tables = U16(4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (_data[record] == tag[0] && _data[record + 1] == tag[1] && _data[record + 2] == tag[2] && _data[record + 3] == tag[3])
                return (int)U32(record + 8);
        }
        return -1;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private long U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
}
