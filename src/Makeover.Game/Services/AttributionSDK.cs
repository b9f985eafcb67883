using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Storage;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Services;

/// <summary>
/// Builds and sends the attribution events: the first seven days the game is opened, play-time
/// milestones, ad clicks and watched ads with their imputed value, and the rewarded-video counters.
/// Counts and once-only markers live in the host's key-value store, written directly.
/// </summary>
public sealed partial class AttributionSDK : HostSingleTon<AttributionSDK>, IHostBound<AttributionSDK>
{
    /// <summary>The one parameter most events carry.</summary>
    public static IReadOnlyDictionary<string, string> Up { get; } = new Dictionary<string, string> { ["up"] = "1" };

    /// <summary>Click counts that reach a level, level 1 first.</summary>
    public static readonly int[] AdClickMarks = [1, 3, 5, 10, 20, 50, 100, 200, 500, 1000];

    /// <summary>Total play minutes that reach a play-time level, level 1 first.</summary>
    public static readonly int[] PlayMinuteMarks =
    [
        1, 5, 10, 15, 20, 30, 40, 60, 120, 300,
        600, 900, 1200, 1500, 1800, 2400, 3000, 3600, 4200, 5400,
        6600, 7800, 9000, 12000, 15000, 18000, 21000, 24000, 27000, 30000,
    ];

    /// <summary>Total play minutes cached in memory; 0 until first read.</summary>
    public int totalMins;

    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static AttributionSDK Create(GameHost host) => new(host);

    /// <summary>The attribution events of <paramref name="host"/>.</summary>
    public AttributionSDK(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    GameHost Host => _host;
    IKeyValueStore Prefs => _host.KeyValues;

    /// <summary>Marker key of a once-only event.</summary>
    public static string MarkerKey(string eventName) => ServiceSettings.AttributionMarkerPrefix + "_" + eventName;

    /// <summary>
    /// The one path to the attribution service. An event that is not <paramref name="repeatable"/> is
    /// sent once per install: its marker is stored before it goes out.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> parameters, bool repeatable) =>
        SendEvent(eventName, parameters, repeatable, eventName);

    /// <summary>
    /// As <see cref="SendEvent(string, IReadOnlyDictionary{string, string}, bool)"/>, with the once-only marker
    /// named by <paramref name="markerName"/>: for one event name sent once per value of its parameter.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> parameters, bool repeatable, string markerName)
    {
        if (!repeatable)
        {
            var marker = MarkerKey(markerName);
            if (Prefs.HasKey(marker)) return;
            Prefs.SetInt(marker, 1);
        }
        AttributionService.For(Host).SendEvent(eventName, parameters);
    }

    /// <summary>
    /// Tells the attribution service whether this is the first launch, then sends the login-day events
    /// and starts the play-time routine on the game manager.
    /// </summary>
    public void Init()
    {
        // Read before the login-day step stores this launch: no login stored yet means a first launch.
        AttributionService.For(Host).IsFirstLaunch = IsFirstLaunch();
        TrackLoginDay();
        Core.GameManager.Instance.StartRoutine(PlayTimeRoutine());
    }

    /// <summary>An ad click of <paramref name="kind"/>, and its click-count level.</summary>
    public void ClickAds(AdsType kind)
    {
        SendEvent(kind.ToString(), Up, true);
        TrackAdTypeCount(kind);
    }

    /// <summary>Every rewarded request.</summary>
    public void RewardAdsPullCount() => SendCount("RewardAdsPullCount", "AdsPullCount");

    /// <summary>Every rewarded impression.</summary>
    public void RewardAdsPullSuccessCount() => SendCount("RewardAdsPullSuccessCount", "AdsPullSuccesssCount");

    /// <summary>A rewarded request with no video ready.</summary>
    public void RewardAdsPullFailCount() => SendCount("RewardAdsPullFailCount", "AdsPullFailCount");

    /// <summary>Every rewarded close.</summary>
    public void RewardAdsPlayFialCount() => SendCount("RewardAdsPlayFialCount", "AdsPlayFailCount");

    /// <summary>A reward was granted: its count, its imputed value and the new-user milestones.</summary>
    public void WatchRewardAdsFinish()
    {
        var n = Raise("rewardAdsCount");
        SendEvent("RewardAdsPlaySuccessCount", One("AdsPlaySuccessCount", Text(n)), true);
        SendEvent("rewardAdsPersonalValue", One("imputedValue", AnalyticsText.Cents(n)), true);
        TrackNewUserAds(n);
    }

    /// <summary>A watched ad (raised on rewarded impressions): its imputed value and the new-user milestones.</summary>
    public void WatchIntersAdsFinish()
    {
        var n = Raise("IntersAdsCount");
        SendEvent("IntersdAdsPersonalValue", One("imputedValue", AnalyticsText.Cents(n)), true);
        TrackNewUserAds(n);
    }

    void SendCount(string key, string parameter) => SendEvent(key, One(parameter, Text(Raise(key))), true);

    int Raise(string key)
    {
        var n = Prefs.GetInt(key, 0) + 1;
        Prefs.SetInt(key, n);
        return n;
    }

    static IReadOnlyDictionary<string, string> One(string key, string value) => new Dictionary<string, string> { [key] = value };

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
