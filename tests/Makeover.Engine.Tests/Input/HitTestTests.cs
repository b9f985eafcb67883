/*
 * Checks which node the pointer resolves to when graphics overlap, are masked, switched off,
 * rotated or partly filled. Each test builds its own UiScene, places images by centre and size,
 * then asks the host's pointer for the top hit with Raycast or for the whole stack with
 * RaycastAll. The images share a centre in most cases, so a wrong rule shows up as a different
 * node. Steps within a test build on each other, because the tests change the same nodes between
 * one raycast and the next.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tests.UI;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.Input;

public class HitTestTests
{
    static readonly Vector2 At = new(100, 100);

    [Fact]
    public void The_last_drawn_sibling_and_the_deepest_child_win()
    {
        using var s = new UiScene();
        var back = s.Image("Back", At, new(100, 100));
        var front = s.Image("Front", At, new(100, 100));
        var inner = s.Image("Inner", At, new(20, 20), back.Node);
        // Inner is drawn after its parent Back but still before Front, because a whole subtree is
        // drawn before the next sibling.
        Assert.Same(front.Node, s.Host.Pointer.Raycast(At));

        // Moving Back to the end carries Inner with it, so both now lie over Front.
        back.Node.SetAsLastSibling();
        Assert.Same(inner.Node, s.Host.Pointer.Raycast(At));
        // 30 units to the side is outside Inner (half-width 10) but within Back (half-width 50).
        Assert.Same(back.Node, s.Host.Pointer.Raycast(At + new Vector2(30, 0)));
        // The full list runs from topmost to lowest, so its first entry agrees with Raycast.
        Assert.Equal(new[] { inner.Node, back.Node, front.Node }, s.Host.Pointer.RaycastAll(At));
    }

    [Fact]
    public void Later_roots_cover_earlier_ones_and_canvases_cover_the_world()
    {
        using var s = new UiScene();
        var under = s.Image("Under", At, new(100, 100));
        var popup = s.Host.CreateRoot("Popup");
        var over = s.Image("Over", At, new(100, 100), popup);
        Assert.Same(over.Node, s.Host.Pointer.Raycast(At));

        // A world created after the canvases still draws, and is hit, beneath them.
        var cam = WorldCamera.CreateWorldRoot(s.Host);
        var thing = cam.Node.CreateChild("Thing");
        thing.SizeDelta = new Vector2(2, 2);
        thing.AddComponent<Image>();
        // The centre of the 720 by 1280 canvas, where the camera shows the world origin. Under and
        // Over span only 50 to 150, so neither hides Thing here.
        var centre = new Vector2(360, 640);
        Assert.Same(thing, s.Host.Pointer.Raycast(centre));
        s.Image("Cover", centre, new(10, 10), popup);
        Assert.Equal("Cover", s.Host.Pointer.Raycast(centre)!.Name);
    }

    [Fact]
    public void Raycast_target_off_inactive_and_disabled_graphics_let_hits_through()
    {
        using var s = new UiScene();
        var back = s.Image("Back", At, new(100, 100));
        var front = s.Image("Front", At, new(100, 100));

        front.RaycastTarget = false;
        Assert.Same(back.Node, s.Host.Pointer.Raycast(At));
        // Each switch is put back before the next is tried, so each one is shown to be enough on
        // its own.
        front.RaycastTarget = true;
        front.Enabled = false;
        Assert.Same(back.Node, s.Host.Pointer.Raycast(At));
        front.Enabled = true;
        front.Node.SetActive(false);
        Assert.Same(back.Node, s.Host.Pointer.Raycast(At));
        back.Alpha = 0; // transparent but still a target
        Assert.Same(back.Node, s.Host.Pointer.Raycast(At));
        Assert.Null(s.Host.Pointer.Raycast(new Vector2(500, 500)));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_its_subtree_be_passed_through()
    {
        using var s = new UiScene();
        var back = s.Image("Back", At, new(100, 100));
        var panel = s.Image("Panel", At, new(100, 100));
        var child = s.Image("Child", At, new(50, 50), panel.Node);
        var group = panel.Node.AddComponent<CanvasGroup>();

        // The flag covers Panel itself as well as Child, so the hit falls to Back although it is
        // drawn first.
        group.BlocksRaycasts = false;
        Assert.Same(back.Node, s.Host.Pointer.Raycast(At));

        // A nested group may opt out of its parents.
        var own = child.Node.AddComponent<CanvasGroup>();
        own.IgnoreParentGroups = true;
        Assert.Same(child.Node, s.Host.Pointer.Raycast(At));

        group.BlocksRaycasts = true;
        group.Interactable = false; // still blocks: a greyed-out window is not click-through
        own.IgnoreParentGroups = false;
        // Child no longer ignores its parents, so the outer group applies to it again and only its
        // blocking flag decides the hit.
        Assert.Same(child.Node, s.Host.Pointer.Raycast(At));
    }

    [Fact]
    public void A_rect_mask_clips_hits_on_its_subtree()
    {
        using var s = new UiScene();
        var back = s.Image("Back", new(200, 100), new(400, 200));
        var viewport = s.Image("Viewport", new(100, 100), new(100, 100));
        viewport.Node.AddComponent<RectMask>();
        // Row spans x 50 to 350 and y 80 to 120, while the viewport shows only 50 to 150 on both
        // axes.
        var row = s.Image("Row", new(200, 100), new(300, 40), viewport.Node);

        Assert.Same(row.Node, s.Host.Pointer.Raycast(new(120, 100)));
        // Outside the viewport the row is clipped away and what lies beneath is hit.
        Assert.Same(back.Node, s.Host.Pointer.Raycast(new(300, 100)));
        // The point (120, 130) is inside the viewport but outside Row. With the viewport's image
        // no longer a target, the mask catches nothing by itself.
        viewport.RaycastTarget = false;
        Assert.Same(back.Node, s.Host.Pointer.Raycast(new(120, 130)));
    }

    [Fact]
    public void Rotated_and_filled_images_are_hit_on_their_shape()
    {
        using var s = new UiScene();
        var bar = s.Image("Bar", At, new(100, 20));
        // A quarter turn makes the bar 20 wide and 100 tall, so 40 along y is inside and 40 along
        // x is outside.
        bar.Node.LocalRotation = 90;
        Assert.Same(bar.Node, s.Host.Pointer.Raycast(At + new Vector2(0, 40)));
        Assert.Null(s.Host.Pointer.Raycast(At + new Vector2(40, 0)));

        bar.Node.LocalRotation = 0;
        bar.Type = ImageType.Filled;
        // A quarter of the 100-wide bar covers x 50 to 75, so 60 is a hit and 120 falls in the
        // unfilled part.
        bar.FillAmount = 0.25f;
        Assert.Same(bar.Node, s.Host.Pointer.Raycast(At + new Vector2(-40, 0)));
        Assert.Null(s.Host.Pointer.Raycast(At + new Vector2(20, 0)));
    }
}
