/*
 * Blends and combines colours channel by channel, alpha included, for tweens generic over
 * IValueMath.
 */
using Makeover.Engine.Core;

namespace Makeover.Engine.Tweening;

internal readonly struct ColorMath : IValueMath<Color>
{
    public static Color Lerp(Color a, Color b, float t)
    {
        // Weighting both ends, rather than adding a scaled difference, makes t = 1 return b
        // exactly.
        var s = 1f - t;
        return new Color(a.R * s + b.R * t, a.G * s + b.G * t, a.B * s + b.B * t, a.A * s + b.A * t);
    }

    /// <summary>
    /// Channels are not clamped here, so sums and differences may leave the usual colour range.
    /// </summary>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color Scale(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
