/*
 * Drives trigger overlap detection through a headless host and checks which enter and exit
 * messages each node hears. World builds nodes that carry a trigger, a Listener that records
 * messages by the other node's name and, for movers, a TriggerBody. A test places or changes
 * nodes, calls Step to have overlaps evaluated, then compares the recorded lists. Those lists grow
 * for the whole test, so later expectations still contain the earlier messages.
 */
using System.Numerics;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class Listener : Component, ITriggerHandler
    {
        public List<string> Heard = new();
        public bool Throw;
        /// <summary>
        /// Gives a clone a list of its own, so messages heard by the copy and by its source cannot
        /// end up mixed in one list.
        /// </summary>
        protected override void OnCloned(Component source) => Heard = new();
        public void OnTriggerEnter(Trigger other)
        {
            // Recorded before the throw, so even a failing handler leaves a trace of having been
            // called.
            Heard.Add($"enter {other.Node.Name}");
            if (Throw) throw new InvalidOperationException("handler fault");
        }
        public void OnTriggerExit(Trigger other) => Heard.Add($"exit {other.Node.Name}");
    }

    sealed class World
    {
        public readonly HeadlessHost H = new();
        public readonly Node Root;
        /// <summary>
        /// With anchors and pivot at zero, the children's anchored positions read as plain
        /// coordinates from the root's corner, which the distances worked out in the tests rely on.
        /// </summary>
        public World() { Root = H.Host.CreateRoot("Root"); Root.AnchorMin = Root.AnchorMax = Vector2.Zero; Root.Pivot = Vector2.Zero; }

        /// <summary>
        /// Puts the node under the given parent, or under Root when there is none. The tests count
        /// on T's default size: 100 wide for a box, radius 50 for a circle. Without mover the node
        /// gets no TriggerBody, but under a parent that has one it counts as part of that body.
        /// </summary>
        public (Node Node, T Trigger, Listener Listener) Add<T>(string name, Vector2 at, bool mover = false, Node? parent = null) where T : Trigger, new()
        {
            var n = (parent ?? Root).CreateChild(name);
            n.AnchorMin = n.AnchorMax = Vector2.Zero;
            n.AnchoredPosition = at;
            var t = n.AddComponent<T>();
            var l = n.AddComponent<Listener>();
            if (mover) n.AddComponent<TriggerBody>();
            return (n, t, l);
        }
    }

    [Fact]
    public void A_moving_box_enters_and_leaves_a_still_box()
    {
        var w = new World();
        // The wall spans x from 250 to 350. The tool's right edge starts at 150, lies at 249 when
        // it is moved to 199, and meets the wall at 250 when it is moved to 200.
        var (_, wallTrigger, wall) = w.Add<BoxTrigger>("Wall", new Vector2(300, 300));
        var (tool, toolTrigger, toolHears) = w.Add<BoxTrigger>("Tool", new Vector2(100, 300), mover: true);
        w.H.Step();
        Assert.Empty(toolHears.Heard);

        tool.AnchoredPosition = new Vector2(199, 300); // boxes of 100: edges 1 px apart
        w.H.Step();
        Assert.Empty(toolHears.Heard);
        tool.AnchoredPosition = new Vector2(200, 300); // touching counts
        w.H.Step();
        Assert.Equal(["enter Wall"], toolHears.Heard);
        Assert.Equal(["enter Tool"], wall.Heard);
        Assert.True(toolTrigger.IsTouching(wallTrigger));
        w.H.Step();
        Assert.Single(toolHears.Heard); // staying inside is not a new enter

        tool.AnchoredPosition = new Vector2(500, 300);
        w.H.Step();
        Assert.Equal(["enter Wall", "exit Wall"], toolHears.Heard);
        Assert.Equal(["enter Tool", "exit Tool"], wall.Heard);
        // The contact itself must go along with the exit messages, or the pair would still count
        // as touching.
        Assert.Equal(0, w.H.Host.Triggers.ContactCount);
    }

    [Fact]
    public void Still_triggers_never_test_each_other_nor_triggers_of_one_body()
    {
        var w = new World();
        // A and B overlap, their centres being only 10 apart, yet neither has a TriggerBody, so
        // the pair is not tested. Part has none either and belongs to the one on its parent, so it
        // is not tested against Body.
        var (_, _, a) = w.Add<BoxTrigger>("A", new Vector2(100, 100));
        var (_, _, b) = w.Add<CircleTrigger>("B", new Vector2(110, 100));
        var (body, _, _) = w.Add<BoxTrigger>("Body", new Vector2(500, 500), mover: true);
        var (_, _, part) = w.Add<CircleTrigger>("Part", new Vector2(10, 0), parent: body);
        w.H.Step();
        Assert.Empty(a.Heard);
        Assert.Empty(b.Heard);
        Assert.Empty(part.Heard);
    }

    /// <summary>
    /// The box's near corner is at (350, 350). From (390, 390) it is 56.6 away, more than the
    /// radius of 50, though the bounds overlap from 340 to 350. From (385, 385) it is 49.5 away and
    /// touches.
    /// </summary>
    public static TheoryData<string, float, float, bool> CircleCases => new()
    {
        // circle of 50 moving to (x, y) against a still box of 100 centred at (300, 300)
        { "face on", 240, 300, true },
        { "just apart", 199, 300, false },
        { "near the corner, bounds overlap", 390, 390, false },
        { "on the corner", 385, 385, true },
        { "centre inside", 300, 310, true },
    };

    [Theory]
    [MemberData(nameof(CircleCases))]
    public void Circles_against_boxes_use_the_exact_outline(string what, float x, float y, bool touches)
    {
        var w = new World();
        w.Add<BoxTrigger>("Box", new Vector2(300, 300));
        var (_, _, ball) = w.Add<CircleTrigger>("Ball", new Vector2(x, y), mover: true);
        w.H.Step();
        // The box is the only other trigger, so one step yields one enter message or none. The
        // row's label becomes the failure text.
        Assert.True(touches == (ball.Heard.Count == 1), what);
    }

    [Fact]
    public void Circles_grow_with_the_lossy_scale()
    {
        var w = new World();
        var (_, _, ball) = w.Add<CircleTrigger>("Ball", new Vector2(100, 100), mover: true);
        w.Add<CircleTrigger>("Other", new Vector2(260, 100));
        w.H.Step();
        Assert.Empty(ball.Heard); // 50 + 50 < 160
        // The 0.5 on y does not shrink the radii, because the larger axis decides: 50 × 1.1 = 55.
        w.Root.LocalScale = new Vector2(1.1f, 0.5f); // positions and radii scale: 176 apart, radii 55 each
        w.H.Step();
        Assert.Empty(ball.Heard);
        // A node's own scale multiplies its parent's: 2 × 1.1 × 50 = 110, and 110 + 55 = 165 is
        // still short of 176. With 2.5 on x the sum becomes 192.5.
        w.Root.Find("Ball")!.LocalScale = new Vector2(2, 2); // radius 110: 110 + 55 < 176
        w.H.Step();
        Assert.Empty(ball.Heard);
        w.Root.Find("Ball")!.LocalScale = new Vector2(2.5f, 1); // the larger axis counts: 137.5 + 55 > 176
        w.H.Step();
        Assert.Equal(["enter Other"], ball.Heard);
    }

    [Fact]
    public void Rotated_boxes_are_tested_by_their_true_outline()
    {
        var w = new World();
        var (diamond, _, _) = w.Add<BoxTrigger>("Diamond", new Vector2(300, 300));
        diamond.LocalRotation = 45; // reaches 70.7 px along the axes but only 50 along the diagonals
        var (tool, _, heard) = w.Add<BoxTrigger>("Tool", new Vector2(300 + 110, 300 + 110), mover: true);
        tool.GetComponent<BoxTrigger>()!.Size = new Vector2(40, 40);
        w.H.Step();
        Assert.Empty(heard.Heard); // bounds overlap, outlines do not
        // The tool's left edge is now at 370, just inside the diamond's tip at 370.7. An unrotated
        // box would end at 350 and be missed, so this hit depends on the rotation.
        tool.AnchoredPosition = new Vector2(300 + 90, 300);
        w.H.Step();
        Assert.Equal(["enter Diamond"], heard.Heard); // 70.7 + 20 > 90
    }

    [Fact]
    public void Disabling_ends_the_overlap_at_once_and_enabling_starts_it_again()
    {
        var w = new World();
        var (zone, zoneTrigger, zoneHears) = w.Add<BoxTrigger>("Zone", new Vector2(300, 300));
        var (tool, toolTrigger, toolHears) = w.Add<CircleTrigger>("Tool", new Vector2(300, 300), mover: true);
        w.H.Step();
        // Both exits arrive inside this call, with no Step in between. The enter after switching
        // on again does need a Step.
        zone.SetActive(false);
        Assert.Equal(["enter Zone", "exit Zone"], toolHears.Heard);
        Assert.Equal(["enter Tool", "exit Tool"], zoneHears.Heard); // the switched-off side can reset too
        zone.SetActive(true);
        w.H.Step();
        Assert.Equal("enter Zone", toolHears.Heard[^1]);

        toolTrigger.Enabled = false;
        Assert.Equal("exit Tool", zoneHears.Heard[^1]);
        w.H.Step();
        // Enter, exit, enter, exit: the Step after disabling must not report the same exit twice.
        Assert.Equal(4, zoneHears.Heard.Count);
        Assert.False(zoneTrigger.IsTouching(toolTrigger));
    }

    [Fact]
    public void Destroying_a_node_tells_the_other_side_only_and_a_destroyed_trigger_tells_its_own_node()
    {
        var w = new World();
        var (zone, _, zoneHears) = w.Add<BoxTrigger>("Zone", new Vector2(300, 300));
        var (tool, _, toolHears) = w.Add<CircleTrigger>("Tool", new Vector2(300, 300), mover: true);
        w.H.Step();
        // The whole node goes, so its own Listener hears no exit and only the zone is told.
        tool.Destroy();
        w.H.Step();
        Assert.Equal(["enter Tool", "exit Tool"], zoneHears.Heard);
        Assert.Equal(["enter Zone"], toolHears.Heard);

        var (tool2, tool2Trigger, tool2Hears) = w.Add<CircleTrigger>("Tool2", new Vector2(300, 300), mover: true);
        w.H.Step();
        // Here only the trigger component goes. The node and its Listener live on, so that
        // Listener does hear the exit.
        tool2Trigger.Destroy();
        w.H.Step();
        Assert.Equal(["enter Zone", "exit Zone"], tool2Hears.Heard);
        Assert.Equal(0, w.H.Host.Triggers.ContactCount);
        Assert.True(tool2.IsAlive);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        var w = new World();
        var (_, _, zone) = w.Add<BoxTrigger>("Zone", new Vector2(300, 300));
        // The exception must neither escape Step nor keep the tool's handler from being called;
        // its message shows up in the log.
        zone.Throw = true;
        var (_, _, tool) = w.Add<BoxTrigger>("Tool", new Vector2(300, 300), mover: true);
        w.H.Step();
        Assert.Equal(["enter Zone"], tool.Heard);
        Assert.True(w.H.Log.Contains("handler fault"));
    }

    [Fact]
    public void A_cloned_trigger_overlaps_on_its_own()
    {
        var w = new World();
        w.Add<BoxTrigger>("Zone", new Vector2(300, 300));
        var (tool, _, toolHears) = w.Add<BoxTrigger>("Tool", new Vector2(300, 300), mover: true);
        w.H.Step();
        // The clone is made while the tool already touches the zone, and it must not inherit that
        // contact but report its own enter. The three contacts are Tool with Zone, Copy with Zone
        // and Copy with Tool.
        var copy = tool.Clone(w.Root, "Copy");
        w.H.Step();
        // Its own body: it meets the zone and the tool it was copied from.
        Assert.Equal(["enter Zone", "enter Tool"], copy.GetComponent<Listener>()!.Heard);
        Assert.Equal(["enter Zone", "enter Copy"], toolHears.Heard);
        Assert.Equal(3, w.H.Host.Triggers.ContactCount);
    }
}
