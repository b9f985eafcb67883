using System.Globalization;

namespace Makeover.Tools.DressArt;

/// <summary>Colour arithmetic on "#RRGGBB" strings: the templates derive shades and lights from an item's palette.</summary>
internal static class Palette
{
    static (double R, double G, double B) Parse(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length == 3) s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        if (s.Length != 6 || !int.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new InvalidDataException($"\"{hex}\" is not a colour (#RGB or #RRGGBB).");
        return (((v >> 16) & 255) / 255.0, ((v >> 8) & 255) / 255.0, (v & 255) / 255.0);
    }

    static string Hex(double r, double g, double b) =>
        string.Create(CultureInfo.InvariantCulture, $"#{To(r):X2}{To(g):X2}{To(b):X2}");

    static int To(double v) => (int)Math.Round(Math.Clamp(v, 0, 1) * 255);

    /// <summary>Towards black by <paramref name="amount"/> (0..1).</summary>
    public static string Shade(string hex, double amount = 0.2)
    {
        var (r, g, b) = Parse(hex);
        var k = 1 - amount;
        // A little warmth in the shadows keeps them from going grey.
        return Hex(r * k, g * k * 0.97, b * k * 0.95);
    }

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static string Light(string hex, double amount = 0.3)
    {
        var (r, g, b) = Parse(hex);
        return Hex(r + (1 - r) * amount, g + (1 - g) * amount, b + (1 - b) * amount);
    }

    public static string Mix(string a, string b, double t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        return Hex(r1 + (r2 - r1) * t, g1 + (g2 - g1) * t, b1 + (b2 - b1) * t);
    }

    /// <summary>Checks that a palette entry is a colour.</summary>
    public static string Check(string hex)
    {
        Parse(hex);
        return hex.ToUpperInvariant();
    }
}
