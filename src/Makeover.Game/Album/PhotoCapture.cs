using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>
/// The part of a screen picture a photo keeps: the frame's rectangle on the screen, in whole pixels,
/// clamped to the screen at any window size, and copied out without transparency.
/// </summary>
public static class PhotoCapture
{
    /// <summary>The screen pixels covered by <paramref name="frame"/>, clamped to a screen of that size.</summary>
    public static PixelRect ScreenRect(Node frame, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(frame);
        return ScreenPixels.Covering(frame.WorldCorners(), screenWidth, screenHeight);
    }

    /// <inheritdoc cref="ScreenPixels.Clamp"/>
    public static PixelRect Clamp(Vector2 min, Vector2 max, int screenWidth, int screenHeight) => ScreenPixels.Clamp(min, max, screenWidth, screenHeight);

    /// <inheritdoc cref="ScreenPixels.CropOpaque"/>
    public static PixelBuffer? Crop(PixelBuffer screen, PixelRect rect) => ScreenPixels.CropOpaque(screen, rect);
}
