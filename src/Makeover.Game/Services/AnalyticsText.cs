using System.Globalization;

namespace Makeover.Game.Services;

/// <summary>How event and property values read as text: the same on every machine, whatever its culture.</summary>
public static class AnalyticsText
{
    /// <summary>The value as text: numbers in their shortest exact form, moments in their default invariant form, null as "".</summary>
    public static string Of(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// A count of ads worth one cent each, as money text: 1 reads "0.01", 5 "0.05", 10 "0.1", 100 "1".
    /// Computed in decimal, so no single-precision rounding (0.049999997) reaches the text.
    /// </summary>
    public static string Cents(int count) => (count / 100m).ToString(CultureInfo.InvariantCulture);
}
