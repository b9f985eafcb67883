using System.Text.Json.Nodes;
using Makeover.Engine;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// Our stand-in for the app-analytics service: events whose parameters are all text, and text user
/// properties, written to <see cref="ServiceSettings.AnalyticsFile"/> with the service name "app".
/// </summary>
public sealed class AppAnalyticsService
{
    /// <summary>The service name on each line.</summary>
    public const string ServiceName = "app";

    readonly JsonLinesLog _log;

    AppAnalyticsService(GameHost host) => _log = JsonLinesLog.For(host, ServiceSettings.AnalyticsFile);

    /// <summary>The service of this game.</summary>
    public static AppAnalyticsService For(GameHost host) => host.GetService(() => new AppAnalyticsService(host));

    /// <summary>Sets one user property.</summary>
    public void SetUserProperty(string key, string value) =>
        _log.Append(("service", ServiceName), ("type", "user_property"), ("name", key), ("value", value));

    /// <summary>Records one event; the parameters keep their order.</summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>>? parameters = null)
    {
        var p = new JsonObject();
        if (parameters != null)
            foreach (var (k, v) in parameters) p[k] = v;
        _log.Append(("service", ServiceName), ("type", "event"), ("name", name), ("params", p));
    }
}
