using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Challenge;

/// <summary>The end window's photo: the screen pixels under the framed look, never outside the screen.</summary>
public static class ChallengeCapture
{
    /// <summary>The whole screen pixels covered by the corners of the head area (screen pixels), clamped to a screen of that size.</summary>
    public static PixelRect HeadRect(IReadOnlyList<Vector2> corners, int screenWidth, int screenHeight) =>
        ScreenPixels.Covering(corners, screenWidth, screenHeight);

    /// <inheritdoc cref="ScreenPixels.CropOpaque"/>
    public static PixelBuffer? Crop(PixelBuffer screen, PixelRect rect) => ScreenPixels.CropOpaque(screen, rect);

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
