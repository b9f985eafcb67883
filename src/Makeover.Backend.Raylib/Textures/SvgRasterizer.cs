using System.Collections.Concurrent;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// Turns SVG art into premultiplied RGBA at a chosen size. Safe to call from several threads: each file
/// is parsed once into a picture that many rasterisations replay. Art reaches nothing outside its own
/// file (see <see cref="SvgSanitizer"/>), and no raster is larger than <see cref="SizeBuckets.MaxPixels"/>
/// on a side, whatever size the file claims.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    /// <summary>A declared size beyond this on a side is logged as a fault in the art.</summary>
    const float AbsurdSide = SizeBuckets.MaxPixels * 4f;

    readonly IResourceStore _resources;
    readonly ILog? _log;
    readonly ConcurrentDictionary<string, Lazy<Parsed>> _parsed = new(StringComparer.Ordinal);

    sealed record Parsed(SKSvg? Document, SKPicture? Picture, SKRect Bounds, string? Error);

    public SvgRasterizer(IResourceStore resources, ILog? log = null)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>The SVG's own size (its width and height, or the view box), or null when the file is unusable.</summary>
    public (float Width, float Height)? NativeSize(string resourcePath) =>
        Get(resourcePath) is { Picture: not null } p ? (p.Bounds.Width, p.Bounds.Height) : null;

    /// <summary>
    /// Rasterises the whole picture stretched to <paramref name="width"/> x <paramref name="height"/>,
    /// scaled down (keeping that shape) when a side is over <see cref="SizeBuckets.MaxPixels"/>.
    /// Throws <see cref="InvalidDataException"/> when the file cannot be read as SVG.
    /// </summary>
    public PremultipliedImage Rasterize(string resourcePath, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad raster size {width}x{height}.");
        var parsed = Get(resourcePath);
        if (parsed.Picture == null) throw new InvalidDataException($"'{resourcePath}': {parsed.Error}");
        return Draw(parsed.Picture, parsed.Bounds, width, height);
    }

    static PremultipliedImage Draw(SKPicture picture, SKRect bounds, int width, int height)
    {
        (width, height) = Clamp(width, height);
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (nint)p, width * 4)
                    ?? throw new InvalidOperationException($"No raster surface of {width}x{height}.");
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / bounds.Width, height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
        return new PremultipliedImage(width, height, pixels);
    }

    static (int Width, int Height) Clamp(int width, int height)
    {
        var longSide = Math.Max(width, height);
        if (longSide <= SizeBuckets.MaxPixels) return (width, height);
        var scale = SizeBuckets.MaxPixels / (double)longSide;
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>
    /// Parses and rasterises a tiny picture once, so the code the first art needs is loaded and
    /// compiled ahead of it. Never throws: real files report their own problems.
    /// </summary>
    public static void WarmUp()
    {
        const string picture = """
            <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16">
              <defs>
                <linearGradient id="l"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#f0c"/></linearGradient>
                <radialGradient id="r"><stop offset="0" stop-color="#fff" stop-opacity="0.8"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
                <path id="p" d="M0,-4 C1,-1 1,-1 4,0 C1,1 1,1 0,4 Z"/>
              </defs>
              <rect width="16" height="16" rx="3" fill="url(#l)"/>
              <circle cx="8" cy="8" r="6" fill="url(#r)" stroke="#c06" stroke-width="1"/>
              <g opacity="0.9"><use href="#p" transform="translate(8,8)"/></g>
            </svg>
            """;
        try
        {
            var parsed = Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(picture), writable: false), "warm-up", null);
            if (parsed.Picture != null) Draw(parsed.Picture, parsed.Bounds, 16, 16);
            parsed.Document?.Dispose();
        }
        catch (Exception) { }
    }

    /// <summary>Forgets a parsed file (its textures are all gone).</summary>
    public void Forget(string resourcePath)
    {
        if (_parsed.TryRemove(resourcePath, out var lazy) && lazy.IsValueCreated) lazy.Value.Document?.Dispose();
    }

    Parsed Get(string path) =>
        _parsed.GetOrAdd(path, p => new Lazy<Parsed>(() => Parse(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    Parsed Parse(string path)
    {
        if (!_resources.Exists(path)) return Failed("no such file");
        try
        {
            using var stream = _resources.Open(path);
            return Load(stream, path, _log);
        }
        catch (Exception e) { return Failed(e.Message); }
    }

    static Parsed Failed(string why) => new(null, null, default, why);

    static Parsed Load(Stream stream, string path, ILog? log)
    {
        var svg = new SKSvg();
        svg.Settings.EnableJavaScript = false;
        svg.Settings.EnableExternalJavaScript = false;
        try
        {
            using var cleaned = new MemoryStream(SvgSanitizer.Clean(stream), writable: false);
            // Cleaned text has no outside reference left; the library is told to follow none either way.
            var picture = svg.Load(cleaned, SafeParameters(), baseUri: null);
            if (picture == null) { svg.Dispose(); return Failed("not an SVG document"); }
            var bounds = picture.CullRect;
            if (!(bounds.Width > 0 && bounds.Height > 0) || !float.IsFinite(bounds.Width) || !float.IsFinite(bounds.Height))
            {
                svg.Dispose();
                return Failed("the SVG has no usable size");
            }
            if (bounds.Width > AbsurdSide || bounds.Height > AbsurdSide)
                log?.Warn($"Art '{path}' claims a size of {bounds.Width:0} x {bounds.Height:0}; it is drawn at most {SizeBuckets.MaxPixels} pixels on a side.");
            return new Parsed(svg, picture, bounds, null);
        }
        catch (Exception e)
        {
            svg.Dispose();
            return Failed(e.Message);
        }
    }

    static SvgParameters SafeParameters() => new(null, null, null, new SvgDocumentLoadOptions
    {
        ProcessingMode = SvgProcessingMode.SecureStatic,
        ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
    });

    public void Dispose()
    {
        foreach (var lazy in _parsed.Values)
            if (lazy.IsValueCreated) lazy.Value.Document?.Dispose();
        _parsed.Clear();
    }
}
