using Makeover.Backend.Raylib.Textures;
using Makeover.Engine.Core;

namespace Makeover.Backend.Raylib.Text;

/// <summary>
/// One typeface (regular or bold) at a few raster sizes, with its metrics in ems: advances come from
/// the font's own tables (exact at any size), glyph pictures from the atlas nearest the drawn size.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Atlas sizes in raylib's units (pixels from ascent to descent).</summary>
    public static readonly int[] DefaultSizes = [24, 48, 64, 96];

    /// <summary>Above this many glyphs the largest atlas would be too big for the GPU; it is skipped.</summary>
    const int LargeAtlasGlyphLimit = 1500;

    readonly AtlasSlot[] _slots;
    readonly Dictionary<int, float> _advanceEm;
    readonly float _fallbackAdvanceEm;

    FontFace(string name, AtlasSlot[] slots, Dictionary<int, float> advanceEm, float fallbackAdvanceEm,
        float ascentEm, float lineHeightEm)
    {
        Name = name;
        _slots = slots;
        _advanceEm = advanceEm;
        _fallbackAdvanceEm = fallbackAdvanceEm;
        AscentEm = ascentEm;
        LineHeightEm = lineHeightEm;
    }

    /// <summary>
    /// One raster size of the face: built the first time a text needs it (most screens use one or
    /// two sizes), from the font file's bytes and the face's codepoints. A size asked for ahead
    /// (<see cref="Prepare"/>) rasterises on a worker meanwhile and only uploads when first needed.
    /// </summary>
    sealed class AtlasSlot(int baseSize, float emPixels, Func<FontRaster?>? rasterise, Func<FontRaster, FontAtlas?>? upload, FontAtlas? atlas = null)
    {
        Task<FontRaster?>? _raster;

        public int BaseSize { get; } = baseSize;
        public float EmPixels { get; } = emPixels;
        public FontAtlas? Atlas { get; private set; } = atlas;
        public bool Failed { get; private set; }

        public void Prepare()
        {
            if (Atlas != null || Failed || rasterise == null || _raster != null) return;
            _raster = Task.Run(rasterise);
        }

        public FontAtlas? Get()
        {
            if (Atlas != null || Failed || rasterise == null || upload == null) return Atlas;
            FontRaster? raster;
            try { raster = _raster != null ? _raster.GetAwaiter().GetResult() : rasterise(); }
            catch (Exception) { raster = null; }
            _raster = null;
            Atlas = raster != null ? upload(raster) : null;
            Failed = Atlas == null;
            return Atlas;
        }

        public void Dispose()
        {
            // A raster still running is left to finish; its result is dropped.
            _raster = null;
            Atlas?.Dispose();
            Atlas = null;
            Failed = true;
        }
    }

    /// <summary>Starts rasterising the atlases of <paramref name="sizes"/> (raylib's units) on worker threads, ahead of the first text that needs them.</summary>
    internal void Prepare(IEnumerable<int> sizes)
    {
        foreach (var size in sizes)
            foreach (var slot in _slots)
                if (slot.BaseSize == size) slot.Prepare();
    }

    public string Name { get; }

    /// <summary>Baseline below the top of a line, in ems.</summary>
    public float AscentEm { get; }

    /// <summary>Baseline-to-baseline distance at line spacing 1, in ems.</summary>
    public float LineHeightEm { get; }

    /// <summary>Codepoints that have their own glyph.</summary>
    public int GlyphCount => _advanceEm.Count;

    /// <summary>Atlas sizes this face can draw at, in raylib's units, built or not.</summary>
    public IEnumerable<int> AtlasSizes => _slots.Select(s => s.BaseSize);

    /// <summary>The atlases built so far (each is built on first use).</summary>
    internal IEnumerable<FontAtlas> BuiltAtlases => _slots.Where(s => s.Atlas != null).Select(s => s.Atlas!);

    /// <summary>Advance of a codepoint in ems ("?"'s for characters the font lacks).</summary>
    public float AdvanceEm(int codepoint) => _advanceEm.TryGetValue(codepoint, out var a) ? a : _fallbackAdvanceEm;

    public bool HasGlyph(int codepoint) => _advanceEm.ContainsKey(codepoint);

    /// <summary>
    /// The smallest atlas at least as fine as <paramref name="pixelsPerEm"/>, else the finest, built
    /// now when this is its first use; null only when no size of the font can be rasterised.
    /// </summary>
    internal FontAtlas? AtlasFor(float pixelsPerEm)
    {
        var wanted = _slots.Length - 1;
        for (var i = 0; i < _slots.Length; i++)
            if (_slots[i].EmPixels >= pixelsPerEm * 0.95f) { wanted = i; break; }
        if (_slots[wanted].Get() is { } atlas) return atlas;
        // That size could not be rasterised: the nearest one that can stands in.
        for (var d = 1; d < _slots.Length; d++)
        {
            if (wanted + d < _slots.Length && _slots[wanted + d].Get() is { } finer) return finer;
            if (wanted - d >= 0 && _slots[wanted - d].Get() is { } coarser) return coarser;
        }
        return null;
    }

    /// <summary>Loads a TrueType file with the codepoints it has among <paramref name="wanted"/>; null when unreadable.</summary>
    public static FontFace? LoadTrueType(string file, int[] wanted, ILog log, int[]? sizes = null) => LoadTrueType(file, wanted, log, sizes, null);

    /// <summary>As above, with each atlas packed into <paramref name="atlas"/>'s shared pages where it fits.</summary>
    internal static FontFace? LoadTrueType(string file, int[] wanted, ILog log, int[]? sizes = null, ArtAtlas? atlas = null)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Font '{file}' could not be read: {e.Message}");
            return null;
        }
        var metrics = TrueTypeMetrics.Read(data);
        if (metrics == null)
        {
            log.Warn($"Font '{file}' is not a TrueType font with usable metrics.");
            return null;
        }
        var (upem, ascender, descender, lineGap) = (metrics.UnitsPerEm, metrics.Ascender, metrics.Descender, metrics.LineGap);

        // Only codepoints the font has: the rest draw as "?".
        var codepoints = new List<int>(wanted.Length);
        var advanceEm = new Dictionary<int, float>(wanted.Length);
        foreach (var cp in wanted.Append('?'))
        {
            var g = metrics.GlyphIndex(cp);
            if (g == 0 || advanceEm.ContainsKey(cp)) continue;
            codepoints.Add(cp);
            advanceEm[cp] = metrics.AdvanceWidth(g) / (float)upem;
        }
        if (codepoints.Count == 0)
        {
            log.Warn($"Font '{file}' has none of the needed characters.");
            return null;
        }

        var cps = codepoints.ToArray();
        // One glyph rasterised now tells whether the atlases can be built when they are needed.
        if (!FontAtlas.CanRasterise(data, cps.Contains('?') ? '?' : cps[0]))
        {
            log.Warn($"Font '{file}' could not be rasterised.");
            return null;
        }
        // raylib sizes a font by ascender-to-descender height; this converts to pixels per em.
        var emPerBase = upem / (float)(ascender - descender);
        var slots = new List<AtlasSlot>();
        foreach (var size in (sizes ?? DefaultSizes).Distinct().Order())
        {
            if (size > 64 && cps.Length > LargeAtlasGlyphLimit && slots.Count > 0) continue;
            var s = size;
            slots.Add(new AtlasSlot(s, s * emPerBase, () => FontAtlas.Rasterise(data, s, cps), raster => FontAtlas.Upload(raster, emPerBase, atlas)));
        }
        var fallback = advanceEm.TryGetValue('?', out var qa) ? qa : 0.5f;
        return new FontFace(Path.GetFileNameWithoutExtension(file), slots.ToArray(), advanceEm, fallback,
            ascender / (float)upem, (ascender - descender + lineGap) / (float)upem);
    }

    /// <summary>raylib's small built-in font, for machines without any TTF.</summary>
    public static unsafe FontFace BuiltIn()
    {
        var atlas = FontAtlas.FromBuiltIn();
        var font = Rl.GetFontDefault();
        var advance = new Dictionary<int, float>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var w = info.AdvanceX > 0 ? info.AdvanceX : font.Recs[i].Width;
            // The built-in font is drawn with one pixel of spacing per ten of size.
            advance.TryAdd(info.Value, (w + 1) / font.BaseSize);
        }
        var fallback = advance.TryGetValue('?', out var q) ? q : 0.6f;
        return new FontFace("built-in", [new AtlasSlot(atlas.BaseSize, atlas.EmPixels, null, null, atlas)], advance, fallback, 1f, 1.2f);
    }

    public void Dispose()
    {
        foreach (var s in _slots) s.Dispose();
    }
}
