/*
 * Drives the care screen's parts with a simulated pointer and stepped time: a draggable tool, a
 * strip of tool pages, a rub counter, a timed bar and a hint finger. The drag tests get a ready
 * node tree from Bar and move the pointer through the Headless driver, and the tool's own hooks
 * count what reached it. The other tests build just the nodes they need under the Canvas node.
 * Movement and timing show only after Step or Advance has run frames, so checks on them come after
 * such a call.
 */
using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Tests.Care;

/// <summary>Picking a care tool up from its slot, dragging it, and letting it fly home; the page strip under it.</summary>
public sealed class CareToolTests
{
    /// <summary>
    /// Counts the hooks that CareTool calls. On release its PutDown shrinks the tool to 0.6 and
    /// then asks for the flight home, so the drag test can check both results.
    /// </summary>
    sealed class Tool : CareTool
    {
        /// <summary>
        /// Read through CanPickUp when a pick-up is tried, so a test has to clear it before the
        /// press.
        /// </summary>
        public bool Allowed = true;
        public int Moves, PutDowns;
        protected override bool CanPickUp() => Allowed;
        protected override void Moved(PointerEventData e) => Moves++;
        protected override void PutDown(PointerEventData e)
        {
            PutDowns++;
            Shrink(0.6f);
            RecoverPos(true);
        }
    }

    /// <summary>
    /// Builds page, slot, shadow, icon and drag layer, then lets one frame run before positions are
    /// read. The caller owns the returned game and must dispose it.
    /// </summary>
    static (BootedGame Game, Tool Tool, Node Page, Node Layer) Bar()
    {
        var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var canvas = game.Env!.Require("Canvas");
        var page = canvas.CreateChild("Page");
        page.Size = new Vector2(600, 200);
        var slot = page.CreateChild("Slot");
        slot.Size = new Vector2(100, 100);
        var shadow = slot.CreateChild("Shadow");
        // The shadow takes no pointer hits, so a press at the slot is left to the icon's image.
        shadow.AddComponent(new Image { RaycastTarget = false });
        var icon = slot.CreateChild("Icon");
        icon.Size = new Vector2(100, 100);
        var image = icon.AddComponent(new Image());
        var layer = canvas.CreateChild("DragLayer");
        var tool = icon.AddComponent(new Tool());
        // Called once the whole tree exists, because the tool is handed its slot, shadow and drag
        // layer here.
        tool.OnInit(image, slot, shadow, hideShadow: true, layer);
        game.Step();
        return (game, tool, page, layer);
    }

    [Fact]
    public void A_held_tool_follows_the_pointer_above_the_bar_and_flies_home_when_let_go()
    {
        var (game, tool, page, layer) = Bar();
        using var _ = game;
        var start = tool.Node.WorldPosition;
        var path = new List<Vector2>();
        // Eleven points, 30 apart, from the tool's own centre up to 300 above it.
        for (var i = 0; i <= 10; i++) path.Add(start + new Vector2(0, 30 * i));
        game.Headless.MoveTo(path[0]);
        game.Headless.PressAt(path[0]);
        for (var i = 1; i < path.Count; i++) game.Headless.MoveTo(path[i]);

        Assert.True(tool.Held);
        // While held, the slot itself hangs under the drag layer and no longer under its page.
        Assert.Same(layer, tool.SlotNode!.Parent);
        Assert.False(tool.Shadow!.ActiveSelf);
        Assert.True(Vector2.Distance(path[^1] + tool.m_offset, tool.Node.WorldPosition) < 1f, "the grab offset is kept");
        Assert.True(tool.Node.WorldPosition.Y > start.Y + 200);
        Assert.True(tool.Moves > 0);

        game.Headless.ReleaseAt(path[^1]);
        // The slot is back under its page straight on release, with no frame run in between; only
        // the flight needs the half second that follows.
        Assert.Same(page, tool.SlotNode.Parent);
        game.Advance(0.5);
        Assert.Equal(1, tool.PutDowns);
        Assert.True(Vector2.Distance(start, tool.Node.WorldPosition) < 1f);
        Assert.True(tool.Shadow.ActiveSelf);
        // The scale set in PutDown outlasts the flight: coming home does not restore full size.
        Assert.Equal(new Vector2(0.6f, 0.6f), tool.Node.LocalScale);
    }

    [Fact]
    public void A_tool_that_may_not_be_picked_up_stays_in_its_slot()
    {
        var (game, tool, page, _) = Bar();
        using var __ = game;
        tool.Allowed = false;
        var start = tool.Node.WorldPosition;
        game.Headless.DragAlong([start, start + new Vector2(0, 50), start + new Vector2(0, 150)]);
        Assert.False(tool.Held);
        Assert.Equal(0, tool.Moves);
        Assert.Equal(0, tool.PutDowns);
        Assert.Same(page, tool.SlotNode!.Parent);
        // Compared exactly, with no tolerance, since a refused tool must not move at all.
        Assert.Equal(start, tool.Node.WorldPosition);
    }

