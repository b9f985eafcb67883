using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>
/// One design placed on the big nail. Stickers and diamonds can be pressed (the zoom frame binds to
/// them), dragged, and thrown away by dropping them on the background.
/// </summary>
public sealed class NailRoleItem : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The name of the background a piece is dropped on to throw it away.</summary>
    public const string ThrowAwayTarget = "BG";

    public bool isCanDrag;
    public bool keepGrabOffset = true;
    public Vector2 grabOffset;
    public Node? m_Rect;
    public NailItem? _nailItem;
    Image? _image;

    public Image? _Image => _image ??= Node.GetComponent<Image>();

    public NailBigType Category => _nailItem?.Category ?? NailBigType.purecolor;

    /// <summary>Shows the design at its own size; stickers and diamonds become movable.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (_Image is { } image && sprite != null)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        m_Rect = Node;
        isCanDrag = !HandSpaGameMgr.IsLayer(Category);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isCanDrag || NailPanel.Instance?.Zoom is not { } zoom) return;
        zoom.SetPanelState(true);
        zoom.SetM_NailRoleItem(this);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isCanDrag) return;
        // Measured from the press, so the piece does not lag by the distance the drag needed to start.
        grabOffset = keepGrabOffset ? Node.WorldPosition - eventData.PressPosition : Vector2.Zero;
        FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isCanDrag) FollowPointer(eventData.Position);
    }

    void FollowPointer(Vector2 pointer)
    {
        Node.WorldPosition = pointer + grabOffset;
        NailPanel.Instance?.Zoom?.Follow(this);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isCanDrag) return;
        // The piece itself is under the pointer: it stops catching the pointer so the drop sees what lies beneath.
        var image = _Image;
        var wasTarget = image?.RaycastTarget ?? false;
        if (image != null) image.RaycastTarget = false;
        var under = eventData.PointerCurrentRaycast;
        if (image != null) image.RaycastTarget = wasTarget;
        if (under?.Name != ThrowAwayTarget) return;
        ThrowAway();
    }

    /// <summary>Takes the piece off the nail.</summary>
    public void ThrowAway()
    {
        HandSpaGameMgr.Instance.PiecesOf(Category)?.Remove(this);
        NailPanel.Instance?.Zoom?.SetPanelState(false);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_nailItem == null || !HandSpaGameMgr.IsLayer(Category)) return;
        var placed = HandSpaGameMgr.Instance.Dic_CreateItem;
        if (placed.TryGetValue(_nailItem.nailObject.ID, out var mine) && mine == this) placed.Remove(_nailItem.nailObject.ID);
    }
}
