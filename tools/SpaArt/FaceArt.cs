/*
 * Builds the face picture and the pictures laid over it as SVG text. Face paints the base in face
 * coordinates, which X and Y turn into picture points. Overlays lazily pairs each kind name with
 * the result of a private method; those methods work straight in the pixels of their own canvas,
 * with y running down, except Mask, which has its own converters. Each scattered overlay makes its
 * own Dice from a fixed number. Features that must line up repeat the same offsets, such as 105
 * from the middle for brows and eyes.
 */
using System.Text;
using static Makeover.Tools.MakeupArt.Svg;
using static Makeover.Tools.SpaArt.Shapes;

namespace Makeover.Tools.SpaArt;

/// <summary>
/// The spa girl (face on, eyes closed, hair wrapped in a towel) and the pictures laid over her face.
/// Face coordinates: x to the right and y up from the middle of the face picture (720 × 1000); every
/// overlay is drawn around its own place, which the game puts it at.
/// </summary>
internal static class FaceArt
{
    public const float W = 720, H = 1000;
    const string Skin = "#F7D3BE", SkinShade = "#EDB89E", Hair = "#5A3426", Towel = "#FFFFFF", TowelShade = "#F3C6D4";

    // Face point to picture point.
    static float X(float x) => W / 2 + x;
    /// <summary>
    /// SVG's y runs down, so the sign flips: Y(60) is 440 and Y(-350) is 850. Offsets in relative
    /// path commands do not pass through here and keep SVG's direction.
    /// </summary>
    static float Y(float y) => H / 2 - y;

