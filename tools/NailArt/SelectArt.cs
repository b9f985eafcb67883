/*
 * Builds the SVG text for the whole-hand and single-finger nail screens, and the JSON layout that
 * places nails, hints and buttons on the hand. Program saves the pieces by name in the common
 * bundle folder, where a repeated name replaces the earlier entry, so a new name must not clash
 * with those from Hand or UiArt. HandLayout receives finished sprite paths, so renaming a piece
 * such as nailtip also means changing the argument in Program. No state is kept between calls, and
 * numbers are written culture-independently, which Program's byte-for-byte --check depends on.
 */
using System.Globalization;
using System.Text;
using static Makeover.Tools.NailArt.Svg;

namespace Makeover.Tools.NailArt;

/// <summary>
/// The whole-hand screen of the nail art: the nail shadows, the finger hints, its buttons and the UV
/// lamp, and the hand layout with each finger's nail, preview holder, hint and tap target.
/// </summary>
internal static class SelectArt
{
    /// <summary>Pieces of the screen (bundle "HandSpaCommon", by name).</summary>
    public static IEnumerable<(string Name, string Svg)> Pieces()
    {
        // Doubling the id keeps this rim apart from the shape that Hand.Shapes stores under the
        // single id: 2 becomes 22, the name Program passes to HandLayout as the shadow.
        foreach (var (id, path) in Hand.ShapePaths())
            yield return ($"{id}{id}", Doc(Hand.NailW, Hand.NailH, $"<path d=\"{path}\" fill=\"none\" stroke=\"#7A3A52\" stroke-width=\"5\" opacity=\"0.25\"/>\n"));
        yield return ("nailtip", Doc(100, 100,
            "<circle cx=\"50\" cy=\"50\" r=\"44\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-dasharray=\"14 8\"/>\n"
            + "<circle cx=\"50\" cy=\"50\" r=\"44\" fill=\"#FF6FA5\" opacity=\"0.18\"/>\n"));
        yield return ("btn_clear", Doc(110, 110,
            "<circle cx=\"55\" cy=\"55\" r=\"50\" fill=\"#FFFFFF\" stroke=\"#F28DB2\" stroke-width=\"5\"/>\n"
            + "<path d=\"M34,40 L76,40 M48,40 L48,32 L62,32 L62,40\" stroke=\"#D94C82\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\" fill=\"none\"/>\n"
            + "<path d=\"M38,46 L42,82 Q43,86 47,86 L63,86 Q67,86 68,82 L72,46 Z\" fill=\"#F7B5CD\" stroke=\"#D94C82\" stroke-width=\"5\" stroke-linejoin=\"round\"/>\n"
            + "<path d=\"M50,54 L50,78 M60,54 L60,78\" stroke=\"#D94C82\" stroke-width=\"4\" stroke-linecap=\"round\"/>\n"));
        // A corner radius of 47, half the height of 94, makes the ends full half circles. The
        // gradient id g can recur in other pieces because each is a document of its own.
        yield return ("btn_polish", Doc(300, 110,
            "<rect x=\"4\" y=\"8\" width=\"292\" height=\"94\" rx=\"47\" fill=\"url(#g)\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>\n"
            + "<rect x=\"30\" y=\"36\" width=\"30\" height=\"46\" rx=\"8\" fill=\"#FFFFFF\"/>\n<rect x=\"38\" y=\"20\" width=\"14\" height=\"18\" rx=\"3\" fill=\"#FFFFFF\"/>\n"
            + "<path d=\"M74,28 L92,20 M76,48 L96,48 M74,68 L92,76\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\"/>\n",
            LinearY("g", (0, "#8EC9FF"), (1, "#4C7BE8"))));
        yield return ("lamp", Doc(520, 300,
            "<path d=\"M30,290 L30,120 Q30,30 120,30 L400,30 Q490,30 490,120 L490,290 L430,290 L430,130 Q430,96 396,96 L124,96 Q90,96 90,130 L90,290 Z\" fill=\"url(#g)\" stroke=\"#B9C3E8\" stroke-width=\"6\"/>\n"
            + "<rect x=\"170\" y=\"44\" width=\"180\" height=\"40\" rx=\"20\" fill=\"#2E3A66\"/>\n"
            + "<path d=\"M110,98 L410,98\" stroke=\"#7FD3FF\" stroke-width=\"10\" stroke-linecap=\"round\"/>\n",
            LinearY("g", (0, "#FFFFFF"), (1, "#DDE3F7"))));
        // The beam widens from 300 at the top to 340 at the bottom. The gradient spans the shape's
        // box, so offset 0.6 falls at y = 336.
        yield return ("uvlight", Doc(340, 560,
            "<path d=\"M20,0 L320,0 L340,560 L0,560 Z\" fill=\"url(#g)\"/>\n",
            LinearY("g", (0, "#7FD3FF"), (0.6f, "#9F8CFF"), (1, "#B78CFF00"))));
        yield return ("bling", Doc(320, 320, Sparkles()));
        yield return ("btn_ok_round", Doc(120, 120,
            "<circle cx=\"60\" cy=\"60\" r=\"54\" fill=\"#4CD38A\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>\n"
            + "<path d=\"M34,62 L53,81 L88,42\" stroke=\"#FFFFFF\" stroke-width=\"12\" stroke-linecap=\"round\" stroke-linejoin=\"round\" fill=\"none\"/>\n"));
        yield return ("btn_dressup", Doc(300, 110,
            "<rect x=\"4\" y=\"8\" width=\"292\" height=\"94\" rx=\"47\" fill=\"url(#g)\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>\n",
            LinearY("g", (0, "#FFA3C8"), (1, "#E0508A"))));
    }

