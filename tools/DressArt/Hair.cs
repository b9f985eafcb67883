/*
 * Builds two or three drawn pieces for one hairstyle from an item's words, numbers and colours.
 * Style reads the choices once, then draws the front, the optional back and the highlight, each on
 * its own Art; two switches on the same extras word split a bun, tail or braid between front and
 * back. FrontOutline, BackOutline and Cap return closed outlines, while Bun and Braid draw
 * straight onto the Art they are handed. Y grows upwards, with the crown near 1232 and the jaw
 * near 1000, so a smaller length or sides value means longer hair. Within one Art, later shapes
 * cover earlier ones.
 */
namespace Makeover.Tools.DressArt;

/// <summary>
/// The hairstyle template: a front (TF_F, over the face, on the head) made of a crown, a fringe and side
/// locks; a back (TF_B, behind everything, on the hair bone) when the item lists it; a highlight
/// (TF_LIGHT, never tinted). Hair is drawn in light colours because hair colours tint by multiplying.
/// </summary>
/// <remarks>
/// The front always covers the crown and the sides down to the jaw line of every head, so the head's own
/// short hair underneath never peeks out in another colour.
/// </remarks>
internal static class Hair
{
    /// <summary>
    /// Runs as an iterator: nothing is drawn, and no bad colour is reported, until the caller
    /// enumerates the result. Enumerating it twice draws everything twice, on new Art objects.
    /// </summary>
    public static IEnumerable<Piece> Style(int id, ItemLook look, IReadOnlyList<string> slots)
    {
        var baseColor = look.Color(0);
        var shade = Palette.Shade(baseColor, 0.2);
        var line = Palette.Shade(baseColor, 0.42);
        var fringe = Word(look, ["swept", "straight", "middle", "up", "curly", "side", "pixie"], "swept");
        // The Y where the side locks end, not their length: 995 reaches just below the jaw, and a
        // higher number gives shorter locks.
        var sideEnd = look.Num("sides", 995);

        // ---------- front ----------
        var front = new Art($"i{id}f");
        var extraBack = new List<Action<Art>>();
        var fill = front.Gradient(Palette.Light(baseColor, 0.1), shade);
        var outline = FrontOutline(fringe, sideEnd, look.Has("wavy") || look.Has("curls"));
        front.Fill(outline, fill, line, 2);
        // Strands: a few soft lines that follow the hair's fall.
        foreach (var k in new[] { -1, 1 })
        {
            front.Line(new PathB().M(k * 20, 1210).Curve(new P(k * 55, 1185), new P(k * 76, 1140)), line, 1.6, 0.45);
            // The strand stops 15 above sideEnd, so it stays inside the lock when an item changes
            // the length.
            front.Line(new PathB().M(k * 88, 1120).Curve(new P(k * 89, 1060), new P(k * 87, sideEnd + 15)), line, 1.6, 0.45);
        }
        if (fringe == "middle") front.Line(new PathB().M(0, 1226).L(0, 1176), line, 1.8, 0.6);
        if (fringe == "side") front.Line(new PathB().M(36, 1224).Q(30, 1205, 24, 1190), line, 1.8, 0.6);

        var extras = Word(look, ["bun", "twinbuns", "ponytail", "pigtails", "braid-left", "braid-right", "updo", "none"], "none");
        var tie = look.Color(1);
        // Drawn after the outline, so these shapes lie on top of the crown. "updo" and "none" add
        // nothing here, and for tails only the tie is in front; the tail itself belongs to the
        // back piece.
        switch (extras)
        {
            case "bun":
                Bun(front, 0, 1252, 36, fill, line);
                // The tie comes after the bun so that it covers the bun's lower edge, which
                // reaches down to 1252 - 36 = 1216.
                front.Fill(PathB.Ellipse(0, 1222, 28, 7), tie, Palette.Shade(tie, 0.3), 1.4);
                break;
            case "twinbuns":
                Bun(front, -70, 1212, 30, fill, line);
                Bun(front, 70, 1212, 30, fill, line);
                break;
            case "ponytail":
                front.Fill(PathB.Ellipse(56, 1210, 10, 13), tie, Palette.Shade(tie, 0.3), 1.4);
                break;
            case "pigtails":
                front.Fill(PathB.Ellipse(-92, 1128, 9, 12), tie, Palette.Shade(tie, 0.3), 1.4);
                front.Fill(PathB.Ellipse(92, 1128, 9, 12), tie, Palette.Shade(tie, 0.3), 1.4);
                break;
            case "braid-left":
            case "braid-right":
                // The side is a sign on X, so one set of points serves both braids.
                var k = extras == "braid-left" ? -1 : 1;
                Braid(front, [new P(k * 84, 1070), new P(k * 88, 1000), new P(k * 80, 940), new P(k * 66, 880), new P(k * 60, 846)], 20, fill, line);
                front.Fill(PathB.Ellipse(k * 60, 836, 10, 7), tie, Palette.Shade(tie, 0.3), 1.4);
                break;
        }

        yield return new Piece("TF_F", $"{id}_TF_F", front);

        // ---------- back ----------
        if (slots.Contains("TF_B"))
        {
            var back = new Art($"i{id}b");
            // The back needs its own gradient, as a gradient belongs to the Art that defines it.
            // Its shades are darker than the front's, which sets the hair behind the head apart.
            var backFill = back.Gradient(Palette.Shade(baseColor, 0.08), Palette.Shade(baseColor, 0.28));
            var length = look.Num("length", 880);
            switch (extras)
            {
                case "ponytail":
                    back.Fill(PathB.Closed(new P(40, 1215), new P(86, 1205), new P(118, 1150), new P(124, 1050), new P(114, 960), new P(100, 900), new P(92, 940), new P(100, 1040), new P(96, 1130), new P(70, 1180)), backFill, line, 2);
                    back.Line(new PathB().M(94, 1180).Curve(new P(112, 1100), new P(106, 960)), line, 1.6, 0.5);
                    // The cap comes after the tail so that it hides the tail's root.
                    back.Fill(Cap(), backFill, line, 2);
                    break;
                case "pigtails":
                    foreach (var s in new[] { -1, 1 })
                    {
                        var curl = new List<P> { new(s * 84, 1140), new(s * 104, 1128) };
                        // The step of 34 is half of 68, so the test flips at each point and gives
                        // a wavy edge: 1100 % 68 = 12 puts X at 126, then 1066 % 68 = 46 puts it
                        // at 118.
                        for (var y = 1100.0; y > length; y -= 34) curl.Add(new P(s * (118 + (y % 68 < 34 ? 8 : 0)), y));
                        curl.Add(new P(s * 104, length - 10));
                        // Back up the inner edge with the same alternation, ending below 1110 so
                        // that the outline closes at the root.
                        for (var y = length + 10; y < 1110; y += 34) curl.Add(new P(s * (88 - (y % 68 < 34 ? 6 : 0)), y));
                        // Mirroring turns the direction of the points round, so the left side is
                        // reversed to run the same way as the right.
                        back.Fill(PathB.Closed(s == 1 ? curl.ToArray() : curl.AsEnumerable().Reverse().ToArray()), backFill, line, 2);
                    }
                    back.Fill(Cap(), backFill, line, 2);
                    break;
                case "updo":
                    Bun(back, 0, 1236, 46, backFill, line);
                    back.Fill(Cap(), backFill, line, 2);
                    break;
                // Buns, braids and "none" arrive here too, so they keep loose hair down to the
                // length behind them.
                default:
                    back.Fill(BackOutline(length, look.Has("wavy"), look.Has("curls")), backFill, line, 2);
                    foreach (var s in new[] { -1, 1 })
                        back.Line(new PathB().M(s * 92, 1060).Curve(new P(s * 98, 980), new P(s * 96, length + 40)), line, 1.6, 0.5);
                    break;
            }
            yield return new Piece("TF_B", $"{id}_TF_B", back);
        }

        // ---------- highlight ----------
        var light = new Art($"i{id}h");
        // Each entry is the start, control point and end of one arc. The pairs leave a gap at the
        // centre, while "up" has no parting and gets a single arc.
        var shine = fringe switch
        {
            "middle" => new[] { (new P(-70, 1160), new P(-40, 1198), new P(-10, 1206)), (new P(10, 1206), new P(40, 1198), new P(70, 1160)) },
            "up" => [(new P(-60, 1176), new P(-20, 1206), new P(20, 1208))],
            _ => [(new P(-62, 1176), new P(-36, 1202), new P(-8, 1206)), (new P(6, 1206), new P(40, 1202), new P(62, 1178))],
        };
        foreach (var (a, b, c) in shine) light.Line(new PathB().M(a).Q(b, c), "#FFFFFF", 7, 0.34);
        // InIcon must be true for the shine to show in the thumbnail, because Icons.Item leaves
        // out pieces without it.
        yield return new Piece("TF_LIGHT", $"{id}_TF_LIGHT", light, InIcon: true);
    }

