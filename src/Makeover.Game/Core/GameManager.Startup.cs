using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Loading;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Facespa;
using Makeover.Game.Handspa;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Loading-bar amounts of the start-up steps, in order.</summary>
    public static readonly float[] LoadingSteps = [0.1f, 0.3f, 0.5f, 0.7f, 0.8f, 1.0f];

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
    public bool FirstScreenOpened { get; private set; }

    /// <summary>The failure window, once shown.</summary>
    public StartUpFailureView? StartUpFailureView { get; private set; }

    float _interstitialInterval;
    float _cancelInterstitial;
    bool _startUpStopped;

    /// <summary>
    /// Brings every service up in order, loads the tables, prepares the free-mode saves on the first
    /// launch, opens the first panel and removes the loading view. Each bar step takes at least one frame.
    /// A step that fails stops here and shows why (<see cref="Fail"/>): the game never waits on the
    /// loading view for a step that will not come.
    /// </summary>
    IEnumerator<Wait?> StartUpSequence()
    {
        yield return Wait.For(Bar(LoadingSteps[0]));

        if (!Step("starting the game's services", () =>
            {
                SDKManager.Instance.Init();
                CommonTool.Instance.Init();
            })) yield break;
        yield return Wait.For(Bar(LoadingSteps[1]));

        if (!Step("loading the game's tables", () =>
            {
                GameDataManager.Instance.LoadTables();
                PanelController.Instance.Init();
            })) yield break;
        yield return Wait.For(Guarded("preparing the free-mode saves", GameDataManager.Instance.InitFreedomSaves()));
        if (StartUpFailure != null) yield break;
        yield return Wait.For(Bar(LoadingSteps[2]));

        if (!Step("preparing the game's art", () => LoaderManager.Instance.Init(new AtlasLoader()))) yield break;
        yield return Wait.For(Bar(LoadingSteps[3]));

        if (!Step("loading the plot tables", () =>
            {
                DressUp_GameDataMgr.Instance.Init();
                DressUp_PanelController.Instance.Init();
                ReadAdTimings();
            })) yield break;
        yield return Wait.For(Bar(LoadingSteps[4]));

        if (!Step("preparing the plot art", () => DressUp_LoaderManager.Instance.Init(new DressUp_AtlasLoader()))) yield break;
        if (!Step("loading the hand spa tables", () => HandSpaGameMgr.Instance.Init())) yield break;
        yield return Wait.For(Bar(LoadingSteps[5]));

        yield return null;

        if (!Step("opening the first screen", OpenFirstPanel)) yield break;
        if (loading is { IsAlive: true } view) yield return Wait.For(view.RemoveLoadingView(LoadingRemoveDelay));

        Step("finishing start-up", FinishStartUp);
    }

    IEnumerator<Wait?> Bar(float amount)
    {
        if (loading is { IsAlive: true } view) return view.SliderGO(amount);
        return OneFrame();

        static IEnumerator<Wait?> OneFrame() { yield return null; }
    }

    // The first panel must come up: without it the player would be left on an empty screen.
    void OpenFirstPanel()
    {
        var opened = gameType switch
        {
            GameType.Spa => PanelController.Instance.Open<SpaMianPanel>() != null,
            _ => DressUp_PanelController.Instance.Open<PlotStartPanel>() != null,
        };
        var name = gameType == GameType.Spa ? nameof(SpaMianPanel) : nameof(PlotStartPanel);
        if (!opened) throw new InvalidOperationException($"the first screen ({name}) could not be built.");
        FirstScreenOpened = true;
    }

    // Read with the plot tables, so that a missing value stops start-up before any screen opens.
    void ReadAdTimings()
    {
        var global = DressUp_GameDataMgr.Instance.Dic_Global;
        _interstitialInterval = GlobalValues.RequireFloat(global, "Interstitialinterval");
        _cancelInterstitial = GlobalValues.RequireFloat(global, "Cancelinterstitial");
    }

    void FinishStartUp()
    {
        var data = GameDataManager.Instance;
        if (data.FirstEnterGameFlag) data.FirstEnterGameFlag = false;
        loading = null;
        if (data.GuideEvent_Get(EventName.first_loadend, true)) AnalyticsController.Instance.SendEvent(nameof(EventName.first_loadend));
        openLikeNum();

        Interstitialinterval = InsertitialintervalRest = _interstitialInterval;
        Cancelinterstitial = _cancelInterstitial;
        loadedTableData = true;
        StartUpDone = true;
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
    IEnumerator<Wait?> Guarded(string what, IEnumerator<Wait?> routine)
    {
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
