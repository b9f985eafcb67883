/*
 * Draws a repeating fabric pattern over a garment's bounding box. Draw picks the pattern by name
 * and either loops over the box itself, for lines and bands, or hands a small drawing callback to
 * Scatter, which calls it at staggered positions. Marks may run past the box, so each one is
 * passed the clip that trims it to the garment. Nothing is random: the same box and look give the
 * same drawing. Star and Heart only build outlines and can be used on their own.
 */
namespace Makeover.Tools.DressArt;

/// <summary>
/// Fabric patterns drawn inside a garment's outline (through its clip): the item's <c>pattern</c> names
/// one, its third colour paints it. The pattern covers <c>box</c>; the clip keeps it on the garment.
/// </summary>
internal static class Patterns
{
    /// <summary>
    /// A null pattern draws nothing, and so does a name without a case, with no error.
    /// </summary>
    public static void Draw(Art art, ItemLook look, string clip, Bounds box)
    {
        if (look.Pattern is null) return;
        var ink = look.Color(2);
        switch (look.Pattern)
        {
            case "stripes":
                // Counted down from the top edge: bands 11 high every 26, leaving gaps of 15. With
                // MaxY 100 the first covers 86 to 75.
                for (var y = box.MaxY - 14; y > box.MinY; y -= 26)
                    art.Fill(PathB.Poly(new P(box.MinX, y), new P(box.MaxX, y), new P(box.MaxX, y - 11), new P(box.MinX, y - 11)), ink, clip: clip);
                break;
            case "pinstripes":
                for (var x = box.MinX + 6; x < box.MaxX; x += 14)
                    art.Line(new PathB().M(x, box.MaxY).L(x, box.MinY), ink, 1.4, 0.7, clip);
                break;
            case "dots":
                Scatter(box, 30, (x, y, i) => art.Fill(PathB.Circle(x, y, 6.5), ink, clip: clip));
                break;
            case "stars":
                // The running index turns each star 17 degrees further than the one before.
                Scatter(box, 34, (x, y, i) => art.Fill(Star(x, y, 8.5, i * 17), ink, clip: clip));
                break;
            case "hearts":
                Scatter(box, 32, (x, y, i) => art.Fill(Heart(x, y, 7), ink, clip: clip));
                break;
            case "florals":
                Scatter(box, 38, (x, y, i) =>
                {
                    for (var k = 0; k < 5; k++)
                    {
                        // Five petals 72 degrees apart, with each flower turned 23 degrees from
                        // the last.
                        var a = (k * 72 + i * 23) * Math.PI / 180;
                        art.Fill(PathB.Circle(x + Math.Cos(a) * 5.5, y + Math.Sin(a) * 5.5, 4.5), ink, clip: clip);
                    }
                    // The centre is drawn last so that it covers the petals' inner ends.
                    art.Fill(PathB.Circle(x, y, 3), look.Color(3), clip: clip);
                });
                break;
            case "plaid":
                for (var y = box.MaxY - 10; y > box.MinY; y -= 34)
                    art.Fill(PathB.Poly(new P(box.MinX, y), new P(box.MaxX, y), new P(box.MaxX, y - 12), new P(box.MinX, y - 12)), ink, opacity: 0.55, clip: clip);
                // Both sets of bands are see-through, so the ink looks denser where they cross.
                for (var x = box.MinX + 8; x < box.MaxX; x += 34)
                    art.Fill(PathB.Poly(new P(x, box.MaxY), new P(x + 12, box.MaxY), new P(x + 12, box.MinY), new P(x, box.MinY)), ink, opacity: 0.55, clip: clip);
                // Starting at 25 puts each thin line in a gap, as the upright bands cover 8 to 20
                // and then 42 to 54.
                for (var x = box.MinX + 25; x < box.MaxX; x += 34)
                    art.Line(new PathB().M(x, box.MaxY).L(x, box.MinY), look.Color(3), 1.6, 0.8, clip);
                break;
            case "knit":
                for (var x = box.MinX + 8; x < box.MaxX; x += 16)
                    for (var y = box.MaxY - 6; y > box.MinY; y -= 14)
                        art.Line(new PathB().M(x - 5, y).L(x, y - 7).L(x + 5, y), ink, 1.8, 0.55, clip);
                break;
            case "quilt":
                // The control point is 8 lower, so each seam sags by 4 in the middle.
                for (var y = box.MaxY - 20; y > box.MinY; y -= 34)
                    art.Line(new PathB().M(box.MinX, y).Q((box.MinX + box.MaxX) / 2, y - 8, box.MaxX, y), ink, 2.2, 0.8, clip);
                break;
            case "diamonds":
                // The lines run at 45 degrees and move right by the box's height, so they must
                // start that far left of the box to fill its left side.
                for (var d = box.MinX - (box.MaxY - box.MinY); d < box.MaxX; d += 28)
                {
                    art.Line(new PathB().M(d, box.MinY).L(d + (box.MaxY - box.MinY), box.MaxY), ink, 1.6, 0.7, clip);
                    art.Line(new PathB().M(d, box.MaxY).L(d + (box.MaxY - box.MinY), box.MinY), ink, 1.6, 0.7, clip);
                }
                break;
            case "sequins":
                Scatter(box, 14, (x, y, i) => art.Fill(PathB.Circle(x, y, 3.2), i % 3 == 0 ? "#FFFFFF" : ink, opacity: i % 3 == 0 ? 0.8 : 0.65, clip: clip));
                break;
            case "splash":
                Scatter(box, 44, (x, y, i) =>
                    art.Fill(PathB.Closed(new P(x - 9, y), new P(x - 3, y + 8), new P(x + 7, y + 6), new P(x + 10, y - 3), new P(x + 2, y - 9), new P(x - 6, y - 7)),
                        look.Colors.Count > 3 + i % 3 ? look.Color(2 + i % 3) : ink, clip: clip));
                break;
            case "denim":
                for (var x = box.MinX; x < box.MaxX; x += 7)
                    art.Line(new PathB().M(x, box.MaxY).L(x + 40, box.MinY), Palette.Light(look.Color(0), 0.18), 1.2, 0.35, clip);
                break;
            case "velvet":
                art.Fill(PathB.Poly(new P(box.MinX, box.MaxY), new P(box.MaxX, box.MaxY), new P(box.MaxX, box.MinY), new P(box.MinX, box.MinY)), art.Gradient(Palette.Light(look.Color(0), 0.18), Palette.Shade(look.Color(0), 0.25), horizontal: true), opacity: 0.7, clip: clip);
                break;
        }
    }

