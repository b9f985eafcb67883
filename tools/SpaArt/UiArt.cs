/*
 * Builds the screen pieces and the effect frames as SVG text, which Program.cs writes to separate
 * UI and Effects folders under the names yielded here. Simple pieces are written inline, and
 * larger or repeated ones have their own method. Stir, Rain, Smoke and Sparkle take a frame index
 * that starts at 0, while the file names count from 1. Rain is the only one that draws random
 * numbers, and it seeds them from the frame index so that every run gives the same bytes.
 */
using System.Text;
using static Makeover.Tools.MakeupArt.Svg;
using static Makeover.Tools.SpaArt.Shapes;

namespace Makeover.Tools.SpaArt;

/// <summary>The face spa's screen pieces (backdrop, tool bar, buttons, bars, the fruit window) and its effects.</summary>
internal static class UiArt
{
    public static IEnumerable<(string Name, string Svg)> Pictures()
    {
        yield return ("bg", Backdrop());
        // The pink band's lower edge is its upper curve moved down by 16, so both must change
        // together. The control point at -10 lies off the canvas, but the curve itself peaks at y
        // = 15.
        yield return ("bar", Document(720, 300, PathEl("M0 40 Q360 -10 720 40 L720 300 L0 300 Z", "#FFF0F5") + PathEl("M0 40 Q360 -10 720 40 L720 56 Q360 6 0 56 Z", "#F7B6CD"), ""));
        yield return ("page", Document(120, 120, Circle(60, 60, 56, "#FFFFFF", "stroke=\"#F7CADB\" stroke-width=\"4\"")));
        yield return ("next", Pill(240, 92, "#FF6F9F", "#E0497F"));
        yield return ("complete", Pill(260, 96, "#8FD694", "#5DB566"));
        yield return ("front", Document(96, 96, Circle(48, 48, 44, "#FFFFFF", "stroke=\"#FF8FB4\" stroke-width=\"5\"") + Stroke("M56 28 L36 48 L56 68", "#FF6F9F", 9)));
        yield return ("progress", Document(420, 130, "<rect x=\"4\" y=\"4\" width=\"412\" height=\"122\" rx=\"36\" fill=\"#FFFFFF\" fill-opacity=\"0.92\" stroke=\"#F7B6CD\" stroke-width=\"5\"/>\n"));
        yield return ("bar_bg", Document(340, 34, "<rect x=\"2\" y=\"2\" width=\"336\" height=\"30\" rx=\"15\" fill=\"#F6DCE6\" stroke=\"#E7A9C0\" stroke-width=\"3\"/>\n"));
        // The coloured shape repeats the outline of bar_bg on the same canvas, so the fill lies
        // exactly over the track. Resize the two together.
        yield return ("bar_fill", Document(340, 34, "<rect x=\"2\" y=\"2\" width=\"336\" height=\"30\" rx=\"15\" fill=\"#FF6F9F\"/>\n<rect x=\"10\" y=\"7\" width=\"320\" height=\"7\" rx=\"3.5\" fill=\"#FFFFFF\" fill-opacity=\"0.45\"/>\n"));
        yield return ("icon_steam", Document(70, 70, Circle(35, 35, 32, "#E4D8F7") + Stroke("M24 52 Q16 36 26 24 Q34 14 28 6", "#9F83D6", 5) + Stroke("M42 56 Q34 40 44 28 Q52 18 46 10", "#9F83D6", 5)));
        yield return ("icon_nose", Document(70, 70, Circle(35, 35, 32, "#FFF1C9") + Stroke("M35 14 Q26 38 30 46 Q35 52 42 46", "#E8A040", 5)));
        yield return ("icon_mask", Document(70, 70, Circle(35, 35, 32, "#C9F0C8") + Ellipse(26, 30, 6, 4, "#FFFFFF") + Ellipse(44, 30, 6, 4, "#FFFFFF") + Ellipse(35, 48, 8, 4, "#FFFFFF")));
        yield return ("window", Window());
        yield return ("title", Document(560, 120, "<rect x=\"4\" y=\"4\" width=\"552\" height=\"112\" rx=\"56\" fill=\"#FF8FB4\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>\n"));
        yield return ("fruit_ring", Document(130, 130, Circle(65, 65, 60, "#FFFFFF", "stroke=\"#FFD4E2\" stroke-width=\"6\"")));
        yield return ("bowl", Document(340, 200, Ellipse(170, 50, 160, 40, "#DDF3E4") + PathEl("M10 50 Q20 190 170 192 Q320 190 330 50 Z", "#FFFFFF", "stroke=\"#9ED4C2\" stroke-width=\"6\"") + Ellipse(170, 50, 148, 32, "#EAF8EF") + Stroke("M60 120 Q170 160 280 120", "#FFC7DA", 8)));
        yield return ("mixture", Document(300, 70, Ellipse(150, 35, 146, 31, "#9FDDA6") + Ellipse(110, 28, 40, 8, "#C9F0C8") + Ellipse(196, 40, 30, 6, "#C9F0C8")));
        for (var k = 0; k < 3; k++) yield return ($"stir{k + 1}", Stir(k));
        yield return ("tip", Document(360, 220, Ellipse(180, 110, 170, 100, "none", "stroke=\"#FFFFFF\" stroke-width=\"10\" stroke-dasharray=\"22 14\"")));
        // One flat colour without an edge or pattern, so stretching it does not change how it
        // looks.
        yield return ("dim", Document(16, 16, "<rect width=\"16\" height=\"16\" fill=\"#3A1E2E\" fill-opacity=\"0.55\"/>\n"));
    }

