/*
 * Builds SVG text for two sets of small pictures: a 100 by 100 icon for one product and a 64 by 64
 * icon for a category tab. Item picks a drawing method by template name; the method returns its
 * shapes and adds the gradients they refer to into a StringBuilder owned by Item, and Document
 * then joins the two. The order of the strings is the paint order, so later shapes cover earlier
 * ones. Hearts, stars, gems and similar motifs come from PieceArt, so a change to them shows both
 * here and on the face.
 */
using System.Text;
using static Makeover.Tools.MakeupArt.Svg;

namespace Makeover.Tools.MakeupArt;

/// <summary>
/// The list icons, one template per kind of product (a lens, a brow pencil's stroke, an eyeshadow pan,
/// a liner pen, a mascara'd eye, a lipstick, a blush compact, the earring itself, the sticker itself),
/// and the category tab icons. Icons are 100 × 100.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The templates place their shapes with literal numbers on a 0 to 100 grid, so changing this
    /// value changes the document's size but moves no shape.
    /// </summary>
    public const float Size = 100;

    /// <summary>
    /// An unknown template throws, but an unknown style does not: it falls back to a plain look, or
    /// to an empty drawing for earrings and stickers. A new kind of product needs an arm here and
    /// in Tab, and in PieceArt.Box and PieceArt.Draw.
    /// </summary>
    public static string Item(string template, ItemEntry item)
    {
        // Filled as a side effect of the switch below, so it may be turned into text only after
        // the body is built; otherwise the url(#...) fills would refer to gradients that are not
        // in the document.
        var defs = new StringBuilder();
        var body = template switch
        {
            "lens" => Lens(item, defs),
            "brow" => Brow(item),
            "shadow" => Pan(item, defs),
            "liner" => LinerPen(item),
            "lash" => Lashes(item),
            "lips" => Lipstick(item, defs),
            "blush" => Compact(item, defs),
            "earring" => EarringIcon(item, defs),
            "sticker" => StickerIcon(item),
            _ => throw new InvalidDataException($"Unknown template '{template}'."),
        };
        return Document(Size, Size, body, defs.ToString());
    }

    static string Lens(ItemEntry item, StringBuilder defs)
    {
        var main = item.Color(0);
        var light = item.Color(1);
        // The colour runs from a lightened second colour through the main one at 55% to a dark
        // rim, centred 2 below the middle of the disc. The id must match the url(#i) fill of the
        // disc.
        defs.Append(Radial("i", 50, 52, 34, (0, Lighten(light, 0.25f), 1), (0.55f, main, 1), (1, Darken(main, 0.45f), 1)));
        var sb = new StringBuilder();
        sb.Append("<circle cx=\"50\" cy=\"50\" r=\"40\" fill=\"#FFFFFF\" stroke=\"#EADBE3\" stroke-width=\"3\"/>\n");
        sb.Append("<circle cx=\"50\" cy=\"50\" r=\"33\" fill=\"url(#i)\"/>\n");
        if (item.Style == "burst")
            for (var i = 0; i < 16; i++)
            {
                // Sixteen rays, 22.5 degrees apart, run from radius 15, just outside the pupil, to
                // radius 28, inside the iris edge at 33. The outer end is turned 0.1 radian
                // further, which slants the ray. For i = 4 the line goes from (50, 65) to about
                // (47.2, 77.9), downwards, because y grows down.
                var a = i * Math.PI / 8;
                sb.Append($"<path d=\"M {N(50 + 15 * (float)Math.Cos(a))} {N(50 + 15 * (float)Math.Sin(a))} L {N(50 + 28 * (float)Math.Cos(a + 0.1))} {N(50 + 28 * (float)Math.Sin(a + 0.1))}\" stroke=\"{Lighten(light, 0.4f)}\" stroke-width=\"2.4\" stroke-linecap=\"round\" opacity=\"0.6\"/>\n");
            }
        // The stroke is centred on radius 24, so it covers 22 to 26 and stays clear of both the
        // pupil at 13 and the iris edge at 33.
        if (item.Style == "ring") sb.Append($"<circle cx=\"50\" cy=\"50\" r=\"24\" fill=\"none\" stroke=\"{Lighten(light, 0.3f)}\" stroke-width=\"4\" opacity=\"0.65\"/>\n");
        // The pupil and the two highlights come after the rays or ring so that they stay on top.
        sb.Append("<circle cx=\"50\" cy=\"50\" r=\"13\" fill=\"#1E100B\"/>\n");
        sb.Append("<circle cx=\"61\" cy=\"38\" r=\"7\" fill=\"#FFFFFF\" opacity=\"0.95\"/>\n");
        sb.Append("<circle cx=\"40\" cy=\"62\" r=\"3\" fill=\"#FFFFFF\" opacity=\"0.8\"/>\n");
        return sb.ToString();
    }

    static string Brow(ItemEntry item)
    {
        var c = item.Color(0);
        // These numbers belong to the icon's own grid and differ from the ones in PieceArt.Brow,
        // so a style changed in one place has to be adjusted in the other by hand.
        var (arch, thick) = item.Style switch
        {
            "bold" => (18f, 15f),
            "arch" => (22f, 11f),
            "straight" => (6f, 12f),
            "high" => (28f, 10f),
            "feather" => (16f, 13f),
            _ => (16f, 10f),
        };
        // Height of the arch; a larger arch gives a smaller y, which is higher up. For "high" it
        // is 54 - 28 = 26, for "straight" 54 - 6 = 48.
        var top = 54 - arch;
        // The outline goes right to left along the upper edge, where a share of thick is
        // subtracted, and returns along the lower edge. The pencil is drawn lying flat and the
        // group turns it by 28 degrees about (50, 80), so its parts can be edited as plain
        // horizontal shapes.
        return string.Concat(
            $"<path d=\"M 88 {N(58)} C 72 {N(54 - arch * 0.7f - thick)} 50 {N(top - thick * 0.6f)} 34 {N(top - thick * 0.3f)} C 24 {N(top)} 16 {N(50 - arch * 0.2f)} 10 {N(64)} C 20 {N(56 - arch * 0.3f + 3)} 28 {N(top + 4)} 36 {N(top + 4)} C 52 {N(top + thick * 0.3f)} 70 {N(54 - arch * 0.4f)} 88 {N(58 + thick * 0.5f)} Z\" fill=\"{c}\"/>\n",
            // A pencil under the stroke.
            "<g transform=\"rotate(-28 50 80)\">\n",
            $"<rect x=\"22\" y=\"75\" width=\"52\" height=\"10\" rx=\"3\" fill=\"{Lighten(c, 0.55f)}\" stroke=\"{Darken(c, 0.1f)}\" stroke-width=\"1.2\"/>\n",
            $"<path d=\"M 74 75 L 88 80 L 74 85 Z\" fill=\"#F2D9B8\"/>\n<path d=\"M 83 78 L 88 80 L 83 82 Z\" fill=\"{c}\"/>\n",
            "</g>\n");
    }

    static string Pan(ItemEntry item, StringBuilder defs)
    {
        var c = item.Color(0);
        var deep = item.Color(1);
        // Runs diagonally from a light upper left to the second colour at the lower right, which
        // makes the flat disc look lit from above.
        defs.Append(Linear("p", 20, 20, 80, 80, (0, Lighten(c, 0.3f), 1), (0.6f, c, 1), (1, deep, 1)));
        var sb = new StringBuilder();
        sb.Append("<circle cx=\"50\" cy=\"52\" r=\"42\" fill=\"#EFE6EC\" stroke=\"#D4C3CE\" stroke-width=\"2\"/>\n");
        sb.Append("<circle cx=\"50\" cy=\"50\" r=\"34\" fill=\"url(#p)\"/>\n");
        sb.Append($"<path d=\"M 30 40 C 40 30 58 28 70 36\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.45\"/>\n");
        // The six glints are fixed points that lie within the pan's radius of 34, so no clipping
        // is needed.
        if (item.Style == "shimmer")
            foreach (var (x, y) in new[] { (38f, 56f), (60f, 48f), (52f, 66f), (66f, 62f), (44f, 44f), (30f, 62f) })
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"1.8\" fill=\"#FFFFFF\" opacity=\"0.9\"/>\n");
        return sb.ToString();
    }

    /// <summary>
    /// The style is not read here: for this template it holds the wing and thickness numbers that
    /// PieceArt.Liner parses. Two liners of the same colour therefore get the same icon.
    /// </summary>
    static string LinerPen(ItemEntry item)
    {
        var c = item.Color(0);
        // The pen is drawn level and turned by the group. Its nib at (22, 50.5) ends up near
        // (30.7, 73.5), close to the drawn line, so moving the pivot or angle would part the pen
        // from its stroke.
        return string.Concat(
            $"<path d=\"M 12 78 C 30 70 52 58 70 40 L 84 30\" fill=\"none\" stroke=\"{c}\" stroke-width=\"6\" stroke-linecap=\"round\"/>\n",
            "<g transform=\"rotate(-40 58 50)\">\n",
            "<rect x=\"36\" y=\"44\" width=\"46\" height=\"13\" rx=\"5\" fill=\"#3A2E36\"/>\n",
            "<rect x=\"36\" y=\"44\" width=\"12\" height=\"13\" rx=\"3\" fill=\"#D9B36A\"/>\n",
            $"<path d=\"M 36 46 L 22 50.5 L 36 55 Z\" fill=\"{c}\"/>\n",
            "<rect x=\"52\" y=\"46\" width=\"26\" height=\"3\" rx=\"1.5\" fill=\"#FFFFFF\" opacity=\"0.35\"/>\n",
            "</g>\n");
    }

    static string Lashes(ItemEntry item)
    {
        var c = item.Color(0);
        // Number of lashes and their base length. The count must stay above zero, since the loop
        // divides by it.
        var (count, len) = item.Style switch
        {
            "natural" => (5, 10f),
            "volume" or "drama" => (8, 18f),
            "doll" => (8, 16f),
            "wispy" => (9, 14f),
            "flick" => (6, 14f),
            _ => (7, 14f),
        };
        var sb = new StringBuilder();
        sb.Append("<path d=\"M 14 62 C 30 82 70 82 86 62 C 70 44 30 44 14 62 Z\" fill=\"#FFFFFF\" stroke=\"#E3D1D9\" stroke-width=\"2\"/>\n");
        sb.Append("<circle cx=\"50\" cy=\"64\" r=\"11\" fill=\"#6B4A3A\"/>\n<circle cx=\"50\" cy=\"64\" r=\"5\" fill=\"#1E100B\"/>\n");
        sb.Append($"<path d=\"M 12 62 C 30 42 70 42 88 62\" fill=\"none\" stroke=\"{c}\" stroke-width=\"4\" stroke-linecap=\"round\"/>\n");
        for (var i = 0; i < count; i++)
        {
            // The half step keeps lashes away from the corners of the eye: with a count of 5, t
            // takes the values 0.1, 0.3, 0.5, 0.7 and 0.9.
            var t = (i + 0.5f) / count;
            var x = 16 + t * 68;
            // Sets the root on the lid line. At t = 0.5 this gives 62 - 15 = 47, which is also the
            // top of the lid curve drawn above; if that curve changes, the 15 must follow.
            var y = 62 - MathF.Sin(t * MathF.PI) * 15;
            // Lean in radians, from nearly -0.7 at the left to nearly 0.7 at the right, with the
            // middle lash upright, so the lashes fan out.
            var lean = (t - 0.5f) * 1.4f;
            // For "flick" the length grows towards the right: the first of the six lashes is 14 *
            // 0.675 = 9.45 long and the last 14 * 1.425 = 19.95.
            var l = len * (item.Style == "flick" ? 0.6f + t * 0.9f : 1);
            sb.Append($"<path d=\"M {N(x)} {N(y)} Q {N(x + MathF.Sin(lean) * l * 0.4f)} {N(y - l * 0.8f)} {N(x + MathF.Sin(lean) * l)} {N(y - l)}\" fill=\"none\" stroke=\"{c}\" stroke-width=\"2.6\" stroke-linecap=\"round\"/>\n");
        }
        return sb.ToString();
    }

    static string Lipstick(ItemEntry item, StringBuilder defs)
    {
        var c = item.Color(0);
        // Both y values are 0, so the colour varies across the width alone; dark sides and a
        // lighter middle make the bullet look round. The gold band below works the same way.
        defs.Append(Linear("l", 36, 0, 64, 0, (0, Darken(c, 0.15f), 1), (0.45f, Lighten(c, 0.15f), 1), (1, Darken(c, 0.2f), 1)));
        defs.Append(Linear("g", 30, 0, 70, 0, (0, "#B88A3C", 1), (0.5f, "#F4D58A", 1), (1, "#A87A2E", 1)));
        // The optional streak and tint come last because they lie over the bullet. The second
        // colour is read for "ombre" alone.
        return string.Concat(
            "<rect x=\"30\" y=\"60\" width=\"40\" height=\"34\" rx=\"4\" fill=\"#3B2B3A\"/>\n",
            "<rect x=\"32\" y=\"48\" width=\"36\" height=\"14\" rx=\"2\" fill=\"url(#g)\"/>\n",
            "<path d=\"M 36 48 L 36 22 C 36 16 52 8 64 12 L 64 48 Z\" fill=\"url(#l)\"/>\n",
            item.Style == "gloss" ? "<path d=\"M 42 44 L 42 24\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.55\"/>\n" : "",
            item.Style == "ombre" ? $"<path d=\"M 36 34 L 64 30 L 64 48 L 36 48 Z\" fill=\"{item.Color(1)}\" opacity=\"0.6\"/>\n" : "");
    }

    static string Compact(ItemEntry item, StringBuilder defs)
    {
        var c = item.Color(0);
        // The light centre lies up and to the left of the powder's own centre at (50, 52), so the
        // powder looks lit from that side.
        defs.Append(Radial("b", 44, 44, 34, (0, Lighten(c, 0.3f), 1), (1, c, 1)));
        var sb = new StringBuilder();
        sb.Append("<circle cx=\"50\" cy=\"52\" r=\"42\" fill=\"#F3E4C8\" stroke=\"#C9A46A\" stroke-width=\"3\"/>\n");
        sb.Append("<circle cx=\"50\" cy=\"52\" r=\"33\" fill=\"url(#b)\"/>\n");
        sb.Append($"<path d=\"M 30 58 C 40 46 56 44 70 50 M 32 66 C 44 56 58 56 68 60\" fill=\"none\" stroke=\"{Lighten(c, 0.45f)}\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.7\"/>\n");
        if (item.Style == "heart") sb.Append(PieceArt.Heart(50, 52, 12, "#FFFFFF", 0.55f));
        return sb.ToString();
    }

    static string EarringIcon(ItemEntry item, StringBuilder defs)
    {
        var main = item.Color(0);
        var deep = item.Color(1);
        var sb = new StringBuilder();
        // There is no default case: an unknown style returns an empty body without an error, and
        // the icon comes out blank.
        switch (item.Style)
        {
            case "pearl":
                defs.Append(Radial("e", 44, 46, 22, (0, "#FFFFFF", 1), (0.6f, main, 1), (1, deep, 1)));
                sb.Append("<circle cx=\"50\" cy=\"52\" r=\"22\" fill=\"url(#e)\"/>\n");
                break;
            case "hoop":
                // Two strokes on one radius: the main colour, 6 wide, over the deep one, 10 wide,
                // leaves a deep edge of 2 on either side.
                sb.Append($"<circle cx=\"50\" cy=\"54\" r=\"32\" fill=\"none\" stroke=\"{deep}\" stroke-width=\"10\"/>\n<circle cx=\"50\" cy=\"54\" r=\"32\" fill=\"none\" stroke=\"{main}\" stroke-width=\"6\"/>\n");
                break;
            case "drop":
                sb.Append("<circle cx=\"50\" cy=\"14\" r=\"6\" fill=\"#E8EEF6\"/><path d=\"M 50 20 L 50 34\" stroke=\"#D7DDE6\" stroke-width=\"3\"/>\n");
                // The gem reaches from y 32 to 92, so its tip covers the end of the rod at y 34
                // and no gap shows.
                sb.Append(PieceArt.Gem(50, 62, 22, 30, main, deep));
                break;
            case "heart":
                sb.Append("<path d=\"M 50 10 L 50 30\" stroke=\"#E3B44A\" stroke-width=\"3\"/>\n");
                sb.Append(PieceArt.Heart(50, 54, 30, main, 1));
                sb.Append(PieceArt.Heart(42, 46, 9, "#FFFFFF", 0.5f));
                break;
            case "star":
                sb.Append(PieceArt.Star(50, 52, 36, 15, main, deep));
                break;
            case "crescent":
                // Both arcs go round below the chord from x 28 to 72, and the area between them is
                // the crescent, open at the top. Each radius must stay above half the chord, 22,
                // because SVG enlarges an arc that cannot reach its end point.
                sb.Append($"<path d=\"M 28 40 A 32 32 0 1 0 72 40 A 24 24 0 1 1 28 40 Z\" fill=\"{main}\" stroke=\"{deep}\" stroke-width=\"2.5\"/>\n");
                break;
            case "tassel":
                sb.Append("<circle cx=\"50\" cy=\"16\" r=\"9\" fill=\"#E6B64A\"/>\n");
                // Nine strands spread from x 40 to 60 at the top to x 26 to 74 at the bottom. The
                // colour test also holds for negative i: -3 % 2 is -1, not 0, so odd strands take
                // the deep colour on both sides.
                for (var i = -4; i <= 4; i++)
                    sb.Append($"<path d=\"M {N(50 + i * 2.5f)} 26 L {N(50 + i * 6)} 90\" stroke=\"{(i % 2 == 0 ? main : deep)}\" stroke-width=\"4\" stroke-linecap=\"round\"/>\n");
                // Drawn after the strands to hide their upper ends, which start at y 26.
                sb.Append("<rect x=\"38\" y=\"24\" width=\"24\" height=\"9\" rx=\"3\" fill=\"#E6B64A\"/>\n");
                break;
            case "flower":
                sb.Append("<path d=\"M 50 8 L 50 30\" stroke=\"#E3B44A\" stroke-width=\"3\"/>\n");
                sb.Append(PieceArt.Flower(50, 58, 30, main, deep));
                break;
        }
        return sb.ToString();
    }

    static string StickerIcon(ItemEntry item)
    {
        var c = item.Color(0);
        // Freckles use eight fixed dots here, unlike the random scatter in PieceArt.Sticker. An
        // unknown style gives an empty icon.
        return item.Style switch
        {
            "freckles" => string.Concat(new[] { (30f, 40f), (46f, 34f), (62f, 42f), (38f, 56f), (56f, 58f), (70f, 56f), (48f, 70f), (28f, 66f) }
                .Select(p => $"<circle cx=\"{N(p.Item1)}\" cy=\"{N(p.Item2)}\" r=\"4\" fill=\"{c}\"/>\n")),
            "hearts" => PieceArt.Heart(46, 52, 28, c, 1) + PieceArt.Heart(76, 30, 12, Lighten(c, 0.3f), 1),
            "stars" => PieceArt.Star(44, 54, 32, 13, c, Darken(c, 0.2f)) + PieceArt.Star(78, 24, 12, 5, Lighten(c, 0.3f), c),
            "gems" => PieceArt.Gem(42, 54, 22, 30, c, "#7FB8E0") + PieceArt.Gem(78, 30, 10, 14, c, "#7FB8E0"),
            "flowers" => PieceArt.Flower(46, 54, 30, c, Darken(c, 0.25f)) + PieceArt.Flower(80, 24, 12, Lighten(c, 0.2f), c),
            "snow" => PieceArt.Snowflake(50, 50, 36, Darken(c, 0.15f)),
            "shells" => PieceArt.Shell(50, 50, 36, c),
            "butterfly" => PieceArt.Butterfly(50, 46, 34, c),
            _ => "",
        };
    }

    // ---------- category tabs ----------

    /// <summary>The tab icon of a category: <paramref name="selected"/> in colour, otherwise in soft grey-pink.</summary>
    public static string Tab(string template, bool selected)
    {
        // The ink draws the main shape and the accent its secondary details.
        var ink = selected ? "#FFFFFF" : "#C99AAE";
        var accent = selected ? "#FFE2EC" : "#E8C8D4";
        // Unlike Item, an unknown template gives a blank icon instead of an exception, so a
        // forgotten category shows up only by eye. The lashes use the same half step as Lashes:
        // the first of six has its root near (16.7, 48.9) and its tip near (10, 34.9), leaning
        // outwards.
        var body = template switch
        {
            "lens" => $"<path d=\"M 8 40 C 22 18 58 18 72 40 C 58 62 22 62 8 40 Z\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"5\"/>\n<circle cx=\"40\" cy=\"40\" r=\"11\" fill=\"{ink}\"/>\n",
            "brow" => $"<path d=\"M 70 46 C 56 28 30 22 10 36 C 30 30 52 34 70 52 Z\" fill=\"{ink}\"/>\n",
            "shadow" => $"<circle cx=\"26\" cy=\"30\" r=\"14\" fill=\"{ink}\"/>\n<circle cx=\"54\" cy=\"30\" r=\"14\" fill=\"{accent}\"/>\n<circle cx=\"40\" cy=\"54\" r=\"14\" fill=\"{ink}\"/>\n",
            "liner" => $"<path d=\"M 8 52 C 26 52 50 44 72 24\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"6\" stroke-linecap=\"round\"/>\n<path d=\"M 8 52 C 26 64 52 62 66 48\" fill=\"none\" stroke=\"{accent}\" stroke-width=\"3\" stroke-linecap=\"round\"/>\n",
            "lash" => $"<path d=\"M 8 52 C 24 36 56 36 72 52\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"5\" stroke-linecap=\"round\"/>\n"
                + string.Concat(Enumerable.Range(0, 6).Select(i => { var t = (i + 0.5f) / 6; var x = 12 + t * 56; var y = 52 - MathF.Sin(t * MathF.PI) * 12; return $"<path d=\"M {N(x)} {N(y)} L {N(x + (t - 0.5f) * 16)} {N(y - 14)}\" stroke=\"{ink}\" stroke-width=\"3.5\" stroke-linecap=\"round\"/>\n"; })),
            "lips" => $"<path d=\"M 8 40 C 20 28 32 24 40 32 C 48 24 60 28 72 40 C 60 58 20 58 8 40 Z\" fill=\"{ink}\"/>\n<path d=\"M 10 40 C 26 46 54 46 70 40\" fill=\"none\" stroke=\"{accent}\" stroke-width=\"3\"/>\n",
            "blush" => $"<path d=\"M 22 72 L 44 34\" stroke=\"{accent}\" stroke-width=\"8\" stroke-linecap=\"round\"/>\n<ellipse cx=\"50\" cy=\"24\" rx=\"18\" ry=\"14\" fill=\"{ink}\" transform=\"rotate(30 50 24)\"/>\n",
            "earring" => $"<circle cx=\"40\" cy=\"14\" r=\"5\" fill=\"{ink}\"/>\n<path d=\"M 40 18 L 40 30\" stroke=\"{ink}\" stroke-width=\"3\"/>\n<circle cx=\"40\" cy=\"50\" r=\"18\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"6\"/>\n",
            "sticker" => PieceArt.Star(40, 42, 32, 13, ink, ink) + $"<circle cx=\"66\" cy=\"14\" r=\"5\" fill=\"{accent}\"/>\n",
            _ => "",
        };
        // Drawn on an 80 grid, shown at 64 so a selected icon can sit lower in its tab.
        return Document(64, 64, $"<g transform=\"scale(0.8)\">\n{body}</g>\n");
    }
}
