using System.Text;
using static Makeover.Tools.NailArt.Svg;

namespace Makeover.Tools.NailArt;

/// <summary>
/// The nail designs: for each category one template drawn in each colour of its palette, the big picture
/// placed on the decorated nail ("NailsSpa/Big_item/{category}/img/{id}") and its thumbnail in the
/// category's icon bundle, with the design table's rows written from the same list.
/// </summary>
internal static class DesignArt
{
    /// <summary>The big nail's size: the hand's nail at four times its size.</summary>
    public const float BigW = Hand.NailW * 4, BigH = Hand.NailH * 4;

    /// <summary>Size of a sticker's or gem's own picture on the big nail.</summary>
    public const float PieceSize = 96;

    /// <summary>One category: its number, its name, and its palette (one design per entry).</summary>
    public sealed record Category(int Type, string Name, (string Main, string Accent)[] Palette);

    public static readonly Category[] Categories =
    [
        new(2, "purecolor", [("#F0679B", "#FFB3CF"), ("#E8374F", "#FF9AA8"), ("#9B5DE5", "#D3B5FF"), ("#3FA7D6", "#A9DDF5"),
            ("#2EC4A6", "#A8F0E0"), ("#F7B32B", "#FFE3A1"), ("#FF8552", "#FFC6AC"), ("#3D3B8E", "#9C9BE0"), ("#F4F1EE", "#FFFFFF")]),
        new(3, "star", [("#FFD447", "#FFF3B8"), ("#FFFFFF", "#FFE2F0"), ("#FF6FA5", "#FFD1E3"), ("#7BDFF2", "#D6F7FD"),
            ("#B388EB", "#E6D7FA"), ("#F25F5C", "#FFC1C0"), ("#70E000", "#D9FFB8"), ("#C0C0C0", "#F2F2F2"), ("#FF9F1C", "#FFE1B8")]),
        new(4, "complete", [("#FF5D8F", "#FFE066"), ("#5E60CE", "#80FFDB"), ("#F72585", "#4CC9F0"), ("#06D6A0", "#FFD166"),
            ("#EF476F", "#FFFFFF"), ("#8338EC", "#FFBE0B"), ("#118AB2", "#EF476F"), ("#FB8500", "#8ECAE6"), ("#2B2D42", "#EDF2F4")]),
        new(5, "stickers", [("#FF4D6D", "#FFFFFF"), ("#FFB703", "#FFFFFF"), ("#4CC9F0", "#FFFFFF"), ("#80ED99", "#FFFFFF"),
            ("#C77DFF", "#FFFFFF"), ("#FF8FAB", "#FFFFFF"), ("#F9C74F", "#FFFFFF"), ("#43AA8B", "#FFFFFF"), ("#F3722C", "#FFFFFF")]),
        new(6, "diamond", [("#E0FBFC", "#98C1D9"), ("#FFC8DD", "#FF87AB"), ("#CDB4DB", "#9D4EDD"), ("#BDE0FE", "#3A86FF"),
            ("#FFF3B0", "#E09F3E"), ("#D8F3DC", "#40916C"), ("#FFCCD5", "#C9184A"), ("#E9ECEF", "#6C757D"), ("#FDE2E4", "#E56B6F")]),
    ];

    /// <summary>Every third design of a category waits behind a rewarded video.</summary>
    public static bool Locked(int index) => index % 3 == 2;

    /// <summary>A design's ID: its category times 100 plus its place (the "none" design is place 0).</summary>
    public static int Id(Category c, int index) => c.Type * 100 + index + 1;

    static bool IsLayer(Category c) => c.Type <= 4;

    /// <summary>Big pictures of every design; layer designs also ship a readable PNG (the rub-on mask reads it).</summary>
    public static IEnumerable<(string Path, string Svg, bool Readable)> Big()
    {
        foreach (var c in Categories)
            for (var i = 0; i < c.Palette.Length; i++)
                yield return ($"NailsSpa/Big_item/{c.Name}/img/{Id(c, i)}", IsLayer(c) ? Layer(c, c.Palette[i], i, BigW, BigH) : Piece(c, c.Palette[i], i), IsLayer(c));
    }

