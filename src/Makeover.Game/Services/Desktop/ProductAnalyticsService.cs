using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// Our stand-in for the product-analytics service: events with typed properties, timed events, user
/// properties (set-once ones kept in a profile file so a later launch does not overwrite them) and the
/// automatic start and end events, all written to <see cref="ServiceSettings.AnalyticsFile"/> with the
/// service name "product". Nothing leaves the machine.
/// </summary>
public sealed class ProductAnalyticsService
{
    /// <summary>The service name on each line.</summary>
    public const string ServiceName = "product";

    /// <summary>Property the elapsed seconds of a timed event are added under.</summary>
    public const string DurationProperty = "$duration";

    readonly GameHost _host;
    readonly JsonLinesLog _log;
    readonly Dictionary<string, double> _timers = new(StringComparer.Ordinal);
    JsonObject? _profile;

    ProductAnalyticsService(GameHost host)
    {
        _host = host;
        _log = JsonLinesLog.For(host, ServiceSettings.AnalyticsFile);
    }

    /// <summary>The service of this game.</summary>
    public static ProductAnalyticsService For(GameHost host) => host.GetService(() => new ProductAnalyticsService(host));

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool Started { get; private set; }

    /// <summary>True once the automatic events are on.</summary>
    public bool AutoEvents { get; private set; }

    /// <summary>The user properties as the service holds them.</summary>
    public JsonObject Profile => _profile ??= LoadProfile();

    /// <summary>Starts the service (it has no configuration to read on the desktop).</summary>
    public void Start() => Started = true;

    /// <summary>Turns on the automatic events: one at start and one, with the session length, when the game quits.</summary>
    public void EnableAutoEvents()
    {
        if (AutoEvents) return;
        AutoEvents = true;
        Track("$AppStart");
        _host.Quitting += () =>
        {
            Track("$AppEnd", new Dictionary<string, object> { ["$session_seconds"] = Math.Round(_host.Time.RealtimeSinceStartup, 3) });
            // No frame follows the quit, so the last line is written here.
            _log.Flush();
        };
    }

    /// <summary>Sets a user property only when it was never set before.</summary>
    public void SetOnce(string name, object value)
    {
        if (Profile.ContainsKey(name)) return;
        var json = JsonValues.Of(value);
        Profile[name] = json;
        SaveProfile();
        _log.Append(("service", ServiceName), ("type", "user_property_once"), ("name", name), ("value", json?.DeepClone()));
    }

    /// <summary>Sets several user properties at once, replacing earlier values.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        var set = JsonValues.Object(properties);
        foreach (var (k, v) in set) Profile[k] = v?.DeepClone();
        SaveProfile();
        _log.Append(("service", ServiceName), ("type", "user_properties"), ("properties", set));
    }

    /// <summary>Starts the clock of a timed event; the next <see cref="Track"/> of that name carries the elapsed time.</summary>
    public void TimeEvent(string name)
    {
        _timers[name] = _host.Time.RealtimeSinceStartup;
        _log.Append(("service", ServiceName), ("type", "timer_start"), ("name", name));
    }

    /// <summary>Records one event with its properties (and the elapsed seconds when a timer of that name runs).</summary>
    public void Track(string name, IReadOnlyDictionary<string, object>? properties = null)
    {
        var props = properties != null ? JsonValues.Object(properties) : new JsonObject();
        if (_timers.Remove(name, out var started))
            props[DurationProperty] = Math.Round(_host.Time.RealtimeSinceStartup - started, 3);
        _log.Append(("service", ServiceName), ("type", "event"), ("name", name), ("params", props));
    }

    JsonObject LoadProfile()
    {
        var bytes = _host.Saves.ReadAllBytes(ServiceSettings.AnalyticsProfileFile);
        if (bytes == null) return new JsonObject();
        try
        {
            if (JsonNode.Parse(bytes) is JsonObject o) return o;
        }
        catch (JsonException) { }
        _host.Log.Warn($"'{ServiceSettings.AnalyticsProfileFile}' is not a JSON object; the analytics profile starts afresh.");
        return new JsonObject();
    }

    void SaveProfile() =>
        _host.Saves.WriteAllBytes(ServiceSettings.AnalyticsProfileFile, Encoding.UTF8.GetBytes(Profile.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
}
