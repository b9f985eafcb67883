namespace Makeover.Game.Services;

/// <summary>The analytics service as the game sends to it.</summary>
public interface IAnalytics
{
    /// <summary>Starts the service and sets the properties every install gets.</summary>
    void InitAnalytics();

    /// <summary>Sets a user property; only <see cref="PropertyType.Once"/> has an effect.</summary>
    void SetProperty(string name, object value, PropertyType type);

    /// <summary>Sends one event without parameters.</summary>
    void EventTrack(string name);

    /// <summary>Sends one event with named values, in the map's order.</summary>
    void EventTrack(string name, IReadOnlyDictionary<string, object> parameters);
}
