/*
 * Turns the pointer callbacks of the node it sits on into short strings, so that a test can
 * compare a whole gesture, order included, in one assertion. Giving several recorders one list
 * keeps the order across nodes.
 */
using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tests.Input;

/// <summary>Writes every pointer event it hears into a shared list as "Node:event".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// A recorder starts with a list of its own; tests replace it to merge several nodes.
    /// </summary>
    public List<string> Events { get; set; } = new();
    public Node? UnderPointerAtDragEnd { get; private set; }
    public Action<PointerEventData>? OnEnd { get; set; }

    void Add(string what) => Events.Add($"{Node.Name}:{what}");

    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnScroll(PointerEventData e) => Add($"scroll {e.ScrollDelta.Y}");

    public void OnEndDrag(PointerEventData e)
    {
        // The hook runs before the raycast is read, so a change it makes to the scene can affect
        // the node stored next.
        OnEnd?.Invoke(e);
        UnderPointerAtDragEnd = e.PointerCurrentRaycast;
        Add("end");
    }
}
