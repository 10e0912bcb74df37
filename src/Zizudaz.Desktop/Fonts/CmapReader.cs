using System.Buffers.Binary;

namespace Zizudaz.Desktop;

/// <summary>
/// Reads which code points an OpenType/TrueType font maps to a real glyph, straight from its
/// 'cmap' table (formats 4 and 12), so coverage can be checked without a GPU; its line metrics and
/// its glyphs' advances, so texts are laid out without rasterising a glyph.
/// </summary>
internal static class CmapReader
{
    /// <summary>Every code point with a glyph other than .notdef.</summary>
    public static HashSet<int> ReadCodePoints(ReadOnlySpan<byte> font) => new(ReadGlyphIds(font).Keys);

    /// <summary>Every code point with a glyph other than .notdef, and that glyph's id in the font.</summary>
    public static Dictionary<int, int> ReadGlyphIds(ReadOnlySpan<byte> font)
    {
        var result = new Dictionary<int, int>();
        int cmap = FindTable(font, "cmap");
        if (cmap < 0) throw new InvalidDataException("font has no cmap table");
        int count = U16(font, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            int offset = cmap + (int)U32(font, record + 4);
            int format = U16(font, offset);
            // A full-Unicode table (format 12) beats the BMP-only one (format 4).
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => 0,
            };
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode cmap subtable");
        if (U16(font, best) == 12) ReadFormat12(font, best, result);
        else ReadFormat4(font, best, result);
        return result;
    }

    /// <summary>
    /// The em size and the ascent and descent the rasteriser scales by (hhea), in font units. raylib
    /// sizes glyphs so that ascent minus descent is the pixel size; the game means the em size.
    /// </summary>
    public static (int UnitsPerEm, int Ascent, int Descent) ReadVerticalMetrics(ReadOnlySpan<byte> font)
    {
        int head = FindTable(font, "head"), hhea = FindTable(font, "hhea");
        if (head < 0 || hhea < 0) throw new InvalidDataException("font has no head or hhea table");
        return (U16(font, head + 18), (short)U16(font, hhea + 4), (short)U16(font, hhea + 6));
    }

    /// <summary>Each glyph's advance in font units ('hmtx'), by glyph id; the glyphs past the table's last metric share it.</summary>
    public static ushort[] ReadAdvances(ReadOnlySpan<byte> font)
    {
        int hhea = FindTable(font, "hhea"), hmtx = FindTable(font, "hmtx"), maxp = FindTable(font, "maxp");
        if (hhea < 0 || hmtx < 0 || maxp < 0) throw new InvalidDataException("font has no hhea, hmtx or maxp table");
        int metrics = U16(font, hhea + 34), glyphs = Math.Max(U16(font, maxp + 4), metrics);
        if (metrics == 0) throw new InvalidDataException("font has no horizontal metrics");
        var advances = new ushort[glyphs];
        for (int g = 0; g < glyphs; g++) advances[g] = (ushort)U16(font, hmtx + Math.Min(g, metrics - 1) * 4);
        return advances;
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        return -1;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, Dictionary<int, int> result)
    {
        int segments = U16(font, table + 6) / 2;
        int ends = table + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            int delta = (short)U16(font, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(font, rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(font, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.TryAdd(c, glyph);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, Dictionary<int, int> result)
    {
        uint groups = U32(font, table + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = table + 16 + g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            for (uint c = start; c <= end; c++, glyph++)
                if (glyph != 0) result.TryAdd((int)c, (int)glyph);
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
