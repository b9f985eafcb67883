/*
 * Draws the tools as SVG text and derives a shadow picture from each slot icon. Tools yields one
 * record per tool, and Program.cs writes its icon, held picture and optional raised picture, then
 * passes the icon to Shadow. Most drawing methods work around a local origin inside a translated
 * and scaled group, so one drawing can serve several canvas sizes. Shadow edits the finished text
 * of an icon, so it relies on the exact form that Document and the shape helpers give their tags
 * and attributes.
 */
using System.Text.RegularExpressions;
using static Makeover.Tools.MakeupArt.Svg;
using static Makeover.Tools.SpaArt.Shapes;

namespace Makeover.Tools.SpaArt;

/// <summary>
/// The thirteen face spa tools: the slot picture (200 × 200), the picture while held (240 × 240, its
/// working end where the game's tip table says), and for the mask brush and the powder puff the raised
/// picture that sits on the bowl or the compact (160 × 160).
/// </summary>
internal static partial class ToolArt
{
    /// <summary>
    /// Name is the file stem for all of a tool's outputs. Icon must be a 200 square document
    /// because Shadow wraps its contents in a canvas of that size. A null Raised means that no
    /// raised file is written.
    /// </summary>
    public sealed record Tool(string Name, string Icon, string Held, string? Raised);

    /// <summary>
    /// The sequence is lazy, so each picture is built as the caller reaches it. A drawing's centre
    /// has to follow its canvas: 100 for a 200 square, 120 for 240 and 80 for 160.
    /// </summary>
    public static IEnumerable<Tool> Tools()
    {
        // The held copy is the same drawing at 1.1 scale, so a change to the brush shows in the
        // slot, in the hand and in the shadow.
        yield return new("spa_item1", Doc(200, FoamBrush(100, 100, 1f)), Doc(240, FoamBrush(120, 120, 1.1f)), null);
        // Shower is shared with spa_item9. The colour argument alone tells the two apart, and the
        // darker and lighter parts are derived from it.
        yield return new("spa_item2", Doc(200, Shower(100, 100, 1f, "#9AD8F5")), Doc(240, Shower(120, 120, 1.1f, "#9AD8F5")), null);
        // The slot shows the towel rolled up and the hand holds it spread out, so these are two
        // separate drawings that must be recoloured together.
        yield return new("spa_item3", Doc(200, TowelRoll(100, 100, 1f)), Doc(240, TowelHeld()), null);
        yield return new("spa_item4", Doc(200, Steamer(100, 100, 0.9f)), Doc(240, Steamer(120, 120, 1.05f)), null);
        yield return new("spa_item5", Doc(200, NoseStrip(100, 100, 1f)), Doc(240, NoseStrip(120, 120, 1.15f)), null);
        yield return new("spa_item6", Doc(200, Swab(100, 100, 1f, "#FF9BB8")), Doc(240, Swab(120, 120, 1.1f, "#FF9BB8")), null);
        yield return new("spa_item7", Doc(200, Dropper(100, 100, 1f)), Doc(240, Dropper(120, 120, 1.1f)), null);
        // The slot shows the bowl, while the brush is both held and raised. Those two pictures are
        // identical and use a 160 canvas, so the brush keeps its size when it is picked up.
        yield return new("spa_item8", Doc(200, Bowl(100, 118)), Doc(160, MaskBrush(80, 80, 1f)), Doc(160, MaskBrush(80, 80, 1f)));
        yield return new("spa_item9", Doc(200, Shower(100, 100, 1f, "#8FE3C8")), Doc(240, Shower(120, 120, 1.1f, "#8FE3C8")), null);
        yield return new("spa_item10", Doc(200, EyeCream(100, 100, 1f)), Doc(240, EyeCream(120, 120, 1.1f)), null);
        // The jar stays in the slot and a separate spatula is held, so the jar needs no held
        // scale.
        yield return new("spa_item11", Doc(200, CreamJar(100, 100, 1f)), Doc(240, CreamSpatula()), null);
        yield return new("spa_item12", Doc(200, Tweezers(100, 100, 1f)), Doc(240, Tweezers(120, 120, 1.12f)), null);
        // Same arrangement as spa_item8: the compact fills the slot, and one 160 square puff
        // picture is used both held and raised.
        yield return new("spa_item13", Doc(200, Compact(100, 112)), Doc(160, Puff(80, 80, 1f)), Doc(160, Puff(80, 80, 1f)));
    }

