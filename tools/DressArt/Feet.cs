/*
 * Draws footwear from outlines written for the left leg, where x is negative and y grows upwards
 * from the sole. Socks draws one leg and hands the same art out twice, the second time flipped,
 * while Shoes draws both feet into one art and so has to mirror the points itself. LegUpTo gives
 * the outline of socks and of the left boot; MirrorPath repeats it with opposite signs for the
 * right boot, so the two must be changed together. Socks and Shoes are iterators: nothing is drawn
 * until the caller enumerates the result.
 */
namespace Makeover.Tools.DressArt;

/// <summary>The templates of shoes (both in B_O, on the root) and socks (WZ_L on the left shin, WZ_R its mirror).</summary>
internal static class Feet
{
    /// <summary>The left foot and leg up to <paramref name="top"/>, widened by <paramref name="grow"/>: the outline of a sock or a boot.</summary>
    static PathB LegUpTo(double top, double grow, double toe = 0)
    {
        // On the left leg the outer side has the lower x, so taking grow off widens it outwards,
        // while the inner side adds grow. The inner points are reversed because the path goes down
        // the outside, round the foot and back up the inside.
        var outer = Body.Steps(top, 80, 40).Select(y => new P(Body.LegOuter(y) - grow, y)).ToList();
        var inner = Body.Steps(top, 80, 40).Select(y => new P(Body.LegInner(y) + grow, y)).Reverse().ToList();
        var path = new PathB().M(outer[0]);
        // The toe value lowers only the tip of the foot: with grow 4 and toe 2 it lies at y -7.
        path.Curve([.. outer.Skip(1), new P(-45 - grow, 50), new P(-52.5 - grow, 20), new P(-50.5 - grow, 5 - grow * 0.5), new P(-38, -1 - grow - toe)]);
        path.Curve(new P(-27, -1 - grow * 0.8), new P(-22 + grow * 0.6, 12), new P(-24 + grow, 40), new P(-28.5 + grow, 80));
        // The first inner point is skipped because the foot curve above already ended beside it,
        // at y 80.
        path.Curve(inner.Skip(1).ToArray());
        return path.Z();
    }

    public static IEnumerable<Piece> Socks(int id, ItemLook look)
    {
        var main = look.Color(0);
        var trim = look.Color(1);
        var top = look.Num("top", 150);
        var art = new Art($"i{id}s");
        var outline = LegUpTo(top, 1.6);
        // Opacity of the fill, 1 when the style does not give it. Lower values let the leg show
        // through.
        var sheer = look.Num("sheer", 1);
        art.Fill(outline, main, Palette.Shade(main, 0.25), 1.6, sheer);
        var clip = art.Clip(outline);
        Patterns.Draw(art, look, clip, new Bounds { MinX = -80, MaxX = 0, MinY = -6, MaxY = top + 4 });
        if (look.Has("fishnet"))
        {
            // Two sets of 45 degree lines, 11 apart, make the mesh; the pair for one d crosses at
            // x -40, y d + 50. The first pair crosses at -70, well below the foot, so the toe is
            // covered too, and the clip cuts off what lies outside the sock.
            for (var d = -120.0; d < top + 40; d += 11)
            {
                art.Line(new PathB().M(-90, d).L(10, d + 100), trim, 1.1, 0.85, clip);
                art.Line(new PathB().M(-90, d + 100).L(10, d), trim, 1.1, 0.85, clip);
            }
        }
        if (look.Has("shine"))
            art.Line(new PathB().M(Body.LegOuter(top - 30) + 10, top - 30).Curve(new P(Body.LegOuter(300) + 9, 300), new P(Body.LegOuter(150) + 8, 150)), "#FFFFFF", 4, 0.35, clip);
        // The cuff, lace band or frill at the top.
        var x0 = Body.LegOuter(top) - 3;
        var x1 = Body.LegInner(top) + 3;
        // One finish at most is drawn, and a frill wins over lace. Tights go without the plain
        // cuff, but would still get a frill or lace if the style names one.
        if (look.Has("frill"))
        {
            var frill = new PathB().M(x0 - 6, top + 2);
            for (var x = x0 - 6; x < x1 + 6; x += 8) frill.Q(x + 4, top + 12, x + 8, top + 2);
            frill.L(x1 + 6, top - 10).L(x0 - 6, top - 10).Z();
            art.Fill(frill, trim, Palette.Shade(trim, 0.2), 1.2);
        }
        else if (look.Has("lace"))
        {
            art.Fill(PathB.Poly(new P(x0 - 2, top + 2), new P(x1 + 2, top + 2), new P(x1 + 1, top - 22), new P(x0 - 1, top - 22)), trim, Palette.Shade(trim, 0.2), 1.2, 0.9);
            for (var x = x0 + 4; x < x1; x += 10) art.Fill(PathB.Circle(x, top - 10, 3), main, opacity: 0.8);
        }
        else if (!look.Has("tights"))
            art.Fill(PathB.Poly(new P(x0, top + 1), new P(x1, top + 1), new P(x1 + 0.5, top - 14), new P(x0 - 0.5, top - 14)), trim, Palette.Shade(trim, 0.25), 1.4);
        // Both pieces share one name and one art; only the flip tells the right sock from the
        // left.
        var name = $"{id}_sock";
        yield return new Piece("WZ_L", name, art);
        yield return new Piece("WZ_R", name, art, FlipX: true);
    }

