using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

/// <summary>
/// A running animation of a value over time, and the handle that controls it. Tweens are made by the
/// starting points (<see cref="NodeTweens"/>, <see cref="WidgetTweens"/>, <see cref="TweenRunner.To(Node, Func{float}, Action{float}, float, float)"/>)
/// and configured with the settings of <see cref="TweenSettings"/>; the host's <see cref="TweenRunner"/>
/// advances them once a frame, after the update of components and before their late update.
/// </summary>
/// <remarks>
/// <para>Life of a tween: it waits out its delay, then starts (its start value is read now, so tweens
/// chained in a sequence start where the previous one ended, and <c>OnStart</c> runs), plays its loops,
/// completes (<c>OnComplete</c>) and, with auto-kill on (the default), is killed (<c>OnKill</c>).
/// <c>OnKill</c> runs once whenever a tween ends for good: killed by code, by target or id, after its
/// completion, when another tween takes over its property, or after an exception in one of its callbacks.
/// The one exception: when the owner node is destroyed its tweens are dropped silently, with no callback
/// at all, because the objects those callbacks would touch are gone.</para>
/// <para>Scaled game time drives tweens unless <see cref="TweenSettings.SetUpdate{T}"/> asks for
/// unscaled time. An exception thrown by a callback, a getter or a setter is logged on the host's log and
/// kills that tween only; the frame goes on.</para>
/// <para>A tween placed in a <see cref="Sequence"/> is driven by it: Play, Pause, Restart, Rewind and
/// Complete on the inner tween do nothing, and Kill takes it out of the sequence.</para>
/// </remarks>
public abstract partial class Tween
{
    /// <summary>Times this close to an end count as the end, so float steps land exactly on it.</summary>
    internal const double Epsilon = 1e-5;

    Action? _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill;

    private protected Tween(TweenRunner runner, Node owner, object? target, TweenChannels channels, double duration)
    {
        Runner = runner;
        Owner = owner;
        Target = target;
        Channels = channels;
        DurationSeconds = duration;
        EaseKind = runner.DefaultEase;
    }

    internal TweenRunner Runner { get; }
    internal TweenChannels Channels { get; }

    // Settings, written through TweenSettings.
    internal double DurationSeconds;
    internal double DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal Ease EaseKind;
    internal float Overshoot = Eases.DefaultOvershoot;
    internal float Period;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Relative;

    // State.
    internal Sequence? Parent;
    internal bool Killed;
    internal bool Started;
    internal bool Paused;
    internal bool Completed;
    internal bool NeedsTakeover = true;

    /// <summary>The node whose destruction drops this tween.</summary>
    public Node Owner { get; }

    /// <summary>The object whose property is animated: the node, a widget, or null for plain values.</summary>
    public object? Target { get; }

    /// <summary>The id given by <see cref="TweenSettings.SetId{T}"/>, for <see cref="TweenRunner.KillById"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => (float)DurationSeconds;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay => (float)DelaySeconds;

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops => LoopCount;

    /// <summary>What happens at the end of each loop.</summary>
    public LoopType LoopType => LoopKind;

    /// <summary>The curve of each loop.</summary>
    public Ease Ease => EaseKind;

    /// <summary>Seconds of all loops, without the delay; infinity for an endless tween.</summary>
    public float TotalDuration => (float)TotalSeconds;

    /// <summary>Seconds played since the start, over all loops, without the delay.</summary>
    public float Elapsed => (float)Time;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops
    {
        get
        {
            if (Completed && LoopCount > 0) return LoopCount;
            if (DurationSeconds <= 0) return 0;
            return (int)Math.Min(int.MaxValue, Math.Floor(Time / DurationSeconds));
        }
    }

    /// <summary>False once the tween was killed; a dead handle ignores every call.</summary>
    public bool IsActive => !Killed;

    /// <summary>True while the tween is alive, not paused and not complete (inside a sequence: while the sequence plays).</summary>
    public bool IsPlaying => !Killed && (Parent != null ? Root.IsPlaying : !Paused && !Completed);

