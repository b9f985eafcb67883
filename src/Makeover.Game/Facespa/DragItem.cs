using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Facespa;

/// <summary>
/// One ingredient of the fruit face mask (a fruit, the shell or the oil): dragged over the bowl it is
/// taken in if the recipe wants it; let go anywhere else it flies back. The oil bottle shows only while
/// it is held.
/// </summary>
public sealed class DragItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, ISpaIngredient
{
    public Node? m_Rect;
    public Vector2 grabOffset;
    public bool isPrecision = true;
    public Vector2 localPos;
    public bool isCanMove = true;
    public Node? mParent;
    public Image? mImg;
    public ShuiGuoType shuiGuoType;
    public Sequence? dropSequence;

    bool _held;

    /// <summary>Takes its place and registers by type.</summary>
    public void Setup(ShuiGuoType type)
    {
        shuiGuoType = type;
        m_Rect = Node;
        localPos = Node.WorldPosition;
        mParent = Node.Parent;
        mImg = GetComponent<Image>();
        SpaState.Of(Node.RequireHost()).Dic_DragItem[type] = this;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isCanMove || m_Rect == null) return;
        _held = true;
        if (shuiGuoType == ShuiGuoType.精油) mImg?.TweenAlpha(1, 0.1f);
        grabOffset = isPrecision ? m_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        if (SpaFacePanel.Instance?.TempPanel is { } temp) m_Rect.SetParent(temp, worldPositionStays: true);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_held || !isCanMove) return;
        Follow(eventData);
        BowlControll.Of(Node.RequireHost())?.Offer(this);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_held) return;
        _held = false;
        if (!isCanMove) return;
        GoHome(lockWhileGoing: shuiGuoType == ShuiGuoType.精油);
    }

    void Follow(PointerEventData e) => m_Rect!.WorldPosition = e.Position + grabOffset;

    /// <summary>Flies back to its place; the oil hides again on the way (and stays locked when <paramref name="staysLocked"/>).</summary>
    public void GoHome(bool lockWhileGoing, bool staysLocked = false)
    {
        if (m_Rect == null) return;
        var rect = m_Rect;
        if (lockWhileGoing) isCanMove = false;
        rect.TweenWorldPosition(localPos, 0.3f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (mParent is { IsAlive: true } parent) rect.SetParent(parent, worldPositionStays: true);
            if (shuiGuoType != ShuiGuoType.精油) return;
            mImg?.TweenAlpha(0, 0.3f).OnComplete(() => { if (!staysLocked) isCanMove = true; });
        });
    }
}
