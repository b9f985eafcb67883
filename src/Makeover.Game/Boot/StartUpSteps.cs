using System.Text.Json.Serialization;
using Makeover.Game.Album;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Facespa;
using Makeover.Game.Handspa;
using Makeover.Game.Headspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Boot;

/// <summary>
/// The game's start-up, in order: bring every service up, load the tables, prepare the free-mode saves
/// on the first launch, prepare the art, load the plot and hand spa tables, open the first panel,
/// remove the loading view and finish. The names are what a failure window shows.
/// </summary>
public static class StartUpSteps
{
    /// <summary>Loading-bar amounts of the start-up steps, in order.</summary>
    public static IReadOnlyList<float> LoadingSteps { get; } = [0.1f, 0.3f, 0.5f, 0.7f, 0.8f, 1.0f];

    /// <summary>
    /// Work that needs neither a host nor the window, for a worker thread while the window opens: the
    /// reading code of the tables' row types, built once for the whole process.
    /// </summary>
    public static void WarmUp()
    {
        JsonSerializerContext[] contexts =
        [
            CoreTableJson.Default, MakeupTableJson.Default, AlbumTableJson.Default, FacespaTableJson.Default,
            PlotTableJson.Default, HandspaTableJson.Default, HeadspaTableJson.Default,
            Makeover.Game.Challenge.ChallengeTableJson.Default, Makeover.Game.Challenge.DailyRewardTableJson.Default,
        ];
        foreach (var context in contexts) TableText.WarmUp(context);
    }

    public static StartUpPlan Plan(GameManager.GameType gameType)
    {
        float interstitialInterval = 0, cancelInterstitial = 0;
        return new StartUpPlan()
            .Bar(LoadingSteps[0])
            .Step("starting the game's services", () =>
            {
                SDKManager.Instance.Init();
                CommonTool.Instance.Init();
            })
            .Bar(LoadingSteps[1])
            .Step("loading the game's tables", () =>
            {
                GameDataManager.Instance.LoadTables();
                MakeupData.Instance.LoadItemTables();
                AlbumData.Instance.LoadStickerTables();
                MakeupData.Instance.LoadEvaluationTable();
                SpaTables.Instance.Load();
                PanelController.Instance.Init();
            })
            .Routine("preparing the free-mode saves", () => GameDataManager.Instance.InitFreedomSaves())
            .Bar(LoadingSteps[2])
            .Step("preparing the game's art", gm => LoaderManager.Instance.Init(new AtlasLoader(gm.Node.RequireHost())))
            .Bar(LoadingSteps[3])
            .Step("loading the plot tables", () =>
            {
                DressUp_GameDataMgr.Instance.Init();
                DressUp_PanelController.Instance.Init();
                // Read with the plot tables, so that a missing value stops start-up before any screen opens.
                var global = DressUp_GameDataMgr.Instance.Dic_Global;
                interstitialInterval = GlobalValues.RequireFloat(global, "Interstitialinterval");
                cancelInterstitial = GlobalValues.RequireFloat(global, "Cancelinterstitial");
            })
            .Bar(LoadingSteps[4])
            .Step("preparing the plot art", gm => DressUp_LoaderManager.Instance.Init(new DressUp_AtlasLoader(gm.Node.RequireHost())))
            .Step("loading the hand spa tables", () => HandSpaGameMgr.Instance.Init())
            .Step("loading the head spa tables", () =>
            {
                _ = HeadSpaDataManager.Instance;
                Makeover.Game.Challenge.LevelChallengeDataMgr.Instance.ModeScreens[Makeover.Game.Challenge.ChallengeGameType.hairspa] = HeadSpaPanel.ChallengeModeRoutine;
            })
            .Bar(LoadingSteps[5])
            .Frame()
            .Step("opening the first screen", gm =>
            {
                OpenFirstPanel(gameType);
                gm.FirstScreenOpened = true;
            })
            .RemoveLoadingView()
            .Step("finishing start-up", gm => Finish(gm, interstitialInterval, cancelInterstitial));
    }

    // The first panel must come up: without it the player would be left on an empty screen.
    static void OpenFirstPanel(GameManager.GameType gameType)
    {
        var opened = gameType switch
        {
            GameManager.GameType.Spa => PanelController.Instance.Open<SpaMianPanel>() != null,
            _ => DressUp_PanelController.Instance.Open<PlotStartPanel>() != null,
        };
        var name = gameType == GameManager.GameType.Spa ? nameof(SpaMianPanel) : nameof(PlotStartPanel);
        if (!opened) throw new InvalidOperationException($"the first screen ({name}) could not be built.");
    }

    static void Finish(GameManager gm, float interstitialInterval, float cancelInterstitial)
    {
        var data = GameDataManager.Instance;
        if (data.FirstEnterGameFlag) data.FirstEnterGameFlag = false;
        if (data.GuideEvent_Get(EventName.first_loadend, true)) AnalyticsController.Instance.SendEvent(nameof(EventName.first_loadend));
        gm.openLikeNum();
        gm.Interstitialinterval = gm.InsertitialintervalRest = interstitialInterval;
        gm.Cancelinterstitial = cancelInterstitial;
        gm.loadedTableData = true;
    }
}
