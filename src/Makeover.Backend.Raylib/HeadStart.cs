using Makeover.Backend.Raylib.Text;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine.Core;
using Makeover.Engine.UI;

namespace Makeover.Backend.Raylib;

/// <summary>
/// The backend's start-up work that needs no window, begun on worker threads before the window
/// opens (which takes the GL driver a good part of a start): the fonts with their first atlases
/// rasterised, the vector rasteriser's code loaded and the art's raster threads started. <see cref="RaylibBackend"/> takes what is done.
/// </summary>
public sealed class HeadStart
{
    readonly Task<FontLibrary?> _fonts;
    readonly Task<RasterWorkQueue> _rasterQueue;

    HeadStart(string? contentRoot, ILog log)
    {
        // The first picture costs the rasteriser's code loading; it is a side effect, nothing to collect.
        _ = Task.Run(SvgRasterizer.WarmUp);
        _fonts = Task.Run(() => FontLibrary.LoadAhead(contentRoot, log));
        _rasterQueue = Task.Run(() => new RasterWorkQueue());
    }

    /// <summary>Starts the work for the content in <paramref name="contentRoot"/>.</summary>
    public static HeadStart Begin(string? contentRoot, ILog log) => new(contentRoot, log);

    /// <summary>
    /// What measures text as the window will draw it, for a scene built before the window opens;
    /// waits for the fonts. Null without TrueType fonts (the scene then measures roughly until the
    /// backend brings the built-in font).
    /// </summary>
    public ITextMeasurer? TextMeasurer => TakeFonts();

    /// <summary>The art's raster threads, started meanwhile; the caller owns them.</summary>
    internal RasterWorkQueue? TakeRasterQueue()
    {
        try { return _rasterQueue.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    /// <summary>
    /// The fonts, waiting for them when still loading; null when they could not be loaded without the
    /// window (no TrueType font, or the load failed), which the backend then does itself.
    /// </summary>
    internal FontLibrary? TakeFonts()
    {
        try { return _fonts.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }
}
