using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;

namespace Makeover.Engine.Tests.Core;

public class FrameOrderTests
{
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
        h.Step();
        calls.Clear();

        parent.Invoke("call", () => calls.Add("invoke"), 0f);
        root.StartRoutine(Routine(calls));
        calls.Clear(); // drop the routine's synchronous first step
        h.Step();

        Assert.Equal(new[] { "invoke", "routine", "parent.update", "child.update", "parent.late", "child.late", "endOfFrame" }, calls);

        calls.Clear();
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

    static IEnumerator<Wait?> Routine(List<string> calls)
    {
        calls.Add("first");
        yield return null;
        calls.Add("routine");
        yield return Wait.EndOfFrame;
        calls.Add("endOfFrame");
    }

    [Fact]
    public void Nodes_added_during_update_join_the_next_pass()
    {
        using var h = new HeadlessHost();
        var calls = new List<string>();
        var root = h.Host.CreateRoot("Root");
        root.AddComponent(new Spawner { Calls = calls });
        h.Step();
        Assert.Equal(new[] { "spawned.awake" }, calls);
        h.Step();
        Assert.Contains("spawned.update", calls);
    }

    sealed class Spawner : Component
    {
        public List<string> Calls = null!;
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
        root.AddComponent(new Thrower());
        root.AddComponent(new Recorder { Calls = calls, Id = "after" });
        h.Step(2);
        Assert.Equal(2, calls.Count(c => c == "after.update"));
        Assert.True(h.Log.Contains("boom"));
    }

    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
