/*
 * Checks which GameHost a node and its components see before, during and after being attached to a
 * tree. HostProbe records what is visible inside Awake, and the tests compare that with the host
 * read later. Nodes come from three sources: a layout, a Node constructed with a host, and a Node
 * constructed without one. The last test covers what attachment does change, namely whether a
 * component gets updates.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;
using Makeover.Engine.Tests.UI;

namespace Makeover.Engine.Tests.Layouts;

public class NodeHostTests
{
    sealed class HostProbe : Component
    {
        public GameHost? HostInAwake;
        public bool AttachedInAwake;

        protected internal override void Awake()
        {
            HostInAwake = Host;
            var top = Node;
            while (top.Parent != null) top = top.Parent;
            // Roots holds only the tops of trees, hence the climb above. Without a host the
            // comparison with true gives false.
            AttachedInAwake = Host?.Roots.Contains(top) == true;
            Log.Info("probe awake"); // a component's log works before its tree is attached
        }
    }

    const string Layout = """
    { "name": "Panel", "components": [ { "type": "HostProbe" } ],
      "children": [ { "name": "Row", "components": [ { "type": "HostProbe" } ] } ] }
    """;

    /// <summary>
    /// Runs once with the canvas as parent and once with null, since the order of Awake and
    /// attaching must be the same for both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_layout_built_for_a_host_hands_it_to_every_component_before_the_tree_is_attached(bool underParent)
    {
        using var s = new UiScene();
        s.Host.LayoutComponents.Register<HostProbe>();

        var panel = LayoutLoader.BuildFromJson(s.Host, Layout, underParent ? s.Canvas : null);

        var probes = panel.GetComponentsInChildren<HostProbe>(includeInactive: true);
        Assert.Equal(2, probes.Count);
        Assert.All(probes, p => Assert.Same(s.Host, p.HostInAwake));
        // Awake runs while the tree is still detached, so a component can use its Host there but
        // cannot expect to be reachable from the host's roots.
        Assert.All(probes, p => Assert.False(p.AttachedInAwake));
        Assert.Equal(2, s.Log.Lines.Count(l => l.Message == "probe awake"));
    }

    [Fact]
    public void A_component_reads_its_node_host_whether_the_node_is_attached_built_for_a_host_or_neither()
    {
        using var s = new UiScene();

        var attached = s.Canvas.CreateChild("Attached").AddComponent<HostProbe>();
        var built = new Node("Built", s.Host).AddComponent<HostProbe>();
        var bare = new Node("Bare").AddComponent<HostProbe>();

        Assert.Same(s.Host, attached.Host);
        Assert.Same(s.Host, built.Host);
        // A node made without a host has none to offer, and its components must cope with null in
        // Awake.
        Assert.Null(bare.HostInAwake);
        Assert.Null(bare.Host);
        // A child made under a detached node built for a host, and a copy of it, belong to that host too.
        Assert.Same(s.Host, built.Node.CreateChild("Child").Host);
        Assert.Same(s.Host, built.Node.Clone().GetComponent<HostProbe>()!.HostInAwake);
        // Attaching a bare node gives it the host; detaching keeps the host it belongs to.
        bare.Node.SetParent(s.Canvas);
        Assert.Same(s.Host, bare.Host);
        bare.Node.SetParent(null);
        Assert.Same(s.Host, bare.Host);
    }

    [Fact]
    public void A_detached_node_built_for_a_host_is_still_destroyed_at_once_and_updates_only_once_attached()
    {
        using var s = new UiScene();
        var detached = new Node("Detached", s.Host);
        detached.Destroy();
        // No frame is stepped in between, so the destruction cannot have been deferred.
        Assert.False(detached.IsAlive);

        var counter = new Node("Counted", s.Host).AddComponent<UpdateCounter>();
        s.Headless.Step(2);
        // Belonging to a host is not enough to be updated; the node has to be in its tree.
        Assert.Equal(0, counter.Updates);
        counter.Node.SetParent(s.Canvas);
        s.Headless.Step(2);
        // Two steps after attaching give exactly two updates, so the frames missed while detached
        // are not made up.
        Assert.Equal(2, counter.Updates);
    }

    sealed class UpdateCounter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }
}
