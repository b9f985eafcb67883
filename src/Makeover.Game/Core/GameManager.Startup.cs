using System.Globalization;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Facespa;
using Makeover.Game.Handspa;
using Makeover.Game.Plot;
using Makeover.Game.Services;

namespace Makeover.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Loading-bar amounts of the start-up steps, in order.</summary>
    public static readonly float[] LoadingSteps = [0.1f, 0.3f, 0.5f, 0.7f, 0.8f, 1.0f];

    /// <summary>How long the loading view stays after the first panel has opened.</summary>
    public const float LoadingRemoveDelay = 1.5f;

    /// <summary>
    /// Brings every service up in order, loads the tables, prepares the free-mode saves on the first
    /// launch, opens the first panel and removes the loading view. Each bar step takes at least one frame.
    /// </summary>
    IEnumerator<Wait?> StartUpSequence()
    {
        yield return Wait.For(Bar(LoadingSteps[0]));

        SDKManager.Instance.Init();
        CommonTool.Instance.Init();
        yield return Wait.For(Bar(LoadingSteps[1]));

        GameDataManager.Instance.LoadTables();
        PanelController.Instance.Init();
        yield return Wait.For(GameDataManager.Instance.InitFreedomSaves());
        yield return Wait.For(Bar(LoadingSteps[2]));

        LoaderManager.Instance.Init(new AtlasLoader());
        yield return Wait.For(Bar(LoadingSteps[3]));

        DressUp_GameDataMgr.Instance.Init();
        DressUp_PanelController.Instance.Init();
        yield return Wait.For(Bar(LoadingSteps[4]));

        DressUp_LoaderManager.Instance.Init(new DressUp_AtlasLoader());
        HandSpaGameMgr.Instance.Init();
        yield return Wait.For(Bar(LoadingSteps[5]));

        yield return null;

        switch (gameType)
        {
            case GameType.Spa: PanelController.Instance.Open<SpaMianPanel>(); break;
            case GameType.Normal: DressUp_PanelController.Instance.Open<PlotStartPanel>(); break;
        }
        if (loading is { IsAlive: true } view) yield return Wait.For(view.RemoveLoadingView(LoadingRemoveDelay));

        FinishStartUp();
    }

    IEnumerator<Wait?> Bar(float amount)
    {
        if (loading is { IsAlive: true } view) return view.SliderGO(amount);
        return OneFrame();

        static IEnumerator<Wait?> OneFrame() { yield return null; }
    }

    void FinishStartUp()
    {
        var data = GameDataManager.Instance;
        if (data.FirstEnterGameFlag) data.FirstEnterGameFlag = false;
        loading = null;
        if (data.GuideEvent_Get(EventName.first_loadend, true)) AnalyticsController.Instance.SendEvent(nameof(EventName.first_loadend));
        openLikeNum();

        var global = DressUp_GameDataMgr.Instance.Dic_Global;
        Interstitialinterval = InsertitialintervalRest = ParseGlobal(global, "Interstitialinterval");
        Cancelinterstitial = ParseGlobal(global, "Cancelinterstitial");
        loadedTableData = true;
        StartUpDone = true;
    }

    // A missing key stops start-up here, as a missing table does: the configuration is broken.
    static float ParseGlobal(Dictionary<string, GlobalClass> global, string key) =>
        float.Parse(global[key].param1 ?? "", NumberStyles.Float, CultureInfo.InvariantCulture);
}
