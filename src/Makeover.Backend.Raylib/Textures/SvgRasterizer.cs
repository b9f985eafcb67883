using System.Collections.Concurrent;
using Makeover.Engine.Platform;
using SkiaSharp;
using Svg.Skia;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// Turns SVG art into premultiplied RGBA at a chosen size. Safe to call from several threads: each file
/// is parsed once into a picture that many rasterisations replay.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    readonly IResourceStore _resources;
    readonly ConcurrentDictionary<string, Lazy<Parsed>> _parsed = new(StringComparer.Ordinal);

    sealed record Parsed(SKSvg? Document, SKPicture? Picture, SKRect Bounds, string? Error);

    public SvgRasterizer(IResourceStore resources) => _resources = resources;

    /// <summary>The SVG's own size (its width and height, or the view box), or null when the file is unusable.</summary>
    public (float Width, float Height)? NativeSize(string resourcePath) =>
        Get(resourcePath) is { Picture: not null } p ? (p.Bounds.Width, p.Bounds.Height) : null;

    /// <summary>
    /// Rasterises the whole picture stretched to <paramref name="width"/> x <paramref name="height"/>.
    /// Throws <see cref="InvalidDataException"/> when the file cannot be read as SVG.
    /// </summary>
    public PremultipliedImage Rasterize(string resourcePath, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad raster size {width}x{height}.");
        var parsed = Get(resourcePath);
        if (parsed.Picture == null) throw new InvalidDataException($"'{resourcePath}': {parsed.Error}");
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
                canvas.Scale(width / parsed.Bounds.Width, height / parsed.Bounds.Height);
                canvas.Translate(-parsed.Bounds.Left, -parsed.Bounds.Top);
                canvas.DrawPicture(parsed.Picture);
                canvas.Flush();
            }
        }
        return new PremultipliedImage(width, height, pixels);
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
        var svg = new SKSvg();
        try
        {
            using var stream = _resources.Open(path);
            var picture = svg.Load(stream);
            if (picture == null) { svg.Dispose(); return Failed("not an SVG document"); }
            var bounds = picture.CullRect;
            if (!(bounds.Width > 0 && bounds.Height > 0)) { svg.Dispose(); return Failed("the SVG has no size"); }
            return new Parsed(svg, picture, bounds, null);
        }
        catch (Exception e)
        {
            svg.Dispose();
            return Failed(e.Message);
        }

        static Parsed Failed(string why) => new(null, null, default, why);
    }

    public void Dispose()
    {
        foreach (var lazy in _parsed.Values)
            if (lazy.IsValueCreated) lazy.Value.Document?.Dispose();
        _parsed.Clear();
    }
}
