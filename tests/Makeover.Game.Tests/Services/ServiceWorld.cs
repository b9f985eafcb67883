using System.Text.Json.Nodes;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

/// <summary>A <see cref="BootedGame"/> with short ways to the simulated ad service and its overlay.</summary>
internal sealed class ServiceWorld : IDisposable
{
    public ServiceWorld(BootedGame game) => Game = game;

    public BootedGame Game { get; }
    public HeadlessHost H => Game.Headless;
    public GameManager Gm => Game.Gm;
    public GameHost Host => Game.Host;
    public ADS_Mediation Ads => (ADS_Mediation)AdsController.Instance.AdsInstance!;
    public DesktopMediationService Service => (DesktopMediationService)Ads.Service;
    public AdOverlayView View => Service.View;

    /// <summary>Boots a game (see <see cref="BootedGame"/>); <paramref name="before"/> runs on the fresh host first.</summary>
    public static ServiceWorld Boot(string? dataRoot = null, FakeClock? clock = null, Action<HeadlessHost>? before = null, float step = HeadlessHost.DefaultStep) =>
        new(new BootedGame(new BootedGameOptions { DataRoot = dataRoot, Clock = clock, BeforeStart = before, StepSeconds = step }));

    /// <summary>Boots with ads always ready and the interstitial interval already over.</summary>
    public static ServiceWorld BootReadyForAds()
    {
        var w = Boot(step: 0.05f);
        w.Service.Readiness = AdReadiness.Always;
        w.H.Advance(w.Gm.Interstitialinterval + 0.1);
        return w;
    }

    public List<JsonObject> Lines(string file) => Game.Lines(file);

    public List<JsonObject> Events(string service, string name) => Game.Events(service, name);

    public List<Dictionary<string, string>> AppParams(string name) => Game.AppParams(name);

    public List<Dictionary<string, string>> Attribution(string name) => Game.Attribution(name);

    public int ActiveToasts => Game.ActiveToasts;

    /// <summary>Clicks a node of the ad overlay by its path under the overlay root.</summary>
    public void ClickAd(string path) => H.Click(View.Node.Name + "/" + path);

    public bool ErrorsLogged => Game.ErrorsLogged;

    public void Dispose() => Game.Dispose();
}
