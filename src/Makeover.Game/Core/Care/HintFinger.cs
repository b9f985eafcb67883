using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Core.Care;

/// <summary>
/// The hint finger of one care screen: a finger that glides from a tool to where it works, over and
/// over, until the player picks the tool up. A screen has at most one: showing a new finger (or asking
/// for one after a delay) removes the old one first, so no finger is ever left looping.
/// </summary>
public sealed class HintFinger(GameHost host, string layout = CareKit.FingerLayout)
{
    RoutineHandle? _pending;

    /// <summary>The finger on screen, or null.</summary>
    public Node? Current { get; private set; }

    /// <summary>True while a finger is shown or waiting to be shown.</summary>
    public bool Active => Current is { IsAlive: true } || _pending is { IsRunning: true };

    /// <summary>
    /// Shows the finger at <paramref name="from"/> gliding to <paramref name="to"/> (screen points) in
    /// <paramref name="seconds"/>, linearly, <paramref name="loops"/> times (−1: for ever), each time from the start.
    /// </summary>
    public Node? Show(Vector2 from, Vector2 to, float seconds = 1.5f, int loops = -1)
    {
        Hide();
        var parent = GameDataManager.Of(host).FIngerParent;
        if (parent == null) return null;
        var finger = host.TryInstantiate(layout, parent);
        if (finger == null)
        {
            host.Log.Warn($"The hint finger '{layout}' is missing; no hint is shown.");
            return null;
        }
        finger.SetActive(true);
        finger.WorldPosition = from;
        finger.TweenWorldPosition(to, seconds).SetEase(Ease.Linear).SetLoops(loops, LoopType.Restart);
        return Current = finger;
    }

    /// <summary>Shows the finger between two nodes (their positions now).</summary>
    public Node? Show(Node from, Node to, float seconds = 1.5f, int loops = -1) => Show(from.WorldPosition, to.WorldPosition, seconds, loops);

    /// <summary>
    /// Shows the finger between two nodes after <paramref name="delay"/> seconds (routine on
    /// <paramref name="owner"/>, so it ends with that screen); an earlier finger goes at once.
    /// </summary>
    public void ShowAfter(Node owner, float delay, Node from, Node to, float seconds = 1.5f)
    {
        Hide();
        _pending = owner.StartRoutine(Delayed(delay, from, to, seconds));
    }

    IEnumerator<Wait?> Delayed(float delay, Node from, Node to, float seconds)
    {
        yield return Wait.Seconds(delay);
        _pending = null;
        if (from.IsAlive && to.IsAlive) Show(from, to, seconds);
    }

    /// <summary>Fades the finger out over <paramref name="seconds"/> and removes it.</summary>
    public void FadeOut(float seconds)
    {
        if (Current is not { IsAlive: true } finger) return;
        Current = null;
        if (finger.GetComponent<Image>() is { } image) image.TweenAlpha(0, seconds).OnComplete(finger.Destroy);
        else finger.Destroy();
    }

    /// <summary>Removes the finger (and one waiting to be shown).</summary>
    public void Hide()
    {
        _pending?.Stop();
        _pending = null;
        if (Current is { IsAlive: true } finger) finger.Destroy();
        Current = null;
    }
}