    /// <summary>True once the tween has played to its end (and until it is rewound).</summary>
    public bool IsComplete => Completed;

    /// <summary>True once the delay has passed and the start value was taken.</summary>
    public bool IsStarted => Started;

    /// <summary>True when the tween was placed in a sequence.</summary>
    public bool IsInSequence => Parent != null;

    internal double TotalSeconds => LoopCount < 0 ? double.PositiveInfinity : DurationSeconds * LoopCount;

    /// <summary>Play position after the delay, in seconds over all loops.</summary>
    internal double Time { get; private set; }

    /// <summary>The outermost sequence holding this tween, or the tween itself.</summary>
    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    internal void SetOnStart(Action? a) => _onStart = a;
    internal void SetOnUpdate(Action? a) => _onUpdate = a;
    internal void SetOnStepComplete(Action? a) => _onStepComplete = a;
    internal void SetOnComplete(Action? a) => _onComplete = a;
    internal void SetOnKill(Action? a) => _onKill = a;

    /// <summary>Reads the start (and end) values; called once, when the tween first starts.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the value for one loop at eased progress <paramref name="eased"/>.</summary>
    private protected abstract void Render(long loop, float eased, bool playback);

    /// <summary>Called when the play position moves into another loop, before the new position is rendered.</summary>
    private protected virtual void CrossLoops(long fromLoop, long toLoop, bool playback) { }

    /// <summary>Writes the value from before the start (used by sequences playing backwards past it).</summary>
    internal virtual void RenderBeforeStart() => Render(0, 0f, playback: false);

    internal void RenderBeforeStartGuarded()
    {
        Time = 0;
        Completed = false;
        try { RenderBeforeStart(); }
        catch (Exception e) { Fail("update", e); }
    }

    /// <summary>Makes the next start of this tween (or of the tweens inside it) take over their properties.</summary>
    internal virtual void RequestTakeover() => NeedsTakeover = true;

    /// <summary>Called by <see cref="TweenSettings.From{T}"/>; tweens that cannot start from a value throw <see cref="NotSupportedException"/>.</summary>
    internal abstract void ApplyFrom(bool jumpNow);

    internal virtual void KillChildren(bool callbacks) { }

    internal virtual void DropChildrenOwnedBy(Node node) { }

    /// <summary>The eased progress of a loop, running backwards on the odd loops of a yoyo.</summary>
    private protected float Progress(long loop, double position)
    {
        var d = DurationSeconds;
        var u = d > 0 ? (float)(position / d) : 1f;
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        return Eases.Evaluate(EaseKind, u, Overshoot, Period);
    }

    /// <summary>Loop index and position in the loop of a play time; the final end belongs to the last loop.</summary>
    (long Loop, double Position) Split(double time)
    {
        var d = DurationSeconds;
        if (LoopCount > 0 && time >= TotalSeconds) return (LoopCount - 1, d);
        if (d <= 0) return (0, 0);
        var k = (long)Math.Floor(time / d);
        var pos = time - k * d;
        return (k, Math.Clamp(pos, 0, d));
    }

    /// <summary>Runs a callback; an exception is logged and kills this tween. False when the tween died.</summary>
    private protected bool Fire(Action? callback, string what)
    {
        if (callback == null) return !Killed;
        try { callback(); }
        catch (Exception e)
        {
            Fail(what, e);
            return false;
        }
        return !Killed;
    }

    internal void Fail(string what, Exception e)
    {
        Runner.Host.Log.Error($"{Describe()} {what}", e);
        KillCore(callbacks: true);
    }

    internal string Describe()
    {
        var name = GetType().Name.Split('`')[0];
        return Id == null ? $"{name} on '{Owner.Path}'" : $"{name} '{Id}' on '{Owner.Path}'";
    }

    internal void KillCore(bool callbacks)
    {
        if (Killed) return;
        Killed = true;
        KillChildren(callbacks);
        if (!callbacks || _onKill == null) return;
        var onKill = _onKill;
        try { onKill(); }
        catch (Exception e) { Runner.Host.Log.Error($"{Describe()} OnKill", e); }
    }

    public override string ToString() => Describe();
}
