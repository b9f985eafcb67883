using Makeover.Engine.Scene;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Makeup;

// The sparkle and the star that reward a piece put on the face.
public sealed partial class Role
{
    /// <summary>Seconds a star stays before the pool takes it back.</summary>
    public const float StarSeconds = 2f;

    /// <summary>
    /// The feedback after an item was applied: plain pieces sparkle at once; a rubbed piece sparkles
    /// when its rub mask completes.
    /// </summary>
    public void OnItemApplied(MakeUpItem piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.dressObject?.BigEquipTypeID.IsRubbed() != true)
        {
            AudioSourceManager.Instance.PlayOneShot(VideoEffect.shine, AudioAU.effect);
            if (ShowStar(EffectsLayer()) is { } star) GamePool.Instance.Recycle(star, StarSeconds);
            return;
        }
        if (Data.eraseMask is { } mask) mask.eraserEndEvent = OnMaskComplete;
    }

    /// <summary>The feedback when a rubbed piece is complete.</summary>
    public void OnMaskComplete()
    {
        if (ShowStar(EffectsLayer()) is { } star) GamePool.Instance.Recycle(star, StarSeconds);
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.shine, AudioAU.effect);
    }

    /// <summary>A star effect from the pool under <paramref name="parent"/>; null when its layout is missing.</summary>
    public Node? ShowStar(Node? parent) => Tools.CreateStarObject(parent);

    static Node? EffectsLayer()
    {
        var panels = PanelController.Instance;
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        return panels.panelOrders.GetValueOrDefault(PanelOrder.CanvasEffect);
    }
}
