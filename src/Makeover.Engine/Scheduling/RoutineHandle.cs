namespace Makeover.Engine.Scheduling;

/// <summary>A running routine. Stopping it is safe at any time, also from inside itself.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator<Wait?>> Stack = new();
    internal double ResumeAt = double.NegativeInfinity;
    internal bool ResumeRealtime;
    internal Func<bool>? Until;
    internal bool AtEndOfFrame;
    internal long StartedFrame;

    internal RoutineHandle(object owner, IEnumerator<Wait?> routine, string name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    public object Owner { get; }
    public string Name { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Raised once when the routine ends, by finishing, by Stop or with its host node.</summary>
    public event Action? Ended;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Ended?.Invoke();
        Ended = null;
    }

    internal void Finish() => Stop();
}
