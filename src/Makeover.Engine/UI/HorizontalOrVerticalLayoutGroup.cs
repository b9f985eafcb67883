using System.Numerics;

namespace Makeover.Engine.UI;

/// <summary>Children in one row or column, in sibling order, with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    bool _controlWidth, _controlHeight, _expandWidth, _expandHeight, _reverse;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public float Spacing { get => _spacing; set { _spacing = value; Dirty(); } }

    /// <summary>Sets the children's widths (to their preferred width, or stretched when expanding).</summary>
    public bool ControlChildWidth { get => _controlWidth; set { _controlWidth = value; Dirty(); } }
    public bool ControlChildHeight { get => _controlHeight; set { _controlHeight = value; Dirty(); } }

    /// <summary>Shares the spare width among the children (sizes them when widths are controlled, spaces them otherwise).</summary>
    public bool ForceExpandWidth { get => _expandWidth; set { _expandWidth = value; Dirty(); } }
    public bool ForceExpandHeight { get => _expandHeight; set { _expandHeight = value; Dirty(); } }

    /// <summary>Lays the children out from the last to the first.</summary>
    public bool ReverseArrangement { get => _reverse; set { _reverse = value; Dirty(); } }

    bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;
    bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;
    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    Vector2 ChildSize(Scene.Node child) => new(
        _controlWidth ? LayoutUtility.PreferredSize(child).X : child.Rect.Width,
        _controlHeight ? LayoutUtility.PreferredSize(child).Y : child.Rect.Height);

    public override Vector2 PreferredSize()
    {
        var children = LayoutChildren();
        var main = MainAxis; var cross = 1 - main;
        float sumMain = 0, maxCross = 0;
        foreach (var c in children)
        {
            var s = ChildSize(c);
            sumMain += Get(s, main);
            maxCross = Math.Max(maxCross, Get(s, cross));
        }
        if (children.Count > 1) sumMain += _spacing * (children.Count - 1);
        var pad = new Vector2(Padding.Horizontal, Padding.Vertical);
        return (main == 0 ? new Vector2(sumMain, maxCross) : new Vector2(maxCross, sumMain)) + pad;
    }

    protected override void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        if (_reverse) children.Reverse();
        var main = MainAxis; var cross = 1 - main;
        var rect = Node.Rect.Size;
        var inner = rect - new Vector2(Padding.Horizontal, Padding.Vertical);

        var sizes = children.Select(ChildSize).ToArray();
        var total = sizes.Sum(s => Get(s, main)) + _spacing * (children.Count - 1);
        var spare = Get(inner, main) - total;
        // Expanding shares the spare room into equal slots: controlled children grow to fill theirs,
        // the others sit in their slot by the child alignment.
        var slotExtra = Expands(main) && spare > 0 ? spare / children.Count : 0;
        var alignMain = main == 0 ? ChildAlignment.ToFraction().X : 1 - ChildAlignment.ToFraction().Y;
        var pos = slotExtra > 0 ? (main == 0 ? Padding.Left : Padding.Top) : StartOffset(main, total);

        for (var i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            var inSlot = 0f;
            if (slotExtra > 0)
            {
                if (Controls(main)) size = main == 0 ? size with { X = size.X + slotExtra } : size with { Y = size.Y + slotExtra };
                else inSlot = slotExtra * alignMain;
            }
            if (Expands(cross) && Controls(cross))
                size = cross == 0 ? size with { X = inner.X } : size with { Y = inner.Y };
            var crossPos = StartOffset(cross, Get(size, cross));
            var left = main == 0 ? pos + inSlot : crossPos;
            var top = main == 0 ? crossPos : pos + inSlot;
            LayoutUtility.PlaceFromTopLeft(children[i], left, top, size);
            pos += Get(size, main) + _spacing + (Controls(main) ? 0 : slotExtra);
        }
    }
}
