using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

// Geometry of the content against the viewport, measured in the content's parent space (the
// content's anchored position lives there).
public sealed partial class ScrollView
{
    /// <summary>
    /// Scroll position 0..1 per axis: x 0 shows the left edge, y 0 the bottom edge (1 the top).
    /// Content smaller than the viewport reads 0 on that axis.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedOn(0), NormalizedOn(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float HorizontalNormalizedPosition { get => NormalizedOn(0); set => SetNormalized(0, value); }

    public float VerticalNormalizedPosition { get => NormalizedOn(1); set => SetNormalized(1, value); }

    float NormalizedOn(int axis)
    {
        if (_content == null) return 0;
        var view = ViewBounds();
        var content = ContentBounds();
        var hidden = Get(content.Size, axis) - Get(view.Size, axis);
        if (hidden <= 0.001f) return 0;
        return (Get(view.Min, axis) - Get(content.Min, axis)) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (_content == null || float.IsNaN(value)) return;
        var view = ViewBounds();
        var content = ContentBounds();
        var hidden = Get(content.Size, axis) - Get(view.Size, axis);
        if (hidden <= 0) return;
        var wantedMin = Get(view.Min, axis) - value * hidden;
        var shift = wantedMin - Get(content.Min, axis);
        if (MathF.Abs(shift) < 0.0001f) return;
        var pos = _content.AnchoredPosition;
        _content.AnchoredPosition = With(pos, axis, Get(pos, axis) + shift);
        Velocity = With(Velocity, axis, 0);
        ReportIfMoved();
    }

    /// <summary>Scrolls (at once) so that <paramref name="child"/>, a node inside the content, is centred as far as the edges allow.</summary>
    public void ScrollTo(Node child)
    {
        if (_content?.Parent is not { } parent || (child != _content && !child.IsDescendantOf(_content))) return;
        Host?.RunLayout();
        var view = ViewBounds();
        var target = BoundsIn(child, parent);
        var position = _content.AnchoredPosition + (view.Center - target.Center);
        if (MovementType != ScrollMovementType.Unrestricted) position += CalculateOffset(position - _content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>The viewport's rect in the content's parent space.</summary>
    RectF ViewBounds() => _content?.Parent is { } parent ? BoundsIn(Viewport, parent) : Viewport.Rect;

    /// <summary>
    /// The content's rect in its parent space; when smaller than the viewport it counts as the
    /// viewport's size, grown around the content's pivot (so a list shorter than its window stays put).
    /// </summary>
    RectF ContentBounds()
    {
        if (_content?.Parent is not { } parent) return default;
        var b = BoundsIn(_content, parent);
        var view = ViewBounds();
        var min = b.Min; var size = b.Size;
        var excess = view.Size - size;
        if (excess.X > 0) { min.X -= excess.X * _content.Pivot.X; size.X = view.Width; }
        if (excess.Y > 0) { min.Y -= excess.Y * _content.Pivot.Y; size.Y = view.Height; }
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    static RectF BoundsIn(Node node, Node space)
    {
        var corners = node.WorldCorners();
        var m = space.WorldToLocal;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            min = Vector2.Min(min, p); max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>How far the content must move (on the scrolling axes) to be back inside its limits after moving by <paramref name="delta"/>.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || _content == null) return Vector2.Zero;
        var view = ViewBounds();
        var content = ContentBounds();
        var min = content.Min + delta; var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            var minOffset = view.X - min.X;
            var maxOffset = view.XMax - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax - 0.001f) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y + 0.001f) offset.Y = view.Y - min.Y;
        }
        return offset;
    }
}
