/*
 * Turns one makeup item into one Art that holds both halves of the face. Draw deals with the plain
 * looks first, then runs its template switch twice, with s at -1 and 1, and multiplies x by s so
 * that one set of numbers serves both sides; y grows upwards. Shapes on the midline or on one
 * cheek have to sit out one of the two passes, or they would be drawn twice. Sticker and Earring
 * are called from inside that loop, so they too work on one side per call and add to the Art that
 * Draw made.
 */
namespace Makeover.Tools.DressArt;

/// <summary>
/// The plot face's makeup: one small piece per makeup item in its face slot, from the makeup studio's
/// own catalog (template, style and colours), so the heroine wears what the studio shows. Pieces fit
/// every head: eyes at (±32, 1078), brows about y 1112, mouth (0, 1035), cheeks (±47, 1052).
/// </summary>
internal static class FaceMakeup
{
    /// <summary>The makeup item: its studio template, style and colours.</summary>
    public sealed record Item(int Id, string Slot, string Template, string Style, IReadOnlyList<string> Colors, bool IsPlain)
    {
        /// <summary>
        /// Clamps the index to the last colour, so an item with a single colour returns it for
        /// higher indexes too. The list must hold at least one colour: with none the index becomes
        /// -1 and the lookup throws.
        /// </summary>
        public string Color(int i) => Colors[Math.Min(i, Colors.Count - 1)];
    }

