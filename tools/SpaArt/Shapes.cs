using System.Globalization;
using System.Text;
using static Makeover.Tools.MakeupArt.Svg;

namespace Makeover.Tools.SpaArt;

/// <summary>Shape helpers for the spa art: superellipses, blobs, dashes, with a fixed random sequence.</summary>
internal static class Shapes
{
    /// <summary>A closed superellipse |x/a|^n + |y/b|^n = 1 around (cx, cy): rounder than a rectangle, squarer than an ellipse.</summary>
    public static string Superellipse(float cx, float cy, float a, float b, float n, int steps = 72)
    {
        var sb = new StringBuilder("M");
        for (var i = 0; i < steps; i++)
        {
            var t = i / (float)steps * MathF.PI * 2;
            var c = MathF.Cos(t); var s = MathF.Sin(t);
            var x = cx + a * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2 / n);
            var y = cy + b * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2 / n);
            sb.Append(i == 0 ? "" : " L").Append(N(x)).Append(' ').Append(N(y));
        }
        return sb.Append(" Z").ToString();
    }

    public static string Ellipse(float cx, float cy, float rx, float ry, string fill, string extra = "") =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\" {extra}/>\n";

    public static string Circle(float cx, float cy, float r, string fill, string extra = "") =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\" {extra}/>\n";

    public static string PathEl(string d, string fill, string extra = "") => $"<path d=\"{d}\" fill=\"{fill}\" {extra}/>\n";

    public static string Stroke(string d, string color, float width, string extra = "") =>
        $"<path d=\"{d}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\" {extra}/>\n";

    public static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A repeatable pseudo-random sequence (the art must come out the same on every run).</summary>
    public sealed class Dice(uint seed)
    {
        uint _state = seed == 0 ? 1u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xFFFFFF) / (float)0x1000000;
        }

        public float Range(float min, float max) => min + (max - min) * Next();
    }
}
