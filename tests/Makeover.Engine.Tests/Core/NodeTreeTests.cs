/*
 * Checks the scene tree: finding nodes by slash-separated path, unique sibling names, parenting
 * rules, sibling order, cloning and active state. Tests that need world placement, root lookup or
 * frame updates build a HeadlessHost and create nodes under it, while the others work on bare
 * nodes. Frames pass only when a test calls Step, so component counts can be compared exactly.
 */
using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tests.Core;

public class NodeTreeTests
{
    [Fact]
    public void Paths_find_children_and_sibling_names_stay_unique()
    {
        using var h = new HeadlessHost();
        var env = h.Host.CreateRoot("Env");
        var canvas = env.CreateChild("Canvas");
        var panel = canvas.CreateChild("MainPanel");
        // The host's path starts with the root's own name, while a node's path starts at its
        // children, so the same panel has two spellings.
        Assert.Same(panel, h.Host.Find("Env/Canvas/MainPanel"));
        Assert.Same(panel, env.Find("Canvas/MainPanel"));
        Assert.Null(env.Find("Canvas/Nope"));
        Assert.Equal("Env/Canvas/MainPanel", panel.Path);
        Assert.Throws<InvalidOperationException>(() => canvas.CreateChild("MainPanel"));
        // Find answers null for a missing path, but Require throws, and its message must carry the
        // path that was asked for.
        var ex = Assert.Throws<KeyNotFoundException>(() => env.Require("Canvas/Nope"));
        Assert.Contains("Canvas/Nope", ex.Message);
    }

    [Fact]
    public void A_node_cannot_move_under_its_own_subtree()
    {
        var a = new Node("A");
        var b = a.CreateChild("B");
        // B is already below A, so this move would close a loop in the parent chain; a node as its
        // own parent is the shortest such loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked()
    {
        using var h = new HeadlessHost();
        var root = h.Host.CreateRoot("Root");
        root.AnchoredPosition = new Vector2(100, 0);
        var a = root.CreateChild("A");
        a.AnchoredPosition = new Vector2(10, 20);
        a.LocalScale = new Vector2(2, 2);
        var b = root.CreateChild("B");
        b.AnchoredPosition = new Vector2(-50, 40);
        var child = a.CreateChild("C");
        child.AnchoredPosition = new Vector2(5, 5);
        // Taken before the move, because the local position has to change for the world position
        // to stay.
        var before = child.WorldPosition;

        child.SetParent(b, worldPositionStays: true);
        Assert.Equal(before.X, child.WorldPosition.X, 3);
        Assert.Equal(before.Y, child.WorldPosition.Y, 3);
        // A has scale 2 and B has scale 1, so the child must take over the factor 2 itself to keep
        // its size.
        Assert.Equal(2f, child.LossyScale.X, 3);

        var local = child.AnchoredPosition;
        // Without worldPositionStays the local position is kept as it is, and the place in the
        // world follows the new parent.
        child.SetParent(a, worldPositionStays: false);
        Assert.Equal(local, child.AnchoredPosition);
    }

    [Fact]
    public void Sibling_order_moves_and_clone_copies_the_subtree()
    {
        var root = new Node("R");
        var x = root.CreateChild("X");
        root.CreateChild("Y");
        x.CreateChild("Inner");
        // X was created first, so the order goes from X, Y to Y, X.
        x.SetAsLastSibling();
        Assert.Equal(new[] { "Y", "X" }, root.Children.Select(c => c.Name));
        var copy = x.Clone(root, "X2");
        Assert.NotNull(copy.Find("Inner"));
        Assert.NotSame(x.Find("Inner"), copy.Find("Inner"));
    }

    [Fact]
    public void Deactivating_a_parent_stops_updates_of_the_subtree()
    {
        using var h = new HeadlessHost();
        var root = h.Host.CreateRoot("Root");
        var child = root.CreateChild("C");
        var counter = child.AddComponent<Counter>();
        h.Step();
        // One update has run by now. The three steps that follow must add none, and OnDisable must
        // reach the child although its parent was the one switched off.
        root.SetActive(false);
        h.Step(3);
        Assert.Equal(1, counter.Updates);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(1, counter.Disables);
    }

    sealed class Counter : Component
    {
        public int Updates, Disables;
        protected internal override void Update() => Updates++;
        protected internal override void OnDisable() => Disables++;
    }
}