    /// <summary>
    /// The order of choices decides, not the item's own: a look with both "straight" and "curly"
    /// gets "straight".
    /// </summary>
    static string Word(ItemLook look, string[] choices, string fallback) => choices.FirstOrDefault(look.Has) ?? fallback;

    // The crown and side locks; the fringe shapes the inner edge across the forehead.
    static PathB FrontOutline(string fringe, double sideEnd, bool wavy)
    {
        // Down the outer left edge from the crown. The point order matters, since the whole
        // outline is one continuous path.
        var left = new List<P> { new(0, 1232), new(-52, 1220), new(-86, 1186), new(-98, 1130), new(-99, 1060) };
        if (wavy) { left.Add(new P(-104, 1030)); left.Add(new P(-97, sideEnd + 20)); }
        left.Add(new P(-94, sideEnd + 4));
        left.Add(new P(-80, sideEnd - 4));
        // Under the jaw the locks close in to the neck, just outside the widest face, so the head's own
        // hair never shows between face and locks.
        left.Add(new P(-52, Math.Min(sideEnd, 998)));
        // From here up to the temple the inner edge is fixed, whatever sideEnd is, so the opening
        // for the face keeps its shape.
        left.Add(new P(-22, 1002));
        left.Add(new P(-24, 1009));
        left.Add(new P(-34, 1016));
        left.Add(new P(-48, 1028));
        left.Add(new P(-60, 1048));
        left.Add(new P(-66, 1075));
        left.Add(new P(-69, 1110));
        // Mirrored and reversed, the right side runs from the inner temple back up to the crown,
        // which carries on where the fringe ends.
        var right = left.Select(p => p.Mirror).Reverse().ToList();
        // The fringe, from the left temple to the right.
        P[] across = fringe switch
        {
            "straight" => [new(-67, 1126), new(-40, 1120), new(0, 1118), new(40, 1120), new(67, 1126)],
            "middle" => [new(-66, 1128), new(-56, 1150), new(-30, 1170), new(-6, 1182), new(0, 1176), new(6, 1182), new(30, 1170), new(56, 1150), new(66, 1128)],
            "up" => [new(-66, 1140), new(-50, 1170), new(-22, 1188), new(0, 1192), new(22, 1188), new(50, 1170), new(66, 1140)],
            "curly" => [new(-66, 1126), new(-52, 1118), new(-40, 1130), new(-26, 1118), new(-12, 1130), new(2, 1118), new(16, 1130), new(30, 1118), new(44, 1130), new(58, 1120), new(66, 1132)],
            "side" => [new(-66, 1118), new(-46, 1116), new(-20, 1126), new(4, 1146), new(26, 1172), new(46, 1168), new(60, 1150), new(67, 1134)],
            "pixie" => [new(-66, 1124), new(-50, 1130), new(-36, 1120), new(-20, 1132), new(-4, 1124), new(12, 1138), new(30, 1134), new(50, 1146), new(67, 1136)],
            _ => [new(-64, 1118), new(-50, 1114), new(-38, 1122), new(-30, 1132), new(-20, 1120), new(-4, 1114), new(12, 1120), new(22, 1136), new(34, 1124), new(50, 1118), new(60, 1124), new(67, 1136)],
        };
        var path = new PathB().M(left[0]);
        // The last right point is the mirrored crown, the same place as left[0], so it is dropped
        // and Z closes the path instead.
        path.Curve([.. left.Skip(1), .. across, .. right.Take(right.Count - 1)]);
        return path.Z();
    }

