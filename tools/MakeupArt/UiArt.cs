/*
 * Draws the interface sprites as SVG text, with coordinates written for each sprite's fixed
 * canvas. CommonAtlas is the entry point: it pairs each sprite name with a finished document,
 * calling a drawing method or writing small shapes inline. Paired states such as selected and
 * unselected come from one method with a flag, on the same canvas size, so swapping them does not
 * move the picture. Icon methods return bare shapes for a 60 × 60 box, and Round places them on a
 * button. Later shapes paint over earlier ones, so the order of appends matters throughout.
 */
using System.Text;
using static Makeover.Tools.MakeupArt.Svg;

namespace Makeover.Tools.MakeupArt;

/// <summary>The studio's interface art: the backdrop, cells, tabs, buttons, the completion bar and the challenge windows.</summary>
internal static class UiArt
{
    /// <summary>
    /// The main accent: selected borders, filled buttons and most icon shapes.
    /// </summary>
    const string Pink = "#FF6FA3";
    /// <summary>
    /// Used below or behind Pink shapes as a shadow or lower edge, and for the camera's lens.
    /// </summary>
    const string PinkDeep = "#E0487F";
    const string PinkPale = "#FFE4EE";
    /// <summary>
    /// The quiet outline of unselected cells and tabs, round buttons and panels.
    /// </summary>
    const string Line = "#F2C9D8";
    const string Ink = "#8A4A66";

    /// <summary>Every sprite of the studio's common atlas, by sprite name.</summary>
    public static IEnumerable<(string Name, string Svg)> CommonAtlas()
    {
        // The names become file names in the atlas folder, so they must be unique: a repeated name
        // would replace the earlier sprite in the output dictionary. Renaming one here changes the
        // file that is written.
        yield return ("makeup", Backdrop());
        yield return ("LittleUnSelect", Cell(false, cancel: false));
        yield return ("LittleSelect", Cell(true, cancel: false));
        yield return ("CancleUnSelect", Cell(false, cancel: true));
        yield return ("CancleSelect", Cell(true, cancel: true));
        yield return ("BigUnSelect", Tab(false));
        yield return ("BigSelect", Tab(true));
        yield return ("UnComplete", CompleteButton(false));
        yield return ("Complete", CompleteButton(true));
        // Open shows the speaker with sound waves, Close the speaker with a cross.
        yield return ("Video_Open", Round(Speaker(true)));
        yield return ("Video_Close", Round(Speaker(false)));
        yield return ("btn_set", Round(Gear()));
        yield return ("btn_home", Round(Home()));
        yield return ("btn_store", Round(Hanger()));
        // The larger size widens only the disc; the icon stays 60 × 60 and is centred again.
        yield return ("btn_camera", Round(Camera(), 110));
        yield return ("btn_tip", Round(Bulb()));
        yield return ("btn_back", Round(Arrow()));
        // The corner radius of 56 is half the 112 width, which makes both ends full semicircles.
        yield return ("menu_bg", Document(120, 480, $"<rect x=\"4\" y=\"4\" width=\"112\" height=\"472\" rx=\"56\" fill=\"#FFFFFF\" opacity=\"0.92\" stroke=\"{Line}\" stroke-width=\"4\"/>\n"));
        // The inner trough is 472 × 24. The bar in bar_fill has the same height and corner radius
        // but is 466 wide.
        yield return ("bar_bg", Document(500, 48, $"<rect x=\"2\" y=\"2\" width=\"496\" height=\"44\" rx=\"22\" fill=\"#FFFFFF\" stroke=\"{Line}\" stroke-width=\"4\"/>\n<rect x=\"14\" y=\"12\" width=\"472\" height=\"24\" rx=\"12\" fill=\"#F8E6EE\"/>\n"));
        yield return ("bar_fill", BarFill());
        // The white dot comes after the star so that it lies on top as a highlight.
        yield return ("complete_mark", Document(60, 60, PieceArt.Star(30, 30, 26, 11, "#FFD95A", "#F2A93B") + "<circle cx=\"22\" cy=\"22\" r=\"3\" fill=\"#FFFFFF\"/>\n"));
        yield return ("ad_badge", AdBadge());
        // The outline is a second, open path along the top edge and corners. Stroking the closed
        // shape would also draw lines down the sides and along the bottom.
        yield return ("bottom_bg", Document(720, 330, $"<path d=\"M 0 40 C 0 16 16 0 40 0 L 680 0 C 704 0 720 16 720 40 L 720 330 L 0 330 Z\" fill=\"#FFFFFF\" opacity=\"0.94\"/>\n<path d=\"M 0 40 C 0 16 16 0 40 0 L 680 0 C 704 0 720 16 720 40\" fill=\"none\" stroke=\"{Line}\" stroke-width=\"4\"/>\n"));
        yield return ("tabs_bg", Document(720, 124, $"<rect x=\"0\" y=\"0\" width=\"720\" height=\"124\" fill=\"{PinkPale}\"/>\n<rect x=\"0\" y=\"0\" width=\"720\" height=\"4\" fill=\"{Line}\"/>\n"));
        yield return ("pill_pink", Pill(220, 84, Pink, PinkDeep));
        yield return ("pill_purple", Pill(220, 84, "#B48CF2", "#8A62D0"));
        yield return ("pill_green", Pill(220, 84, "#6CCB9A", "#3EA574"));
        // Here the lower edge takes the outline colour, so the white pill still stands out on a
        // white panel.
        yield return ("title_bg", Pill(360, 80, "#FFFFFF", Line));
        yield return ("window_bg", Window());
        // The same drawing as LittleUnSelect under its own name, so a change to Cell alters both.
        yield return ("goal_cell", Cell(false, cancel: false));
    }

