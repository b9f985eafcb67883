using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

/// <summary>
/// Starting points of tweens on a node's placement: <c>node.TweenAnchoredPosition(to, 0.5f)</c>. Each
/// returns a <see cref="Tween"/> that starts in the next tween phase (or the current one, when made
/// during the update of components), owned by the node: destroying the node drops it.
/// </summary>
/// <remarks>
/// <para><b>One property, one tween: the last to start playing takes over.</b> When a tween made here
/// (or by <see cref="WidgetTweens"/>) starts playing (the first frame after its delay, and again after
/// <c>Play</c> on a paused tween or <see cref="Tween.Restart"/>), every other tween writing the same
/// property of the same target and playing at that moment is killed: its <c>OnKill</c> runs, its
/// <c>OnComplete</c> does not, and the property goes on from wherever it was. A tween inside a sequence
/// is taken out of its sequence, which plays on with the rest of its timeline and callbacks; tweens of
/// one sequence never take over from each other. Paused tweens and tweens still waiting out their
/// delay are left alone (they take over in turn when they start).</para>
/// <para>Properties are split by axis: a tween of the x position and one of the y position run side by
/// side, while a tween of the whole position takes over from both. The anchored, local and world
/// position tweens and the position shake and punch all write the same position; <c>TweenScale</c> and
/// the scale shake and punch write the scale; a colour tween and an alpha tween share the alpha.
/// Plain-value tweens (<see cref="TweenRunner.To(Node, Func{float}, Action{float}, float, float)"/>) and
/// timers never take over: nothing tells what they write.</para>
/// <para>Shakes and punches swing around the value they find when they start and end back on it; they
/// ease linearly unless told otherwise, and their <c>vibrato</c> is the number of swings per second.</para>
/// </remarks>
public static class NodeTweens
{
    /// <summary>Moves <see cref="Node.AnchoredPosition"/> to <paramref name="to"/>.</summary>
    public static Tween TweenAnchoredPosition(this Node node, Vector2 to, float duration) =>
        Vector(node, TweenChannels.Position, () => node.AnchoredPosition, v => node.AnchoredPosition = v, to, duration);

    /// <summary>Moves the x of <see cref="Node.AnchoredPosition"/> to <paramref name="to"/>.</summary>
    public static Tween TweenAnchoredPositionX(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.PositionX, () => node.AnchoredPosition.X,
            x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, duration);

    /// <summary>Moves the y of <see cref="Node.AnchoredPosition"/> to <paramref name="to"/>.</summary>
    public static Tween TweenAnchoredPositionY(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.PositionY, () => node.AnchoredPosition.Y,
            y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, duration);

    /// <summary>Moves the pivot to <paramref name="to"/> in the parent's space (<see cref="Node.LocalPosition"/>).</summary>
    public static Tween TweenLocalPosition(this Node node, Vector2 to, float duration) =>
        Vector(node, TweenChannels.Position, () => node.LocalPosition, v => node.LocalPosition = v, to, duration);

    /// <summary>Moves the x of <see cref="Node.LocalPosition"/> to <paramref name="to"/>.</summary>
    public static Tween TweenLocalPositionX(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.PositionX, () => node.LocalPosition.X,
            x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration);

    /// <summary>Moves the y of <see cref="Node.LocalPosition"/> to <paramref name="to"/>.</summary>
    public static Tween TweenLocalPositionY(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.PositionY, () => node.LocalPosition.Y,
            y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration);

    /// <summary>Moves the pivot to <paramref name="to"/> in screen pixels (<see cref="Node.WorldPosition"/>).</summary>
    public static Tween TweenWorldPosition(this Node node, Vector2 to, float duration) =>
        Vector(node, TweenChannels.Position, () => node.WorldPosition, v => node.WorldPosition = v, to, duration);

    /// <summary>Moves the x of <see cref="Node.WorldPosition"/> to <paramref name="to"/> screen pixels.</summary>
    public static Tween TweenWorldPositionX(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.PositionX, () => node.WorldPosition.X,
            x => node.WorldPosition = node.WorldPosition with { X = x }, to, duration);

    /// <summary>Moves the y of <see cref="Node.WorldPosition"/> to <paramref name="to"/> screen pixels.</summary>
    public static Tween TweenWorldPositionY(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.PositionY, () => node.WorldPosition.Y,
            y => node.WorldPosition = node.WorldPosition with { Y = y }, to, duration);

    /// <summary>Scales to <paramref name="to"/> (<see cref="Node.LocalScale"/>).</summary>
    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        Vector(node, TweenChannels.Scale, () => node.LocalScale, v => node.LocalScale = v, to, duration);

