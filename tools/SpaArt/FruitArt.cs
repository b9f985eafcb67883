/*
 * Builds nine small SVG pictures as strings, which Program.cs writes to disk under the names given
 * here. Pictures pairs each name with a canvas size and one drawing method, which joins its
 * elements in paint order, so later shapes cover earlier ones. Coordinates are absolute, so a
 * canvas size and its drawing must change together. Nothing depends on state or chance, which
 * matters because the --check run compares the output byte for byte.
 */
using static Makeover.Tools.MakeupArt.Svg;
using static Makeover.Tools.SpaArt.Shapes;

namespace Makeover.Tools.SpaArt;

/// <summary>The fruit face mask's ingredients and spatula, named as the game asks for them.</summary>
internal static class FruitArt
{
    /// <summary>
    /// Names become file names in the folder that also takes ToolArt's raised pictures, so they
    /// must be unique across both: a repeat would silently replace the earlier entry.
    /// </summary>
    public static IEnumerable<(string Name, string Svg)> Pictures()
    {
        yield return ("木瓜", Document(180, 180, Papaya()));
        yield return ("柠檬", Document(180, 180, Lemon()));
        yield return ("黄瓜", Document(180, 180, Cucumber()));
        yield return ("草莓", Document(180, 180, Strawberry()));
        yield return ("精油", Document(140, 200, Oil()));
        yield return ("贝壳", Document(170, 150, Shell()));
        yield return ("粉", Document(170, 110, Powder()));
        yield return ("saozi", Document(120, 260, Spatula(false)));
        yield return ("saozi_in", Document(120, 260, Spatula(true)));
    }

    /// <summary>
    /// Integer division puts the seeds in a 3 by 3 grid: i = 5 is column 2, row 1, so it lands at
    /// (102, 109).
    /// </summary>
    static string Papaya() =>
        PathEl("M90 20 Q150 40 150 110 Q150 165 90 165 Q30 165 30 110 Q30 40 90 20 Z", "#FF9F45", "stroke=\"#E07A20\" stroke-width=\"5\"")
        + PathEl("M90 45 Q125 60 125 110 Q125 145 90 145 Q55 145 55 110 Q55 60 90 45 Z", "#FFC27A")
        + string.Concat(Enumerable.Range(0, 9).Select(i => Circle(78 + (i % 3) * 12, 95 + i / 3 * 14, 5, "#3B2520")))
        + Stroke("M90 22 Q92 8 100 4", "#6BA84F", 6);

    static string Lemon() =>
        Ellipse(90, 92, 72, 56, "#FFE14D", "stroke=\"#E8B820\" stroke-width=\"5\"")
        + Ellipse(16, 92, 10, 8, "#E8B820") + Ellipse(164, 92, 10, 8, "#E8B820")
        + Ellipse(70, 74, 22, 10, "#FFF3A8", "opacity=\"0.9\"")
        + PathEl("M96 38 Q120 16 146 26 Q126 46 96 38 Z", "#6BA84F");

    /// <summary>
    /// The slice is added after the group closes, so the -30 degree turn applies to the whole
    /// cucumber alone. The slice's six seeds are 1.05 radians apart, about 60 degrees, which closes
    /// the ring.
    /// </summary>
    static string Cucumber() =>
        $"<g transform=\"rotate(-30 90 90)\">\n"
        + "<rect x=\"20\" y=\"62\" width=\"140\" height=\"56\" rx=\"28\" fill=\"#4E9A3C\" stroke=\"#2F6E25\" stroke-width=\"5\"/>\n"
        + string.Concat(Enumerable.Range(0, 6).Select(i => Circle(40 + i * 20, 80 + (i % 2) * 14, 3, "#A5D88E")))
        + "</g>\n"
        + Circle(136, 128, 34, "#CFF0B8", "stroke=\"#4E9A3C\" stroke-width=\"6\"") + Circle(136, 128, 20, "#E8F9DA")
        + string.Concat(Enumerable.Range(0, 6).Select(i => Circle(136 + 12 * MathF.Cos(i * 1.05f), 128 + 12 * MathF.Sin(i * 1.05f), 2.5f, "#9CCB7E")));

    /// <summary>
    /// Seeds fill four columns and three rows, with odd columns 6 lower: i = 7 lands at (120, 108).
    /// </summary>
    static string Strawberry() =>
        PathEl("M90 160 Q30 120 36 76 Q44 44 90 52 Q136 44 144 76 Q150 120 90 160 Z", "#F2435A", "stroke=\"#C42B40\" stroke-width=\"5\"")
        + string.Concat(Enumerable.Range(0, 12).Select(i => Ellipse(60 + (i % 4) * 20, 80 + i / 4 * 22 + (i % 2) * 6, 2.5f, 4, "#FFE08A")))
        + PathEl("M90 56 L62 38 L80 44 L90 24 L100 44 L118 38 Z", "#4E9A3C");

    static string Oil() =>
        "<rect x=\"30\" y=\"70\" width=\"80\" height=\"118\" rx=\"22\" fill=\"#FFD27A\" fill-opacity=\"0.85\" stroke=\"#D89A2A\" stroke-width=\"5\"/>\n"
        + "<rect x=\"42\" y=\"110\" width=\"56\" height=\"44\" rx=\"8\" fill=\"#FFFFFF\"/>\n"
        + Circle(70, 132, 12, "#FFB347")
        + "<rect x=\"52\" y=\"36\" width=\"36\" height=\"38\" rx=\"8\" fill=\"#8E5DB5\"/>\n"
        + Ellipse(70, 28, 16, 14, "#B58ADF");

    /// <summary>
    /// Rib ends mirror around x = 85, from (22, 70) through (85, 20) to (148, 70). The last ellipse
    /// hides the point where they meet.
    /// </summary>
    static string Shell() =>
        PathEl("M85 135 Q10 120 14 70 Q30 18 85 14 Q140 18 156 70 Q160 120 85 135 Z", "#FFD9E4", "stroke=\"#F29CB9\" stroke-width=\"5\"")
        + string.Concat(Enumerable.Range(0, 7).Select(i => Stroke($"M85 132 L{F(22 + i * 21)} {F(i is 0 or 6 ? 70 : i is 1 or 5 ? 34 : 20)}", "#F29CB9", 4)))
        + Ellipse(85, 136, 26, 10, "#F29CB9");

    static string Powder() =>
        Ellipse(85, 70, 78, 34, "#FFF3F7", "stroke=\"#F6DCE6\" stroke-width=\"3\"")
        + Ellipse(64, 60, 30, 16, "#FFFFFF") + Ellipse(108, 66, 26, 14, "#FFFFFF")
        + string.Concat(Enumerable.Range(0, 8).Select(i => Circle(30 + i * 16, 40 + (i % 3) * 10, 3, "#F6DCE6")));

    /// <summary>
    /// Both states share handle and head geometry, so swapping the pictures changes the colour and
    /// the detail on the head but not the position.
    /// </summary>
    static string Spatula(bool inBowl) =>
        "<rect x=\"48\" y=\"20\" width=\"24\" height=\"160\" rx=\"12\" fill=\"#D9A066\" stroke=\"#B07A45\" stroke-width=\"4\"/>\n"
        + Ellipse(60, 210, 40, 46, inBowl ? "#9FDDA6" : "#F1C48E", "stroke=\"#B07A45\" stroke-width=\"4\"")
        + (inBowl ? PathEl("M26 220 Q60 250 94 220 Q80 240 60 242 Q40 240 26 220 Z", "#7CC587") : Ellipse(52, 196, 14, 10, "#FFE2BE"));
}
