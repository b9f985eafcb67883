/*
 * Builds the pieces of tops, lower garments and dresses as flat shapes in body coordinates, with x
 * 0 on the midline and y growing upwards. Top, Bottom and OnePiece follow one order: fill an
 * outline, make a clip from it, draw the pattern inside the clip, then add details on top. Most
 * outlines are written for the left half only and completed by Body.Sym. Top and OnePiece both
 * pass on to Sleeves, which draws the left arm and reuses that art flipped for the right. The
 * public methods are iterators, so the drawing happens while the caller enumerates them.
 */
namespace Makeover.Tools.DressArt;

/// <summary>
/// The templates of the upper garments (Coat: SS_ slots), the lower garments (Paint: XS_) and the
/// one-piece dresses (Dress: LYQ_). The slots an item lists decide its sleeves: SS_LS/LYQ_LS means long
/// sleeves, SS_LB/LYQ_LB alone short ones, neither none.
/// </summary>
internal static class Garments
{
    // ---------- upper garments ----------

    public static IEnumerable<Piece> Top(int id, ItemLook look, IReadOnlyList<string> slots, string prefix = "SS")
    {
        var main = look.Color(0);
        var trim = look.Color(1);
        var line = Palette.Shade(main, 0.28);
        // Heights count upwards, so a smaller hem value makes a longer top. A positive fit loosens
        // the waist and a negative one tightens it.
        var hem = look.Num("hem", 735);
        var fit = look.Num("fit", 0);
        // The first match wins, so a style with both "vneck" and "collar" gets the v. The word
        // chosen here steers both TorsoOutline and Neckline.
        var neck = look.Has("vneck") ? "v" : look.Has("collar") ? "collar" : look.Has("sailor") ? "sailor" : look.Has("strap") ? "strap" : "round";
        var open = look.Has("open");

        var art = new Art($"i{id}m");
        var body = TorsoOutline(hem, fit, neck, look.Has("flare") ? 14 : 0);
        art.Fill(body, main, line, 2.2);
        // The clip is the body's own outline. It lets the pattern, shading, belt and hem band be
        // drawn roughly and overrun the edge without showing outside the garment.
        var clip = art.Clip(body);
        Patterns.Draw(art, look, clip, new Bounds { MinX = -110, MaxX = 110, MinY = hem - 10, MaxY = 975 });
        // Soft side shading and the folds under the bust.
        art.Fill(PathB.Closed(new P(-74, 880), new P(-60, 830), new P(-56, 780), new P(-64, hem + 10), new P(-80, hem + 20), new P(-82, 840)), Palette.Shade(main, 0.12), opacity: 0.7, clip: clip);
        art.Fill(PathB.Closed(new P(74, 880), new P(60, 830), new P(56, 780), new P(64, hem + 10), new P(80, hem + 20), new P(82, 840)), Palette.Shade(main, 0.12), opacity: 0.7, clip: clip);
        art.Line(new PathB().M(-44, 850).Q(-26, 838, -8, 848), line, 1.6, 0.5);
        art.Line(new PathB().M(44, 850).Q(26, 838, 8, 848), line, 1.6, 0.5);
        Neckline(art, neck, trim, line);
        if (open)
        {
            // An open jacket: the inner top shows between the fronts.
            var inner = PathB.Poly(new P(-16, 940), new P(16, 940), new P(20, hem - 2), new P(-20, hem - 2));
            // The count is checked because Color(3) would fall back to the last colour of a
            // shorter list, and the light tint of the main colour would never be used.
            art.Fill(inner, look.Colors.Count > 3 ? look.Color(3) : Palette.Light(main, 0.6), line, 1.6);
            art.Line(new PathB().M(-16, 940).L(-20, hem - 2), line, 2.4);
            art.Line(new PathB().M(16, 940).L(20, hem - 2), line, 2.4);
        }
        if (look.Has("buttons"))
            for (var y = 900.0; y > hem + 20; y -= 42) art.Fill(PathB.Circle(open ? 26 : 0, y, 4), trim, Palette.Shade(trim, 0.3), 1.2);
        if (look.Has("belt"))
        {
            art.Fill(PathB.Poly(new P(-62, 792), new P(62, 792), new P(61, 772), new P(-61, 772)), trim, Palette.Shade(trim, 0.3), 1.6, clip: clip);
            // The buckle is a bare frame with no fill, so the belt shows through it. It is a
            // little taller than the belt and is not clipped.
            art.Fill(PathB.Poly(new P(-10, 796), new P(10, 796), new P(10, 768), new P(-10, 768)), "none", Palette.Shade(trim, 0.45), 2.4);
        }
        if (look.Has("pockets"))
        {
            art.Line(new PathB().M(-58, 760).L(-30, 752), line, 2);
            art.Line(new PathB().M(58, 760).L(30, 752), line, 2);
        }
        if (look.Has("hemband"))
            art.Fill(PathB.Poly(new P(-70, hem + 14), new P(70, hem + 14), new P(70, hem - 6), new P(-70, hem - 6)), trim, opacity: 0.9, clip: clip);
        // The prefix names both the slot and the art, so the same code can serve another family of
        // slots.
        yield return new Piece($"{prefix}_M", $"{id}_{prefix}_M", art);

        foreach (var piece in Sleeves(id, look, slots, prefix, main, trim, line)) yield return piece;
    }