    // The back hair's outline: from the crown down to the length, with waves or curls along its edges.
    static PathB BackOutline(double length, bool wavy, bool curls)
    {
        var left = new List<P> { new(0, 1234), new(-56, 1220), new(-92, 1180), new(-102, 1100) };
        var i = 0;
        // The edge widens by 3 for each 100 it falls, and waves and curls push every other point
        // further out. With length 880 the points are at 1040, 980 and 920; plain hair has X at
        // -105.8 for 980. A length of 1020 or more adds no points.
        for (var y = 1040.0; y > length + 20; y -= 60, i++)
            left.Add(new P(-104 - (wavy ? (i % 2 == 0 ? 8 : -2) : 0) - (curls ? (i % 2 == 0 ? 10 : 0) : 0) - (1040 - y) * 0.03, y));
        if (curls)
        {
            // Three scallops, at X -100, -70 and -40, each dipping to length - 8 and rising to
            // length + 14.
            for (var x = -100.0; x < -10; x += 30) { left.Add(new P(x, length - 8)); left.Add(new P(x + 15, length + 14)); }
        }
        else
        {
            // The hem rises towards the middle, so the sides hang lowest.
            left.Add(new P(-100, length));
            left.Add(new P(-74, length + 10));
            left.Add(new P(-56, length + 40));
            left.Add(new P(-40, length + 60));
        }
        // The middle point ends the left half; Body.Sym supplies the right one.
        left.Add(new P(0, length + 70));
        return PathB.Closed(Body.Sym(left.ToArray()));
    }

