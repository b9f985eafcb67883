using System.Text;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine.Core;
using Makeover.Engine.UI;

namespace Makeover.Backend.Raylib.Text;

/// <summary>
/// The game's fonts (regular and bold) and the text measurer that matches them, so the engine wraps
/// lines exactly where the backend will draw them.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    FontLibrary(FontFace regular, FontFace bold, ArtAtlas atlas)
    {
        Regular = regular;
        Bold = bold;
        Atlas = atlas;
    }

    /// <summary>The shared texture pages the glyphs live in, which small art joins so that text and pictures batch.</summary>
    internal ArtAtlas Atlas { get; }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Loads the system fonts with the content's characters; raylib's built-in font when none is found.</summary>
    public static FontLibrary Load(string? contentRoot, ILog log) => Load(contentRoot, log, builtInFallback: true)!;

    /// <summary>
    /// <see cref="Load"/> without a window: the TrueType faces with their first sizes already
    /// rasterising (<see cref="PrepareFirstSizes"/>), or null when no TrueType font is installed (the
    /// built-in fallback is a texture, so it waits for the window). Safe on any thread.
    /// </summary>
    public static FontLibrary? LoadAhead(string? contentRoot, ILog log)
    {
        var fonts = Load(contentRoot, log, builtInFallback: false);
        fonts?.PrepareFirstSizes();
        return fonts;
    }

    static FontLibrary? Load(string? contentRoot, ILog log, bool builtInFallback)
    {
        var codepoints = CharacterSet.Collect(contentRoot);
        var atlas = new ArtAtlas();
        var (regularFile, boldFile) = FontLocator.Find();
        FontFace? regular = null, bold = null;
        if (regularFile != null) regular = FontFace.LoadTrueType(regularFile, codepoints, log, atlas: atlas);
        if (regular == null)
        {
            if (!builtInFallback) return null;
            log.Warn("No TrueType font found (install fonts-dejavu-core); using the built-in font.");
            var builtIn = FontFace.BuiltIn();
            return new FontLibrary(builtIn, builtIn, atlas);
        }
        if (boldFile != null && boldFile != regularFile) bold = FontFace.LoadTrueType(boldFile, codepoints, log, atlas: atlas);
        log.Info($"Fonts: {regularFile} ({regular.GlyphCount} glyphs){(bold != null ? $", bold {boldFile}" : "")}.");
        var missing = codepoints.Count(c => !regular.HasGlyph(c));
        if (missing > 0) log.Info($"{missing} characters of the content have no glyph in {regular.Name} and draw as '?'.");
        return new FontLibrary(regular, bold ?? regular, atlas);
    }

    /// <summary>
    /// Starts rasterising the sizes the first screens draw (the loading view's large bold title, its
    /// caption and the title screen's text) on worker threads, so the first frame only uploads them.
    /// </summary>
    public void PrepareFirstSizes()
    {
        Regular.Prepare([48]);
        Bold.Prepare([64, 48]);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = Face(bold);
        var em = 0f;
        foreach (var rune in text.EnumerateRunes()) em += face.AdvanceEm(rune.Value);
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => Regular.LineHeightEm * fontSize;

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
        Atlas.Dispose();
    }
}
