using System.Buffers.Binary;

namespace Makeover.Backend.Raylib.Text;

/// <summary>
/// The few tables of a TrueType or OpenType file that measuring text needs, read straight from the
/// file's bytes: units per em and the line metrics (head, hhea), the character map (cmap, formats 4
/// and 12) and the advance widths (hmtx). Values are the font's own units, exact at any size.
/// </summary>
internal sealed class TrueTypeMetrics
{
    readonly byte[] _data;
    readonly int _hmtx, _advanceCount, _glyphCount;
    readonly int _cmap, _cmapFormat;

    TrueTypeMetrics(byte[] data, int unitsPerEm, int ascender, int descender, int lineGap, int hmtx, int advanceCount,
        int glyphCount, int cmap, int cmapFormat)
    {
        _data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _hmtx = hmtx;
        _advanceCount = advanceCount;
        _glyphCount = glyphCount;
        _cmap = cmap;
        _cmapFormat = cmapFormat;
    }

    public int UnitsPerEm { get; }

    /// <summary>The hhea ascender, descender (negative below the baseline) and line gap, in font units.</summary>
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The tables of <paramref name="data"/>; null when the file lacks one or they do not fit in it.</summary>
    public static TrueTypeMetrics? Read(byte[] data)
    {
        try
        {
            var tableCount = U16(data, 4);
            int head = -1, hhea = -1, hmtx = -1, maxp = -1, cmap = -1;
            int hmtxLength = 0;
            for (var i = 0; i < tableCount; i++)
            {
                var record = 12 + i * 16;
                var tag = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record, 4));
                var offset = U32(data, record + 8);
                var length = U32(data, record + 12);
                if (offset < 0 || length < 0 || (long)offset + length > data.Length) return null;
                switch (tag)
                {
                    case 0x68656164: head = offset; break; // head
                    case 0x68686561: hhea = offset; break; // hhea
                    case 0x686D7478: hmtx = offset; hmtxLength = length; break; // hmtx
                    case 0x6D617870: maxp = offset; break; // maxp
                    case 0x636D6170: cmap = offset; break; // cmap
                }
            }
            if (head < 0 || hhea < 0 || hmtx < 0 || maxp < 0 || cmap < 0) return null;
            var upem = U16(data, head + 18);
            var ascender = I16(data, hhea + 4);
            var descender = I16(data, hhea + 6);
            var lineGap = Math.Max(0, I16(data, hhea + 8));
            var advanceCount = U16(data, hhea + 34);
            var glyphCount = U16(data, maxp + 4);
            if (upem <= 0 || ascender - descender <= 0 || advanceCount == 0 || advanceCount * 4 > hmtxLength) return null;
            var (subtable, format) = PickCharacterMap(data, cmap);
            if (subtable < 0) return null;
            return new TrueTypeMetrics(data, upem, ascender, descender, lineGap, hmtx, advanceCount, glyphCount, subtable, format);
        }
        catch (ArgumentOutOfRangeException) { return null; }
    }

    /// <summary>The font's glyph for a codepoint; 0 (the missing glyph) when it has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        try
        {
            var glyph = _cmapFormat == 12 ? Format12(codepoint) : Format4(codepoint);
            return glyph < _glyphCount ? glyph : 0;
        }
        catch (ArgumentOutOfRangeException) { return 0; }
    }

    /// <summary>Advance width of a glyph in font units (glyphs past the table share its last width).</summary>
    public int AdvanceWidth(int glyph) => U16(_data, _hmtx + 4 * Math.Min(glyph, _advanceCount - 1));

    /// <summary>A Unicode map: the full-range one (format 12) when there is one, else the basic-plane one (format 4).</summary>
    static (int Offset, int Format) PickCharacterMap(byte[] data, int cmap)
    {
        var count = U16(data, cmap + 2);
        int best = -1, bestFormat = 0, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + U32(data, record + 4);
            if (offset < cmap || offset + 4 > data.Length) continue;
            var format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            var rank = format switch { 12 => 2, 4 => 1, _ => 0 };
            if (rank > bestRank) { best = offset; bestFormat = format; bestRank = rank; }
        }
        return (best, bestFormat);
    }

    int Format4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var segments = U16(_data, _cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        // Segments are sorted by their end code: the first that ends at or after the codepoint.
        int lo = 0, hi = segments - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(_data, ends + mid * 2) >= codepoint) { found = mid; hi = mid - 1; }
            else lo = mid + 1;
        }
        if (found < 0) return 0;
        var start = U16(_data, starts + found * 2);
        if (codepoint < start) return 0;
        var delta = I16(_data, deltas + found * 2);
        var rangeOffsetAt = rangeOffsets + found * 2;
        var rangeOffset = U16(_data, rangeOffsetAt);
        if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
        var glyph = U16(_data, rangeOffsetAt + rangeOffset + 2 * (codepoint - start));
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    int Format12(int codepoint)
    {
        var groups = U32(_data, _cmap + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = lo + (hi - lo) / 2;
            var group = _cmap + 16 + mid * 12;
            var first = U32(_data, group);
            var last = U32(_data, group + 4);
            if (codepoint < first) hi = mid - 1;
            else if (codepoint > last) lo = mid + 1;
            else return U32(_data, group + 8) + (codepoint - first);
        }
        return 0;
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    static int I16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    static int U32(byte[] d, int at) => (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4)), int.MaxValue);
}