    /// <summary>
    /// Passes no definitions to Document, so a drawing that needs a gradient has to call Document
    /// itself.
    /// </summary>
    static string Doc(float size, string body) => Document(size, size, body);

    /// <summary>The slot shadow: the picture's shape, dark and soft, a little down and right.</summary>
    public static string Shadow(string icon)
    {
        // Takes what lies between the opening tag's line break and the last closing svg tag.
        // Singleline lets the dot cross line breaks. If the header stops matching, for example
        // because Document no longer breaks the line there, the group is empty and the shadow
        // comes out blank without an error.
        var inner = Regex.Match(icon, "<svg[^>]*>\\n(.*)</svg>", RegexOptions.Singleline).Groups[1].Value;
        // Definitions go because the fills that could refer to them are replaced next. The lazy
        // match stops at the first closing tag, so it cannot swallow the drawing after it.
        inner = Regex.Replace(inner, "<defs>.*?</defs>\\n", "", RegexOptions.Singleline);
        // The equals sign right after the word keeps fill-opacity out of the match, so Dropper's
        // bottle is still slightly see-through at 0.9 in its shadow.
        inner = Regex.Replace(inner, "fill=\"[^\"]*\"", "fill=\"#5B3A55\"");
        // Attributes such as stroke-width do not match either, so outlines keep their thickness
        // and the shadow is as wide as the picture.
        inner = Regex.Replace(inner, "stroke=\"[^\"]*\"", "stroke=\"#5B3A55\"");
        // Opacity is set on the group, so the shapes are merged before fading. Set on each shape,
        // it would make overlaps darker than the rest.
        return Document(200, 200, $"<g opacity=\"0.28\" transform=\"translate(6 9)\">\n{inner}</g>\n");
    }

    // Each drawing takes its centre and a scale; "working end" notes are in picture coordinates.

