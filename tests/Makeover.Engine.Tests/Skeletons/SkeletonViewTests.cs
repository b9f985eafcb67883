/*
 * Checks that SkeletonView turns a skeleton's pose into nodes and images: positions, draw order,
 * tint, visibility, animation, cloning and creation from a layout. A test usually makes a view
 * through the fixture, changes view.Skeleton or view.State, then calls Headless.Step so the nodes
 * catch up before they are read; one calls view.Refresh instead. Expected positions are figure
 * coordinates times the view's scale, added to Origin.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Layouts;
using Makeover.Engine.Skeletons;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.Skeletons;

public class SkeletonViewTests
{
    /// <summary>
    /// Must equal the anchored position that SkeletonFixture.View sets, or the position checks all
    /// shift.
    /// </summary>
    static readonly Vector2 Origin = new(360, 200);

    [Fact]
    public void Bone_and_slot_nodes_sit_where_the_skeleton_puts_them_scaled_from_the_nodes_pivot()
    {
        using var f = new SkeletonFixture();
        var view = f.View(scale: 2);
        f.Headless.Step();

        // The bounds are 100 by 200 in the JSON, doubled by the scale.
        Assert.Equal(new Vector2(200, 400), view.Node.Size); // bounds times the scale
        AssertNear(Origin, view.Node.WorldPosition);
        // A figure point p lands at Origin + 2 * p, so the arm at (20, 150) is expected at (400,
        // 500).
        foreach (var bone in view.Skeleton.Bones)
            AssertNear(Origin + 2 * bone.WorldPosition, view.FindBoneNode(bone.Name)!.WorldPosition);
        AssertNear(Origin + 2 * new Vector2(20, 150), view.Node.Require("Bones/root/body/arm").WorldPosition);

        // The torso art covers figure x -10..10, y 110..150.
        var corners = view.Node.Require("Slots/torso/Attachment").WorldCorners();
        // Corners 0 and 2 are diagonal opposites, so these two checks fix both the place and the
        // size of the torso.
        AssertNear(Origin + 2 * new Vector2(-10, 110), corners[0]);
        AssertNear(Origin + 2 * new Vector2(10, 150), corners[2]);
        // The hand is 30 along the arm, which points up.
        AssertNear(Origin + 2 * new Vector2(20, 180), view.Node.Require("Slots/hand/Attachment").WorldPosition);
    }

    [Fact]
    public void Slots_draw_in_draw_order_tinted_by_slot_and_attachment_colour_and_hide_at_alpha_0()
    {
        using var f = new SkeletonFixture();
        var view = f.View();
        f.Headless.Step();
        var slots = view.Node.Require("Slots");

        // The order of the children is the draw order, and it follows the "slots" array of the
        // JSON. "back" keeps its node although it shows nothing.
        Assert.Equal(["back", "torso", "hand", "eyes", "TF_F"], slots.Children.Select(c => c.Name));
        var hand = view.FindSlotImage("hand")!;
        // Slot colour times attachment colour, channel by channel: #FF000080 and #FFFFFF80 leave
        // red at 1 and multiply the two alphas to about 0.25.
        Assert.Equal(new Color(1, 0, 0, (128 / 255f) * (128 / 255f)), hand.Color);
        Assert.Equal("Test/parts/dot", hand.Sprite!.Path);
        Assert.Equal(new Vector2(10, 10), hand.Node.Size);
        Assert.False(hand.RaycastTarget);
        Assert.False(slots.Require("back").ActiveSelf); // no attachment

        // The attachment stays in the slot; alpha 0 alone is enough to switch the node off, and a
        // visible colour switches it on again.
        view.Skeleton.FindSlot("hand")!.Color = new Color(1, 1, 1, 0);
        f.Headless.Step();
        Assert.False(slots.Require("hand").ActiveSelf);

        view.Skeleton.FindSlot("hand")!.Color = Color.White;
        f.Headless.Step();
        Assert.True(slots.Require("hand").ActiveSelf);
        Assert.Equal(new Color(1, 1, 1, 128 / 255f), hand.Color);
    }

    [Fact]
    public void An_attachment_copied_from_an_item_shows_in_the_characters_slot_in_the_same_frame()
    {
        using var f = new SkeletonFixture();
        var view = f.View();
        f.Headless.Step();
        var item = f.ItemData;
        var slot = "TF_F";

        // The slot index is looked up in the item's own data because it addresses the item's skin.
        // The name comes out as "1203_TF_F".
        view.Skeleton.FindSlot(slot)!.Attachment = item.DefaultSkin.GetAttachment(item.FindSlotIndex(slot), $"{1203}_{slot}");
        f.Headless.Step();

        var image = view.FindSlotImage(slot)!;
        Assert.Equal("Test/Items/1203/1203_TF_F", image.Sprite!.Path);
        AssertNear(Origin + new Vector2(0, 180), image.Node.WorldPosition);
    }

    [Fact]
    public void The_animation_advances_with_the_hosts_delta_time_and_moves_the_bone_nodes()
    {
        using var f = new SkeletonFixture();
        var view = f.View();
        var entry = view.SetAnimation("wave", loop: true);
        var completions = 0;
        entry.Complete += _ => completions++;

        // The "wave" keys go from 0 to 90 degrees in one second and add to the setup angle:
        // halfway the arm is at 90 + 45 = 135. The ranges leave room for the time being a whole
        // number of frames.
        f.Headless.Advance(0.5);
        Assert.InRange(entry.TrackTime, 0.48f, 0.52f);
        Assert.InRange(view.FindBoneNode("arm")!.LocalRotation, 132f, 138f);
        // The hand's attachment must follow the animated bone, so its place is computed from the
        // bone's current transform, not from a fixed number.
        AssertNear(Origin + view.Skeleton.FindSlot("hand")!.Bone.LocalToWorld(new Vector2(30, 0)),
            view.Node.Require("Slots/hand/Attachment").WorldPosition);

        // With a time scale of 0 frames still run but the delta time is zero, so the track must
        // stand still.
        f.Host.Time.TimeScale = 0;
        f.Headless.Step(30);
        Assert.InRange(entry.TrackTime, 0.48f, 0.52f);
        f.Host.Time.TimeScale = 1;
        f.Headless.Advance(2.6);
        // About 0.5 + 2.6 = 3.1 seconds have been played of a one-second loop, and Complete fires
        // at the end of each round.
        Assert.Equal(3, completions);
    }

    [Fact]
    public void A_sheared_pose_is_drawn_exactly()
    {
        using var f = new SkeletonFixture();
        var view = f.View();
        // The arm is turned 90 degrees, so the body's doubled x acts along the arm's own y axis. A
        // node that simply took over the arm's local scale would stretch the hand the wrong way.
        view.Skeleton.FindBone("body")!.ScaleX = 2; // non-uniform parent of a rotated child
        // Brings the nodes up to date with the changed bone directly, without running a host
        // frame.
        view.Refresh();

        var arm = view.Skeleton.FindBone("arm")!;
        var image = view.Node.Require("Slots/hand/Attachment");
        var r = image.Rect;
        // The attachment's own offset and size apply first, then the bone's world matrix; the
        // result is in figure coordinates, to which Origin is added.
        var expected = new Attachment("x", "x", view.Skeleton.FindSlot("hand")!.Attachment!.Transform, 10, 10).Transform * arm.World;
        // Three corners of a rectangle determine an affine map, so the fourth needs no check.
        foreach (var p in new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.X, r.YMax) })
            AssertNear(Origin + Vector2.Transform(p, expected), image.LocalToWorldPoint(p));
    }

    [Fact]
    public void A_cloned_view_has_its_own_skeleton_with_the_same_look()
    {
        using var f = new SkeletonFixture();
        var view = f.View();
        // Skin, slot colour and animation are set at run time, not in the content, so the copy can
        // show them only if cloning carries the current state over.
        view.Skeleton.SetSkin("blue");
        view.Skeleton.FindSlot("torso")!.Color = new Color(1, 1, 1, 0);
        view.SetAnimation("wave", loop: true);
        f.Headless.Step();

        var copy = view.Node.Clone(f.Canvas, "Copy").RequireComponent<SkeletonView>();
        f.Headless.Step();

        Assert.NotSame(view.Skeleton, copy.Skeleton);
        Assert.Equal("blue", copy.Skeleton.Skin!.Name);
        Assert.False(copy.Node.Require("Slots/torso").ActiveSelf);
        Assert.Equal("wave", copy.State.Current!.Animation.Name);
        // Changing the copy and then reading both views shows that the slot state is not shared.
        copy.Skeleton.FindSlot("torso")!.Color = Color.White;
        f.Headless.Step();
        Assert.True(copy.Node.Require("Slots/torso").ActiveSelf);
        Assert.False(view.Node.Require("Slots/torso").ActiveSelf);
        // The copy must find images among its own nodes; a reference left to the source would
        // recolour the wrong view.
        Assert.Same(copy.Node.Require<Image>("Slots/hand/Attachment"), copy.FindSlotImage("hand"));
    }

    [Fact]
    public void A_layout_places_a_skeleton_with_its_skin_and_animation_and_survives_a_missing_file()
    {
        using var f = new SkeletonFixture();
        var node = LayoutLoader.BuildFromJson(f.Host, """
            { "name": "Panel", "children": [
              { "name": "Figure", "components": [ { "type": "Skeleton", "path": "Test/body", "scale": 0.5, "skin": "blue", "animation": "wave", "loop": false } ] },
              { "name": "Broken", "components": [ { "type": "Skeleton", "path": "Test/missing" } ] } ] }
            """, f.Canvas);
        f.Headless.Step();

        var view = node.Require<SkeletonView>("Figure");
        Assert.Equal(0.5f, view.Scale);
        Assert.Equal("Test/parts/hair_blue", view.FindSlotImage("TF_F")!.Sprite!.Path);
        Assert.False(view.State.Current!.Loop);
        // A missing skeleton still yields the component, just without a skeleton, plus a log line
        // with the path, so the rest of the panel is built.
        Assert.False(node.Require<SkeletonView>("Broken").HasSkeleton);
        Assert.True(f.Headless.Log.Contains("Test/missing.json"));
        // An unknown animation name, unlike a missing skeleton, stops the whole layout with an
        // exception.
        Assert.Throws<LayoutException>(() => LayoutLoader.BuildFromJson(f.Host,
            """{ "name": "X", "components": [ { "type": "Skeleton", "path": "Test/body", "animation": "dance" } ] }""", f.Canvas));
    }

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
