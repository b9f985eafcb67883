/*
 * Checks how tweens are stopped and steered from outside: by id, by owner node, by a newer tween
 * of the same property and by destroying the node. xUnit builds a new instance for each test, so
 * the scene is fresh each time and Dispose closes it. The tests hang tweens on the scene's nodes,
 * move game time with Frames or Until, then read node values, IsActive and the counters that Watch
 * fills. A takeover happens when a tween starts playing, not when it is created, so the tests step
 * a frame before looking for it.
 */
using System.Numerics;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

public class TweenControlTests : IDisposable
{
    readonly TweenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// At 0.05 s a frame, 0.5 s is ten frames, and a linear tween from 0 to 10 over 1 s moves 0.5 a
    /// frame.
    /// </summary>
    public TweenControlTests() => _scene.Headless.StepSeconds = 0.05f;

    /// <summary>
    /// A class, so that the callbacks made in Watch and the test itself share one set of counters.
    /// </summary>
    sealed class Events
    {
        public int Completed, Killed;
    }

    static Tween Watch(Tween tween, Events events) =>
        tween.OnComplete(() => events.Completed++).OnKill(() => events.Killed++);

    /// <summary>
    /// The kills come half way through a 1 s tween: without completing, X stays at 5; with it, X
    /// jumps to 10 and OnComplete runs once. OnKill runs once either way.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_id_and_by_owner_with_and_without_completing(bool complete, float expectedX, int expectedCompletions)
    {
        var byId = _scene.Node("ById");
        var byOwner = _scene.Node("ByOwner");
        var bystander = _scene.Node("Bystander");
        var idEvents = new Events();
        var ownerEvents = new Events();
        Watch(byId.TweenAnchoredPositionX(10, 1f).SetEase(Ease.Linear).SetId("MRect"), idEvents);
        Watch(byOwner.TweenAnchoredPositionX(10, 1f).SetEase(Ease.Linear), ownerEvents);
        var untouched = bystander.TweenAnchoredPositionX(10, 1f).SetId("Other");

        _scene.Until(0.5);
        Assert.Equal(1, _scene.Tweens.KillById("MRect", complete));
        Assert.Equal(1, _scene.Tweens.Kill(byOwner, complete));

        foreach (var (node, events) in new[] { (byId, idEvents), (byOwner, ownerEvents) })
        {
            Assert.Equal(expectedX, node.AnchoredPosition.X, 3);
            Assert.Equal(expectedCompletions, events.Completed);
            Assert.Equal(1, events.Killed);
            Assert.False(_scene.Tweens.IsTweening(node));
        }
        _scene.Frames(2);
        Assert.Equal(expectedX, byId.AnchoredPosition.X, 3); // nothing moves it any more
        Assert.True(untouched.IsActive);
        Assert.True(_scene.Tweens.IsTweening(bystander));
    }