    /// <summary>The body of a top: neckline, shoulders, armholes, sides down to the hem (a little flare at the hem when asked).</summary>
    static PathB TorsoOutline(double hem, double fit, string neck, double flare)
    {
        // The y of the neckline at the midline; the lower the number, the deeper the cut. Neckline
        // draws its trim with fixed numbers that fit these depths, 893 for the v cut at 890 for
        // example, so change both together.
        var neckDepth = neck switch { "v" => 890.0, "strap" => 900.0, "sailor" => 905.0, _ => 940.0 };
        var strap = neck == "strap";
        // The left half, listed from the middle of the neck over the shoulder and down the side to
        // the middle of the hem. It begins and ends at x 0, where the mirrored half joins it.
        var left = new List<P>
        {
            new(0, neckDepth),
        };
        if (neck == "v") left.Add(new P(-24, 958));
        else if (strap) { left.Add(new P(-36, 902)); left.Add(new P(-40, 958)); left.Add(new P(-46, 958)); left.Add(new P(-52, 902)); }
        else { left.Add(new P(-16, neckDepth + 6)); left.Add(new P(-25, 962)); }
        if (!strap) { left.Add(new P(-46, 958)); left.Add(new P(-68, 950)); left.Add(new P(-86, 936)); left.Add(new P(-92, 918)); }
        left.Add(new P(-82, 894));
        // Fit comes in by degrees, 0.3 of it at the chest, 0.6 below the bust and all of it from
        // the waist down, so the armhole keeps its shape. A fit of 10 moves the waist from -58 to
        // -68.
        left.Add(new P(-76 - fit * 0.3, 862));
        left.Add(new P(-64 - fit * 0.6, 812));
        left.Add(new P(-58 - fit, 785));
        // Flare starts below the waist with 0.4 of its value and is full at the hem: 14 adds 5.6
        // here and 14 there.
        left.Add(new P(-62 - fit - flare * 0.4, 756));
        left.Add(new P(-66 - fit - flare, hem));
        left.Add(new P(-30, hem - 3));
        left.Add(new P(0, hem - 4));
        var pts = Body.Sym(left.ToArray());
        // Shoulders and straps are drawn with corners, the sides and hem smooth.
        return PathB.Closed(pts);
    }