    /// <summary>The pieces of the single-finger screen: the big finger, the zoom frame and the zoom slider.</summary>
    public static IEnumerable<(string Name, string Svg)> FingerPieces()
    {
        // The outline runs down to the document's bottom edge, so the finger seems to continue
        // past it. Equal colours at 0.3 and 0.7 leave a flat band from x = 130 to 250, with
        // shading only towards the sides.
        yield return ("bigfinger", Doc(380, 900,
            "<path d=\"M40,900 L40,250 Q40,40 190,40 Q340,40 340,250 L340,900 Z\" fill=\"url(#g)\" stroke=\"#C98A72\" stroke-width=\"6\"/>\n"
            + "<path d=\"M120,640 Q190,660 260,640 M130,690 Q190,706 250,690\" stroke=\"#D99C84\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\"/>\n",
            LinearX("g", (0, "#E6AE92"), (0.3f, "#F6CDB4"), (0.7f, "#F6CDB4"), (1, "#E6AE92"))));
        // The solid pink line lies on top of the wider white dashes along the same path, so the
        // frame stays unbroken in the gaps.
        yield return ("Frame", Doc(120, 120,
            "<rect x=\"6\" y=\"6\" width=\"108\" height=\"108\" rx=\"14\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"5\" stroke-dasharray=\"12 8\"/>\n"
            + "<rect x=\"6\" y=\"6\" width=\"108\" height=\"108\" rx=\"14\" fill=\"none\" stroke=\"#F0679B\" stroke-width=\"2\"/>\n"));
        yield return ("zoom_track", Doc(16, 360, "<rect x=\"0\" y=\"0\" width=\"16\" height=\"360\" rx=\"8\" fill=\"#FFFFFF\" stroke=\"#F7C5D9\" stroke-width=\"3\"/>\n"));
        yield return ("zoom_handle", Doc(44, 44,
            "<circle cx=\"22\" cy=\"22\" r=\"19\" fill=\"#FFFFFF\" stroke=\"#E0608F\" stroke-width=\"5\"/>\n"
            + "<path d=\"M14,22 L30,22 M22,14 L22,30\" stroke=\"#E0608F\" stroke-width=\"4\" stroke-linecap=\"round\"/>\n"));
    }

    /// <summary>
    /// Draws four-pointed stars, given as centre and reach. Control points at 0.15 of the reach
    /// pull the sides inwards: centre (160, 160) with reach 70 puts the top tip at (160, 90) and
    /// curves through control (170.5, 149.5) to (230, 160). Centre plus or minus reach must stay
    /// inside the 320 square of the bling piece.
    /// </summary>
    static string Sparkles()
    {
        var sb = new StringBuilder();
        foreach (var (x, y, r) in new[] { (160f, 160f, 70f), (70f, 80f, 34f), (250f, 90f, 40f), (90f, 250f, 30f), (250f, 240f, 46f) })
            sb.Append($"<path d=\"M{N(x)},{N(y - r)} Q{N(x + r * 0.15f)},{N(y - r * 0.15f)} {N(x + r)},{N(y)} Q{N(x + r * 0.15f)},{N(y + r * 0.15f)} {N(x)},{N(y + r)} "
                + $"Q{N(x - r * 0.15f)},{N(y + r * 0.15f)} {N(x - r)},{N(y)} Q{N(x - r * 0.15f)},{N(y - r * 0.15f)} {N(x)},{N(y - r)} Z\" fill=\"#FFFFFF\" stroke=\"#FFE27A\" stroke-width=\"3\"/>\n");
        return sb.ToString();
    }

