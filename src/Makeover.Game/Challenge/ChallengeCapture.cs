using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;

namespace Makeover.Game.Challenge;

/// <summary>The end window's photo: the screen pixels under the framed look, never outside the screen.</summary>
public static class ChallengeCapture
{
    /// <summary>A rectangle of screen pixels, y up from the bottom edge.</summary>
    public readonly record struct PixelRect(int X, int Y, int Width, int Height)
    {
        public bool IsEmpty => Width <= 0 || Height <= 0;
    }

    /// <summary>The whole screen pixels covered by the corners of the head area (screen pixels), clamped to a screen of that size.</summary>
    public static PixelRect HeadRect(IReadOnlyList<Vector2> corners, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Count == 0) return default;
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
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

    /// <summary>A new opaque picture of <paramref name="rect"/> of <paramref name="screen"/> (clamped to it once more); null when nothing of it is left.</summary>
    public static PixelBuffer? Crop(PixelBuffer screen, PixelRect rect)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var r = HeadRect([new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height)], screen.Width, screen.Height);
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

    /// <summary>
    /// A routine that takes the finished look for the end window at the end of this frame (the caller
    /// has hidden its controls) and keeps it as <see cref="LevelChallengeDataMgr.EndPicture"/>; none
    /// (logged) when the screen cannot be read.
    /// </summary>
    public static IEnumerator<Wait?> TakeEndPicture(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        PixelBuffer? screen = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => screen = p, () => failed = true);
        yield return Wait.Until(() => screen != null || failed);
        if (screen == null) host.Log.Warn("The finished look could not be taken; the end window frames none.");
        LevelChallengeDataMgr.Instance.EndPicture = screen != null ? Sprite.FromTexture(screen) : null;
    }
}
