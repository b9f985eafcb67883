/*
 * Checks how the engine decides whether a frame is worth running. After a step, the host's Demand
 * says Draw, Step or Wait, with the seconds until the next timed event; the first tests build
 * small scenes and read that answer. Another test covers time skipped while nothing was stepped.
 * The last feeds hand-made demands to a FramePacer, which turns them into a yes or no for each
 * tick, and the caller must report each step taken through Stepped.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Core;

/// <summary>What a step leaves for the frames after it, and how the loop paces a still screen.</summary>
public sealed class FrameDemandTests
{
    sealed class Plain : Component;

    sealed class Spinner : Component
    {
        /// <summary>
        /// Repeated in each update, so the request is renewed for as long as the component lives.
        /// </summary>
        protected internal override void Update() => Host?.RequestFrame();
    }

    /// <summary>
    /// A routine that yields one wait and then ends, so the demand after a step reflects that wait
    /// alone.
    /// </summary>
    static IEnumerator<Wait?> Waiting(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Each row's name picks a case in the test's switch. A name without a case there leaves the
    /// bare scene, which can only report what "nothing" reports.
    /// </summary>
    public static TheoryData<string, FrameNeed> Screens => new()
    {
        { "nothing", FrameNeed.Wait },
        { "a moving tween", FrameNeed.Draw },
        { "a tween on a hidden node", FrameNeed.Wait },
        { "a tween in its delay", FrameNeed.Wait },
        { "a plain timer", FrameNeed.Wait },
        { "a timer with an update callback", FrameNeed.Draw },
        { "a routine on a condition", FrameNeed.Step },
        { "a routine on the next frame", FrameNeed.Step },
        { "a routine on seconds", FrameNeed.Wait },
        { "a delayed call", FrameNeed.Wait },
        { "a component asking for frames", FrameNeed.Draw },
        { "a held pointer", FrameNeed.Draw },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_step_reports_whether_anything_moves(string screen, FrameNeed need)
    {
        using var h = new HeadlessHost();
        var root = h.Host.CreateRoot("Root");
        var node = root.CreateChild("Thing");
        var component = node.AddComponent<Plain>();
        switch (screen)
        {
            case "a moving tween": node.TweenLocalPosition(new Vector2(100, 0), 2f); break;
            case "a tween on a hidden node": node.TweenLocalPosition(new Vector2(100, 0), 2f); node.SetActive(false); break;
            case "a tween in its delay": node.TweenLocalPosition(new Vector2(100, 0), 2f).SetDelay(3f); break;
            case "a plain timer": h.Host.Tweens.Timer(node, 3f).SetLoops(-1); break;
            case "a timer with an update callback": h.Host.Tweens.Timer(node, 3f).OnUpdate(() => { }); break;
            case "a routine on a condition": node.StartRoutine(Waiting(Wait.Until(() => false))); break;
            case "a routine on the next frame": node.StartRoutine(Forever()); break;
            case "a routine on seconds": node.StartRoutine(Waiting(Wait.Seconds(3f))); break;
            case "a delayed call": component.Invoke("later", () => { }, 3f); break;
            case "a component asking for frames": node.AddComponent<Spinner>(); break;
            case "a held pointer": h.PressAt(new Vector2(10, 10)); break;
        }
        h.Step(2);

        Assert.Equal(need, h.Host.Demand.Need);
        // These rows all wait three seconds, and the two steps have used up a little of that. The
        // hidden tween is left out because it has no due time to compare; only the empty scene
        // must report an endless wait.
        if (need == FrameNeed.Wait && screen != "nothing" && screen != "a tween on a hidden node")
            Assert.InRange(h.Host.Demand.WakeInSeconds, 2.9, 3.0);
        if (screen == "nothing") Assert.True(double.IsPositiveInfinity(h.Host.Demand.WakeInSeconds));

        // Yielding null means "resume next frame", so this routine wants a step each frame
        // although it moves nothing. That is why its row expects Step and not Draw.
        static IEnumerator<Wait?> Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void Motion_ends_with_the_last_tween_and_a_timed_wait_is_due_in_real_seconds()
    {
        using var h = new HeadlessHost { StepSeconds = 0.1f };
        var node = h.Host.CreateRoot("Root");
        node.TweenLocalPosition(new Vector2(100, 0), 0.5f);
        node.StartRoutine(Waiting(Wait.Seconds(2f)));
        h.Step();
        Assert.Equal(FrameNeed.Draw, h.Host.Demand.Need);

        // Six steps of 0.1 s have now passed: the 0.5 s tween is over, and the 2 s wait has 1.4 s
        // left.
        h.Step(5);
        Assert.Equal(new Vector2(100, 0), node.LocalPosition);
        Assert.Equal(FrameNeed.Wait, h.Host.Demand.Need);
        Assert.InRange(h.Host.Demand.WakeInSeconds, 1.39, 1.41);

        // At half speed the same wait lies twice as far away in real time.
        h.Host.Time.TimeScale = 0.5f;
        h.Step();
        // The step moved game time by only 0.05 s, leaving 1.35 s of the wait; at half speed that
        // takes 2.7 real seconds.
        Assert.InRange(h.Host.Demand.WakeInSeconds, 2.69, 2.71);
    }

    [Fact]
    public void Skipped_seconds_pass_on_the_clocks_without_jumping_a_tween_started_after_them()
    {
        using var h = new HeadlessHost { StepSeconds = 0.1f };
        var node = h.Host.CreateRoot("Root");
        var resumed = false;
        node.StartRoutine(WaitThen(Wait.Seconds(3f), () => resumed = true));
        h.Step();

        // 2.95 s skipped and two steps of 0.1 s make 3.15 s on the clock, just past the routine's
        // 3 s wait. Neither the skip nor the steps would reach it alone.
        h.Host.Time.Skip(2.95);
        Tween? started = null;
        // The zero delay makes the tween start inside the next step, the same step that takes in
        // the skipped seconds. Had they counted for it, the 1 s tween would already be at its end.
        node.AddComponent<Plain>().Invoke("go", () => started = node.TweenLocalPosition(new Vector2(100, 0), 1f), 0f);
        h.Step();

        Assert.True(resumed);
        Assert.InRange(h.Host.Time.SkippedSeconds, 2.94f, 2.96f);
        Assert.InRange(h.Host.Time.Time, 3.14, 3.16);
        Assert.NotNull(started);
        // The tween began in this step: it moved by one step's worth, not by the skipped seconds.
        var from = h.Host.ScreenWidth / 2f;
        Assert.InRange(node.LocalPosition.X, from - 60f, from - 1f);

        // The skipped amount is reported for one step only and is back to zero in the next.
        h.Step();
        Assert.Equal(0f, h.Host.Time.SkippedSeconds);

        static IEnumerator<Wait?> WaitThen(Wait wait, Action then)
        {
            yield return wait;
            then();
        }
    }

    [Fact]
    public void The_pacer_skips_a_still_screen_between_looks_and_steps_a_moving_one_every_tick()
    {
        var pacer = new FramePacer();
        var still = new FrameDemand(FrameNeed.Wait, double.PositiveInfinity);
        const double tick = 1 / 60.0;

        Assert.True(pacer.ShouldStep(0, still, input: false, busy: false)); // the first frame always steps
        pacer.Stepped(0);
        var steps = 0;
        for (var i = 1; i <= 120; i++)
        {
            // With the last step at 0, the looks fall on ticks 30, 60, 90 and 120, that is at 0.5,
            // 1, 1.5 and 2 seconds. Stepped must be called after each one, as the next look is
            // measured from it.
            if (!pacer.ShouldStep(i * tick, still, input: false, busy: false)) continue;
            steps++;
            pacer.Stepped(i * tick);
        }
        // Two seconds of a still screen: a look every half second, the other ticks skipped.
        Assert.Equal(4, steps);

        foreach (var (demand, input, busy) in new[]
                 {
                     (FrameDemand.Moving, false, false),
                     (new FrameDemand(FrameNeed.Step, 0), false, false),
                     (still, true, false),
                     (still, false, true),
                 })
        {
            // Starts each row from a fresh step, so only one tick has passed and the half-second
            // look cannot be the reason for a yes. Each row has a single cause: motion, a waiting
            // routine, input or busy work.
            pacer.Stepped(10);
            Assert.True(pacer.ShouldStep(10 + tick, demand, input, busy), $"{demand} input={input} busy={busy}");
        }

        // A timed wait wakes the screen when it falls due, not at the next look.
        pacer.Stepped(20);
        // Due at 20 + 0.2 = 20.2, well before the look at 20.5, so the yes at 20.21 can only come
        // from the wait.
        var due = new FrameDemand(FrameNeed.Wait, 0.2);
        Assert.False(pacer.ShouldStep(20.19, due, false, false));
        Assert.True(pacer.ShouldStep(20.21, due, false, false));
    }

    static IEnumerator<Wait?> WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }
}
