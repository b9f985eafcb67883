namespace Makeover.Game.Services;

/// <summary>
/// What the ad glue needs of an ad mediation service: ad units by id, requests, readiness, shows, the
/// native banner and the notifications they raise. Every notification carries the ad unit id and is
/// raised on the main thread; a handler that throws is logged and the other handlers still run.
/// </summary>
public interface IMediationService
{
    void LoadRewardedPlugins(string unitId);
    void LoadInterstitialPlugins(string unitId);
    void LoadNativeBannerPlugins(string unitId);

    /// <summary>Asks for a rewarded video; with <paramref name="autoReload"/> the next one is asked for after each show.</summary>
    void RequestRewarded(string unitId, bool autoReload);

    /// <summary>Asks for an interstitial; with <paramref name="autoReload"/> the next one is asked for after each show.</summary>
    void RequestInterstitial(string unitId, bool autoReload);

    bool IsRewardedReady(string unitId);
    bool IsInterstitialReady(string unitId);

    void ShowRewarded(string unitId, string scenario);
    void ShowInterstitial(string unitId, string scenario);

    /// <summary>Sets the banner size; a width of -1 is the full width.</summary>
    void SetNativeBannerSize(string unitId, float width, float height);

    void CreateNativeBanner(string unitId, BannerPosition position, string scenario, string placement);
    void SetNativeBannerVisible(string unitId, bool visible);

    /// <summary>The player entered an ad scenario (a screen that may show ads of this unit).</summary>
    void EnterScenario(string unitId, string scenario);

    /// <summary>The banner finished loading (unit id, its height).</summary>
    event Action<string, float>? NativeBannerLoaded;

    event Action<string>? RewardedImpression;
    event Action<string>? RewardedClicked;
    event Action<string>? InterstitialClicked;
    event Action<string>? RewardedClosed;
    event Action<string>? InterstitialClosed;

    /// <summary>A rewarded video ran to its end and pays.</summary>
    event Action<string>? RewardEarned;
}
