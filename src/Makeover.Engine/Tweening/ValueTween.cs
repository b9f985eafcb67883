/*
 * Moves a value between two ends and writes it through the setter. Capture works out both ends
 * from the getter and the argument, and Render only reads them, so Capture must run first.
 * ApplyFrom, allowed only before the start, makes the argument the starting end.
 */
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

/// <summary>A tween of one value from a start to an end through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, IValueMath<T>
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly T _argument;
    T _start;
    T _end;
    bool _captured;
    bool _from;

    internal ValueTween(TweenRunner runner, Node owner, object? target, TweenChannels channels,
        Func<T> getter, Action<T> setter, T end, double duration)
        : base(runner, owner, target, channels, duration)
    {
        _getter = getter;
        _setter = setter;
        _argument = end;
    }

    private protected override void Capture()
    {
        if (_captured) return;
        var current = _getter();
        // With a current value of 10 and an argument of 4, a relative tween runs 10 to 14, or 14
        // to 10 when _from is set.
        var given = Relative ? TMath.Add(current, _argument) : _argument;
        if (_from) { _start = given; _end = current; }
        else { _start = current; _end = given; }
        _captured = true;
    }

    internal override void ApplyFrom(bool jumpNow)
    {
        if (Started) throw new InvalidOperationException("From must be set before the tween starts.");
        _from = true;
        if (!jumpNow) return;
        _captured = false;
        Capture();
        _setter(_start);
    }

    private protected override void Render(long loop, float eased, bool playback)
    {
        var value = TMath.Lerp(_start, _end, eased);
        // Loop 2 of a 0 to 10 tween is shifted by 20, so it runs 20 to 30.
        if (LoopKind == LoopType.Incremental && loop > 0)
            value = TMath.Add(value, TMath.Scale(TMath.Subtract(_end, _start), loop));
        _setter(value);
    }
}
