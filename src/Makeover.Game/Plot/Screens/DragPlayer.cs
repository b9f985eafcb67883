using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// Lets the player move the dressed figure of the dress-up result before its photos, within fixed
/// bounds, and hides the photo-tools bar while the finger moves. Dragging stays off until the result
/// switches it on at its photo step.
/// </summary>
/// <remarks>
/// The bounds are in screen tenths of height, measured from where the figure rests: half a screen
/// width's worth each side is far past the figure's edge on a portrait window, so a quarter screen
/// height (2.5 tenths) left, right and up, and a tenth down (the figure stands on the ground).
/// </remarks>
public sealed class DragPlayer : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The bounds of the figure's offset from its rest, in tenths of the screen's height.</summary>
    public const float minX = -2.5f, maxX = 2.5f, minY = -1f, maxY = 2.5f;

    /// <summary>Dragging allowed; switched on by the result at its photo step, never off again.</summary>
    public bool IsCanDrag;

    /// <summary>The result's photo-tools bar, hidden while a drag lasts.</summary>
    public Node? screenShootPanel;

    Vector2 _grabOffset;
    Vector2? _rest;

    /// <summary>True from a drag's start to its end.</summary>
    public bool Dragging { get; private set; }

    float Unit => Node.RequireHost().ScreenHeight / 10f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsCanDrag) return;
        _rest ??= Node.WorldPosition;
        Dragging = true;
        screenShootPanel?.SetActive(false);
        _grabOffset = Node.WorldPosition - eventData.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCanDrag || !Dragging) return;
        var point = eventData.Position;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return;
        Node.WorldPosition = ClampPosition(point + _grabOffset);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsCanDrag) return;
        Dragging = false;
        screenShootPanel?.SetActive(true);
    }

    /// <summary>A world position held inside the bounds, each axis on its own.</summary>
    public Vector2 ClampPosition(Vector2 world)
    {
        var rest = _rest ?? Node.WorldPosition;
        var unit = Unit;
        return new Vector2(
            Math.Clamp(world.X, rest.X + minX * unit, rest.X + maxX * unit),
            Math.Clamp(world.Y, rest.Y + minY * unit, rest.Y + maxY * unit));
    }

    /// <summary>The figure's offset from its rest, in tenths of the screen's height.</summary>
    public Vector2 Offset => _rest is { } rest ? (Node.WorldPosition - rest) / Unit : Vector2.Zero;
}