    /// <summary>
    /// The order of the appends is the layering, since later elements cover earlier ones. The face
    /// hides the inner parts of the ears and the top of the neck, and the towel comes after the
    /// face because its lower edge, at about y = 371 in the middle, must cover the top of the head,
    /// which reaches 60 + 362 = 422.
    /// </summary>
    public static string Face()
    {
        // The ids must match the url(#...) fills below. The skin gradient shares the face's centre
        // but is wider than its outline, so at the sides the colour stops at 268 / 300 = 0.89 of
        // the way, short of full SkinShade.
        var defs = RadialEllipse("skin", X(0), Y(60), 300, 380, (0, Lighten(Skin, 0.25f), 1), (0.75f, Skin, 1), (1, SkinShade, 1))
            + LinearY("towel", Y(470), Y(300), (0, Towel, 1), (1, Lighten(TowelShade, 0.4f), 1))
            + LinearY("robe", Y(-360), Y(-500), (0, "#FFFFFF", 1), (1, "#F6DCE6", 1));
        var b = new StringBuilder();
        // Hair behind the head and down to the shoulders.
        b.Append(PathEl($"M{F(X(-300))} {F(Y(250))} C{F(X(-360))} {F(Y(-100))} {F(X(-330))} {F(Y(-330))} {F(X(-250))} {F(Y(-420))} L{F(X(250))} {F(Y(-420))} C{F(X(330))} {F(Y(-330))} {F(X(360))} {F(Y(-100))} {F(X(300))} {F(Y(250))} Z", Hair));
        // Shoulders in a robe, and the neck.
        b.Append(PathEl($"M{F(X(-360))} {F(Y(-500))} C{F(X(-350))} {F(Y(-400))} {F(X(-230))} {F(Y(-360))} {F(X(-120))} {F(Y(-350))} L{F(X(120))} {F(Y(-350))} C{F(X(230))} {F(Y(-360))} {F(X(350))} {F(Y(-400))} {F(X(360))} {F(Y(-500))} Z", "url(#robe)"));
        b.Append(PathEl($"M{F(X(-95))} {F(Y(-230))} L{F(X(-105))} {F(Y(-380))} Q{F(X(0))} {F(Y(-430))} {F(X(105))} {F(Y(-380))} L{F(X(95))} {F(Y(-230))} Z", SkinShade));
        b.Append(PathEl($"M{F(X(-120))} {F(Y(-350))} L{F(X(0))} {F(Y(-470))} L{F(X(120))} {F(Y(-350))}", "none", $"stroke=\"{TowelShade}\" stroke-width=\"10\""));
        // Ears.
        b.Append(Ellipse(X(-262), Y(60), 36, 62, SkinShade)).Append(Ellipse(X(262), Y(60), 36, 62, SkinShade));
        // The face.
        b.Append(PathEl(Superellipse(X(0), Y(60), 268, 362, 2.25f), "url(#skin)"));
        // Cheeks.
        b.Append(Ellipse(X(-150), Y(-62), 72, 40, "#F59AA8", "opacity=\"0.35\"")).Append(Ellipse(X(150), Y(-62), 72, 40, "#F59AA8", "opacity=\"0.35\""));
        // Neat brows (the messy ones lie over them until tidied).
        foreach (var s in new[] { -1f, 1f })
            b.Append(Stroke($"M{F(X(s * 50))} {F(Y(176))} Q{F(X(s * 105))} {F(Y(204))} {F(X(s * 160))} {F(Y(182))}", "#6B4332", 12));
        // Closed eyes with lashes.
        foreach (var s in new[] { -1f, 1f })
        {
            b.Append(Stroke($"M{F(X(s * 55))} {F(Y(112))} Q{F(X(s * 105))} {F(Y(84))} {F(X(s * 155))} {F(Y(112))}", "#3B2520", 7));
            for (var k = 0; k < 4; k++)
            {
                var t = 0.2f + k * 0.2f;
                var ex = s * (55 + 100 * t);
                var ey = 112 - 4 * 28 * t * (1 - t);
                // The lower-case l is relative and in picture direction, so 16 points down and s *
                // 6 leans each lash away from the nose.
                b.Append(Stroke($"M{F(X(ex))} {F(Y(ey))} l{F(s * 6)} {F(16)}", "#3B2520", 4));
            }
        }
        // Nose and mouth.
        b.Append(Stroke($"M{F(X(-4))} {F(Y(60))} Q{F(X(-18))} {F(Y(-10))} {F(X(-2))} {F(Y(-22))}", SkinShade, 6));
        b.Append(Ellipse(X(-20), Y(-30), 10, 6, "#E5A58A")).Append(Ellipse(X(20), Y(-30), 10, 6, "#E5A58A"));
        // Each quadratic curve passes halfway between its ends and its control point: the upper
        // lip peaks at -147.5, the lower at -187.5, and the line drawn next crosses at -165,
        // between them.
        b.Append(PathEl($"M{F(X(-62))} {F(Y(-160))} Q{F(X(0))} {F(Y(-135))} {F(X(62))} {F(Y(-160))} Q{F(X(0))} {F(Y(-215))} {F(X(-62))} {F(Y(-160))} Z", "#E8798A"));
        b.Append(Stroke($"M{F(X(-62))} {F(Y(-160))} Q{F(X(0))} {F(Y(-170))} {F(X(62))} {F(Y(-160))}", "#C85466", 4));
        // The towel wrapped round the hair, knotted on top.
        b.Append(PathEl($"M{F(X(-300))} {F(Y(300))} C{F(X(-320))} {F(Y(470))} {F(X(-160))} {F(Y(520))} {F(X(0))} {F(Y(515))} C{F(X(160))} {F(Y(520))} {F(X(320))} {F(Y(470))} {F(X(300))} {F(Y(300))} C{F(X(200))} {F(Y(395))} {F(X(-200))} {F(Y(395))} {F(X(-300))} {F(Y(300))} Z", "url(#towel)"));
        for (var k = -2; k <= 2; k++)
            b.Append(Stroke($"M{F(X(k * 95 - 30))} {F(Y(420))} Q{F(X(k * 95))} {F(Y(470))} {F(X(k * 95 + 40))} {F(Y(480))}", TowelShade, 5));
        b.Append(Ellipse(X(0), Y(495), 70, 40, Towel, $"stroke=\"{TowelShade}\" stroke-width=\"5\""));
        return Document(W, H, b.ToString(), defs);
    }

