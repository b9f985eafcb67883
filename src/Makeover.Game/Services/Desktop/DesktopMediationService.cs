using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// Our ad mediation service for the desktop: ads are simulated on screen (<see cref="AdOverlayView"/>)
/// from our own art, and nothing is fetched or sent. An ad unit becomes ready as <see cref="Readiness"/>
/// says; a request made with auto-reload asks for the next ad each time one is shown.
/// </summary>
public sealed class DesktopMediationService : IMediationService
{
    readonly GameHost _host;
    readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _scenarios = new(StringComparer.Ordinal);
    AdOverlayView? _view;
    string? _showingUnit;
    string? _bannerUnit;
    float _bannerWidth = -1, _bannerHeight = ServiceSettings.BannerHeight;

    public DesktopMediationService(GameHost host, AdReadiness readiness)
    {
        _host = host;
        Readiness = readiness;
    }

    /// <summary>The service of this game, with the readiness of the settings (environment, then key-value store).</summary>
    public static DesktopMediationService For(GameHost host) =>
        host.GetService(() => new DesktopMediationService(host, AdReadiness.FromSettings(host, Environment.GetEnvironmentVariable)));

    /// <summary>When ads are ready; may be changed while the game runs.</summary>
    public AdReadiness Readiness { get; set; }

    /// <summary>Seconds a rewarded video runs before it pays.</summary>
    public float RewardedSeconds { get; set; } = ServiceSettings.RewardedVideoSeconds;

    /// <summary>Seconds of an interstitial's countdown.</summary>
    public float InterstitialSeconds { get; set; } = ServiceSettings.InterstitialSeconds;

    /// <summary>The overlay, built on first use.</summary>
    public AdOverlayView View => _view is { IsAlive: true } v ? v : _view = BuildView();

    /// <summary>The last scenario the player entered, by ad unit.</summary>
    public IReadOnlyDictionary<string, string> EnteredScenarios => _scenarios;

    public event Action<string, float>? NativeBannerLoaded;
    public event Action<string>? RewardedImpression;
    public event Action<string>? RewardedClicked;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? RewardedClosed;
    public event Action<string>? InterstitialClosed;
    public event Action<string>? RewardEarned;

    public void LoadRewardedPlugins(string unitId) => Load(unitId, AdKind.Rewarded);
    public void LoadInterstitialPlugins(string unitId) => Load(unitId, AdKind.Interstitial);
    public void LoadNativeBannerPlugins(string unitId) => _bannerUnit = unitId;

    public void RequestRewarded(string unitId, bool autoReload) => Request(unitId, AdKind.Rewarded, autoReload);
    public void RequestInterstitial(string unitId, bool autoReload) => Request(unitId, AdKind.Interstitial, autoReload);

    public bool IsRewardedReady(string unitId) => IsReady(unitId, AdKind.Rewarded);
    public bool IsInterstitialReady(string unitId) => IsReady(unitId, AdKind.Interstitial);

    public void ShowRewarded(string unitId, string scenario) => Show(unitId, AdKind.Rewarded, scenario);
    public void ShowInterstitial(string unitId, string scenario) => Show(unitId, AdKind.Interstitial, scenario);

    public void SetNativeBannerSize(string unitId, float width, float height)
    {
        _bannerWidth = width;
        _bannerHeight = height;
    }

    public void CreateNativeBanner(string unitId, BannerPosition position, string scenario, string placement)
    {
        if (_bannerUnit != null && unitId != _bannerUnit) _host.Log.Warn($"Ads: banner unit {unitId} was never loaded.");
        var view = View;
        view.CreateBanner(position, _bannerWidth, _bannerHeight);
        // A real banner arrives a moment later; so does ours, which lets the glue hide an unwanted one.
        view.Node.StartRoutine(AnnounceBanner(unitId, _bannerHeight));
    }

    public void SetNativeBannerVisible(string unitId, bool visible) => _view?.SetBannerVisible(visible);

