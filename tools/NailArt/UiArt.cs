/*
 * Draws the nail screen's art as SVG text: three iterators hand out pairs of a picture name and
 * its document, and Arrow supplies one shape to two of them in different colours. Nothing is drawn
 * until a caller enumerates a method, and a second enumeration draws it all again. Scattered
 * details come from Random with fixed seeds, so they land in the same places each time, as long as
 * the number and order of the draws stay the same.
 */
using System.Text;
using static Makeover.Tools.NailArt.Svg;

namespace Makeover.Tools.NailArt;

/// <summary>The hand markers, the nail box, the screen's backdrop, bars and effects.</summary>
internal static class UiArt
{
    /// <summary>The markers on the hand (bundle "HandSpaCommon", by marker name).</summary>
    public static IEnumerable<(string Name, string Svg)> Markers()
    {
        // Each pass yields four pictures whose names carry i, so i = 2 gives kouzi2, gaoti2,
        // kouzi2Arrow and finger2. Only the names differ between passes; the drawings are
        // identical.
        for (var i = 1; i <= 3; i++)
        {
            // A cream spot: where the tube should go, a dashed ring with a faint dot.
            yield return ($"kouzi{i}", Doc(100, 100,
                "<circle cx=\"50\" cy=\"50\" r=\"40\" fill=\"#FFFFFF\" opacity=\"0.35\"/>\n"
                + "<circle cx=\"50\" cy=\"50\" r=\"40\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-dasharray=\"12 9\"/>\n"
                + "<circle cx=\"50\" cy=\"50\" r=\"10\" fill=\"#FFFFFF\" opacity=\"0.8\"/>\n"));
            // A cream blob: a soft swirl of cream.
            yield return ($"gaoti{i}", Doc(130, 110,
                "<path d=\"M14,78 Q10,52 36,46 Q40,20 66,22 Q92,18 96,44 Q122,50 116,78 Q112,98 64,98 Q18,98 14,78 Z\" fill=\"#FFFFFF\" stroke=\"#EAD9E0\" stroke-width=\"4\"/>\n"
                + "<path d=\"M40,70 Q64,54 90,70\" stroke=\"#F1E4EA\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>\n"
                + "<ellipse cx=\"52\" cy=\"40\" rx=\"12\" ry=\"7\" fill=\"#FFFFFF\"/>\n"));
            // A bouncing arrow that points at a spot.
            yield return ($"kouzi{i}Arrow", Arrow("#FF6FA5"));
            // The wiping hint: a fingertip that swipes across the blob.
            yield return ($"finger{i}", Doc(200, 240,
                "<path d=\"M70,230 L70,60 Q70,24 100,24 Q130,24 130,60 L130,230 Z\" fill=\"#FFE3D3\" stroke=\"#D58F73\" stroke-width=\"7\"/>\n"
                + "<path d=\"M80,74 Q80,44 100,44 Q120,44 120,74 Z\" fill=\"#FFFFFF\" stroke=\"#E7B6A3\" stroke-width=\"4\"/>\n"
                + "<path d=\"M20,120 L50,120 M150,120 L180,120\" stroke=\"#FFFFFF\" stroke-width=\"10\" stroke-linecap=\"round\"/>\n"));
        }
        // Water drops left by the wash, dried by the towel.
        var drops = new StringBuilder();
        var rnd = new Random(7);
        for (var k = 0; k < 26; k++)
        {
            // The centre stays in 30–410 by 30–350 and the size s in 10–22, so a drop reaches at
            // most 410 + 22 = 432 to the right and 350 + 22 = 372 down, inside 440 × 380.
            float x = 30 + (float)rnd.NextDouble() * 380, y = 30 + (float)rnd.NextDouble() * 320, s = 10 + (float)rnd.NextDouble() * 12;
            // The tip lies 1.4 s above the centre and the base s below. A quadratic curve goes
            // only halfway to its control point, so the sides bulge by s / 2: with s = 20 the drop
            // is 48 tall and 20 wide.
            drops.Append($"<path d=\"M{N(x)},{N(y - s * 1.4f)} Q{N(x + s)},{N(y)} {N(x)},{N(y + s)} Q{N(x - s)},{N(y)} {N(x)},{N(y - s * 1.4f)} Z\" fill=\"#9ED8F7\" stroke=\"#5BB3E6\" stroke-width=\"2\" opacity=\"0.9\"/>");
            drops.Append($"<circle cx=\"{N(x - s * 0.3f)}\" cy=\"{N(y - s * 0.1f)}\" r=\"{N(s * 0.25f)}\" fill=\"#FFFFFF\"/>\n");
        }
        yield return ("水滴", Doc(440, 380, drops.ToString()));
        // Dirt on the back of the hand: smudges and specks.
        var dirt = new StringBuilder();
        // A fresh generator makes the dirt independent of how many numbers the drops used up, so
        // either picture can change without disturbing the other.
        rnd = new Random(11);
        for (var k = 0; k < 9; k++)
        {
            float x = 60 + (float)rnd.NextDouble() * 320, y = 50 + (float)rnd.NextDouble() * 280, rx = 26 + (float)rnd.NextDouble() * 34, ry = 16 + (float)rnd.NextDouble() * 22;
            // The rotation names the smudge's own centre; without it SVG would turn the ellipse
            // about the picture's corner and shift it away. Next leaves out its upper bound, so
            // the tilt is a whole number from -40 to 39.
            dirt.Append($"<ellipse cx=\"{N(x)}\" cy=\"{N(y)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"#8A6A4A\" opacity=\"0.55\" transform=\"rotate({rnd.Next(-40, 40)} {N(x)} {N(y)})\"/>\n");
        }
        // The specks go on drawing from the smudges' generator, so a change to the smudge loop
        // moves them too. They are appended last and so lie over the smudges.
        for (var k = 0; k < 30; k++)
            dirt.Append($"<circle cx=\"{N(20 + (float)rnd.NextDouble() * 400)}\" cy=\"{N(20 + (float)rnd.NextDouble() * 340)}\" r=\"{N(3 + (float)rnd.NextDouble() * 5)}\" fill=\"#6B4E33\" opacity=\"0.6\"/>\n");
        yield return ("手脏", Doc(440, 380, dirt.ToString()));
    }

    /// <summary>A fat arrow pointing down.</summary>
    public static string Arrow(string color) => Doc(80, 100,
        $"<path d=\"M26,6 L54,6 L54,52 L74,52 L40,94 L6,52 L26,52 Z\" fill=\"{color}\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linejoin=\"round\"/>\n");

    /// <summary>The rest of the "HandSpaCommon" bundle: the nail box and its lid, the shape buttons' background, the tip arrow.</summary>
    public static IEnumerable<(string Name, string Svg)> Common()
    {
        yield return ("Arrow", Arrow("#FFB020"));
        // The gradient's id and the url(#w) in the fill must match, or the box loses its colour.
        // The dividers at x = 200 and 440 split the inner panel (36 to 604) into parts 164, 240
        // and 164 wide.
        yield return ("nailbox", Doc(640, 300,
            "<rect x=\"10\" y=\"20\" width=\"620\" height=\"270\" rx=\"40\" fill=\"url(#w)\" stroke=\"#B5577F\" stroke-width=\"8\"/>\n"
            + "<rect x=\"36\" y=\"46\" width=\"568\" height=\"218\" rx=\"26\" fill=\"#FFF3F7\" stroke=\"#E9A1BE\" stroke-width=\"5\"/>\n"
            + "<path d=\"M200,52 L200,258 M440,52 L440,258\" stroke=\"#F4C9DA\" stroke-width=\"5\"/>\n",
            LinearY("w", (0, "#F9B3CD"), (1, "#E883AC"))));
        yield return ("nailboxlid", Doc(660, 300,
            "<rect x=\"10\" y=\"10\" width=\"640\" height=\"280\" rx=\"42\" fill=\"url(#l)\" stroke=\"#B5577F\" stroke-width=\"8\"/>\n"
            + "<path d=\"M330,70 C300,40 250,60 262,100 C270,130 330,160 330,160 C330,160 390,130 398,100 C410,60 360,40 330,70 Z\" fill=\"#FFFFFF\" opacity=\"0.9\"/>\n"
            + "<rect x=\"250\" y=\"196\" width=\"160\" height=\"30\" rx=\"15\" fill=\"#FFFFFF\" opacity=\"0.6\"/>\n"
            + "<circle cx=\"90\" cy=\"80\" r=\"10\" fill=\"#FFFFFF\" opacity=\"0.7\"/><circle cx=\"570\" cy=\"220\" r=\"12\" fill=\"#FFFFFF\" opacity=\"0.7\"/>\n",
            LinearY("l", (0, "#FFC9DC"), (1, "#F28DB4"))));
        yield return ("nailselectbg", Doc(170, 220,
            "<rect x=\"6\" y=\"6\" width=\"158\" height=\"208\" rx=\"30\" fill=\"#FFFFFF\" stroke=\"#FF6FA5\" stroke-width=\"8\"/>\n"
            + "<rect x=\"18\" y=\"18\" width=\"134\" height=\"184\" rx=\"22\" fill=\"#FFE3EE\"/>\n"));
    }

    /// <summary>The screen's pieces (bundle "HandSpaCommon"): backdrop, tool bar, slot, buttons and effects.</summary>
    public static IEnumerable<(string Name, string Svg)> Screen()
    {
        // A calm spa room: tiles, a towel shelf and a plant; no text.
        var tiles = new StringBuilder();
        // Rows alternate by half a tile: y / 80 is whole-number division, so y = 0 starts at x =
        // -40 and y = 80 at x = 0. Tiles 72 wide in steps of 80 leave gaps of 8, and those that
        // stick out at the sides are cut off by the picture's edge.
        for (var y = 0; y < 1280; y += 80)
            for (var x = (y / 80 % 2) * 40 - 40; x < 720; x += 80)
                tiles.Append($"<rect x=\"{x + 4}\" y=\"{y + 4}\" width=\"72\" height=\"72\" rx=\"10\" fill=\"#FFFFFF\" opacity=\"0.18\"/>");
        // Later shapes cover earlier ones: the translucent lower panel lets the tiles show through
        // faintly, and the bar from 752 to 768 hides its top edge at 760. The translated groups
        // have their own origins, so the pot's base is at 500 + 150 + 110 = 760 and the shelf's
        // top at 420 + 120 = 540.
        yield return ("bg_handspa", Doc(720, 1280,
            "<rect width=\"720\" height=\"1280\" fill=\"url(#bg)\"/>\n" + tiles + "\n"
            + "<rect x=\"0\" y=\"760\" width=\"720\" height=\"520\" fill=\"#F6D5DF\" opacity=\"0.6\"/>\n"
            + "<rect x=\"0\" y=\"752\" width=\"720\" height=\"16\" fill=\"#E7A9BF\"/>\n"
            + "<g transform=\"translate(560,500)\"><rect x=\"20\" y=\"150\" width=\"90\" height=\"110\" rx=\"12\" fill=\"#D98FA9\"/><path d=\"M65,150 C20,90 10,40 40,10 C60,60 64,100 65,150 C70,90 90,40 120,20 C120,80 90,120 65,150 Z\" fill=\"#8CCB9A\"/></g>\n"
            + "<g transform=\"translate(40,420)\"><rect x=\"0\" y=\"120\" width=\"170\" height=\"14\" rx=\"7\" fill=\"#C98AA0\"/><rect x=\"10\" y=\"70\" width=\"70\" height=\"50\" rx=\"12\" fill=\"#FFFFFF\"/><rect x=\"86\" y=\"80\" width=\"70\" height=\"40\" rx=\"12\" fill=\"#BDE6FA\"/><rect x=\"20\" y=\"30\" width=\"56\" height=\"40\" rx=\"12\" fill=\"#FFD3E2\"/></g>\n",
            LinearY("bg", (0, "#FFE9F0"), (1, "#FBD3E0"))));
        yield return ("toolbar", Doc(720, 300,
            "<rect x=\"0\" y=\"20\" width=\"720\" height=\"280\" rx=\"0\" fill=\"#FFF7FA\"/>\n"
            + "<rect x=\"0\" y=\"0\" width=\"720\" height=\"36\" rx=\"18\" fill=\"#F7B8CF\"/>\n"
            + "<rect x=\"0\" y=\"28\" width=\"720\" height=\"10\" fill=\"#E98CB0\"/>\n"));
        yield return ("slot", Doc(180, 180,
            "<circle cx=\"90\" cy=\"90\" r=\"82\" fill=\"#FFE3EE\" stroke=\"#F7B8CF\" stroke-width=\"6\"/>\n"));
        yield return ("btn_next", Doc(220, 96,
            "<rect x=\"4\" y=\"4\" width=\"212\" height=\"88\" rx=\"44\" fill=\"url(#n)\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>\n"
            + "<rect x=\"24\" y=\"14\" width=\"172\" height=\"20\" rx=\"10\" fill=\"#FFFFFF\" opacity=\"0.35\"/>\n",
            LinearY("n", (0, "#FF9CC2"), (1, "#F0558E"))));
        // Clippings that fly off while the clippers work.
        yield return ("nailbits", Doc(120, 120,
            "<path d=\"M20,30 Q30,20 40,28\" stroke=\"#FFF4E8\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>\n"
            + "<path d=\"M80,20 Q92,14 100,24\" stroke=\"#FFF4E8\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>\n"
            + "<path d=\"M60,90 Q72,82 82,92\" stroke=\"#FFF4E8\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\"/>\n"
            + "<circle cx=\"30\" cy=\"80\" r=\"5\" fill=\"#FFFFFF\"/><circle cx=\"96\" cy=\"64\" r=\"4\" fill=\"#FFFFFF\"/>\n"));
        // The wash's spray: a fan of water droplets.
        var spray = new StringBuilder();
        var rnd = new Random(3);
        for (var k = 0; k < 22; k++)
        {
            var t = (float)rnd.NextDouble();
            // x adds two draws, 140 t and up to 20 more, so it runs from 30 to 190 and thins out
            // towards both ends; y is drawn on its own from 20 to 240. With radii of 4 and 9 the
            // droplets fit inside 200 × 260.
            float x = 30 + t * 140 + (float)rnd.NextDouble() * 20, y = 20 + (float)rnd.NextDouble() * 220;
            spray.Append($"<ellipse cx=\"{N(x)}\" cy=\"{N(y)}\" rx=\"4\" ry=\"9\" fill=\"#8FD0F5\" opacity=\"0.85\"/>");
        }
        yield return ("spray", Doc(200, 260, spray + "\n"));
    }
}
