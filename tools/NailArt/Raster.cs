using SkiaSharp;
using Svg.Skia;

namespace Makeover.Tools.NailArt;

/// <summary>Rasterises SVG text with the same library the game's window uses.</summary>
internal static class Raster
{
    /// <summary>The picture at <paramref name="scale"/> times its own size, as RGBA with straight alpha.</summary>
    public static SKBitmap Render(string svgText, float scale = 1f)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var picture = svg.Load(stream) ?? throw new InvalidDataException("Not an SVG document.");
        var bounds = picture.CullRect;
        var w = Math.Max(1, (int)Math.Ceiling(bounds.Width * scale));
        var h = Math.Max(1, (int)Math.Ceiling(bounds.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>PNG bytes of a bitmap.</summary>
    public static byte[] Png(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The readable copy of a piece for the game's rub mask: white where the piece has any alpha, at
    /// the piece's own size. Only the alpha is read, so a flat colour keeps the file small.
    /// </summary>
    public static byte[] ReadableCopy(string svgText)
    {
        using var bitmap = Render(svgText);
        var pixels = bitmap.GetPixelSpan();
        using var copy = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var target = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            target[i] = target[i + 1] = target[i + 2] = 255;
            target[i + 3] = a;
        }
        System.Runtime.InteropServices.Marshal.Copy(target, 0, copy.GetPixels(), target.Length);
        return Png(copy);
    }
}
