using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>
/// Press and hold a decorated finger on the whole hand: a half-clear copy of its nail follows the
/// pointer, and dropping it on another finger gives that finger the same designs.
/// </summary>
public sealed class NailDragCopy : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds of holding before the copy appears, and before the finger's button works again after a copy.</summary>
    public const float HoldSeconds = 0.5f, ButtonBackSeconds = 1f;

    public NailEnumType _nailEnumType;
    public bool keepGrabOffset = true;
    public Vector2 grabOffset;
    public Node? drag_Rect;
    public Node? copyItem;
    public bool isCanDrag;
    public bool pressPending;
    public double pressTime;
    public Button? fingerButton;
    public float alphaValue = 0.5f;
    bool _dragging;

    protected override void Start() => fingerButton = GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!HandSpaGameMgr.Instance.Dic_NailCompleteState.TryGetValue(_nailEnumType, out var done) || !done) return;
        pressPending = true;
        pressTime = Node.RequireHost().Time.Time;
    }

    protected override void Update()
    {
        if (!pressPending || Host is not { } host) return;
        var held = host.Time.Time - pressTime;
        if (held <= HoldSeconds)
        {
            host.RequestFrameIn((float)(HoldSeconds - held) + 0.01f);
            return;
        }
        pressPending = false;
        ShowCopy();
    }

    void ShowCopy()
    {
        if (copyItem == null || NailSelectPanel.Instance?.CopyContent is not { } content) return;
        isCanDrag = true;
        // Made straight under the copy layer, where it stands over every finger, at the nail's place.
        var copy = copyItem.Clone(content, "Copy" + _nailEnumType);
        copy.WorldPosition = copyItem.WorldPosition;
        copy.LocalScale = copyItem.LocalScale * 1.1f;
        copy.AddComponent(new CanvasGroup { Alpha = alphaValue, Interactable = false, BlocksRaycasts = false });
        drag_Rect = copy;
        fingerButton ??= GetComponent<Button>();
        if (fingerButton != null) fingerButton.Interactable = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        pressPending = false;
        if (!isCanDrag || drag_Rect == null) return;
        grabOffset = keepGrabOffset ? drag_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isCanDrag) FollowPointer(eventData.Position);
    }

    void FollowPointer(Vector2 pointer)
    {
        if (drag_Rect != null) drag_Rect.WorldPosition = pointer + grabOffset;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (drag_Rect == null) return;
        var target = eventData.PointerCurrentRaycast?.GetComponent<NailDragCopy>();
        if (target != null && target != this && target._nailEnumType != _nailEnumType
            && NailSelectPanel.Instance?.Previews.TryGetValue(target._nailEnumType, out var preview) == true)
            preview.CopyData(_nailEnumType);
        RemoveCopy();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isCanDrag) Invoke(nameof(EnableMbtn), EnableMbtn, ButtonBackSeconds);
        isCanDrag = false;
        pressPending = false;
        // A long press let go without moving only takes the copy away.
        if (!_dragging) RemoveCopy();
    }

    /// <summary>The finger's button works again.</summary>
    public void EnableMbtn()
    {
        if (fingerButton != null) fingerButton.Interactable = true;
    }

    void RemoveCopy()
    {
        drag_Rect?.Destroy();
        drag_Rect = null;
    }
}