    // A round foam brush, head up-left (working end at centre + (−65, −70) × scale).
    static string FoamBrush(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)}) rotate(-45)\">\n"
        + "<rect x=\"-16\" y=\"-10\" width=\"32\" height=\"110\" rx=\"14\" fill=\"#FF8FB4\"/>\n"
        + "<rect x=\"-16\" y=\"-10\" width=\"32\" height=\"24\" rx=\"6\" fill=\"#E86A95\"/>\n"
        + "<rect x=\"-26\" y=\"-44\" width=\"52\" height=\"38\" rx=\"12\" fill=\"#FFFFFF\" stroke=\"#F2B6CA\" stroke-width=\"4\"/>\n"
        + Circle(-14, -60, 16, "#FFFFFF", "stroke=\"#CFE6F7\" stroke-width=\"3\"") + Circle(10, -66, 19, "#FFFFFF", "stroke=\"#CFE6F7\" stroke-width=\"3\"")
        + Circle(-2, -86, 13, "#FFFFFF", "stroke=\"#CFE6F7\" stroke-width=\"3\"")
        + "</g>\n";

    // A hand shower, head up-left, spraying down (working end below the head).
    static string Shower(float cx, float cy, float s, string color) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)})\">\n"
        + Stroke("M60 70 Q30 10 -8 -8", Darken(color, 0.25f), 26)
        + Stroke("M60 70 Q30 10 -8 -8", color, 18)
        + $"<ellipse cx=\"-40\" cy=\"-30\" rx=\"44\" ry=\"34\" fill=\"{Darken(color, 0.15f)}\" transform=\"rotate(-30 -40 -30)\"/>\n"
        + $"<ellipse cx=\"-46\" cy=\"-24\" rx=\"36\" ry=\"26\" fill=\"{Lighten(color, 0.5f)}\" transform=\"rotate(-30 -46 -24)\"/>\n"
        + string.Concat(new[] { (-60f, -30f), (-48f, -18f), (-36f, -28f), (-52f, -40f), (-38f, -10f) }.Select(p => Circle(p.Item1, p.Item2, 3.5f, Darken(color, 0.4f))))
        + "</g>\n";

    /// <summary>
    /// The rolled end reaches x = -22 before its outline, so the white stripes start at -10 to stay
    /// clear of it.
    /// </summary>
    static string TowelRoll(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)})\">\n"
        + "<rect x=\"-78\" y=\"-40\" width=\"156\" height=\"92\" rx=\"40\" fill=\"#FFD4E2\"/>\n"
        + "<rect x=\"-78\" y=\"-40\" width=\"156\" height=\"30\" rx=\"15\" fill=\"#FFB3CB\"/>\n"
        + Ellipse(-48, 6, 26, 40, "#FFE9F0", "stroke=\"#F39BB8\" stroke-width=\"5\"") + Ellipse(-48, 6, 10, 16, "#F7B9CD")
        + Stroke("M-10 40 L70 40", "#FFFFFF", 5) + Stroke("M-10 24 L70 24", "#FFFFFF", 5)
        + "</g>\n";

    /// <summary>
    /// Takes no centre or scale because it is drawn for the 240 canvas alone. Its sides reach 90
    /// from the middle, which leaves about 30 free on each side.
    /// </summary>
    static string TowelHeld() =>
        "<g transform=\"translate(120 120)\">\n"
        + PathEl("M-90 -60 Q0 -90 90 -60 L80 70 Q0 95 -80 70 Z", "#FFD4E2", "stroke=\"#F39BB8\" stroke-width=\"5\"")
        + Stroke("M-70 -30 Q0 -50 70 -30", "#FFFFFF", 6) + Stroke("M-70 30 Q0 10 70 30", "#FFFFFF", 6)
        + Stroke("M-74 -4 Q0 -22 74 -4", "#FFB3CB", 5)
        + "</g>\n";

    // A facial steamer: a round base, a neck and a spout up-left.
    static string Steamer(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)})\">\n"
        + Ellipse(0, 70, 62, 22, "#C9B6E8")
        + PathEl("M-50 70 Q-60 10 -20 0 L20 0 Q60 10 50 70 Z", "#E4D8F7", "stroke=\"#B9A2E0\" stroke-width=\"4\"")
        + Circle(0, 40, 12, "#9F83D6") + Circle(0, 40, 5, "#FFFFFF")
        + Stroke("M0 2 Q0 -50 -40 -64", "#B9A2E0", 18) + Stroke("M0 2 Q0 -50 -40 -64", "#E4D8F7", 11)
        + Ellipse(-54, -70, 22, 14, "#C9B6E8", "transform=\"rotate(-20 -54 -70)\"")
        + "</g>\n";

    /// <summary>
    /// Lies level, with no turn. The six dots run from x = -50 to 50 in steps of 20, so they stay
    /// symmetric around the centre, and they come last so that the middle panel cannot cover them.
    /// </summary>
    static string NoseStrip(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)})\">\n"
        + PathEl("M-80 -20 Q-40 -44 0 -30 Q40 -44 80 -20 L80 20 Q40 44 0 30 Q-40 44 -80 20 Z", "#FFF1C9", "stroke=\"#E8C46A\" stroke-width=\"4\"")
        + PathEl("M-26 -30 Q0 -20 26 -30 L26 30 Q0 20 -26 30 Z", "#FFE08A")
        + string.Concat(Enumerable.Range(0, 6).Select(i => Circle(-50 + i * 20, 0, 3, "#E8C46A")))
        + "</g>\n";

    // A cotton swab with a pink tip, tip up-left.
    static string Swab(float cx, float cy, float s, string tip) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)}) rotate(-45)\">\n"
        + "<rect x=\"-7\" y=\"-90\" width=\"14\" height=\"170\" rx=\"7\" fill=\"#FFFFFF\" stroke=\"#D9C7D0\" stroke-width=\"3\"/>\n"
        + Ellipse(0, -100, 18, 26, tip, "stroke=\"#FFFFFF\" stroke-width=\"4\"")
        + Ellipse(0, 86, 14, 20, "#FFFFFF", "stroke=\"#D9C7D0\" stroke-width=\"3\"")
        + "</g>\n";

    // A serum bottle with its dropper, tip up-left.
    static string Dropper(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)}) rotate(-45)\">\n"
        + "<rect x=\"-30\" y=\"10\" width=\"60\" height=\"80\" rx=\"16\" fill=\"#FFC78F\" fill-opacity=\"0.9\" stroke=\"#E89A4F\" stroke-width=\"4\"/>\n"
        + "<rect x=\"-22\" y=\"36\" width=\"44\" height=\"30\" rx=\"6\" fill=\"#FFFFFF\"/>\n"
        + "<rect x=\"-18\" y=\"-20\" width=\"36\" height=\"32\" rx=\"10\" fill=\"#8E5DB5\"/>\n"
        + "<path d=\"M-7 -20 L-4 -100 Q0 -110 4 -100 L7 -20 Z\" fill=\"#E9F6FF\" stroke=\"#9CC7E6\" stroke-width=\"3\"/>\n"
        + Circle(0, -112, 6, "#FFB36B")
        + "</g>\n";

    /// <summary>
    /// The origin is the middle of the rim, not of the bowl, which reaches 66 below it. Order
    /// matters: the white body hides the lower half of the first ellipse, then the last ellipse
    /// lays the contents over the body's flat top edge.
    /// </summary>
    static string Bowl(float cx, float cy) =>
        $"<g transform=\"translate({F(cx)} {F(cy)})\">\n"
        + Ellipse(0, 0, 80, 22, "#A5E0B0")
        + PathEl("M-80 0 Q-76 62 0 66 Q76 62 80 0 Z", "#FFFFFF", "stroke=\"#9ED4C2\" stroke-width=\"5\"")
        + Ellipse(0, 0, 72, 16, "#BDEFC4")
        + Stroke("M-60 30 Q0 46 60 30", "#FFC7DA", 6)
        + "</g>\n";

    // A fan brush for the mask, bristles up-left.
    static string MaskBrush(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)}) rotate(-45)\">\n"
        + "<rect x=\"-8\" y=\"-10\" width=\"16\" height=\"86\" rx=\"8\" fill=\"#B58ADF\"/>\n"
        + "<rect x=\"-12\" y=\"-24\" width=\"24\" height=\"20\" rx=\"4\" fill=\"#D9D9E6\"/>\n"
        + PathEl("M-12 -24 L-34 -70 Q0 -86 34 -70 L12 -24 Z", "#FFFFFF", "stroke=\"#C9B6E8\" stroke-width=\"3\"")
        + PathEl("M-30 -66 Q0 -82 30 -66 L26 -58 Q0 -72 -26 -58 Z", "#9FDDA6")
        + "</g>\n";

    /// <summary>
    /// Drawn upright and then turned by -45 degrees, which sends the top up-left. The tip ends 112
    /// above the origin, so at scale 1.1 around (120, 120) it lands near (33, 33).
    /// </summary>
    static string EyeCream(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)}) rotate(-45)\">\n"
        + "<path d=\"M-26 90 L-20 -40 Q0 -52 20 -40 L26 90 Z\" fill=\"#CDE7FF\" stroke=\"#8BB8E8\" stroke-width=\"4\"/>\n"
        + "<rect x=\"-26\" y=\"84\" width=\"52\" height=\"14\" rx=\"4\" fill=\"#8BB8E8\"/>\n"
        + "<rect x=\"-12\" y=\"-74\" width=\"24\" height=\"36\" rx=\"6\" fill=\"#FFFFFF\" stroke=\"#8BB8E8\" stroke-width=\"3\"/>\n"
        + Ellipse(0, -96, 10, 16, "#E9F3FF", "stroke=\"#8BB8E8\" stroke-width=\"3\"")
        + Circle(0, 30, 12, "#FFFFFF", "opacity=\"0.8\"")
        + "</g>\n";

    /// <summary>
    /// The lid overlaps the jar by 6 so that no gap shows, and the cream is drawn after it to sit
    /// on its top edge.
    /// </summary>
    static string CreamJar(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)})\">\n"
        + "<rect x=\"-66\" y=\"-10\" width=\"132\" height=\"80\" rx=\"20\" fill=\"#FFE3EC\" stroke=\"#F29CB9\" stroke-width=\"4\"/>\n"
        + "<rect x=\"-72\" y=\"-40\" width=\"144\" height=\"36\" rx=\"12\" fill=\"#F29CB9\"/>\n"
        + Ellipse(0, -40, 60, 12, "#FFFFFF") + PathEl("M-30 -44 Q-10 -70 10 -50 Q24 -64 32 -44 Z", "#FFFFFF")
        + Circle(0, 30, 16, "#FFFFFF", "opacity=\"0.9\"")
        + "</g>\n";

    // A little cream spatula with a dab of cream at its tip (up-left).
    static string CreamSpatula() =>
        "<g transform=\"translate(120 120) scale(1.1) rotate(-45)\">\n"
        + "<rect x=\"-9\" y=\"-60\" width=\"18\" height=\"150\" rx=\"9\" fill=\"#FFB3CB\"/>\n"
        + Ellipse(0, -80, 20, 30, "#FFD4E2", "stroke=\"#F29CB9\" stroke-width=\"3\"")
        + PathEl("M-16 -86 Q0 -124 16 -86 Q0 -96 -16 -86 Z", "#FFFFFF", "stroke=\"#F6DCE6\" stroke-width=\"2\"")
        + "</g>\n";

    /// <summary>
    /// The arms are mirror images, so every x changed in one needs the opposite sign in the other.
    /// The grip is drawn after them to cover their lower ends. At the held scale of 1.12 the points
    /// land near (38, 38).
    /// </summary>
    static string Tweezers(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)}) rotate(-45)\">\n"
        + PathEl("M-10 90 L-14 -96 L-6 -104 L-2 90 Z", "#C8CCD8", "stroke=\"#8C93A8\" stroke-width=\"3\"")
        + PathEl("M10 90 L14 -96 L6 -104 L2 90 Z", "#DDE1EA", "stroke=\"#8C93A8\" stroke-width=\"3\"")
        + "<rect x=\"-14\" y=\"60\" width=\"28\" height=\"36\" rx=\"8\" fill=\"#FF8FB4\"/>\n"
        + Circle(0, 78, 5, "#FFFFFF")
        + "</g>\n";

    /// <summary>
    /// Two equal ellipses 8 apart give the case its thickness, so the darker one must come first.
    /// There is no scale because this is drawn for the slot alone.
    /// </summary>
    static string Compact(float cx, float cy) =>
        $"<g transform=\"translate({F(cx)} {F(cy)})\">\n"
        + Ellipse(0, 8, 82, 40, "#E86A95")
        + Ellipse(0, 0, 82, 40, "#FF9BB8")
        + Ellipse(0, -4, 64, 28, "#F4D2BE")
        + Ellipse(-18, -10, 18, 8, "#FFE5D6")
        + "</g>\n";

    /// <summary>
    /// With its outline the puff reaches 58.5 from the centre, so at scale 1 it fits the 160 canvas
    /// with about 21 to spare.
    /// </summary>
    static string Puff(float cx, float cy, float s) =>
        $"<g transform=\"translate({F(cx)} {F(cy)}) scale({F(s)})\">\n"
        + Circle(0, 0, 56, "#FFE8F0", "stroke=\"#F6B4CB\" stroke-width=\"5\"")
        + Circle(0, 0, 40, "#FFFFFF")
        + Ellipse(0, -44, 26, 12, "#FF8FB4") + Ellipse(0, -46, 14, 6, "#FFFFFF")
        + "</g>\n";
}
