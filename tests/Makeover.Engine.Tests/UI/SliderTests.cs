/*
 * Checks that a slider keeps its value inside its range, and that the value, the fill and handle
 * anchors and the change reports agree. The range test needs no scene, while the drag test uses a
 * UiScene to send pointer input to a bar.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 10f, false, 5f, 5f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 4f, false, float.NaN, 2f)]
    public void The_value_is_clamped_to_the_range(float min, float max, bool whole, float set, float expected)
    {
        var s = new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole };
        // Set after the range so that the setter clamps against the final limits. In whole-number
        // mode 3.6 becomes 4, and NaN, which no comparison can place in a range, becomes the
        // minimum.
        s.Value = set;
        Assert.Equal(expected, s.Value);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value_and_the_player_drags_it()
    {
        using var s = new UiScene();
        var bar = s.Image("Bar", new(300, 100), new(400, 40));
        var slider = bar.Node.AddComponent<Slider>();
        var fill = bar.Node.CreateChild("Fill");
        var handle = bar.Node.CreateChild("Handle");
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var reports = new List<(float, bool)>();
        slider.OnValueChanged.AddListener((v, byPlayer) => reports.Add((v, byPlayer)));

        slider.Value = 0.25f;
        // The value is written straight into the anchors, so a quarter of the range is a quarter
        // of the bar's width.
        Assert.Equal(new Vector2(0.25f, 1), fill.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0), handle.AnchorMin);

        // Press at 3/4 of the track, then drag past its right end.
        s.Headless.DragAlong([new(400, 100), new(450, 100), new(900, 100)]);
        Assert.Equal(1f, slider.Value);
        Assert.Equal((0.25f, false), reports[0]);
        // The bar runs from x = 100 to x = 500, so the press at 400 gives 300 / 400 = 0.75 at
        // once, before any movement. The end of the drag at 900 is cut to 1.
        Assert.Equal((0.75f, true), reports[1]);
        Assert.All(reports.Skip(1), r => Assert.True(r.Item2));

        slider.Interactable = false; // a loading bar
        s.Headless.Click("Canvas/Bar");
        // Had the click been handled, a press anywhere short of the right end would have lowered
        // the value.
        Assert.Equal(1f, slider.Value);
    }
}