    /// <summary>Thumbnails by bundle folder and name, with each category's "none" thumbnail.</summary>
    public static IEnumerable<(string Path, string Svg)> Thumbs()
    {
        foreach (var c in Categories)
        {
            var bundle = $"AssetBundles/thumb/{c.Name.ToLowerInvariant()}.bytes/";
            yield return (bundle + (c.Type * 100), None());
            for (var i = 0; i < c.Palette.Length; i++)
                yield return (bundle + Id(c, i), Thumb(c, c.Palette[i], i));
        }
    }

    /// <summary>The category tabs' icons: bright when the tab is open ("NailFinger"), soft when not ("NailFingerBG").</summary>
    public static IEnumerable<(string Path, string Svg)> TabIcons()
    {
        foreach (var c in Categories)
        {
            var (main, accent) = c.Palette[0];
            var inner = c.Type <= 4 ? Layer(c, c.Palette[0], 0, DesignW(70), 70) : Piece(c, c.Palette[0], 0);
            var picture = inner[(inner.IndexOf('>') + 1)..inner.LastIndexOf("</svg>", StringComparison.Ordinal)];
            var (w, h) = c.Type <= 4 ? (DesignW(70), 70f) : (PieceSize, PieceSize);
            var scale = 56 / Math.Max(w, h);
            var place = $"<g transform=\"translate({N(35 - w * scale / 2)},{N(35 - h * scale / 2)}) scale({N(scale)})\">\n{picture}</g>\n";
            yield return ($"AssetBundles/thumb/nailfinger.bytes/{c.Name}", Doc(70, 70, place));
            yield return ($"AssetBundles/thumb/nailfingerbg.bytes/{c.Name}", Doc(70, 70, $"<g opacity=\"0.55\">{place}</g>\n"));
            _ = main; _ = accent;
        }
    }

    /// <summary>The design table: each category's "none" row, then its designs.</summary>
    public static string Table()
    {
        var rows = new List<string>();
        foreach (var c in Categories)
        {
            rows.Add(Row(c.Type * 100, c.Name + "_none", c.Type, isNew: false, locked: false));
            for (var i = 0; i < c.Palette.Length; i++)
                rows.Add(Row(Id(c, i), $"{c.Name}_{i + 1}", c.Type, isNew: i == c.Palette.Length - 1, locked: Locked(i)));
        }
        return "[\n" + string.Join(",\n", rows) + "\n]";
    }

    static string Row(int id, string name, int category, bool isNew, bool locked) =>
        $"{{\"ID\": {id}, \"stringID\": \"{name}\", \"typeID\": 0, \"categoryId\": {category}, \"isNew\": {(isNew ? "true" : "false")}, \"isUnlock\": {(locked ? "true" : "false")}}}";

    // The nail body on the big nail: the hand's nail body at four times its size, with a rounded free edge.
    static string BodyPath(float scale)
    {
        float l = (Hand.BodyCx - Hand.BodyW / 2) * scale, r = (Hand.BodyCx + Hand.BodyW / 2) * scale;
        float top = 12 * scale, bottom = (Hand.BodyCy + Hand.BodyH / 2) * scale, cx = Hand.BodyCx * scale;
        return $"M{N(l)},{N(bottom - 18 * scale)} L{N(l)},{N(top + 22 * scale)} C{N(l)},{N(top + 4 * scale)} {N(cx - 16 * scale)},{N(top)} {N(cx)},{N(top)} "
            + $"C{N(cx + 16 * scale)},{N(top)} {N(r)},{N(top + 4 * scale)} {N(r)},{N(top + 22 * scale)} L{N(r)},{N(bottom - 18 * scale)} "
            + $"Q{N(r)},{N(bottom)} {N(cx)},{N(bottom)} Q{N(l)},{N(bottom)} {N(l)},{N(bottom - 18 * scale)} Z";
    }