    /// <summary>The hand of the nail selection: per finger its nail (with shadow and preview holder), its hint and its tap target.</summary>
    public static string HandLayout(string art, string shape, string shadow, string tip)
    {
        // The JSON is assembled by hand without escaping, so paths and finger names must not
        // contain quotes or backslashes.
        var sb = new StringBuilder();
        sb.Append("{\n  \"name\": \"Hand\",\n  \"size\": [").Append(F(Hand.Width)).Append(", ").Append(F(Hand.Height)).Append("],\n");
        sb.Append("  \"components\": [{ \"type\": \"Image\", \"sprite\": \"").Append(art).Append("\", \"raycastTarget\": false }],\n  \"children\": [\n");
        // Select is lazy: the finger text is only built when string.Join runs below, in the order
        // of Hand.Fingers.
        var fingers = Hand.Fingers.Select(f =>
        {
            var (ox, oy) = Hand.FingerOrigin(f);
            // The nail, hint and button share this point, 75 less than the finger's ArrowY: an
            // ArrowY of 100 gives 25, and the hint sits at 33.
            var (nx, ny) = (f.ArrowX, f.ArrowY - 75);
            // Expresses the nail body's centre as a fraction of the image, so rotation and scale
            // turn around the body. SVG measures y downwards and the pivot upwards, hence the 1
            // minus: a centre a quarter of the way down gives 0.75.
            var pivot = $"[{F(Hand.BodyCx / Hand.NailW)}, {F(1 - Hand.BodyCy / Hand.NailH)}]";
            // Nail and button both use this placement, so the tap target follows the nail's
            // position, tilt and scale.
            var place = $"\"pos\": [{F(nx)}, {F(ny)}], \"pivot\": {pivot}, \"rot\": {F(f.LayoutRotation)}, \"scale\": {F(f.Scale)}";
            // The preview holder takes the big nail's coordinates (centred, four times the size) onto the small nail.
            var holder = $"{{ \"name\": \"spawnPos\", \"anchorMin\": [0.5, 0.5], \"anchorMax\": [0.5, 0.5], \"pos\": [0, 0], \"size\": [0, 0], \"scale\": 0.25 }}";
            var nail = $"{{ \"name\": \"Fingernails_Highlight\", {place}, \"size\": [{F(Hand.NailW)}, {F(Hand.NailH)}], \"components\": [{{ \"type\": \"Image\", \"sprite\": \"{shape}\", \"raycastTarget\": false }}], \"children\": [\n"
                + $"          {{ \"name\": \"Shadow\", \"stretch\": [0, 0, 0, 0], \"components\": [{{ \"type\": \"Image\", \"sprite\": \"{shadow}\", \"raycastTarget\": false }}] }},\n"
                + $"          {holder}\n        ] }}";
            var hint = $"{{ \"name\": \"tip\", \"pos\": [{F(nx)}, {F(ny + 8)}], \"size\": [110, 110], \"components\": [{{ \"type\": \"Image\", \"sprite\": \"{tip}\", \"raycastTarget\": false }}] }}";
            // The extra 30 is shared out by the pivot, not evenly: a vertical pivot of 0.75 adds
            // 22.5 below and 7.5 above, before scaling. This image alone leaves raycastTarget
            // unset; the others turn it off so that they do not take the taps.
            var button = $"{{ \"name\": \"Button\", {place}, \"size\": [{F(Hand.NailW + 30)}, {F(Hand.NailH + 30)}], \"components\": [{{ \"type\": \"Image\", \"color\": \"#FFFFFF00\" }}, {{ \"type\": \"Button\" }}] }}";
            return $"    {{ \"name\": \"{f.Name}\", \"pos\": [{F(ox)}, {F(oy)}], \"size\": [0, 0], \"children\": [\n        {nail},\n        {hint},\n        {button}\n    ] }}";
        });
        // The comma before CopyContent needs at least one finger ahead of it to form valid JSON.
        sb.Append(string.Join(",\n", fingers)).Append(",\n    { \"name\": \"CopyContent\", \"stretch\": [0, 0, 0, 0] }\n  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The invariant culture matters because a decimal comma would split one JSON number into two
    /// array entries.
    /// </summary>
    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
