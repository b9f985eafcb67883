using System.Globalization;
using System.Text.Json.Nodes;

namespace Makeover.Game.Services.Desktop;

/// <summary>Event values as JSON: numbers and booleans stay typed, moments become round-trip text, the rest text.</summary>
public static class JsonValues
{
    public static JsonNode? Of(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        short or byte or sbyte or ushort or uint => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float f when float.IsFinite(f) => JsonValue.Create(f),
        double d when double.IsFinite(d) => JsonValue.Create(d),
        decimal m => JsonValue.Create(m),
        DateTime t => JsonValue.Create(t.ToString("o", CultureInfo.InvariantCulture)),
        DateTimeOffset t => JsonValue.Create(t.ToString("o", CultureInfo.InvariantCulture)),
        Enum e => JsonValue.Create(e.ToString()),
        JsonNode n => n.DeepClone(),
        _ => JsonValue.Create(AnalyticsText.Of(value)),
    };

    /// <summary>A map of values as a JSON object, in the map's order.</summary>
    public static JsonObject Object(IEnumerable<KeyValuePair<string, object>> values)
    {
        var o = new JsonObject();
        foreach (var (k, v) in values) o[k] = Of(v);
        return o;
    }
}
