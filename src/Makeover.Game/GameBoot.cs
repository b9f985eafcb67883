using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Scene;

namespace Makeover.Game;

/// <summary>Builds the start scene of the game on a host; the app and the tests start here.</summary>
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
        var loading = Core.Loading.Loading.Create(host, isPad);
        var gm = GameManager.Create(host, (GameManager.GameType)options.GameType, loading);
        host.ScreenResized += () => EnvBuilder.FitCanvases(host);
        if (options.OpenPanel is { } panel) gm.StartRoutine(OpenWhenStarted(gm, host, panel));
        return gm;
    }

    /// <summary>
    /// Makes <paramref name="host"/> this game's world: the current host of the thread, whose layouts
    /// know the game's own component types and whose screens open by name. Whoever creates a host for
    /// the game calls this first.
    /// </summary>
    public static void PrepareWorld(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        Core.Widgets.WidgetLayouts.Register(host.LayoutComponents);
        Makeup.MakeupLayoutTypes.Register(host.LayoutComponents);
        GamePanels.Register(PanelTypes.Of(host));
    }

    static IEnumerator<Wait?> OpenWhenStarted(GameManager gm, GameHost host, string panel)
    {
        yield return Wait.Until(() => gm.StartUpDone);
        if (!Plot.Screens.PlotScreenGallery.TryOpen(gm, panel)) PanelOpener.Open(host, panel);
    }
}

/// <summary>Start-up choices that come from the command line or a test.</summary>
public sealed record GameBootOptions
{
    /// <summary>0 opens the plot start panel first, 1 the face spa.</summary>
    public int GameType { get; init; }

    /// <summary>A panel to open by class name once start-up has finished (for a quick look at a screen).</summary>
    public string? OpenPanel { get; init; }
}