    // Pattern marks in staggered rows, the same for every item of a pattern so variants differ by palette.
    static void Scatter(Bounds box, double step, Action<double, double, int> mark)
    {
        var i = 0;
        var row = 0;
        // Rows are 0.87 of a step apart and every other row shifts by half a step, so neighbours
        // are about equally spaced: for step 30, 15 across and 26.1 down is about 30. Both loops
        // run up to half a step past the box so that cut-off marks fill its edges.
        for (var y = box.MaxY - step * 0.4; y > box.MinY - step / 2; y -= step * 0.87, row++)
            for (var x = box.MinX + (row % 2 == 0 ? 0 : step / 2); x < box.MaxX + step / 2; x += step)
                mark(x, y, i++);
    }

    public static PathB Star(double cx, double cy, double r, double turn = 0)
    {
        var pts = new P[10];
        for (var k = 0; k < 10; k++)
        {
            // Starting at 90 degrees points the first tip up; even points lie at r and odd ones at
            // 0.45 r.
            var a = (90 + turn + k * 36) * Math.PI / 180;
            var rr = k % 2 == 0 ? r : r * 0.45;
            pts[k] = new P(cx + Math.Cos(a) * rr, cy + Math.Sin(a) * rr);
        }
        return PathB.Poly(pts);
    }

    /// <summary>
    /// Starts at the bottom tip, goes up round the left lobe to the notch at 0.55 r above the
    /// centre, then down the right.
    /// </summary>
    public static PathB Heart(double cx, double cy, double r) =>
        new PathB().M(cx, cy - r)
            .C(cx - r * 1.6, cy + r * 0.1, cx - r * 0.9, cy + r * 1.3, cx, cy + r * 0.55)
            .C(cx + r * 0.9, cy + r * 1.3, cx + r * 1.6, cy + r * 0.1, cx, cy - r).Z();
}
