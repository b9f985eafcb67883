using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine;

// Pointer input by node path, the way a player would give it: each press, move and release is fed
// and then a frame is stepped, so handlers see them in separate frames as in a window.
public sealed partial class HeadlessHost
{
    Vector2 _pointer;
    bool _primaryDown;
    bool _secondaryDown;

    /// <summary>The node at a host path ("Env/Canvas/MainPanel/Back"); throws when it is missing or inactive.</summary>
    public Node RequireActiveNode(string path)
    {
        var node = Host.Find(path) ?? throw new InvalidOperationException($"No node at '{path}'{NearestHint(path)}.");
        if (!node.ActiveInHierarchy)
        {
            var off = node;
            for (var n = node; n != null; n = n.Parent) if (!n.ActiveSelf) off = n;
            throw new InvalidOperationException($"'{path}' is inactive ('{off.Path}' is switched off).");
        }
        return node;
    }

    string NearestHint(string path)
    {
        var parts = path.Split('/');
        for (var i = parts.Length - 1; i > 0; i--)
        {
            var prefix = string.Join('/', parts[..i]);
            if (Host.Find(prefix) is { } found)
                return $" ('{prefix}' exists; its children: {string.Join(", ", found.Children.Select(c => c.Name))})";
        }
        return "";
    }

    /// <summary>Centre of a node's rect in screen pixels.</summary>
    public Vector2 ScreenCenterOf(string path)
    {
        Host.RunLayout();
        return ScreenCenterOf(RequireActiveNode(path));
    }

    static Vector2 ScreenCenterOf(Node node) => node.LocalToWorldPoint(node.Rect.Center);

    /// <summary>
    /// Presses and releases at the centre of the node, stepping a frame after each. Throws when the
    /// node is missing or inactive, or when a hit test at its centre finds another node that is not
    /// inside it (the node is covered, or is not a raycast target and has nothing hit-able inside).
    /// </summary>
    public void Click(string path)
    {
        var node = RequireActiveNode(path);
        Host.RunLayout();
        var at = ScreenCenterOf(node);
        var hit = Host.Pointer.Raycast(at);
        if (hit == null)
            throw new InvalidOperationException($"Nothing under the centre of '{path}' at {Format(at)}: it has no raycast target there (or a canvas group lets hits through).");
        if (hit != node && !hit.IsDescendantOf(node))
            throw new InvalidOperationException($"'{path}' is covered at {Format(at)}: the hit lands on '{hit.Path}'.");
        MoveTo(at);
        PressAt(at);
        ReleaseAt(at);
    }

    /// <summary>Moves the pointer (button state unchanged) and steps a frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        _pointer = screen;
        Feed();
    }

    public void PressAt(Vector2 screen)
    {
        _pointer = screen;
        _primaryDown = true;
        Feed();
    }

    public void ReleaseAt(Vector2 screen)
    {
        _pointer = screen;
        _primaryDown = false;
        Feed();
    }

    /// <summary>Presses at the node's centre, moves to <paramref name="toScreen"/> in <paramref name="steps"/> frames, and releases there.</summary>
    public void Drag(string path, Vector2 toScreen, int steps = 10)
    {
        RequireActiveNode(path);
        var from = ScreenCenterOf(path);
        var points = new List<Vector2>();
        steps = Math.Max(1, steps);
        for (var i = 0; i <= steps; i++) points.Add(Vector2.Lerp(from, toScreen, i / (float)steps));
        DragAlong(points);
    }

    /// <summary>Presses at the first point, moves through the others a frame each, and releases at the last.</summary>
    public void DragAlong(IReadOnlyList<Vector2> screenPoints)
    {
        ArgumentNullException.ThrowIfNull(screenPoints);
        if (screenPoints.Count == 0) throw new ArgumentException("A drag needs at least one point.", nameof(screenPoints));
        MoveTo(screenPoints[0]);
        PressAt(screenPoints[0]);
        for (var i = 1; i < screenPoints.Count; i++) MoveTo(screenPoints[i]);
        ReleaseAt(screenPoints[^1]);
    }

    /// <summary>Holds the right button and moves through the points: the emulated two-finger turn.</summary>
    public void SecondaryDragAlong(IReadOnlyList<Vector2> screenPoints)
    {
        ArgumentNullException.ThrowIfNull(screenPoints);
        if (screenPoints.Count == 0) return;
        _pointer = screenPoints[0];
        _secondaryDown = true;
        Feed();
        for (var i = 1; i < screenPoints.Count; i++) MoveTo(screenPoints[i]);
        _secondaryDown = false;
        Feed();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player) and steps a frame.</summary>
    public void Wheel(float notches)
    {
        Host.Pointer.SetState(_pointer, _primaryDown, _secondaryDown, notches);
        Step();
    }

    /// <summary>Types into the focused text field and steps a frame.</summary>
    public void TypeText(string text)
    {
        Host.Pointer.TypeText(text);
        Step();
    }

    public void PressBackspace()
    {
        Host.Pointer.PressBackspace();
        Step();
    }

    public void PressEnter()
    {
        Host.Pointer.PressEnter();
        Step();
    }

    void Feed()
    {
        Host.Pointer.SetState(_pointer, _primaryDown, _secondaryDown, 0);
        Step();
    }

    static string Format(Vector2 v) => $"({v.X:0.#}, {v.Y:0.#})";
}
