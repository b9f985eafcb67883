using Makeover.Game.Core.Assets;
using Makeover.Engine.Core;
using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;

namespace Makeover.Game.Handspa;

// The screenshot: the hand without the interface, kept for the photo screen, with a flash and a shutter.
public sealed partial class HandPanel
{
    /// <summary>The photo screen's origin code of the hand spa.</summary>
    public const int PhotoOrigin = 20;

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    public void OnScreenShootClick()
    {
        if (Capturing) return;
        Click();
        StartRoutine(CaptureRoutine());
    }

    IEnumerator<Wait?> CaptureRoutine()
    {
        Capturing = true;
        UI?.SetActive(false);
        yield return Wait.EndOfFrame;
        var host = Node.RequireHost();
        PixelBuffer? picture = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => picture = p, () => failed = true);
        yield return Wait.Until(() => picture != null || failed);

        var data = GameDataManager.Instance;
        var size = panelTransform?.Rect.Size ?? new Vector2(host.ScreenWidth, host.ScreenHeight);
        data.headImgVec = size / 1.5f;
        data.headImgBgVec = size / 1.5f + new Vector2(60, 115);
        if (picture != null) data._Sprite = Sprite.FromTexture(picture);
        else Log.Warn("The screenshot could not be taken.");
        yield return null;

        var panels = PanelController.Instance;
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        layer = panels.panelOrders.GetValueOrDefault(PanelOrder.CanvasEffect);
        var flash = layer != null
            ? GamePool.Instance.CreateObject(ConstCenter.Effect_ScreenShoootTwinkle, LayoutAsset.TryLoad(host, ConstCenter.Effect_ScreenShoootTwinkle), layer.WorldPosition, 0, layer)
            : null;
        flash?.Stretch();
        if (GameManager.HasInstance)
            host.Audio.PlayOneShot(GameManager.Instance.auScreenShoot, data._GameData._ClipAudioScreenShoot + ".wav", 1f);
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
        // The photo screen takes the player on, and brings them back here; until it exists they stay.
        if (HandSpaExits.Of(host).PhotoScreen(PhotoOrigin) && canvasGroup != null) canvasGroup.Node.SetActive(false);
    }
}
