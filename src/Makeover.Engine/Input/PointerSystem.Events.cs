using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Input;

// Event routing. An event goes to the hit node or its nearest ancestor that has a handler of its
// kind, and to every handler of that kind on that node. A press captures its nodes: the release,
// the drag and the end of the drag go to them wherever the pointer goes. Moving past the drag
// threshold ends the chance of a click; when the drag belongs to another node than the press (a
// scroll view around a button), the pressed node hears its release at once.
public sealed partial class PointerSystem
{
    Node? _upNode;
    Node? _clickNode;
    Node? _dragNode;
    Node? _hovered;

    void Press(Node? hit, Vector2 pos)
    {
        var data = new PointerEventData(this)
        {
            Button = PointerButton.Primary,
            Position = pos,
            PressPosition = pos,
            PointerPressRaycast = hit,
            PointerCurrentRaycast = hit,
            PointerEnter = _hovered,
            EligibleForClick = true,
            PressTime = Host.Time.Time,
        };
        CurrentPress = data;

        SetFocus(FindHandler<ITextInputHandler>(hit));

        _dragNode = FindHandlerNode<IDragHandler>(hit);
        data.PointerDrag = _dragNode;
        SendTo<IInitializePotentialDragHandler>(_dragNode, data, static (h, d) => h.OnInitializePotentialDrag(d), "potential drag");

        var downNode = FindHandlerNode<IPointerDownHandler>(hit);
        _clickNode = FindHandlerNode<IPointerClickHandler>(hit);
        _upNode = FindHandlerNode<IPointerUpHandler>(hit);
        data.PointerPress = downNode ?? _clickNode;
        SendTo<IPointerDownHandler>(downNode, data, static (h, d) => h.OnPointerDown(d), "down");
    }

    void Move(Node? hit, Vector2 pos, Vector2 previous)
    {
        if (CurrentPress is not { } data) return;
        data.Position = pos;
        data.Delta = pos - previous;
        data.PointerCurrentRaycast = hit;

        if (!data.Dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            if (Alive(_dragNode))
            {
                if (_upNode != null && _upNode != _dragNode)
                {
                    var pressed = _upNode;
                    _upNode = null;
                    data.PointerPress = null;
                    SendTo<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d), "up");
                }
                SendTo<IBeginDragHandler>(_dragNode, data, static (h, d) => h.OnBeginDrag(d), "begin drag");
            }
        }
        if (data.Dragging && Alive(_dragNode))
            SendTo<IDragHandler>(_dragNode, data, static (h, d) => h.OnDrag(d), "drag");
    }

    void Release(Node? hit, Vector2 pos)
    {
        if (CurrentPress is not { } data) return;
        data.Position = pos;
        data.Delta = Vector2.Zero;
        data.PointerCurrentRaycast = hit;

        var up = _upNode;
        var click = _clickNode;
        var drag = _dragNode;
        _upNode = null; _clickNode = null; _dragNode = null;
        CurrentPress = null;

        SendTo<IPointerUpHandler>(up, data, static (h, d) => h.OnPointerUp(d), "up");
        if (click != null && data.EligibleForClick && FindHandlerNode<IPointerClickHandler>(hit) == click)
            SendTo<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d), "click");
        if (data.Dragging && drag != null)
        {
            data.RaycastFreshOnRead();
            SendTo<IEndDragHandler>(drag, data, static (h, d) => h.OnEndDrag(d), "end drag");
        }
        data.Dragging = false;
    }

    void Scroll(Node? hit, Vector2 pos, float wheel)
    {
        var node = FindHandlerNode<IScrollHandler>(hit);
        if (node == null) return;
        var data = new PointerEventData(this)
        {
            Position = pos,
            ScrollDelta = new Vector2(0, wheel),
            PointerCurrentRaycast = hit,
            PointerEnter = _hovered,
        };
        SendTo<IScrollHandler>(node, data, static (h, d) => h.OnScroll(d), "scroll");
    }

    void UpdateHover(Node? hit)
    {
        if (hit == _hovered) return;
        var old = _hovered;
        _hovered = hit;
        // Exit the old chain up to the shared ancestor, then enter the new chain below it.
        var common = CommonAncestor(old, hit);
        var data = new PointerEventData(this) { Position = Position, PointerCurrentRaycast = hit, PointerEnter = hit };
        for (var n = old; n != null && n != common; n = n.Parent)
            SendTo<IPointerExitHandler>(n, data, static (x, d) => x.OnPointerExit(d), "exit");
        for (var n = hit; n != null && n != common; n = n.Parent)
            SendTo<IPointerEnterHandler>(n, data, static (x, d) => x.OnPointerEnter(d), "enter");
    }

    static Node? CommonAncestor(Node? a, Node? b)
    {
        for (var x = a; x != null; x = x.Parent)
            for (var y = b; y != null; y = y.Parent)
                if (x == y) return x;
        return null;
    }

    static bool Alive(Node? n) => n is { IsAlive: true, DestroyPending: false };

    /// <summary>Calls every live handler of kind T on the node; one that throws is logged and the others still run.</summary>
    void SendTo<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call, string what) where T : class
    {
        if (!Alive(node)) return;
        foreach (var c in node!.Components.ToArray())
        {
            if (c is not T handler || !Listens(c)) continue;
            try { call(handler, data); }
            catch (Exception e) { Host.Log.Error($"Pointer {what} handler {c.GetType().Name} on '{node.Path}'", e); }
        }
    }
}
