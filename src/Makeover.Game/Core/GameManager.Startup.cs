using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Loading;

namespace Makeover.Game.Core;

public sealed partial class GameManager
{
    /// <summary>How long the loading view stays after the first panel has opened.</summary>
    public const float LoadingRemoveDelay = 1.5f;

    /// <summary>
    /// Why start-up stopped, once a step has failed; null while it runs and after it succeeded. The
    /// window then shows it (<see cref="StartUpFailureView"/>) and the app exits with an error.
    /// </summary>
    public StartUpFailure? StartUpFailure { get; private set; }

    /// <summary>Set when the player asks to quit from the start-up failure window; the app then closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Set once the first screen (the title, or the face spa) has opened under the loading view.</summary>
    public bool FirstScreenOpened { get; internal set; }

    /// <summary>The failure window, once shown.</summary>
    public StartUpFailureView? StartUpFailureView { get; private set; }

    bool _startUpStopped;

    /// <summary>
    /// Runs the start-up plan in order: each bar step takes at least one frame; a step that fails stops
    /// here and shows why (<see cref="Fail"/>), so the game never waits on the loading view for a step
    /// that will not come. Start-up is done when every step has run.
    /// </summary>
    IEnumerator<Wait?> StartUpSequence()
    {
        foreach (var entry in _startUp.Entries)
        {
            switch (entry.Kind)
            {
                case StartUpPlan.Kind.Bar:
                    yield return Wait.For(Bar(entry.Amount));
                    break;
                case StartUpPlan.Kind.Step:
                    if (!Step(entry.What, () => entry.Run!(this))) yield break;
                    break;
                case StartUpPlan.Kind.Routine:
                    yield return Wait.For(Guarded(entry.What, entry.Routine!));
                    if (StartUpFailure != null) yield break;
                    break;
                case StartUpPlan.Kind.Frame:
                    yield return null;
                    break;
                case StartUpPlan.Kind.RemoveLoadingView:
                    if (loading is { IsAlive: true } view) yield return Wait.For(view.RemoveLoadingView(LoadingRemoveDelay));
                    loading = null;
                    break;
            }
        }
        StartUpDone = true;
    }

    IEnumerator<Wait?> Bar(float amount)
    {
        if (loading is { IsAlive: true } view) return view.SliderGO(amount);
        return OneFrame();

        static IEnumerator<Wait?> OneFrame() { yield return null; }
    }

    /// <summary>Runs one start-up step; when it throws, start-up fails with the step's name and returns false.</summary>
    bool Step(string what, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Fail(StartUpFailure.FromError(what, e));
            return false;
        }
    }

    /// <summary>A routine step: the same as <see cref="Step"/> for each part of <paramref name="routine"/>.</summary>
    IEnumerator<Wait?> Guarded(string what, Func<IEnumerator<Wait?>> makeRoutine)
    {
        IEnumerator<Wait?> routine;
        try
        {
            routine = makeRoutine();
        }
        catch (Exception e)
        {
            Fail(StartUpFailure.FromError(what, e));
            yield break;
        }
        while (true)
        {
            Wait? next;
            try
            {
                if (!routine.MoveNext()) yield break;
                next = routine.Current;
            }
            catch (Exception e)
            {
                Fail(StartUpFailure.FromError(what, e));
                yield break;
            }
            yield return next;
        }
    }

    // A safety net for a fault the steps cannot catch (one inside a routine that a step waits for):
    // the routine ended without finishing, so start-up would otherwise stay on the loading view. It is
    // judged in the next update, which a game manager that is being destroyed does not get.
    void OnStartUpEnded() => _startUpStopped = true;

    void CheckStartUpStopped()
    {
        if (!_startUpStopped || StartUpDone || StartUpFailure != null) return;
        Fail(new StartUpFailure("starting the game", "Start-up stopped on an unexpected error."));
    }

    /// <summary>
    /// Stops start-up for good: logs why, keeps the loading view where it is and shows the failure
    /// window over it. Only the first failure counts.
    /// </summary>
    void Fail(StartUpFailure failure)
    {
        if (StartUpFailure != null) return;
        StartUpFailure = failure;
        var host = Node.RequireHost();
        // Where the file is, or would be: a missing file is looked for in the content folder.
        var onDisk = failure.File is { } file ? host.Resources.PhysicalPath(file) ?? (host.Resources as FileResourceStore)?.Resolve(file) : null;
        host.Log.Error(failure.ToLog(onDisk));
        if (loading is { IsAlive: true } view) view.ShowStopped();
        try
        {
            StartUpFailureView = StartUpFailureView.Show(host, failure, () => QuitRequested = true);
        }
        catch (Exception e)
        {
            // The log and the exit code still tell; the window is what could not be built.
            host.Log.Error("The start-up failure window could not be built", e);
        }
    }
}
