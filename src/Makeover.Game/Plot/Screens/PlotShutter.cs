using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The photo moments of the plot screens: a capture of the whole screen as a sprite, and the white
/// flash with the shutter sound that follows each photo.
/// </summary>
public static class PlotShutter
{
    /// <summary>Seconds the flash takes: up to 0.8 in 0.1 s, down in 0.1 s, then a pause.</summary>
    public const float FlashSeconds = 0.7f;

    /// <summary>
    /// A routine that captures the screen at the end of the frame; <paramref name="done"/> gets the
    /// picture as a sprite (null when it could not be taken, logged).
    /// </summary>
    public static IEnumerator<Wait?> Capture(GameHost host, Action<Sprite?> done)
    {
        ArgumentNullException.ThrowIfNull(host);
        PixelBuffer? picture = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => picture = p, () => failed = true);
        yield return Wait.Until(() => picture != null || failed);
        if (picture == null) host.Log.Warn("The photo could not be taken; the screen goes on without it.");
        done(picture != null ? Sprite.FromTexture(picture) : null);
    }

    /// <summary>
    /// A routine that flashes the screen white with the shutter sound, then gives the flash back to the
    /// pool <paramref name="releaseAfter"/> seconds later; it ends when the flash has faded.
    /// </summary>
    public static IEnumerator<Wait?> Flash(GameHost host, float releaseAfter)
    {
        ArgumentNullException.ThrowIfNull(host);
        var path = ConstCenter.Effect_ScreenShoootTwinkle;
        var flash = EffectLayer() is { } layer
            ? GamePool.Instance.CreateObject(path, LoaderManager.Instance.loader?.LoadLayout(path) ?? LayoutAsset.TryLoad(host, path), layer.WorldPosition, 0, layer)
            : null;
        if (flash != null)
        {
            flash.Stretch();
            flash.SetAsLastSibling();
        }
        if (GameManager.HasInstance)
            host.Audio.PlayOneShot(GameManager.Instance.auScreenShoot, GameDataManager.Instance._GameData._ClipAudioScreenShoot + ".wav", 1f);
        if (flash?.GetComponent<Image>() is { } image)
        {
            image.Alpha = 0.5f;
            var flashing = host.Tweens.Sequence(flash)
                .Append(image.TweenAlpha(0.8f, 0.1f))
                .Append(image.TweenAlpha(0f, 0.1f))
                .AppendInterval(0.5f);
            yield return Wait.Until(() => !flashing.IsActive || flashing.IsComplete);
        }
        else yield return Wait.Seconds(FlashSeconds);
        if (flash != null) GamePool.Instance.Recycle(flash, releaseAfter);
    }

    static Node? EffectLayer()
    {
        var panels = PanelController.Instance;
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        return panels.panelOrders.GetValueOrDefault(PanelOrder.CanvasEffect);
    }
}