    public static Art Draw(Item item)
    {
        var art = new Art($"m{item.Id}");
        // The plain looks (natural eyes, brows, lashes, bare lips) are the head's own: nothing is drawn over them.
        if (item.IsPlain || item.Style == "none")
        {
            // The art still gets one shape, a circle of radius 1 at opacity 0, so it is not empty
            // although nothing shows. Returning here also means that a plain item may have no
            // colours, as Color is first called below.
            art.Fill(PathB.Circle(0, 1078, 1), "#000000", opacity: 0);
            return art;
        }
        var a = item.Color(0);
        // With one colour in the list b equals a, and the gradients below run between two equal
        // colours.
        var b = item.Color(1);
        foreach (var s in new[] { -1, 1 })
        {
            switch (item.Template)
            {
                case "lens":
                    // The outline is a darker shade of the first colour; the ring style only makes
                    // it heavier, 2.6 instead of 1.2.
                    art.Fill(PathB.Ellipse(s * 31, 1077, 11.5, 13.5), art.Gradient(a, b), Palette.Shade(a, 0.35), item.Style == "ring" ? 2.6 : 1.2, 0.92);
                    if (item.Style == "burst")
                        for (var k = 0; k < 8; k++)
                        {
                            // Eight rays, 45 degrees apart, that stay inside the lens: for k = 2
                            // the ray runs from y 1084 to 1089, and the lens ends at 1090.5.
                            var ang = k * Math.PI / 4;
                            art.Line(new PathB().M(s * 31 + Math.Cos(ang) * 6, 1077 + Math.Sin(ang) * 7).L(s * 31 + Math.Cos(ang) * 10, 1077 + Math.Sin(ang) * 12), Palette.Light(b, 0.4), 1.2, 0.7);
                        }
                    art.Fill(PathB.Ellipse(s * 31, 1077, 5.5, 7), Palette.Shade(a, 0.6));
                    // The offsets of the two highlights are not multiplied by s, so both eyes
                    // catch the light on the same side: this one lands at x -36 and 26.
                    art.Fill(PathB.Circle(s * 31 - 5, 1083, 3.6), "#FFFFFF", opacity: 0.95);
                    art.Fill(PathB.Circle(s * 31 + 4, 1070, 1.6), "#FFFFFF", opacity: 0.85);
                    break;
                case "brow":
                    // The lift raises both control points of the arch, and the thickness lowers
                    // the underside by twice its value. For "bold" the controls are at y 1121
                    // above and 1109 below. An unlisted style gets the default pair.
                    var (thick, lift) = item.Style switch { "bold" => (5.5, 3.0), "arch" => (3.8, 7.0), "straight" => (4.0, 0.0), "high" => (3.4, 9.0), "feather" => (3.4, 4.0), _ => (3.6, 4.0) };
                    art.Fill(new PathB().M(s * 16, 1108).Q(s * 34, 1118 + lift, s * 52, 1110).Q(s * 34, 1117 + lift - thick * 2, s * 16, 1108 - thick * 0.6).Z(), a, a, 1.4);
                    if (item.Style == "feather")
                        for (var x = 20.0; x < 48; x += 5) art.Line(new PathB().M(s * x, 1108).L(s * (x + 3), 1116), a, 1.1, 0.8);
                    break;
                case "shadow":
                    // The lower edge of the lid passes through y 1094 above the eye, clear of the
                    // lens, whose top is at 1090.5.
                    var lid = PathB.Closed(new P(s * 12, 1084), new P(s * 18, 1100), new P(s * 34, 1106), new P(s * 50, 1101), new P(s * 58, 1088), new P(s * 34, 1094));
                    art.Fill(lid, art.Gradient(b, a), opacity: 0.62);
                    if (item.Style == "shimmer")
                        foreach (var (x, y) in new[] { (24.0, 1094.0), (34, 1097), (44, 1093), (29, 1091), (40, 1090) })
                            art.Fill(PathB.Circle(s * x, y, 1.1), "#FFFFFF", opacity: 0.9);
                    break;
                case "liner":
                    // The liner's style is not a word but two numbers, wing and width, parted by a
                    // comma. Both are needed and are read with a decimal point in every culture; a
                    // missing or unreadable one throws. "8,3" puts the wing tip at x 52, y 1093.8.
                    var parts = item.Style.Split(',');
                    var wing = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
                    var width = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                    art.Fill(new PathB().M(s * 16, 1082).Q(s * 32, 1099, s * 48, 1091).L(s * (48 + wing * 0.5), 1091 + wing * 0.35)
                        .Q(s * 44, 1088 - width * 0.3, s * 32, 1096 - width).Q(s * 22, 1092 - width, s * 16, 1082).Z(), a, a, 1);
                    break;
                case "lash":
                    var (count, len) = item.Style switch { "volume" or "drama" => (7, 9.0), "doll" => (7, 8.0), "flick" => (5, 10.0), "curled" => (6, 8.0), "wispy" => (6, 7.0), _ => (5, 6.0) };
                    for (var k = 0; k < count; k++)
                    {
                        // The half step centres each lash in its share of the lid, so none sits
                        // right at a corner: five lashes get t = 0.1, 0.3 up to 0.9, that is x
                        // 20.2 to 45.8. The sine below lifts the middle ones by up to 7.
                        var t = (k + 0.5) / count;
                        var x = 17 + t * 32;
                        var y = 1090 + Math.Sin(t * Math.PI) * 7;
                        // Squaring t keeps the inner lashes of a flick nearly upright and sweeps
                        // the outer ones: at t = 0.9 the tip moves out by about 6.5, against 3.6
                        // for the other styles.
                        var outward = item.Style == "flick" ? t * t * 8 : t * 4;
                        art.Line(new PathB().M(s * x, y).Q(s * (x + outward * 0.5), y + len * 0.7, s * (x + outward), y + len), a, item.Style is "volume" or "drama" ? 2.2 : 1.5);
                    }
                    if (item.Style is "doll" or "drama")
                        for (var k = 0; k < 4; k++) art.Line(new PathB().M(s * (24 + k * 6), 1062).L(s * (23 + k * 6.5), 1056), a, 1.2, 0.8);
                    break;
                case "lips":
                    // The mouth is drawn whole around x 0 in the pass for s = -1. A second pass
                    // would lay the translucent gloss and ombre shapes over themselves and make
                    // them denser.
                    if (s == 1) break;
                    art.Fill(new PathB().M(-12, 1037).Q(-6, 1043, 0, 1039).Q(6, 1043, 12, 1037).Q(0, 1024, -12, 1037).Z(), item.Style == "ombre" ? art.Gradient(a, b, horizontal: true) : a, Palette.Shade(a, 0.25), 1.2);
                    if (item.Style == "ombre") art.Fill(PathB.Ellipse(0, 1035, 5, 3), b, opacity: 0.9);
                    if (item.Style == "gloss") art.Fill(PathB.Ellipse(-4, 1031.5, 4, 1.6), "#FFFFFF", opacity: 0.7);
                    break;
                case "blush":
                    switch (item.Style)
                    {
                        case "lifted": art.Fill(PathB.Closed(new P(s * 36, 1044), new P(s * 50, 1048), new P(s * 64, 1064), new P(s * 58, 1068), new P(s * 40, 1056)), a, opacity: 0.45); break;
                        case "heart": art.Fill(Patterns.Heart(s * 47, 1052, 9), a, opacity: 0.55); break;
                        case "sunkissed":
                            art.Fill(PathB.Ellipse(s * 45, 1053, 16, 8), a, opacity: 0.4);
                            // The patch across the nose lies on the midline, so one pass draws it;
                            // two layers at 0.35 would add up to about 0.58.
                            if (s == 1) art.Fill(PathB.Ellipse(0, 1058, 9, 4), a, opacity: 0.35);
                            break;
                        default: art.Fill(PathB.Ellipse(s * 47, 1052, 15, 9), a, opacity: 0.45); break;
                    }
                    break;
                case "sticker":
                    Sticker(art, item, s);
                    break;
                case "earring":
                    Earring(art, item, s, a, b);
                    break;
            }
        }
        return art;
    }

