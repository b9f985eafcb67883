using Raylib_cs;

namespace Makeover.Backend.Raylib.Text;

/// <summary>
/// Where one glyph sits in an atlas and how it hangs from the line: offsets from the pen position and
/// the top of the line box, size and texture rectangle, in atlas pixels with the padding included.
/// </summary>
internal readonly record struct AtlasGlyph(float OffsetX, float OffsetY, float Width, float Height, float U0, float V0, float U1, float V1)
{
    public bool IsBlank => Width <= 0 || Height <= 0;
}

/// <summary>The glyphs of one font at one raster size, on a premultiplied texture.</summary>
internal sealed class FontAtlas : IDisposable
{
    readonly AtlasGlyph[] _glyphs;
    readonly Dictionary<int, int> _index;
    readonly int _fallback;

    public FontAtlas(Texture2D texture, int baseSize, float emPixels, AtlasGlyph[] glyphs, Dictionary<int, int> index)
    {
        Texture = texture;
        BaseSize = baseSize;
        EmPixels = emPixels;
        _glyphs = glyphs;
        _index = index;
        _fallback = index.TryGetValue('?', out var q) ? q : -1;
    }

    public Texture2D Texture { get; private set; }
    public int BaseSize { get; }

    /// <summary>Pixels per em at which the glyphs were rasterised (raylib sizes a font by its ascent-to-descent height).</summary>
    public float EmPixels { get; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>The glyph for a codepoint, or the "?" glyph when the font lacks it.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        if (_index.TryGetValue(codepoint, out var i) || (i = _fallback) >= 0)
        {
            glyph = _glyphs[i];
            return true;
        }
        glyph = default;
        return false;
    }

    public bool Contains(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>
    /// Loads a font file at <paramref name="baseSize"/> with the given codepoints, re-uploading the
    /// atlas premultiplied (raylib makes it straight white-with-alpha). Null when raylib cannot read it.
    /// </summary>
    public static unsafe FontAtlas? Load(string file, int baseSize, int[] codepoints, float emPerBaseSize)
    {
        var font = Rl.LoadFontEx(file, baseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount <= 0 || font.Glyphs == null) return null;
        try { return FromFont(font, emPerBaseSize); }
        finally { Rl.UnloadFont(font); }
    }

    /// <summary>An atlas of raylib's built-in font (used only when no TTF exists on the machine).</summary>
    public static FontAtlas FromBuiltIn()
    {
        // The built-in font is owned by raylib and must not be unloaded.
        var font = Rl.GetFontDefault();
        return FromFont(font, 1f);
    }

    static unsafe FontAtlas FromFont(Font font, float emPerBaseSize)
    {
        var image = Rl.LoadImageFromTexture(font.Texture);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.ImageAlphaPremultiply(ref image);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);

        float tw = texture.Width, th = texture.Height;
        var pad = font.GlyphPadding;
        var glyphs = new AtlasGlyph[font.GlyphCount];
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var w = rec.Width > 0 ? rec.Width + 2 * pad : 0;
            var h = rec.Height > 0 ? rec.Height + 2 * pad : 0;
            var x = rec.X - pad; var y = rec.Y - pad;
            glyphs[i] = new AtlasGlyph(info.OffsetX - pad, info.OffsetY - pad, w, h, x / tw, y / th, (x + w) / tw, (y + h) / th);
            index.TryAdd(info.Value, i);
        }
        return new FontAtlas(texture, font.BaseSize, font.BaseSize * emPerBaseSize, glyphs, index);
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Rl.UnloadTexture(Texture);
        Texture = default;
    }
}