    /// <summary>
    /// Draws the trim over the finished body and without a clip, so collars may lie over the
    /// shoulders and the edge of the cut.
    /// </summary>
    static void Neckline(Art art, string neck, string trim, string line)
    {
        switch (neck)
        {
            case "round":
                art.Line(new PathB().M(-25, 961).Q(0, 930, 25, 961), trim, 5);
                break;
            case "v":
                art.Line(new PathB().M(-24, 956).L(0, 893).L(24, 956), trim, 4);
                break;
            case "collar":
                art.Fill(PathB.Poly(new P(-26, 962), new P(-4, 924), new P(-30, 905), new P(-46, 952)), trim, line, 1.8);
                art.Fill(PathB.Poly(new P(26, 962), new P(4, 924), new P(30, 905), new P(46, 952)), trim, line, 1.8);
                break;
            case "sailor":
                // The inner edge runs from shoulder to shoulder through (0, 905), the same depth
                // that TorsoOutline cuts for this neck.
                art.Fill(PathB.Poly(new P(-26, 962), new P(0, 905), new P(26, 962), new P(60, 948), new P(40, 900), new P(0, 885), new P(-40, 900), new P(-60, 948)), trim, line, 1.8);
                art.Line(new PathB().M(-40, 903).L(0, 890).L(40, 903), "#FFFFFF", 2.4);
                // The white stripe and the red knot have fixed colours and do not follow the
                // item's palette.
                art.Fill(PathB.Poly(new P(0, 900), new P(-14, 880), new P(0, 870), new P(14, 880)), "#E8505B", line, 1.2);
                break;
            case "strap":
                art.Line(new PathB().M(-52, 902).Q(0, 880, 52, 902), trim, 3);
                break;
        }
    }

    static IEnumerable<Piece> Sleeves(int id, ItemLook look, IReadOnlyList<string> slots, string prefix, string main, string trim, string line)
    {
        // The slot names are built from the prefix, so a top and a dress differ here only in which
        // slots they look for and fill.
        var upperSlot = $"{prefix}_LB";
        var lowerSlot = $"{prefix}_LS";
        // One fullness counts, the first that matches: a style with both "puff" and "wide" gets 6.
        // It widens both parts of the sleeve.
        var puff = look.Has("puff") ? 6 : look.Has("puffer") ? 8 : look.Has("wide") ? 5 : 0;
        if (slots.Contains(upperSlot))
        {
            // The lower slot makes the sleeve long: the upper part then covers the whole way to
            // the elbow. Without it the upper part stops at the "sleeve" fraction of that way,
            // 0.42 by default.
            var longSleeve = slots.Contains(lowerSlot);
            var upper = new Art($"i{id}u");
            var t1 = longSleeve ? 1 : look.Num("sleeve", 0.42);
            // A long sleeve takes 0.4 of the puff at the elbow, giving the same 14 + puff * 0.4
            // with which the lower part starts, so the two meet at equal width. A short one flares
            // instead: puff 6 ends at 21.2, against 16.4.
            var path = Body.Sleeve(Body.Shoulder, Body.Elbow, 21 + puff, 14 + puff * (longSleeve ? 0.4 : 1.2), capStart: true, capEnd: longSleeve, t1);
            upper.Fill(path, main, line, 2.2);
            var clip = upper.Clip(path);
            Patterns.Draw(upper, look, clip, new Bounds { MinX = -135, MaxX = -50, MinY = 740, MaxY = 960 });
            upper.Line(new PathB().M(Body.OnArm(Body.Shoulder, Body.Elbow, 0.15, -10)).L(Body.OnArm(Body.Shoulder, Body.Elbow, t1 * 0.9, -9)), Palette.Shade(main, 0.12), 5, 0.6, clip);
            // Only a short sleeve gets its trim band here, just inside its end. The band is drawn
            // wider than the sleeve and cut by the clip; on a long sleeve the band sits at the
            // cuff of the lower part.
            if (!longSleeve)
                upper.Line(new PathB().M(Body.OnArm(Body.Shoulder, Body.Elbow, t1 - 0.03, 18 + puff)).L(Body.OnArm(Body.Shoulder, Body.Elbow, t1 - 0.03, -18 - puff)), trim, 4, clip: clip);
            var name = $"{id}_{prefix}_sleeve_upper";
            yield return new Piece(upperSlot, name, upper);
            // The right arm needs no drawing of its own: it shows the same art under the same
            // name, flipped.
            yield return new Piece($"{prefix}_RB", name, upper, FlipX: true);
        }
        if (slots.Contains(lowerSlot))
        {
            var lower = new Art($"i{id}l");
            // A fraction of the way from elbow to wrist: a bell sleeve runs slightly past the
            // wrist, the others stop just short of it.
            var cuffT = look.Has("bell") ? 1.02 : 0.96;
            var path = Body.Sleeve(Body.Elbow, Body.Wrist, 14 + puff * 0.4, (look.Has("bell") ? 16 : 11.5) + puff * 0.3, capStart: true, capEnd: false, cuffT);
            lower.Fill(path, main, line, 2.2);
            var clip = lower.Clip(path);
            Patterns.Draw(lower, look, clip, new Bounds { MinX = -140, MaxX = -70, MinY = 590, MaxY = 790 });
            lower.Line(new PathB().M(Body.OnArm(Body.Elbow, Body.Wrist, 0.88, 16)).L(Body.OnArm(Body.Elbow, Body.Wrist, 0.88, -16)), trim, 5, clip: clip);
            var name = $"{id}_{prefix}_sleeve_lower";
            yield return new Piece(lowerSlot, name, lower);
            yield return new Piece($"{prefix}_RS", name, lower, FlipX: true);
        }
    }

