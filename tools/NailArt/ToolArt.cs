/*
 * Draws the hand spa's tools as standalone SVG documents: an icon for each, a second sprite for
 * four of them, and one shadow per tool. Program writes Icons and Shadows to separate folders
 * under the same names, so a tool renamed in one list must be renamed in the other. Towel and Tube
 * return only the body of a drawing, and Icons wraps it in a document whose size and gradients
 * must suit the variant asked for. Nothing is shared between calls; gradient ids only have to be
 * unique within one document.
 */
using static Makeover.Tools.NailArt.Svg;

namespace Makeover.Tools.NailArt;

/// <summary>The seven hand-spa tools, the sprites they take while held, and a soft shadow for each.</summary>
internal static class ToolArt
{
    /// <summary>Tool icons by sprite name (bundle "handspaitem").</summary>
    public static IEnumerable<(string Name, string Svg)> Icons()
    {
        // Wash: a pump bottle of foaming hand wash.
        yield return ("xishou", Doc(200, 300,
            "<rect x=\"40\" y=\"110\" width=\"120\" height=\"180\" rx=\"34\" fill=\"url(#b)\" stroke=\"#3C83B8\" stroke-width=\"5\"/>\n"
            + "<rect x=\"80\" y=\"70\" width=\"40\" height=\"44\" rx=\"6\" fill=\"#F2F7FB\" stroke=\"#3C83B8\" stroke-width=\"5\"/>\n"
            + "<path d=\"M70,40 L140,40 L140,62 L120,62 L120,72 L80,72 L80,62 L70,62 Z\" fill=\"#F2F7FB\" stroke=\"#3C83B8\" stroke-width=\"5\" stroke-linejoin=\"round\"/>\n"
            + "<path d=\"M140,48 L180,48 L180,60\" fill=\"none\" stroke=\"#3C83B8\" stroke-width=\"8\" stroke-linecap=\"round\"/>\n"
            + "<rect x=\"62\" y=\"170\" width=\"76\" height=\"64\" rx=\"14\" fill=\"#FFFFFF\" opacity=\"0.85\"/>\n"
            + "<circle cx=\"86\" cy=\"196\" r=\"10\" fill=\"#8FD0F5\"/><circle cx=\"110\" cy=\"210\" r=\"13\" fill=\"#8FD0F5\"/><circle cx=\"104\" cy=\"186\" r=\"7\" fill=\"#BDE6FA\"/>\n"
            + "<path d=\"M56,130 Q52,200 58,270\" stroke=\"#FFFFFF\" stroke-width=\"9\" fill=\"none\" stroke-linecap=\"round\" opacity=\"0.6\"/>\n",
            LinearY("b", (0, "#9ED8F7"), (1, "#4FA3DB"))));
        // Towel: a folded towel with a stripe.
        yield return ("chashou", Doc(220, 170, Towel(false)));
        // The open towel needs a taller document than the folded one: its lower edge sags to about
        // y = 205 at the middle, which a height of 170 would cut off.
        yield return ("Towel", Doc(220, 220, Towel(true)));
        // Hand cream: a soft tube with a cap.
        yield return ("hushoushuang", Doc(160, 300, Tube(false), LinearX("t", (0, "#FFC7DA"), (0.5f, "#FFE9F1"), (1, "#F7A9C4"))));
        // The extra 30 in height matches the distance Tube moves the tube down when squeezing. The
        // gradient has to be named t in both tube sprites, because Tube fills its body with that
        // id without defining it.
        yield return ("gaoti", Doc(160, 330, Tube(true), LinearX("t", (0, "#FFC7DA"), (0.5f, "#FFE9F1"), (1, "#F7A9C4"))));
        // Polish remover: a small bottle; while held, a cotton pad soaked in it.
        yield return ("xiejiashui", Doc(140, 210,
            "<rect x=\"22\" y=\"70\" width=\"96\" height=\"130\" rx=\"22\" fill=\"url(#r)\" stroke=\"#8B5FB8\" stroke-width=\"5\"/>\n"
            + "<rect x=\"48\" y=\"24\" width=\"44\" height=\"50\" rx=\"8\" fill=\"#6B3E99\"/>\n"
            + "<rect x=\"38\" y=\"112\" width=\"64\" height=\"46\" rx=\"10\" fill=\"#FFFFFF\" opacity=\"0.85\"/>\n"
            + "<path d=\"M56,124 L84,146 M84,124 L56,146\" stroke=\"#C58BE8\" stroke-width=\"6\" stroke-linecap=\"round\"/>\n",
            LinearY("r", (0, "#E7CCFA"), (1, "#B98BE0"))));
        // The T command mirrors the previous control point (48, 44) about (62, 58) to (76, 72), so
        // the thread rises first and then dips without a kink. Moving the middle point therefore
        // changes both halves of the curve.
        yield return ("chashouitem", Doc(130, 130,
            "<circle cx=\"65\" cy=\"65\" r=\"58\" fill=\"#FFFFFF\" stroke=\"#E2D5EA\" stroke-width=\"5\"/>\n"
            + "<circle cx=\"65\" cy=\"65\" r=\"40\" fill=\"#F1E3FA\"/>\n"
            + "<path d=\"M30,60 Q48,44 62,58 T96,56\" stroke=\"#E4D0F2\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\"/>\n"));
        // Clippers: the classic lever clipper.
        yield return ("xiuli", Doc(140, 220,
            "<path d=\"M40,40 L100,40 L96,190 Q70,206 44,190 Z\" fill=\"url(#m)\" stroke=\"#6E7C8C\" stroke-width=\"5\" stroke-linejoin=\"round\"/>\n"
            + "<path d=\"M40,40 L100,40 L98,60 L42,60 Z\" fill=\"#DDE4EC\" stroke=\"#6E7C8C\" stroke-width=\"4\"/>\n"
            + "<path d=\"M70,70 L120,170 Q124,184 112,186 L64,96\" fill=\"#C3CDD8\" stroke=\"#6E7C8C\" stroke-width=\"5\" stroke-linejoin=\"round\"/>\n"
            + "<circle cx=\"70\" cy=\"76\" r=\"9\" fill=\"#FFFFFF\" stroke=\"#6E7C8C\" stroke-width=\"4\"/>\n",
            LinearX("m", (0, "#AEB9C6"), (0.5f, "#EEF2F6"), (1, "#AEB9C6"))));
        // File: a long emery board.
        yield return ("mosha", Doc(80, 280,
            "<rect x=\"16\" y=\"12\" width=\"48\" height=\"256\" rx=\"24\" fill=\"url(#f)\" stroke=\"#B3708C\" stroke-width=\"5\"/>\n"
            + "<rect x=\"24\" y=\"170\" width=\"32\" height=\"84\" rx=\"16\" fill=\"#F08DB3\"/>\n"
            + "<g fill=\"#D7A3B8\"><circle cx=\"32\" cy=\"40\" r=\"2.5\"/><circle cx=\"46\" cy=\"58\" r=\"2.5\"/><circle cx=\"34\" cy=\"82\" r=\"2.5\"/><circle cx=\"48\" cy=\"104\" r=\"2.5\"/><circle cx=\"32\" cy=\"128\" r=\"2.5\"/><circle cx=\"46\" cy=\"148\" r=\"2.5\"/></g>\n",
            LinearY("f", (0, "#FCE3EC"), (1, "#F4C2D4"))));
        // Polisher: a buffing pot; its buffer tip is dragged on its own.
        yield return ("paoguang", Doc(140, 200,
            "<rect x=\"18\" y=\"96\" width=\"104\" height=\"96\" rx=\"24\" fill=\"url(#p)\" stroke=\"#D08A2E\" stroke-width=\"5\"/>\n"
            + "<rect x=\"32\" y=\"120\" width=\"76\" height=\"40\" rx=\"10\" fill=\"#FFFFFF\" opacity=\"0.85\"/>\n"
            + "<path d=\"M52,132 L60,148 L70,128 L80,148 L88,132\" stroke=\"#F2B64B\" stroke-width=\"5\" fill=\"none\" stroke-linejoin=\"round\"/>\n",
            LinearY("p", (0, "#FFE7A8"), (1, "#F5BF4F"))));
        // The handle comes first so that the pad covers its top end: the handle starts at y = 44
        // and the pad reaches down to 54. Swapping the two would show the handle's edge across the
        // pad.
        yield return ("tumo", Doc(70, 110,
            "<rect x=\"26\" y=\"44\" width=\"18\" height=\"62\" rx=\"7\" fill=\"#C98A2E\"/>\n"
            + "<ellipse cx=\"35\" cy=\"30\" rx=\"28\" ry=\"24\" fill=\"#FFF4DC\" stroke=\"#E0A64A\" stroke-width=\"5\"/>\n"
            + "<ellipse cx=\"28\" cy=\"22\" rx=\"9\" ry=\"6\" fill=\"#FFFFFF\"/>\n"));
    }

