/*
 * Draws hats, jewellery and bags as vector pictures in figure coordinates, where y grows upwards
 * and the body's middle is x = 0. Accessory and Bag both choose a template by the first word of
 * the look's style, colour it from the look's list and yield pieces that tie a picture to a slot.
 * Later shapes cover earlier ones, so the order of drawing calls matters. Both methods are
 * iterators: nothing is drawn until the result is enumerated.
 */
namespace Makeover.Tools.DressArt;

/// <summary>The accessory templates (PS_ slots: hats, headwear, glasses, earrings, necklaces, bracelets, bows) and the bags (PS_CB).</summary>
internal static class Accessories
{
    /// <summary>
    /// Draws into the first slot of the list, which must not be empty. Most styles share the yield
    /// at the end; the bracelet yields its own two pieces and leaves early.
    /// </summary>
    public static IEnumerable<Piece> Accessory(int id, ItemLook look, IReadOnlyList<string> slots)
    {
        var main = look.Color(0);
        var trim = look.Color(1);
        // Outlines are a shade of the main colour, so they follow the item when it is recoloured.
        var line = Palette.Shade(main, 0.35);
        var slot = slots[0];
        var art = new Art($"i{id}a");
        // Only the first word picks the template; further words in the style do not affect this
        // switch.
        switch (look.Style.Split(' ')[0])
        {
            case "beret":
                art.Fill(PathB.Closed(new P(-104, 1188), new P(-80, 1232), new P(-20, 1262), new P(50, 1258), new P(92, 1226), new P(88, 1196), new P(40, 1196), new P(-40, 1186)), main, line, 2.2);
                // The band goes over the lower edge of the cap drawn just before.
                art.Fill(PathB.Closed(new P(-96, 1186), new P(-40, 1178), new P(40, 1188), new P(90, 1192), new P(88, 1200), new P(40, 1200), new P(-40, 1192), new P(-98, 1196)), Palette.Shade(main, 0.15), line, 1.6);
                art.Line(new PathB().M(0, 1262).L(4, 1276), line, 4);
                // The third colour is optional, so the spot is drawn only if the look has one.
                if (look.Colors.Count > 2) art.Fill(PathB.Circle(-50, 1226, 8), look.Color(2), opacity: 0.9);
                break;
            case "sunhat":
                // Brim, crown and ribbon are layered in this order, so the crown hides the middle
                // of the brim and the ribbon lies on the crown.
                art.Fill(PathB.Ellipse(0, 1192, 162, 34), main, line, 2.2);
                art.Fill(PathB.Closed(new P(-78, 1196), new P(-70, 1250), new P(-30, 1278), new P(30, 1278), new P(70, 1250), new P(78, 1196), new P(0, 1188)), Palette.Light(main, 0.1), line, 2.2);
                art.Fill(PathB.Closed(new P(-78, 1204), new P(78, 1204), new P(76, 1224), new P(-76, 1224)), trim, Palette.Shade(trim, 0.3), 1.4);
                // Fifteen straw lines that lean towards the middle: the one at x = -140 runs from
                // (-140, 1182.8) to (-77, 1196).
                for (var x = -140.0; x <= 140; x += 20) art.Line(new PathB().M(x, 1180 + Math.Abs(x) * 0.02).L(x * 0.55, 1196), line, 1.1, 0.4);
                break;
            case "tiara":
                art.Fill(new PathB().M(-64, 1196).Q(0, 1218, 64, 1196).L(56, 1226).L(36, 1210).L(18, 1240).L(0, 1214).L(-18, 1240).L(-36, 1210).L(-56, 1226).Z(), main, line, 1.8);
                // The largest stone is in the middle, with mirrored pairs that get smaller
                // outwards.
                foreach (var (x, y, r) in new[] { (0.0, 1232.0, 7.0), (-18, 1228, 5), (18, 1228, 5), (-40, 1214, 4), (40, 1214, 4) })
                    art.Fill(PathB.Circle(x, y, r), trim, Palette.Shade(trim, 0.3), 1.2);
                break;
            case "earmuffs":
                art.Line(new PathB().M(-90, 1100).Curve(new P(-82, 1200), new P(0, 1250), new P(82, 1200), new P(90, 1100)), trim, 9);
                // The factor s mirrors the shape about x = 0, so both ears share one set of
                // numbers; the same pattern returns in the styles below.
                foreach (var s in new[] { -1, 1 })
                {
                    var fur = new List<P>();
                    for (var a = 0; a < 360; a += 20)
                    {
                        // The radius alternates between 29 and 26.5 every 20 degrees, which gives
                        // a fluffy edge. For s = 1 the first point is (123, 1082). The 18 points
                        // are an even number, so the alternation also holds where the outline
                        // closes.
                        var r = a % 40 == 0 ? 29 : 26.5;
                        fur.Add(new P(s * 94 + Math.Cos(a * Math.PI / 180) * r, 1082 + Math.Sin(a * Math.PI / 180) * r));
                    }
                    art.Fill(PathB.Closed(fur.ToArray()), main, line, 2);
                    art.Fill(PathB.Circle(s * 90, 1088, 10), "#FFFFFF", opacity: 0.45);
                }
                break;
            case "headphones":
                art.Line(new PathB().M(-92, 1100).Curve(new P(-84, 1210), new P(0, 1252), new P(84, 1210), new P(92, 1100)), main, 11);
                // A thinner, lighter line on the same points as the band above gives it a sheen;
                // change both curves together.
                art.Line(new PathB().M(-92, 1100).Curve(new P(-84, 1210), new P(0, 1252), new P(84, 1210), new P(92, 1100)), Palette.Light(main, 0.3), 3, 0.6);
                foreach (var s in new[] { -1, 1 })
                {
                    art.Fill(PathB.Ellipse(s * 96, 1080, 20, 30), main, line, 2);
                    art.Fill(PathB.Ellipse(s * 99, 1080, 11, 19), trim, Palette.Shade(trim, 0.3), 1.4);
                }
                break;
            case "glasses":
                foreach (var s in new[] { -1, 1 })
                {
                    // The glass is nearly transparent, so the frame is a second circle without
                    // fill; drawn in one call, it would take on the glass's opacity.
                    art.Fill(PathB.Circle(s * 33, 1078, 21), "#FFFFFF", opacity: 0.18);
                    art.Fill(PathB.Circle(s * 33, 1078, 21), "none", main, 4);
                }
                art.Line(new PathB().M(-12, 1082).Q(0, 1090, 12, 1082), main, 3.5);
                art.Line(new PathB().M(-54, 1084).L(-70, 1090), main, 3.5);
                art.Line(new PathB().M(54, 1084).L(70, 1090), main, 3.5);
                break;
            case "heartglasses":
                foreach (var s in new[] { -1, 1 })
                {
                    var heart = Patterns.Heart(s * 34, 1074, 17);
                    art.Fill(heart, trim, main, 3.5, 0.85);
                    // The glint is moved by -6 in both lenses and not mirrored, so it lies on the
                    // same side of each: x = -40 and x = 28.
                    art.Fill(PathB.Ellipse(s * 34 - 6, 1084, 5, 3), "#FFFFFF", opacity: 0.6);
                }
                art.Line(new PathB().M(-10, 1084).Q(0, 1090, 10, 1084), main, 3.5);
                art.Line(new PathB().M(-58, 1084).L(-72, 1090), main, 3.5);
                art.Line(new PathB().M(58, 1084).L(72, 1090), main, 3.5);
                break;
            case "pearls":
                // Sides gives both ears for the figure but one for the thumbnail.
                foreach (var s in Sides(slot))
                {
                    art.Fill(PathB.Circle(s * 73, 1052, 6), main, line, 1.2);
                    art.Fill(PathB.Circle(s * 71.5, 1054, 2), "#FFFFFF", opacity: 0.9);
                }
                break;
            case "stars":
                foreach (var s in Sides(slot))
                {
                    art.Line(new PathB().M(s * 73, 1056).L(s * 73, 1038), trim, 1.6);
                    art.Fill(Patterns.Star(s * 73, 1030, 10), main, line, 1.2);
                }
                break;
            case "locket":
                art.Line(new PathB().M(-30, 964).Curve(new P(-26, 930), new P(-12, 906), new P(0, 900), new P(12, 906), new P(26, 930), new P(30, 964)), trim, 2.2);
                // Centred just under the chain's lowest point at (0, 900), so the heart appears to
                // hang from it.
                art.Fill(Patterns.Heart(0, 892, 12), main, line, 1.6);
                art.Fill(PathB.Ellipse(-4, 896, 3, 2), "#FFFFFF", opacity: 0.7);
                break;
            case "diamonds":
                art.Line(new PathB().M(-30, 964).Curve(new P(-26, 930), new P(-12, 910), new P(0, 906), new P(12, 910), new P(26, 930), new P(30, 964)), trim, 2.2);
                // Each small stone is a rhombus around its point: (-22, 928) has corners at y =
                // 932 and 924 and at x = -18.5 and -25.5.
                foreach (var (x, y) in new[] { (-22.0, 928.0), (-12, 914), (12, 914), (22, 928) })
                    art.Fill(PathB.Poly(new P(x, y + 4), new P(x + 3.5, y), new P(x, y - 4), new P(x - 3.5, y)), main, line, 1);
                // The top corner meets the chain's lowest point at (0, 906); move them together.
                art.Fill(PathB.Poly(new P(0, 906), new P(9, 896), new P(0, 880), new P(-9, 896)), main, line, 1.4);
                art.Fill(PathB.Poly(new P(0, 904), new P(4, 897), new P(0, 890)), "#FFFFFF", opacity: 0.8);
                break;
            case "bracelet":
                {
                    // The forearm's outline, ending at 0.97 of the way to the wrist, serves only
                    // as a clip. The strip below is wider, 20 to each side against a half width of
                    // 13, and runs from 0.9 to 0.98, so the clip cuts it to the arm. What remains
                    // lies between about y = 630 and y = 619.
                    var band = Body.Sleeve(Body.Elbow, Body.Wrist, 13, 13, false, false, 0.97);
                    var clipPath = PathB.Poly(Body.OnArm(Body.Elbow, Body.Wrist, 0.9, 20), Body.OnArm(Body.Elbow, Body.Wrist, 0.9, -20), Body.OnArm(Body.Elbow, Body.Wrist, 0.98, -20), Body.OnArm(Body.Elbow, Body.Wrist, 0.98, 20));
                    var clip = art.Clip(band);
                    art.Fill(clipPath, trim, Palette.Shade(trim, 0.35), 1.4, clip: clip);
                    // The charms hang at 0.985 along the forearm, just past the band, and are not
                    // clipped. The last number picks both shape and colour: 2 is a heart, 3 a
                    // star, anything else a circle. Its colour index is capped, so with two
                    // colours the heart and the star both use index 1.
                    foreach (var (t, s, c) in new[] { (0.95, -8.0, 0), (0.95, 1, 2), (0.95, 10, 3) })
                    {
                        var at = Body.OnArm(Body.Elbow, Body.Wrist, t + 0.035, s);
                        art.Fill(c == 2 ? Patterns.Heart(at.X, at.Y, 5) : c == 3 ? Patterns.Star(at.X, at.Y, 5.5) : PathB.Circle(at.X, at.Y, 4), look.Color(Math.Min(c, look.Colors.Count - 1)), line, 1);
                    }
                    var name = $"{id}_bracelet";
                    // Both arms share one picture and one name; the second piece only flips it. It
                    // stays out of the icon, so the thumbnail shows a single bracelet.
                    yield return new Piece("PS_SLL", name, art);
                    yield return new Piece("PS_SLR", name, art, FlipX: true, InIcon: false);
                    yield break;
                }
            case "bow":
                {
                    // High on the side of the head, where it sits above the hair's outline.
                    var c = new P(62, 1222);
                    // Every point is an offset from the knot's centre, so moving c moves the whole
                    // bow. The knot is drawn after the loops to cover where they meet.
                    art.Fill(PathB.Closed(c, c + new P(-30, 22), c + new P(-36, -6), c + new P(-18, -14)), main, line, 2);
                    art.Fill(PathB.Closed(c, c + new P(30, 24), c + new P(38, -4), c + new P(18, -14)), main, line, 2);
                    art.Fill(PathB.Ellipse(c.X, c.Y, 8, 9), trim, line, 1.6);
                    art.Line(new PathB().M(c + new P(-24, 8)).Q(c + new P(-16, 4), c + new P(-8, 2)), line, 1.4, 0.5);
                    break;
                }
        }
        // A pair of earrings is kept out of the icon because the nested call below supplies a
        // single one instead. That call passes the slot "icon", so Sides returns one ear and the
        // nesting stops after one level.
        yield return new Piece(slot, $"{id}_{slot}", art, InIcon: slot != "PS_ES");
        // Earrings are far apart on the figure: their thumbnail shows one, large.
        if (slot == "PS_ES")
            foreach (var piece in Accessory(id, look, ["icon"])) yield return piece with { InIcon = true };
    }