    static string Layer(Category c, (string Main, string Accent) p, int index, float w, float h)
    {
        var s = w / Hand.NailW;
        var body = BodyPath(s);
        var sb = new StringBuilder();
        var defs = new StringBuilder();
        defs.Append($"<clipPath id=\"nail\"><path d=\"{body}\"/></clipPath>\n");
        switch (c.Type)
        {
            case 2:
                defs.Append(LinearY("g", (0, p.Accent), (0.45f, p.Main), (1, p.Main)));
                sb.Append($"<path d=\"{body}\" fill=\"url(#g)\"/>\n");
                sb.Append($"<path d=\"M{N(14 * s)},{N(80 * s)} L{N(14 * s)},{N(36 * s)}\" stroke=\"#FFFFFF\" stroke-width=\"{N(5 * s)}\" stroke-linecap=\"round\" opacity=\"0.55\"/>\n");
                break;
            case 3:
                // Scattered stars over a clear nail, cut to the nail's outline.
                sb.Append("<g clip-path=\"url(#nail)\">\n");
                var rnd = new Random(c.Type * 31 + index);
                for (var k = 0; k < 14; k++)
                {
                    float x = (8 + (float)rnd.NextDouble() * 56) * s, y = (14 + (float)rnd.NextDouble() * 100) * s, r = (3 + (float)rnd.NextDouble() * 4) * s;
                    sb.Append(Star(x, y, r, k % 3 == 0 ? p.Accent : p.Main, "#00000022"));
                }
                sb.Append("</g>\n");
                break;
            default:
                // A finished look: a two-colour split with a dotted band and a shine.
                defs.Append(LinearY("g", (0, p.Main), (1, p.Main)));
                sb.Append("<g clip-path=\"url(#nail)\">\n");
                sb.Append($"<rect x=\"0\" y=\"0\" width=\"{N(w)}\" height=\"{N(h)}\" fill=\"{p.Main}\"/>\n");
                sb.Append($"<path d=\"M0,{N(40 * s)} Q{N(36 * s)},{N(60 * s)} {N(w)},{N(36 * s)} L{N(w)},0 L0,0 Z\" fill=\"{p.Accent}\"/>\n");
                for (var k = 0; k < 6; k++)
                    sb.Append($"<circle cx=\"{N((10 + k * 10.5f) * s)}\" cy=\"{N(86 * s)}\" r=\"{N(2.6f * s)}\" fill=\"{p.Accent}\"/>\n");
                sb.Append($"<path d=\"M{N(14 * s)},{N(104 * s)} L{N(14 * s)},{N(62 * s)}\" stroke=\"#FFFFFF\" stroke-width=\"{N(4 * s)}\" stroke-linecap=\"round\" opacity=\"0.5\"/>\n");
                sb.Append("</g>\n");
                break;
        }
        return Doc(w, h, sb.ToString(), defs.ToString());
    }

    static string Star(float x, float y, float r, string fill, string stroke)
    {
        var pts = new StringBuilder();
        for (var k = 0; k < 10; k++)
        {
            var a = -Math.PI / 2 + k * Math.PI / 5;
            var rr = k % 2 == 0 ? r : r * 0.45f;
            pts.Append(k == 0 ? "M" : "L").Append(N(x + rr * Math.Cos(a))).Append(',').Append(N(y + rr * Math.Sin(a))).Append(' ');
        }
        return $"<path d=\"{pts}Z\" fill=\"{fill}\" stroke=\"{stroke}\" stroke-width=\"1\"/>\n";
    }

