/*
 * Checks what happens to references when a widget tree is cloned: those to nodes inside the tree
 * must lead to the copy's own nodes, and those to the outside must stay as they are. Each is set
 * on the original before the clone, then compared by identity.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class WidgetCloneTests
{
    [Fact]
    public void A_cloned_row_points_at_its_own_parts_and_keeps_outside_references()
    {
        using var s = new UiScene();
        var group = s.Canvas.AddComponent<ToggleGroup>();
        var row = s.Canvas.CreateChild("Row");
        var bg = row.CreateChild("Bg").AddComponent<Image>();
        var button = row.AddComponent<Button>();
        button.TargetGraphic = bg;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var bar = row.CreateChild("Bar");
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = bar.CreateChild("Fill");
        var toggle = row.AddComponent<Toggle>();
        toggle.Group = group;

        var copy = row.Clone(s.Canvas, "Row2");
        var copyButton = copy.RequireComponent<Button>();
        Assert.Same(copy.Require<Image>("Bg"), copyButton.TargetGraphic);
        Assert.Same(copy.Require("Bar/Fill"), copy.Require<Slider>("Bar").FillRect);
        Assert.Same(group, copy.RequireComponent<Toggle>().Group); // outside the copy: shared
        // The copy joins the group as a member in its own right and does not merely hold a
        // reference to it.
        Assert.Equal(2, group.Toggles.Count);
        Assert.Equal(0, copyButton.OnClick.ListenerCount); // listeners belong to the original's owner
        copyButton.OnClick.AddListener(() => clicks += 10);
        // A listener added to the copy must not reach the original, so the two cannot share one
        // event object.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
