using System.Globalization;
using System.Text;
using static Makeover.Tools.NailArt.Svg;

namespace Makeover.Tools.NailArt;

/// <summary>
/// The hand that is cleaned and decorated: its drawing, the place of each nail, the four erasable
/// layers of a nail and the nail shapes. The hand's box is <see cref="Width"/> × <see cref="Height"/>
/// with y down (SVG); the layouts use the same box centred, y up.
/// </summary>
internal static class Hand
{
    public const float Width = 640, Height = 1000;

    /// <summary>The nail textures' size; the nail body's cuticle is at the bottom, its tip towards the top.</summary>
    public const float NailW = 72, NailH = 118;

    /// <summary>Where the nail body sits in its texture: centre and size.</summary>
    public const float BodyCx = 36, BodyCy = 76, BodyW = 60, BodyH = 76;

    /// <summary>One finger: base and tip centres (SVG space), width, and the bob target of its arrow.</summary>
    public sealed record Finger(string Name, float BaseX, float BaseY, float TipX, float TipY, float W, float ArrowX, float ArrowY)
    {
        public double Angle => Math.Atan2(TipX - BaseX, BaseY - TipY);

        /// <summary>The finger's tilt in layout degrees (counter-clockwise).</summary>
        public float LayoutRotation => (float)(-Angle * 180 / Math.PI);

        /// <summary>Nail scale: the nail body is 70 % of the finger's width.</summary>
        public float Scale => W * 0.7f / BodyW;

        /// <summary>Centre of the nail body in SVG space.</summary>
        public (float X, float Y) Nail
        {
            get
            {
                var len = Math.Sqrt((TipX - BaseX) * (TipX - BaseX) + (TipY - BaseY) * (TipY - BaseY));
                var back = W * 0.62;
                return ((float)(TipX - (TipX - BaseX) / len * back), (float)(TipY - (TipY - BaseY) / len * back));
            }
        }
    }

    public static readonly Finger[] Fingers =
    [
        new("MuZ", 178, 742, 62, 478, 104, -74, 95),
        new("ShiZ", 228, 612, 196, 196, 92, -21, 118),
        new("ZhongZ", 318, 596, 322, 130, 96, -7, 121),
        new("WuMingZ", 408, 606, 440, 196, 90, 24, 114),
        new("XiaoZ", 488, 650, 548, 338, 76, 52, 98),
    ];

    const string Skin = "#F6CDB4", SkinShade = "#E6AE92", SkinLine = "#C98A72";

    /// <summary>The hand without nail layers: the skin and each clean, pale nail.</summary>
    public static string Drawing()
    {
        var body = new StringBuilder();
        // The back of the hand and the wrist run out at the bottom edge.
        body.Append($"<path d=\"M150,1000 C140,930 96,860 96,780 C96,700 130,640 188,600 L520,600 C560,640 572,720 566,800 C560,880 520,940 512,1000 Z\" fill=\"url(#skin)\" stroke=\"{SkinLine}\" stroke-width=\"3\"/>\n");
        foreach (var f in Fingers)
        {
            var deg = N(f.LayoutRotation * -1);
            var len = (float)Math.Sqrt((f.TipX - f.BaseX) * (f.TipX - f.BaseX) + (f.TipY - f.BaseY) * (f.TipY - f.BaseY));
            var extra = f.Name == "MuZ" ? 60 : 80;
            body.Append($"<g transform=\"translate({N(f.TipX)},{N(f.TipY)}) rotate({deg})\">");
            body.Append($"<rect x=\"{N(-f.W / 2)}\" y=\"0\" width=\"{N(f.W)}\" height=\"{N(len + extra)}\" rx=\"{N(f.W / 2)}\" fill=\"url(#skin)\" stroke=\"{SkinLine}\" stroke-width=\"3\"/>");
            // Knuckle creases.
            for (var k = 1; k <= 2; k++)
            {
                var y = len * (0.28f + 0.26f * k);
                body.Append($"<path d=\"M{N(-f.W * 0.22f)},{N(y)} Q0,{N(y + 6)} {N(f.W * 0.22f)},{N(y)}\" fill=\"none\" stroke=\"{SkinShade}\" stroke-width=\"3\" stroke-linecap=\"round\"/>");
            }
            body.Append("</g>\n");
        }
        // A soft light along the back of the hand, then the clean nails on top.
        body.Append("<ellipse cx=\"330\" cy=\"800\" rx=\"170\" ry=\"120\" fill=\"#FFFFFF\" opacity=\"0.12\"/>\n");
        foreach (var f in Fingers)
        {
            var (x, y) = f.Nail;
            body.Append($"<g transform=\"translate({N(x)},{N(y)}) rotate({N(-f.LayoutRotation)}) scale({N(f.Scale)}) translate({N(-BodyCx)},{N(-BodyCy)})\">");
            body.Append(NailPath("#F9D9D4", "#E7B3AE"));
            body.Append($"<path d=\"M20,{N(BodyCy - 20)} Q24,{N(BodyCy - 34)} 34,{N(BodyCy - 36)}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"5\" stroke-linecap=\"round\" opacity=\"0.7\"/>");
            body.Append("</g>\n");
        }
        var defs = LinearX("skin", (0, SkinShade), (0.35f, Skin), (0.7f, Skin), (1, SkinShade));
        return Doc(Width, Height, body.ToString(), defs);
    }