    // Stickers: a heart, a flower, a bow … by place; gems: a cut stone in the palette's colours.
    static string Piece(Category c, (string Main, string Accent) p, int index)
    {
        float z = PieceSize, m = z / 2;
        string body;
        if (c.Type == 6)
        {
            var sides = 5 + index % 4;
            var outer = new StringBuilder();
            for (var k = 0; k < sides; k++)
            {
                var a = -Math.PI / 2 + k * 2 * Math.PI / sides;
                outer.Append(k == 0 ? "M" : "L").Append(N(m + 40 * Math.Cos(a))).Append(',').Append(N(m + 40 * Math.Sin(a))).Append(' ');
            }
            body = $"<path d=\"{outer}Z\" fill=\"url(#g)\" stroke=\"{p.Accent}\" stroke-width=\"4\"/>\n"
                + $"<path d=\"M{N(m - 18)},{N(m - 6)} L{N(m)},{N(m - 22)} L{N(m + 18)},{N(m - 6)} L{N(m)},{N(m + 22)} Z\" fill=\"#FFFFFF\" opacity=\"0.45\"/>\n"
                + $"<circle cx=\"{N(m - 14)}\" cy=\"{N(m - 16)}\" r=\"5\" fill=\"#FFFFFF\"/>\n";
            return Doc(z, z, body, Radial("g", 0.4f, 0.35f, 0.7f, (0, "#FFFFFF"), (0.5f, p.Main), (1, p.Accent)));
        }
        body = (index % 3) switch
        {
            0 => $"<path d=\"M{N(m)},80 C10,52 12,18 {N(m - 20)},18 C{N(m - 8)},18 {N(m)},28 {N(m)},34 C{N(m)},28 {N(m + 8)},18 {N(m + 20)},18 C84,18 86,52 {N(m)},80 Z\" fill=\"{p.Main}\" stroke=\"{p.Accent}\" stroke-width=\"5\"/>\n",
            1 => string.Concat(Enumerable.Range(0, 5).Select(k =>
                    $"<circle cx=\"{N(m + 20 * Math.Cos(k * 2 * Math.PI / 5))}\" cy=\"{N(m + 20 * Math.Sin(k * 2 * Math.PI / 5))}\" r=\"17\" fill=\"{p.Main}\" stroke=\"{p.Accent}\" stroke-width=\"4\"/>\n"))
                + $"<circle cx=\"{N(m)}\" cy=\"{N(m)}\" r=\"12\" fill=\"#FFE066\" stroke=\"{p.Accent}\" stroke-width=\"3\"/>\n",
            _ => $"<path d=\"M{N(m)},{N(m)} L14,24 Q8,{N(m)} 14,72 Z M{N(m)},{N(m)} L82,24 Q88,{N(m)} 82,72 Z\" fill=\"{p.Main}\" stroke=\"{p.Accent}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>\n"
                + $"<circle cx=\"{N(m)}\" cy=\"{N(m)}\" r=\"10\" fill=\"{p.Main}\" stroke=\"{p.Accent}\" stroke-width=\"4\"/>\n",
        };
        return Doc(z, z, body);
    }

    static string Thumb(Category c, (string Main, string Accent) p, int index)
    {
        const float T = 110;
        var inner = c.Type <= 4 ? Layer(c, p, index, DesignW(T), T) : Piece(c, p, index);
        // The design drawn in the middle of a round card.
        var picture = inner[(inner.IndexOf('>') + 1)..inner.LastIndexOf("</svg>", StringComparison.Ordinal)];
        var (w, h) = c.Type <= 4 ? (DesignW(T), T) : (PieceSize, PieceSize);
        var scale = 84 / Math.Max(w, h);
        return Doc(T, T, $"<circle cx=\"55\" cy=\"55\" r=\"52\" fill=\"#FFFFFF\" stroke=\"#F7C5D9\" stroke-width=\"4\"/>\n"
            + $"<g transform=\"translate({N(55 - w * scale / 2)},{N(55 - h * scale / 2)}) scale({N(scale)})\">\n{picture}</g>\n");
    }

    static float DesignW(float h) => h * Hand.NailW / Hand.NailH;

    static string None() => Doc(110, 110,
        "<circle cx=\"55\" cy=\"55\" r=\"52\" fill=\"#FFFFFF\" stroke=\"#F7C5D9\" stroke-width=\"4\"/>\n"
        + "<circle cx=\"55\" cy=\"55\" r=\"28\" fill=\"none\" stroke=\"#E0608F\" stroke-width=\"7\"/>\n"
        + "<path d=\"M35,75 L75,35\" stroke=\"#E0608F\" stroke-width=\"7\" stroke-linecap=\"round\"/>\n");
}
