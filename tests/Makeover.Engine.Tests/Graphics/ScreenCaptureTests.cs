/*
 * Tests when screen captures are taken, how they are shared and when callers hear back. A request
 * made during a frame is served at the end of that frame, after LateUpdate, and its callback runs
 * in the next one, which is why the tests step twice. FakeSource logs how it was called,
 * LateWriter marks that LateUpdate has run, and Requester asks once from Update and notes the
 * frame of delivery. The last test covers the marking of UI roots.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;

namespace Makeover.Engine.Tests.Graphics;

public class ScreenCaptureTests
{
    /// <summary>
    /// Logs the call before it may throw, so failed attempts are recorded too, and hands out a new
    /// picture on each success.
    /// </summary>
    sealed class FakeSource(GameHost host) : ICaptureSource
    {
        public readonly List<(bool HideUi, long Frame, string State)> Calls = new();
        public string State = "";
        public bool Fail;

        public PixelBuffer Capture(bool hideUi)
        {
            Calls.Add((hideUi, host.Time.FrameCount, State));
            if (Fail) throw new InvalidOperationException("no screen");
            return new PixelBuffer(2, 2);
        }
    }

    /// <summary>
    /// The source copies State into its log, so finding this frame's text there proves that the
    /// capture came after LateUpdate.
    /// </summary>
    sealed class LateWriter : Component
    {
        public FakeSource Source = null!;
        protected internal override void LateUpdate() => Source.State = $"late {Host!.Time.FrameCount}";
    }

    /// <summary>
    /// Got must be set before the first update runs, as the callback adds to it. Several requesters
    /// can share one list.
    /// </summary>
    sealed class Requester : Component
    {
        public bool HideUi;
        public List<(long Frame, PixelBuffer Picture)> Got = null!;
        public bool Once;
        protected internal override void Update()
        {
            // Update runs on each frame, so the flag keeps this to a single request.
            if (Once) return;
            Once = true;
            // The frame count is read inside the callback, so it is the frame of delivery and not
            // the one of the request.
            Host!.CaptureScreen(HideUi, p => Got.Add((Host!.Time.FrameCount, p)));
        }
    }

    [Fact]
    public void Without_a_source_the_picture_is_screen_sized_opaque_grey_delivered_next_frame_and_silent()
    {
        using var h = new HeadlessHost(width: 72, height: 128);
        var got = new List<(long Frame, PixelBuffer Picture)>();
        h.Host.CreateRoot("Root").AddComponent(new Requester { Got = got });
        h.Step();
        // Still the frame in which the request was made; the second step must deliver in the frame
        // right after it.
        var asked = h.Host.Time.FrameCount;
        Assert.Empty(got);
        Assert.Equal(1, h.Host.PendingCaptures);
        h.Step();
        var (frame, picture) = Assert.Single(got);
        Assert.Equal(asked + 1, frame);
        Assert.Equal((72, 128), (picture.Width, picture.Height));
        // With no source set, the picture is filled with the host's own fixed colour at the size
        // of the screen.
        Assert.Equal(GameHost.StandInCaptureColor.ToBytes(), picture.GetPixel(40, 100).ToBytes());
        Assert.Equal(255, picture.GetAlpha(0, 0));
        // Running without a source is a normal case here, so it must not log anything.
        Assert.Empty(h.Log.Lines);
        Assert.Equal(0, h.Host.PendingCaptures);
    }

    [Fact]
    public void The_source_is_read_after_late_update_once_per_mode_and_each_caller_gets_its_own_picture()
    {
        using var h = new HeadlessHost();
        var source = new FakeSource(h.Host);
        h.Host.CaptureSource = source;
        var root = h.Host.CreateRoot("Root");
        root.AddComponent(new LateWriter { Source = source });
        var got = new List<(long Frame, PixelBuffer Picture)>();
        root.AddComponent(new Requester { Got = got, HideUi = true });
        root.AddComponent(new Requester { Got = got, HideUi = true });
        root.AddComponent(new Requester { Got = got, HideUi = false });
        h.Step();

        // Three requests lead to two reads: the two that hide the UI share one, and the third
        // needs its own. Frame 1 and its late text show that both happened after LateUpdate.
        Assert.Equal(new[] { (true, 1L, "late 1"), (false, 1L, "late 1") }, source.Calls);
        Assert.Empty(got);
        h.Step();
        Assert.Equal(3, got.Count);
        Assert.All(got, g => Assert.Equal(2, g.Frame));
        // Two callers shared a read, yet three different pictures must arrive, so that one caller
        // can change its picture without touching another's.
        Assert.Equal(3, got.Select(g => g.Picture).Distinct().Count());
    }

    [Fact]
    public void A_request_from_an_end_of_frame_routine_is_taken_that_same_frame()
    {
        using var h = new HeadlessHost();
        var source = new FakeSource(h.Host);
        h.Host.CaptureSource = source;
        var root = h.Host.CreateRoot("Root");
        PixelBuffer? picture = null;
        root.StartRoutine(Shoot());
        // The first step takes the picture and the second delivers it. The source's log must show
        // frame 1, so the late request was not held over to frame 2.
        h.Step(2);
        Assert.Equal(1L, Assert.Single(source.Calls).Frame);
        Assert.NotNull(picture);

        IEnumerator<Wait?> Shoot()
        {
            yield return Wait.EndOfFrame;
            h.Host.CaptureScreen(false, p => picture = p);
        }
    }

    [Fact]
    public void A_failing_source_is_logged_and_the_caller_hears_the_failure_next_frame()
    {
        using var h = new HeadlessHost();
        h.Host.CaptureSource = new FakeSource(h.Host) { Fail = true };
        var failed = 0;
        var delivered = 0;
        // The last callback reports failure. Just one of the two may run for a request.
        h.Host.CaptureScreen(true, _ => delivered++, () => failed++);
        h.Step();
        // The error is logged in the frame of the capture, but the caller hears of it a frame
        // later, just as with a success.
        Assert.Equal(0, failed);
        Assert.True(h.Log.Contains("Screen capture failed"));
        h.Step();
        Assert.Equal((1, 0), (failed, delivered));
    }

    [Fact]
    public void Ui_roots_cover_their_subtree_and_drop_out_when_destroyed()
    {
        using var h = new HeadlessHost();
        var canvas = h.Host.CreateRoot("Canvas");
        // Two levels below the root, so the check has to walk up the parents and not just look at
        // the nearest one.
        var button = canvas.CreateChild("Panel").CreateChild("Button");
        var world = h.Host.CreateRoot("World");
        h.Host.SetUiRoot(canvas);
        Assert.True(h.Host.IsUnderUiRoot(button));
        Assert.False(h.Host.IsUnderUiRoot(world));
        // The step after Destroy gives the host a frame to drop the node from its list of UI
        // roots.
        canvas.Destroy();
        h.Step();
        Assert.Empty(h.Host.UiRoots);
        h.Host.SetUiRoot(world);
        // Passing false takes the mark away again while the node stays alive.
        h.Host.SetUiRoot(world, false);
        Assert.False(h.Host.IsUiRoot(world));
    }
}