    // ---------- lower garments ----------

    public static IEnumerable<Piece> Bottom(int id, ItemLook look)
    {
        // Yields two pieces, the front and the back behind it. The style words choose between two
        // ways to build them: "trousers" or "shorts" take the leg outline, and a style with
        // neither is drawn as a skirt.
        var main = look.Color(0);
        var trim = look.Color(1);
        var line = Palette.Shade(main, 0.28);
        var hem = look.Num("hem", 590);
        var front = new Art($"i{id}f");
        var back = new Art($"i{id}b");
        PathB outline;
        // Trousers and shorts share one outline, and just the hem height sets how far the legs
        // reach.
        if (look.Has("trousers") || look.Has("shorts"))
        {
            outline = Trousers(hem, look.Num("flare", 0));
            front.Fill(outline, main, line, 2.2);
            var clip = front.Clip(outline);
            Patterns.Draw(front, look, clip, new Bounds { MinX = -100, MaxX = 100, MinY = hem - 10, MaxY = 810 });
            // The fold down each leg and the fly.
            front.Line(new PathB().M(-44, 690).Curve(new P(-40, 520), new P(-38, Math.Max(hem + 20, 300))), Palette.Shade(main, 0.12), 6, 0.7, clip);
            // The fold stops 20 above the hem but goes no lower than 300: a hem of 590 ends it at
            // 610, a hem of 100 at 300.
            front.Line(new PathB().M(44, 690).Curve(new P(40, 520), new P(38, Math.Max(hem + 20, 300))), Palette.Shade(main, 0.12), 6, 0.7, clip);
            front.Line(new PathB().M(0, 780).Q(8, 700, 0, 650), line, 1.8, 0.8);
            if (look.Has("stripe"))
            {
                front.Line(new PathB().M(-79, 760).Curve(new P(-78, 600), new P(Body.LegOuter(400) - 5, 400), new P(Body.LegOuter(hem + 5) - 4, hem + 5)), trim, 7, clip: clip);
                // Body.LegOuter gives the left leg's negative x, so the right leg negates the
                // whole value, offset included. The cuffs and seams below do the same.
                front.Line(new PathB().M(79, 760).Curve(new P(78, 600), new P(-Body.LegOuter(400) + 5, 400), new P(-Body.LegOuter(hem + 5) + 4, hem + 5)), trim, 7, clip: clip);
            }
            if (look.Has("cuffs"))
            {
                // The cuff reaches 7 beyond the leg, as the trouser outline does on its outer side
                // when there is no flare.
                front.Fill(PathB.Poly(new P(Body.LegOuter(hem) - 7, hem + 26), new P(Body.LegInner(hem) + 7, hem + 26), new P(Body.LegInner(hem) + 7, hem - 1), new P(Body.LegOuter(hem) - 7, hem - 1)), trim, line, 1.6);
                front.Fill(PathB.Poly(new P(-Body.LegOuter(hem) + 7, hem + 26), new P(-Body.LegInner(hem) - 7, hem + 26), new P(-Body.LegInner(hem) - 7, hem - 1), new P(-Body.LegOuter(hem) + 7, hem - 1)), trim, line, 1.6);
            }
            if (look.Has("pockets"))
            {
                front.Line(new PathB().M(-60, 790).Q(-48, 760, -30, 790), line, 2);
                front.Line(new PathB().M(60, 790).Q(48, 760, 30, 790), line, 2);
            }
            if (look.Has("seams"))
            {
                front.Line(new PathB().M(-76, 740).Curve(new P(-70, 600), new P(Body.LegOuter(400) - 3, 400), new P(Body.LegOuter(hem) - 3, hem + 4)), Palette.Light(main, 0.35), 1.6, 0.8, clip, "5 4");
                front.Line(new PathB().M(76, 740).Curve(new P(70, 600), new P(-Body.LegOuter(400) + 3, 400), new P(-Body.LegOuter(hem) + 3, hem + 4)), Palette.Light(main, 0.35), 1.6, 0.8, clip, "5 4");
            }
            // The seat behind, only where the front hides it: the gap between the legs stays open.
            back.Fill(PathB.Closed(Body.Sym(new P(0, 806), new P(-54, 806), new P(-74, 740), new P(-70, 680), new P(-30, 650), new P(0, 646))), Palette.Shade(main, 0.3));
        }
        else
        {
            // Half the width at the hem, measured from the midline.
            var hw = look.Num("width", 100);
            outline = Skirt(hem, hw, look.Has("pencil"));
            // The back hangs 6 lower and is 4 narrower on each side, so only a dark strip of it
            // shows beneath the front hem, like the inside of the skirt.
            var backOutline = Skirt(hem - 6, hw - 4, look.Has("pencil"));
            back.Fill(backOutline, Palette.Shade(main, 0.32), Palette.Shade(main, 0.45), 2);
            front.Fill(outline, main, line, 2.2);
            var clip = front.Clip(outline);
            Patterns.Draw(front, look, clip, new Bounds { MinX = -hw - 20, MaxX = hw + 20, MinY = hem - 10, MaxY = 810 });
            // Nine pleats, spread like a fan: the outermost starts at x 48 under the waist and,
            // for a half width of 100, ends near 89 at the hem. Without pleats two soft folds take
            // their place.
            if (look.Has("pleats"))
                for (var x = -80.0; x <= 80; x += 20)
                    front.Line(new PathB().M(x * 0.6, 780).L(x * hw / 90, hem + 4), line, 1.6, 0.7, clip);
            else
            {
                front.Line(new PathB().M(-30, 760).Q(-40, 680, -hw * 0.45, hem + 6), Palette.Shade(main, 0.15), 5, 0.6, clip);
                front.Line(new PathB().M(30, 760).Q(40, 680, hw * 0.45, hem + 6), Palette.Shade(main, 0.15), 5, 0.6, clip);
            }
            if (look.Has("tulle"))
            {
                for (var i = 0; i < 3; i++)
                {
                    // Each of the three layers sits 34 higher and is 14 narrower on each side than
                    // the one before. For hem 590 and half width 100 they start at y 598, 632 and
                    // 666. A layer is about 40 tall, so neighbours overlap by some 6 and look
                    // denser there.
                    var y = hem + 8 + i * 34;
                    var w = hw - 8 - i * 14;
                    front.Fill(new PathB().M(-w, y).Curve(new P(-w * 0.5, y - 8), new P(0, y - 4), new P(w * 0.5, y - 8), new P(w, y)).L(w - 10, y + 40).Curve(new P(0, y + 34)).L(-w + 10, y + 40).Z(), Palette.Light(main, 0.35), opacity: 0.55, clip: clip);
                }
            }
            if (look.Has("sheen"))
                front.Fill(PathB.Closed(new P(-40, 770), new P(-20, 760), new P(-30, 640), new P(-52, 610), new P(-62, 660)), "#FFFFFF", opacity: 0.35, clip: clip);
            if (look.Has("hemband"))
                front.Line(new PathB().M(-hw, hem + 8).Q(0, hem - 2, hw, hem + 8), trim, 6, clip: clip);
        }
        // The waistband.
        var band = PathB.Closed(Body.Sym(new P(0, 810), new P(-55, 809), new P(-57, 788), new P(0, 786)));
        // Trousers and shorts have a band in a darker shade of their own cloth, while a skirt's
        // band takes the trim colour.
        front.Fill(band, look.Has("trousers") || look.Has("shorts") ? Palette.Shade(main, 0.08) : trim, line, 1.8);
        if (look.Has("drawstring"))
        {
            front.Line(new PathB().M(-6, 790).Q(-12, 760, -8, 740), "#FFFFFF", 2.4);
            front.Line(new PathB().M(6, 790).Q(12, 760, 8, 740), "#FFFFFF", 2.4);
        }
        if (look.Has("button")) front.Fill(PathB.Circle(0, 798, 4.5), "#D9B45A", "#9A7A30", 1.2);
        yield return new Piece("XS_F", $"{id}_XS_F", front);
        // The back is left out of the icon, where the front stands for the whole garment.
        yield return new Piece("XS_B", $"{id}_XS_B", back, InIcon: false);
    }