    /// <summary>Every overlay by kind name.</summary>
    public static IEnumerable<(string Kind, string Svg)> Overlays()
    {
        yield return ("斑", Freckles());
        for (var k = 1; k <= 4; k++) yield return ($"douline{k}", GuideLine());
        yield return ("乱眉", MessyBrows());
        yield return ("面霜", Cream());
        yield return ("黑眼圈", DarkCircles());
        for (var k = 1; k <= 4; k++)
        {
            yield return ($"douyin{k}", AcneMark(k));
            yield return ($"dou{k}", Acne(k));
        }
        yield return ("鼻子提示", NoseHint());
        yield return ("黑头", Blackheads());
        yield return ("脸脏", Dirt());
        yield return ("水滴", Drops());
        yield return ("泡沫", Foam());
        yield return ("面膜", Mask());
        yield return ("虚线", EyeLine());
    }

    static string Freckles()
    {
        var dice = new Dice(7);
        var b = new StringBuilder();
        foreach (var (cx, cy) in new[] { (90f, 80f), (330f, 80f), (210f, 60f) })
            for (var i = 0; i < 16; i++)
                b.Append(Circle(cx + dice.Range(-60, 60), cy + dice.Range(-32, 32), dice.Range(3, 6), "#B07A5A", $"opacity=\"{F(dice.Range(0.55f, 0.85f))}\""));
        return Document(420, 160, b.ToString());
    }

    /// <summary>
    /// Both rings share radius and dash pattern so that the dashes coincide; the pink line is 3
    /// wide over a white one of 6, which leaves a white rim of 1.5 on either side.
    /// </summary>
    static string GuideLine() =>
        Document(110, 110, $"<circle cx=\"55\" cy=\"55\" r=\"46\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-dasharray=\"12 9\"/>\n<circle cx=\"55\" cy=\"55\" r=\"46\" fill=\"none\" stroke=\"#FF7BA7\" stroke-width=\"3\" stroke-dasharray=\"12 9\"/>\n");

    static string MessyBrows()
    {
        var dice = new Dice(11);
        var b = new StringBuilder();
        foreach (var s in new[] { -1f, 1f })
        {
            var cx = 190 + s * 105;
            // A bushy, untidy brow: a fuzzy body and stray hairs around it.
            b.Append(PathEl(Superellipse(cx, 62, 82, 30, 2.2f), "#6B4332", "opacity=\"0.9\""));
            for (var i = 0; i < 26; i++)
            {
                var x = cx + dice.Range(-90, 90);
                var y = 62 + dice.Range(-40, 40);
                var a = dice.Range(-1.2f, 1.2f);
                // The angle a is in radians. Within ±1.2 its cosine stays positive, so every hair
                // runs to the right, and the -6 lifts its tip: a = 0 goes 16 right and 6 up.
                b.Append(Stroke($"M{F(x)} {F(y)} l{F(MathF.Cos(a) * 16)} {F(MathF.Sin(a) * 16 - 6)}", "#5A3426", 4));
            }
        }
        return Document(380, 120, b.ToString());
    }

    static string Cream()
    {
        var defs = RadialEllipse("cream", 220, 240, 240, 280, (0, "#FFFFFF", 0.95f), (0.8f, "#FFF6F0", 0.85f), (1, "#FDE8DC", 0.7f));
        var b = new StringBuilder();
        b.Append(PathEl(Superellipse(220, 260, 214, 254, 3.2f), "url(#cream)"));
        var dice = new Dice(19);
        // The t command mirrors the previous control point, so each stroke rises over 40 units and
        // dips over the next 40. That makes it 80 wide, so a start at 330 ends at 410 of 440.
        for (var i = 0; i < 14; i++)
            b.Append(Stroke($"M{F(dice.Range(60, 330))} {F(dice.Range(60, 450))} q20 -14 40 0 t40 0", "#FFFFFF", 7, "opacity=\"0.9\""));
        return Document(440, 520, b.ToString(), defs);
    }

    static string DarkCircles()
    {
        var defs = RadialEllipse("shadow", 0, 0, 1, 1, (0, "#7E5A78", 0.65f), (1, "#7E5A78", 0.25f));
        var b = new StringBuilder();
        foreach (var s in new[] { -1f, 1f })
        {
            var cx = 190 + s * 105;
            // Two curves share their corners at y = 10; the lower one reaches 61 in the middle and
            // the upper one 24, which gives a crescent 37 thick that tapers to nothing.
            b.Append(PathEl($"M{F(cx - 78)} {F(10)} Q{F(cx)} {F(112)} {F(cx + 78)} {F(10)} Q{F(cx)} {F(38)} {F(cx - 78)} {F(10)} Z", "#7E5A78", "opacity=\"0.5\""));
        }
        return Document(380, 90, b.ToString(), defs);
    }

