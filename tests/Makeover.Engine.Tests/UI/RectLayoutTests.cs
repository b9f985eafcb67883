/*
 * Checks where a node's rectangle lands on the screen, given its anchors, pivot, offsets, scale
 * and rotation, and that world positions survive a set, a read and a change of parent. The tests
 * build a child under the 200 x 100 node from Parent, whose lower-left corner lies on the
 * screen's, so expected numbers read both as parent units and as pixels. ScreenBox then reduces
 * the child's world corners to a box and AssertNear compares it within a small tolerance. The last
 * two tests compare WorldPosition directly.
 */
using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tests.UI;

public class RectLayoutTests
{
    // Parent: 200 x 100 at the screen's bottom-left corner. Expected: the child's screen box.
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, float, Vector2, Vector2> Cases => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(50, 20), Vector2.One, 0, new(75, 40), new(125, 60) },
        { "bottom-left", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 5), new(50, 20), Vector2.One, 0, new(10, 5), new(60, 25) },
        { "top-right inset", Vector2.One, Vector2.One, Vector2.One, new(-10, -5), new(50, 20), Vector2.One, 0, new(140, 75), new(190, 95) },
        { "top-left pivot", new(0, 1), new(0, 1), new(0, 1), new(10, -10), new(30, 30), Vector2.One, 0, new(10, 60), new(40, 90) },
        { "stretch, shrunk", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), Vector2.One, 0, new(10, 5), new(190, 95) },
        { "stretch, shifted", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(5, 0), new(-20, -10), Vector2.One, 0, new(15, 5), new(195, 95) },
        { "horizontal stretch", new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(0, 30), Vector2.One, 0, new(0, 35), new(200, 65) },
        { "stretch, pivot corner", Vector2.Zero, Vector2.One, Vector2.Zero, new(10, 10), Vector2.Zero, Vector2.One, 0, new(10, 10), new(210, 110) },
        { "scaled about pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(50, 20), new(2, 2), 0, new(50, 30), new(150, 70) },
        { "scaled about corner pivot", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(50, 20), new(2, 0.5f), 0, new(0, 0), new(100, 10) },
        { "rotated 90", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(50, 20), Vector2.One, 90, new(90, 25), new(110, 75) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_offsets_scale_and_rotation_place_the_rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchored, Vector2 sizeDelta, Vector2 scale, float rotation, Vector2 expectedMin, Vector2 expectedMax)
    {
        var (_, parent) = Parent();
        var child = parent.CreateChild("Child");
        // The anchors pick a box inside the parent, and SizeDelta is added to that box's size. In
        // "stretch, shrunk" the anchors span 200 x 100, so a delta of (-20, -10) gives 180 x 90
        // about the centre (100, 50), which is (10, 5) to (190, 95). With both anchors on one
        // point the span is zero and SizeDelta is the whole size.
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchored;
        child.SizeDelta = sizeDelta;
        child.LocalScale = scale;
        // Rotation is in degrees and turns about the pivot. In "rotated 90" the 50 x 20 rect
        // centred on (100, 50) comes to stand 20 wide and 50 tall, so its box is (90, 25) to (110,
        // 75).
        child.LocalRotation = rotation;

        var (min, max) = ScreenBox(child);
        AssertNear(expectedMin, min, name);
        AssertNear(expectedMax, max, name);
    }

    [Fact]
    public void Offsets_move_one_edge_and_keep_the_other()
    {
        var (_, parent) = Parent();
        var child = parent.CreateChild("Child");
        // An off-centre pivot shows that the offsets do not depend on it.
        child.Pivot = new Vector2(0.2f, 0.9f);
        // The arguments are insets in the order left, bottom, right, top. The far corner is
        // therefore (200 - 30, 100 - 40) = (170, 60).
        child.Stretch(10, 20, 30, 40);
        var (min, max) = ScreenBox(child);
        AssertNear(new Vector2(10, 20), min, "stretch");
        AssertNear(new Vector2(170, 60), max, "stretch");

        // Only the lower-left corner may move here: the rect grows from 160 x 40 to 170 x 60 while
        // its upper-right corner stays. A setter that changed the position without the size would
        // drag that corner along.
        child.OffsetMin = new Vector2(0, 0);
        (min, max) = ScreenBox(child);
        AssertNear(Vector2.Zero, min, "offsetMin moved");
        AssertNear(new Vector2(170, 60), max, "offsetMax kept");
        // OffsetMax is measured from the upper anchor, so an inset on the right or top reads as
        // negative: 170 - 200 and 60 - 100.
        AssertNear(new Vector2(-30, -40), child.OffsetMax, "offsetMax value");
    }

    [Fact]
    public void Size_setter_keeps_stretched_anchors_and_parent_resize_follows()
    {
        var (_, parent) = Parent();
        var child = parent.CreateChild("Child");
        child.SetAnchors(Vector2.Zero, Vector2.One);
        // Under stretched anchors the setter has to store the difference from the anchor span, 100
        // - 200 and 50 - 100, and leave the anchors alone. That difference is what makes the child
        // follow the parent: 400 - 100 by 300 - 50 after the resize.
        child.Size = new Vector2(100, 50);
        AssertNear(new Vector2(-100, -50), child.SizeDelta, "delta");
        parent.SizeDelta = new Vector2(400, 300);
        AssertNear(new Vector2(300, 250), child.Rect.Size, "follows the parent");
    }

    [Fact]
    public void World_position_round_trips_through_scaled_and_rotated_parents()
    {
        var (_, parent) = Parent();
        parent.LocalScale = new Vector2(2, 3);
        parent.LocalRotation = 30;
        var child = parent.CreateChild("Child");
        // The setter has to undo the parent's uneven scale and its turn to find the local
        // position. The read applies them again, so an error in just one direction shows up as a
        // mismatch.
        child.WorldPosition = new Vector2(123, 45);
        AssertNear(new Vector2(123, 45), child.WorldPosition, "set then read");

        var other = parent.CreateChild("Other");
        other.AnchoredPosition = new Vector2(7, 9);
        // Read before the move, because afterwards only this copy tells where the node was.
        var world = other.WorldPosition;
        var q = parent.Host!.CreateRoot("Q");
        q.AnchoredPosition = new Vector2(-50, 80);
        q.LocalScale = new Vector2(0.5f, 0.5f);
        other.SetParent(q, worldPositionStays: true);
        AssertNear(world, other.WorldPosition, "kept after moving under another root");
    }

    [Fact]
    public void Moving_keeps_the_world_position_between_parents_of_other_pivots_when_scale_and_turn_stay()
    {
        var (h, p) = Parent();
        using var _ = h;
        var left = p.CreateChild("Left");
        left.Stretch();
        // Puts Left's origin on its left edge while Centred keeps its origin in the middle. The
        // child sits 150 from the left edge, which is 50 from the middle of a 200 wide parent, so
        // carrying the origin-relative position over unchanged would shift it by 100.
        left.Pivot = new Vector2(0, 0.5f);
        var centred = p.CreateChild("Centred");
        centred.Stretch();
        var child = left.CreateChild("Child");
        child.AnchorMin = child.AnchorMax = new Vector2(0, 0.5f);
        child.AnchoredPosition = new Vector2(150, 0);
        var world = child.WorldPosition;

        child.SetParent(centred, worldPositionStays: true);

        AssertNear(world, child.WorldPosition, "kept under a parent whose origin is elsewhere");
    }

    static (HeadlessHost, Node) Parent()
    {
        var h = new HeadlessHost(width: 720, height: 1280);
        var p = h.Host.CreateRoot("P");
        // Anchors and pivot all at zero put the node's origin on the screen's corner, which is
        // what lets the tests use parent coordinates as screen coordinates.
        p.AnchorMin = p.AnchorMax = Vector2.Zero;
        p.Pivot = Vector2.Zero;
        p.SizeDelta = new Vector2(200, 100);
        return (h, p);
    }

    static (Vector2 Min, Vector2 Max) ScreenBox(Node n)
    {
        var c = n.WorldCorners();
        // Taking the smallest and largest of the four corners makes the result independent of
        // their order, and gives a turned rect its upright bounding box.
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    static void AssertNear(Vector2 expected, Vector2 actual, string what)
    {
        // Rotation and scaling leave float rounding errors, so points closer than 0.01 count as
        // equal. The label tells which check or case failed.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, got {actual}");
    }
}
