using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Tools;

// Slides, bounces and timers of menus and lists, and the banner-safe offsets.
public sealed partial class Tools
{
    /// <summary>
    /// Drops each button i (from 0) to anchored y = <paramref name="startY"/> − i × <paramref name="step"/>
    /// over <paramref name="duration"/> with an out-sine ease. The settings menus use 0.3 s, −164 and 147.
    /// </summary>
    public static void MenuUpToDown(IReadOnlyList<Node> buttons, float duration, float startY, float step)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        for (var i = 0; i < buttons.Count; i++)
            buttons[i]?.TweenAnchoredPositionY(startY - i * step, duration).SetEase(Ease.OutSine);
    }

    /// <summary><see cref="MenuUpToDown(IReadOnlyList{Node}, float, float, float)"/> for buttons.</summary>
    public static void MenuUpToDown(IReadOnlyList<Button> buttons, float duration, float startY, float step) =>
        MenuUpToDown(Nodes(buttons), duration, startY, step);

    /// <summary>
    /// Slides each rectangle i to anchored x = <paramref name="x"/> over <paramref name="duration"/>
    /// with an in-flash ease, starting i × <paramref name="delayStep"/> seconds later than the one before.
    /// </summary>
    public static void ToEnterAni(IReadOnlyList<Node> rects, float x, float duration, float delayStep)
    {
        ArgumentNullException.ThrowIfNull(rects);
        for (var i = 0; i < rects.Count; i++)
            rects[i]?.TweenAnchoredPositionX(x, duration).SetEase(Ease.InFlash).SetDelay(Math.Max(0, i * delayStep));
    }

    /// <summary>The same slide as <see cref="ToEnterAni"/>.</summary>
    public static void ToEnterLeftOrRightAni(IReadOnlyList<Node> rects, float x, float duration, float delayStep) =>
        ToEnterAni(rects, x, duration, delayStep);

    /// <summary>
    /// A bounce that repeats until stopped: wait <paramref name="delay"/>, scale to <paramref name="scale"/>
    /// and back to 1 over <paramref name="duration"/> each (flash ease), each round played forwards then
    /// backwards. Returned started; kill it to stop.
    /// </summary>
    public static Sequence BoundScale(Node rect, float scale, float duration, float delay)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var tweens = rect.RequireHost().Tweens;
        var sequence = tweens.Sequence(rect);
        if (delay > 0) sequence.AppendInterval(delay);
        sequence.Append(rect.TweenScale(scale, duration).SetEase(Ease.Flash))
            .Append(rect.TweenScale(1f, duration).SetEase(Ease.Flash))
            .SetLoops(-1, LoopType.Yoyo);
        return sequence;
    }

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/>, then
    /// runs <paramref name="done"/>: a delayed call that outlives the screen that asked for it. Kill the
    /// returned tween to call it off.
    /// </summary>
    public static Tween TimerSpawn(GameHost host, float from, float to, float duration, Action? done)
    {
        var value = from;
        var owner = GameRoutines.HostNode(host);
        return host.Tweens.To(owner, () => value, v => value = v, to, Math.Max(0, duration))
            .SetEase(Ease.Linear)
            .OnComplete(done);
    }

    /// <summary>Moves a top bar below the banner: its upper-right offset becomes (0, <paramref name="y"/>); screens use −165 (−135 for challenge bars).</summary>
    public static void SetTopMenuBannerPos(Node rect, float y)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.OffsetMax = new System.Numerics.Vector2(0, y);
    }

    /// <summary>Moves a panel clear of a notched screen's banner; desktop screens have no notch.</summary>
    public static void SetPanelIOSBannerScreen(Node rect) { }

    /// <summary>Whether the screen has a notch to keep clear of; never on the desktop.</summary>
    public static bool IOSBangSreen() => false;

    static Node[] Nodes(IReadOnlyList<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        var nodes = new Node[buttons.Count];
        for (var i = 0; i < nodes.Length; i++) nodes[i] = buttons[i]?.Node!;
        return nodes;
    }
}
