/*
 * Exercises routines and delayed calls on a host whose clock moves 0.1 s per step. Make builds the
 * host, a root node and a component; tests start routines on the node or delayed calls on the
 * component, then step the host and look at what ran. Most routines come from WaitThen, which
 * yields one wait and then runs an action, so a changed flag or counter shows that the wait has
 * ended.
 */
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;

namespace Makeover.Engine.Tests.Core;

public class SchedulerTests
{
    /// <summary>
    /// Has no behaviour of its own; it is there because Invoke and CancelInvoke are called on a
    /// component.
    /// </summary>
    sealed class Plain : Component;

    static (HeadlessHost H, Node Node, Plain C) Make()
    {
        var h = new HeadlessHost { StepSeconds = 0.1f };
        var node = h.Host.CreateRoot("Root");
        return (h, node, node.AddComponent<Plain>());
    }

    [Fact]
    public void Seconds_wait_resumes_once_the_time_has_passed()
    {
        var (h, node, _) = Make();
        var done = false;
        node.StartRoutine(WaitThen(Wait.Seconds(0.5f), () => done = true));
        // Four steps make 0.4 s, short of the 0.5 s wait, and two more make 0.6 s. The fifth step,
        // right on the limit, is left unchecked, so float rounding of the summed time cannot
        // decide the result.
        h.Step(4);
        Assert.False(done);
        h.Step(2);
        Assert.True(done);
    }

    [Fact]
    public void Nested_routine_runs_to_its_end_before_the_parent_resumes()
    {
        var (h, node, _) = Make();
        var log = new List<string>();
        node.StartRoutine(Outer(log));
        h.StepUntil(() => log.Count == 4);
        Assert.Equal(new[] { "outer", "inner1", "inner2", "outer-end" }, log);

        static IEnumerator<Wait?> Outer(List<string> log)
        {
            log.Add("outer");
            // The parent stays suspended through the inner routine's own one-frame pause, which is
            // why inner2 must come before outer-end.
            yield return Wait.For(Inner(log));
            log.Add("outer-end");
        }

        static IEnumerator<Wait?> Inner(List<string> log)
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }
    }

    [Fact]
    public void Routines_and_delayed_calls_die_with_their_node()
    {
        var (h, node, c) = Make();
        var ran = 0;
        node.StartRoutine(WaitThen(Wait.Seconds(0.3f), () => ran++));
        c.Invoke("late", () => ran++, 0.3f);
        // Destroyed before the first step, so both 0.3 s timers are still pending; ten steps then
        // run well past them.
        node.Destroy();
        h.Step(10);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Delayed_call_can_be_cancelled_by_name_and_repeats_at_its_rate()
    {
        var (h, _, c) = Make();
        var a = 0; var b = 0;
        c.Invoke("a", () => a++, 0.2f);
        // The third argument is the delay to the first call and the fourth the gap between calls,
        // so the two differ here to show a mix-up.
        c.InvokeRepeating("b", () => b++, 0.1f, 0.2f);
        Assert.True(c.IsInvoking("a"));
        c.CancelInvoke("a");
        Assert.False(c.IsInvoking("a"));
        h.Step(10); // 1.0 s: b at 0.1, 0.3, 0.5, 0.7, 0.9
        Assert.Equal(0, a);
        Assert.Equal(5, b);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped_alone()
    {
        var (h, node, _) = Make();
        var other = false;
        var bad = node.StartRoutine(Throws());
        // Ends after the other routine has thrown, so it shows that the exception did not stop the
        // scheduler.
        node.StartRoutine(WaitThen(Wait.Seconds(0.2f), () => other = true));
        h.Step(5);
        Assert.False(bad.IsRunning);
        Assert.True(other);
        Assert.True(h.Log.Contains("kaput"));

        static IEnumerator<Wait?> Throws()
        {
            // The pause puts the exception into a later resume of the routine, not its first run.
            yield return null;
            throw new InvalidOperationException("kaput");
        }
    }

    [Fact]
    public void Until_wait_checks_each_frame_and_stop_from_outside_ends_the_routine()
    {
        var (h, node, _) = Make();
        var flag = false; var done = false;
        // The lambda captures the variable itself, so setting flag later is seen at the next
        // check.
        var r = node.StartRoutine(WaitThen(Wait.Until(() => flag), () => done = true));
        h.Step(3);
        Assert.False(done);
        flag = true;
        h.Step();
        Assert.True(done);
        Assert.False(r.IsRunning);

        // done is already true, and this routine would set it to false. It must still be true
        // after 11 s, past the 10 s wait, which shows that Stop ended it.
        var stopped = node.StartRoutine(WaitThen(Wait.Seconds(10), () => done = false));
        stopped.Stop();
        h.Advance(11);
        Assert.True(done);
    }

    static IEnumerator<Wait?> WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }
}