    /// <summary>Scales uniformly to <paramref name="to"/> on both axes.</summary>
    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to, to), duration);

    /// <summary>Scales only horizontally.</summary>
    public static Tween TweenScaleX(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.ScaleX, () => node.LocalScale.X,
            x => node.LocalScale = node.LocalScale with { X = x }, to, duration);

    /// <summary>Scales only vertically.</summary>
    public static Tween TweenScaleY(this Node node, float to, float duration) =>
        Scalar(node, TweenChannels.ScaleY, () => node.LocalScale.Y,
            y => node.LocalScale = node.LocalScale with { Y = y }, to, duration);

    /// <summary>
    /// Turns <see cref="Node.LocalRotation"/> to <paramref name="degrees"/> (counter-clockwise). The angle
    /// is not wrapped, so −360 from 0 is one full clockwise turn.
    /// </summary>
    public static Tween TweenRotation(this Node node, float degrees, float duration) =>
        Scalar(node, TweenChannels.Rotation, () => node.LocalRotation, r => node.LocalRotation = r, degrees, duration);

    /// <summary>Resizes <see cref="Node.SizeDelta"/> to <paramref name="to"/>.</summary>
    public static Tween TweenSize(this Node node, Vector2 to, float duration) =>
        Vector(node, TweenChannels.Size, () => node.SizeDelta, v => node.SizeDelta = v, to, duration);

    /// <summary>
    /// Shakes the anchored position up to <paramref name="strength"/> pixels per axis, <paramref name="vibrato"/>
    /// swings a second, each roughly opposite the last and turned by up to <paramref name="randomness"/>
    /// degrees (0..180); with <paramref name="fadeOut"/> the swings shrink to nothing.
    /// </summary>
    public static Tween TweenShakePosition(this Node node, Vector2 strength, int vibrato, float duration, float randomness = 90f, bool fadeOut = true) =>
        Oscillate(node, TweenChannels.Position, () => node.AnchoredPosition, v => node.AnchoredPosition = v, duration,
            OscillationTween.Kind.Shake, strength, vibrato, randomness, fadeOut, 0, oneAxis: false);

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> pixels on both axes.</summary>
    public static Tween TweenShakePosition(this Node node, float strength, int vibrato, float duration, float randomness = 90f, bool fadeOut = true) =>
        node.TweenShakePosition(new Vector2(strength, strength), vibrato, duration, randomness, fadeOut);

    /// <summary>Shakes the scale up to <paramref name="strength"/> per axis (see <see cref="TweenShakePosition(Node, Vector2, int, float, float, bool)"/>).</summary>
    public static Tween TweenShakeScale(this Node node, Vector2 strength, int vibrato, float duration, float randomness = 90f, bool fadeOut = true) =>
        Oscillate(node, TweenChannels.Scale, () => node.LocalScale, v => node.LocalScale = v, duration,
            OscillationTween.Kind.Shake, strength, vibrato, randomness, fadeOut, 0, oneAxis: false);

    /// <summary>Shakes the scale by up to <paramref name="strength"/> on both axes.</summary>
    public static Tween TweenShakeScale(this Node node, float strength, int vibrato, float duration, float randomness = 90f, bool fadeOut = true) =>
        node.TweenShakeScale(new Vector2(strength, strength), vibrato, duration, randomness, fadeOut);

    /// <summary>
    /// Swings the rotation up to <paramref name="strength"/> degrees either way, <paramref name="vibrato"/>
    /// swings a second; <paramref name="randomness"/> (0..180) makes up to half of each swing shorter.
    /// </summary>
    public static Tween TweenShakeRotation(this Node node, float strength, int vibrato, float duration, float randomness = 90f, bool fadeOut = true) =>
        Oscillate(node, TweenChannels.Rotation, () => new Vector2(node.LocalRotation, 0), v => node.LocalRotation = v.X, duration,
            OscillationTween.Kind.Shake, new Vector2(strength, 0), vibrato, randomness, fadeOut, 0, oneAxis: true);

    /// <summary>
    /// Punches the scale by <paramref name="punch"/> and springs back: out, back past the start by
    /// <paramref name="elasticity"/> (0..1) of the swing, smaller each time, <paramref name="vibrato"/> swings a second.
    /// </summary>
    public static Tween TweenPunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(node, TweenChannels.Scale, () => node.LocalScale, v => node.LocalScale = v, duration,
            OscillationTween.Kind.Punch, punch, vibrato, 0, true, elasticity, oneAxis: false);

    /// <summary>Punches the scale by <paramref name="punch"/> on both axes: a bounce.</summary>
    public static Tween TweenPunchScale(this Node node, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        node.TweenPunchScale(new Vector2(punch, punch), duration, vibrato, elasticity);

    /// <summary>Punches the anchored position by <paramref name="punch"/> (see <see cref="TweenPunchScale(Node, Vector2, float, int, float)"/>).</summary>
    public static Tween TweenPunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(node, TweenChannels.Position, () => node.AnchoredPosition, v => node.AnchoredPosition = v, duration,
            OscillationTween.Kind.Punch, punch, vibrato, 0, true, elasticity, oneAxis: false);

    /// <summary>Punches the rotation by <paramref name="degrees"/> (see <see cref="TweenPunchScale(Node, Vector2, float, int, float)"/>).</summary>
    public static Tween TweenPunchRotation(this Node node, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Oscillate(node, TweenChannels.Rotation, () => new Vector2(node.LocalRotation, 0), v => node.LocalRotation = v.X, duration,
            OscillationTween.Kind.Punch, new Vector2(degrees, 0), vibrato, 0, true, elasticity, oneAxis: true);

    static Tween Vector(Node node, TweenChannels channels, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Runner(node).Create<Vector2, Vector2Math>(node, node, channels, get, set, to, duration);

    static Tween Scalar(Node node, TweenChannels channels, Func<float> get, Action<float> set, float to, float duration) =>
        Runner(node).Create<float, FloatMath>(node, node, channels, get, set, to, duration);

    static Tween Oscillate(Node node, TweenChannels channels, Func<Vector2> get, Action<Vector2> set, float duration,
        OscillationTween.Kind kind, Vector2 strength, int vibrato, float randomness, bool fadeOut, float elasticity, bool oneAxis) =>
        Runner(node).CreateOscillation(node, node, channels, get, set, duration, kind, strength, vibrato, randomness, fadeOut, elasticity, oneAxis);

    static TweenRunner Runner(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.RequireHost().Tweens;
    }
}
