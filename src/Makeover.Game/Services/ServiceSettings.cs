namespace Makeover.Game.Services;

/// <summary>
/// Every id, key and file name the ad, analytics and attribution code is built with, in one place.
/// The ad unit ids keep the form the mediation service issues (32 upper-case hexadecimal characters);
/// on the desktop they only tell the simulated ad units apart.
/// </summary>
public static class ServiceSettings
{
    /// <summary>Ad unit of the interstitials.</summary>
    public const string InterstitialID = "7C1E5A9B3D2F4E6A8B0C1D2E3F4A5B6C";

    /// <summary>Ad unit of the rewarded videos.</summary>
    public const string RewardedID = "2B8D4F6A0C1E3A5C7E9B1D3F5A7C9E0B";

    /// <summary>Ad unit of the native banner.</summary>
    public const string NatBannerID = "9E3A7C1F5B2D8E4A6C0F2B4D6E8A0C3F";

    /// <summary>Placement name the banner is created under.</summary>
    public const string BannerPlacement = "native_banner_ad_unit";

    /// <summary>Banner height asked of the mediation service, in its density-independent units; the width -1 means full width.</summary>
    public const float BannerHeight = 50f;

    /// <summary>Seconds from start-up to the first rewarded-video request.</summary>
    public const float FirstRewardedRequestDelay = 5f;

    /// <summary>Seconds from start-up to the first interstitial request.</summary>
    public const float FirstInterstitialRequestDelay = 10f;

    /// <summary>
    /// Environment variable that sets when simulated ads are ready: "always", "never", or a number of
    /// seconds after each request (for example "3" or "0.5"). It wins over <see cref="AdReadinessKey"/>.
    /// </summary>
    public const string AdReadinessVariable = "MAKEOVER_AD_READINESS";

    /// <summary>Key of the key-value store read when <see cref="AdReadinessVariable"/> is unset; same values.</summary>
    public const string AdReadinessKey = "Debug_AdReadiness";

    /// <summary>Seconds after a request at which a simulated ad becomes ready when nothing else is set.</summary>
    public const float DefaultAdReadySeconds = 3f;

    /// <summary>Length of a simulated rewarded video; the reward is paid when it has run this long.</summary>
    public const float RewardedVideoSeconds = 5f;

    /// <summary>Length of the countdown of a simulated interstitial.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>User property every install gets, and its value.</summary>
    public const string ChannelProperty = "Brisoma";
    public const string ChannelValue = "Brisoma_Google";

    /// <summary>User property with the moment of the first start.</summary>
    public const string RegisterTimeProperty = "userreg_time";

    /// <summary>Events, timed events and user properties of both analytics services, one JSON object a line.</summary>
    public const string AnalyticsFile = "analytics/events.jsonl";

    /// <summary>The product-analytics user profile (set-once properties survive restarts through it).</summary>
    public const string AnalyticsProfileFile = "analytics/profile.json";

    /// <summary>Attribution events, one JSON object a line.</summary>
    public const string AttributionFile = "attribution/events.jsonl";

    /// <summary>Prefix of the key-value marker of each once-only attribution event ("af_day_1_start").</summary>
    public const string AttributionMarkerPrefix = "af";

    /// <summary>Developer key and application id the attribution service is started with.</summary>
    public const string AttributionDevKey = "desktop-dev-key";
    public const string AttributionAppID = "makeover.desktop";
    public const bool AttributionDebug = false;
}