    // The nail body: a rounded cuticle at the bottom, straight sides, a gently rounded free edge at the top.
    static string NailPath(string fill, string stroke)
    {
        float l = BodyCx - BodyW / 2, r = BodyCx + BodyW / 2, top = BodyCy - BodyH / 2, bottom = BodyCy + BodyH / 2;
        return $"<path d=\"M{N(l)},{N(top + 16)} Q{N(l)},{N(top)} {N(BodyCx)},{N(top)} Q{N(r)},{N(top)} {N(r)},{N(top + 16)} L{N(r)},{N(bottom - 18)} Q{N(r)},{N(bottom)} {N(BodyCx)},{N(bottom)} Q{N(l)},{N(bottom)} {N(l)},{N(bottom - 18)} Z\" fill=\"{fill}\" stroke=\"{stroke}\" stroke-width=\"2.5\"/>";
    }

    /// <summary>The four layers of a nail that the tools take off, by layer name.</summary>
    public static IEnumerable<(string Name, string Svg)> Layers()
    {
        float l = BodyCx - BodyW / 2, top = BodyCy - BodyH / 2;
        // Old, chipped red polish over most of the nail.
        yield return ("Fingernails_stain", Doc(NailW, NailH,
            $"<clipPath id=\"c\">{NailPath("#000", "none")}</clipPath>\n"
            + "<g clip-path=\"url(#c)\">"
            + $"<path d=\"M0,{N(top)} L72,{N(top)} L72,92 Q58,100 50,90 Q40,104 30,94 Q18,108 8,98 L0,100 Z\" fill=\"#C2364E\"/>"
            + "<circle cx=\"22\" cy=\"60\" r=\"6\" fill=\"#F9D9D4\"/><circle cx=\"48\" cy=\"74\" r=\"5\" fill=\"#F9D9D4\"/>"
            + "<path d=\"M14,50 Q20,44 28,46\" stroke=\"#E8788A\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>"
            + "</g>\n"));
        // The untrimmed free edge: a long, uneven tip beyond the nail.
        yield return ("Fingernails_mess", Doc(NailW, NailH,
            $"<path d=\"M{N(l + 2)},{N(top + 18)} L{N(l + 4)},10 Q14,2 24,8 L30,3 Q40,0 46,6 L52,2 Q64,4 {N(BodyCx + BodyW / 2 - 4)},12 L{N(BodyCx + BodyW / 2 - 2)},{N(top + 18)} Q36,{N(top + 8)} {N(l + 2)},{N(top + 18)} Z\" fill=\"#FFF4E8\" stroke=\"#D9C2AE\" stroke-width=\"2.5\"/>\n"
            + "<path d=\"M18,20 L22,30 M36,14 L38,26 M52,18 L50,30\" stroke=\"#E4D2C2\" stroke-width=\"2\"/>\n"));
        // Rough, ridged nail that the file smooths.
        yield return ("Fingernails_ori", Doc(NailW, NailH,
            $"<clipPath id=\"c\">{NailPath("#000", "none")}</clipPath>\n"
            + "<g clip-path=\"url(#c)\" fill=\"none\" stroke=\"#C9A9A4\" stroke-width=\"3\" stroke-linecap=\"round\">"
            + $"<rect x=\"0\" y=\"{N(top)}\" width=\"72\" height=\"30\" fill=\"#EBD3CF\" stroke=\"none\"/>"
            + "<path d=\"M14,42 L14,100 M26,40 L25,108 M38,40 L38,110 M50,40 L51,108 M60,44 L60,98\"/>"
            + "<path d=\"M8,44 L14,38 L20,45 L27,38 L33,45 L40,38 L46,45 L53,38 L59,45 L66,39\" stroke=\"#B38E88\"/>"
            + "</g>\n"));
        // A dull film that the polisher buffs to a shine.
        yield return ("Fingernails_mosha", Doc(NailW, NailH,
            $"<clipPath id=\"c\">{NailPath("#000", "none")}</clipPath>\n"
            + "<g clip-path=\"url(#c)\">"
            + $"<rect x=\"0\" y=\"{N(top)}\" width=\"72\" height=\"{N(BodyH)}\" fill=\"#E9D6D2\"/>"
            + "<g fill=\"#D8C0BB\"><circle cx=\"20\" cy=\"56\" r=\"3\"/><circle cx=\"44\" cy=\"66\" r=\"3\"/><circle cx=\"30\" cy=\"88\" r=\"3\"/><circle cx=\"52\" cy=\"90\" r=\"2.5\"/><circle cx=\"16\" cy=\"98\" r=\"2.5\"/></g>"
            + "</g>\n"));
    }