    public static IEnumerable<Piece> Shoes(int id, ItemLook look)
    {
        var main = look.Color(0);
        var trim = look.Color(1);
        var line = Palette.Shade(main, 0.35);
        var art = new Art($"i{id}o");
        // Side 1 is the left foot, as the points below are written with negative x. Shape mirrors
        // a whole list of points and S a single one, so new details have to go through one of them
        // to land on both feet.
        foreach (var side in new[] { 1, -1 })
        {
            PathB Shape(params P[] pts) => PathB.Closed(side == 1 ? pts : Body.Mirror(pts));
            PathB Open(PathB build) => build;
            P S(double x, double y) => new(side * x, y);
            // A top above 0 makes a boot; without the word the low shoe further down is drawn.
            var top = look.Num("top", 0);
            if (top > 0)
            {
                // A boot: the shaft up the shin, a rounded toe.
                var boot = LegUpTo(top, look.Has("fur") ? 6 : 4, 2);
                // The grow given here must match the one used for the left boot above, or the two
                // boots would differ in width.
                var mirrored = side == 1 ? boot : MirrorPath(top, look.Has("fur") ? 6 : 4);
                art.Fill(mirrored, main, line, 2);
                var shine = new PathB().M(S(Body.LegOuter(top - 20) + 8, top - 20)).Curve(S(Body.LegOuter(top * 0.5) + 8, top * 0.5), S(-45, 40));
                art.Line(shine, "#FFFFFF", 4, 0.3);
                if (look.Has("fur"))
                {
                    var x0 = Body.LegOuter(top) - 10;
                    var x1 = Body.LegInner(top) + 10;
                    var fur = new List<P>();
                    // Makes the wavy upper edge of the fur. Each step of 7 changes x * 3 by 21, an
                    // odd number, so the test for even alternates from point to point: x -80 gives
                    // -240 and a bump of 4, x -73 gives -219 and none. The next loop walks back
                    // along the lower edge to close the band.
                    for (var x = x0; x <= x1; x += 7) fur.Add(S(x, top + 8 + (((int)(x * 3)) % 2 == 0 ? 4 : 0)));
                    for (var x = x1; x >= x0; x -= 7) fur.Add(S(x, top - 20 - (((int)(x * 3)) % 2 == 0 ? 3 : 0)));
                    art.Fill(PathB.Closed(fur.ToArray()), trim, Palette.Shade(trim, 0.2), 1.4);
                }
                else
                    art.Fill(Shape(new P(Body.LegOuter(top) - 5, top + 1), new P(Body.LegInner(top) + 5, top + 1), new P(Body.LegInner(top - 16) + 5, top - 16), new P(Body.LegOuter(top - 16) - 5, top - 16)), trim, line, 1.4);
                art.Fill(Shape(new P(-56, 12), new P(-52, 1), new P(-38, -6), new P(-24, -2), new P(-19, 9), new P(-36, 4)), Palette.Shade(main, 0.35), opacity: 0.9);
                // Boots end here, so the words read below, such as laces, bow or glitter, have no
                // effect on them.
                continue;
            }
            var height = look.Num("height", 48);
            var pointed = look.Has("pointed");
            var shoe = Shape(
                new P(-46.5, height + 2), new P(-51.5, 34), new P(-55.5, 16), new P(-53, 3),
                new P(-38, pointed ? -9 : -5), new P(-23, -1), new P(-19.5, 13), new P(-22, 34), new P(-26, height + 2), new P(-36, height - 6));
            art.Fill(shoe, main, line, 2);
            if (look.Has("sole"))
                art.Fill(Shape(new P(-56, 12), new P(-53, 0), new P(-38, -6), new P(-23, -1), new P(-18.5, 10), new P(-38, 3)), trim, Palette.Shade(trim, 0.3), 1.4);
            if (look.Has("laces"))
                for (var y = height - 12; y > 16; y -= 9) art.Line(new PathB().M(S(-44, y)).L(S(-30, y + 2)), trim, 2.4);
            if (look.Has("strap"))
                art.Line(Open(new PathB().M(S(-52, height - 16)).Q(S(-37, height - 24), S(-21, height - 14))), trim, 4);
            if (look.Has("straps"))
                for (var y = height - 6; y > 10; y -= 14) art.Line(new PathB().M(S(-53, y)).Q(S(-37, y - 6), S(-21, y + 1)), trim, 3.4);
            // A single ornament is drawn: the bow comes first, then the gem, then the buckle. Its
            // offsets from c need no mirroring because each shape is built evenly around c.
            if (look.Has("bow") || look.Has("buckle") || look.Has("gem"))
            {
                var c = S(-37, height - 14);
                if (look.Has("bow"))
                {
                    art.Fill(PathB.Closed(c, c + new P(-8, 6), c + new P(-9, -5)), trim, line, 1);
                    art.Fill(PathB.Closed(c, c + new P(8, 6), c + new P(9, -5)), trim, line, 1);
                }
                else if (look.Has("gem")) art.Fill(Patterns.Star(c.X, c.Y, 6), trim, Palette.Shade(trim, 0.3), 1);
                else art.Fill(PathB.Poly(c + new P(-7, 5), c + new P(7, 5), c + new P(7, -5), c + new P(-7, -5)), trim, Palette.Shade(trim, 0.3), 1.4);
            }
            if (look.Has("glitter"))
            {
                // The dots form a plain rectangle of rows wider than the shoe; the clip keeps
                // those that fall on it.
                var clip = art.Clip(shoe);
                for (var y = height; y > -6; y -= 7)
                    for (var x = -56.0; x < -18; x += 7)
                        art.Fill(PathB.Circle(side * (x + (y % 14 == 0 ? 3.5 : 0)), y, 1.6), "#FFFFFF", opacity: 0.75, clip: clip);
            }
            art.Line(new PathB().M(S(-48, height - 2)).Q(S(-36, height - 8), S(-25, height - 2)), Palette.Shade(main, 0.45), 2.4, 0.8);
        }
        // One piece for the pair, given out after both feet are in the art.
        yield return new Piece("B_O", $"{id}_B_O", art);
    }

    // The right boot is the left one mirrored; paths are rebuilt from mirrored points as the builder keeps no transform.
    static PathB MirrorPath(double top, double grow)
    {
        // Follows LegUpTo point by point with x negated. The grow is applied before the sign
        // changes, so it still widens the leg.
        var outer = Body.Steps(top, 80, 40).Select(y => new P(-(Body.LegOuter(y) - grow), y)).ToList();
        var inner = Body.Steps(top, 80, 40).Select(y => new P(-(Body.LegInner(y) + grow), y)).Reverse().ToList();
        var path = new PathB().M(outer[0]);
        // The tip at -3 - grow equals LegUpTo's -1 - grow - toe for the toe of 2 that Shoes
        // passes.
        path.Curve([.. outer.Skip(1), new P(45 + grow, 50), new P(52.5 + grow, 20), new P(50.5 + grow, 5 - grow * 0.5), new P(38, -3 - grow)]);
        path.Curve(new P(27, -1 - grow * 0.8), new P(22 - grow * 0.6, 12), new P(24 - grow, 40), new P(28.5 - grow, 80));
        path.Curve(inner.Skip(1).ToArray());
        return path.Z();
    }
}