    /// <summary>Both legs of trousers or shorts, down to <paramref name="hem"/>, as one outline over the hip.</summary>
    static PathB Trousers(double hem, double flare)
    {
        // The waist and hip are fixed down to y 640; below that the points follow the leg as far
        // as the hem.
        var left = new List<P> { new(0, 808), new(-56, 808), new(-62, 780), new(-77, 740), new(-84, 700), new(-84, 640) };
        // Flare is nothing at y 600 and grows towards the floor: a flare of 20 adds 10 at y 300
        // and 18 at y 60. Shorts that end near 600 therefore hardly widen on the outside.
        foreach (var y in Body.Steps(600, hem, 60)) left.Add(new P(Body.LegOuter(y) - 7 - flare * (1 - y / 600), y));
        var bottomInner = Body.LegInner(hem) + 6 + flare * 0.4;
        // The path makes one round: from the middle of the waist down the left outside, across the
        // hem, up the inside to the crotch, then down and up the right leg in mirror image.
        var path = new PathB().M(left[0]);
        path.Curve(left.Skip(1).ToArray());
        path.L(bottomInner, hem - 1);
        var inner = new List<P>();
        // The inner points start 40 above the hem, since the hem corner is set already. For short
        // shorts there are none: a hem of 590 would start at 630, past the limit of 600, and the
        // curve then goes straight to the crotch.
        for (var y = hem + 40; y <= 600; y += 60) inner.Add(new P(Body.LegInner(y) + 6, y));
        if (inner.Count > 0) path.Curve([.. inner, new P(-3, 632), new P(0, 640)]);
        else path.Curve(new P(-3, 632), new P(0, 640));
        // The left points are mirrored and also reversed, because the right leg is walked the
        // other way, from the hem up to the waist. The inner points are reversed for the same
        // reason and lead from the crotch down.
        var right = left.Select(p => p.Mirror).Reverse().ToList();
        var rightInner = inner.Select(p => p.Mirror).Reverse().ToList();
        // This starts on the right of the crotch because the curve before it ended at (0, 640).
        // The line after it crosses the hem to right[0], the mirror of the last outer point.
        path.Curve([new P(3, 632), .. rightInner, new P(-bottomInner, hem - 1)]);
        path.L(right[0]);
        path.Curve(right.Skip(1).ToArray());
        return path.Z();
    }

