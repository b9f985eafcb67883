using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Care;

/// <summary>
/// The base of every hands-on tool of the care games: a picture in a tool slot that the player picks up,
/// drags over the character and lets go. While held the slot rides on the screen's drag layer (so the
/// tool draws above the bar), the picture follows the pointer keeping the grab offset, and on release it
/// flies back to its place in the slot. Subclasses decide when a tool may be picked up and what it does.
/// </summary>
/// <remarks>
/// Order of a drag: <see cref="CanPickUp"/> (false: nothing at all happens, the tool stays in its slot)
/// → <see cref="PickedUp"/> → lifted onto the drag layer, grab offset taken, follows the pointer →
/// <see cref="Moved"/> on each move → <see cref="PutDown"/> at the release, after the slot is back on its
/// page. A tool that locks itself (<see cref="IsCanMove"/> false, e.g. the steamer at work) gets no more
/// moves and no put-down until it is returned by code.
/// </remarks>
public abstract class CareTool : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds the tool takes to fly back to its slot.</summary>
    public const float ReturnSeconds = 0.3f;

    /// <summary>Seconds of the scale change when a tool is let go.</summary>
    public const float ShrinkSeconds = 0.2f;

    /// <summary>The tool may be dragged.</summary>
    public bool IsCanMove = true;

    /// <summary>Keep the grab offset between finger and tool (false: the tool's centre jumps to the finger).</summary>
    public bool m_isPrecision = true;

    /// <summary>The moving picture's node.</summary>
    public Node? m_Rect;

    /// <summary>Grab offset, screen pixels.</summary>
    public Vector2 m_offset;

    /// <summary>Where the picture sits in its slot (local), where it returns to.</summary>
    public Vector2 localPos;

    /// <summary>The moving picture.</summary>
    public Image? IconItem;

    /// <summary>The picture at rest, restored on return.</summary>
    public Sprite? oriSprite;

    /// <summary>The slot's shadow, or null.</summary>
    public Node? Shadow;

    /// <summary>Hide the shadow while the tool is held.</summary>
    public bool IsHideShadow = true;

    /// <summary>The slot (moved to the drag layer while the tool is held).</summary>
    public Node? SlotNode;

    /// <summary>Where the slot rides while the tool is held; null leaves it on its page.</summary>
    public Node? DragLayer;

    /// <summary>The page the slot lives on; null is the slot's parent at <see cref="OnInit"/>.</summary>
    public Node? HomePage;

    /// <summary>True from a pick-up until its put-down.</summary>
    public bool Held { get; private set; }

    /// <summary>
    /// Binds the tool to its picture and slot. <paramref name="dragLayer"/> is where the slot rides while
    /// held (the screen's drag layer).
    /// </summary>
    public virtual void OnInit(Image icon, Node slot, Node? shadow, bool hideShadow, Node? dragLayer)
    {
        IconItem = icon;
        m_Rect = icon.Node;
        localPos = icon.Node.LocalPosition;
        oriSprite = icon.Sprite;
        SlotNode = slot;
        Shadow = shadow;
        IsHideShadow = hideShadow;
        DragLayer = dragLayer;
        HomePage = slot.Parent;
    }

    /// <summary>Whether the tool may be picked up now (the step before it is done, say).</summary>
    protected virtual bool CanPickUp() => true;

    /// <summary>Right after a pick-up was allowed, before the tool is lifted (set the held picture, scale, sounds).</summary>
    protected virtual void PickedUp(PointerEventData e) { }

    /// <summary>On each move while held, after the tool followed the pointer.</summary>
    protected virtual void Moved(PointerEventData e) { }

    /// <summary>At the release, after the slot went back on its page (shrink, <see cref="RecoverPos"/>, stop sounds).</summary>
    protected virtual void PutDown(PointerEventData e) => RecoverPos(true);

    /// <summary>A press on the tool (before any drag).</summary>
    protected virtual void Pressed(PointerEventData e) { }

    public void OnPointerDown(PointerEventData eventData) => Pressed(eventData);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null || !CanPickUp()) return;
        Held = true;
        PickedUp(eventData);
        if (Shadow != null && IsHideShadow) Shadow.SetActive(false);
        LiftToDragLayer();
        m_offset = m_isPrecision ? m_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        SetDraggedPosition(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Held || !IsCanMove) return;
        SetDraggedPosition(eventData);
        Moved(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Held) return;
        if (!IsCanMove) return; // locked at work: code returns it
        Held = false;
        BackToPage();
        PutDown(eventData);
    }

    /// <summary>Ends the hold without a put-down (a tool that locked itself and is returned by code).</summary>
    protected void ReleaseHold() => Held = false;

    /// <summary>Puts the picture under the pointer, keeping the grab offset.</summary>
    public void SetDraggedPosition(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null) return;
        m_Rect.WorldPosition = eventData.Position + m_offset;
    }

    /// <summary>The slot rides on the drag layer, keeping its place on screen.</summary>
    public void LiftToDragLayer()
    {
        if (SlotNode != null && DragLayer != null && SlotNode.Parent != DragLayer) SlotNode.SetParent(DragLayer, worldPositionStays: true);
    }

    /// <summary>The slot goes back on its page, keeping its place on screen (the picture then flies home).</summary>
    public void BackToPage()
    {
        if (SlotNode != null && HomePage is { IsAlive: true } page && SlotNode.Parent != page) SlotNode.SetParent(page, worldPositionStays: true);
    }

    /// <summary>
    /// The picture flies back to its place in the slot; when there, <see cref="IsCanMove"/> = <paramref name="canMove"/>,
    /// the resting picture comes back at its native size and the shadow shows again.
    /// </summary>
    public Tween? RecoverPos(bool canMove, Action? arrived = null)
    {
        if (m_Rect == null) return null;
        return m_Rect.TweenLocalPosition(localPos, ReturnSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            IsCanMove = canMove;
            if (IconItem != null && oriSprite != null && IconItem.Sprite != oriSprite)
            {
                IconItem.Sprite = oriSprite;
                IconItem.SetNativeSize();
            }
            Shadow?.SetActive(true);
            arrived?.Invoke();
        });
    }

    /// <summary>The picture's scale goes to <paramref name="scale"/> over <paramref name="seconds"/>, linearly.</summary>
    public Tween? Shrink(float scale, float seconds = ShrinkSeconds) =>
        m_Rect?.TweenScale(scale, seconds).SetEase(Ease.Linear);

    /// <summary>Shows <paramref name="sprite"/> (the held look) at its native size; null keeps the picture.</summary>
    public void ShowHeldSprite(Sprite? sprite)
    {
        if (IconItem == null || sprite == null) return;
        IconItem.Sprite = sprite;
        IconItem.SetNativeSize();
    }

    /// <summary>Distance from the tool to <paramref name="other"/>, in world units (the 10-unit-tall camera view).</summary>
    public float WorldDistanceTo(Node other) =>
        m_Rect == null ? float.PositiveInfinity : CareKit.WorldDistance(Node.RequireHost(), m_Rect.WorldPosition, other.WorldPosition);

    /// <summary>The tool's screen position plus <paramref name="offset"/>: where a tip works.</summary>
    public Vector2 TipAt(Vector2 offset) => (m_Rect?.WorldPosition ?? Vector2.Zero) + offset;
}
