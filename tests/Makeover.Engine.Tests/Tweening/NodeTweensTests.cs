/*
 * Runs the tween helpers of a scene node frame by frame and reads the node's transform afterwards.
 * The tweens register themselves when created, so a test only creates them and advances `_scene`;
 * 30 frames cover a tween of 0.5 seconds. Shakes and punches are sampled while they run, since
 * their end state equals their start and would also fit a tween that did nothing.
 */
using System.Numerics;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

public class NodeTweensTests : IDisposable
{
    readonly TweenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void World_and_local_position_tweens_end_on_their_targets_under_a_moved_parent()
    {
        var parent = _scene.Node("Parent");
        parent.AnchoredPosition = new Vector2(100, 50);
        parent.LocalScale = new Vector2(2, 2);
        var world = parent.CreateChild("World");
        var local = parent.CreateChild("Local");

        // The parent is moved and scaled by 2, so world and local coordinates differ and a tween
        // that mixed them up would miss its target.
        world.TweenWorldPosition(new Vector2(10, 20), 0.5f);
        local.TweenLocalPosition(new Vector2(-30, 40), 0.5f);
        _scene.Frames(30);

        Assert.True(Vector2.Distance(new Vector2(10, 20), world.WorldPosition) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(-30, 40), local.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void Scale_size_and_single_axis_tweens_write_only_their_part()
    {
        var node = _scene.Node();
        node.TweenScaleX(0.8f, 0.25f);
        node.TweenSize(new Vector2(300, 40), 0.25f);
        _scene.Frames(15);
        // Y must still be 1: a tween that wrote the whole vector would disturb other tweens on the
        // same property.
        Assert.Equal(new Vector2(0.8f, 1f), node.LocalScale);
        Assert.Equal(new Vector2(300, 40), node.SizeDelta);
    }

    [Fact]
    public void Shake_swings_around_the_start_within_its_strength_and_comes_back()
    {
        var node = _scene.Node();
        node.AnchoredPosition = new Vector2(715, 12);
        node.TweenShakePosition(new Vector2(20, 10), vibrato: 10, duration: 0.5f);
        var farthest = Vector2.Zero;
        // One frame short of the end, so each sample is taken while the shake is still running.
        for (var i = 0; i < 29; i++)
        {
            _scene.Frames(1);
            var offset = Vector2.Abs(node.AnchoredPosition - new Vector2(715, 12));
            // Keeps the largest offset of each axis, which may come from different frames.
            farthest = Vector2.Max(farthest, offset);
            Assert.True(offset.X <= 20.001f && offset.Y <= 10.001f, $"frame {i}: {offset}");
        }
        Assert.True(farthest.Length() > 5, "it barely moved");
        _scene.Frames(1);
        // Exact equality: the last frame has to restore the start itself, or repeated shakes would
        // let the node drift.
        Assert.Equal(new Vector2(715, 12), node.AnchoredPosition);
    }

    [Fact]
    public void Shaking_rotation_twice_in_a_row_ends_where_it_began()
    {
        var lid = _scene.Node();
        lid.LocalRotation = 5;
        var swung = false;
        // Two loops of 0.5 seconds need 60 frames. If the second loop took a swung angle as its
        // start, the lid would not end at exactly 5.
        lid.TweenShakeRotation(20, vibrato: 5, duration: 0.5f, randomness: 10).SetLoops(2)
            .OnUpdate(() => swung |= MathF.Abs(lid.LocalRotation - 5) > 2);
        _scene.Frames(60);
        Assert.True(swung);
        Assert.Equal(5, lid.LocalRotation);
    }

    [Fact]
    public void Punch_scale_overshoots_then_settles_on_the_start()
    {
        var node = _scene.Node();
        // The seeds lie outside the expected range, so the first update replaces both.
        var biggest = 0f;
        var smallest = 2f;
        node.TweenPunchScale(0.2f, 0.5f, vibrato: 6).OnUpdate(() =>
        {
            biggest = MathF.Max(biggest, node.LocalScale.X);
            smallest = MathF.Min(smallest, node.LocalScale.X);
        });
        _scene.Frames(30);
        // The punch is added to the scale of 1, so the peak is at most 1 + 0.2; the small excess
        // allows for float rounding.
        Assert.InRange(biggest, 1.1f, 1.2001f);
        Assert.True(smallest < 1f, "elasticity swings back past the start");
        Assert.Equal(Vector2.One, node.LocalScale);
    }
}
