using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Makeup;

// The screenshot: the face without the interface, kept for the photo screen, with a flash and a shutter.
public sealed partial class MainPanel
{
    /// <summary>The photo screen's origin code of the makeup studio.</summary>
    public const int PhotoOrigin = 0;

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    /// <summary>The screenshot button: hides the interface, captures the screen and saves the face.</summary>
    public void OnScreenshotClicked()
    {
        if (Capturing) return;
        Click();
        UI?.SetActive(false);
        StartRoutine(CaptureRoutine());
    }

    IEnumerator<Wait?> CaptureRoutine()
    {
        Capturing = true;
        // The photo is of the look alone: the ad banner goes before the frame that is captured (the photo screen hides it anyway).
        Services.AdsController.Instance.AdsInstance?.HideBanner();
        yield return null;
        Data.HideFinger();
        var host = Node.RequireHost();
        PixelBuffer? picture = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => picture = p, () => failed = true);
        yield return Wait.Until(() => picture != null || failed);

        var size = shotRoot?.Rect.Size ?? new Vector2(host.ScreenWidth, host.ScreenHeight);
        Data.headImgVec = size / 1.5f;
        Data.headImgBgVec = size / 1.5f + new Vector2(60, 115);
        if (picture != null) Data._Sprite = Sprite.FromTexture(picture);
        else Log.Warn("The screenshot could not be taken; the face is saved all the same.");
        Role?.SaveRole(false);
        yield return null;

        var flash = TwinkleLayer() is { } layer
            ? GamePool.Instance.CreateObject(ConstCenter.Effect_ScreenShoootTwinkle,
                Loader?.LoadLayout(ConstCenter.Effect_ScreenShoootTwinkle) ?? LayoutAsset.TryLoad(host, ConstCenter.Effect_ScreenShoootTwinkle),
                layer.WorldPosition, 0, layer)
            : null;
        if (flash != null)
        {
            flash.Stretch();
            flash.SetAsLastSibling();
        }
        if (GameManager.HasInstance)
            host.Audio.PlayOneShot(GameManager.Instance.auScreenShoot, Data._GameData._ClipAudioScreenShoot + ".wav", 1f);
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

        UI?.SetActive(true);
        if (flash != null) GamePool.Instance.Recycle(flash, 2f);
        Capturing = false;
        // The photo screen takes the player on; until it exists the player stays in the studio.
        if (StudioExits.Of(Node.RequireHost()).PhotoScreen(PhotoOrigin)) Close();
    }

    static Engine.Scene.Node? TwinkleLayer()
    {
        var panels = PanelController.Instance;
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        return panels.panelOrders.GetValueOrDefault(PanelOrder.CanvasEffect);
    }
}
