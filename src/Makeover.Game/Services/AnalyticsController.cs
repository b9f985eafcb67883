using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Services;

/// <summary>Sends analytics events and user properties to the analytics services.</summary>
public sealed class AnalyticsController : SingleTon<AnalyticsController>
{
    public List<string> SentEvents { get; } = new();
    public Dictionary<string, object> UserProperties { get; } = new();
    public Dictionary<string, string> SecondaryUserProperties { get; } = new();

    public void SendEvent(string name) => SentEvents.Add(name);

    /// <summary>One set of user properties for the primary service.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (k, v) in properties) UserProperties[k] = v;
    }

    /// <summary>One user property for the secondary service, as text.</summary>
    public void SetSecondaryUserProperty(string key, string value) => SecondaryUserProperties[key] = value;
}
