using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

/// <summary>Short ways from a <see cref="BootedGame"/> to the simulated ad service and its overlay.</summary>
internal static class ServiceSteps
{
    /// <summary>Boots a game (see <see cref="BootedGame"/>); <paramref name="before"/> runs on the fresh host first.</summary>
    public static BootedGame Boot(string? dataRoot = null, FakeClock? clock = null, Action<HeadlessHost>? before = null, float step = HeadlessHost.DefaultStep) =>
        new(new BootedGameOptions { DataRoot = dataRoot, Clock = clock, BeforeStart = before, StepSeconds = step });

    /// <summary>Boots with ads always ready and the interstitial interval already over.</summary>
    public static BootedGame BootReadyForAds()
    {
        var w = Boot(step: 0.05f);
        w.Service.Readiness = AdReadiness.Always;
        w.Advance(w.Gm.Interstitialinterval + 0.1);
        return w;
    }

    extension(BootedGame game)
    {
        public ADS_Mediation Ads => (ADS_Mediation)AdsController.Instance.AdsInstance!;
        public DesktopMediationService Service => (DesktopMediationService)game.Ads.Service;
        public AdOverlayView View => game.Service.View;

        /// <summary>Clicks a node of the ad overlay by its path under the overlay root.</summary>
        public void ClickAd(string path) => game.Click(game.View.Node.Name + "/" + path);
    }
}
