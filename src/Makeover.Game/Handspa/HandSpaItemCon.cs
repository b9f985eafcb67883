using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Handspa;

/// <summary>
/// A hand-spa tool on the care kit's tool: it follows the finger from the tool bar over the hand and
/// flies back when let go. A tool whose previous step is not done stays in the bar. Each tool adds what
/// it does while held (rub an overlay away, fill the cream spots, or give the nail masks its tip).
/// </summary>
public abstract class HandSpaItemCon : CareTool
{
    public HandSpaItem? m_HandSpaItem;

    bool _dragOffsetPending;

    /// <summary>The step that must be done before this tool can be picked up; none for the first tool.</summary>
    public abstract HandSpaType? Prerequisite { get; }

    /// <summary>The tool's own step.</summary>
    public abstract HandSpaType Step { get; }

    /// <summary>The icon's scale once it is back in the bar.</summary>
    public abstract float RestScale { get; }

    /// <summary>Added to the grab offset, in world units.</summary>
    public virtual Vector2 DragOffset => Vector2.Zero;

    protected static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    /// <summary>Binds the tool to its picture and slot; <paramref name="keepShadow"/> leaves the slot's shadow showing while held.</summary>
    public void OnInit(Image icon, HandSpaItem item, bool keepShadow)
    {
        m_HandSpaItem = item;
        OnInit(icon, item.transform, item.Shadow.Node, hideShadow: !keepShadow, HandPanel.Instance?.ItemParent);
    }

    protected override bool CanPickUp() => Prerequisite is not { } before || Data.IsStepDone(before);

    protected override void PickedUp(PointerEventData e)
    {
        DragLayer ??= HandPanel.Instance?.ItemParent;
        _dragOffsetPending = DragOffset != Vector2.Zero;
        PickUp();
    }

    protected override void Moved(PointerEventData e)
    {
        if (_dragOffsetPending && Host is { } host)
        {
            // The file and the polisher sit a little off the finger so the hand stays in sight.
            _dragOffsetPending = false;
            m_offset += DragOffset * CareKit.PixelsPerWorldUnit(host);
            SetDraggedPosition(e);
        }
        Dragging(e);
    }

    protected override void PutDown(PointerEventData e)
    {
        PutDownFirst();
        Shrink(RestScale);
        RecoverPos(true);
        PutDownLast();
    }

    /// <summary>The tool's own look and work when it is picked up.</summary>
    protected virtual void PickUp() { }

    /// <summary>Each drag event while the tool is held.</summary>
    protected virtual void Dragging(PointerEventData eventData) { }

    /// <summary>What the tool does first when it is put down.</summary>
    protected virtual void PutDownFirst() { }

    /// <summary>What the tool does last when it is put down.</summary>
    protected virtual void PutDownLast() { }

    /// <summary>Gives the icon a sprite of the tool bundle at its native size.</summary>
    protected void UseSprite(string name) =>
        ShowHeldSprite(LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaItem_AB, name));

    protected void SetScale(float scale)
    {
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(scale, scale);
    }
}