    static string Acne(int k)
    {
        // The gradient is centred at (30, 30) and the disc at (32, 32), which moves the light part
        // up and left, towards the pale shine. The id carries k and must match the fill in the
        // next line.
        var defs = Radial("spot" + k, 30, 30, 26, (0, "#FF8C8C", 1), (0.6f, "#E8505B", 1), (1, "#E8505B", 0.75f));
        return Document(64, 64, Circle(32, 32, 25, $"url(#spot{k})") + Circle(26, 25, 6, "#FFD6D6", "opacity=\"0.9\""), defs);
    }

    static string AcneMark(int k) =>
        Document(64, 64, Circle(32, 32, 23, "#C9826B", "opacity=\"0.75\"") + Circle(36, 36, 12, "#B46A55", "opacity=\"0.6\""));

    /// <summary>
    /// Here fill-opacity thins only the filling; plain opacity would fade the dashed outline as
    /// well.
    /// </summary>
    static string NoseHint() =>
        Document(170, 150, "<rect x=\"8\" y=\"8\" width=\"154\" height=\"134\" rx=\"50\" fill=\"#FFFFFF\" fill-opacity=\"0.18\" stroke=\"#FF5C93\" stroke-width=\"6\" stroke-dasharray=\"16 10\"/>\n");

    static string Blackheads()
    {
        var dice = new Dice(23);
        var b = new StringBuilder();
        for (var i = 0; i < 22; i++) b.Append(Circle(dice.Range(14, 106), dice.Range(14, 76), dice.Range(2.2f, 3.6f), "#3B2A24", "opacity=\"0.85\""));
        return Document(120, 90, b.ToString());
    }

    static string Dirt()
    {
        var dice = new Dice(31);
        var b = new StringBuilder();
        for (var i = 0; i < 16; i++)
        {
            var x = dice.Range(80, 440); var y = dice.Range(120, 560);
            b.Append(Ellipse(x, y, dice.Range(26, 54), dice.Range(16, 34), "#9C8068", $"opacity=\"{F(dice.Range(0.28f, 0.45f))}\""));
        }
        for (var i = 0; i < 30; i++) b.Append(Circle(dice.Range(70, 450), dice.Range(100, 580), dice.Range(3, 7), "#7C634F", "opacity=\"0.5\""));
        return Document(520, 640, b.ToString());
    }

    static string Drops()
    {
        var dice = new Dice(37);
        var b = new StringBuilder();
        for (var i = 0; i < 34; i++)
        {
            var x = dice.Range(60, 460); var y = dice.Range(90, 580); var r = dice.Range(7, 15);
            b.Append(PathEl($"M{F(x)} {F(y - r * 1.6f)} Q{F(x + r)} {F(y - r * 0.2f)} {F(x)} {F(y + r)} Q{F(x - r)} {F(y - r * 0.2f)} {F(x)} {F(y - r * 1.6f)} Z", "#BFE6FF", "opacity=\"0.85\" stroke=\"#7CC4F0\" stroke-width=\"2\""));
            b.Append(Circle(x - r * 0.3f, y - r * 0.2f, r * 0.25f, "#FFFFFF"));
        }
        return Document(520, 640, b.ToString());
    }