    public void EnterScenario(string unitId, string scenario) => _scenarios[unitId] = scenario;

    IEnumerator<Wait?> AnnounceBanner(string unitId, float height)
    {
        yield return null;
        Raise(NativeBannerLoaded, unitId, height);
    }

    void Load(string unitId, AdKind kind)
    {
        if (!_units.ContainsKey(unitId)) _units[unitId] = new Unit(kind);
    }

    void Request(string unitId, AdKind kind, bool autoReload)
    {
        if (!_units.TryGetValue(unitId, out var unit) || unit.Kind != kind)
        {
            _host.Log.Warn($"Ads: {kind} unit {unitId} was requested before it was loaded.");
            return;
        }
        unit.RequestedAt = _host.Time.UnscaledTime;
        unit.AutoReload |= autoReload;
    }

    bool IsReady(string unitId, AdKind kind) =>
        _units.TryGetValue(unitId, out var unit) && unit.Kind == kind && Readiness.IsReady(unit.RequestedAt, _host.Time.UnscaledTime);

    void Show(string unitId, AdKind kind, string scenario)
    {
        if (!IsReady(unitId, kind))
        {
            _host.Log.Warn($"Ads: {kind} unit {unitId} was shown while not ready; nothing is shown.");
            return;
        }
        var unit = _units[unitId];
        unit.RequestedAt = unit.AutoReload ? _host.Time.UnscaledTime : null;

        var view = View;
        // One full-screen ad at a time: an ad still up is closed (and reported) first.
        if (view.Showing != null) view.Close();
        _showingUnit = unitId;
        view.Show(kind, kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds);
        _host.Log.Info($"Ads: showing a sample {kind.ToString().ToLowerInvariant()} ad ({(scenario.Length > 0 ? scenario : "no scenario")}).");
        if (kind == AdKind.Rewarded) Raise(RewardedImpression, unitId);
    }

    AdOverlayView BuildView()
    {
        var root = _host.Instantiate(AdOverlayView.LayoutPath);
        FitCanvas(root);
        _host.ScreenResized += () => { if (root.IsAlive) FitCanvas(root); };
        var view = root.AddComponent<AdOverlayView>();
        view.Completed += kind =>
        {
            if (kind == AdKind.Rewarded && _showingUnit != null) Raise(RewardEarned, _showingUnit);
        };
        view.Closed += kind =>
        {
            var unit = _showingUnit;
            _showingUnit = null;
            if (unit != null) Raise(kind == AdKind.Rewarded ? RewardedClosed : InterstitialClosed, unit);
        };
        view.Clicked += kind =>
        {
            if (kind == null || _showingUnit == null) return;
            Raise(kind == AdKind.Rewarded ? RewardedClicked : InterstitialClicked, _showingUnit);
        };
        return view;
    }

    // The overlay scales like the game's own canvas: by width on tall windows, by height on wide ones.
    void FitCanvas(Node root)
    {
        if (root.GetComponent<Engine.UI.CanvasScaler>() is not { } scaler) return;
        scaler.ReferenceResolution = EnvBuilder.ReferenceResolution;
        var reference = EnvBuilder.ReferenceResolution;
        scaler.MatchWidthOrHeight = (float)_host.ScreenWidth / _host.ScreenHeight >= reference.X / reference.Y ? 1f : 0f;
    }

    void Raise(Action<string>? handlers, string unitId)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<string>)h)(unitId); }
            catch (Exception e) { _host.Log.Error("Ad notification handler", e); }
        }
    }

    void Raise(Action<string, float>? handlers, string unitId, float value)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<string, float>)h)(unitId, value); }
            catch (Exception e) { _host.Log.Error("Ad notification handler", e); }
        }
    }

    sealed class Unit(AdKind kind)
    {
        public AdKind Kind { get; } = kind;
        public double? RequestedAt { get; set; }
        public bool AutoReload { get; set; }
    }
}
