using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Desktop;
using Makeover.Game.Tests.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>Short ways from a <see cref="BootedGame"/> on the title screen that start-up opened to the plot screens and what they show.</summary>
internal static class PlotScreenSteps
{
    public const string Canvas = "Env/Canvas/";
    public const string Title = Canvas + "PlotStartPanel/";
    public const string Hub = Canvas + "PlotSelectPanel/";
    public const string Dialogue = Canvas + "PlotPanel/";

    /// <summary>
    /// Boots a game; <paramref name="before"/> runs on the fresh host (to seed saved values) before start-up.
    /// A data folder the test gave goes on dispose too: the plot screens' tests never reuse one.
    /// </summary>
    public static BootedGame Boot(string? dataRoot = null, Action<HeadlessHost>? before = null) =>
        new(new BootedGameOptions { DataRoot = dataRoot, BeforeStart = before, DeleteDataRoot = true });

    extension(BootedGame game)
    {
        public GameData Data => GameDataManager.Instance._GameData;
        public DressUp_PanelController Panels => DressUp_PanelController.Instance;

        public T? Get<T>() where T : DressUp_PanelBase => game.Panels.Get<T>() is { IsAlive: true } p ? p : null;

        /// <summary>Closes the promotion panel that a later launch opens over the title, when it is there.</summary>
        public void ClosePromotion()
        {
            if (game.Host.Find("Env/CanvasWindows/MatrixPanel") is not { ActiveInHierarchy: true } panel) return;
            if (FindActive(panel, "close") is not { } close) return;
            game.Click(close.Path);
            game.Step(2);

            static Makeover.Engine.Scene.Node? FindActive(Makeover.Engine.Scene.Node node, string name)
            {
                foreach (var child in node.Children)
                {
                    if (!child.ActiveInHierarchy) continue;
                    if (child.Name == name) return child;
                    if (FindActive(child, name) is { } found) return found;
                }
                return null;
            }
        }

        /// <summary>Opens the hub straight away, as a screen that leads back to it does.</summary>
        public PlotSelectPanelNew OpenHub(params object[] args)
        {
            var hub = game.Panels.Open<PlotSelectPanelNew>(args) ?? throw new InvalidOperationException("The hub did not open.");
            game.Step(2);
            return hub;
        }

        /// <summary>Starts level <paramref name="level"/>'s dialogue as the level card does.</summary>
        public PlotPanel OpenDialogue(int level)
        {
            game.Data.PlotLevel = level;
            var panel = game.Panels.Open<PlotPanel>() ?? throw new InvalidOperationException("The dialogue did not open.");
            game.Step(2);
            return panel;
        }

        /// <summary>Rewarded videos are always (true) or never (false) ready.</summary>
        public void VideosReady(bool ready) => DesktopMediationService.For(game.Host).Readiness = ready ? AdReadiness.Always : AdReadiness.Never;

        /// <summary>Plays the rewarded video on screen to its end, so it pays.</summary>
        public void WatchVideoToTheEnd()
        {
            game.Advance(game.Service.RewardedSeconds + 0.1);
            game.ClickAd("FullScreen/Close");
            game.Step(2);
        }
    }
}
