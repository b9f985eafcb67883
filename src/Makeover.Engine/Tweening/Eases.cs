namespace Makeover.Engine.Tweening;

/// <summary>The ease curves: one pure function from linear progress to eased progress.</summary>
public static class Eases
{
    /// <summary>The overshoot of the back eases that makes them swing about 10 % past the end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Eased progress for linear progress <paramref name="t"/> (clamped to 0..1). Every curve gives 0 at
    /// 0 and 1 at 1; back and elastic curves leave the 0..1 range in between.
    /// </summary>
    /// <param name="ease">The curve.</param>
    /// <param name="t">Linear progress, 0 at the start and 1 at the end.</param>
    /// <param name="overshoot">
    /// Back eases: how far they swing past the ends (0 gives a plain cubic). Flash eases: how many
    /// times the value reaches the end, rounded, at least 1 (the default 1.70158 rounds to 2).
    /// Other curves ignore it.
    /// </param>
    /// <param name="period">
    /// Elastic eases: the length of one wobble as a fraction of the tween (0 or less picks 0.3, or
    /// 0.45 for <see cref="Ease.InOutElastic"/>). Other curves ignore it.
    /// </param>
    /// <remarks>
    /// The flash eases make the value travel between start and end in an odd number of straight legs,
    /// 2n − 1 for n = the rounded overshoot, so it lands on the end: with n = 2 it goes start → end →
    /// start → end. The legs are laid over warped time: <see cref="Ease.Flash"/> keeps them evenly
    /// spaced, <see cref="Ease.InFlash"/> uses t² (the flashes speed up), <see cref="Ease.OutFlash"/>
    /// 1 − (1 − t)² (they slow down) and <see cref="Ease.InOutFlash"/> the in-out quad curve.
    /// </remarks>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        if (float.IsNaN(t) || t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;
            case Ease.InBack: return InBack(t, overshoot);
            case Ease.OutBack: return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack:
                return t < 0.5f ? InBack(2f * t, overshoot) / 2f : (2f - InBack(2f - 2f * t, overshoot)) / 2f;
            case Ease.InElastic: return 1f - OutElastic(1f - t, period > 0 ? period : 0.3f);
            case Ease.OutElastic: return OutElastic(t, period > 0 ? period : 0.3f);
            case Ease.InOutElastic:
                {
                    var p = period > 0 ? period : 0.45f;
                    return t < 0.5f ? (1f - OutElastic(1f - 2f * t, p)) / 2f : (1f + OutElastic(2f * t - 1f, p)) / 2f;
                }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash: return FlashLegs(t, overshoot);
            case Ease.InFlash: return FlashLegs(t * t, overshoot);
            case Ease.OutFlash: return FlashLegs(1f - (1f - t) * (1f - t), overshoot);
            case Ease.InOutFlash: return FlashLegs(InOut(t, 2), overshoot);
            default: return t;
        }
    }

    static float In(float t, int power) => Pow(t, power);

    static float Out(float t, int power) => 1f - Pow(1f - t, power);

    static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f * t, power) / 2f : 1f - Pow(2f - 2f * t, power) / 2f;

    static float Pow(float x, int power)
    {
        var r = x;
        for (var i = 1; i < power; i++) r *= x;
        return r;
    }

    // Backs off by the overshoot before heading for the end; the out and in-out forms mirror it.
    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float OutElastic(float t, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float FlashLegs(float warped, float overshoot)
    {
        var reaches = float.IsNaN(overshoot) ? 1 : Math.Max(1, (int)MathF.Round(Math.Min(overshoot, 1000f)));
        var legs = 2 * reaches - 1;
        var x = warped * legs;
        var leg = Math.Min((int)x, legs - 1);
        var f = x - leg;
        return (leg & 1) == 0 ? f : 1f - f;
    }
}
