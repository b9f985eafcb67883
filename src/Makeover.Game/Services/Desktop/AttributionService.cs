using System.Text.Json.Nodes;
using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// Our stand-in for the attribution service: every event, with its text parameters, goes to
/// <see cref="ServiceSettings.AttributionFile"/>. It reports every install as organic, and a launch as
/// the first when <see cref="IsFirstLaunch"/> says so. Nothing leaves the machine.
/// </summary>
public sealed class AttributionService
{
    readonly GameHost _host;
    readonly JsonLinesLog _log;
    IConversionReceiver? _receiver;

    AttributionService(GameHost host)
    {
        _host = host;
        _log = JsonLinesLog.For(host, ServiceSettings.AttributionFile);
    }

    /// <summary>The service of this game.</summary>
    public static AttributionService For(GameHost host) => host.GetService(() => new AttributionService(host));

    /// <summary>With debug on, each event is also written to the game's log.</summary>
    public bool IsDebug { get; private set; }

    public bool Started { get; private set; }
    public string? DevKey { get; private set; }
    public string? AppID { get; private set; }

    /// <summary>
    /// True when this is the first launch on this data folder. Whoever decides it must read the stored
    /// state before this launch writes to it (the login-day step does: <see cref="AttributionSDK.Init"/>).
    /// </summary>
    public bool IsFirstLaunch { get; set; }

    public void SetIsDebug(bool debug) => IsDebug = debug;

    /// <summary>Takes the keys and, when given, the object that hears the conversion data.</summary>
    public void Init(string devKey, string appId, IConversionReceiver? receiver)
    {
        DevKey = devKey;
        AppID = appId;
        _receiver = receiver;
    }

    /// <summary>Starts the service; the conversion data (always organic here) reaches the receiver at once.</summary>
    public void Start()
    {
        if (Started) return;
        Started = true;
        _receiver?.onConversionDataSuccess(ConversionData());
    }

    /// <summary>The conversion data of this launch, as JSON text.</summary>
    public string ConversionData() =>
        new JsonObject { ["af_status"] = "Organic", ["is_first_launch"] = IsFirstLaunch }.ToJsonString();

    /// <summary>Records one event.</summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var p = new JsonObject();
        foreach (var (k, v) in parameters) p[k] = v;
        _log.Append(("event", name), ("params", p));
        if (IsDebug) Log("sendEvent", $"{name} {p.ToJsonString()}");
    }

    /// <summary>The service's own log function: a tagged line in the game's log.</summary>
    public void Log(string tag, string message) => _host.Log.Info($"[attribution] {tag}: {message}");
}