    // The hair behind the crown when the back is only a tail, a bun or curls.
    static PathB Cap() => PathB.Closed(Body.Sym(new P(0, 1232), new P(-56, 1220), new P(-92, 1180), new P(-100, 1100), new P(-98, 1010), new P(-60, 1000), new P(0, 1000)));

    static void Bun(Art art, double x, double y, double r, string fill, string line)
    {
        art.Fill(PathB.Circle(x, y, r), fill, line, 2);
        // Both strokes are placed as fractions of r, so they fit a bun of any size.
        art.Line(new PathB().M(x - r * 0.7, y + r * 0.1).Q(x, y + r * 0.8, x + r * 0.6, y + r * 0.3), line, 1.6, 0.5);
        art.Line(new PathB().M(x - r * 0.5, y - r * 0.4).Q(x + r * 0.1, y + r * 0.2, x + r * 0.7, y - r * 0.3), line, 1.6, 0.5);
    }

    static void Braid(Art art, P[] path, double width, string fill, string line)
    {
        // Plaited strands: lens shapes leaning left and right in turn along the braid.
        var k = 0;
        for (var i = 0; i < path.Length - 1; i++)
        {
            // Three lenses per segment, at t = 0, 0.34 and 0.68. The count k runs on across
            // segments: restarting it would put two lenses with the same lean side by side at each
            // joint, since three is odd.
            for (var t = 0.0; t < 1; t += 0.34, k++)
            {
                var c = path[i] + (path[i + 1] - path[i]) * t;
                var lean = k % 2 == 0 ? 1 : -1;
                var tip = c + new P(lean * width * 0.9, width * 0.55);
                var tail = c + new P(-lean * width * 0.7, -width * 0.75);
                // Two curves from tail to tip and back, bowed to opposite sides, make the lens.
                // With width 20 and lean 1, the tip is at c + (18, 11) and the tail at c + (-14,
                // -15).
                art.Fill(new PathB().M(tail).Q(c + new P(lean * width, -width * 0.5), tip).Q(c + new P(-lean * width, width * 0.3), tail).Z(), fill, line, 1.6);
            }
        }
    }
}