    /// <summary>A skirt from the waist to <paramref name="hem"/>, <paramref name="halfWidth"/> at the hem; it always covers the base shorts.</summary>
    static PathB Skirt(double hem, double halfWidth, bool pencil)
    {
        // A pencil skirt keeps fixed points down to y 540, and only its last three follow the hem
        // and the width. The other cut has one point halfway between hip and hem, pushed out by 4
        // so that the side bows a little: for half width 100 and hem 590 it is (-97, 640).
        var left = pencil
            ? new[] { new P(0, 808), new P(-56, 808), new P(-62, 780), new P(-78, 730), new P(-86, 670), new P(-86, 620), new P(-80, 540), new P(-halfWidth, hem), new P(-halfWidth * 0.5, hem - 2), new P(0, hem - 3) }
            : new[] { new P(0, 808), new P(-56, 808), new P(-62, 780), new P(-78, 735), new P(-86, 690), new P((-86 - halfWidth) / 2 - 4, (690 + hem) / 2), new P(-halfWidth, hem), new P(-halfWidth * 0.5, hem - 5), new P(0, hem - 6) };
        // Bottom calls this twice, with slightly different sizes, for the front and the back.
        return PathB.Closed(Body.Sym(left));
    }

    // ---------- one-piece dresses ----------

