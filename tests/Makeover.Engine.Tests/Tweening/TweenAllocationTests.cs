/*
 * Checks that updating running tweens allocates no managed memory, by warming up endless tweens
 * and then comparing the thread's allocation counter before and after 200 updates.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void The_tween_phase_allocates_nothing_once_running()
    {
        using var scene = new TweenScene();
        for (var i = 0; i < 20; i++)
        {
            var node = scene.Node($"N{i}");
            node.TweenAnchoredPosition(new Vector2(i, i), 1f).SetLoops(-1, LoopType.Yoyo);
            node.TweenScale(2f, 0.7f).SetLoops(-1, LoopType.Incremental).OnUpdate(() => { });
            node.TweenShakeRotation(10, 10, 2f).SetLoops(-1);
            var value = Color.White;
            scene.Tweens.To(node, () => value, c => value = c, Color.Clear, 0.3f).SetLoops(-1, LoopType.Yoyo);
            // The inner size and alpha tweens belong to the sequence and are not counted on their
            // own, so a node adds five to Count: 20 x 5 = 100.
            scene.Tweens.Sequence(node)
                .Append(node.TweenSize(new Vector2(5, 5), 0.2f))
                .AppendInterval(0.1f)
                .AppendCallback(() => { })
                .Join(scene.Tweens.To(node, () => value.A, a => value = value.WithAlpha(a), 0.5f, 0.2f).SetDelay(0.1f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        scene.Frames(10);
        // Runs the tween phase alone, so that one-time costs of starting and looping fall before
        // the measurement and the rest of the frame stays out of it.
        for (var i = 0; i < 50; i++) scene.Tweens.Update();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) scene.Tweens.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, scene.Tweens.Count);
    }
}
