using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Places its node's children (those that are active and not ignoring layout) in the layout phase.
/// Children are anchored to the group's top-left corner. A content size fitter on the same node
/// is applied first, so the group lays out in its final rect.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    GameHost? _registeredOn;
    RectPadding _padding;
    TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectPadding Padding { get => _padding; set { _padding = value; Dirty(); } }

    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; Dirty(); } }

    protected void Dirty() => Node?.MarkLayoutDirty();

    /// <summary>The children that take part, in sibling order.</summary>
    protected List<Node> LayoutChildren()
    {
        var list = new List<Node>();
        foreach (var c in Node.Children) if (LayoutUtility.TakesPart(c)) list.Add(c);
        return list;
    }

    /// <summary>The size this group needs for its children (padding included).</summary>
    public abstract Vector2 PreferredSize();

    protected abstract void Arrange();

    public void ApplyLayout()
    {
        if (!IsActiveAndEnabled) return;
        Node.GetComponent<ContentSizeFitter>()?.Fit();
        Arrange();
    }

    /// <summary>Start of the children block along an axis: the padding plus the alignment's share of the room left.</summary>
    protected float StartOffset(int axis, float required)
    {
        var size = axis == 0 ? Node.Rect.Width : Node.Rect.Height;
        var fraction = _childAlignment.ToFraction();
        if (axis == 0)
        {
            var room = size - _padding.Horizontal - required;
            return _padding.Left + room * fraction.X;
        }
        var roomY = size - _padding.Vertical - required;
        return _padding.Top + roomY * (1 - fraction.Y);
    }

    protected internal override void OnEnable()
    {
        if (Host is { } h)
        {
            h.RegisterLayoutController(this);
            _registeredOn = h;
        }
        Dirty();
    }

    protected internal override void OnDisable() => Unregister();

    protected internal override void OnDestroy() => Unregister();

    void Unregister()
    {
        _registeredOn?.UnregisterLayoutController(this);
        _registeredOn = null;
    }

    protected override void OnCloned(Component source) => _registeredOn = null;
}
