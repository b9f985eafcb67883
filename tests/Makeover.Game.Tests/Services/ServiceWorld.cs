using System.Text;
using System.Text.Json.Nodes;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

/// <summary>A booted game on the headless host, with readers for the service files.</summary>
internal sealed class ServiceWorld : IDisposable
{
    ServiceWorld(HeadlessHost h, GameManager gm)
    {
        H = h;
        Gm = gm;
    }

    public HeadlessHost H { get; }
    public GameManager Gm { get; }
    public GameHost Host => H.Host;
    public ADS_Mediation Ads => (ADS_Mediation)AdsController.Instance.AdsInstance!;
    public DesktopMediationService Service => (DesktopMediationService)Ads.Service;
    public AdOverlayView View => Service.View;

    /// <summary>Starts the game and runs its start-up to the end; <paramref name="before"/> runs on the fresh host first.</summary>
    public static ServiceWorld Boot(string? dataRoot = null, FakeClock? clock = null, Action<HeadlessHost>? before = null, float step = HeadlessHost.DefaultStep)
    {
        var h = new HeadlessHost(dataRoot: dataRoot, clock: clock) { StepSeconds = step };
        before?.Invoke(h);
        var gm = GameBoot.Start(h.Host);
        h.StepUntil(() => gm.StartUpDone, 10, "start-up");
        return new ServiceWorld(h, gm);
    }

    /// <summary>Boots with ads always ready and the interstitial interval already over.</summary>
    public static ServiceWorld BootReadyForAds()
    {
        var w = Boot(step: 0.05f);
        w.Service.Readiness = AdReadiness.Always;
        w.H.Advance(w.Gm.Interstitialinterval + 0.1);
        return w;
    }

    /// <summary>Every line of a service file, flushed first.</summary>
    public List<JsonObject> Lines(string file)
    {
        JsonLinesLog.For(Host, file).Flush();
        var bytes = Host.Saves.ReadAllBytes(file);
        if (bytes == null) return new();
        return Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => (JsonObject)JsonNode.Parse(l)!).ToList();
    }

    /// <summary>Analytics events of one service ("product" or "app") and name.</summary>
    public List<JsonObject> Events(string service, string name) =>
        Lines(ServiceSettings.AnalyticsFile)
            .Where(l => (string?)l["service"] == service && (string?)l["type"] == "event" && (string?)l["name"] == name).ToList();

    /// <summary>The text parameters of the app-analytics events of that name, in order.</summary>
    public List<Dictionary<string, string>> AppParams(string name) =>
        Events(AppAnalyticsService.ServiceName, name)
            .Select(e => e["params"]!.AsObject().ToDictionary(p => p.Key, p => (string)p.Value!)).ToList();

    /// <summary>Attribution events of that name, with their parameters.</summary>
    public List<Dictionary<string, string>> Attribution(string name) =>
        Lines(ServiceSettings.AttributionFile)
            .Where(l => (string?)l["event"] == name)
            .Select(e => e["params"]!.AsObject().ToDictionary(p => p.Key, p => (string)p.Value!)).ToList();

    /// <summary>Toasts on screen now.</summary>
    public int ActiveToasts =>
        Host.Find("Env/CanvasTips")?.Children.Count(c => c.ActiveSelf && c.Name.StartsWith("Tip", StringComparison.Ordinal)) ?? 0;

    /// <summary>Clicks a node of the ad overlay by its path under the overlay root.</summary>
    public void ClickAd(string path) => H.Click(View.Node.Name + "/" + path);

    public bool ErrorsLogged => H.Log.Lines.Any(l => l.Level == LogLevel.Error);

    public void Dispose() => H.Dispose();
}
