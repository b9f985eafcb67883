/*
 * Draws the make-up pieces as SVG in the coordinates of the whole face, each document being cut to
 * the box of its template. Draw looks up the box, lets one method per template return the shapes
 * and fill a shared StringBuilder with gradients and clip paths, and then joins them. Most methods
 * draw the left side and pass it to Both, which adds the mirrored right side; shapes on or across
 * the centre line must stay out of that step. Anchor turns the same box into a position for
 * placing the piece, so Box governs both the picture and its place. The public shape helpers at
 * the end also serve IconArt.
 */
using System.Globalization;
using System.Text;
using static Makeover.Tools.MakeupArt.Svg;

namespace Makeover.Tools.MakeupArt;

/// <summary>
/// The templates of the pieces put on the face, one per kind of product. Each draws in the face's own
/// coordinates (<see cref="FaceArt"/>) inside its box; the piece's centre is where it goes on the face.
/// </summary>
internal static class PieceArt
{
    /// <summary>Where a kind of piece lies on the face (face coordinates, y down).</summary>
    public static (float X, float Y, float W, float H) Box(string template) => template switch
    {
        "lens" => (180, 366, 280, 78),
        "brow" => (176, 318, 288, 60),
        "shadow" => (180, 336, 280, 72),
        "liner" => (140, 352, 360, 72),
        "lash" => (150, 330, 340, 120),
        "lips" => (268, 530, 104, 54),
        "blush" => (150, 446, 340, 96),
        "earring" => (104, 456, 432, 150),
        "sticker" => (160, 300, 320, 262),
        _ => throw new InvalidDataException($"Unknown template '{template}'."),
    };

    /// <summary>The piece's centre as a position on the face layout (x right, y up, from the face's centre).</summary>
    public static (float X, float Y) Anchor(string template)
    {
        // Takes the middle of the box and flips the y axis. The lens box has its middle at (180 +
        // 140, 366 + 39) = (320, 405), giving x = 320 - CenterX and y = CenterY - 405. Resizing a
        // box unevenly moves its middle and so the anchor.
        var (x, y, w, h) = Box(template);
        return (x + w / 2 - FaceArt.CenterX, FaceArt.CenterY - (y + h / 2));
    }

    /// <summary>
    /// The box is looked up first, so an unknown template throws even for the style "none". The
    /// throw in the switch catches a template that has a box but no drawing method.
    /// </summary>
    public static string Draw(string template, ItemEntry item)
    {
        var (x, y, w, h) = Box(template);
        var defs = new StringBuilder();
        // The style "none" yields an empty picture of the normal box size. It has to be caught
        // before the switch, because Liner would otherwise try to read "none" as numbers.
        var body = item.Style == "none" ? "" : template switch
        {
            "lens" => Lens(item, defs),
            "brow" => Brow(item, defs),
            "shadow" => Shadow(item, defs),
            "liner" => Liner(item),
            "lash" => Lash(item),
            "lips" => Lips(item, defs),
            "blush" => Blush(item, defs),
            "earring" => Earring(item, defs),
            "sticker" => Sticker(item),
            _ => throw new InvalidDataException($"Unknown template '{template}'."),
        };
        // Has to come after the body is built, since the drawing methods add to defs while they
        // run. Passing the box's x and y lets the shapes keep their face coordinates.
        return Document(x, y, w, h, body, defs.ToString());
    }

    /// <summary>
    /// A faint dust of the product over the whole box, as a brush leaves it: too light to see, it makes
    /// the piece's readable copy cover its box, so rubbing a restored piece off works over the whole box.
    /// </summary>
    static string Dust(string template, string color)
    {
        // An opacity of 0.006 is about 1.5 steps out of 255: low enough not to be noticed, yet
        // enough not to round down to fully clear. The callers put it outside Both, because the
        // box already spans both sides and a mirrored copy would double it.
        var (x, y, w, h) = Box(template);
        return $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" fill=\"{color}\" opacity=\"0.006\"/>\n";
    }

    /// <summary>
    /// Appends a copy mirrored about the face's centre line. The input should hold the left side
    /// alone. Gradients are defined once, for the left side, and the copy refers to the same ids.
    /// </summary>
    static string Both(string left) => left + Mirror(FaceArt.CenterX, left);

    // ---------- eye lenses ----------

