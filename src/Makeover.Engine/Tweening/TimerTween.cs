using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

/// <summary>A tween of nothing: only its time and callbacks matter (timers, repeats).</summary>
internal sealed class TimerTween : Tween
{
    internal TimerTween(TweenRunner runner, Node owner, double duration)
        : base(runner, owner, null, TweenChannels.None, duration)
    {
        EaseKind = Ease.Linear;
    }

    private protected override void Capture() { }

    internal override void ApplyFrom(bool jumpNow) =>
        throw new NotSupportedException("A timer has no value to start from.");

    private protected override void Render(long loop, float eased, bool playback) { }
}