    /// <summary>A freshly shaped, glossy nail of each shape, by shape id.</summary>
    /// <summary>The outline of each nail shape in the nail texture's space, by shape ID.</summary>
    public static IEnumerable<(int Id, string Path)> ShapePaths()
    {
        float l = BodyCx - BodyW / 2, r = BodyCx + BodyW / 2, bottom = BodyCy + BodyH / 2, side = BodyCy - 10;
        var tips = new Dictionary<int, string>
        {
            // round: a half circle free edge.
            [1] = $"M{N(l)},{N(side)} L{N(l)},{N(side - 6)} A{N(BodyW / 2)},{N(BodyW / 2)} 0 0 1 {N(r)},{N(side - 6)} L{N(r)},{N(side)}",
            // square: straight across with small corners.
            [2] = $"M{N(l)},{N(side)} L{N(l)},22 Q{N(l)},16 {N(l + 6)},16 L{N(r - 6)},16 Q{N(r)},16 {N(r)},22 L{N(r)},{N(side)}",
            // almond: tapering to a soft point.
            [3] = $"M{N(l)},{N(side)} C{N(l)},30 {N(BodyCx - 10)},6 {N(BodyCx)},4 C{N(BodyCx + 10)},6 {N(r)},30 {N(r)},{N(side)}",
            // oval: a long ellipse.
            [4] = $"M{N(l)},{N(side)} C{N(l)},20 {N(l + 8)},10 {N(BodyCx)},10 C{N(r - 8)},10 {N(r)},20 {N(r)},{N(side)}",
            // stiletto: long and sharp.
            [5] = $"M{N(l)},{N(side)} C{N(l + 2)},36 {N(BodyCx - 4)},10 {N(BodyCx)},0 C{N(BodyCx + 4)},10 {N(r - 2)},36 {N(r)},{N(side)}",
        };
        foreach (var (id, tip) in tips)
            yield return (id, $"{tip} L{N(r)},{N(bottom - 18)} Q{N(r)},{N(bottom)} {N(BodyCx)},{N(bottom)} Q{N(l)},{N(bottom)} {N(l)},{N(bottom - 18)} Z");
    }

