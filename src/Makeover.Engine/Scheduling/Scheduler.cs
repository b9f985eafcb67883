using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Scheduling;

/// <summary>
/// Routines and delayed calls of one host. Each step runs inside a try/catch: an exception is
/// logged and ends that routine (or that call) only.
/// </summary>
public sealed class Scheduler
{
    readonly List<RoutineHandle> _routines = new();
    readonly List<DelayedCall> _calls = new();
    readonly GameTime _time;
    readonly ILog _log;
    long _frame;

    internal Scheduler(GameTime time, ILog log)
    {
        _time = time;
        _log = log;
    }

    public int RunningRoutines => _routines.Count(r => r.IsRunning);

    // ---------- routines ----------

    /// <summary>Starts a routine owned by <paramref name="owner"/>; its first step runs at once.</summary>
    public RoutineHandle Start(Node owner, IEnumerator<Wait?> routine, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsAlive) throw new InvalidOperationException($"Cannot start a routine on destroyed node '{owner.Name}'.");
        var handle = new RoutineHandle(owner, routine, name ?? routine.GetType().Name) { StartedFrame = _frame };
        _routines.Add(handle);
        Step(handle);
        return handle;
    }

    /// <summary>Stops every routine hosted on the node.</summary>
    public void StopAll(Node owner)
    {
        foreach (var r in _routines.ToArray()) if (r.Owner == owner) r.Stop();
    }

    internal void BeginFrame(long frame) => _frame = frame;

    /// <summary>
    /// What the routines and delayed calls need of the frames to come: <paramref name="everyFrame"/> when a
    /// routine waits on a frame, the end of a frame or a condition (it must be stepped each frame to see
    /// it come true); otherwise the real seconds until the first timed wait or call falls due.
    /// </summary>
    internal void Demand(out bool everyFrame, out double dueInSeconds)
    {
        everyFrame = false;
        var due = double.PositiveInfinity;
        foreach (var r in _routines)
        {
            if (!r.IsRunning) continue;
            if (r.Until != null || r.AtEndOfFrame || double.IsNegativeInfinity(r.ResumeAt)) { everyFrame = true; dueInSeconds = 0; return; }
            var left = r.ResumeRealtime ? r.ResumeAt - _time.UnscaledTime : _time.RealSecondsFor(r.ResumeAt - _time.Time);
            due = Math.Min(due, left);
        }
        foreach (var c in _calls)
            if (!c.Cancelled) due = Math.Min(due, _time.RealSecondsFor(c.Due - _time.Time));
        dueInSeconds = Math.Max(0, due);
    }

    /// <summary>The first routine that needs every frame, for a report of what keeps a screen moving; null if none.</summary>
    internal string? DescribeEveryFrameWait()
    {
        foreach (var r in _routines)
        {
            if (!r.IsRunning) continue;
            var what = r.Until != null ? "a condition" : r.AtEndOfFrame ? "the end of the frame" : double.IsNegativeInfinity(r.ResumeAt) ? "the next frame" : null;
            if (what != null) return $"routine {r.Name} on '{(r.Owner as Node)?.Path}' waits on {what}";
        }
        return null;
    }


    /// <summary>The frame's routine pass: resumes every routine whose wait is over.</summary>
    internal void RunRoutines()
    {
        var snapshot = _routines.ToArray();
        foreach (var r in snapshot)
        {
            if (!r.IsRunning || r.AtEndOfFrame) continue;
            if (r.StartedFrame >= _frame) continue; // started or stepped this frame: next frame
            if (r.Until != null)
            {
                bool done;
                try { done = r.Until(); }
                catch (Exception e) { _log.Error($"Routine {r.Name} condition", e); r.Stop(); continue; }
                if (!done) continue;
                r.Until = null;
            }
            var now = r.ResumeRealtime ? _time.UnscaledTime : _time.Time;
            if (now < r.ResumeAt) continue;
            Step(r);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    internal void RunEndOfFrame()
    {
        foreach (var r in _routines.ToArray())
        {
            if (!r.IsRunning || !r.AtEndOfFrame) continue;
            r.AtEndOfFrame = false;
            Step(r);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    void Step(RoutineHandle r)
    {
        r.StartedFrame = _frame;
        r.ResumeAt = double.NegativeInfinity;
        while (r.IsRunning)
        {
            if (r.Owner is Node { IsAlive: false } or Node { DestroyPending: true }) { r.Stop(); return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _log.Error($"Routine {r.Name} on '{(r.Owner as Node)?.Path}'", e);
                r.Stop();
                return;
            }
            if (!r.IsRunning) return; // stopped from inside
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Finish(); return; }
                continue; // resume the parent at once
            }
            switch (top.Current)
            {
                case null:
                case Wait.NextFrameWait:
                    return;
                case Wait.EndOfFrameWait:
                    r.AtEndOfFrame = true;
                    return;
                case Wait.SecondsWait s:
                    r.ResumeRealtime = s.Realtime;
                    r.ResumeAt = (s.Realtime ? _time.UnscaledTime : _time.Time) + s.Duration;
                    return;
                case Wait.UntilWait u:
                    bool done;
                    try { done = u.Condition(); }
                    catch (Exception e) { _log.Error($"Routine {r.Name} condition", e); r.Stop(); return; }
                    if (done) continue;
                    r.Until = u.Condition;
                    return;
                case Wait.NestedWait n:
                    r.Stack.Push(n.Routine);
                    continue;
            }
        }
    }

    // ---------- delayed calls ----------

    sealed class DelayedCall
    {
        public required Component Owner;
        public required string Name;
        public required Action Action;
        public double Due;
        public float Rate; // < 0: once
        public bool Cancelled;
    }

    internal void Invoke(Component owner, string name, Action action, float delay, float rate)
    {
        _calls.Add(new DelayedCall { Owner = owner, Name = name, Action = action, Due = _time.Time + Math.Max(0, delay), Rate = rate });
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
        _calls.RemoveAll(c => c.Cancelled);
    }

    internal bool IsInvoking(Component owner, string name) =>
        _calls.Exists(c => !c.Cancelled && c.Owner == owner && c.Name == name);

    /// <summary>The frame's delayed-call pass, in order of due time.</summary>
    internal void RunDelayedCalls()
    {
        if (_calls.Count == 0) return;
        var due = _calls.Where(c => !c.Cancelled && c.Due <= _time.Time).OrderBy(c => c.Due).ToList();
        foreach (var c in due)
        {
            if (c.Cancelled) continue;
            if (!c.Owner.IsAlive || c.Owner.DestroyPending) { c.Cancelled = true; continue; }
            if (c.Rate < 0) c.Cancelled = true;
            else c.Due += Math.Max(c.Rate, 1e-4f);
            try { c.Action(); }
            catch (Exception e) { _log.Error($"Delayed call {c.Name} on {c.Owner.GetType().Name}", e); }
        }
        _calls.RemoveAll(c => c.Cancelled);
    }

    internal void DropOwnedBy(Node node)
    {
        foreach (var r in _routines) if (r.Owner == node) r.Stop();
        foreach (var c in _calls) if (c.Owner.Node == node) c.Cancelled = true;
        _calls.RemoveAll(c => c.Cancelled);
    }

    internal void DropOwnedBy(Component component)
    {
        foreach (var c in _calls) if (c.Owner == component) c.Cancelled = true;
        _calls.RemoveAll(c => c.Cancelled);
    }
}
