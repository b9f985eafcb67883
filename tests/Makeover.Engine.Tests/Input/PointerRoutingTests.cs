/*
 * Checks how presses, moves and releases become pointer events, and what the pointer reports when
 * it is polled. The Headless driver feeds positions and steps frames, the host's pointer picks a
 * target and raises events, and PointerRecorder or a click listener notes what arrived. Most
 * expectations are full event lists, so both a missing event and a changed order make a test fail.
 * Two small components at the end move a node during a drag and sample state from inside a frame.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tests.UI;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.Input;

public class PointerRoutingTests
{
    static readonly Vector2 At = new(100, 100);

    [Fact]
    public void A_press_and_release_in_place_is_a_click_that_bubbles_to_the_nearest_handler()
    {
        using var s = new UiScene();
        var events = new List<string>();
        var card = s.Image("Card", At, new(100, 100));
        card.Node.AddComponent(new PointerRecorder { Events = events });
        s.Image("Icon", At, new(40, 40), card.Node); // no handler of its own

        // Icon is the top hit at the centre, so the events must climb to its parent to find a
        // handler.
        s.Headless.Click("Canvas/Card/Icon");
        Assert.Equal(new[] { "Card:down", "Card:up", "Card:click" }, events);
    }

    [Fact]
    public void The_press_captures_its_target_for_release_and_drag_wherever_the_pointer_goes()
    {
        using var s = new UiScene();
        var events = new List<string>();
        var piece = s.Image("Piece", At, new(50, 50));
        piece.Node.AddComponent(new PointerRecorder { Events = events });
        var other = s.Image("Other", new(400, 100), new(100, 100));
        other.Node.AddComponent(new PointerRecorder { Events = events });

        // Presses at the first point, moves through the rest and releases at the last. The moves
        // to x 200 and 400 each give a drag, the first of them preceded by "begin"; on release
        // "up" comes before "end".
        s.Headless.DragAlong([At, At + new Vector2(5, 0), new(200, 100), new(400, 100)]);
        // The first small move stays under the drag threshold, so no drag event comes before "begin".
        Assert.Equal(new[] { "Piece:down", "Piece:begin", "Piece:drag", "Piece:drag", "Piece:up", "Piece:end" }, events);
        // Other spans x 350 to 450 and so lies under the release point, yet the captured Piece
        // gets the events.
        Assert.DoesNotContain(events, e => e.StartsWith("Other", StringComparison.Ordinal));
        Assert.DoesNotContain("Piece:click", events);
    }

    [Fact]
    public void A_small_wobble_still_clicks_and_a_release_elsewhere_does_not()
    {
        using var s = new UiScene();
        var events = new List<string>();
        var b = s.Image("B", At, new(100, 100));
        b.Node.AddComponent(new PointerRecorder { Events = events });
        s.Image("Elsewhere", new(400, 400), new(100, 100));

        // A move of (4, 3) is 5 units long, which stays under the drag threshold and leaves the
        // click intact.
        s.Headless.DragAlong([At, At + new Vector2(4, 3)]);
        Assert.Equal(new[] { "B:down", "B:up", "B:click" }, events);

        events.Clear();
        // Jumping straight to another node (no intermediate frames) is past the threshold too.
        s.Headless.PressAt(At);
        // The release carries a new position 300 units away on both axes, so begin and drag are
        // raised before up, and the click is dropped.
        s.Headless.ReleaseAt(new(400, 400));
        Assert.Equal(new[] { "B:down", "B:begin", "B:drag", "B:up", "B:end" }, events);
    }

    [Fact]
    public void The_node_under_the_pointer_at_drag_end_is_a_fresh_hit_test()
    {
        using var s = new UiScene();
        // Fills the whole canvas and is drawn first, so it is hit wherever Piece is not.
        var bg = s.Image("BG", new(360, 640), new(720, 1280));
        var piece = s.Image("Piece", At, new(50, 50));
        var rec = piece.Node.AddComponent(new PointerRecorder());
        // The piece follows the pointer, so it is under it when dropped...
        rec.OnEnd = _ => piece.RaycastTarget = false;
        // Without this, Piece would stay at its start and BG would be under the drop point
        // whatever the end handler did.
        var follow = piece.Node.AddComponent<FollowPointer>();

        s.Headless.DragAlong([At, new(150, 100), new(300, 300)]);
        // ...but it stopped being a target in its end-drag handler, so the background is what it sees.
        Assert.Same(bg.Node, rec.UnderPointerAtDragEnd);
        // Confirms that Piece really moved, as the check on BG would pass without that.
        Assert.True(follow.Moves > 0);
    }

    [Fact]
    public void A_press_and_release_fed_between_two_frames_are_both_seen()
    {
        using var s = new UiScene();
        var button = s.Button("Ok", At, new(100, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var p = s.Host.Pointer;
        // Both states arrive before a single frame is stepped. If only the latest were kept, the
        // button would look as if it had never been pressed.
        p.SetState(At, primaryDown: true);
        p.SetState(At, primaryDown: false);
        s.Headless.Step();
        Assert.Equal(1, clicks);
        // Both edges are reported for the same frame, although the button is already up by the end
        // of it.
        Assert.True(p.WasPressedThisFrame);
        Assert.True(p.WasReleasedThisFrame);
        Assert.False(p.IsPrimaryDown);
    }

    [Fact]
    public void Polled_state_and_emulated_gestures()
    {
        using var s = new UiScene();
        var p = s.Host.Pointer;
        s.Headless.PressAt(At);
        Assert.True(p.IsPrimaryDown);
        Assert.True(p.WasPressedThisFrame);
        Assert.Equal(1, p.TouchCount);
        s.Headless.MoveTo(At + new Vector2(30, 0));
        // The press flag lasts one frame, and MoveTo has stepped another.
        Assert.False(p.WasPressedThisFrame);
        Assert.Equal(new Vector2(30, 0), p.Delta);
        s.Headless.ReleaseAt(At);
        Assert.True(p.WasReleasedThisFrame);
        Assert.Equal(0, p.TouchCount);

        s.Headless.Wheel(2);
        // Each wheel notch multiplies the scale by 1.1, so two notches give 1.21.
        Assert.Equal(1.1f * 1.1f, p.PinchScaleDelta, 4);
        // With no new wheel input the factor returns to 1, which leaves a scale unchanged when
        // multiplied in.
        s.Headless.Step();
        Assert.Equal(1f, p.PinchScaleDelta);

        var turns = new List<float>();
        var counts = new List<int>();
        // The values hold for one frame only, so they are sampled from an Update inside each frame
        // that the drag steps.
        s.Canvas.AddComponent(new OnUpdate(() => { turns.Add(p.RotateDelta); counts.Add(p.TouchCount); }));
        s.Headless.SecondaryDragAlong([At, At + new Vector2(15, 0), At + new Vector2(10, 50)]);
        // The four frames are press, two moves and release. The turn follows x alone: 100 to 115
        // gives 15, 115 to 110 gives -5, and the 50 units along y add nothing.
        Assert.Equal(new[] { 0f, 15f, -5f, 0f }, turns);
        // A secondary-button drag is presented as two touches until it is released.
        Assert.Equal(new[] { 2, 2, 2, 0 }, counts);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_input_goes_on()
    {
        using var s = new UiScene();
        var b = s.Button("B", At, new(100, 100));
        var clicks = 0;
        // Added first on purpose: the counting listener after it must still run.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => clicks++);
        s.Headless.Click("Canvas/B");
        Assert.Equal(1, clicks);
        Assert.True(s.Log.Contains("boom"));
        // A second click shows that the exception neither stopped input nor removed a listener.
        s.Headless.Click("Canvas/B");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Click_by_path_explains_why_it_cannot_click()
    {
        using var s = new UiScene();
        s.Button("Back", At, new(100, 100));
        var cover = s.Image("Cover", At, new(300, 300));

        var covered = Assert.Throws<InvalidOperationException>(() => s.Headless.Click("Canvas/Back"));
        Assert.Contains("covered", covered.Message);
        Assert.Contains("Canvas/Cover", covered.Message);

        // The cover goes first; otherwise the error could still blame it instead of the inactive
        // node.
        cover.Node.SetActive(false);
        s.Canvas.Find("Back")!.SetActive(false);
        Assert.Contains("inactive", Assert.Throws<InvalidOperationException>(() => s.Headless.Click("Canvas/Back")).Message);
        // Misspelt on purpose. Back is inactive by now and still has to appear in the message.
        var missing = Assert.Throws<InvalidOperationException>(() => s.Headless.Click("Canvas/Bakc"));
        Assert.Contains("Back", missing.Message); // lists what the parent does have
    }

    /// <summary>
    /// Keeps its node under the pointer while dragging and counts the drag events it received.
    /// </summary>
    sealed class FollowPointer : Component, Makeover.Engine.Input.IDragHandler
    {
        public int Moves;
        public void OnDrag(Makeover.Engine.Input.PointerEventData e)
        {
            Node.WorldPosition = e.Position;
            Moves++;
        }
    }

    /// <summary>
    /// Runs a given action on each frame update, so a test can read state that is gone once the
    /// frame has passed.
    /// </summary>
    sealed class OnUpdate(Action a) : Component
    {
        protected internal override void Update() => a();
    }
}