    public static IEnumerable<(int Id, string Svg)> Shapes()
    {
        float l = BodyCx - BodyW / 2, r = BodyCx + BodyW / 2, bottom = BodyCy + BodyH / 2, side = BodyCy - 10;
        foreach (var (id, path) in ShapePaths())
        {
            var defs = LinearY("g", (0, "#FF9EC4"), (0.55f, "#F0679B"), (1, "#D94C82"));
            var body = $"<path d=\"{path}\" fill=\"url(#g)\" stroke=\"#B83A6C\" stroke-width=\"2.5\"/>\n"
                + $"<path d=\"M{N(l + 9)},{N(bottom - 16)} L{N(l + 9)},{N(side - 4)}\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" opacity=\"0.6\"/>\n"
                + $"<circle cx=\"{N(r - 12)}\" cy=\"{N(bottom - 18)}\" r=\"3.5\" fill=\"#FFFFFF\" opacity=\"0.7\"/>\n";
            yield return (id, Doc(NailW, NailH, body, defs));
        }
    }

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    // A node placed on a nail: the nail's centre in the hand's box (y up, from the centre), its tilt and scale.
    static string NailNode(Finger f, string name, string sprite, bool mask)
    {
        var (x, y) = f.Nail;
        // The finger's node stands where its arrow's bob target lies 75 units above the nail centre.
        var (nx, ny) = (f.ArrowX, f.ArrowY - 75);
        var image = mask
            ? $"{{ \"type\": \"Image\", \"sprite\": \"{sprite}\", \"material\": \"Mask\", \"raycastTarget\": false }}"
            : $"{{ \"type\": \"Image\", \"sprite\": \"{sprite}\", \"raycastTarget\": false }}";
        _ = x; _ = y;
        return $"{{ \"name\": \"{name}\", \"pos\": [{F(nx)}, {F(ny)}], \"size\": [{F(NailW)}, {F(NailH)}], \"pivot\": [{F(BodyCx / NailW)}, {F(1 - BodyCy / NailH)}], \"rot\": {F(f.LayoutRotation)}, \"scale\": {F(f.Scale)}, \"components\": [{image}] }}";
    }

    public static (float X, float Y) FingerOrigin(Finger f)
    {
        var (x, y) = f.Nail;
        var (cx, cy) = (x - Width / 2, Height / 2 - y);
        return (cx - f.ArrowX, cy - (f.ArrowY - 75));
    }

    /// <summary>The hand that is cleaned: its drawing, each finger with its four nail layers (stain on top) and its tip arrow.</summary>
    public static string CleanHandLayout(string art, string layerFolder, string arrow)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"name\": \"Hand\",\n  \"size\": [").Append(F(Width)).Append(", ").Append(F(Height)).Append("],\n");
        sb.Append("  \"components\": [{ \"type\": \"Image\", \"sprite\": \"").Append(art).Append("\", \"raycastTarget\": false }],\n  \"children\": [\n");
        var fingers = new List<string>();
        foreach (var f in Fingers)
        {
            var (ox, oy) = FingerOrigin(f);
            var layers = new[] { "Fingernails_mosha", "Fingernails_ori", "Fingernails_mess", "Fingernails_stain" }
                .Select(n => "        " + NailNode(f, n, layerFolder + n, mask: true));
            var arrowNode = $"        {{ \"name\": \"Arrow\", \"active\": false, \"pos\": [{F(f.ArrowX)}, {F(f.ArrowY + 28)}], \"size\": [56, 70], \"components\": [{{ \"type\": \"Image\", \"sprite\": \"{arrow}\", \"raycastTarget\": false }}] }}";
            fingers.Add($"    {{ \"name\": \"{f.Name}\", \"pos\": [{F(ox)}, {F(oy)}], \"size\": [0, 0], \"children\": [\n{string.Join(",\n", layers)},\n{arrowNode}\n    ] }}");
        }
        sb.Append(string.Join(",\n", fingers)).Append("\n  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>The hand that shows the chosen nail shape: its drawing and a shaped nail on each finger.</summary>
    public static string ShapeHandLayout(string art, string firstShape)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"name\": \"NailSelectType\",\n  \"size\": [").Append(F(Width)).Append(", ").Append(F(Height)).Append("],\n");
        sb.Append("  \"components\": [{ \"type\": \"Image\", \"sprite\": \"").Append(art).Append("\", \"raycastTarget\": false }],\n  \"children\": [\n");
        var fingers = Fingers.Select(f =>
        {
            var (ox, oy) = FingerOrigin(f);
            return $"    {{ \"name\": \"{f.Name}\", \"pos\": [{F(ox)}, {F(oy)}], \"size\": [0, 0], \"children\": [\n        {NailNode(f, "Fingernails_Highlight", firstShape, mask: false)}\n    ] }}";
        });
        sb.Append(string.Join(",\n", fingers)).Append("\n  ]\n}\n");
        return sb.ToString();
    }
}