    /// <summary>
    /// Called once for each side. Paired stickers multiply x by s, while those meant for one cheek
    /// draw only when s is 1 and use plain positive x. A style with no case adds nothing.
    /// </summary>
    static void Sticker(Art art, Item item, int s)
    {
        var a = item.Color(0);
        var line = Palette.Shade(a, 0.3);
        switch (item.Style)
        {
            case "freckles":
                foreach (var (x, y) in new[] { (36.0, 1058.0), (44, 1062), (52, 1057), (40, 1050), (48, 1050), (14, 1062) })
                    art.Fill(PathB.Circle(s * x, y, 1.6), a, opacity: 0.8);
                break;
            case "hearts":
                if (s == 1) { art.Fill(Patterns.Heart(54, 1062, 6), a, line, 0.8); art.Fill(Patterns.Heart(46, 1050, 3.5), a); }
                break;
            case "stars":
                foreach (var (x, y, r) in new[] { (54.0, 1068.0, 5.0), (46, 1058, 3), (58, 1054, 2.5) })
                    art.Fill(Patterns.Star(s * x, y, r), a, line, 0.6);
                break;
            case "gems":
                // Each gem is a diamond, 5 wide and 6 high, built from its four corners around (s
                // * x, y).
                foreach (var (x, y) in new[] { (52.0, 1070.0), (56, 1062), (58, 1054) })
                    art.Fill(PathB.Poly(new P(s * x, y + 3), new P(s * x + 2.5, y), new P(s * x, y - 3), new P(s * x - 2.5, y)), a, line, 0.6);
                break;
            case "flowers":
                if (s != 1) break;
                for (var k = 0; k < 5; k++)
                {
                    // Five petals, 72 degrees apart. Their centres are about 4.7 from each other
                    // and their radius is 3, so neighbours overlap; the yellow centre is drawn
                    // last to cover the gap in the middle.
                    var ang = k * 72 * Math.PI / 180;
                    art.Fill(PathB.Circle(52 + Math.Cos(ang) * 4, 1060 + Math.Sin(ang) * 4, 3), a);
                }
                art.Fill(PathB.Circle(52, 1060, 2), "#F6D36A");
                break;
            case "snow":
                foreach (var (x, y, r) in new[] { (54.0, 1064.0, 5.0), (46, 1054, 3) })
                    for (var k = 0; k < 3; k++)
                    {
                        // Each line runs through the centre from one tip to the other, so three of
                        // them, 60 degrees apart, give six arms.
                        var ang = k * Math.PI / 3;
                        art.Line(new PathB().M(s * x - Math.Cos(ang) * r, y - Math.Sin(ang) * r).L(s * x + Math.Cos(ang) * r, y + Math.Sin(ang) * r), a, 1.2);
                    }
                break;
            case "shells":
                if (s != 1) break;
                art.Fill(new PathB().M(46, 1054).Q(52, 1070, 58, 1054).Z(), a, line, 0.8);
                for (var k = -1; k <= 1; k++) art.Line(new PathB().M(52, 1055).L(52 + k * 4, 1064), line, 0.8);
                break;
            case "butterfly":
                if (s != 1) break;
                art.Fill(PathB.Ellipse(48, 1064, 5, 6.5), a, line, 0.8);
                art.Fill(PathB.Ellipse(58, 1064, 5, 6.5), a, line, 0.8);
                art.Fill(PathB.Ellipse(49, 1055, 3.5, 4), a, line, 0.8);
                art.Fill(PathB.Ellipse(57, 1055, 3.5, 4), a, line, 0.8);
                // The body is drawn after the wings so that it covers the place where the left and
                // right ones come closest.
                art.Line(new PathB().M(53, 1068).L(53, 1052), line, 1.2);
                break;
        }
    }

