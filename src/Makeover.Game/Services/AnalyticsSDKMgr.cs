using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Services;

/// <summary>
/// Sends each analytics call to both services: the product-analytics service only while the game
/// manager's <see cref="GameManager.IsCountry"/> is set, the app-analytics service always, with every
/// parameter as text. A failure of either service is logged and never reaches the screen that sent.
/// </summary>
public sealed class AnalyticsSDKMgr : IAnalytics
{
    readonly GameHost _host;

    /// <summary>Both services of <paramref name="host"/>.</summary>
    public AnalyticsSDKMgr(GameHost host)
        : this(host, ProductAnalyticsService.For(host), AppAnalyticsService.For(host)) { }

    public AnalyticsSDKMgr(GameHost host, ProductAnalyticsService product, AppAnalyticsService app)
    {
        _host = host;
        Product = product;
        App = app;
    }

    public ProductAnalyticsService Product { get; }
    public AppAnalyticsService App { get; }

    /// <summary>Whether the product-analytics service gets data now.</summary>
    public static bool IsCountry => !GameManager.HasInstance || GameManager.Instance.IsCountry;

    public void InitAnalytics()
    {
        if (IsCountry)
            Guard("initialisation", () =>
            {
                Product.Start();
                SetProperty(ServiceSettings.ChannelProperty, ServiceSettings.ChannelValue, PropertyType.Once);
                SetProperty(ServiceSettings.RegisterTimeProperty, _host.Clock.Now, PropertyType.Once);
                Product.EnableAutoEvents();
            });
        Guard("initialisation", () => App.SetUserProperty(ServiceSettings.ChannelProperty, ServiceSettings.ChannelValue));
    }

    public void SetProperty(string name, object value, PropertyType type)
    {
        // The service keeps the first value of a set-once property; the other kinds are not used.
        if (!IsCountry || type != PropertyType.Once) return;
        Guard(name, () => Product.SetOnce(name, value));
    }

    public void EventTrack(string name)
    {
        if (IsCountry) Guard(name, () => Product.Track(name));
        Guard(name, () => App.LogEvent(name));
    }

    public void EventTrack(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (IsCountry) Guard(name, () => Product.Track(name, parameters));
        Guard(name, () => App.LogEvent(name, parameters.Select(p => KeyValuePair.Create(p.Key, AnalyticsText.Of(p.Value))).ToList()));
    }

    /// <summary>User properties for the product-analytics service, set together (the caller checks <see cref="IsCountry"/>).</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties) => Product.SetUserProperties(properties);

    /// <summary>One text user property for the app-analytics service.</summary>
    public void SetAppUserProperty(string key, string value) => App.SetUserProperty(key, value);

    /// <summary>Starts a timed event of the product-analytics service.</summary>
    public void TimeEvent(string name)
    {
        if (IsCountry) Guard(name, () => Product.TimeEvent(name));
    }

    /// <summary>Sends a timed event of the product-analytics service with its elapsed time.</summary>
    public void TrackTimedEvent(string name)
    {
        if (IsCountry) Guard(name, () => Product.Track(name));
    }

    void Guard(string what, Action send)
    {
        try { send(); }
        catch (Exception e) { _host.Log.Warn($"analytics '{what}' failed: {e.Message}"); }
    }
}