    /// <summary>
    /// The values are factors for x: -1 is her left side and 1 her right.
    /// </summary>
    static int[] Sides(string slot) => slot == "icon" ? [-1] : [-1, 1];

    /// <summary>
    /// Yields two pieces: the bag with its strap for the figure and the bag alone for the
    /// thumbnail. The cases therefore draw on two separate pictures, which are joined only at the
    /// end.
    /// </summary>
    public static IEnumerable<Piece> Bag(int id, ItemLook look)
    {
        var main = look.Color(0);
        var trim = look.Color(1);
        var line = Palette.Shade(main, 0.35);
        var strapArt = new Art($"i{id}s");
        var bag = new Art($"i{id}g");
        var kind = look.Style.Split(' ')[0];
        var chain = look.Has("chain");
        // Worn across the body from the left shoulder, hanging at the right hip; totes hang from the right shoulder.
        var shoulder = look.Has("shoulder") ? new P(46, 955) : new P(-48, 955);
        // The bag's centre; the templates place their shapes relative to it.
        var (cx, cy) = (68.0, 690.0);
        var strapEnd = new P(cx - 10, cy + 40);
        // The middle point is pushed off the straight line so the strap bends. From (-48, 955) to
        // (58, 730) it is (-1, 852.5).
        var strap = new PathB().M(shoulder).Curve(new P((shoulder.X + strapEnd.X) / 2 - 6, (shoulder.Y + strapEnd.Y) / 2 + 10), strapEnd);
        // The backpack draws its own strap in its case, as it hangs at the other hip.
        if (kind is not "backpack")
        {
            strapArt.Line(strap, chain ? Palette.Shade(trim, 0.1) : trim, chain ? 3 : 6);
            // Light dashes over the darker line of the same width read as chain links.
            if (chain) strapArt.Line(strap, Palette.Light(trim, 0.4), 3, 0.9, dash: "4 4");
        }
        switch (kind)
        {
            case "satchel":
                bag.Fill(PathB.Closed(new P(cx - 38, cy + 36), new P(cx + 38, cy + 36), new P(cx + 40, cy - 30), new P(cx + 30, cy - 40), new P(cx - 30, cy - 40), new P(cx - 40, cy - 30)), main, line, 2.2);
                bag.Fill(PathB.Closed(new P(cx - 40, cy + 38), new P(cx + 40, cy + 38), new P(cx + 38, cy - 6), new P(cx, cy - 14), new P(cx - 38, cy - 6)), Palette.Shade(main, 0.12), line, 2);
                bag.Fill(PathB.Poly(new P(cx - 6, cy - 2), new P(cx + 6, cy - 2), new P(cx + 6, cy - 16), new P(cx - 6, cy - 16)), trim, Palette.Shade(trim, 0.3), 1.4);
                break;
            case "basket":
                // The handle comes before the body, which then covers its ends at cy + 20.
                bag.Line(new PathB().M(cx - 30, cy + 20).Curve(new P(cx, cy + 62), new P(cx + 30, cy + 20)), Palette.Shade(main, 0.2), 6);
                var basket = PathB.Closed(new P(cx - 44, cy + 22), new P(cx + 44, cy + 22), new P(cx + 36, cy - 34), new P(cx - 36, cy - 34));
                bag.Fill(basket, main, line, 2.2);
                var clip = bag.Clip(basket);
                // The weave lines run past the basket's edges and are clipped to its outline, so
                // they need not follow its slanted sides.
                for (var y = cy + 16; y > cy - 36; y -= 10) bag.Line(new PathB().M(cx - 50, y).L(cx + 50, y), line, 1.6, 0.6, clip);
                for (var x = cx - 44; x < cx + 44; x += 12) bag.Line(new PathB().M(x, cy + 24).L(x + 2, cy - 36), line, 1.4, 0.4, clip);
                // Drawn after the weave and without the clip, so the cloth hides the line ends and
                // overhangs the rim by 2 on each side.
                bag.Fill(PathB.Closed(new P(cx - 46, cy + 26), new P(cx + 46, cy + 26), new P(cx + 40, cy + 12), new P(cx - 40, cy + 12)), trim, Palette.Shade(trim, 0.3), 1.6);
                break;
            case "tote":
                bag.Fill(PathB.Closed(new P(cx - 40, cy + 40), new P(cx + 40, cy + 40), new P(cx + 46, cy - 44), new P(cx - 46, cy - 44)), main, line, 2.2);
                bag.Fill(PathB.Closed(new P(cx - 20, cy + 10), new P(cx + 20, cy + 10), new P(cx + 20, cy - 22), new P(cx - 20, cy - 22)), trim, opacity: 0.9);
                if (look.Colors.Count > 2) bag.Fill(Patterns.Heart(cx, cy - 6, 9), look.Color(2));
                break;
            case "woven":
                var woven = PathB.Closed(new P(cx - 44, cy + 34), new P(cx + 44, cy + 34), new P(cx + 36, cy - 40), new P(cx - 36, cy - 40));
                bag.Fill(woven, main, line, 2.2);
                var wc = bag.Clip(woven);
                // Each step draws two crossing diagonals that move 80 to the right. The range
                // starts far left of the bag so that they also fill its left side; the clip
                // removes the rest.
                for (var d = -120.0; d < 120; d += 12)
                {
                    bag.Line(new PathB().M(cx + d, cy + 40).L(cx + d + 80, cy - 44), line, 1.6, 0.45, wc);
                    bag.Line(new PathB().M(cx + d, cy - 44).L(cx + d + 80, cy + 40), line, 1.6, 0.45, wc);
                }
                bag.Line(new PathB().M(cx - 44, cy + 28).L(cx + 44, cy + 28), trim, 6);
                break;
            case "clutch":
                bag.Fill(PathB.Closed(new P(cx - 42, cy + 18), new P(cx + 42, cy + 18), new P(cx + 40, cy - 20), new P(cx - 40, cy - 20)), main, line, 2.2);
                bag.Fill(new PathB().M(cx - 42, cy + 18).L(cx + 42, cy + 18).L(cx, cy - 6).Z(), Palette.Shade(main, 0.15), line, 1.8);
                // The star sits on the tip of the flap, where it looks like a clasp.
                bag.Fill(Patterns.Star(cx, cy - 4, 7), trim, Palette.Shade(trim, 0.3), 1);
                break;
            case "backpack":
                // Slung over one shoulder, the pack at the other hip.
                strapArt.Line(new PathB().M(48, 955).Curve(new P(0, 840), new P(-52, 742)), trim, 8);
                // Moves the centre to the other hip for the shapes below. The strap just above
                // ends at (-52, 742), close to the pack's top edge at y = 740.
                cx = -66; cy = 700;
                bag.Fill(PathB.Closed(new P(cx - 30, cy + 40), new P(cx + 30, cy + 40), new P(cx + 34, cy - 40), new P(cx - 34, cy - 40)), main, line, 2.2);
                bag.Fill(PathB.Closed(new P(cx - 22, cy - 4), new P(cx + 22, cy - 4), new P(cx + 24, cy - 34), new P(cx - 24, cy - 34)), Palette.Shade(main, 0.12), line, 1.8);
                bag.Line(new PathB().M(cx - 22, cy - 4).L(cx + 22, cy - 4), trim, 3);
                break;
            case "quilted":
                var quilt = PathB.Closed(new P(cx - 40, cy + 30), new P(cx + 40, cy + 30), new P(cx + 40, cy - 32), new P(cx - 40, cy - 32));
                bag.Fill(quilt, main, line, 2.2);
                var qc = bag.Clip(quilt);
                // Crossing diagonals 16 apart form the quilted diamonds; as in the woven bag, they
                // start outside the outline and are clipped to it.
                for (var d = -100.0; d < 100; d += 16)
                {
                    bag.Line(new PathB().M(cx + d, cy + 34).L(cx + d + 64, cy - 34), line, 1.4, 0.5, qc);
                    bag.Line(new PathB().M(cx + d, cy - 34).L(cx + d + 64, cy + 34), line, 1.4, 0.5, qc);
                }
                bag.Fill(PathB.Poly(new P(cx - 8, cy + 6), new P(cx + 8, cy + 6), new P(cx + 8, cy - 6), new P(cx - 8, cy - 6)), trim, Palette.Shade(trim, 0.3), 1.4);
                break;
            case "pouch":
                var pouch = PathB.Closed(new P(cx - 30, cy + 30), new P(cx + 30, cy + 30), new P(cx + 40, cy - 10), new P(cx + 26, cy - 38), new P(cx - 26, cy - 38), new P(cx - 40, cy - 10));
                bag.Fill(pouch, main, line, 2.2);
                var pc = bag.Clip(pouch);
                // Fills a grid of 7 columns and 7 rows with small V-shaped stitches, each dipping
                // 6 units at its middle; the clip trims those that cross the pouch's outline.
                for (var x = cx - 40; x < cx + 40; x += 12)
                    for (var y = cy + 28; y > cy - 40; y -= 10)
                        bag.Line(new PathB().M(x - 4, y).L(x, y - 6).L(x + 4, y), line, 1.4, 0.5, pc);
                bag.Fill(PathB.Circle(cx, cy + 34, 6), trim, Palette.Shade(trim, 0.3), 1.4);
                break;
            case "heart":
                bag.Fill(Patterns.Heart(cx, cy - 2, 38), main, line, 2.2);
                bag.Fill(PathB.Ellipse(cx - 16, cy + 20, 8, 5), "#FFFFFF", opacity: 0.5);
                bag.Line(new PathB().M(cx - 18, cy + 30).Q(cx, cy + 40, cx + 18, cy + 30), trim, 3);
                break;
        }
        // The worn piece is excluded from the icon and the bag alone takes its place, so the long
        // strap does not appear in the thumbnail.
        var combined = new Art($"i{id}c");
        // The strap goes on first: the bag hangs over its end.
        yield return new Piece("PS_CB", $"{id}_PS_CB", Compose(combined, strapArt, bag), InIcon: false);
        yield return new Piece("icon", $"{id}_icon", bag, InIcon: true);
    }

    // Two pictures as one attachment, the second over the first.
    static Art Compose(Art into, params Art[] parts)
    {
        // The order of the arguments is the stacking order: the last part ends up on top.
        foreach (var part in parts) into.Include(part);
        return into;
    }
}