    /// <summary>
    /// Draws the earring of one ear, hanging down from the lobe at (s * 73, 1054). Colour a paints
    /// the ornament in most styles, b the wire and, darkened, the outline. Only the anchor is
    /// mirrored: offsets are added to x as they are, so a crescent faces the same way on both ears.
    /// </summary>
    static void Earring(Art art, Item item, int s, string a, string b)
    {
        var x = s * 73;
        const double y = 1054;
        var line = Palette.Shade(b, 0.2);
        switch (item.Style)
        {
            case "pearl": art.Fill(PathB.Circle(x, y, 4.5), a, line, 1); art.Fill(PathB.Circle(x - 1.5, y + 1.5, 1.4), "#FFFFFF"); break;
            // The centre lies 12 below the lobe and the radius is 11, so the ring's top, with its
            // stroke, just touches the lobe.
            case "hoop": art.Fill(PathB.Circle(x, y - 12, 11), "none", a, 2.6); break;
            case "drop": art.Line(new PathB().M(x, y).L(x, y - 8), b, 1.2); art.Fill(new PathB().M(x, y - 8).Q(x + 7, y - 20, x, y - 24).Q(x - 7, y - 20, x, y - 8).Z(), a, line, 1); break;
            case "heart": art.Line(new PathB().M(x, y).L(x, y - 7), b, 1.2); art.Fill(Patterns.Heart(x, y - 13, 6), a, line, 1); break;
            case "star": art.Fill(Patterns.Star(x, y - 1, 6), a, line, 1); break;
            case "crescent": art.Line(new PathB().M(x, y).L(x, y - 6), b, 1.2); art.Fill(new PathB().M(x - 5, y - 8).Q(x + 2, y - 24, x + 7, y - 12).Q(x + 1, y - 18, x - 5, y - 8).Z(), a, line, 1); break;
            case "tassel":
                art.Fill(PathB.Circle(x, y - 2, 3), a, line, 0.8);
                for (var k = -2; k <= 2; k++) art.Line(new PathB().M(x, y - 4).L(x + k * 1.6, y - 24), a, 1.3);
                break;
            case "flower":
                for (var k = 0; k < 5; k++)
                {
                    var ang = k * 72 * Math.PI / 180;
                    art.Fill(PathB.Circle(x + Math.Cos(ang) * 3.6, y - 10 + Math.Sin(ang) * 3.6, 2.8), a);
                }
                art.Fill(PathB.Circle(x, y - 10, 1.8), b);
                // The wire comes after the petals and ends at y - 6, within the reach of the upper
                // ones, so the flower hangs from it without a gap.
                art.Line(new PathB().M(x, y).L(x, y - 6), b, 1.1);
                break;
        }
    }
}
