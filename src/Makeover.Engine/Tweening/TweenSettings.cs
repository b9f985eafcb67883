namespace Makeover.Engine.Tweening;

/// <summary>
/// The settings and callbacks of a tween, chained after its starting point:
/// <c>image.TweenAlpha(0, 0.3f).SetEase(Ease.OutSine).SetDelay(1).OnComplete(Hide)</c>. Each returns
/// the tween it was given, so a <see cref="Sequence"/> stays a sequence. Setting a callback replaces
/// the one set before. A killed tween ignores them.
/// </summary>
public static class TweenSettings
{
    /// <summary>
    /// Waits <paramref name="seconds"/> before starting, and again after each <see cref="Tween.Restart"/>.
    /// Set on a tween that already started, it applies from its next restart.
    /// </summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is finite and not negative.");
        EnsurePlaceable(tween, nameof(SetDelay));
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="count"/> loops (-1 or any negative count: without end; 0 counts as 1),
    /// each ending as <paramref name="type"/> says.
    /// </summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        EnsurePlaceable(tween, nameof(SetLoops));
        tween.LoopCount = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopKind = type;
        return tween;
    }

    /// <summary>Tags the tween for <see cref="TweenRunner.KillById"/> and the other id-based controls.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>
    /// Sets the curve. <paramref name="overshoot"/> shapes the back eases (how far past the end) and
    /// the flash eases (how many times the end is reached); <paramref name="period"/> the elastic ones.
    /// </summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Eases.DefaultOvershoot, float period = 0f) where T : Tween
    {
        tween.EaseKind = ease;
        tween.Overshoot = overshoot;
        tween.Period = period;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on unscaled time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Whether the tween is killed when it completes (the default); keep it to restart it later.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>
    /// Makes the given end an offset from the start value (read when the tween starts). With
    /// <see cref="From{T}"/>, set it first: the given value is then an offset from the current one.
    /// </summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween.Started) throw new InvalidOperationException("SetRelative must be called before the tween starts.");
        tween.Relative = relative;
        return tween;
    }

    /// <summary>
    /// Plays from the given value to the current one. With <paramref name="jumpNow"/> (the default) the
    /// current value is read and the property set to the given value at once, so nothing shows the end
    /// value during a delay; without it both are read when the tween starts.
    /// </summary>
    public static T From<T>(this T tween, bool jumpNow = true) where T : Tween
    {
        if (tween.Killed) return tween;
        tween.ApplyFrom(jumpNow);
        return tween;
    }

    /// <summary>Plays a paused tween on (a completed one stays complete: use <see cref="Tween.Restart"/>).</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        tween.PlayCore();
        return tween;
    }

    /// <summary>Pauses the tween where it is. Called right after creation, the tween waits until played.</summary>
    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.PauseCore();
        return tween;
    }

    /// <summary>Runs when the tween starts, after its delay; once.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnStart(callback);
        return tween;
    }

    /// <summary>Runs each time the tween writes its value while playing.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnStepComplete(callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (never for an endless tween unless completed by code).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    /// <summary>Runs once when the tween ends for good; not when its owner node is destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnKill(callback);
        return tween;
    }

    static void EnsurePlaceable(Tween tween, string what)
    {
        if (tween.Parent != null)
            throw new InvalidOperationException($"{what}: a tween inside a sequence is placed by the sequence; set it before placing the tween.");
    }
}
