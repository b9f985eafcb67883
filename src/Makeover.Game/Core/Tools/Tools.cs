using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Core.Tools;

/// <summary>
/// Small helpers every screen uses: the rising toast, the star effect of a finished step, menu and list
/// slides, banner-safe offsets, a looping bounce, and the calls to the host system (store page, links,
/// sharing). Operations are static except the two host calls that go through the instance.
/// </summary>
public sealed partial class Tools : HostSingleTon<Tools>, IHostBound<Tools>
{
    /// <summary>Pool key and layout of the toast.</summary>
    public const string TipLayout = "Prefabs/Tip/Tip";

    /// <summary>How far below the centre of the tips layer a toast starts.</summary>
    public const float TipStartY = -100f;

    /// <summary>Where a toast ends its rise.</summary>
    public const float TipEndY = 200f;

    /// <summary>Seconds of the rise.</summary>
    public const float TipRiseSeconds = 0.5f;

    /// <summary>Seconds a toast stays after rising.</summary>
    public const float TipStaySeconds = 0.7f;

    // The fades sit inside the rise and the stay, so a toast lasts exactly rise + stay.
    const float TipFadeInSeconds = 0.15f;
    const float TipFadeOutSeconds = 0.25f;

    /// <summary>Seconds a star effect stays before the pool takes it back.</summary>
    public const float StarSeconds = 2f;

    /// <summary>Where the star effect appears, in world units (below the middle of the screen).</summary>
    public static readonly Vector2 StarWorldPosition = new(0, -1);

    /// <summary>Shows the language text of <paramref name="textId"/> in a rising toast, with the current font.</summary>
    /// <exception cref="KeyNotFoundException">The language table has no such text.</exception>
    public static void TopToHide(GameHost host, int textId)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Looked up before a toast is taken, so a bad id never leaves a stray toast on screen.
        var texts = TextManager.Of(host);
        texts.GetText(textId);
        if (ShowTip(host) is { } text) texts.GetText(text, textId, true);
    }

    /// <summary>Shows <paramref name="message"/> as it is in a rising toast; the font is not touched.</summary>
    public static void TopToHide(GameHost host, string message)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (ShowTip(host) is { } text) text.Value = message ?? "";
    }

    // Takes a toast from the pool onto the plot-mode tips layer, starts its rise and returns its text.
    static Text? ShowTip(GameHost host)
    {
        if (TipsLayer(host) is not { } layer)
        {
            host.Log.Error("A toast needs the layer 'Env/CanvasTips', which is not built.");
            return null;
        }
        var pool = GamePool.Of(host);
        var tip = pool.CreateObject(TipLayout, CoreLayout(host, TipLayout), layer.WorldPosition, 0, layer);
        if (tip == null) return null;
        tip.SetAsLastSibling();
        tip.LocalPosition = new Vector2(0, TipStartY);
        var group = tip.GetComponent<CanvasGroup>() ?? tip.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;

        var sequence = host.Tweens.Sequence(tip)
            .Append(tip.TweenLocalPositionY(TipEndY, TipRiseSeconds).SetEase(Ease.Linear))
            .Join(group.TweenAlpha(1, TipFadeInSeconds).SetEase(Ease.Linear))
            .AppendInterval(TipStaySeconds)
            .Insert(TipRiseSeconds + TipStaySeconds - TipFadeOutSeconds, group.TweenAlpha(0, TipFadeOutSeconds).SetEase(Ease.Linear));
        sequence.AppendCallback(() => pool.Recycle(tip));

        var text = tip.Find("Text")?.GetComponent<Text>();
        if (text == null) host.Log.Error($"The toast layout '{TipLayout}' has no child 'Text' with a text.");
        return text;
    }

    static Node? TipsLayer(GameHost host)
    {
        var panels = DressUp_PanelController.Of(host);
        if (!panels.panelOrders.TryGetValue(DressUp_PanelOrder.CanvasTips, out var layer) || !layer.IsAlive) panels.Init();
        if (panels.panelOrders.TryGetValue(DressUp_PanelOrder.CanvasTips, out layer) && layer.IsAlive) return layer;
        return host.Find("Env/CanvasTips");
    }

    /// <summary>
    /// The star of a finished step: the sparkle sound once on the effect channel and a star from the pool
    /// on the core effects layer, given back to the pool after <see cref="StarSeconds"/>.
    /// </summary>
    public static void CreateStar(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        AudioSourceManager.Of(host).PlayOneShot(VideoEffect.shine, AudioAU.effect);
        if (EffectsLayer(host) is not { } layer)
        {
            host.Log.Error("The star effect needs the layer 'Env/CanvasEffect', which is not built.");
            return;
        }
        if (CreateStarObject(host, layer) is { } star) GamePool.Of(host).Recycle(star, StarSeconds);
    }

    static Node? EffectsLayer(GameHost host)
    {
        var panels = PanelController.Of(host);
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        if (panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out layer) && layer.IsAlive) return layer;
        return host.Find("Env/CanvasEffect");
    }

    /// <summary>
    /// A star effect from the pool under <paramref name="parent"/> (a reused one keeps the parent it was
    /// made under), just below the middle of the screen, unrotated. Null when its layout is missing.
    /// </summary>
    public static Node? CreateStarObject(GameHost host, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        return GamePool.Of(host).CreateObject(ConstCenter.Effect_Star, CoreLayout(host, ConstCenter.Effect_Star),
            WorldToScreen(host, StarWorldPosition), 0, parent);
    }

    /// <summary>A layout through the core loader, or straight from the content before the loader is set up.</summary>
    internal static LayoutAsset? CoreLayout(GameHost host, string path) =>
        LoaderManager.Of(host).loader is { } loader ? loader.LoadLayout(path) : LayoutAsset.TryLoad(host, path);

    /// <summary>A layout through the plot-mode loader, or straight from the content before the loader is set up.</summary>
    internal static LayoutAsset? PlotLayout(GameHost host, string path) =>
        DressUp_LoaderManager.Of(host).loader is { } loader ? loader.LoadLayout(path) : LayoutAsset.TryLoad(host, path);

    /// <summary>Screen pixels of a point in world units (the world camera's view, 10 units tall, centred on the screen).</summary>
    internal static Vector2 WorldToScreen(GameHost host, Vector2 world) =>
        WorldCamera.Find(host)?.WorldToScreen(world)
        ?? new Vector2(host.ScreenWidth, host.ScreenHeight) * 0.5f + world * PixelsPerWorldUnit(host);

    /// <summary>Screen pixels per world unit.</summary>
    internal static float PixelsPerWorldUnit(GameHost host) =>
        WorldCamera.Find(host)?.PixelsPerUnit ?? host.ScreenHeight / WorldCamera.ViewHeight;
}
