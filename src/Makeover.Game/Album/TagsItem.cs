using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Album;

/// <summary>
/// A sticker on the photo: pressed, it comes to the front and takes the two-finger gesture (the wheel
/// scales it, a right-button drag turns it); dragged, it follows the pointer with its centre kept on
/// the photo; let go over the studio's background, it is removed.
/// </summary>
public sealed class TagsItem : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Smallest and largest scale of a sticker.</summary>
    public const float MinScale = 0.05f, MaxScale = 4f;

    /// <summary>Degrees a sticker turns per pixel of right-button drag.</summary>
    public const float DegreesPerPixel = 0.5f;

    /// <summary>The name of the studio's background: a sticker let go over it is removed.</summary>
    public const string BackgroundName = "BG";

    public TagsType tagType;
    public bool keepGrabOffset = true;
    public int SaveDataID;
    public Vector2 grabOffset;
    public Node? m_Rect;
    Image? _image;

    /// <summary>The sticker that takes the two-finger gesture; the last one pressed.</summary>
    public bool IsGestureTarget => ScreenShootPanel.Instance?.GestureTarget == this;

    protected override void Awake()
    {
        m_Rect = Node;
        _image = Node.GetComponent<Image>();
    }

    /// <summary>Shows <paramref name="sprite"/> at its own size.</summary>
    public void SetSprite(Sprite? sprite)
    {
        _image ??= Node.GetComponent<Image>();
        if (_image == null) return;
        _image.Sprite = sprite;
        if (sprite != null) _image.SetNativeSize();
    }

    /// <summary>Puts the sticker in the middle of the photo.</summary>
    public void SetOffset() => Node.AnchoredPosition = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData)
    {
        Node.SetAsLastSibling();
        if (ScreenShootPanel.Instance is { } studio) studio.GestureTarget = this;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Primary) return;
        var parent = Node.Parent;
        grabOffset = parent == null || !keepGrabOffset ? Vector2.Zero : Node.LocalPosition - parent.WorldToLocalPoint(eventData.Position);
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Primary) Follow(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Primary && eventData.PointerCurrentRaycast?.Name == BackgroundName) Node.Destroy();
    }

    public void OnPointerClick(PointerEventData eventData) { }

    void Follow(Vector2 screen)
    {
        if (Node.Parent is not { } photo) return;
        var target = photo.WorldToLocalPoint(screen) + grabOffset;
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y)) return;
        Node.LocalPosition = ClampToPhoto(target, photo.Rect);
    }

    /// <summary>Keeps a sticker's centre on the photo, so it can never be lost off its edge.</summary>
    public static Vector2 ClampToPhoto(Vector2 position, Engine.Core.RectF photo) =>
        new(Math.Clamp(position.X, photo.X, photo.XMax), Math.Clamp(position.Y, photo.Y, photo.YMax));

    /// <summary>A scale after a pinch, inside the sticker's range on both axes.</summary>
    public static Vector2 Pinched(Vector2 scale, float factor) =>
        float.IsFinite(factor) && factor > 0
            ? new Vector2(Math.Clamp(scale.X * factor, MinScale, MaxScale), Math.Clamp(scale.Y * factor, MinScale, MaxScale))
            : scale;

    protected override void Update()
    {
        if (!IsGestureTarget || Host is not { } host) return;
        var pointer = host.Pointer;
        var pinch = pointer.PinchScaleDelta;
        var turn = pointer.RotateDelta;
        if (pinch == 1f && turn == 0f) return;
        Node.LocalScale = Pinched(Node.LocalScale, pinch);
        if (turn != 0f && float.IsFinite(turn)) Node.LocalRotation -= turn * DegreesPerPixel;
        host.RequestFrame();
    }
}
