namespace Makeover.Engine.Scheduling;

/// <summary>
/// What a routine waits for before its next step. Yielding null waits one frame.
/// </summary>
public abstract class Wait
{
    Wait() { }

    /// <summary>Resume in the next frame's routine pass.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after this frame's late update and layout, before drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);
    public static Wait SecondsRealtime(float seconds) => new SecondsWait(seconds, true);
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Runs another routine inside this one and resumes when it ends.</summary>
    public static Wait For(IEnumerator<Wait?> routine) => new NestedWait(routine);

    /// <summary>Resumes when an already running routine ends.</summary>
    public static Wait For(RoutineHandle handle) => new UntilWait(() => !handle.IsRunning);

    internal sealed class NextFrameWait : Wait;
    internal sealed class EndOfFrameWait : Wait;
    internal sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Realtime { get; } = realtime;
    }
    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
    internal sealed class NestedWait(IEnumerator<Wait?> routine) : Wait
    {
        public IEnumerator<Wait?> Routine { get; } = routine;
    }
}