    static string Foam()
    {
        var dice = new Dice(41);
        var defs = Radial("bubble", 0, 0, 1, (0, "#FFFFFF", 1), (1, "#E6F3FF", 1));
        var b = new StringBuilder();
        b.Append(PathEl(Superellipse(280, 350, 262, 336, 3.6f), "#FAFDFF"));
        for (var i = 0; i < 70; i++)
        {
            var x = dice.Range(40, 520); var y = dice.Range(40, 660);
            var dx = (x - 280) / 262; var dy = (y - 350) / 336;
            // The test repeats the body's superellipse, so centre, radii and exponent must change
            // together with it. The limit of 0.92 instead of 1 keeps centres a little inside:
            // (520, 350) gives 0.73 and stays, (520, 660) gives about 1.48 and is skipped, so
            // fewer than 70 bubbles may appear. Abs is needed because Pow of a negative number
            // with a fractional exponent is NaN, which would pass the test.
            if (MathF.Pow(MathF.Abs(dx), 3.6f) + MathF.Pow(MathF.Abs(dy), 3.6f) > 0.92f) continue;
            var r = dice.Range(14, 34);
            b.Append(Circle(x, y, r, "#FFFFFF", "stroke=\"#CFE6F7\" stroke-width=\"3\""));
            b.Append(Circle(x - r * 0.35f, y - r * 0.35f, r * 0.22f, "#E3F1FC"));
        }
        return Document(560, 700, b.ToString(), defs);
    }

    static string Mask()
    {
        // A sheet mask over the whole face with holes for the eyes, the nostrils and the mouth (mask space: 540 × 700, centre at face (0, 40)).
        float MX(float x) => 270 + x;
        // Face y = 40 falls on the canvas middle, so MY(112) is 278 and MY(-160) is 550; the holes
        // fit the face only when the mask's centre is placed at that point.
        float MY(float y) => 350 - (y - 40);
        // Three closed subpaths, two eyes and a mouth, slightly larger than the features in Face:
        // the eye holes span 50 to 160 against lids of 55 to 155, the mouth ±70 against lips of
        // ±62.
        var holes = $" M{F(MX(-160))} {F(MY(112))} Q{F(MX(-105))} {F(MY(150))} {F(MX(-50))} {F(MY(112))} Q{F(MX(-105))} {F(MY(74))} {F(MX(-160))} {F(MY(112))} Z"
            + $" M{F(MX(50))} {F(MY(112))} Q{F(MX(105))} {F(MY(150))} {F(MX(160))} {F(MY(112))} Q{F(MX(105))} {F(MY(74))} {F(MX(50))} {F(MY(112))} Z"
            + $" M{F(MX(-70))} {F(MY(-160))} Q{F(MX(0))} {F(MY(-120))} {F(MX(70))} {F(MY(-160))} Q{F(MX(0))} {F(MY(-222))} {F(MX(-70))} {F(MY(-160))} Z";
        var defs = LinearY("sheet", 0, 700, (0, "#C9F0C8", 1), (1, "#9FDDA6", 1));
        // Outline and holes form one path; evenodd leaves a region enclosed twice unfilled
        // whichever way the subpaths wind, so the face shows through.
        var body = PathEl(Superellipse(270, 350, 258, 336, 3.4f) + holes, "url(#sheet)", "fill-rule=\"evenodd\"")
            + Stroke($"M{F(MX(-200))} {F(MY(-20))} Q{F(MX(-150))} {F(MY(-40))} {F(MX(-110))} {F(MY(-10))}", "#8ACB92", 5)
            + Stroke($"M{F(MX(200))} {F(MY(-20))} Q{F(MX(150))} {F(MY(-40))} {F(MX(110))} {F(MY(-10))}", "#8ACB92", 5);
        var dice = new Dice(43);
        var seeds = new StringBuilder();
        for (var i = 0; i < 40; i++)
        {
            var x = dice.Range(60, 480); var y = dice.Range(60, 640);
            seeds.Append(Circle(x, y, dice.Range(2, 4), "#6FB77A", "opacity=\"0.6\""));
        }
        return Document(540, 700, body + seeds, defs);
    }

    static string EyeLine()
    {
        var b = new StringBuilder();
        foreach (var s in new[] { -1f, 1f })
        {
            // The centres fall at 95 and 305 around the canvas middle of 200, which leaves 305 -
            // 88 - (95 + 88) = 34 between the two ellipses.
            var cx = 200 + s * 105;
            b.Append($"<ellipse cx=\"{F(cx)}\" cy=\"70\" rx=\"88\" ry=\"50\" fill=\"none\" stroke=\"#FF5C93\" stroke-width=\"5\" stroke-dasharray=\"14 9\"/>\n");
        }
        return Document(400, 130, b.ToString());
    }
}
