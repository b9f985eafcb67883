using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;

namespace Makeover.Game.Core.Care;

/// <summary>
/// The screenshot step of a game screen: the interface is hidden, the screen is captured and kept for
/// the photo screen (picture and its two frame sizes in the shared data), then a flash and the shutter
/// sound, and the interface shows again. The screen then opens the photo screen its own way.
/// </summary>
public static class CareCapture
{
    /// <summary>Layout of the white flash.</summary>
    public const string FlashLayout = ConstCenter.Effect_ScreenShoootTwinkle;

    /// <summary>
    /// The routine: run it on the screen's node. <paramref name="ui"/> is hidden while the picture is taken;
    /// <paramref name="root"/>'s size gives the frame sizes; <paramref name="captured"/> runs right after
    /// the picture is kept (the makeup studio saves the face there). A failed capture is logged and the
    /// routine goes on.
    /// </summary>
    public static IEnumerator<Wait?> Run(Node owner, Node? ui, Node? root, Action? captured = null)
    {
        var host = owner.RequireHost();
        var data = GameDataManager.Of(host);
        ui?.SetActive(false);
        yield return null;
        data.HideFinger();
        PixelBuffer? picture = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => picture = p, () => failed = true);
        yield return Wait.Until(() => picture != null || failed);

        var size = root?.Rect.Size ?? new Vector2(host.ScreenWidth, host.ScreenHeight);
        data.headImgVec = size / 1.5f;
        data.headImgBgVec = size / 1.5f + new Vector2(60, 115);
        if (picture != null) data._Sprite = Sprite.FromTexture(picture);
        else host.Log.Warn("The screenshot could not be taken.");
        captured?.Invoke();
        yield return null;

        var flash = FlashLayer(host) is { } layer
            ? GamePool.Of(host).CreateObject(FlashLayout,
                LoaderManager.Of(host).loader?.LoadLayout(FlashLayout) ?? LayoutAsset.TryLoad(host, FlashLayout),
                layer.WorldPosition, 0, layer)
            : null;
        if (flash != null)
        {
            flash.Stretch();
            flash.SetAsLastSibling();
        }
        if (GameManager.HasInstanceIn(host))
            host.Audio.PlayOneShot(GameManager.Of(host).auScreenShoot, data._GameData._ClipAudioScreenShoot + ".wav", 1f);
        if (flash?.GetComponent<Image>() is { } image)
        {
            image.Alpha = 0.5f;
            var flashing = host.Tweens.Sequence(flash)
                .Append(image.TweenAlpha(0.8f, 0.1f))
                .Append(image.TweenAlpha(0f, 0.1f))
                .AppendInterval(0.5f);
            yield return Wait.Until(() => !flashing.IsActive || flashing.IsComplete);
        }
        else yield return Wait.Seconds(0.7f);

        ui?.SetActive(true);
        if (flash != null) GamePool.Of(host).Recycle(flash, 2f);
    }

    static Node? FlashLayer(Engine.GameHost host)
    {
        var panels = PanelController.Of(host);
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        return panels.panelOrders.GetValueOrDefault(PanelOrder.CanvasEffect);
    }
}
