/*
 * Drives a scrolling list through simulated pointer and wheel input and checks where its content
 * ends up. List builds the scene, steps it once so that layout has run, and records it in _made
 * for Dispose to release after the test. The content hangs from the viewport's top edge, so
 * AnchoredPosition.Y is 0 at the top of the list and 1000 - 400 = 600 at the bottom, while the
 * vertical normalized position runs the other way, from 1 down to 0.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class ScrollViewTests : IDisposable
{
    readonly List<IDisposable> _made = new();

    public void Dispose()
    {
        foreach (var made in _made) made.Dispose();
    }

    // A 300 x 400 viewport at the screen point (200, 300) holding ten 100-high rows in a vertical list.
    (UiScene, ScrollView, Node Content) List()
    {
        var s = new UiScene();
        var view = s.Image("List", new(200, 300), new(300, 400));
        view.Node.AddComponent<RectMask>();
        var scroll = view.Node.AddComponent<ScrollView>();
        var content = view.Node.CreateChild("Content");
        // The top anchors and the top pivot belong together: they make AnchoredPosition.Y equal to
        // the distance scrolled down the list. With another pivot, the growth of the content to
        // fit its rows would shift that zero point.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        content.AddComponent(new VerticalLayoutGroup { ControlChildWidth = true, ForceExpandWidth = true });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 10; i++)
        {
            var row = content.CreateChild($"Row{i}");
            row.SizeDelta = new Vector2(300, 100);
            row.AddComponent<Image>();
            row.AddComponent<Button>();
        }
        scroll.Content = content;
        // The content starts with no height and gets its 1000 from the fitter during this step, so
        // the scroll range means nothing before it.
        s.Headless.Step();
        _made.Add(s);
        return (s, scroll, content);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        var (s, scroll, content) = List();
        var clicks = 0;
        var row = content.Require<Button>("Row1");
        row.OnClick.AddListener(() => clicks++);
        Assert.Equal(1000, content.Rect.Height, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // showing the top

        var start = s.Headless.ScreenCenterOf("Canvas/List/Content/Row1");
        s.Headless.DragAlong([start, start + new Vector2(0, 20), start + new Vector2(0, 80), start + new Vector2(0, 150)]);
        Assert.Equal(0, clicks);
        Assert.False(row.IsPressed); // the button heard its release when the drag began
        Assert.True(content.AnchoredPosition.Y > 100);
        Assert.True(scroll.VerticalNormalizedPosition < 1);

        // Row4's centre starts at y = 50, below the viewport's lower edge at y = 100, and can be
        // clicked only because the drag lifted it into view.
        s.Headless.Click("Canvas/List/Content/Row4");
        Assert.Equal(0, clicks);
        Assert.Equal(1, CountClicks(s, content, "Row4"));
    }

    /// <summary>
    /// Listens first and clicks afterwards, so earlier clicks on the same row are not counted. This
    /// shows that buttons still work once a drag has ended.
    /// </summary>
    static int CountClicks(UiScene s, Node content, string row)
    {
        var n = 0;
        content.Require<Button>(row).OnClick.AddListener(() => n++);
        s.Headless.Click($"Canvas/List/Content/{row}");
        return n;
    }

    [Fact]
    public void Pulled_past_the_top_it_springs_back_and_a_fling_coasts_to_rest()
    {
        var (s, scroll, content) = List();
        var start = new Vector2(200, 300);
        s.Headless.DragAlong([start, start + new Vector2(0, -60), start + new Vector2(0, -200)]);
        // The pointer went down by 200 from the top of the list, where no content is left to
        // reveal, so a negative Y can only be overshoot.
        Assert.True(content.AnchoredPosition.Y < -20, "rubber-banded past the top edge");
        s.Headless.Advance(2);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // A quick upward fling keeps moving after the release, then stops inside the bounds.
        s.Headless.DragAlong([start, start + new Vector2(0, 40), start + new Vector2(0, 120), start + new Vector2(0, 200)]);
        var released = content.AnchoredPosition.Y;
        s.Headless.Step(5);
        Assert.True(content.AnchoredPosition.Y > released, "inertia");
        s.Headless.Advance(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // 600 is the furthest scroll position, and the extra 0.5 allows for rounding at rest.
        Assert.InRange(content.AnchoredPosition.Y, 0, 600.5f);
    }

    [Fact]
    public void Wheel_normalized_position_and_scroll_to()
    {
        var (s, scroll, content) = List();
        s.Headless.MoveTo(new Vector2(200, 300));
        s.Headless.Wheel(-2); // towards the player: further down the list
        // Two notches move the list by 80, so one notch is worth 40.
        Assert.Equal(80, content.AnchoredPosition.Y, 1);

        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600, content.AnchoredPosition.Y, 1);
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(300, content.AnchoredPosition.Y, 1);

        scroll.ScrollTo(content.Require("Row9"));
        // Row9's centre lies 950 below the content's top, so centring it would need 950 - 200 =
        // 750, which is cut to 600.
        Assert.Equal(600, content.AnchoredPosition.Y, 1); // as far as the bottom edge allows
        scroll.ScrollTo(content.Require("Row5"));
        var row = content.Require("Row5");
        // Row5's centre lies 550 down, so the list scrolls to 550 - 200 = 350. That puts the row
        // at y = 500 - 550 + 350 = 300, the viewport's middle.
        Assert.Equal(300, row.LocalToWorldPoint(row.Rect.Center).Y, 1); // centred in the viewport
    }
}
