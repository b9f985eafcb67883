/*
 * Builds SVG markup as plain strings and does arithmetic on hex colours. A caller makes shapes and
 * gradient definitions as text, then passes both to Document, which wraps them in one svg element.
 * The gradient methods differ only in the attributes they hand to Gradient, and a shape uses the
 * result through url(#id), so ids must be unique within a document. Mix parses two colours, blends
 * each channel and formats the result again. No state is kept, and text is inserted without
 * escaping.
 */
using System.Globalization;
using System.Text;

namespace Makeover.Tools.MakeupArt;

/// <summary>Small helpers for writing SVG text: documents, numbers and colours.</summary>
internal static class Svg
{
    /// <summary>A document of <paramref name="w"/> × <paramref name="h"/> whose drawing space starts at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static string Document(float x, float y, float w, float h, string body, string defs = "")
    {
        var sb = new StringBuilder();
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"").Append(N(w)).Append("\" height=\"").Append(N(h))
          .Append("\" viewBox=\"").Append(N(x)).Append(' ').Append(N(y)).Append(' ').Append(N(w)).Append(' ').Append(N(h)).Append("\">\n");
        // Without gradients the defs element is left out. Gradient ends its text with a newline,
        // so several definitions can simply be concatenated.
        if (defs.Length > 0) sb.Append("<defs>\n").Append(defs).Append("</defs>\n");
        sb.Append(body);
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    /// <summary>A document drawn in its own space from (0, 0).</summary>
    public static string Document(float w, float h, string body, string defs = "") => Document(0, 0, w, h, body, defs);

    /// <summary>A number as SVG wants it: invariant, at most two decimals.</summary>
    public static string N(float v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The same picture mirrored left to right about x = <paramref name="axis"/>.</summary>
    public static string Mirror(float axis, string body) => $"<g transform=\"translate({N(axis * 2)},0) scale(-1,1)\">\n{body}</g>\n";

    /// <summary>
    /// x1 and x2 are both 0, so the colour changes only with y and shapes at any x share the same
    /// bands.
    /// </summary>
    public static string LinearY(string id, float y1, float y2, params (float Offset, string Color, float Opacity)[] stops) =>
        Gradient("linearGradient", id, $"gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"{N(y1)}\" x2=\"0\" y2=\"{N(y2)}\"", stops);

    public static string Linear(string id, float x1, float y1, float x2, float y2, params (float Offset, string Color, float Opacity)[] stops) =>
        Gradient("linearGradient", id, $"gradientUnits=\"userSpaceOnUse\" x1=\"{N(x1)}\" y1=\"{N(y1)}\" x2=\"{N(x2)}\" y2=\"{N(y2)}\"", stops);

    /// <summary>
    /// userSpaceOnUse makes the centre and radius drawing coordinates, not fractions of the painted
    /// shape's box.
    /// </summary>
    public static string Radial(string id, float cx, float cy, float r, params (float Offset, string Color, float Opacity)[] stops) =>
        Gradient("radialGradient", id, $"gradientUnits=\"userSpaceOnUse\" cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\"", stops);

    /// <summary>A radial gradient stretched to an ellipse (the transform scales y by <paramref name="ry"/> / <paramref name="rx"/>).</summary>
    public static string RadialEllipse(string id, float cx, float cy, float rx, float ry, params (float Offset, string Color, float Opacity)[] stops) =>
        Gradient("radialGradient", id,
            $"gradientUnits=\"userSpaceOnUse\" cx=\"0\" cy=\"0\" r=\"1\" gradientTransform=\"translate({N(cx)} {N(cy)}) scale({N(rx)} {N(ry)})\"", stops);

    /// <summary>
    /// Stops are written in the order given, so callers list them by rising offset from 0 to 1.
    /// Offsets and opacities go through N and keep two decimals.
    /// </summary>
    static string Gradient(string kind, string id, string attributes, (float Offset, string Color, float Opacity)[] stops)
    {
        var sb = new StringBuilder();
        sb.Append('<').Append(kind).Append(" id=\"").Append(id).Append("\" ").Append(attributes).Append(">\n");
        foreach (var (offset, color, opacity) in stops)
            sb.Append("  <stop offset=\"").Append(N(offset)).Append("\" stop-color=\"").Append(color).Append("\" stop-opacity=\"").Append(N(opacity)).Append("\"/>\n");
        sb.Append("</").Append(kind).Append(">\n");
        return sb.ToString();
    }

    // ---------- colours ----------

    static (int R, int G, int B) Parse(string hex)
    {
        var h = hex.TrimStart('#');
        // Short colours double each digit: "#0AF" becomes "00AAFF". Any length other than 3 or 6
        // then throws FormatException, as does a digit that is not hexadecimal.
        if (h.Length == 3) h = string.Concat(h.Select(c => $"{c}{c}"));
        if (h.Length != 6) throw new FormatException($"'{hex}' is not a #RRGGBB colour.");
        return (int.Parse(h[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                int.Parse(h[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                int.Parse(h[4..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Rounds before clamping, so a channel is two hex digits even when a blend overshoots: 127.5
    /// gives "80", 260 gives "FF".
    /// </summary>
    static string Hex(double r, double g, double b) =>
        "#" + string.Concat(new[] { r, g, b }.Select(v => ((int)Math.Clamp(Math.Round(v), 0, 255)).ToString("X2", CultureInfo.InvariantCulture)));

    /// <summary><paramref name="a"/> moved <paramref name="t"/> of the way towards <paramref name="b"/>.</summary>
    public static string Mix(string a, string b, float t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        // A t of 0 gives a and 1 gives b, both normalised to upper-case #RRGGBB. Values outside
        // that range extrapolate until Hex clamps them.
        return Hex(r1 + (r2 - r1) * t, g1 + (g2 - g1) * t, b1 + (b2 - b1) * t);
    }

    /// <summary>
    /// Lighten("#FF6FA3", 0.5) gives "#FFB7D1": red is already full, green goes from 111 to 183,
    /// blue from 163 to 209.
    /// </summary>
    public static string Lighten(string c, float t) => Mix(c, "#FFFFFF", t);

    public static string Darken(string c, float t) => Mix(c, "#000000", t);
}
