using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Services;

/// <summary>
/// Holds the analytics service. Every call first checks that the service is set up and sends nothing
/// otherwise (nothing is queued).
/// </summary>
public sealed class AnalyticsController : SingleTon<AnalyticsController>
{
    /// <summary>How many recent event names <see cref="SentEvents"/> keeps.</summary>
    public const int RecentEventCount = 512;

    readonly List<string> _sentEvents = new();
    readonly Dictionary<string, object> _userProperties = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _secondaryUserProperties = new(StringComparer.Ordinal);

    /// <summary>The analytics service; null until <see cref="Init"/>.</summary>
    public IAnalytics? analyticsInstance { get; private set; }

    /// <summary>The same service under the short name some screens use.</summary>
    public IAnalytics? @in => analyticsInstance;

    /// <summary>Names of the events sent in this run, oldest first (the last <see cref="RecentEventCount"/>).</summary>
    public IReadOnlyList<string> SentEvents => _sentEvents;

    /// <summary>The user properties last given to the product-analytics service in this run.</summary>
    public IReadOnlyDictionary<string, object> UserProperties => _userProperties;

    /// <summary>The user properties last given to the app-analytics service in this run, as text.</summary>
    public IReadOnlyDictionary<string, string> SecondaryUserProperties => _secondaryUserProperties;

    /// <summary>Stores the service and starts it; a second call keeps the first service.</summary>
    public void Init(IAnalytics analytics)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        if (analyticsInstance != null) return;
        analyticsInstance = analytics;
        analytics.InitAnalytics();
    }

    /// <summary>Sends an event without parameters.</summary>
    public void EventTrack(string name)
    {
        if (analyticsInstance == null) return;
        analyticsInstance.EventTrack(name);
        Remember(name);
    }

    /// <summary>Sends an event with parameters.</summary>
    public void EventTrack(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (analyticsInstance == null) return;
        analyticsInstance.EventTrack(name, parameters);
        Remember(name);
    }

    /// <summary>Sends an event with one parameter.</summary>
    public void EventTrack(string name, string key, object value) =>
        EventTrack(name, new Dictionary<string, object> { [key] = value });

    /// <summary>Sends an event without parameters.</summary>
    public void SendEvent(string name) => EventTrack(name);

    /// <summary>One set of user properties for the product-analytics service.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        if (analyticsInstance is not AnalyticsSDKMgr services) return;
        services.SetUserProperties(properties);
        foreach (var (k, v) in properties) _userProperties[k] = v;
    }

    /// <summary>One user property for the app-analytics service, as text.</summary>
    public void SetSecondaryUserProperty(string key, string value)
    {
        if (analyticsInstance is not AnalyticsSDKMgr services) return;
        services.SetAppUserProperty(key, value);
        _secondaryUserProperties[key] = value;
    }

    void Remember(string name)
    {
        if (_sentEvents.Count == RecentEventCount) _sentEvents.RemoveAt(0);
        _sentEvents.Add(name);
    }
}