    /// <summary>The shadow under each tool in the bar (bundle "handspaitemshadow").</summary>
    public static IEnumerable<(string Name, string Svg)> Shadows()
    {
        // Widths are chosen per tool and not calculated from the icons: mosha has an icon 80 wide
        // but a shadow of 90. Every shadow is 40 high, and its ellipse stops 4 short of either
        // side, so width 160 gives centre 80 and radius 76. A tool added to Icons gets no shadow
        // until it is listed here too.
        foreach (var (name, w) in new[] { ("xishou", 160f), ("chashou", 200f), ("hushoushuang", 140f), ("xiejiashui", 120f), ("xiuli", 120f), ("mosha", 90f), ("paoguang", 130f) })
            yield return (name, Doc(w, 40, $"<ellipse cx=\"{N(w / 2)}\" cy=\"20\" rx=\"{N(w / 2 - 4)}\" ry=\"14\" fill=\"#7A3B55\" opacity=\"0.22\"/>\n"));
    }

    /// <summary>
    /// Returns the body for one of two unrelated outlines, spread out or folded, both drawn for a
    /// width of 220. The cloth comes first in either case, since the stripes and creases would
    /// vanish beneath its fill. In the folded one the crease at y = 90 halves the rectangle, which
    /// runs from 30 to 150.
    /// </summary>
    static string Towel(bool open) => open
        ? "<path d=\"M20,30 Q110,10 200,30 L196,196 Q110,214 24,196 Z\" fill=\"#FFD3E2\" stroke=\"#E58BAE\" stroke-width=\"5\" stroke-linejoin=\"round\"/>\n"
          + "<path d=\"M22,160 Q110,176 198,160\" stroke=\"#FFFFFF\" stroke-width=\"12\" fill=\"none\"/>\n"
          + "<path d=\"M40,60 L40,140 M80,56 L80,146 M120,56 L120,146 M160,58 L160,140\" stroke=\"#F7BCD1\" stroke-width=\"4\"/>\n"
        : "<rect x=\"16\" y=\"30\" width=\"188\" height=\"120\" rx=\"26\" fill=\"#FFD3E2\" stroke=\"#E58BAE\" stroke-width=\"5\"/>\n"
          + "<path d=\"M16,90 L204,90\" stroke=\"#E58BAE\" stroke-width=\"4\"/>\n"
          + "<rect x=\"16\" y=\"112\" width=\"188\" height=\"14\" fill=\"#FFFFFF\"/>\n"
          + "<path d=\"M40,40 Q110,28 180,40\" stroke=\"#FFFFFF\" stroke-width=\"8\" fill=\"none\" stroke-linecap=\"round\" opacity=\"0.7\"/>\n";

