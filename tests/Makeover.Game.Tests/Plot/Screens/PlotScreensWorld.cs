using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Desktop;
using Makeover.Game.Tests.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>
/// A <see cref="BootedGame"/> standing on the title screen that start-up opened, with short ways to
/// reach the plot screens and read what they show.
/// </summary>
internal sealed class PlotScreensWorld : IDisposable
{
    public const string Canvas = "Env/Canvas/";
    public const string Title = Canvas + "PlotStartPanel/";
    public const string Hub = Canvas + "PlotSelectPanel/";
    public const string Dialogue = Canvas + "PlotPanel/";

    public PlotScreensWorld(BootedGame game)
    {
        Game = game;
        World = new ServiceWorld(game);
    }

    public BootedGame Game { get; }
    public ServiceWorld World { get; }
    public HeadlessHost H => Game.Headless;
    public GameHost Host => Game.Host;
    public GameData Data => GameDataManager.Instance._GameData;
    public DressUp_PanelController Panels => DressUp_PanelController.Instance;

    /// <summary>Boots a game; <paramref name="before"/> runs on the fresh host (to seed saved values) before start-up.</summary>
    public static PlotScreensWorld Boot(string? dataRoot = null, Action<HeadlessHost>? before = null) =>
        new(new BootedGame(new BootedGameOptions { DataRoot = dataRoot, BeforeStart = before }));

    public T? Get<T>() where T : DressUp_PanelBase => Panels.Get<T>() is { IsAlive: true } p ? p : null;

    /// <summary>Opens the hub straight away, as a screen that leads back to it does.</summary>
    public PlotSelectPanelNew OpenHub(params object[] args)
    {
        var hub = Panels.Open<PlotSelectPanelNew>(args) ?? throw new InvalidOperationException("The hub did not open.");
        H.Step(2);
        return hub;
    }

    /// <summary>Starts level <paramref name="level"/>'s dialogue as the level card does.</summary>
    public PlotPanel OpenDialogue(int level)
    {
        Data.PlotLevel = level;
        var panel = Panels.Open<PlotPanel>() ?? throw new InvalidOperationException("The dialogue did not open.");
        H.Step(2);
        return panel;
    }

    public Node Node(string path) => Game.Node(path);

    public bool Shows(string path) => Game.Shows(path);

    public string TextAt(string path) => Game.TextAt(path);

    public void Click(string path) => Game.Click(path);

    /// <summary>Rewarded videos are always (true) or never (false) ready.</summary>
    public void VideosReady(bool ready) => DesktopMediationService.For(Host).Readiness = ready ? AdReadiness.Always : AdReadiness.Never;

    /// <summary>Plays the rewarded video on screen to its end, so it pays.</summary>
    public void WatchVideoToTheEnd()
    {
        H.Advance(World.Service.RewardedSeconds + 0.1);
        World.ClickAd("FullScreen/Close");
        H.Step(2);
    }

    public IEnumerable<string> Errors => Game.Errors;

    // A data folder the test gave goes too: the dialogue screens' tests never reuse one.
    public void Dispose()
    {
        Game.Dispose();
        HeadlessHost.DeleteFolder(H.DataRoot);
    }
}