    [Fact]
    public void The_page_strip_spreads_slots_evenly_and_slides_within_its_pages()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var strip = game.Env!.Require("Canvas").CreateChild("Strip");
        var pages = new ToolPages(strip);
        // Pages get one, two and three slots, so the spacing is tried with different counts.
        for (var p = 0; p < 3; p++)
        {
            var page = strip.CreateChild("Page" + p);
            page.Size = new Vector2(400, 100);
            for (var k = 0; k < p + 1; k++) page.CreateChild("Slot" + k).Size = new Vector2(50, 50);
            pages.Add(page);
        }
        pages.Layout();

        Assert.Equal(400, pages.PageWidth);
        Assert.Equal(new Vector2(800, 0), pages.Pages[2].AnchoredPosition);
        var two = pages.Pages[1];
        // Slot k of n sits at (k + 1) × width / (n + 1) from the page's left edge: with two slots
        // on 400 that is 133.3 and 266.7.
        Assert.Equal(two.Rect.X + 400 / 3f, two.GetChild(0).LocalPosition.X, 0.01f);
        Assert.Equal(two.Rect.X + 800 / 3f, two.GetChild(1).LocalPosition.X, 0.01f);

        pages.Next();
        pages.Next();
        // The third call asks for a page past the end; the index stays at 2 and does not wrap
        // round.
        pages.Next();
        Assert.Equal(2, pages.Index);
        Assert.True(pages.OnLastPage);
        game.Advance(0.6);
        // The strip moves opposite to the pages: page 2 lies at 2 × 400, so the strip ends at
        // -800.
        Assert.Equal(-800, strip.AnchoredPosition.X, 0.01f);
        pages.Front();
        pages.Front();
        pages.Front();
        Assert.True(pages.OnFirstPage);
    }

    [Theory]
    // seconds per sample, pixels moved per sample, within reach → rubs counted out of 6 samples
    [InlineData(0.6f, 20f, true, 6)]
    [InlineData(0.6f, 10f, true, 3)]
    [InlineData(0.6f, 5f, true, 1)]
    [InlineData(0.6f, 20f, false, 0)]
    [InlineData(0.3f, 20f, true, 3)]
    public void Rubs_count_once_an_interval_when_moved_far_enough_within_reach(float seconds, float step, bool inReach, int expected)
    {
        // Needs 0.5 seconds and more than 15 pixels for a rub. Distance adds up over samples: 10
        // pixels each count at 20, 40 and 60, while 5 each count just once, at 20, because 15 is
        // not enough. Samples of 0.3 seconds pass the interval at every second one, hence 3.
        var sampler = new RubSampler(0.5f, 15f);
        var counted = 0;
        for (var i = 1; i <= 6; i++)
            if (sampler.Sample(seconds, new Vector2(step * i, 0), inReach)) counted++;
        Assert.Equal(expected, counted);
    }

    [Fact]
    public void A_timed_bar_fills_in_five_seconds_and_reports_full_once()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var node = game.Env!.Require("Canvas").CreateChild("Bar");
        var front = node.CreateChild("Front").AddComponent(new Image());
        var bar = node.AddComponent(new TimedBar { Front = front });
        var full = 0;
        bar.Filled = () => full++;
        bar.Restart();
        game.Advance(4.9);
        Assert.Equal(0, full);
        // Brings the total to 5.2 seconds, just past the five; the further second below shows that
        // the callback does not repeat.
        game.Advance(0.3);
        Assert.Equal(1, full);
        Assert.Equal(1f, front.FillAmount);
        game.Advance(1);
        Assert.Equal(1, full);
    }

    [Fact]
    public void A_new_hint_finger_replaces_the_old_one()
    {
        using var game = BootedGame.NotStarted();
        var canvas = game.Env!.Require("Canvas");
        var a = canvas.CreateChild("A");
        var b = canvas.CreateChild("B");
        var hint = new HintFinger(game.Host);
        var first = hint.Show(a, b);
        Assert.NotNull(first);
        hint.ShowAfter(canvas, 0.4f, b, a);
        game.Step();
        // The old finger is gone after one frame, well before the 0.4 second delay lets the new
        // one appear.
        Assert.False(first!.IsAlive);
        game.Advance(0.5);
        var second = hint.Current;
        Assert.NotNull(second);
        // Just one live child under the new finger's parent means no earlier finger was left
        // beside it.
        Assert.Single(second!.Parent!.Children, c => c.IsAlive);
        hint.Hide();
        game.Step();
        Assert.False(second.IsAlive);
    }
}
