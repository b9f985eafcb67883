using System.Numerics;
using Makeover.Engine.Graphics;

namespace Makeover.Game.Core.Tools;

/// <summary>A rectangle of screen pixels, y up from the bottom edge.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>Parts of a captured screen: whole pixels on the screen at any window size, copied out without transparency.</summary>
public static class ScreenPixels
{
    /// <summary>The whole pixels covering <paramref name="points"/> (screen pixels) that lie on a screen of that size.</summary>
    public static PixelRect Covering(IReadOnlyList<Vector2> points, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Clamp(min, max, screenWidth, screenHeight);
    }

    /// <summary>The whole pixels between <paramref name="min"/> and <paramref name="max"/> that lie on the screen.</summary>
    public static PixelRect Clamp(Vector2 min, Vector2 max, int screenWidth, int screenHeight)
    {
        static int Floor(float v) => float.IsFinite(v) ? (int)MathF.Floor(Math.Clamp(v, -1e9f, 1e9f)) : 0;
        static int Ceil(float v) => float.IsFinite(v) ? (int)MathF.Ceiling(Math.Clamp(v, -1e9f, 1e9f)) : 0;
        var w = Math.Max(0, screenWidth);
        var h = Math.Max(0, screenHeight);
        var x0 = Math.Clamp(Floor(min.X), 0, w);
        var y0 = Math.Clamp(Floor(min.Y), 0, h);
        var x1 = Math.Clamp(Ceil(max.X), x0, w);
        var y1 = Math.Clamp(Ceil(max.Y), y0, h);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// A new opaque picture of <paramref name="rect"/> of <paramref name="screen"/> (clamped to it once
    /// more, since the window may have changed size since); null when nothing of it is left.
    /// </summary>
    public static PixelBuffer? CropOpaque(PixelBuffer screen, PixelRect rect)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var r = Clamp(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), screen.Width, screen.Height);
        if (r.IsEmpty) return null;
        var picture = new PixelBuffer(r.Width, r.Height);
        var src = screen.Pixels;
        var dst = picture.Pixels;
        for (var y = 0; y < r.Height; y++)
        {
            Buffer.BlockCopy(src, ((r.Y + y) * screen.Width + r.X) * 4, dst, y * r.Width * 4, r.Width * 4);
            for (var i = y * r.Width * 4 + 3; i < (y + 1) * r.Width * 4; i += 4) dst[i] = 255;
        }
        picture.MarkAllDirty();
        return picture;
    }
}
