using System.Text.Json;
using Makeover.Engine.Scene;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Services;

/// <summary>
/// Starts the attribution service on its first frame and hears its conversion callbacks, which are
/// only logged: nothing in the game uses them.
/// </summary>
public sealed class AttributionInit : Component, IConversionReceiver
{
    public string devKey = ServiceSettings.AttributionDevKey;
    public string appID = ServiceSettings.AttributionAppID;
    public bool isDebug = ServiceSettings.AttributionDebug;
    public bool getConversionData = true;

    AttributionService Service => AttributionService.For(Node.RequireHost());

    protected override void Start() => InitAttribution();

    /// <summary>Sets the debug mode, hands over the keys (and this receiver when asked for) and starts the service.</summary>
    public void InitAttribution()
    {
        var service = Service;
        service.SetIsDebug(isDebug);
        service.Init(devKey, appID, getConversionData ? this : null);
        service.Start();
    }

    public void onConversionDataSuccess(string conversionData)
    {
        Service.Log("didReceiveConversionData", conversionData);
        _ = Parse(conversionData);
    }

    public void onConversionDataFail(string error) => Service.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData)
    {
        Service.Log("onAppOpenAttribution", attributionData);
        _ = Parse(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => Service.Log("onAppOpenAttributionFailure", error);

    Dictionary<string, object>? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => (object)p.Value.ToString());
        }
        catch (JsonException e)
        {
            Service.Log("conversion data", $"not JSON: {e.Message}");
            return null;
        }
    }
}