    public static IEnumerable<(string Name, string Svg)> Effects()
    {
        for (var k = 0; k < 3; k++) yield return ($"rain{k + 1}", Rain(k));
        for (var k = 0; k < 3; k++) yield return ($"smoke{k + 1}", Smoke(k));
        for (var k = 0; k < 2; k++) yield return ($"brow{k + 1}", Sparkle(k));
    }

    /// <summary>
    /// The inset of 3 leaves room for half of the 5 wide outline, and a radius of half the height
    /// makes the ends round. For 240 by 92 the body is 234 by 86 with radius 43. The shine starts a
    /// third of the height in from each side, so the width must exceed two thirds of the height.
    /// </summary>
    static string Pill(float w, float h, string fill, string edge) =>
        Document(w, h, $"<rect x=\"3\" y=\"3\" width=\"{F(w - 6)}\" height=\"{F(h - 6)}\" rx=\"{F((h - 6) / 2)}\" fill=\"{fill}\" stroke=\"{edge}\" stroke-width=\"5\"/>\n"
            + $"<rect x=\"{F(h / 3)}\" y=\"12\" width=\"{F(w - h * 2 / 3)}\" height=\"{F(h / 5)}\" rx=\"{F(h / 10)}\" fill=\"#FFFFFF\" fill-opacity=\"0.35\"/>\n");

    static string Backdrop()
    {
        // The name wall must match url(#wall) in the rectangle below, or the background loses its
        // gradient.
        var defs = LinearY("wall", 0, 1280, (0, "#FFE9F1", 1), (0.6f, "#FCEFF6", 1), (1, "#F6DDEA", 1));
        var b = new StringBuilder("<rect width=\"720\" height=\"1280\" fill=\"url(#wall)\"/>\n");
        // Soft tiles, a window of light and a shelf of little bottles behind the girl.
        for (var y = 0; y < 1280; y += 80)
            b.Append($"<line x1=\"0\" y1=\"{y}\" x2=\"720\" y2=\"{y}\" stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.6\"/>\n");
        // The upper limit is included, so nine lines are drawn, and those at 0 and 720 show half
        // their width.
        for (var x = 0; x <= 720; x += 90)
            b.Append($"<line x1=\"{x}\" y1=\"0\" x2=\"{x}\" y2=\"1280\" stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.6\"/>\n");
        b.Append("<rect x=\"40\" y=\"200\" width=\"150\" height=\"12\" rx=\"6\" fill=\"#E9B7CB\"/>\n<rect x=\"530\" y=\"240\" width=\"150\" height=\"12\" rx=\"6\" fill=\"#E9B7CB\"/>\n");
        // Each y is the top of a shelf drawn above, and subtracting the bottle's height of 56
        // stands the bottle on it: y = 200 gives a bottle from 144 to 200. Move a shelf and its
        // three bottles together.
        foreach (var (x, y, c) in new[] { (60f, 200f, "#B9E4F5"), (100f, 200f, "#FFC7DA"), (140f, 200f, "#C9F0C8"), (550f, 240f, "#FFE08A"), (600f, 240f, "#E4D8F7"), (645f, 240f, "#FFC7DA") })
            b.Append($"<rect x=\"{F(x)}\" y=\"{F(y - 56)}\" width=\"28\" height=\"56\" rx=\"9\" fill=\"{c}\" stroke=\"#FFFFFF\" stroke-width=\"3\"/>\n");
        b.Append(Ellipse(110, 1050, 80, 26, "#9ED4A8", "opacity=\"0.8\"")).Append(Ellipse(620, 1010, 70, 22, "#9ED4A8", "opacity=\"0.8\""));
        return Document(720, 1280, b.ToString(), defs);
    }

