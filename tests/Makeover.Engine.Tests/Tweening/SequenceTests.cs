/*
 * Tests how a `Sequence` places tweens, pauses and callbacks on one timeline and plays it
 * forwards, backwards, looped and nested. Each test builds a sequence, moves the scene to a chosen
 * time with `Until` or `Frames`, and compares the node with a value worked out from linear eases.
 * Building has to be finished before the first frame, because a started sequence or tween can no
 * longer be rearranged. Completing a sequence also ends it unless `SetAutoKill(false)` is set,
 * which the tests that look at it afterwards rely on.
 */
using System.Numerics;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

public class SequenceTests : IDisposable
{
    readonly TweenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Steps of 0.05 seconds make the times used below whole numbers of frames, for instance 0.25 =
    /// 5 frames.
    /// </summary>
    public SequenceTests() => _scene.Headless.StepSeconds = 0.05f;

    [Fact]
    public void Append_join_insert_interval_and_callbacks_keep_their_times()
    {
        var node = _scene.Node();
        var log = new List<(string What, double At)>();
        void Mark(string what) => log.Add((what, Math.Round(_scene.Host.Time.Time, 3)));

        var sequence = _scene.Tweens.Sequence(node)
            .Append(node.TweenAnchoredPositionX(10, 1f).SetEase(Ease.Linear))            // 0 .. 1
            .Join(node.TweenAnchoredPositionY(20, 0.5f).SetEase(Ease.Linear))            // 0 .. 0.5
            .AppendInterval(0.5f)                                                        // 1 .. 1.5
            .AppendCallback(() => Mark("after interval"))                                // 1.5
            .Append(node.TweenAnchoredPositionX(30, 0.5f).SetEase(Ease.Linear))           // 1.5 .. 2
            .Insert(0.25f, node.TweenRotation(90, 0.5f).SetEase(Ease.Linear))             // 0.25 .. 0.75
            .InsertCallback(0.25f, () => Mark("inserted"))
            .OnComplete(() => Mark("complete"));
        // 1 + 0.5 + 0.5: the joined and inserted tweens lie within that span and add nothing.
        Assert.Equal(2f, sequence.Duration);

        _scene.Until(0.25);
        // A quarter of the way to 10 on X and half of the way to 20 on Y; the rotation is only
        // just starting.
        Assert.Equal(new Vector2(2.5f, 10f), node.AnchoredPosition);
        Assert.Equal(0, node.LocalRotation, 3);
        _scene.Until(0.5);
        Assert.Equal(45, node.LocalRotation, 3);
        Assert.Equal(20, node.AnchoredPosition.Y);
        _scene.Until(1.25);
        Assert.Equal(new Vector2(10, 20), node.AnchoredPosition);
        Assert.Equal(90, node.LocalRotation);
        _scene.Until(1.75);
        // The start value is read when the tween begins, not when it is built: halfway from 10 to
        // 30 is 20, whereas a start of 0 would give 15.
        Assert.Equal(20, node.AnchoredPosition.X, 3); // the second X tween starts where the first ended
        _scene.Until(2.0);
        Assert.Equal(30, node.AnchoredPosition.X);

        // Callbacks fire in order of time, not of building: `inserted` was added after `after
        // interval` but comes first.
        Assert.Equal([("inserted", 0.25), ("after interval", 1.5), ("complete", 2.0)], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Prepend_interval_and_nested_delays_move_tweens_later()
    {
        var node = _scene.Node();
        var sequence = _scene.Tweens.Sequence(node)
            .Append(node.TweenAnchoredPositionX(10, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f))
            .PrependInterval(0.5f);
        // 0.5 of prepended pause, 0.5 of the tween's own delay and 0.5 of movement, so X stays at
        // 0 until 1.0.
        Assert.Equal(1.5f, sequence.Duration);

        _scene.Until(1.0);
        Assert.Equal(0, node.AnchoredPosition.X, 3);
        _scene.Until(1.25);
        Assert.Equal(5, node.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_zero_time_step_then_fades_play_like_a_camera_flash()
    {
        var flash = _scene.Node();
        var alpha = 1f;
        var doneAt = -1.0;
        _scene.Tweens.Sequence(flash)
            .Append(_scene.Tweens.To(flash, () => alpha, a => alpha = a, 0.5f, 0))
            .Append(_scene.Tweens.To(flash, () => alpha, a => alpha = a, 0.8f, 0.1f).SetEase(Ease.Linear))
            .Append(_scene.Tweens.To(flash, () => alpha, a => alpha = a, 0f, 0.1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .OnComplete(() => doneAt = _scene.Host.Time.Time);

        _scene.Frames(1);
        // The zero-length step sets 0.5 and uses up no time, so the same frame also plays 0.05 of
        // the next fade: 0.5 + 0.3 / 2 = 0.65.
        Assert.Equal(0.65f, alpha, 3);
        _scene.Until(0.1);
        Assert.Equal(0.8f, alpha, 3);
        _scene.Until(0.2);
        Assert.Equal(0f, alpha);
        _scene.Until(1);
        // 0 + 0.1 + 0.1 + 0.5: the closing interval delays completion although nothing moves any
        // more.
        Assert.Equal(0.7, doneAt, 3);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards_in_reverse_order()
    {
        var node = _scene.Node();
        // A pulse: wait, grow, shrink back; then the same backwards, for ever.
        _scene.Tweens.Sequence(node)
            .AppendInterval(0.2f)
            .Append(node.TweenScale(1.2f, 0.4f).SetEase(Ease.Linear))
            .Append(node.TweenScale(1f, 0.4f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);

        // One pass takes 0.2 + 0.4 + 0.4 = 1 second. On the way back, time t maps to 2 - t: at 1.2
        // the timeline stands at 0.8, halfway through the shrink, so the scale is 1.1.
        var expected = new (double At, float Scale)[]
        {
            (0.2, 1f), (0.4, 1.1f), (0.6, 1.2f), (0.8, 1.1f), (1.0, 1f), // forwards
            (1.2, 1.1f), (1.4, 1.2f), (1.6, 1.1f), (1.8, 1f), (2.0, 1f),  // backwards
            (2.4, 1.1f), (2.6, 1.2f), (3.0, 1f),                        // forwards again
        };
        foreach (var (at, scale) in expected)
        {
            _scene.Until(at);
            Assert.True(MathF.Abs(scale - node.LocalScale.X) < 1e-3f, $"at {at}: {node.LocalScale.X}, expected {scale}");
        }
    }

    [Fact]
    public void Restart_loops_of_a_sequence_replay_from_the_first_value()
    {
        var node = _scene.Node();
        var steps = 0;
        _scene.Tweens.Sequence(node)
            .Append(node.TweenAnchoredPositionX(10, 0.5f).SetEase(Ease.Linear))
            .Append(node.TweenAnchoredPositionX(20, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2)
            .OnStepComplete(() => steps++);

        _scene.Until(1.25);
        // 0.25 into the second loop, halfway from 0 to 10. Had the first tween taken its start
        // anew from the 20 left by loop one, X would be 15.
        Assert.Equal(5, node.AnchoredPosition.X, 3);
        _scene.Until(1.75);
        Assert.Equal(15, node.AnchoredPosition.X, 3);
        _scene.Until(2.0);
        Assert.Equal(20, node.AnchoredPosition.X);
        // The step callback runs once per finished loop, the last one included.
        Assert.Equal(2, steps);
    }

    [Fact]
    public void Complete_rewind_and_kill_reach_the_inner_tweens()
    {
        var node = _scene.Node();
        var called = 0;
        var innerKilled = 0;
        var sequence = _scene.Tweens.Sequence(node)
            .Append(node.TweenAnchoredPositionX(10, 0.5f).OnKill(() => innerKilled++))
            .Append(node.TweenAnchoredPositionX(30, 0.5f).OnKill(() => innerKilled++))
            .AppendCallback(() => called++)
            .SetAutoKill(false);

        _scene.Frames(2);
        sequence.Complete();
        Assert.Equal(30, node.AnchoredPosition.X);
        // Jumping to the end still runs the callbacks that were skipped over.
        Assert.Equal(1, called);

        sequence.Rewind();
        // The inner tweens have to be undone from last to first: the second goes back to its start
        // of 10, then the first to 0.
        Assert.Equal(0, node.AnchoredPosition.X);
        Assert.False(sequence.IsPlaying);

        sequence.Kill();
        Assert.Equal(2, innerKilled);
        Assert.All(sequence.Tweens, t => Assert.False(t.IsActive));
    }

    [Fact]
    public void A_callback_completing_its_own_sequence_leaves_everything_at_the_end()
    {
        var node = _scene.Node();
        // Declared before the chain because the callback captures it; the callback runs only
        // during `Frames`, when it has been assigned.
        Sequence? sequence = null;
        var completions = 0;
        sequence = _scene.Tweens.Sequence(node)
            .AppendCallback(() => sequence!.Complete())
            .Append(node.TweenAnchoredPositionX(10, 0.5f))
            .Append(node.TweenAnchoredPositionX(20, 0.5f))
            .SetAutoKill(false)
            .OnComplete(() => completions++);

        _scene.Frames(3);
        // `Complete` is called from within the sequence's own update. When that update resumes, it
        // must not write an early position over the end values or report completion again.
        Assert.Equal(20, node.AnchoredPosition.X);
        Assert.Equal(1, completions);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_throwing_inner_tween_leaves_the_rest_of_the_sequence_playing()
    {
        var node = _scene.Node();
        var reached = false;
        var bad = node.TweenScale(2f, 0.5f).OnUpdate(() => throw new InvalidOperationException("inner"));
        var sequence = _scene.Tweens.Sequence(node)
            .Append(bad)
            .Join(node.TweenAnchoredPositionX(10, 0.5f))
            .AppendCallback(() => reached = true);

        _scene.Until(0.6);
        Assert.False(bad.IsActive);
        Assert.Equal(10, node.AnchoredPosition.X);
        Assert.True(reached);
        // The tween is dropped at its first exception; otherwise an error would be counted for
        // each of its frames.
        Assert.Equal(1, _scene.Errors);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Building_a_sequence_wrongly_is_refused_with_a_clear_error()
    {
        var node = _scene.Node();
        var sequence = _scene.Tweens.Sequence(node);
        // An endless tween has no end, so there would be no time at which the next step could
        // begin.
        var endless = node.TweenScale(2f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => sequence.Append(endless));

        var placed = node.TweenScale(2f, 1f);
        // The refused append left the sequence usable. From here on it owns `placed`, which can be
        // neither added elsewhere nor retimed.
        sequence.Append(placed);
        Assert.Throws<InvalidOperationException>(() => _scene.Tweens.Sequence(node).Append(placed));
        Assert.Throws<InvalidOperationException>(() => placed.SetDelay(1));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));

        var started = node.TweenAnchoredPositionX(5, 1f);
        // One frame starts both the free tween and `sequence`, so neither may be changed after it.
        _scene.Frames(1);
        Assert.Throws<InvalidOperationException>(() => _scene.Tweens.Sequence(node).Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.Tweens.Sequence(node).AppendInterval(-1));
    }

    [Fact]
    public void Sequences_nest()
    {
        var node = _scene.Node();
        var inner = _scene.Tweens.Sequence(node)
            .Append(node.TweenAnchoredPositionX(10, 0.5f).SetEase(Ease.Linear))
            .Append(node.TweenAnchoredPositionX(0, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        // The inner sequence lasts two loops of 1 second and starts at 0.5, so the whole ends at
        // 2.5.
        _scene.Tweens.Sequence(node)
            .Append(node.TweenAnchoredPositionY(5, 0.5f).SetEase(Ease.Linear))
            .Append(inner);

        _scene.Until(0.75);
        Assert.Equal(5, node.AnchoredPosition.X, 3);
        Assert.Equal(5, node.AnchoredPosition.Y);
        _scene.Until(2.25);
        // 2.25 is 1.75 into the inner sequence, 0.75 into its second loop: halfway back from 10 to
        // 0.
        Assert.Equal(5, node.AnchoredPosition.X, 3);
        _scene.Until(2.5);
        Assert.Equal(Vector2.Zero with { Y = 5 }, node.AnchoredPosition);
    }
}
