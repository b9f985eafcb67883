using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Scene;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Boot;

/// <summary>
/// The composition root: builds the start scene of the game on a host and wires the features into the
/// game manager (its start-up plan and its per-frame parts). The app and the tests start here.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Creates the start scene: "Env" with its four layers, the loading view above it and the game
    /// manager, whose start-up routine begins with the first frame.
    /// </summary>
    public static GameManager Start(GameHost host, GameBootOptions? options = null)
    {
        options ??= new GameBootOptions();
        PrepareWorld(host);
        var isPad = EnvBuilder.IsPadScreen(host);
        EnvBuilder.Build(host, isPad);
        var loading = Makeover.Game.Core.Loading.Loading.Create(host, isPad);
        var gameType = (GameManager.GameType)options.GameType;
        var gm = GameManager.Create(host, gameType, loading, StartUpSteps.Plan(gameType),
            [new AdTimers(), new CardLikeTimer(), new FocusReport()]);
        host.ScreenResized += () => EnvBuilder.FitCanvases(host);
        if (options.OpenPanel is { } panel) gm.StartRoutine(OpenWhenStarted(gm, host, panel));
        Makeover.Game.Challenge.OFTData.Of(host).OpensOverHub = options.DailyReward;
        return gm;
    }

    /// <summary>
    /// Makes <paramref name="host"/> this game's world: the current host of the thread, whose layouts
    /// know the game's own component types, whose screens open by name and know their routes to other
    /// features' screens. Whoever creates a host for the game calls this first.
    /// </summary>
    public static void PrepareWorld(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        Makeover.Game.Core.Widgets.WidgetLayouts.Register(host.LayoutComponents);
        Makeover.Game.Makeup.MakeupLayoutTypes.Register(host.LayoutComponents);
        Dress_Matrix.MatrixLayoutTypes.Register(host.LayoutComponents);
        Makeover.Game.Headspa.HeadspaLayoutTypes.Register(host.LayoutComponents);
        Routes.Fill(host);
        WireSaves(host);
        GamePanels.Register(PanelTypes.Of(host));
    }

    // The core's save code names files only after known levels and copies the features' default saves.
    static void WireSaves(GameHost host)
    {
        var saves = FeatureSaves.Of(host);
        saves.IsPlotLevel = level => DressUp_GameDataMgr.Instance.Dic_Pass.ContainsKey(level);
        saves.Face = LocalRoleData.DefaultSave;
        saves.Outfit = PlotLocalData.DefaultSave;
    }

    static IEnumerator<Wait?> OpenWhenStarted(GameManager gm, GameHost host, string panel)
    {
        yield return Wait.Until(() => gm.StartUpDone);
        if (!PlotScreenGallery.TryOpen(gm, panel) && !ChallengeScreenGallery.TryOpen(gm, panel)) PanelOpener.Open(host, panel);
    }
}
