using System.Globalization;

namespace Makeover.Tools.NailArt;

/// <summary>Small helpers for writing SVG text.</summary>
internal static class Svg
{
    /// <summary>A document of <paramref name="w"/> × <paramref name="h"/> drawn in its own space from (0, 0).</summary>
    public static string Doc(float w, float h, string body, string defs = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(w)}\" height=\"{N(h)}\" viewBox=\"0 0 {N(w)} {N(h)}\">\n"
        + (defs.Length > 0 ? $"<defs>\n{defs}</defs>\n" : "")
        + body + "</svg>\n";

    /// <summary>A number as SVG wants it: invariant, at most two decimals.</summary>
    public static string N(float v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string N(double v) => N((float)v);

    /// <summary>A vertical linear gradient over the element's own box.</summary>
    public static string LinearY(string id, params (float Offset, string Color)[] stops) =>
        $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">{Stops(stops)}</linearGradient>\n";

    /// <summary>A horizontal linear gradient over the element's own box.</summary>
    public static string LinearX(string id, params (float Offset, string Color)[] stops) =>
        $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\">{Stops(stops)}</linearGradient>\n";

    /// <summary>A radial gradient over the element's own box.</summary>
    public static string Radial(string id, float cx, float cy, float r, params (float Offset, string Color)[] stops) =>
        $"<radialGradient id=\"{id}\" cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\">{Stops(stops)}</radialGradient>\n";

    static string Stops((float Offset, string Color)[] stops) =>
        string.Concat(stops.Select(s => $"<stop offset=\"{N(s.Offset)}\" stop-color=\"{s.Color}\"/>"));
}