    /// <summary>
    /// Gives the tube's body, either at rest or with cream coming out of the top. Both poses share
    /// one set of shapes, so a change to the tube shows in the icon and the held sprite alike.
    /// </summary>
    static string Tube(bool squeezing)
    {
        // The cream has fixed coordinates and stays above y = 44, in the space that opens up when
        // the rest moves down. At rest it is an empty string and adds nothing to the drawing.
        var cream = squeezing
            ? "<path d=\"M60,40 Q52,18 74,12 Q96,6 100,26 Q112,36 96,44 Z\" fill=\"#FFFFFF\" stroke=\"#E6D3DA\" stroke-width=\"4\"/>\n"
            : "";
        // Shifts everything except the cream: the cap's top goes from 30 to 60 and the lower
        // band's bottom from 290 to 320, inside the 330 document. As an integer it can be written
        // straight into the text with no decimal separator to worry about.
        var y = squeezing ? 30 : 0;
        // Later shapes cover earlier ones, so the band must follow the body to hide its bottom
        // edge: at rest the body ends at y = 270 and the band runs from 268 to 290. The body's top
        // at 70 meets the cap's bottom, 30 plus 40. Adding y to all the vertical coordinates keeps
        // these joints closed in both poses.
        return cream
            + $"<rect x=\"58\" y=\"{30 + y}\" width=\"44\" height=\"40\" rx=\"6\" fill=\"#E05A8E\"/>\n"
            + $"<path d=\"M34,{300 + y - 30} L30,{90 + y} Q30,{70 + y} 50,{70 + y} L110,{70 + y} Q130,{70 + y} 130,{90 + y} L126,{300 + y - 30} Z\" fill=\"url(#t)\" stroke=\"#E05A8E\" stroke-width=\"5\" stroke-linejoin=\"round\"/>\n"
            + $"<rect x=\"30\" y=\"{268 + y}\" width=\"100\" height=\"22\" rx=\"4\" fill=\"#F7A9C4\" stroke=\"#E05A8E\" stroke-width=\"4\"/>\n"
            + $"<path d=\"M60,{150 + y} Q80,{130 + y} 100,{150 + y} Q80,{200 + y} 60,{150 + y} Z\" fill=\"#FF86B0\"/>\n";
    }
}
