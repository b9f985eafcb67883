using System.Globalization;
using System.Text;

namespace Makeover.Tools.DressArt;

/// <summary>
/// The item thumbnails: the garment's own pieces, as worn, scaled onto a soft round backdrop of its
/// category's colour. Square 256 × 256, readable at 120 px; no text.
/// </summary>
internal static class Icons
{
    const double Size = 256;
    const double Fit = 184;

    static readonly Dictionary<int, string> Backdrops = new()
    {
        [2] = "#EFE6FA",
        [3] = "#FFFFFF",
        [4] = "#FDE7EE",
        [5] = "#E3F0FB",
        [6] = "#FDEDE3",
        [7] = "#E2F5EE",
        [8] = "#FBF4DC",
        [9] = "#F1E6F7",
        [10] = "#E0F3F4",
    };

    static string N(double v) => Math.Round(v, 3).ToString("0.###", CultureInfo.InvariantCulture);

    static string Backdrop(int category)
    {
        var fill = Backdrops.GetValueOrDefault(category, "#F4F0F8");
        return $"<circle cx=\"128\" cy=\"128\" r=\"122\" fill=\"{fill}\"/>\n<circle cx=\"128\" cy=\"128\" r=\"116\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"5\" opacity=\"0.8\"/>\n";
    }

    /// <summary>The thumbnail of a garment from its pieces, drawn in the body's slot order (back first).</summary>
    public static string Item(int category, IEnumerable<Piece> pieces, Func<string, int> drawOrder, bool withHead)
    {
        var shown = pieces.Where(p => p.InIcon).OrderBy(p => p.Slot == "icon" ? 100 : drawOrder(p.Slot)).ToList();
        var box = new Bounds();
        foreach (var p in shown)
        {
            var b = p.Art.Bounds;
            if (p.FlipX) { box.Add(-b.MaxX, b.MinY); box.Add(-b.MinX, b.MaxY); }
            else box.Add(b);
        }
        if (withHead) { box.Add(-75, 1000); box.Add(75, 1205); }
        var (cx, cy) = ((box.MinX + box.MaxX) / 2, (box.MinY + box.MaxY) / 2);
        var scale = Fit / Math.Max(box.MaxX - box.MinX, box.MaxY - box.MinY);

        var defs = new StringBuilder();
        var seen = new HashSet<Art>();
        var body = new StringBuilder();
        body.Append("<g transform=\"translate(").Append(N(128 - cx * scale)).Append(' ').Append(N(128 + cy * scale)).Append(") scale(").Append(N(scale)).Append(")\">\n");
        var headDrawn = !withHead;
        foreach (var p in shown)
        {
            if (!headDrawn && p.Slot != "TF_B")
            {
                body.Append(Head());
                headDrawn = true;
            }
            if (seen.Add(p.Art)) defs.Append(p.Art.Defs);
            if (p.FlipX) body.Append("<g transform=\"scale(-1,1)\">\n").Append(p.Art.Body).Append("</g>\n");
            else body.Append(p.Art.Body);
        }
        if (!headDrawn) body.Append(Head());
        body.Append("</g>\n");
        return Document(Backdrop(category), defs.ToString(), body.ToString());
    }

    // A soft face under a hairstyle, so the thumbnail reads as hair.
    static string Head()
    {
        var art = new Art("head");
        art.Fill(PathB.Closed(new P(0, 1200), new P(-70, 1150), new P(-70, 1075), new P(-40, 1018), new P(0, 1006), new P(40, 1018), new P(70, 1075), new P(70, 1150)), "#FFE6D9", "#E2A48E", 2.2);
        art.Fill(PathB.Ellipse(-32, 1078, 9, 11), "#6B4A3A");
        art.Fill(PathB.Ellipse(32, 1078, 9, 11), "#6B4A3A");
        art.Fill(PathB.Ellipse(-47, 1052, 12, 7), "#FF9FB2", opacity: 0.5);
        art.Fill(PathB.Ellipse(47, 1052, 12, 7), "#FF9FB2", opacity: 0.5);
        art.Line(new PathB().M(-8, 1036).Q(0, 1030, 8, 1036), "#D95C77", 3);
        return art.Body;
    }

    /// <summary>The thumbnail of a none item: the backdrop with a soft "nothing" mark.</summary>
    public static string None(int category) =>
        Document(Backdrop(category), "",
            "<circle cx=\"128\" cy=\"128\" r=\"58\" fill=\"none\" stroke=\"#C9BCD6\" stroke-width=\"14\"/>\n<path d=\"M87,169 L169,87\" stroke=\"#C9BCD6\" stroke-width=\"14\" stroke-linecap=\"round\"/>\n");

    /// <summary>
    /// A hair colour's thumbnail: drawn in white and greys, as the dress-up panel tints the picture with
    /// the colour itself, so one picture serves every colour.
    /// </summary>
    public static string HairColour() =>
        Document("<circle cx=\"128\" cy=\"128\" r=\"122\" fill=\"#FFFFFF\"/>\n", "",
            "<path d=\"M96,40 C150,44 190,86 184,140 C178,188 140,214 104,222 C136,196 150,170 146,140 C142,106 118,80 96,40 Z\" fill=\"#D8D8D8\"/>\n" +
            "<path d=\"M70,56 C122,64 150,104 146,148 C142,184 116,208 82,220 C104,192 112,170 108,146 C104,112 88,86 70,56 Z\" fill=\"#BDBDBD\"/>\n" +
            "<path d=\"M118,70 C150,86 166,112 164,140\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"9\" stroke-linecap=\"round\" opacity=\"0.8\"/>\n" +
            "<circle cx=\"128\" cy=\"128\" r=\"116\" fill=\"none\" stroke=\"#E6E6E6\" stroke-width=\"5\"/>\n");

    static string Document(string backdrop, string defs, string body)
    {
        var sb = new StringBuilder();
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 256 256\" width=\"256\" height=\"256\">\n");
        if (defs.Length > 0) sb.Append("<defs>\n").Append(defs).Append("</defs>\n");
        sb.Append(backdrop).Append(body).Append("</svg>\n");
        return sb.ToString();
    }
}
