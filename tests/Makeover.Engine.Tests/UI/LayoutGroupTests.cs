/*
 * Checks where layout groups put their children and how fitters size a node to its content. Each
 * test builds a panel on the UI scene's canvas, adds the layout components and children, and steps
 * once, because the layout runs as part of the frame. Positions are then read through TopLeft,
 * which measures downwards from the panel's top edge while world Y points up. Panel and TopLeft
 * belong together: the conversion relies on the panel's lower left corner being the world origin.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Anchors and pivot at zero put the panel's lower left corner on the canvas's, so a child's
    /// world corners can be read as panel coordinates.
    /// </summary>
    static Node Panel(UiScene s, Vector2 size)
    {
        var n = s.Canvas.CreateChild("Panel");
        n.AnchorMin = n.AnchorMax = Vector2.Zero;
        n.Pivot = Vector2.Zero;
        n.SizeDelta = size;
        return n;
    }

    // Top-left corner of a child, measured right and down from the panel's top-left corner.
    static Vector2 TopLeft(Node panel, Node child)
    {
        // Corner 1 is the upper left one.
        var c = child.WorldCorners()[1];
        return new Vector2(c.X, panel.Rect.Height - c.Y);
    }

    /// <summary>
    /// The children need 50 + 10 + 100 = 160 of the 300 - 10 - 20 = 270 inside the padding. The 110
    /// left over goes after the row, half before it (10 + 55 = 65) or wholly before it (10 + 110 =
    /// 120). Vertically 60 is free, giving 5, 35 and 65.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 5f)]
    [InlineData(TextAnchor.MiddleCenter, 65f, 35f)]
    [InlineData(TextAnchor.LowerRight, 120f, 65f)]
    public void A_row_places_children_with_padding_spacing_and_alignment(TextAnchor align, float firstX, float firstY)
    {
        using var s = new UiScene();
        var panel = Panel(s, new(300, 100));
        panel.AddComponent(new HorizontalLayoutGroup { Padding = new RectPadding(10, 20, 5, 15), Spacing = 10, ChildAlignment = align });
        var a = panel.CreateChild("A"); a.SizeDelta = new(50, 20);
        var b = panel.CreateChild("B"); b.SizeDelta = new(100, 20);
        s.Headless.Step();
        Assert.Equal(new Vector2(firstX, firstY), TopLeft(panel, a));
        Assert.Equal(new Vector2(firstX + 60, firstY), TopLeft(panel, b));
    }

    /// <summary>
    /// The width is stretched to 200 - 2 x 10 = 180, while heights stay as the children set them. B
    /// follows A directly at 10 + 30 + 5 = 45, with no gap for the inactive child.
    /// </summary>
    [Fact]
    public void A_column_can_size_its_children_and_skips_inactive_ones()
    {
        using var s = new UiScene();
        var panel = Panel(s, new(200, 400));
        panel.AddComponent(new VerticalLayoutGroup { Spacing = 5, ControlChildWidth = true, ForceExpandWidth = true, Padding = RectPadding.All(10) });
        var a = panel.CreateChild("A"); a.SizeDelta = new(50, 30);
        var hidden = panel.CreateChild("Hidden"); hidden.SizeDelta = new(50, 30); hidden.SetActive(false);
        var b = panel.CreateChild("B"); b.SizeDelta = new(50, 40);
        s.Headless.Step();
        Assert.Equal(new Vector2(10, 10), TopLeft(panel, a));
        Assert.Equal(new Vector2(10, 45), TopLeft(panel, b));
        Assert.Equal(180, a.Rect.Width, 3);

        // A child added later, and one switched on, re-run the layout.
        var c = panel.CreateChild("C"); c.SizeDelta = new(50, 10);
        hidden.SetActive(true);
        s.Headless.Step();
        // The child switched on takes its place by child order, not by when it became active. B
        // moves down to 80, which puts C at 80 + 40 + 5 = 125.
        Assert.Equal(new Vector2(10, 45), TopLeft(panel, hidden));
        Assert.Equal(new Vector2(10, 125), TopLeft(panel, c));
    }

    /// <summary>
    /// Two cells of 50 and a gap of 10 fill the 110 exactly, so offsets are 0 or 60. The axis
    /// decides whether the second child goes beside the first or below it; the corner decides where
    /// the first one sits and in which direction the rest follow.
    /// </summary>
    [Theory]
    [InlineData(GridStartCorner.UpperLeft, GridStartAxis.Horizontal, 0f, 0f, 60f, 0f, 0f, 60f)]
    [InlineData(GridStartCorner.UpperLeft, GridStartAxis.Vertical, 0f, 0f, 0f, 60f, 60f, 0f)]
    [InlineData(GridStartCorner.LowerRight, GridStartAxis.Horizontal, 60f, 60f, 0f, 60f, 60f, 0f)]
    public void A_grid_fills_cells_from_its_start_corner(GridStartCorner corner, GridStartAxis axis,
        float x0, float y0, float x1, float y1, float x2, float y2)
    {
        using var s = new UiScene();
        var panel = Panel(s, new(110, 110));
        panel.AddComponent(new GridLayoutGroup
        {
            CellSize = new(50, 50),
            Spacing = new(10, 10),
            StartCorner = corner,
            StartAxis = axis,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 2,
        });
        var kids = Enumerable.Range(0, 3).Select(i => panel.CreateChild($"C{i}")).ToArray();
        s.Headless.Step();
        Assert.Equal(new Vector2(x0, y0), TopLeft(panel, kids[0]));
        Assert.Equal(new Vector2(x1, y1), TopLeft(panel, kids[1]));
        Assert.Equal(new Vector2(x2, y2), TopLeft(panel, kids[2]));
        Assert.All(kids, k => Assert.Equal(new Vector2(50, 50), k.Rect.Size));
    }

    [Fact]
    public void A_content_size_fitter_grows_with_its_grid_and_nested_lists()
    {
        using var s = new UiScene();
        // The height starts at 0, so the height found later can only come from the fitter. Five
        // items in two columns need three rows with two gaps.
        var content = Panel(s, new(220, 0));
        content.AddComponent(new GridLayoutGroup { CellSize = new(100, 80), Spacing = new(20, 10), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2 });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 5; i++) content.CreateChild($"Item{i}");
        s.Headless.Step();
        Assert.Equal(3 * 80 + 2 * 10, content.Rect.Height, 3);

        var column = s.Canvas.CreateChild("Column");
        column.AddComponent(new VerticalLayoutGroup { Spacing = 4 });
        column.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize, HorizontalFit = FitMode.PreferredSize });
        var label = column.CreateChild("Label");
        label.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        label.AddComponent(new Text { Value = "Hello", FontSize = 20, Wrap = false });
        var box = column.CreateChild("Box");
        box.SizeDelta = new(30, 30);
        // One step has to settle both levels: the label gets its size from its text, and the
        // column is then fitted around it. The column is as wide as its widest child, 55 against
        // 30, and as high as both children plus the gap.
        s.Headless.Step();
        Assert.Equal(new Vector2(5 * 20 * 0.55f, 24), label.Rect.Size);
        Assert.Equal(new Vector2(55, 24 + 4 + 30), column.Rect.Size);
    }
}
