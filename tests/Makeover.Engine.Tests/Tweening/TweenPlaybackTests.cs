/*
 * Checks how a single tween plays: timing, delay, loops, pause, time scale, callbacks, and its
 * place in the frame. Each test gets its own scene from xUnit and disposes it afterwards. A test
 * sets up a tween on a node, steps the host, and reads the node's value or what the callbacks
 * recorded. Unless a test changes the step, 60 frames make one second, so the expected values
 * follow from the frame count. A tween kills itself on completion by default, which is why tests
 * that replay one turn auto-kill off or restart it from OnComplete.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

public class TweenPlaybackTests : IDisposable
{
    readonly TweenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Position_tween_reaches_its_end_exactly_on_the_last_frame()
    {
        var node = _scene.Node();
        var completedAt = -1L;
        var target = new Vector2(123.4f, -56.7f);
        var tween = node.TweenAnchoredPosition(target, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completedAt = _scene.Host.Time.FrameCount);

        _scene.Frames(30);
        Assert.Equal(target.X / 2, node.AnchoredPosition.X, 2);
        _scene.Frames(29);
        Assert.NotEqual(target, node.AnchoredPosition);
        Assert.Equal(-1, completedAt);

        _scene.Frames(1);
        // Compared without a tolerance: the last frame has to write the target itself, not a value
        // that rounding has left close to it. Frame 59 must still fall short.
        Assert.Equal(target, node.AnchoredPosition);
        Assert.Equal(60, completedAt);
        Assert.False(tween.IsActive); // auto-kill
        Assert.Equal(0, _scene.Tweens.Count);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_until_it_has_passed()
    {
        var node = _scene.Node();
        node.AnchoredPosition = new Vector2(10, 0);
        var startedAt = -1.0;
        node.TweenAnchoredPositionX(20, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => startedAt = _scene.Host.Time.Time);

        // 29 frames are about 0.483 s, just inside the delay. The tween already counts as
        // tweening, but OnStart waits for frame 30, and movement is timed from there: at 0.75 s it
        // is half way, 10 + 5 = 15.
        _scene.Frames(29);
        Assert.Equal(10, node.AnchoredPosition.X);
        Assert.True(_scene.Tweens.IsTweening(node));
        _scene.Frames(1);
        Assert.Equal(0.5, startedAt, 3);
        _scene.Until(0.75);
        Assert.Equal(15, node.AnchoredPosition.X, 1);
        _scene.Until(1.0);
        Assert.Equal(20, node.AnchoredPosition.X);
    }

    /// <summary>
    /// InQuad at half time gives 0.5 x 0.5 = 0.25, so X is 25 on the way out. On the way back it is
    /// 25 again at 1.5 s; easing the return afresh would give 75. OnStepComplete runs at the turn
    /// and at the end.
    /// </summary>
    [Fact]
    public void Yoyo_loops_go_out_and_back_and_count_each_loop()
    {
        var node = _scene.Node();
        var steps = 0;
        var tween = node.TweenAnchoredPositionX(100, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++);

        _scene.Until(0.5);
        Assert.Equal(25, node.AnchoredPosition.X, 1);
        _scene.Until(1.0);
        Assert.Equal(100, node.AnchoredPosition.X, 1);
        Assert.Equal(1, steps);
        _scene.Until(1.5);
        Assert.Equal(25, node.AnchoredPosition.X, 1); // the same curve, backwards
        _scene.Until(2.0);
        Assert.Equal(0, node.AnchoredPosition.X);
        Assert.Equal(2, steps);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The end of a loop becomes the start of the next, so 1.5 loops of -360 give -540 and three
    /// give -1080. The rotation is not wrapped into one turn.
    /// </summary>
    [Fact]
    public void Incremental_loops_carry_on_from_where_the_last_one_ended()
    {
        var node = _scene.Node();
        node.TweenRotation(-360, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        _scene.Until(1.5);
        Assert.Equal(-540, node.LocalRotation, 0);
        _scene.Until(3.0);
        Assert.Equal(-1080, node.LocalRotation, 3);
    }

    /// <summary>
    /// With no loop type given, the value jumps back: 0.9 s gives 90 and 1.1 s gives 10. At 10.5 s
    /// it is half way through its eleventh loop, and the tween has not ended.
    /// </summary>
    [Fact]
    public void Restart_loops_jump_back_to_the_start()
    {
        var node = _scene.Node();
        node.TweenAnchoredPositionX(100, 1f).SetEase(Ease.Linear).SetLoops(-1);

        _scene.Until(0.9);
        Assert.Equal(90, node.AnchoredPosition.X, 0);
        _scene.Until(1.1);
        Assert.Equal(10, node.AnchoredPosition.X, 0);
        _scene.Until(10.5);
        Assert.Equal(50, node.AnchoredPosition.X, 0);
        Assert.True(_scene.Tweens.IsTweening(node));
    }

    [Fact]
    public void Created_paused_it_waits_until_played()
    {
        var node = _scene.Node();
        var tween = node.TweenScale(2f, 0.5f).SetEase(Ease.Linear).Pause();

        // The 60 paused frames are longer than the tween itself, yet none of that time counts:
        // after Play, 15 frames are half of 0.5 s and give 1.5.
        _scene.Frames(60);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.False(tween.IsStarted);
        Assert.False(tween.IsPlaying);
        Assert.False(_scene.Tweens.IsTweening(node, playingOnly: true));

        tween.Play();
        _scene.Frames(15);
        Assert.Equal(1.5f, node.LocalScale.X, 2);
        _scene.Frames(15);
        Assert.Equal(new Vector2(2, 2), node.LocalScale);
    }

    [Fact]
    public void Scaled_time_drives_tweens_unless_they_ask_for_unscaled_time()
    {
        var scaled = _scene.Node("Scaled");
        var unscaled = _scene.Node("Unscaled");
        scaled.TweenAnchoredPositionX(100, 1f).SetEase(Ease.Linear);
        unscaled.TweenAnchoredPositionX(100, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        // Stops game time altogether, so only the tween on unscaled time moves: 30 frames of 1/60
        // s bring it to 50.
        _scene.Host.Time.TimeScale = 0;

        _scene.Frames(30);
        Assert.Equal(0, scaled.AnchoredPosition.X);
        Assert.Equal(50, unscaled.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Relative_and_from_read_the_current_value()
    {
        var relative = _scene.Node("Relative");
        relative.AnchoredPosition = new Vector2(10, 10);
        // The given value is an offset: (10, 10) + (5, -5) ends at (15, 5).
        relative.TweenAnchoredPosition(new Vector2(5, -5), 0.5f).SetRelative();

        var from = _scene.Node("From");
        from.LocalScale = new Vector2(1, 1);
        from.TweenScale(0f, 0.5f).From();
        Assert.Equal(Vector2.Zero, from.LocalScale); // jumps to the given value at once

        var relativeFrom = _scene.Node("RelativeFrom");
        relativeFrom.AnchoredPosition = new Vector2(100, 0);
        // SetRelative comes first because From writes the start at once: 100 - 50 = 50, from where
        // the tween runs back to 100.
        relativeFrom.TweenAnchoredPositionX(-50, 0.5f).SetRelative().From();
        Assert.Equal(50, relativeFrom.AnchoredPosition.X);

        _scene.Frames(30);
        Assert.Equal(new Vector2(15, 5), relative.AnchoredPosition);
        Assert.Equal(Vector2.One, from.LocalScale);
        Assert.Equal(100, relativeFrom.AnchoredPosition.X);
    }

    /// <summary>
    /// A duration of 0 is valid, but the tween still waits for a frame; that one frame sets the
    /// value, completes once and removes the tween.
    /// </summary>
    [Fact]
    public void A_zero_time_tween_sets_its_end_on_its_first_frame()
    {
        var node = _scene.Node();
        var completed = 0;
        node.TweenAnchoredPositionY(941, 0).OnComplete(() => completed++);
        _scene.Frames(1);
        Assert.Equal(941, node.AnchoredPosition.Y);
        Assert.Equal(1, completed);
        Assert.Equal(0, _scene.Tweens.Count);
    }

    /// <summary>
    /// Two loops of 0.5 s at 0.25 s a frame take four frames, with one update in each. Frame 2
    /// crosses into the second loop and reports the step before its update. Frame 4 ends the tween,
    /// so update comes first, then step, complete and kill. The fifth frame adds nothing.
    /// </summary>
    [Fact]
    public void Callbacks_run_in_order_and_completion_is_apart_from_kill()
    {
        _scene.Headless.StepSeconds = 0.25f;
        var node = _scene.Node();
        var calls = new List<string>();
        node.TweenAnchoredPositionX(10, 0.5f).SetLoops(2)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => calls.Add("update"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        _scene.Frames(5);
        Assert.Equal(["start", "update", "step", "update", "update", "update", "step", "complete", "kill"], calls);
    }

    [Fact]
    public void Rewind_restart_and_complete_control_a_kept_tween()
    {
        var node = _scene.Node();
        var completed = 0;
        var tween = node.TweenAnchoredPositionX(100, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => completed++);

        _scene.Until(0.5);
        // Rewinding also stops the tween, which is why ten more frames leave X at 0 until Restart.
        tween.Rewind();
        Assert.Equal(0, node.AnchoredPosition.X);
        _scene.Frames(10);
        Assert.Equal(0, node.AnchoredPosition.X);

        tween.Restart();
        _scene.Frames(30);
        Assert.Equal(50, node.AnchoredPosition.X, 1);

        // Jumps to the end value and runs OnComplete within the call, with no frame in between.
        tween.Complete();
        Assert.Equal(100, node.AnchoredPosition.X);
        Assert.Equal(1, completed);
        Assert.True(tween.IsActive); // auto-kill off: kept for later
        Assert.False(tween.IsPlaying);

        tween.Restart();
        // A kept tween can play through again after completing, and OnComplete then runs a second
        // time.
        _scene.Frames(60);
        Assert.Equal(2, completed);
        Assert.Equal(1f, tween.Elapsed, 3);
    }

    /// <summary>
    /// At 1.5 s the yoyo is in its second loop, heading back to 0, so Complete lands on 0 and not
    /// on 100. With auto-kill on, it is then gone.
    /// </summary>
    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop()
    {
        var node = _scene.Node();
        var completed = 0;
        var tween = node.TweenAnchoredPositionX(100, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed++);
        _scene.Until(1.5); // going back
        tween.Complete();
        Assert.Equal(0, node.AnchoredPosition.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callbacks_may_control_their_own_tween()
    {
        var node = _scene.Node();
        var completions = 0;
        // Declared before it is assigned, so that the callback can capture the variable and reach
        // the tween that owns it.
        Tween? tween = null;
        tween = node.TweenAnchoredPositionX(10, 0.5f)
            .OnComplete(() => { if (++completions < 3) tween!.Restart(); });
        // Three runs of 0.5 s need 1.5 s, so 2 s would leave time for a wrong fourth one.
        _scene.Until(2);
        Assert.Equal(3, completions); // restarted twice from OnComplete, then auto-killed
        Assert.False(tween.IsActive);

        var completedEarly = 0;
        Tween? early = null;
        // Completing from inside OnUpdate has to set the end value and run OnComplete just once,
        // although the tween is in the middle of its own update.
        early = node.TweenAnchoredPositionY(10, 1f).OnUpdate(() => early!.Complete()).OnComplete(() => completedEarly++);
        _scene.Frames(2);
        Assert.Equal(1, completedEarly);
        Assert.Equal(10, node.AnchoredPosition.Y);
    }

    [Fact]
    public void A_new_delay_on_a_playing_tween_waits_for_its_next_restart()
    {
        var node = _scene.Node();
        var tween = node.TweenAnchoredPositionX(60, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        _scene.Frames(10);
        // The tween has begun, so the new delay does not hold it: X goes on from 10 to 20 in ten
        // frames.
        tween.SetDelay(0.5f);
        _scene.Frames(10);
        Assert.Equal(20, node.AnchoredPosition.X, 3);

        tween.Restart();
        // After the restart the delay takes 30 frames. Frame 29 is still at 0, and frame 60 is 0.5
        // s into the movement, at 30.
        _scene.Frames(29);
        Assert.Equal(0, node.AnchoredPosition.X);
        _scene.Frames(31);
        Assert.Equal(30, node.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// X moves 1 a frame. Within one frame Update still sees the value of the frame before and
    /// LateUpdate sees the new one, so code in LateUpdate can rely on tweened values being current.
    /// </summary>
    [Fact]
    public void Tweens_write_between_update_and_late_update()
    {
        var node = _scene.Node();
        var probe = node.AddComponent<PhaseProbe>();
        node.TweenAnchoredPositionX(60, 1f).SetEase(Ease.Linear);

        _scene.Frames(1);
        Assert.Equal(0, probe.SeenInUpdate);
        Assert.Equal(1, probe.SeenInLateUpdate, 3);
        _scene.Frames(1);
        Assert.Equal(1, probe.SeenInUpdate, 3);
        Assert.Equal(2, probe.SeenInLateUpdate, 3);
    }

    /// <summary>
    /// One tween throws from a callback, the other from its setter. Two frames log two errors, so a
    /// failed tween is ended at once and not tried again. OnKill still runs for the one with the
    /// throwing callback.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_tween()
    {
        var bad = _scene.Node("Bad");
        var good = _scene.Node("Good");
        var probe = good.AddComponent<PhaseProbe>();
        var killed = false;
        var badTween = bad.TweenAnchoredPositionX(60, 1f).OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnKill(() => killed = true);
        var throwingSetter = _scene.Tweens.To(bad, () => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        good.TweenAnchoredPositionX(60, 1f).SetEase(Ease.Linear);

        _scene.Frames(2);

        Assert.False(badTween.IsActive);
        Assert.False(throwingSetter.IsActive);
        Assert.True(killed);
        Assert.Equal(2, _scene.Errors);
        Assert.True(_scene.Log.Contains("boom"));
        Assert.Equal(2, good.AnchoredPosition.X, 3); // the other tween went on
        Assert.Equal(2, probe.LateUpdates);         // and so did the frame
    }

    /// <summary>
    /// The exception comes from the call that is given the bad number, not from a later frame.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_durations_and_delays_are_refused(float seconds)
    {
        var node = _scene.Node();
        Assert.Throws<ArgumentOutOfRangeException>(() => node.TweenScale(1f, seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => node.TweenScale(1f, 1f).SetDelay(seconds));
    }

    /// <summary>
    /// Covers a node that was never put under a root and one that was destroyed a frame earlier;
    /// both are refused when the tween is created.
    /// </summary>
    [Fact]
    public void Tweens_need_a_live_node_in_the_scene()
    {
        var detached = new Node("Detached");
        Assert.Throws<InvalidOperationException>(() => detached.TweenScale(1f, 1f));

        var node = _scene.Node();
        node.Destroy();
        _scene.Frames(1);
        Assert.Throws<InvalidOperationException>(() => _scene.Tweens.Timer(node, 1f));
    }

    sealed class PhaseProbe : Component
    {
        /// <summary>
        /// Starts at -1, a value the tween never writes, so a phase that did not run cannot pass
        /// for one that saw 0.
        /// </summary>
        public float SeenInUpdate = -1;
        public float SeenInLateUpdate = -1;
        public int LateUpdates;

        protected internal override void Update() => SeenInUpdate = Node.AnchoredPosition.X;

        protected internal override void LateUpdate()
        {
            SeenInLateUpdate = Node.AnchoredPosition.X;
            LateUpdates++;
        }
    }
}
