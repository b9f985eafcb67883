/*
 * Measures laid-out nodes of the title, the hub and the toast to check that they keep to the room
 * their art gives them. The title and tab tests resize one booted game through all window sizes
 * and step a frame after each resize before they read any rect. RectIn brings a node's rect into
 * another node's space so that the two can be compared, and Inside and FitsItsRect do the
 * comparing with a small tolerance.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using ToolBox = Makeover.Game.Core.Tools.Tools;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>
/// Parts that must stay where their art has room for them on narrow, square and wide windows: texts
/// inside their ribbons and pills, the tab separators between the tabs, the veil over a whole card.
/// </summary>
public class SmallWindowLayoutTests
{
    const string Hub = PlotScreenSteps.Hub;

    /// <summary>
    /// Covers tall, square and wide shapes; the loops run through them in this order in the same
    /// game, so each layout also has to recover from the one before.
    /// </summary>
    static readonly (int W, int H)[] Windows = [(360, 800), (400, 400), (540, 960), (800, 600), (1280, 720)];

    /// <summary>The rect of <paramref name="node"/> in the local space of <paramref name="space"/>.</summary>
    static RectF RectIn(Node node, Node space)
    {
        // Only two opposite corners are carried over through world space, and Min and Max put them
        // back in order if a scale flips them. The result is the true rect only while neither node
        // is rotated against the other.
        var r = node.Rect;
        var a = space.WorldToLocalPoint(node.LocalToWorldPoint(r.Min));
        var b = space.WorldToLocalPoint(node.LocalToWorldPoint(r.Max));
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Edges may touch, and an overshoot of up to 0.01 is put down to float rounding.
    /// </summary>
    static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    /// <summary>
    /// Compares sizes only, so where the text block sits within its rect is not checked here.
    /// </summary>
    static void FitsItsRect(Text text, string what)
    {
        var block = text.GetLayout().Size;
        var rect = text.Node.Rect;
        Assert.True(block.X <= rect.Width + 0.01f && block.Y <= rect.Height + 0.01f, $"{what}: the text ({block}) overflows its rect ({rect.Size})");
    }

    [Fact]
    public void The_title_text_stays_inside_the_body_of_its_ribbon()
    {
        using var w = PlotScreenSteps.Boot();
        var logo = w.Node(PlotScreenSteps.Title + "Start/Logo");
        var name = w.Node(PlotScreenSteps.Title + "Start/Logo/Name");
        // The ribbon's body in the logo art (600 x 330, y up): x 80..520, and 40..124 where it is lowest.
        var body = new RectF(80, 40, 440, 84);
        foreach (var (width, height) in Windows)
        {
            w.Host.Resize(width, height);
            // The rects are read only after a frame has run at the new size.
            w.Headless.Step();
            var rect = RectIn(name, logo);
            // RectIn measures from the logo's pivot while body counts from the logo's lower left
            // corner, so the corner is subtracted. If the logo's rect started at x -300, a name at
            // -220 would become 80, just on the ribbon's left edge.
            rect = rect with { X = rect.X - logo.Rect.X, Y = rect.Y - logo.Rect.Y };
            Assert.True(Inside(rect, body), $"{width}x{height}: the title's text rect {rect} leaves the ribbon {body}");
            FitsItsRect(name.RequireComponent<Text>(), "title");
        }
    }

    [Fact]
    public void The_tab_separators_sit_between_the_tabs_at_every_width()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        var bar = w.Node(Hub + "SelectBottom");
        string[] tabs = ["LevelBtn", "FreeDomBtn", "PhotoBtn", "LevelBtn1", "FreeDomBtn1", "PhotoBtn1"];
        foreach (var (width, height) in Windows)
        {
            w.Host.Resize(width, height);
            w.Headless.Step();
            var left = RectIn(w.Node(Hub + "SelectBottom/Separator1"), bar);
            var right = RectIn(w.Node(Hub + "SelectBottom/Separator2"), bar);
            Assert.True(left.XMax < right.X, "the separators are in tab order");
            foreach (var tab in tabs)
            {
                var t = RectIn(w.Node(Hub + "SelectBottom/" + tab), bar);
                // Two spans cross only if each starts before the other ends, so touching is
                // allowed: a tab over 0..100 and a separator over 100..104 pass, because 100 > 100
                // is false.
                Assert.False(t.X < left.XMax && t.XMax > left.X, $"{width}x{height}: the left separator crosses {tab}");
                Assert.False(t.X < right.XMax && t.XMax > right.X, $"{width}x{height}: the right separator crosses {tab}");
            }
        }
    }

    [Fact]
    public void A_video_locked_level_card_is_veiled_from_top_to_bottom()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        hub.ShowLevelList(true);
        w.Headless.Step();
        // Takes the lowest level that has an entry in the lock table, so the test does not depend
        // on a fixed level number.
        var level = DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem.Keys.Min();
        var card = w.Node(Hub + "LevelPanel/LevelScrollView/ViewPort/Content/LevelItem" + level);
        Assert.True(w.Shows(card.Path + "/Lock"));
        // The veil's rect, seen from the card, must equal the card's own rect exactly, with no
        // tolerance.
        Assert.Equal(card.Rect, RectIn(w.Node(card.Path + "/Lock"), card));
        Assert.True(Inside(RectIn(w.Node(card.Path + "/Lock/Image"), card), card.Rect));
    }

    [Fact]
    public void One_wheel_notch_scrolls_the_level_list_by_one_row_of_cards()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        hub.ShowLevelList(true);
        w.Headless.Step();
        var content = w.Node(Hub + "LevelPanel/LevelScrollView/ViewPort/Content");
        var grid = content.RequireComponent<GridLayoutGroup>();
        // The pointer has to be over the list for the wheel to reach it.
        w.Headless.MoveTo(w.Headless.ScreenCenterOf(Hub + "LevelPanel/LevelScrollView/ViewPort"));
        var before = content.AnchoredPosition.Y;
        w.Headless.Wheel(-1);
        // A notch of -1 must raise the content by one cell height plus one gap: cells of 200 with
        // a spacing of 20 would give 220. Half a unit of difference is accepted.
        Assert.Equal(grid.CellSize.Y + grid.Spacing.Y, content.AnchoredPosition.Y - before, 0.5f);
    }

    [Fact]
    public void The_no_video_toast_keeps_its_text_clear_of_its_rounded_ends()
    {
        using var w = PlotScreenSteps.Boot();
        ToolBox.TopToHide(w.Host, 10018);
        // The toast hangs under its own canvas; the replacement turns the path into
        // Env/CanvasTips/Tip.
        var toast = w.Node(PlotScreenSteps.Canvas.Replace("Canvas", "CanvasTips") + "Tip");
        var text = toast.Require<Text>("Text");
        var inner = RectIn(text.Node, toast);
        var outer = toast.Rect;
        // In the check below, the border's X is the width of the left end and its Z that of the
        // right end.
        var border = toast.RequireComponent<Image>().Sprite!.Border;
        // Clear of the pill's round ends (its slice borders), with air above and below the lines.
        Assert.True(inner.X - outer.X >= border.X && outer.XMax - inner.XMax >= border.Z, $"text {inner} in toast {outer}");
        Assert.True(inner.Y - outer.Y >= 16 && outer.YMax - inner.YMax >= 16, $"text {inner} in toast {outer}");
        Assert.Equal(TextManager.Instance.GetText(10018), text.Value);
        FitsItsRect(text, "toast");
    }
}
