/*
 * Summarises measurements that may be missing and formats them in the invariant culture, with "-"
 * for null.
 */
using System.Globalization;

namespace Makeover.Probes;

/// <summary>Medians, ratios and table cells.</summary>
public static class Figures
{
    public static double? Median(IEnumerable<double?> values)
    {
        // OfType drops nulls, so 3, null, 1 gives 2; an even count averages the middle pair.
        var sorted = values.OfType<double>().Order().ToArray();
        if (sorted.Length == 0) return null;
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static string Ms(double? v) => v is { } x ? x.ToString("0.0", CultureInfo.InvariantCulture) + " ms" : "-";

    public static string Num(double? v, string format = "0.00") => v is { } x ? x.ToString(format, CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// A bare figure of zero or less gives "-", which avoids dividing by zero; 3 against 2 gives
    /// 1.50x.
    /// </summary>
    public static string Ratio(double? game, double? bare) =>
        game is { } g && bare is { } b && b > 0 ? (g / b).ToString("0.00", CultureInfo.InvariantCulture) + "x" : "-";
}
