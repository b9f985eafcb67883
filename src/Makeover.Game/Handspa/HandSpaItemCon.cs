using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>
/// A hand-spa tool: its icon follows the finger from the tool bar over the hand and slides back when
/// it is let go. A tool whose previous step is not done stays in the bar. Each tool adds what it does
/// while held (rub an overlay away, fill the cream spots, or give the nail masks the point of its tip).
/// </summary>
public abstract class HandSpaItemCon : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    /// <summary>Seconds the icon takes to slide back into its slot.</summary>
    public const float RecoverSeconds = 0.3f;

    public Node? m_Rect;
    public bool IsCanMove = true;
    public Vector2 m_offset;
    public bool m_isPrecision = true;
    public Image? IconItem;
    public bool IsHideShadow = true;
    public HandSpaItem? m_HandSpaItem;
    public Node? handspaitemParent;
    public Vector2 localPos;
    public Sprite? oriSprite;

    /// <summary>The step that must be done before this tool can be picked up; none for the first tool.</summary>
    public abstract HandSpaType? Prerequisite { get; }

    /// <summary>The tool's own step.</summary>
    public abstract HandSpaType Step { get; }

    /// <summary>The icon's scale once it is back in the bar.</summary>
    public abstract float RestScale { get; }

    /// <summary>Added to the grab offset, in world units.</summary>
    public virtual Vector2 DragOffset => Vector2.Zero;

    /// <summary>True while the player holds the tool.</summary>
    public bool IsHeld { get; private set; }

    protected static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    public virtual void OnInit(Image icon, HandSpaItem item, bool hideShadow)
    {
        IconItem = icon;
        oriSprite = icon.Sprite;
        localPos = icon.Node.AnchoredPosition;
        m_Rect = icon.Node;
        m_HandSpaItem = item;
        IsHideShadow = hideShadow;
        handspaitemParent = item.transform;
    }

    /// <summary>Puts the icon under the pointer (keeping the grab offset) while the tool may move.</summary>
    public void SetDraggedPosition(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null) return;
        m_Rect.WorldPosition = eventData.Position + m_offset;
    }

    /// <summary>Slides the icon back to its slot; then the tool looks as it did in the bar.</summary>
    public void RecoverPos(bool canMove)
    {
        if (m_Rect == null) return;
        m_Rect.TweenAnchoredPosition(localPos, RecoverSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            IsCanMove = canMove;
            if (IconItem != null)
            {
                IconItem.Sprite = oriSprite;
                IconItem.SetNativeSize();
            }
            if (m_HandSpaItem != null) m_HandSpaItem.Shadow.Enabled = true;
        });
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        IsCanMove = Prerequisite is not { } before || Data.IsStepDone(before);
        if (!IsCanMove || m_Rect == null || m_HandSpaItem == null) return;
        IsHeld = true;
        PickUp();
        m_HandSpaItem.Shadow.Enabled = IsHideShadow;
        if (HandPanel.Instance?.ItemParent is { } layer) m_HandSpaItem.transform.SetParent(layer, worldPositionStays: true);
        var unit = Host is { } host ? HandSpaGameMgr.PixelsPerUnit(host) : 0;
        m_offset = m_isPrecision ? m_Rect.WorldPosition + DragOffset * unit - eventData.Position : Vector2.Zero;
        SetDraggedPosition(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCanMove || !IsHeld) return;
        SetDraggedPosition(eventData);
        Dragging(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsHeld) return;
        IsHeld = false;
        PutDownFirst();
        m_Rect?.TweenScale(RestScale, 0.2f).SetEase(Ease.Linear);
        var page = Step <= HandSpaType.hushoushuang ? HandSpaContentType.One : HandSpaContentType.Two;
        if (m_HandSpaItem != null && Data.Dic_HandSpaContent.TryGetValue(page, out var content))
            m_HandSpaItem.transform.SetParent(content.SpawnTr, worldPositionStays: true);
        RecoverPos(true);
        PutDownLast();
    }

    public void OnPointerDown(PointerEventData eventData) { }

    /// <summary>The tool's own look and work when it is picked up.</summary>
    protected virtual void PickUp() { }

    /// <summary>Each drag event while the tool is held.</summary>
    protected virtual void Dragging(PointerEventData eventData) { }

    /// <summary>What the tool does first when it is put down.</summary>
    protected virtual void PutDownFirst() { }

    /// <summary>What the tool does last when it is put down.</summary>
    protected virtual void PutDownLast() { }

    /// <summary>Gives the icon a sprite of the tool bundle at its native size.</summary>
    protected void UseSprite(string name)
    {
        if (IconItem != null && Core.Assets.LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaItem_AB, name) is { } sprite)
        {
            IconItem.Sprite = sprite;
            IconItem.SetNativeSize();
        }
    }

    protected void SetScale(float scale)
    {
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(scale, scale);
    }
}
