using Makeover.Engine.Scheduling;

namespace Makeover.Game.Core;

/// <summary>
/// The ordered steps the game manager runs at start-up: work, routines, loading-bar amounts and frame
/// breaks. The composition root fills it, so the game manager knows no feature; it runs each step in
/// order and stops at the first that fails, naming it.
/// </summary>
public sealed class StartUpPlan
{
    internal enum Kind { Bar, Step, Routine, Frame, RemoveLoadingView }

    internal sealed record Entry(Kind Kind, string What, float Amount = 0, Action<GameManager>? Run = null, Func<IEnumerator<Wait?>>? Routine = null);

    readonly List<Entry> _entries = [];

    internal IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Moves the loading bar to <paramref name="amount"/>; takes at least one frame.</summary>
    public StartUpPlan Bar(float amount) => Add(new Entry(Kind.Bar, "loading", amount));

    /// <summary>Runs <paramref name="run"/>; when it throws, start-up fails with <paramref name="what"/>.</summary>
    public StartUpPlan Step(string what, Action run) => Step(what, _ => run());

    /// <summary>A step that works on the game manager that runs it.</summary>
    public StartUpPlan Step(string what, Action<GameManager> run) => Add(new Entry(Kind.Step, what, Run: run));

    /// <summary>Runs the routine made by <paramref name="routine"/> (made when its turn comes), each part guarded like a step.</summary>
    public StartUpPlan Routine(string what, Func<IEnumerator<Wait?>> routine) => Add(new Entry(Kind.Routine, what, Routine: routine));

    /// <summary>Waits one frame.</summary>
    public StartUpPlan Frame() => Add(new Entry(Kind.Frame, "waiting a frame"));

    /// <summary>Fades the loading view out (<see cref="GameManager.LoadingRemoveDelay"/>) and lets it go.</summary>
    public StartUpPlan RemoveLoadingView() => Add(new Entry(Kind.RemoveLoadingView, "removing the loading view"));

    StartUpPlan Add(Entry entry)
    {
        _entries.Add(entry);
        return this;
    }
}