    public static IEnumerable<Piece> OnePiece(int id, ItemLook look, IReadOnlyList<string> slots)
    {
        var main = look.Color(0);
        var trim = look.Color(1);
        var line = Palette.Shade(main, 0.28);
        // The hem and half width default to a dress that ends at y 420 and is 240 wide there.
        var hem = look.Num("hem", 420);
        var hw = look.Num("width", 120);
        // As in Top the first match wins, but the words differ: a dress knows "sweetheart" and not
        // "sailor", which falls through to "round".
        var neck = look.Has("vneck") ? "v" : look.Has("collar") ? "collar" : look.Has("strap") ? "strap" : look.Has("sweetheart") ? "sweetheart" : "round";

        // The whole front hangs from the chest: bodice and skirt are one piece.
        var art = new Art($"i{id}d");
        var neckDepth = neck switch { "v" => 890.0, "strap" or "sweetheart" => 898.0, _ => 940.0 };
        var left = new List<P> { new(0, neckDepth) };
        // Strap and sweetheart dresses leave the shoulder bare, with a band 7 wide at the top; the
        // other necks follow the shoulder down to the armhole as TorsoOutline does.
        if (neck is "strap" or "sweetheart") { left.Add(new P(-24, 906)); left.Add(new P(-40, 958)); left.Add(new P(-47, 958)); left.Add(new P(-56, 900)); }
        else { left.Add(new P(-18, neckDepth + 8)); left.Add(new P(-25, 962)); left.Add(new P(-46, 958)); left.Add(new P(-68, 950)); left.Add(new P(-86, 936)); left.Add(new P(-92, 918)); }
        left.Add(new P(-80, 892));
        left.Add(new P(-74, 860));
        left.Add(new P(-62, 812));
        left.Add(new P(-57, 786));
        var fitted = look.Has("fitted");
        left.Add(new P(fitted ? -80 : -78, 730));
        left.Add(new P(fitted ? -88 : -92, 660));
        // A point halfway from hip to hem, pushed out by 6 to give the skirt a rounded side: half
        // width 120 and hem 420 give (-112, 540). A fitted dress leaves it out and runs from the
        // hip straight on to the hem.
        if (!fitted) left.Add(new P((-92 - hw) / 2 - 6, (660 + hem) / 2));
        left.Add(new P(-hw, hem));
        left.Add(new P(-hw * 0.5, hem - 6));
        left.Add(new P(0, hem - 8));
        var outline = PathB.Closed(Body.Sym(left.ToArray()));
        art.Fill(outline, main, line, 2.2);
        var clip = art.Clip(outline);
        Patterns.Draw(art, look, clip, new Bounds { MinX = -hw - 20, MaxX = hw + 20, MinY = hem - 10, MaxY = 975 });
        // Folds of the skirt and the waist seam.
        for (var k = -1; k <= 1; k += 2)
        {
            // The ends of the folds scale with the hem: for a half width of 120 they land at 50.4
            // and 103.2 from the midline, so they spread as the skirt widens.
            art.Line(new PathB().M(k * 30, 770).Q(k * 38, 640, k * hw * 0.42, hem + 6), Palette.Shade(main, 0.15), 6, 0.6, clip);
            art.Line(new PathB().M(k * 60, 760).Q(k * 76, 640, k * hw * 0.86, hem + 8), Palette.Shade(main, 0.15), 5, 0.5, clip);
        }
        // The sash covers the waist, so the seam line is drawn only when there is none.
        if (look.Has("sash"))
            art.Fill(PathB.Closed(Body.Sym(new P(0, 798), new P(-58, 800), new P(-60, 778), new P(0, 776))), trim, Palette.Shade(trim, 0.3), 1.6);
        else
            art.Line(new PathB().M(-58, 786).Q(0, 776, 58, 786), line, 1.8, 0.8);
        if (look.Has("bow"))
        {
            art.Fill(PathB.Closed(new P(0, 790), new P(-24, 806), new P(-30, 782), new P(-20, 770)), trim, Palette.Shade(trim, 0.3), 1.6);
            art.Fill(PathB.Closed(new P(0, 790), new P(24, 806), new P(30, 782), new P(20, 770)), trim, Palette.Shade(trim, 0.3), 1.6);
        }
        // The trim repeats the neck points of the outline above, such as (-56, 900) for strap and
        // sweetheart, so it has to move with them.
        switch (neck)
        {
            case "round": art.Line(new PathB().M(-25, 961).Q(0, 930, 25, 961), trim, 5); break;
            case "v": art.Line(new PathB().M(-24, 956).L(0, 893).L(24, 956), trim, 4); break;
            case "collar":
                art.Fill(PathB.Poly(new P(-26, 962), new P(-2, 930), new P(-28, 912), new P(-46, 952)), trim, line, 1.8);
                art.Fill(PathB.Poly(new P(26, 962), new P(2, 930), new P(28, 912), new P(46, 952)), trim, line, 1.8);
                break;
            case "sweetheart": art.Line(new PathB().M(-56, 900).Q(-30, 914, 0, 898).Q(30, 914, 56, 900), trim, 4); break;
            case "strap": art.Line(new PathB().M(-56, 900).Q(0, 890, 56, 900), trim, 4); break;
        }
        if (look.Has("bib"))
        {
            // A pinafore: its bib over a blouse of the second colour.
            art.Fill(PathB.Closed(Body.Sym(new P(0, 945), new P(-25, 962), new P(-46, 958), new P(-62, 935), new P(-58, 900), new P(-42, 880), new P(-40, 840), new P(0, 836))), trim, line, 1.8);
            // The straps and the gold buttons lie over the bib and the neck trim, which is why
            // this block comes after both.
            art.Line(new PathB().M(-40, 838).L(-44, 958), line, 2.4);
            art.Line(new PathB().M(40, 838).L(44, 958), line, 2.4);
            art.Fill(PathB.Circle(-40, 846, 4), "#E8C95A", "#9A7A30", 1);
            art.Fill(PathB.Circle(40, 846, 4), "#E8C95A", "#9A7A30", 1);
        }
        if (look.Has("hemband"))
            art.Line(new PathB().M(-hw, hem + 10).Q(0, hem + 2, hw, hem + 10), trim, 7, clip: clip);
        yield return new Piece("LYQ_M", $"{id}_LYQ_M", art);

        // The back of the skirt shows between the legs, a little below the front hem.
        var back = new Art($"i{id}k");
        // The back is narrower at the hem than the front, 0.88 of its half width, and goes down to
        // hem - 10 in the middle, where the front ends at hem - 8.
        var backOutline = PathB.Closed(Body.Sym(new P(0, 800), new P(-57, 800), new P(-78, 730), new P(-84, 660), new P(-hw * 0.88, hem - 4), new P(0, hem - 10)));
        back.Fill(backOutline, Palette.Shade(main, 0.32), Palette.Shade(main, 0.45), 2);
        yield return new Piece("LYQ_B", $"{id}_LYQ_B", back, InIcon: false);

        var sleeveLook = look with { Pattern = look.Pattern };
        // With a bib the sleeves belong to the blouse: the second colour becomes their cloth and a
        // darker shade of it their band. The outline colour still comes from the dress.
        foreach (var piece in Sleeves(id, sleeveLook, slots, "LYQ", look.Has("bib") ? trim : main, look.Has("bib") ? Palette.Shade(trim, 0.1) : trim, line))
            yield return piece;
    }
}