    static string Lens(ItemEntry item, StringBuilder defs)
    {
        var main = item.Color(0);
        var light = item.Color(1);
        // The item's id is part of the gradient and clip names, which keeps the names of different
        // items apart; the url(#...) references below must be built in the same way.
        defs.Append(Radial($"lens{item.Id}", FaceArt.IrisX, FaceArt.IrisY + 4, FaceArt.IrisR,
            (0, Lighten(light, 0.2f), 1), (0.55f, main, 1), (1, Darken(main, 0.45f), 1)));
        // Limits the lens to the open part of the eye, so the lids appear to cover the rest of the
        // iris.
        defs.Append($"<clipPath id=\"open{item.Id}\"><path d=\"{FaceArt.EyeOpening}\"/></clipPath>\n");
        var cx = FaceArt.IrisX;
        var cy = FaceArt.IrisY;
        var r = FaceArt.IrisR;
        var sb = new StringBuilder();
        sb.Append($"<g clip-path=\"url(#open{item.Id})\">\n");
        sb.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"url(#lens{item.Id})\"/>\n");
        if (item.Style == "burst")
        {
            for (var i = 0; i < 16; i++)
            {
                // Sixteen rays, 22.5 degrees apart, from radius 12, just outside the pupil's 10.5,
                // to 4 short of the iris edge. The extra 0.12 radian at the outer end gives them a
                // slight twist.
                var a = i * Math.PI / 8;
                var (x1, y1) = (cx + 12 * (float)Math.Cos(a), cy + 12 * (float)Math.Sin(a));
                var (x2, y2) = (cx + (r - 4) * (float)Math.Cos(a + 0.12), cy + (r - 4) * (float)Math.Sin(a + 0.12));
                sb.Append($"<path d=\"M {N(x1)} {N(y1)} L {N(x2)} {N(y2)}\" stroke=\"{Lighten(light, 0.35f)}\" stroke-width=\"2\" stroke-linecap=\"round\" opacity=\"0.55\"/>\n");
            }
        }
        if (item.Style == "ring")
            sb.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r - 7)}\" fill=\"none\" stroke=\"{Lighten(light, 0.3f)}\" stroke-width=\"3\" opacity=\"0.6\"/>\n");
        // The pupil follows the rays and ring so that nothing is painted over it. The rim's stroke
        // after it is centred on the iris edge, so 1.2 of its 2.4 lies outside the coloured disc.
        sb.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"10.5\" fill=\"#1E100B\"/>\n");
        sb.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{Darken(main, 0.55f)}\" stroke-width=\"2.4\"/>\n");
        // The lid's shadow falls on the lens as on the eye.
        sb.Append("<path d=\"M 186 400 C 200 380 226 370 250 370 C 276 370 294 384 304 402 L 304 372 L 186 372 Z\" fill=\"#6E4E4A\" opacity=\"0.28\"/>\n");
        // The clip ends here. The highlights and the lid line come after it, so they are not
        // trimmed to the eye opening, and the lid line covers the cut upper edge of the lens.
        sb.Append("</g>\n");
        sb.Append($"<circle cx=\"{N(cx + 9)}\" cy=\"{N(cy - 9)}\" r=\"6\" fill=\"#FFFFFF\"/>\n");
        sb.Append($"<circle cx=\"{N(cx - 7)}\" cy=\"{N(cy + 9)}\" r=\"2.6\" fill=\"#FFFFFF\" opacity=\"0.85\"/>\n");
        sb.Append($"<path d=\"{FaceArt.UpperLid}\" fill=\"none\" stroke=\"{FaceArt.LidLine}\" stroke-width=\"4.2\" stroke-linecap=\"round\"/>\n");
        return Both(sb.ToString());
    }

    // ---------- eyebrows ----------

    static string Brow(ItemEntry item, StringBuilder defs)
    {
        var color = item.Color(0);
        // Inner end (towards the nose), arch, outer end; thickness at the inner end.
        var (arch, thick, tail) = item.Style switch
        {
            "bold" => (16f, 13f, 4f),
            "arch" => (20f, 10f, 3f),
            "straight" => (5f, 11f, 4f),
            "high" => (25f, 9f, 2.5f),
            "feather" => (15f, 12f, 3f),
            _ => (15f, 12f, 3.5f),
        };
        // Runs from x 296 at the nose to x 190 at the temple, so stop 0 is the inner end: the brow
        // starts lighter and reaches its full colour after about a third of its length.
        defs.Append(Linear($"brow{item.Id}", 296, 0, 190, 0, (0, Lighten(color, 0.25f), 1), (0.35f, color, 1), (1, Darken(color, 0.1f), 1)));
        // Height of the arch, where smaller is higher. For "high" it is 352 - 25 = 327, and the
        // highest control point is 327 - 0.6 * 9 = 321.6, a little below the box's top at 318. A
        // taller style would need a check against that edge.
        var top = 352 - arch;
        // One closed outline: from the inner end along the upper edge to the outer end at (190,
        // 364), then back along the lower edge. The thickness lifts the upper edge, while tail
        // lowers the return path and so sets how full the arch and the outer part are. The
        // invariant culture guards against decimal commas, which would break the path data.
        var path = string.Create(CultureInfo.InvariantCulture,
            $"M 298 {N(356)} C 282 {N(352 - arch * 0.7f - thick)} 258 {N(top - thick * 0.6f)} 236 {N(top - thick * 0.4f)} C 218 {N(top)} 204 {N(348 - arch * 0.2f)} 190 {N(364)} C 206 {N(354 - arch * 0.3f + tail)} 220 {N(top + tail)} 238 {N(top + tail * 1.2f)} C 258 {N(top + thick * 0.3f)} 280 {N(352 - arch * 0.4f)} 298 {N(356 + thick * 0.5f)} Z");
        var sb = new StringBuilder();
        sb.Append($"<path d=\"{path}\" fill=\"url(#brow{item.Id})\" opacity=\"0.92\"/>\n");
        if (item.Style == "feather")
            for (var i = 0; i < 9; i++)
            {
                // Nine hairs from x 292 to x 204, going outwards in steps of 11.
                var x = 292 - i * 11;
                // The hair roots follow a quarter sine that climbs from y 354 to the full arch
                // over 70 units and then stays level. With an arch of 15 the first root base is
                // 354; from the eighth hair on, 77 units out, Min holds it at 339.
                var y = 356 - arch * (float)Math.Sin(Math.Min(1, (292 - x) / 70.0) * Math.PI / 2) - 2;
                sb.Append($"<path d=\"M {N(x)} {N(y + 4)} L {N(x - 6)} {N(y - 7)}\" stroke=\"{Darken(color, 0.15f)}\" stroke-width=\"2\" stroke-linecap=\"round\" opacity=\"0.7\"/>\n");
            }
        else
            sb.Append($"<path d=\"M 290 355 C 270 {N(top + 2)} 246 {N(top)} 226 {N(top + 4)}\" fill=\"none\" stroke=\"{Darken(color, 0.2f)}\" stroke-width=\"1.4\" opacity=\"0.5\"/>\n");
        return Both(sb.ToString());
    }

    // ---------- eyeshadow (rubbed on) ----------

    static string Shadow(ItemEntry item, StringBuilder defs)
    {
        var lid = item.Color(0);
        var outer = item.Color(1);
        // Goes upwards: full colour at the lash line, y 372, 80% halfway up and nothing at y 346,
        // so the shape's upper edge does not show as a hard line.
        defs.Append(LinearY($"lid{item.Id}", 372, 346, (0, lid, 1), (0.5f, lid, 0.8f), (1, lid, 0)));
        // Fades from the outer corner inwards and is gone at x 246, near the middle of the lid,
        // where it blends into the lid colour.
        defs.Append(Linear($"outer{item.Id}", 178, 0, 246, 0, (0, outer, 0.95f), (1, outer, 0)));
        var sb = new StringBuilder();
        // The lid, from the lash line up towards the brow, and a deeper colour at the outer corner.
        const string lidShape = "M 182 404 C 195 384 222 369 250 369 C 276 369 294 386 303 408 C 308 390 302 372 288 362 C 268 348 236 346 212 356 C 196 364 186 380 182 404 Z";
        sb.Append($"<path d=\"{lidShape}\" fill=\"url(#lid{item.Id})\"/>\n");
        // Painted over the lid shape and starting from the same corner point, so the deeper colour
        // mixes with the lid colour beneath it.
        sb.Append($"<path d=\"M 182 404 C 192 388 208 376 230 372 C 214 362 196 366 186 380 C 182 388 180 396 182 404 Z\" fill=\"url(#outer{item.Id})\"/>\n");
        if (item.Style == "shimmer")
        {
            sb.Append($"<ellipse cx=\"252\" cy=\"378\" rx=\"20\" ry=\"6\" fill=\"#FFFFFF\" opacity=\"0.35\"/>\n");
            foreach (var (x, y) in new[] { (232f, 376f), (262f, 372f), (276f, 380f), (244f, 366f), (214f, 382f) })
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"1.3\" fill=\"#FFFFFF\" opacity=\"0.8\"/>\n");
        }
        // The dust goes first, under the colour.
        return Dust("shadow", lid) + Both(sb.ToString());
    }

    // ---------- eyeliner (rubbed on) ----------

    static string Liner(ItemEntry item)
    {
        var color = item.Color(0);
        // For this template the style is a pair of numbers, wing then thickness, with a point as
        // the decimal mark. A missing second number throws IndexOutOfRangeException and text that
        // is not a number throws FormatException; further parts are ignored.
        var parts = item.Style.Split(',');
        var wing = float.Parse(parts[0], CultureInfo.InvariantCulture);
        var thick = float.Parse(parts[1], CultureInfo.InvariantCulture);
        // Along the upper lash line, thickening towards the outer corner and flicking out into the wing.
        var tipX = 188 - wing;
        // The wing rises 0.55 for each unit it goes out. A wing of 20 puts the tip at (168, 391).
        // Beyond 48 the tip would pass the left edge of the liner box at x 140.
        var tipY = 402 - wing * 0.55f;
        var path = string.Create(CultureInfo.InvariantCulture,
            $"M 302 408 C 294 386 276 368 250 368 C 226 368 204 380 192 400 L {N(tipX)} {N(tipY)} C {N(tipX + wing * 0.4f)} {N(tipY + 6)} 194 {N(410 - thick)} 190 412 C 204 {N(394 + thick * 0.4f)} 226 {N(372 + thick * 1.2f)} 250 {N(372 + thick * 1.1f)} C 274 {N(372 + thick)} 292 {N(388)} 302 408 Z");
        var sb = new StringBuilder();
        sb.Append($"<path d=\"{path}\" fill=\"{color}\"/>\n");
        // This pale accent line hangs on the item's id and not on its style, so renumbering the
        // items would lose it or move it to another liner.
        if (item.Id == 157)
            sb.Append($"<path d=\"M 292 392 C 278 376 262 371 246 371\" fill=\"none\" stroke=\"#FFF2C4\" stroke-width=\"1.5\" opacity=\"0.8\"/>\n");
        return Dust("liner", color) + Both(sb.ToString());
    }

    // ---------- eyelashes ----------

    static string Lash(ItemEntry item)
    {
        var color = item.Color(0);
        // The boost is extra length that acts mainly at the outer corner, and lower switches on
        // the bottom lashes. The count has to be above zero, since t is a division by it.
        var (count, length, outerBoost, width, lower) = item.Style switch
        {
            "natural" => (7, 9f, 4f, 2.2f, false),
            "curled" => (9, 13f, 6f, 2.4f, false),
            "volume" => (12, 14f, 6f, 3.2f, false),
            "flick" => (9, 11f, 16f, 2.6f, false),
            "doll" => (11, 17f, 4f, 2.6f, true),
            "wispy" => (14, 13f, 8f, 1.6f, false),
            "drama" => (13, 20f, 10f, 3.4f, true),
            _ => (9, 12f, 5f, 2.4f, false),
        };
        var sb = new StringBuilder();
        // Lashes grow from the upper lash line and sweep outwards, longest towards the outer corner.
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count;                       // 0 at the outer corner, 1 at the inner
            // The root is taken from the lid curve itself, so the lashes start on the line that is
            // drawn over them at the end.
            var (bx, by) = LidPoint(t);
            // The base length shrinks by up to 45% towards the nose, and the cubed term lets the
            // boost die away quickly. For "natural" the outermost lash has t = 0.07 and a length
            // of 8.7 + 3.2 = 11.9, while the innermost is about 5.2.
            var len = length * (1 - t * 0.45f) + outerBoost * MathF.Pow(1 - t, 3);
            // Shortens every second lash to 70%, which gives the uneven look of this style.
            if (item.Style == "wispy" && i % 2 == 1) len *= 0.7f;
            // The lean goes from about 1.1 radians, or 63 degrees, at the outer corner to 0.15, or
            // 9 degrees, at the inner one.
            var a = -(0.15f + 0.95f * MathF.Pow(1 - t, 1.4f)); // radians from straight up; negative leans outwards
            // Unit vector along the lash. The cosine is negated because y grows downwards and the
            // lash has to point up.
            var (dx, dy) = (MathF.Sin(a), -MathF.Cos(a));
            var (ex, ey) = (bx + dx * len, by + dy * len);
            // The curl: the lash leaves the lid more sideways than it ends.
            var (cx, cy) = (bx + dx * len * 0.55f - len * 0.22f * (1 - t), by + dy * len * 0.35f);
            // The stroke also narrows inwards, down to about 65% of the style's width.
            sb.Append($"<path d=\"M {N(bx)} {N(by)} Q {N(cx)} {N(cy)} {N(ex)} {N(ey)}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width * (1 - t * 0.35f))}\" stroke-linecap=\"round\"/>\n");
        }
        // Five short lashes at x 206 to 278, their roots on a shallow sine bow that reaches y 437
        // in the middle. Their length is 0.32 of the upper base length, so 5.4 for "doll".
        if (lower)
            for (var i = 0; i < 5; i++)
            {
                var x = 206 + i * 18;
                var y = 428 + MathF.Sin((i + 0.5f) / 5f * MathF.PI) * 9;
                sb.Append($"<path d=\"M {N(x)} {N(y)} L {N(x - 4 + i * 0.6f)} {N(y + length * 0.32f)}\" stroke=\"{color}\" stroke-width=\"1.5\" stroke-linecap=\"round\" opacity=\"0.8\"/>\n");
            }
        // Drawn last to cover the lash roots, and a little wider than a lash so that they merge
        // into one line.
        sb.Append($"<path d=\"{FaceArt.UpperLid}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width + 1.4f)}\" stroke-linecap=\"round\" opacity=\"0.9\"/>\n");
        return Both(sb.ToString());
    }

    // A point of the upper lash line (the cubic of FaceArt.UpperLid), t from the outer corner.
    static (float X, float Y) LidPoint(float t)
    {
        (float X, float Y) p0 = (186, 416), p1 = (197, 386), p2 = (223, 369), p3 = (250, 369);
        (float X, float Y) q1 = (276, 369), q2 = (294, 386), q3 = (303, 408);
        // The lid consists of two cubics that meet at (250, 369), so each half of t is stretched
        // to 0 to 1. For t = 0.25 the first curve is taken at u = 0.5, giving (212, 381.25). The
        // points are written out here, so a change to FaceArt.UpperLid has to be repeated above.
        if (t < 0.5f) return Bezier(p0, p1, p2, p3, t * 2);
        return Bezier(p3, q1, q2, q3, (t - 0.5f) * 2);

        static (float, float) Bezier((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d, float u)
        {
            // The four weights add up to 1, and u = 0 and u = 1 give exactly a and d, so the two
            // halves join without a jump.
            var v = 1 - u;
            return (v * v * v * a.X + 3 * v * v * u * b.X + 3 * v * u * u * c.X + u * u * u * d.X,
                    v * v * v * a.Y + 3 * v * v * u * b.Y + 3 * v * u * u * c.Y + u * u * u * d.Y);
        }
    }

    // ---------- lipstick (rubbed on) ----------

    static string Lips(ItemEntry item, StringBuilder defs)
    {
        var top = item.Color(0);
        var bottom = item.Color(1);
        // Both branches must define both ids, because the fills passed to FaceArt.Lips refer to
        // them whatever the style is.
        if (item.Style == "ombre")
        {
            // The two lips share the same ellipse around the middle of the mouth, so the blend
            // from the second colour inside to the first outside runs on across the line between
            // them.
            defs.Append(RadialEllipse($"lipsT{item.Id}", 320, 556, 46, 22, (0, bottom, 1), (1, top, 1)));
            defs.Append(RadialEllipse($"lipsB{item.Id}", 320, 556, 46, 22, (0, bottom, 1), (1, top, 1)));
        }
        else
        {
            // Here the upper lip is darkest at its top edge and the lower lip at its bottom edge,
            // which rounds the mouth.
            defs.Append(LinearY($"lipsT{item.Id}", 536, 557, (0, Darken(top, 0.1f), 1), (1, top, 1)));
            defs.Append(LinearY($"lipsB{item.Id}", 551, 577, (0, bottom, 1), (1, Darken(bottom, 0.12f), 1)));
        }
        var sb = new StringBuilder();
        sb.Append(Dust("lips", top));
        sb.Append(FaceArt.Lips($"url(#lipsT{item.Id})", $"url(#lipsB{item.Id})"));
        // Drawn after the fills, which would otherwise hide the line between the lips.
        sb.Append($"<path d=\"{FaceArt.MouthLine}\" fill=\"none\" stroke=\"{Darken(top, 0.35f)}\" stroke-width=\"2\" stroke-linecap=\"round\"/>\n");
        if (item.Style == "gloss")
        {
            sb.Append("<ellipse cx=\"324\" cy=\"566\" rx=\"15\" ry=\"4.5\" fill=\"#FFFFFF\" opacity=\"0.6\"/>\n");
            sb.Append("<ellipse cx=\"304\" cy=\"545\" rx=\"6\" ry=\"2\" fill=\"#FFFFFF\" opacity=\"0.45\"/>\n");
        }
        else sb.Append("<ellipse cx=\"322\" cy=\"566\" rx=\"12\" ry=\"3\" fill=\"#FFFFFF\" opacity=\"0.18\"/>\n");
        // Returned without Both: the mouth crosses the centre line and is drawn whole, so its
        // highlights may sit off centre.
        return sb.ToString();
    }

    // ---------- blush ----------

    static string Blush(ItemEntry item, StringBuilder defs)
    {
        var color = item.Color(0);
        // Fades to nothing at the edge of the 62 by 36 ellipse, the same size as the shapes below,
        // so no outline shows. If one size changes, the other must follow.
        defs.Append(RadialEllipse($"blushL{item.Id}", FaceArt.CheekX, FaceArt.CheekY, 62, 36, (0, color, 0.62f), (0.55f, color, 0.32f), (1, color, 0)));
        var sb = new StringBuilder();
        switch (item.Style)
        {
            case "lifted":
                // Turns about the cheek point, so the patch stays in place and only tilts; the
                // mirrored copy tilts the opposite way.
                sb.Append($"<ellipse cx=\"{N(FaceArt.CheekX)}\" cy=\"{N(FaceArt.CheekY)}\" rx=\"62\" ry=\"36\" fill=\"url(#blushL{item.Id})\" transform=\"rotate(-18 {N(FaceArt.CheekX)} {N(FaceArt.CheekY)})\"/>\n");
                break;
            case "heart":
                sb.Append($"<ellipse cx=\"{N(FaceArt.CheekX)}\" cy=\"{N(FaceArt.CheekY)}\" rx=\"62\" ry=\"36\" fill=\"url(#blushL{item.Id})\"/>\n");
                sb.Append(Heart(FaceArt.CheekX + 4, FaceArt.CheekY - 2, 11, Lighten(color, 0.1f), 0.75f));
                break;
            // Also serves "sunkissed", whose nose patch is added after the mirroring.
            default:
                sb.Append($"<ellipse cx=\"{N(FaceArt.CheekX)}\" cy=\"{N(FaceArt.CheekY)}\" rx=\"62\" ry=\"36\" fill=\"url(#blushL{item.Id})\"/>\n");
                break;
        }
        var both = Both(sb.ToString());
        if (item.Style == "sunkissed")
        {
            // The patch lies on the centre line at x 320, so it is added once, after Both.
            // Mirrored onto itself, its opacity of 0.45 would build up to about 0.70. Adding to
            // defs this late still works because Draw reads it after this method returns.
            defs.Append(RadialEllipse($"nose{item.Id}", 320, 470, 34, 14, (0, color, 0.45f), (1, color, 0)));
            both += "<ellipse cx=\"320\" cy=\"470\" rx=\"34\" ry=\"14\" fill=\"url(#nose" + item.Id + ")\"/>\n";
        }
        return both;
    }

    // ---------- earrings ----------

    static string Earring(ItemEntry item, StringBuilder defs)
    {
        var main = item.Color(0);
        var deep = item.Color(1);
        // The shapes hang from the ear lobe through offsets to this point, so moving the lobe in
        // FaceArt moves the earrings too; the box in Box would have to be adjusted separately.
        var x = FaceArt.LobeX;
        var y = FaceArt.LobeY;
        var sb = new StringBuilder();
        // No default case: an unknown style draws nothing and raises no error.
        switch (item.Style)
        {
            case "pearl":
                defs.Append(Radial($"pearl{item.Id}", x - 3, y + 4, 11, (0, "#FFFFFF", 1), (0.6f, main, 1), (1, deep, 1)));
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y + 8)}\" r=\"10\" fill=\"url(#pearl{item.Id})\"/>\n");
                break;
            case "hoop":
                // The hoop's centre is 34 below the lobe with a radius of 30, so its top passes
                // just under the lobe point. The narrower main stroke leaves 1.25 of the deep
                // colour visible on either side.
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y + 34)}\" r=\"30\" fill=\"none\" stroke=\"{deep}\" stroke-width=\"6\"/>\n");
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y + 34)}\" r=\"30\" fill=\"none\" stroke=\"{main}\" stroke-width=\"3.5\"/>\n");
                sb.Append($"<path d=\"M {N(x - 22)} {N(y + 18)} A 30 30 0 0 1 {N(x - 6)} {N(y + 5)}\" fill=\"none\" stroke=\"#FFF4D0\" stroke-width=\"1.6\" opacity=\"0.9\"/>\n");
                break;
            case "drop":
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y + 6)}\" r=\"4\" fill=\"#E8EEF6\"/>\n");
                sb.Append($"<path d=\"M {N(x)} {N(y + 10)} L {N(x)} {N(y + 22)}\" stroke=\"#D7DDE6\" stroke-width=\"2\"/>\n");
                // The gem's top is at y + 18, above the lower end of the rod at y + 22, so the two
                // overlap without a gap.
                sb.Append(Gem(x, y + 40, 14, 22, main, deep));
                break;
            case "heart":
                sb.Append($"<path d=\"M {N(x)} {N(y + 6)} L {N(x)} {N(y + 22)}\" stroke=\"#E3B44A\" stroke-width=\"2\"/>\n");
                sb.Append(Heart(x, y + 34, 15, main, 1));
                sb.Append(Heart(x - 3, y + 30, 5, "#FFFFFF", 0.5f));
                break;
            case "star":
                sb.Append(Star(x, y + 10, 13, 5.5f, main, deep));
                break;
            case "crescent":
                sb.Append($"<path d=\"M {N(x)} {N(y + 6)} L {N(x)} {N(y + 18)}\" stroke=\"{deep}\" stroke-width=\"2\"/>\n");
                // The area between two arcs below a chord 28 wide. The inner radius of 15 is
                // barely above half the chord; under 14 SVG would enlarge the arc and the crescent
                // would change shape.
                sb.Append($"<path d=\"M {N(x - 14)} {N(y + 22)} A 20 20 0 1 0 {N(x + 14)} {N(y + 22)} A 15 15 0 1 1 {N(x - 14)} {N(y + 22)} Z\" fill=\"{main}\" stroke=\"{deep}\" stroke-width=\"1.5\"/>\n");
                break;
            case "tassel":
                sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y + 8)}\" r=\"6\" fill=\"#E6B64A\"/>\n");
                // Seven strands, 2 apart at the top and 4.5 apart at the bottom, so the fringe
                // widens from 12 to 27. The band drawn afterwards hides their upper ends.
                for (var i = -3; i <= 3; i++)
                    sb.Append($"<path d=\"M {N(x + i * 2)} {N(y + 14)} L {N(x + i * 4.5f)} {N(y + 64)}\" stroke=\"{(i % 2 == 0 ? main : deep)}\" stroke-width=\"3\" stroke-linecap=\"round\"/>\n");
                sb.Append($"<rect x=\"{N(x - 7)}\" y=\"{N(y + 13)}\" width=\"14\" height=\"6\" rx=\"2\" fill=\"#E6B64A\"/>\n");
                break;
            case "flower":
                sb.Append($"<path d=\"M {N(x)} {N(y + 6)} L {N(x)} {N(y + 24)}\" stroke=\"#E3B44A\" stroke-width=\"2\"/>\n");
                sb.Append(Flower(x, y + 36, 11, main, deep));
                break;
        }
        return Both(sb.ToString());
    }

    // ---------- face art ----------

    static string Sticker(ItemEntry item)
    {
        var c = item.Color(0);
        var sb = new StringBuilder();
        switch (item.Style)
        {
            case "freckles":
                // Seeded with the item's id, so an item gets the same freckles on each run and
                // different items get different patterns.
                var rng = new Random(item.Id);
                for (var i = 0; i < 26; i++)
                {
                    var x = 250 + (float)rng.NextDouble() * 140;
                    // The last term lowers the band towards the cheeks: nothing at the centre line
                    // and up to 70 * 0.12 = 8.4 at the sides.
                    var y = 452 + (float)rng.NextDouble() * 46 + MathF.Abs(x - 320) * 0.12f;
                    // Leaves a bare strip 20 wide along the nose, so fewer than 26 dots may be
                    // drawn. The skip comes after two random numbers are used and before the
                    // third; adding, removing or moving a draw changes the freckles that follow.
                    if (MathF.Abs(x - 320) < 10) continue;
                    sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(1.6f + (float)rng.NextDouble() * 1.4f)}\" fill=\"{c}\" opacity=\"0.7\"/>\n");
                }
                // Not mirrored: the scatter already covers both cheeks, from x 250 to 390, and a
                // mirrored copy would make it visibly symmetrical.
                return sb.ToString();
            case "hearts":
                return Both(Heart(214, 452, 10, c, 1) + Heart(196, 474, 6, Lighten(c, 0.3f), 1));
            case "stars":
                return Both(Star(190, 440, 10, 4, c, Darken(c, 0.2f)) + Star(176, 418, 6, 2.5f, Lighten(c, 0.3f), c)
                    + $"<circle cx=\"204\" cy=\"462\" r=\"2\" fill=\"#FFFFFF\"/>\n<circle cx=\"170\" cy=\"446\" r=\"1.5\" fill=\"#FFF4C0\"/>\n");
            case "gems":
                return Both(Gem(188, 410, 6, 8, c, "#7FB8E0") + Gem(196, 432, 4.5f, 6, c, "#7FB8E0") + Gem(210, 450, 3.5f, 5, c, "#7FB8E0"));
            case "flowers":
                return Both(Flower(204, 456, 9, c, Darken(c, 0.25f)) + Flower(184, 432, 5, Lighten(c, 0.2f), c));
            case "snow":
                return Both(Snowflake(200, 452, 11, c) + Snowflake(178, 424, 6, Lighten(c, 0.3f)));
            case "shells":
                return Both(Shell(202, 456, 12, c));
            case "butterfly":
                // A single butterfly on one cheek, placed directly at its right-hand position,
                // hence no Both.
                return Butterfly(424, 448, 20, c);
        }
        return "";
    }

    // ---------- small shapes ----------

    public static string Heart(float x, float y, float s, string color, float opacity) =>
        $"<path d=\"M {N(x)} {N(y + s * 0.9f)} C {N(x - s * 1.6f)} {N(y - s * 0.1f)} {N(x - s * 0.7f)} {N(y - s * 1.2f)} {N(x)} {N(y - s * 0.35f)} C {N(x + s * 0.7f)} {N(y - s * 1.2f)} {N(x + s * 1.6f)} {N(y - s * 0.1f)} {N(x)} {N(y + s * 0.9f)} Z\" fill=\"{color}\" opacity=\"{N(opacity)}\"/>\n";

    /// <summary>
    /// The radii are measured to the points and to the notches; inner should be the smaller one, or
    /// the star's points turn into its notches.
    /// </summary>
    public static string Star(float x, float y, float outer, float inner, string color, string edge)
    {
        var sb = new StringBuilder("<path d=\"");
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Begins straight up and moves on by 36 degrees, switching between the two radii. For
            // a star at (190, 440) with radii 10 and 4, the first point is (190, 430) and the
            // second about (192.4, 436.8).
            var a = -Math.PI / 2 + i * Math.PI / 5;
            sb.Append(i == 0 ? "M " : "L ").Append(N(x + r * (float)Math.Cos(a))).Append(' ').Append(N(y + r * (float)Math.Sin(a))).Append(' ');
        }
        sb.Append($"Z\" fill=\"{color}\" stroke=\"{edge}\" stroke-width=\"1.2\" stroke-linejoin=\"round\"/>\n");
        return sb.ToString();
    }

    /// <summary>
    /// A diamond with rx and ry as half its width and height, a darker facet over part of it and a
    /// glint. The glint's radius is held at 1 or more so that it survives on small gems: rx = 3.5
    /// would give 0.77.
    /// </summary>
    public static string Gem(float x, float y, float rx, float ry, string color, string deep) => string.Concat(
        $"<path d=\"M {N(x)} {N(y - ry)} L {N(x + rx)} {N(y)} L {N(x)} {N(y + ry)} L {N(x - rx)} {N(y)} Z\" fill=\"{color}\" stroke=\"{deep}\" stroke-width=\"1.2\"/>\n",
        $"<path d=\"M {N(x)} {N(y - ry)} L {N(x + rx * 0.45f)} {N(y)} L {N(x)} {N(y + ry)} Z\" fill=\"{deep}\" opacity=\"0.35\"/>\n",
        $"<circle cx=\"{N(x - rx * 0.3f)}\" cy=\"{N(y - ry * 0.35f)}\" r=\"{N(Math.Max(1, rx * 0.22f))}\" fill=\"#FFFFFF\" opacity=\"0.9\"/>\n");

    public static string Flower(float x, float y, float r, string petal, string center)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart, the first pointing up. Their centres lie at 0.75 r
            // with a radius of 0.55 r, so the flower reaches 1.3 r, not r: with r = 30 the top
            // petal extends 39 from the middle. Leave room for that when placing one.
            var a = i * 2 * Math.PI / 5 - Math.PI / 2;
            sb.Append($"<circle cx=\"{N(x + r * 0.75f * (float)Math.Cos(a))}\" cy=\"{N(y + r * 0.75f * (float)Math.Sin(a))}\" r=\"{N(r * 0.55f)}\" fill=\"{petal}\"/>\n");
        }
        // Covers the place in the middle where the petals overlap, so it has to come last.
        sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(r * 0.35f)}\" fill=\"{center}\"/>\n");
        return sb.ToString();
    }

    public static string Snowflake(float x, float y, float r, string color)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < 6; i++)
        {
            // Six arms, 60 degrees apart, the first pointing right.
            var a = i * Math.PI / 3;
            var (ex, ey) = (x + r * (float)Math.Cos(a), y + r * (float)Math.Sin(a));
            sb.Append($"<path d=\"M {N(x)} {N(y)} L {N(ex)} {N(ey)}\" stroke=\"{color}\" stroke-width=\"2\" stroke-linecap=\"round\"/>\n");
            // Two barbs branch off at 60% of the arm, 0.6 radian or about 34 degrees to either
            // side. They end at about 0.85 r along the arm, so the arm's tip stays the outermost
            // point.
            var (mx, my) = (x + r * 0.6f * (float)Math.Cos(a), y + r * 0.6f * (float)Math.Sin(a));
            foreach (var side in new[] { -0.6, 0.6 })
                sb.Append($"<path d=\"M {N(mx)} {N(my)} L {N(mx + r * 0.3f * (float)Math.Cos(a + side))} {N(my + r * 0.3f * (float)Math.Sin(a + side))}\" stroke=\"{color}\" stroke-width=\"1.4\" stroke-linecap=\"round\"/>\n");
        }
        return sb.ToString();
    }

    /// <summary>
    /// A fan with a narrow foot and three ribs that spread from one point above the foot. The top
    /// of the curve lies 0.625 r above y, and the middle rib stops at 0.6 r, just inside: 7.5
    /// against 7.2 for r = 12. Changing the outline means checking the ribs.
    /// </summary>
    public static string Shell(float x, float y, float r, string color) => string.Concat(
        $"<path d=\"M {N(x - r)} {N(y + r * 0.5f)} C {N(x - r)} {N(y - r)} {N(x + r)} {N(y - r)} {N(x + r)} {N(y + r * 0.5f)} L {N(x + r * 0.3f)} {N(y + r * 0.8f)} L {N(x - r * 0.3f)} {N(y + r * 0.8f)} Z\" fill=\"{color}\" stroke=\"{Darken(color, 0.2f)}\" stroke-width=\"1.2\"/>\n",
        $"<path d=\"M {N(x)} {N(y + r * 0.7f)} L {N(x)} {N(y - r * 0.6f)} M {N(x)} {N(y + r * 0.7f)} L {N(x - r * 0.6f)} {N(y - r * 0.3f)} M {N(x)} {N(y + r * 0.7f)} L {N(x + r * 0.6f)} {N(y - r * 0.3f)}\" stroke=\"{Darken(color, 0.25f)}\" stroke-width=\"1.2\"/>\n");

    /// <summary>
    /// The left and right halves are written out separately with opposite signs, so a change to one
    /// wing has to be made to its partner as well. The body follows the wings to cover the seam
    /// where they meet. The size s is a scale and not the half width: at s = 20 an upper wing
    /// reaches about 22.5 from the middle, although its control points lie up to 32 out.
    /// </summary>
    public static string Butterfly(float x, float y, float s, string color) => string.Concat(
        $"<path d=\"M {N(x)} {N(y)} C {N(x - s * 1.4f)} {N(y - s * 1.3f)} {N(x - s * 1.6f)} {N(y + s * 0.2f)} {N(x)} {N(y + s * 0.1f)} Z\" fill=\"{color}\"/>\n",
        $"<path d=\"M {N(x)} {N(y)} C {N(x + s * 1.4f)} {N(y - s * 1.3f)} {N(x + s * 1.6f)} {N(y + s * 0.2f)} {N(x)} {N(y + s * 0.1f)} Z\" fill=\"{color}\"/>\n",
        $"<path d=\"M {N(x)} {N(y + s * 0.1f)} C {N(x - s)} {N(y + s * 0.4f)} {N(x - s * 0.8f)} {N(y + s * 1.1f)} {N(x)} {N(y + s * 0.4f)} Z\" fill=\"{Lighten(color, 0.25f)}\"/>\n",
        $"<path d=\"M {N(x)} {N(y + s * 0.1f)} C {N(x + s)} {N(y + s * 0.4f)} {N(x + s * 0.8f)} {N(y + s * 1.1f)} {N(x)} {N(y + s * 0.4f)} Z\" fill=\"{Lighten(color, 0.25f)}\"/>\n",
        $"<path d=\"M {N(x)} {N(y - s * 0.4f)} L {N(x)} {N(y + s * 0.6f)}\" stroke=\"{Darken(color, 0.5f)}\" stroke-width=\"2.4\" stroke-linecap=\"round\"/>\n",
        $"<circle cx=\"{N(x - s * 0.6f)}\" cy=\"{N(y - s * 0.3f)}\" r=\"{N(s * 0.15f)}\" fill=\"#FFFFFF\" opacity=\"0.7\"/>\n",
        $"<circle cx=\"{N(x + s * 0.6f)}\" cy=\"{N(y - s * 0.3f)}\" r=\"{N(s * 0.15f)}\" fill=\"#FFFFFF\" opacity=\"0.7\"/>\n");
}