    static string Backdrop()
    {
        // These gradients use canvas coordinates, so their ranges match the shapes they fill: the
        // wall spans the full 1280 height and the desk runs from 900 to 1280. The glow's last stop
        // has opacity 0, so it fades out without a visible edge.
        var defs = string.Concat(
            LinearY("wall", 0, 1280, (0, "#FFE6EF", 1), (0.6f, "#FCD6E3", 1), (1, "#F7C3D6", 1)),
            RadialEllipse("glow", 360, 520, 330, 420, (0, "#FFFFFF", 0.95f), (0.7f, "#FFF3F7", 0.7f), (1, "#FFE6EF", 0)),
            LinearY("rim", 120, 920, (0, "#F6D9A0", 1), (0.5f, "#E4B56A", 1), (1, "#C9934A", 1)),
            LinearY("desk", 900, 1280, (0, "#FBE9DA", 1), (1, "#EFCDB6", 1)));
        var sb = new StringBuilder();
        sb.Append("<rect width=\"720\" height=\"1280\" fill=\"url(#wall)\"/>\n");
        // A soft wallpaper of tiny hearts and dots.
        var rng = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            // The fixed seed repeats the same positions on every run, which keeps the file's bytes
            // stable for --check. Each pass draws x and then y, so an added or reordered random
            // call moves the marks that follow. Every third mark is a heart: 24 hearts and 46
            // dots.
            var x = (float)rng.NextDouble() * 720;
            var y = (float)rng.NextDouble() * 1280;
            sb.Append(i % 3 == 0
                ? PieceArt.Heart(x, y, 7, "#FFFFFF", 0.45f)
                : $"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"3\" fill=\"#FFFFFF\" opacity=\"0.5\"/>\n");
        }
        // The vanity mirror behind the face: a gold arch with bulbs, glowing inside.
        const string arch = "M 52 930 L 52 420 C 52 220 190 96 360 96 C 530 96 668 220 668 420 L 668 930 Z";
        // The whole arch is filled with gold, and the smaller pane painted over it leaves a rim 26
        // wide along the straight sides.
        sb.Append($"<path d=\"{arch}\" fill=\"url(#rim)\"/>\n");
        // An opaque pane goes under the glow, because the glow is partly transparent and the gold
        // would otherwise show through.
        sb.Append("<path d=\"M 78 930 L 78 424 C 78 238 204 122 360 122 C 516 122 642 238 642 424 L 642 930 Z\" fill=\"#FFF7FA\"/>\n");
        sb.Append("<path d=\"M 78 930 L 78 424 C 78 238 204 122 360 122 C 516 122 642 238 642 424 L 642 930 Z\" fill=\"url(#glow)\"/>\n");
        for (var i = 0; i <= 12; i++)
        {
            // The angle runs from pi at the left to 0 at the right in steps of 15 degrees.
            var a = Math.PI * (1 - i / 12.0);
            float bx, by;
            // The first and last bulbs leave the curve for the straight sides at y = 640; the
            // formula would put them at 420. The others lie on an ellipse, with the sine
            // subtracted because y grows downwards. For i = 3 the angle is 135 degrees and the
            // bulb lands near (151.4, 207.87).
            if (i is 0 or 12) { bx = i == 0 ? 65 : 655; by = 640; }
            else { bx = 360 + 295 * (float)Math.Cos(a); by = 420 - 300 * (float)Math.Sin(a); }
            sb.Append($"<circle cx=\"{N(bx)}\" cy=\"{N(by)}\" r=\"11\" fill=\"#FFFBEA\" stroke=\"#F3D48A\" stroke-width=\"3\"/>\n");
            // The highlight sits up and to the left of the bulb's centre.
            sb.Append($"<circle cx=\"{N(bx - 3)}\" cy=\"{N(by - 3)}\" r=\"3\" fill=\"#FFFFFF\"/>\n");
        }
        // Four more bulbs continue down the sides. The x values 65 and 655 are the middle of the
        // rim, between 52 and 78 and between 642 and 668.
        foreach (var y in new[] { 720f, 820f })
            foreach (var x in new[] { 65f, 655f })
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"11\" fill=\"#FFFBEA\" stroke=\"#F3D48A\" stroke-width=\"3\"/>\n");
        // The dressing table.
        sb.Append("<rect x=\"0\" y=\"900\" width=\"720\" height=\"380\" fill=\"url(#desk)\"/>\n");
        // The table starts at 900 while the mirror reaches 930, so painting it later hides the
        // mirror's flat bottom. This strip is its front edge.
        sb.Append("<rect x=\"0\" y=\"900\" width=\"720\" height=\"12\" fill=\"#F1D2BE\"/>\n");
        // Sparkles.
        foreach (var (x, y, s) in new[] { (120f, 200f, 10f), (610f, 260f, 8f), (96f, 760f, 7f), (640f, 700f, 9f), (560f, 160f, 6f) })
            sb.Append(Sparkle(x, y, s));
        return Document(720, 1280, sb.ToString(), defs);
    }

    /// <summary>
    /// Draws a four-pointed star with its tips s away from the centre. Both control points of each
    /// curve sit at 0.15 s, which pulls the sides inwards. For (120, 200, 10) the top tip is (120,
    /// 190), the right tip (130, 200), and the curve between them bends towards (121.5, 198.5).
    /// </summary>
    static string Sparkle(float x, float y, float s) =>
        $"<path d=\"M {N(x)} {N(y - s)} C {N(x + s * 0.15f)} {N(y - s * 0.15f)} {N(x + s * 0.15f)} {N(y - s * 0.15f)} {N(x + s)} {N(y)} C {N(x + s * 0.15f)} {N(y + s * 0.15f)} {N(x + s * 0.15f)} {N(y + s * 0.15f)} {N(x)} {N(y + s)} C {N(x - s * 0.15f)} {N(y + s * 0.15f)} {N(x - s * 0.15f)} {N(y + s * 0.15f)} {N(x - s)} {N(y)} C {N(x - s * 0.15f)} {N(y - s * 0.15f)} {N(x - s * 0.15f)} {N(y - s * 0.15f)} {N(x)} {N(y - s)} Z\" fill=\"#FFFFFF\" opacity=\"0.9\"/>\n";

    /// <summary>
    /// Selection changes the border's colour and width. A normal cell also gains a tick badge,
    /// while a cancel cell recolours its ring and slash instead.
    /// </summary>
    static string Cell(bool selected, bool cancel)
    {
        var sb = new StringBuilder();
        // The shadow is painted first, 2 to the right of the cell and 5 below it, so only its
        // lower and right edges show.
        sb.Append("<rect x=\"6\" y=\"9\" width=\"116\" height=\"116\" rx=\"24\" fill=\"#E9B8CB\" opacity=\"0.35\"/>\n");
        sb.Append($"<rect x=\"4\" y=\"4\" width=\"116\" height=\"116\" rx=\"24\" fill=\"#FFFFFF\" stroke=\"{(selected ? Pink : Line)}\" stroke-width=\"{(selected ? 6 : 3)}\"/>\n");
        if (cancel)
            sb.Append($"<circle cx=\"62\" cy=\"62\" r=\"26\" fill=\"none\" stroke=\"{(selected ? Pink : "#DDB6C6")}\" stroke-width=\"7\"/>\n<path d=\"M 44 80 L 80 44\" stroke=\"{(selected ? Pink : "#DDB6C6")}\" stroke-width=\"7\" stroke-linecap=\"round\"/>\n");
        // The badge comes after the border so that it covers the top right corner. Its white
        // stroke separates it from the pink line.
        if (selected && !cancel)
            sb.Append($"<circle cx=\"104\" cy=\"20\" r=\"15\" fill=\"{Pink}\" stroke=\"#FFFFFF\" stroke-width=\"3\"/>\n<path d=\"M 97 20 L 102 25 L 111 15\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3.5\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n");
        return Document(128, 128, sb.ToString());
    }

    /// <summary>
    /// Both states keep the tab at the same place and size; only the selected one adds a shadow 4
    /// lower and a pale gloss strip.
    /// </summary>
    static string Tab(bool selected) => selected
        ? Document(108, 100, $"<rect x=\"4\" y=\"6\" width=\"100\" height=\"92\" rx=\"22\" fill=\"{PinkDeep}\" opacity=\"0.35\"/>\n<rect x=\"4\" y=\"2\" width=\"100\" height=\"92\" rx=\"22\" fill=\"{Pink}\"/>\n<rect x=\"12\" y=\"8\" width=\"84\" height=\"26\" rx=\"13\" fill=\"#FFFFFF\" opacity=\"0.25\"/>\n")
        : Document(108, 100, $"<rect x=\"4\" y=\"2\" width=\"100\" height=\"92\" rx=\"22\" fill=\"#FFFFFF\" stroke=\"{Line}\" stroke-width=\"3\"/>\n");

    static string CompleteButton(bool done)
    {
        var fill = done ? Pink : "#E8DCE1";
        var edge = done ? PinkDeep : "#CDBCC4";
        // The edge circle lies 4 below the face circle of the same radius, so a crescent of it
        // shows as the button's thickness. The tick is drawn in both states, fainter until done.
        return Document(110, 110, string.Concat(
            $"<circle cx=\"55\" cy=\"58\" r=\"50\" fill=\"{edge}\"/>\n<circle cx=\"55\" cy=\"54\" r=\"50\" fill=\"{fill}\"/>\n",
            "<circle cx=\"55\" cy=\"54\" r=\"40\" fill=\"#FFFFFF\" opacity=\"0.2\"/>\n",
            $"<path d=\"M 34 56 L 50 72 L 78 38\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\" opacity=\"{(done ? 1 : 0.8f)}\"/>\n"));
    }

    static string Round(string icon, float size = 96)
    {
        // The margin of 4 leaves room for the shadow, which is shifted down by 4 and ends exactly
        // at the canvas edge. At size 96 the centre is 48, the radius 44 and the icon's offset 18;
        // at 110 they are 55, 51 and 25.
        var r = size / 2 - 4;
        var c = size / 2;
        return Document(size, size, string.Concat(
            $"<circle cx=\"{N(c)}\" cy=\"{N(c + 4)}\" r=\"{N(r)}\" fill=\"{PinkDeep}\" opacity=\"0.35\"/>\n",
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(r)}\" fill=\"#FFFFFF\" stroke=\"{Line}\" stroke-width=\"3\"/>\n",
            $"<g transform=\"translate({N(c - 30)} {N(c - 30)})\">\n{icon}</g>\n"));
    }

    // Icons drawn in a 60 × 60 box.
    static string Speaker(bool on) => string.Concat(
        $"<path d=\"M 10 24 L 20 24 L 32 12 L 32 48 L 20 36 L 10 36 Z\" fill=\"{Pink}\" stroke-linejoin=\"round\"/>\n",
        on ? $"<path d=\"M 39 20 C 44 25 44 35 39 40 M 45 14 C 54 22 54 38 45 46\" fill=\"none\" stroke=\"{Pink}\" stroke-width=\"4\" stroke-linecap=\"round\"/>\n"
           : $"<path d=\"M 40 22 L 54 38 M 54 22 L 40 38\" stroke=\"{Ink}\" stroke-width=\"4\" stroke-linecap=\"round\"/>\n");

    static string Gear()
    {
        var sb = new StringBuilder();
        // One tooth is turned about the centre (30, 30) in steps of 45 degrees.
        for (var i = 0; i < 8; i++)
            sb.Append($"<rect x=\"26\" y=\"6\" width=\"8\" height=\"14\" rx=\"2\" fill=\"{Pink}\" transform=\"rotate({i * 45} 30 30)\"/>\n");
        // The hub is painted after the teeth and covers their inner ends: a tooth spans y 6 to 20
        // and the hub begins at 14, so 8 units stick out. The white centre reads as a hole on the
        // white button.
        sb.Append($"<circle cx=\"30\" cy=\"30\" r=\"16\" fill=\"{Pink}\"/>\n<circle cx=\"30\" cy=\"30\" r=\"7\" fill=\"#FFFFFF\"/>\n");
        return sb.ToString();
    }

    /// <summary>
    /// The roof is an open stroked line and the walls a filled shape; the white door must come last
    /// to show against the walls.
    /// </summary>
    static string Home() => $"<path d=\"M 8 30 L 30 10 L 52 30\" fill=\"none\" stroke=\"{Pink}\" stroke-width=\"5\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n<path d=\"M 16 28 L 16 50 L 44 50 L 44 28\" fill=\"{Pink}\"/>\n<rect x=\"25\" y=\"36\" width=\"10\" height=\"14\" fill=\"#FFFFFF\"/>\n";

    /// <summary>
    /// The hook and shoulders form one outlined path, with a filled garment shape hanging from the
    /// bar at y = 42.
    /// </summary>
    static string Hanger() => $"<path d=\"M 30 18 C 30 12 36 10 38 14 C 40 18 34 20 30 24 L 8 42 L 52 42 Z\" fill=\"none\" stroke=\"{Pink}\" stroke-width=\"4\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n<path d=\"M 18 42 L 14 52 L 46 52 L 42 42\" fill=\"{Pink}\"/>\n";

    /// <summary>
    /// The lens is a white disc with a smaller dark one on top, so the white remains as a ring.
    /// </summary>
    static string Camera() => $"<rect x=\"6\" y=\"18\" width=\"48\" height=\"32\" rx=\"7\" fill=\"{Pink}\"/>\n<path d=\"M 20 18 L 24 11 L 36 11 L 40 18 Z\" fill=\"{Pink}\"/>\n<circle cx=\"30\" cy=\"34\" r=\"10\" fill=\"#FFFFFF\"/>\n<circle cx=\"30\" cy=\"34\" r=\"6\" fill=\"{PinkDeep}\"/>\n<circle cx=\"47\" cy=\"24\" r=\"2.5\" fill=\"#FFFFFF\"/>\n";

    /// <summary>
    /// The glass narrows to the width of the upper cap bar, and the second bar is narrower still.
    /// The curved white stroke is a reflection.
    /// </summary>
    static string Bulb() => $"<path d=\"M 30 8 C 18 8 12 17 12 25 C 12 33 18 37 21 42 L 39 42 C 42 37 48 33 48 25 C 48 17 42 8 30 8 Z\" fill=\"#FFD95A\" stroke=\"#F2A93B\" stroke-width=\"2\"/>\n<rect x=\"21\" y=\"44\" width=\"18\" height=\"6\" rx=\"2\" fill=\"{Pink}\"/>\n<rect x=\"23\" y=\"51\" width=\"14\" height=\"5\" rx=\"2\" fill=\"{Pink}\"/>\n<path d=\"M 24 20 C 26 16 30 15 33 16\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>\n";

    /// <summary>
    /// An open stroke with its point on the left at (18, 30); no fill, or the chevron would become
    /// a triangle.
    /// </summary>
    static string Arrow() => $"<path d=\"M 36 12 L 18 30 L 36 48\" fill=\"none\" stroke=\"{Pink}\" stroke-width=\"7\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n";

    /// <summary>
    /// The gradient runs over the full 466 width of the bar, so its right end reaches the pure
    /// accent colour. The pale strip on top is a gloss.
    /// </summary>
    static string BarFill() => Document(466, 32,
        "<rect x=\"0\" y=\"4\" width=\"466\" height=\"24\" rx=\"12\" fill=\"url(#bf)\"/>\n<rect x=\"10\" y=\"8\" width=\"446\" height=\"6\" rx=\"3\" fill=\"#FFFFFF\" opacity=\"0.45\"/>\n",
        Linear("bf", 0, 0, 466, 0, (0, "#FFB3CF", 1), (1, Pink, 1)));

    /// <summary>
    /// The triangle's corners average to (24, 24), the circle's centre, which makes it look
    /// balanced although its box is off to the right.
    /// </summary>
    static string AdBadge() => Document(48, 48, string.Concat(
        $"<circle cx=\"24\" cy=\"24\" r=\"21\" fill=\"#FFB020\" stroke=\"#FFFFFF\" stroke-width=\"4\"/>\n",
        "<path d=\"M 19 14 L 34 24 L 19 34 Z\" fill=\"#FFFFFF\"/>\n"));

    /// <summary>
    /// Two equal bars 4 apart vertically give the pill a visible lower edge, and a radius of half
    /// their height rounds the ends fully. The gloss is inset by h / 3 on each side, so w must
    /// exceed two thirds of h, and h must exceed 10. For 220 × 84 the bars are 214 × 74 with radius
    /// 37, and the gloss is 164 wide from x = 28.
    /// </summary>
    static string Pill(float w, float h, string fill, string edge) => Document(w, h, string.Concat(
        $"<rect x=\"3\" y=\"7\" width=\"{N(w - 6)}\" height=\"{N(h - 10)}\" rx=\"{N((h - 10) / 2)}\" fill=\"{edge}\"/>\n",
        $"<rect x=\"3\" y=\"3\" width=\"{N(w - 6)}\" height=\"{N(h - 10)}\" rx=\"{N((h - 10) / 2)}\" fill=\"{fill}\"/>\n",
        $"<rect x=\"{N(h / 3)}\" y=\"8\" width=\"{N(w - h * 2 / 3)}\" height=\"{N((h - 10) * 0.3f)}\" rx=\"{N((h - 10) * 0.15f)}\" fill=\"#FFFFFF\" opacity=\"0.3\"/>\n"));

    /// <summary>
    /// The shadow is the panel's own shape moved down by 8. The pale header band leaves 40 free on
    /// both sides of the 620 width and ends at y = 150.
    /// </summary>
    static string Window() => Document(620, 760, string.Concat(
        $"<rect x=\"6\" y=\"14\" width=\"608\" height=\"740\" rx=\"48\" fill=\"{PinkDeep}\" opacity=\"0.3\"/>\n",
        $"<rect x=\"6\" y=\"6\" width=\"608\" height=\"740\" rx=\"48\" fill=\"#FFFFFF\" stroke=\"{Pink}\" stroke-width=\"8\"/>\n",
        $"<rect x=\"40\" y=\"40\" width=\"540\" height=\"110\" rx=\"30\" fill=\"{PinkPale}\"/>\n"));
}
