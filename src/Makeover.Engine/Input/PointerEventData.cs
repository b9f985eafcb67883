using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Input;

/// <summary>
/// One press from its start to its release (the same object is passed to every event of that press),
/// or one wheel or hover event. Positions are screen pixels, y up, origin at the bottom-left.
/// </summary>
public sealed class PointerEventData
{
    readonly PointerSystem _pointer;
    Node? _currentRaycast;
    bool _freshRaycastOnRead;

    internal PointerEventData(PointerSystem pointer) => _pointer = pointer;

    public PointerButton Button { get; internal set; } = PointerButton.Primary;

    /// <summary>Pointer position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (y; positive rolls away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The node hit when the press began.</summary>
    public Node? PointerPressRaycast { get; internal set; }

    /// <summary>
    /// The node under the pointer. At drag end this is a fresh hit test made when first read, so a
    /// dragged piece that stops being a raycast target in its end-drag handler sees what lies beneath it.
    /// </summary>
    public Node? PointerCurrentRaycast
    {
        get
        {
            if (_freshRaycastOnRead)
            {
                _freshRaycastOnRead = false;
                _currentRaycast = _pointer.Raycast(Position);
            }
            return _currentRaycast;
        }
        internal set { _currentRaycast = value; _freshRaycastOnRead = false; }
    }

    /// <summary>The node whose handler took the press (null once a drag of another node released it).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node whose handler takes this press's drag events.</summary>
    public Node? PointerDrag { get; internal set; }

    /// <summary>The node the pointer is over (hover).</summary>
    public Node? PointerEnter { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold during this press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>False once the press moved too far to count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Game time when the press began.</summary>
    public double PressTime { get; internal set; }

    /// <summary>The pointer system that sent the event (for fresh hit tests).</summary>
    public PointerSystem Pointer => _pointer;

    /// <summary>Set by a handler to tell later handlers of the same event that it was dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;

    internal void RaycastFreshOnRead() => _freshRaycastOnRead = true;
}
