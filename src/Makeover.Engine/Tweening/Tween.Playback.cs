namespace Makeover.Engine.Tweening;

// Moving the play position, and the public controls built on it.
public abstract partial class Tween
{
    double _delayElapsed;
    int _version;

    /// <summary>Changes on every move of the play position, so a loop can tell a callback moved it.</summary>
    private protected int Version => _version;
    bool _completing;

    /// <summary>Goes back to the start and plays again; <paramref name="includeDelay"/> waits out the delay again.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (Killed || Parent != null) return;
        Rewind(includeDelay);
        Paused = false;
    }

    /// <summary>Puts the tween back at its start value and pauses it; <see cref="TweenSettings.Play{T}"/> plays it again.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (Killed || Parent != null) return;
        Paused = true;
        _delayElapsed = includeDelay ? 0 : DelaySeconds;
        if (Started) Goto(0, playback: false);
        Completed = false;
        RequestTakeover();
    }

    /// <summary>
    /// Jumps to the end and completes: <c>OnUpdate</c>, <c>OnStepComplete</c> and <c>OnComplete</c> run,
    /// then the tween is killed if auto-kill is on. An endless tween completes at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        // OnUpdate runs on the way to the end; a Complete from there must not start over.
        if (Killed || Parent != null || Completed || _completing) return;
        _completing = true;
        try { CompleteCore(); }
        finally { _completing = false; }
    }

    void CompleteCore()
    {
        _delayElapsed = DelaySeconds;
        if (NeedsTakeover)
        {
            NeedsTakeover = false;
            Runner.TakeOver(this);
            if (Killed) return;
        }
        if (!Started && !Begin()) return;
        if (LoopCount >= 0)
        {
            Goto(TotalSeconds, playback: true);
            return;
        }
        var endless = LoopCount;
        LoopCount = (int)Math.Min(int.MaxValue - 1, Math.Floor(DurationSeconds > 0 ? Time / DurationSeconds : 0) + 1);
        try { Goto(TotalSeconds, playback: true); }
        finally { LoopCount = endless; }
    }

    /// <summary>
    /// Ends the tween for good and runs <c>OnKill</c>. With <paramref name="complete"/> it first jumps to
    /// the end and completes. A tween inside a sequence is only taken out of it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Killed) return;
        if (complete && Parent == null && !Completed)
        {
            Complete();
            if (Killed) return;
        }
        KillCore(callbacks: true);
    }

    internal void SetDelayCore(double seconds)
    {
        var waiting = _delayElapsed < DelaySeconds;
        DelaySeconds = seconds;
        // A tween already past its delay keeps playing; the new delay counts from the next restart.
        if (Started && !waiting) _delayElapsed = seconds;
    }

    internal void PlayCore()
    {
        if (Killed || Parent != null || !Paused) return;
        Paused = false;
        RequestTakeover();
    }

    internal void PauseCore()
    {
        if (Killed || Parent != null) return;
        Paused = true;
    }

    /// <summary>True while a top-level tween is past its delay and writing its value each frame.</summary>
    internal bool IsWriting => Started && !Paused && !Completed && !Killed && _delayElapsed >= DelaySeconds;

    /// <summary>
    /// Whether this playing top-level tween changes the picture now: false while it waits out its delay,
    /// for a plain timer (no update callback), and on a node that is not shown.
    /// </summary>
    internal bool MovesPicture =>
        _delayElapsed >= DelaySeconds && !(this is TimerTween && _onUpdate == null) && Owner.ActiveInHierarchy;

    /// <summary>Seconds on its own clock until this tween next does something: its delay's end, else its loop's end.</summary>
    internal double SecondsToNextStep()
    {
        if (_delayElapsed < DelaySeconds) return DelaySeconds - _delayElapsed;
        var (_, position) = Split(Time);
        return Math.Max(0, DurationSeconds - position);
    }

    /// <summary>One frame of a top-level tween: the delay, the start, then the new play position.</summary>
    internal void Advance(double delta)
    {
        if (Killed || Paused || Completed || Parent != null) return;
        if (_delayElapsed < DelaySeconds)
        {
            _delayElapsed += delta;
            if (_delayElapsed < DelaySeconds - Epsilon) return;
            delta = Math.Max(0, _delayElapsed - DelaySeconds);
            _delayElapsed = DelaySeconds;
        }
        if (NeedsTakeover)
        {
            NeedsTakeover = false;
            Runner.TakeOver(this);
            if (Killed) return;
        }
        if (!Started && !Begin()) return;
        Goto(Time + delta, playback: true);
    }

    /// <summary>Takes the start values and runs <c>OnStart</c>. False when the tween died doing so.</summary>
    internal bool Begin()
    {
        Started = true;
        try { Capture(); }
        catch (Exception e)
        {
            Fail("start", e);
            return false;
        }
        return Fire(_onStart, "OnStart");
    }

    /// <summary>
    /// Moves the play position to <paramref name="time"/> and writes the value there. With
    /// <paramref name="playback"/> the callbacks of the way run (a rewind moves without them).
    /// </summary>
    internal void Goto(double time, bool playback)
    {
        var version = ++_version;
        var total = TotalSeconds;
        if (time >= total - Epsilon) time = total;
        else if (time < 0 || double.IsNaN(time)) time = 0;
        var (fromLoop, _) = Split(Time);
        var (loop, position) = Split(time);
        Time = time;

        if (loop != fromLoop)
        {
            if (!GuardedCross(fromLoop, loop, playback) || version != _version) return;
            if (playback)
                for (var k = fromLoop; k < loop; k++)
                    if (!Fire(_onStepComplete, "OnStepComplete") || version != _version) return;
        }

        if (!Guarded(loop, Progress(loop, position), playback) || version != _version) return;
        if (playback && (!Fire(_onUpdate, "OnUpdate") || version != _version)) return;

        if (time < total)
        {
            Completed = false;
            return;
        }
        if (Completed) return;
        Completed = true;
        if (!playback) return;
        if (!Fire(_onStepComplete, "OnStepComplete") || version != _version) return;
        if (!Fire(_onComplete, "OnComplete") || version != _version) return;
        if (Completed && Parent == null && AutoKill) KillCore(callbacks: true);
    }

    bool Guarded(long loop, float eased, bool playback)
    {
        try { Render(loop, eased, playback); }
        catch (Exception e)
        {
            Fail("update", e);
            return false;
        }
        return !Killed;
    }

    bool GuardedCross(long fromLoop, long toLoop, bool playback)
    {
        try { CrossLoops(fromLoop, toLoop, playback); }
        catch (Exception e)
        {
            Fail("loop", e);
            return false;
        }
        return !Killed;
    }
}