    /// <summary>
    /// The kill takes the finger's tween out of the panel's sequence but leaves the sequence itself
    /// alive, so it plays on to its callback and only then ends.
    /// </summary>
    [Fact]
    public void Kill_by_owner_reaches_into_other_nodes_sequences()
    {
        var panel = _scene.Node("Panel");
        var finger = _scene.Node("Finger");
        var reached = false;
        var sequence = _scene.Tweens.Sequence(panel)
            .Append(finger.TweenAnchoredPositionX(10, 0.5f))
            .AppendCallback(() => reached = true);
        _scene.Frames(2);
        Assert.True(_scene.Tweens.IsTweening(finger));

        Assert.Equal(1, _scene.Tweens.Kill(finger));
        Assert.False(_scene.Tweens.IsTweening(finger));
        var x = finger.AnchoredPosition.X;
        _scene.Until(0.6);
        Assert.Equal(x, finger.AnchoredPosition.X);
        Assert.True(reached);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// At 0.5 s the older tween stands at (50, 50). The newer one takes over on its first frame,
    /// which kills the older one without completing it, and reaches its own end at 1.0 s.
    /// </summary>
    [Fact]
    public void Same_property_the_last_to_start_takes_over()
    {
        var node = _scene.Node();
        var first = new Events();
        var second = new Events();
        var older = Watch(node.TweenAnchoredPosition(new Vector2(100, 100), 1f).SetEase(Ease.Linear), first);
        _scene.Until(0.5);

        var newer = Watch(node.TweenAnchoredPosition(new Vector2(0, 200), 0.5f).SetEase(Ease.Linear), second);
        _scene.Frames(1);
        Assert.False(older.IsActive);
        Assert.Equal(1, first.Killed);
        Assert.Equal(0, first.Completed);
        Assert.True(newer.IsActive);

        _scene.Until(1.5);
        Assert.Equal(new Vector2(0, 200), node.AnchoredPosition); // the newer one started from (50, 50)
        Assert.Equal(1, second.Completed);
    }

    [Fact]
    public void Same_property_is_per_axis_and_shared_by_every_position_tween()
    {
        var node = _scene.Node();
        var x = node.TweenAnchoredPositionX(10, 1f);
        var y = node.TweenWorldPositionY(700, 1f);
        _scene.Frames(1);
        Assert.True(x.IsActive && y.IsActive);

        var scale = node.TweenScale(2f, 1f);
        // Drives both axes, so it ends the X and the Y tween together, although one was made for
        // the anchored and the other for the world position. The scale is a different property and
        // plays on.
        node.TweenLocalPosition(new Vector2(1, 1), 1f);
        _scene.Frames(1);
        Assert.False(x.IsActive);
        Assert.False(y.IsActive);
        Assert.True(scale.IsActive);
    }

    [Fact]
    public void Same_property_leaves_paused_and_delayed_tweens_alone()
    {
        var node = _scene.Node();
        var paused = node.TweenAnchoredPositionX(10, 1f).Pause();
        var delayed = node.TweenAnchoredPositionX(-10, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // Created last, but the first of the three to start. The other two have not started, so it
        // neither ends them nor is ended by them yet.
        var running = node.TweenAnchoredPositionX(50, 1f);
        _scene.Frames(2);
        Assert.True(paused.IsActive);
        Assert.True(delayed.IsActive);

        _scene.Until(0.55); // the delayed one starts and takes over from the running one
        Assert.False(running.IsActive);
        Assert.True(paused.IsActive);

        paused.Play(); // playing again counts as starting
        _scene.Frames(1);
        Assert.False(delayed.IsActive);
        Assert.True(paused.IsActive);
    }

    /// <summary>
    /// The new tween starts in the second frame and ends at about 0.35 s. The scale must stay at
    /// 1.2, so the bounce's later step back to 1 may not take it over again, while the rotation and
    /// the callback of the same sequence still run.
    /// </summary>
    [Fact]
    public void Same_property_takes_only_the_inner_tween_out_of_another_sequence()
    {
        var button = _scene.Node("Button");
        var clicked = false;
        // A press bounce whose callback must still run when something else takes the scale over.
        var bounce = _scene.Tweens.Sequence(button)
            .Append(button.TweenScale(0.9f, 0.1f))
            .Append(button.TweenScale(1f, 0.1f))
            .Join(button.TweenRotation(10, 0.1f))
            .AppendCallback(() => clicked = true);
        _scene.Frames(1);

        button.TweenScale(1.2f, 0.3f).SetEase(Ease.Linear);
        _scene.Until(0.4);
        Assert.True(clicked);
        Assert.Equal(new Vector2(1.2f, 1.2f), button.LocalScale);
        Assert.Equal(10, button.LocalRotation);
        Assert.False(bounce.IsActive);
    }

    /// <summary>
    /// Unlike Kill, destroying the node raises neither OnKill nor OnComplete, for its own tween and
    /// for the one nested in the other node's sequence alike. That sequence keeps its remaining
    /// parts and reaches its callback.
    /// </summary>
    [Fact]
    public void A_destroyed_nodes_tweens_stop_without_callbacks()
    {
        var node = _scene.Node("Doomed");
        var other = _scene.Node("Other");
        var events = new Events();
        Watch(node.TweenAnchoredPositionX(100, 1f), events);
        var outerReached = false;
        var outer = _scene.Tweens.Sequence(other)
            .Append(node.TweenScale(2f, 0.5f).OnKill(() => events.Killed++))
            .Join(other.TweenScale(2f, 0.5f))
            .AppendCallback(() => outerReached = true);
        _scene.Frames(2);

        node.Destroy();
        _scene.Until(1.5);

        Assert.Equal(0, events.Killed);
        Assert.Equal(0, events.Completed);
        Assert.False(_scene.Tweens.IsTweening(node));
        Assert.True(outerReached); // the other node's sequence went on
        Assert.Equal(new Vector2(2, 2), other.LocalScale);
        Assert.False(outer.IsActive);
        Assert.Equal(0, _scene.Tweens.Count);
        Assert.Equal(0, _scene.Errors);
    }

    [Fact]
    public void Id_controls_pause_play_rewind_and_restart()
    {
        var node = _scene.Node();
        node.TweenAnchoredPositionX(10, 1f).SetEase(Ease.Linear).SetId(7);
        _scene.Until(0.5);

        Assert.Equal(1, _scene.Tweens.PauseById(7));
        // Paused frames add no time: X stays at 5, and two frames after PlayById it is 5 + 2 x 0.5
        // = 6.
        _scene.Frames(4);
        Assert.Equal(5, node.AnchoredPosition.X, 3);
        _scene.Tweens.PlayById(7);
        _scene.Frames(2);
        Assert.Equal(6, node.AnchoredPosition.X, 3);
        // Rewinding writes the start value at once, without waiting for a frame, and keeps the
        // tween, so the id can still restart it.
        _scene.Tweens.Rewind(node);
        Assert.Equal(0, node.AnchoredPosition.X);
        Assert.True(_scene.Tweens.IsTweeningId(7));
        _scene.Tweens.RestartById(7);
        _scene.Frames(2);
        Assert.Equal(1, node.AnchoredPosition.X, 3);
        // An id that matches nothing is no error; the count returned is simply 0.
        Assert.Equal(0, _scene.Tweens.KillById("nothing"));
    }
}
