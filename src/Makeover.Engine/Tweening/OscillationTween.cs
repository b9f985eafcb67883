using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

/// <summary>
/// Shakes and punches: the value swings around where it was at the start through a path of points
/// chosen at the start, and comes back to that value at the end. Rotation uses the x axis only.
/// </summary>
internal sealed class OscillationTween : Tween
{
    internal enum Kind { Shake, Punch }

    readonly Func<Vector2> _getter;
    readonly Action<Vector2> _setter;
    readonly Kind _kind;
    readonly Vector2 _strength;
    readonly float _vibrato;
    readonly float _randomness;
    readonly bool _fadeOut;
    readonly float _elasticity;
    readonly bool _oneAxis;
    readonly int _seed;
    Vector2 _base;
    Vector2[] _points = [];

    internal OscillationTween(TweenRunner runner, Node owner, object? target, TweenChannels channels,
        Func<Vector2> getter, Action<Vector2> setter, double duration, Kind kind, Vector2 strength,
        float vibrato, float randomness, bool fadeOut, float elasticity, bool oneAxis, int seed)
        : base(runner, owner, target, channels, duration)
    {
        _getter = getter;
        _setter = setter;
        _kind = kind;
        _strength = strength;
        _vibrato = vibrato;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        _oneAxis = oneAxis;
        _seed = seed;
        EaseKind = Ease.Linear;
    }

    private protected override void Capture()
    {
        _base = _getter();
        // One swing per 1/vibrato seconds, and at least one out and back.
        var swings = Math.Clamp((int)MathF.Round(_vibrato * (float)DurationSeconds), 2, 10_000);
        _points = new Vector2[swings + 1];
        var random = new Random(_seed);
        var angle = (float)(random.NextDouble() * Math.PI * 2);
        for (var i = 1; i < swings; i++)
        {
            var fade = _kind == Kind.Punch || _fadeOut ? 1f - i / (float)swings : 1f;
            if (_kind == Kind.Punch)
            {
                // Out along the punch, back past the start by the elasticity, smaller each time.
                _points[i] = _strength * fade * ((i & 1) == 1 ? 1f : -_elasticity);
            }
            else if (_oneAxis)
            {
                var size = 1f - (float)random.NextDouble() * _randomness / 360f;
                _points[i] = new Vector2(_strength.X * fade * size * ((i & 1) == 1 ? 1f : -1f), 0);
            }
            else
            {
                // Roughly opposite the last swing, turned by up to the randomness either way.
                if (i > 1) angle += MathF.PI + (float)((random.NextDouble() * 2 - 1) * _randomness * Math.PI / 180);
                _points[i] = new Vector2(MathF.Cos(angle) * _strength.X, MathF.Sin(angle) * _strength.Y) * fade;
            }
        }
    }

    internal override void ApplyFrom(bool jumpNow) =>
        throw new NotSupportedException("Shakes and punches swing around the current value; they cannot start from another one.");

    private protected override void Render(long loop, float eased, bool playback)
    {
        var segments = _points.Length - 1;
        if (segments <= 0) { _setter(_base); return; }
        var x = Math.Clamp(eased, 0f, 1f) * segments;
        var i = Math.Min((int)x, segments - 1);
        var f = x - i;
        var smooth = (1f - MathF.Cos(f * MathF.PI)) / 2f;
        _setter(_base + Vector2.Lerp(_points[i], _points[i + 1], smooth));
    }
}
