using Makeover.Backend.Raylib.Textures;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Text;

/// <summary>
/// Where one glyph sits in an atlas and how it hangs from the line: offsets from the pen position and
/// the top of the line box, size and texture rectangle, in atlas pixels with the padding included.
/// </summary>
/// <summary>Glyphs rasterised for one atlas size, waiting for their upload.</summary>
internal sealed record FontRaster(int BaseSize, int Width, int Height, byte[] GreyAlpha, GlyphInfo[] Info, Rectangle[] Rects)
{
    /// <summary>The part the glyphs use, as (grey, grey, grey, alpha), ready for a shared page; null when it cannot go in one.</summary>
    public PremultipliedImage? Packable { get; init; }
}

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

    /// <summary>Padding raylib's loader leaves around each glyph (its FONT_TTF_DEFAULT_CHARS_PADDING).</summary>
    internal const int GlyphPadding = 4;

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> of a TrueType font (the file's bytes) at
    /// <paramref name="baseSize"/> and packs them into one atlas, all on the CPU; the atlas is
    /// premultiplied in memory and uploaded once. Null when the font cannot be rasterised.
    /// </summary>
    public static FontAtlas? Build(byte[] fontData, int baseSize, int[] codepoints, float emPerBaseSize) => Build(fontData, baseSize, codepoints, emPerBaseSize, null);

    /// <summary>As above; the glyphs go into a shared page of <paramref name="atlas"/> when they fit one.</summary>
    internal static FontAtlas? Build(byte[] fontData, int baseSize, int[] codepoints, float emPerBaseSize, ArtAtlas? atlas) =>
        Rasterise(fontData, baseSize, codepoints) is { } raster ? Upload(raster, emPerBaseSize, atlas) : null;

    /// <summary>
    /// The processor's half of an atlas: the glyphs rasterised, packed and premultiplied (white, as grey
    /// and alpha), touching no GPU state, so it may run on a worker thread. Null when the font cannot
    /// be rasterised.
    /// </summary>
    internal static unsafe FontRaster? Rasterise(byte[] fontData, int baseSize, int[] codepoints)
    {
        if (fontData.Length == 0 || codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
            glyphs = Rl.LoadFontData(data, fontData.Length, baseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = default(Image);
        try
        {
            image = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
            if (image.Data == null || recs == null || image.Format != PixelFormat.UncompressedGrayAlpha) return null;
            var greyAlpha = new Span<byte>(image.Data, image.Width * image.Height * 2).ToArray();
            PremultiplyWhite(greyAlpha);
            var glyphInfo = new GlyphInfo[codepoints.Length];
            var rects = new Rectangle[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                glyphInfo[i] = glyphs[i];
                // The glyph's own picture goes with the font data below; only its metrics are kept.
                glyphInfo[i].Image = default;
                rects[i] = recs[i];
            }
            // The image is rounded up to powers of two; only the part the glyphs use goes into a page.
            var (usedW, usedH) = UsedExtent(rects, GlyphPadding, image.Width, image.Height);
            return new FontRaster(baseSize, image.Width, image.Height, greyAlpha, glyphInfo, rects)
            {
                Packable = ArtAtlas.Fits(usedW, usedH) ? ToRgba(greyAlpha, image.Width, usedW, usedH) : null,
            };
        }
        finally
        {
            if (image.Data != null) Rl.UnloadImage(image);
            if (recs != null) Rl.MemFree(recs);
            Rl.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>The GPU's half: the rasterised glyphs into a shared page of <paramref name="atlas"/> when they fit one, else a texture of their own.</summary>
    internal static unsafe FontAtlas? Upload(FontRaster raster, float emPerBaseSize, ArtAtlas? atlas)
    {
        var (baseSize, width, height, greyAlpha, glyphInfo, rects) = raster;
        // In a page shared with the art, text and pictures draw in one batch.
        if (atlas != null && raster.Packable is { } packable && atlas.Place(packable) is { } slot)
        {
            var view = slot.View;
            return Create(slot.Page.Texture, baseSize, emPerBaseSize, GlyphPadding, glyphInfo, rects,
                origin: (view.U0 * slot.Page.Texture.Width, view.V0 * slot.Page.Texture.Height), ownsTexture: false);
        }
        // Two channels sampled as (grey, grey, grey, alpha): premultiplied white at half the memory of RGBA.
        Texture2D texture;
        fixed (byte* p = greyAlpha)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Rl.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) return null;
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return Create(texture, baseSize, emPerBaseSize, GlyphPadding, glyphInfo, rects);
    }

    /// <summary>Whether raylib's rasteriser reads this font: one glyph is rasterised and dropped.</summary>
    public static unsafe bool CanRasterise(byte[] fontData, int codepoint)
    {
        if (fontData.Length == 0) return false;
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
            glyphs = Rl.LoadFontData(data, fontData.Length, 16, &codepoint, 1, FontType.Default);
        if (glyphs == null) return false;
        Rl.UnloadFontData(glyphs, 1);
        return true;
    }

    /// <summary>
    /// Turns raylib's white-with-alpha atlas (grey, alpha pairs, grey always 255) into premultiplied
    /// white: the grey becomes the alpha, scaled the way raylib's own premultiply does it, so the
    /// glyphs come out exactly as they did when the atlas was premultiplied after a read-back.
    /// </summary>
    internal static void PremultiplyWhite(Span<byte> greyAlpha)
    {
        for (var i = 0; i + 1 < greyAlpha.Length; i += 2)
        {
            int grey = greyAlpha[i], a = greyAlpha[i + 1];
            if (a == 255) continue;
            if (a == 0) { greyAlpha[i] = 0; continue; }
            float alpha = a / 255f;
            float scaled = grey * alpha;
            greyAlpha[i] = (byte)scaled;
        }
    }

    /// <summary>An atlas of raylib's built-in font (used only when no TTF exists on the machine).</summary>
    public static unsafe FontAtlas FromBuiltIn()
    {
        // The built-in font is owned by raylib and must not be unloaded. Its pixels live only on the
        // GPU, so this one fallback reads them back to premultiply them.
        var font = Rl.GetFontDefault();
        var image = Rl.LoadImageFromTexture(font.Texture);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.ImageAlphaPremultiply(ref image);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        var glyphInfo = new GlyphInfo[font.GlyphCount];
        var rects = new Rectangle[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++) { glyphInfo[i] = font.Glyphs[i]; rects[i] = font.Recs[i]; }
        return Create(texture, font.BaseSize, 1f, font.GlyphPadding, glyphInfo, rects);
    }

    static (int Width, int Height) UsedExtent(Rectangle[] rects, int pad, int width, int height)
    {
        var w = 1; var h = 1;
        foreach (var r in rects)
        {
            if (r.Width <= 0 || r.Height <= 0) continue;
            w = Math.Max(w, (int)MathF.Ceiling(r.X + r.Width) + pad);
            h = Math.Max(h, (int)MathF.Ceiling(r.Y + r.Height) + pad);
        }
        return (Math.Min(w, width), Math.Min(h, height));
    }

    /// <summary>The top-left <paramref name="width"/> x <paramref name="height"/> of a grey-alpha image of <paramref name="stride"/> pixels a row, as (grey, grey, grey, alpha).</summary>
    static PremultipliedImage ToRgba(ReadOnlySpan<byte> greyAlpha, int stride, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * stride + x) * 2;
                var j = (y * width + x) * 4;
                var g = greyAlpha[i];
                rgba[j] = g; rgba[j + 1] = g; rgba[j + 2] = g; rgba[j + 3] = greyAlpha[i + 1];
            }
        return new PremultipliedImage(width, height, rgba);
    }

    static FontAtlas Create(Texture2D texture, int baseSize, float emPerBaseSize, int pad, GlyphInfo[] info, Rectangle[] recs,
        (float X, float Y) origin = default, bool ownsTexture = true)
    {
        float tw = texture.Width, th = texture.Height;
        var glyphs = new AtlasGlyph[info.Length];
        var index = new Dictionary<int, int>(info.Length);
        for (var i = 0; i < info.Length; i++)
        {
            var rec = recs[i];
            var w = rec.Width > 0 ? rec.Width + 2 * pad : 0;
            var h = rec.Height > 0 ? rec.Height + 2 * pad : 0;
            var x = origin.X + rec.X - pad; var y = origin.Y + rec.Y - pad;
            glyphs[i] = new AtlasGlyph(info[i].OffsetX - pad, info[i].OffsetY - pad, w, h, x / tw, y / th, (x + w) / tw, (y + h) / th);
            index.TryAdd(info[i].Value, i);
        }
        return new FontAtlas(texture, baseSize, baseSize * emPerBaseSize, glyphs, index) { _ownsTexture = ownsTexture };
    }

    bool _ownsTexture = true;

    public void Dispose()
    {
        // A page shared with art goes with the atlas, not with one of its fonts.
        if (Texture.Id != 0 && _ownsTexture) Rl.UnloadTexture(Texture);
        Texture = default;
    }
}
