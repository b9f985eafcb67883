/*
 * Pins down the order of work inside one engine frame. Small components and callbacks append a
 * word to a shared list when their stage runs, and the tests compare that list with the expected
 * sequence. Most tests run a frame first to get creation and start calls out of the way, clear the
 * list, then set up work for the frame they measure. The rest cover nodes added or destroyed in
 * the middle of a pass and an update that throws.
 */
using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Writes its Id and the stage to the list for each lifecycle call. Only Awake puts up with a
    /// missing list, so set Calls in the initializer, before the component is added and the engine
    /// starts calling it.
    /// </summary>
    sealed class Recorder : Component
    {
        public List<string> Calls = null!;
        public string Id = "";
        protected internal override void Awake() => Calls?.Add($"{Id}.awake");
        protected internal override void Start() => Calls.Add($"{Id}.start");
        protected internal override void Update() => Calls.Add($"{Id}.update");
        protected internal override void LateUpdate() => Calls.Add($"{Id}.late");
        protected internal override void OnDestroy() => Calls.Add($"{Id}.destroy");
    }

    [Fact]
    public void One_frame_runs_delayed_calls_routines_updates_late_updates_end_of_frame_then_destroys()
    {
        using var h = new HeadlessHost();
        var calls = new List<string>();
        var root = h.Host.CreateRoot("Root");
        var parent = root.AddComponent(new Recorder { Calls = calls, Id = "parent" });
        var childNode = root.CreateChild("Child");
        childNode.AddComponent(new Recorder { Calls = calls, Id = "child" });
        // Gets the awake and start calls out of the way, so that the next frame shows only its
        // regular stages.
        h.Step();
        calls.Clear();

        parent.Invoke("call", () => calls.Add("invoke"), 0f);
        root.StartRoutine(Routine(calls));
        calls.Clear(); // drop the routine's synchronous first step
        h.Step();

        // Each pass goes from parent to child and finishes before the next begins: both updates
        // come before either late update. The routine appears twice because it resumes from null
        // in the routine stage and from Wait.EndOfFrame at the end of the same frame.
        Assert.Equal(new[] { "invoke", "routine", "parent.update", "child.update", "parent.late", "child.late", "endOfFrame" }, calls);

        calls.Clear();
        // The killer sits on the root, so it runs after the root's recorder and before the child's
        // update. The child therefore loses both its update and its late update in this frame.
        root.AddComponent(new Killer { Target = childNode });
        h.Step();
        Assert.False(childNode.IsAlive);
        // destroyed during the update pass: skipped for the rest of the frame, removed at its end
        Assert.Equal(new[] { "parent.update", "parent.late", "child.destroy" }, calls.Where(c => !c.StartsWith("killer")));
        Assert.Null(root.Find("Child"));
    }

    sealed class Killer : Component
    {
        public Node Target = null!;
        protected internal override void Update() => Target.Destroy();
    }

    /// <summary>
    /// Touches three moments: "first" runs inside StartRoutine itself, "routine" in the next
    /// frame's routine stage, and "endOfFrame" at the close of that same frame. Callers clear the
    /// list after starting it to drop "first".
    /// </summary>
    static IEnumerator<Wait?> Routine(List<string> calls)
    {
        calls.Add("first");
        yield return null;
        calls.Add("routine");
        yield return Wait.EndOfFrame;
        calls.Add("endOfFrame");
    }

    // Every stage of one frame, each seen by what a game would use there.
    sealed class PointerRecorder : Component, IPointerDownHandler
    {
        public List<string> Calls = null!;
        public void OnPointerDown(PointerEventData eventData) => Calls.Add("pointer");
    }

    sealed class TriggerRecorder : Component, ITriggerHandler
    {
        public List<string> Calls = null!;
        public void OnTriggerEnter(Trigger other) => Calls.Add("trigger");
        public void OnTriggerExit(Trigger other) { }
    }

    /// <summary>
    /// Registers itself when enabled, because the layout stage calls only controllers the host
    /// knows about. Calls may be null here without harm.
    /// </summary>
    sealed class LayoutRecorder : Component, ILayoutController
    {
        public List<string> Calls = null!;
        public void ApplyLayout() => Calls?.Add("layout");
        protected internal override void OnEnable() => Host!.RegisterLayoutController(this);
    }

    [Fact]
    public void One_frame_runs_every_stage_in_the_order_the_architecture_notes_give()
    {
        using var h = new HeadlessHost(width: 720, height: 1280);
        var calls = new List<string>();
        var root = h.Host.CreateRoot("Root");
        root.AnchorMin = root.AnchorMax = root.Pivot = Vector2.Zero;
        var recorder = root.AddComponent(new Recorder { Calls = calls, Id = "root" });
        root.AddComponent(new LayoutRecorder { Calls = calls });

        var button = root.CreateChild("Button");
        button.AnchorMin = button.AnchorMax = Vector2.Zero;
        button.AnchoredPosition = new Vector2(100, 100);
        button.Size = new Vector2(100, 100);
        button.AddComponent<Image>();
        button.AddComponent(new PointerRecorder { Calls = calls });

        // The wall and the tool start 400 units apart, so the contact can be made later, in the
        // frame being measured.
        var wall = root.CreateChild("Wall");
        wall.AnchorMin = wall.AnchorMax = Vector2.Zero;
        wall.AnchoredPosition = new Vector2(500, 500);
        wall.AddComponent<BoxTrigger>();
        var tool = root.CreateChild("Tool");
        tool.AnchorMin = tool.AnchorMax = Vector2.Zero;
        tool.AnchoredPosition = new Vector2(500, 900);
        tool.AddComponent<BoxTrigger>();
        tool.AddComponent<TriggerBody>();
        tool.AddComponent(new TriggerRecorder { Calls = calls });

        var doomed = root.CreateChild("Doomed");
        doomed.AddComponent(new Recorder { Calls = calls, Id = "doomed" });

        // A capture asked for between frames is taken at the next frame's end and handed over a frame later.
        h.Host.CaptureScreen(false, _ => calls.Add("capture"));
        h.Host.FrameEnded += () => calls.Add("frame ended");
        // Settles the scene and also takes the capture requested above, whose callback is then due
        // in the measured frame.
        h.Step();
        calls.Clear();

        recorder.Invoke("call", () => calls.Add("delayed call"), 0f);
        root.StartRoutine(Routine(calls));
        root.TweenAnchoredPositionX(0, 1f).OnUpdate(() => calls.Add("tween"));
        // Moves the tool onto the wall's exact position, so the trigger stage of the measured
        // frame sees a new contact and reports an enter.
        tool.AnchoredPosition = new Vector2(500, 500);
        // Added after the root's recorder, so "root.update" is written before "Doomed" is marked.
        // No "doomed.update" or "doomed.late" may follow, only its destroy call in the flush.
        root.AddComponent(new Killer { Target = doomed });
        calls.Clear(); // drop the routine's synchronous first step

        h.PressAt(button.LocalToWorldPoint(button.Rect.Center)); // steps the frame

        // The comparison is exact, so a stage that runs twice or not at all fails as surely as one
        // out of place. If a stage is moved in the engine, this list has to change with it.
        Assert.Equal(new[]
        {
            "pointer",            // input and pointer events
            "delayed call",       // due delayed calls
            "routine",            // routines
            "root.update",        // update (the killer marks "Doomed" here: it updates no more)
            "trigger",            // trigger tests
            "tween",              // tweens
            "root.late",          // late update
            "layout",             // layout of dirty rects
            "endOfFrame",         // end-of-frame routines
            "capture",            // screen capture
            "doomed.destroy",     // destroy flush
            "frame ended",        // then the backend draws
        }, calls);
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void Nodes_added_during_update_join_the_next_pass()
    {
        using var h = new HeadlessHost();
        var calls = new List<string>();
        var root = h.Host.CreateRoot("Root");
        root.AddComponent(new Spawner { Calls = calls });
        h.Step();
        // Awake runs at once, inside AddComponent, while start, update and late update are all
        // held back in the frame that created the node.
        Assert.Equal(new[] { "spawned.awake" }, calls);
        h.Step();
        // Only the presence of the update is checked, since the list also holds the other calls of
        // this second frame.
        Assert.Contains("spawned.update", calls);
    }

    sealed class Spawner : Component
    {
        public List<string> Calls = null!;
        /// <summary>
        /// Without this flag the second step would spawn another child and mix its calls into the
        /// list.
        /// </summary>
        bool _done;
        protected internal override void Update()
        {
            if (_done) return;
            _done = true;
            Node.CreateChild("Spawned").AddComponent(new Recorder { Calls = Calls, Id = "spawned" });
        }
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        using var h = new HeadlessHost();
        var calls = new List<string>();
        var root = h.Host.CreateRoot("Root");
        // Added before the recorder on the same node, so the exception is thrown first and the
        // recorder runs only if the engine carries on past it.
        root.AddComponent(new Thrower());
        root.AddComponent(new Recorder { Calls = calls, Id = "after" });
        h.Step(2);
        // One update for each of the two steps: the failure in the first frame stops neither that
        // frame nor the next.
        Assert.Equal(2, calls.Count(c => c == "after.update"));
        Assert.True(h.Log.Contains("boom"));
    }

    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