    static string Window()
    {
        var b = new StringBuilder();
        // The outline is 10 wide and centred on the edge, so the inset of 6 keeps it 1 inside the
        // canvas.
        b.Append("<rect x=\"6\" y=\"6\" width=\"648\" height=\"968\" rx=\"48\" fill=\"#FFF6F9\" stroke=\"#FF8FB4\" stroke-width=\"10\"/>\n");
        b.Append("<rect x=\"36\" y=\"150\" width=\"588\" height=\"330\" rx=\"30\" fill=\"#FFE9F1\"/>\n");
        b.Append(Ellipse(330, 800, 250, 70, "#FBE1EC"));
        return Document(660, 980, b.ToString());
    }

    static string Stir(int k)
    {
        var a = k * 2.1f;
        var b = new StringBuilder(Ellipse(120, 40, 110, 28, "none", "stroke=\"#7CC587\" stroke-width=\"6\" opacity=\"0.5\""));
        for (var i = 0; i < 3; i++)
        {
            // A step of 2.1 radians is about 120 degrees, which spreads three dots evenly. The
            // radii of 80 and 18 flatten their circle to match the ring seen from the side.
            var t = a + i * 2.1f;
            b.Append(Circle(120 + 80 * MathF.Cos(t), 40 + 18 * MathF.Sin(t), 9, "#FFFFFF", "opacity=\"0.85\""));
        }
        return Document(240, 80, b.ToString());
    }

    static string Rain(int k)
    {
        // A fixed seed per frame gives each its own repeatable pattern. Each streak takes two
        // numbers, x first, so an added or reordered draw changes the streaks after it.
        var dice = new Dice((uint)(50 + k));
        var b = new StringBuilder();
        for (var i = 0; i < 14; i++)
        {
            var x = 20 + i * 6 + dice.Range(-4, 4);
            // The remainder wraps a shifted start back to the top: 130 in frame 2 becomes 210,
            // then 60. Starts stay below 150, so a streak 34 long ends inside the canvas height of
            // 200.
            var y = (dice.Range(0, 150) + k * 40) % 150;
            // Streaks fan out from the middle at x = 60: one at x = 100 gets 14, and so moves 2.1
            // to the right as it falls.
            var slant = (x - 60) * 0.35f;
            b.Append(Stroke($"M{F(x)} {F(y)} l{F(slant * 0.15f)} {F(34)}", "#7CC4F0", 4, "opacity=\"0.85\""));
        }
        return Document(120, 200, b.ToString());
    }

    static string Smoke(int k)
    {
        var b = new StringBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Runs from 0 at the bottom towards 1 at the top. Each frame lifts the puffs by a
            // third of their spacing, so the heights carry on when the frames repeat. With k = 1
            // and i = 2, t is about 0.58, which gives y = 103, radius 49 and opacity 0.46. The
            // float divisor matters, since k / 3 would be 0 in every frame.
            var t = (i + k / 3f) / 4f;
            var y = 220 - t * 200;
            var r = 26 + t * 40;
            b.Append(Circle(110 + MathF.Sin(t * 6 + k) * 22, y, r, "#FFFFFF", $"opacity=\"{F(0.75f - t * 0.5f)}\""));
        }
        return Document(220, 240, b.ToString());
    }

    static string Sparkle(int k)
    {
        var b = new StringBuilder();
        // Each entry is a centre and a reach. The curves between the four points all use the
        // centre as control point, which pulls the sides inwards: (30, 40, 16) has its points at
        // (30, 24), (46, 40), (30, 56) and (14, 40).
        foreach (var (x, y, r) in k == 0 ? new[] { (30f, 40f, 16f), (86f, 30f, 10f), (64f, 88f, 13f) } : new[] { (40f, 76f, 14f), (90f, 64f, 16f), (54f, 26f, 10f) })
            b.Append(PathEl($"M{F(x)} {F(y - r)} Q{F(x)} {F(y)} {F(x + r)} {F(y)} Q{F(x)} {F(y)} {F(x)} {F(y + r)} Q{F(x)} {F(y)} {F(x - r)} {F(y)} Q{F(x)} {F(y)} {F(x)} {F(y - r)} Z", "#FFE08A", "stroke=\"#FFFFFF\" stroke-width=\"2\""));
        return Document(120, 120, b.ToString());
    }
}
