/*
 * Top-level statements locate the tool folder, read catalog.json into Game records, build every
 * output text in memory, then compare each one with the file on disk. Icon assembles an SVG with
 * help from Motif and Sparkle, while DetailLayout builds JSON that points at that icon, so both
 * depend on the same key and colours. Depending on the --check argument, a differing file is
 * either reported or rewritten. The exit code is 0 on success, 1 when a check finds differences
 * and 2 when the catalogue can't be read.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

// Draws the promotion icons of the maker's games from one template and the palettes of catalog.json,
// and writes each game's detail layout from the same description, so icons and layouts always agree.
//   dotnet run --project tools/MatrixArt               writes everything under content/
//   dotnet run --project tools/MatrixArt -- --check    fails when a file is missing or out of date

var tool = FindTool();
// The output root is two levels above the tool folder, so it doesn't depend on the directory the
// command is started from.
var content = Path.GetFullPath(Path.Combine(tool, "..", "..", "content"));
List<Game> games;
try
{
    using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(tool, "catalog.json")));
    // ToList runs Game.Read for each entry here, while the document is still open and errors are
    // still caught. A lazy sequence would be read only after the document had been disposed.
    games = doc.RootElement.GetProperty("games").EnumerateArray().Select(Game.Read).ToList();
}
catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
{
    Console.Error.WriteLine($"catalog.json: {e.Message}");
    // A separate code from the 1 used for stale files lets a caller tell a bad catalogue from
    // outdated output.
    return 2;
}

// Ordinal sorting makes the order of writes and messages independent of the catalogue's order and
// the machine's culture. The indexer replaces an existing entry, so if two games share a key, the
// later one wins.
var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
// Every text is built before the first write, so a motif name that Motif doesn't know throws while
// the files on disk are still untouched.
foreach (var game in games)
{
    // DetailLayout names this same path, without the extension, as its icon sprite. Changing the
    // folder here means changing it there too.
    files[$"AssetBundles/thumb/matrix_icon.bytes/{game.Key}.svg"] = Icon(game);
    files[$"Matrix/Prefabs/{game.Key}.json"] = DetailLayout(game);
}

var check = args.Contains("--check");
var stale = 0;
foreach (var (path, text) in files)
{
    var full = Path.Combine(content, path);
    // The comparison is exact, line endings included. The generated texts use \n, so a copy
    // converted to \r\n counts as different.
    var same = File.Exists(full) && File.ReadAllText(full) == text;
    // Matching files are skipped in both modes, so a normal run leaves their timestamps alone.
    if (same) continue;
    // Check mode writes nothing and carries on after a mismatch, so one run lists all the outdated
    // files.
    if (check)
    {
        Console.Error.WriteLine($"out of date: content/{path}");
        stale++;
        continue;
    }
    // Creates missing parent folders, which File.WriteAllText doesn't do itself; an existing
    // folder is left as it is.
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllText(full, text);
}
if (check && stale > 0)
{
    Console.Error.WriteLine("Run `dotnet run --project tools/MatrixArt` and commit the result.");
    return 1;
}
return 0;

// Elements are painted in the order they are appended, so the shadow must come first and the
// sequel badge last.
static string Icon(Game g)
{
    var s = new StringBuilder();
    s.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"200\" viewBox=\"0 0 200 200\">\n<defs>\n");
    s.Append($"<linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{g.Top}\"/><stop offset=\"1\" stop-color=\"{g.Bottom}\"/></linearGradient>\n</defs>\n");
    // This shadow ends at y = 14 + 180 = 194 and the body drawn over it at 8 + 180 = 188, which
    // leaves a 6-unit rim showing below.
    s.Append("<rect x=\"10\" y=\"14\" width=\"180\" height=\"180\" rx=\"44\" fill=\"#000\" opacity=\"0.14\"/>\n");
    s.Append("<rect x=\"8\" y=\"8\" width=\"184\" height=\"180\" rx=\"44\" fill=\"url(#g)\"/>\n");
    s.Append("<path d=\"M52,14 H148 Q186,14 186,52 V70 Q100,96 14,70 V52 Q14,14 52,14 Z\" fill=\"#FFFFFF\" opacity=\"0.22\"/>\n");
    s.Append("<circle cx=\"100\" cy=\"102\" r=\"64\" fill=\"#FFFFFF\" opacity=\"0.92\"/>\n");
    // The top gradient colour doubles as the motif's lighter detail.
    s.Append(Motif(g.Motif, g.Accent, g.Top));
    s.Append(Sparkle(40, 40, 10)).Append(Sparkle(164, 156, 8));
    // The badge overlaps the top right corner. Its star reaches 18 units up from the centre (42 -
    // 24), inside the disc's radius of 26.
    if (g.Sequel)
        s.Append("<circle cx=\"160\" cy=\"42\" r=\"26\" fill=\"#FFFFFF\"/>")
         .Append("<path d=\"M160,24 L165.3,35.7 L178,37.2 L168.5,45.8 L171.1,58.4 L160,52 L148.9,58.4 L151.5,45.8 L142,37.2 L154.7,35.7 Z\" fill=\"#FFC43D\"/>\n");
    s.Append("</svg>\n");
    return s.ToString();
}

// Draws a four-pointed star whose curve controls lie at 0.18 of the radius, pulling the sides
// inwards: for (40, 40, 10) the tips are at 30 and 50, the controls at 38.2 and 41.8. The
// invariant culture is needed because a decimal comma would split one coordinate into two.
static string Sparkle(float x, float y, float r) => string.Create(CultureInfo.InvariantCulture,
    $"<path d=\"M{x},{y - r} Q{x + r * 0.18f},{y - r * 0.18f} {x + r},{y} Q{x + r * 0.18f},{y + r * 0.18f} {x},{y + r} Q{x - r * 0.18f},{y + r * 0.18f} {x - r},{y} Q{x - r * 0.18f},{y - r * 0.18f} {x},{y - r} Z\" fill=\"#FFFFFF\" opacity=\"0.9\"/>\n");

// Each motif fits the white disc around (100, 102) in the game's accent colour with a lighter detail.
static string Motif(string motif, string a, string light) => motif switch
{
    "cupcake" =>
        $"<path d=\"M70,108 H130 L122,146 H78 Z\" fill=\"{a}\"/><path d=\"M84,108 L88,146 M100,108 V146 M116,108 L112,146\" stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.6\"/>" +
        $"<path d=\"M64,110 Q62,88 82,84 Q86,64 104,68 Q124,62 128,84 Q142,90 136,110 Z\" fill=\"{light}\"/><circle cx=\"102\" cy=\"62\" r=\"8\" fill=\"{a}\"/>\n",
    "polish" =>
        $"<rect x=\"88\" y=\"52\" width=\"24\" height=\"38\" rx=\"5\" fill=\"#5A4A5E\"/><rect x=\"72\" y=\"88\" width=\"56\" height=\"62\" rx=\"16\" fill=\"{a}\"/>" +
        $"<rect x=\"80\" y=\"96\" width=\"10\" height=\"40\" rx=\"5\" fill=\"#FFFFFF\" opacity=\"0.5\"/>\n",
    "paw" =>
        $"<ellipse cx=\"100\" cy=\"118\" rx=\"26\" ry=\"22\" fill=\"{a}\"/><ellipse cx=\"72\" cy=\"92\" rx=\"10\" ry=\"13\" fill=\"{a}\"/><ellipse cx=\"90\" cy=\"76\" rx=\"10\" ry=\"13\" fill=\"{a}\"/>" +
        $"<ellipse cx=\"110\" cy=\"76\" rx=\"10\" ry=\"13\" fill=\"{a}\"/><ellipse cx=\"128\" cy=\"92\" rx=\"10\" ry=\"13\" fill=\"{a}\"/>\n",
    "scissors" =>
        $"<path d=\"M80,60 L116,118 M120,60 L84,118\" stroke=\"#8A8FA0\" stroke-width=\"9\" stroke-linecap=\"round\"/>" +
        $"<circle cx=\"80\" cy=\"130\" r=\"15\" fill=\"none\" stroke=\"{a}\" stroke-width=\"8\"/><circle cx=\"120\" cy=\"130\" r=\"15\" fill=\"none\" stroke=\"{a}\" stroke-width=\"8\"/><circle cx=\"100\" cy=\"89\" r=\"5\" fill=\"#5A4A5E\"/>\n",
    "ring" =>
        $"<circle cx=\"100\" cy=\"118\" r=\"28\" fill=\"none\" stroke=\"#FFC43D\" stroke-width=\"10\"/><path d=\"M84,80 L92,66 H108 L116,80 L100,96 Z\" fill=\"{light}\" stroke=\"{a}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>\n",
    "dress" =>
        $"<path d=\"M88,54 H112 L110,78 L136,148 H64 L90,78 Z\" fill=\"{a}\"/><path d=\"M90,78 H110\" stroke=\"#FFFFFF\" stroke-width=\"5\" opacity=\"0.7\"/>" +
        $"<path d=\"M76,140 Q100,126 124,140\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" opacity=\"0.6\"/>\n",
    "lipstick" =>
        $"<rect x=\"80\" y=\"110\" width=\"40\" height=\"40\" rx=\"6\" fill=\"#5A4A5E\"/><rect x=\"84\" y=\"92\" width=\"32\" height=\"22\" fill=\"#FFC43D\"/><path d=\"M88,92 V68 L112,56 V92 Z\" fill=\"{a}\"/>\n",
    "icecream" =>
        $"<path d=\"M78,100 L100,152 L122,100 Z\" fill=\"#E9B36B\"/><path d=\"M86,112 L114,112 M90,124 L110,124\" stroke=\"#C98B3E\" stroke-width=\"3\"/>" +
        $"<circle cx=\"100\" cy=\"88\" r=\"26\" fill=\"{light}\"/><circle cx=\"100\" cy=\"70\" r=\"16\" fill=\"{a}\"/><circle cx=\"110\" cy=\"56\" r=\"5\" fill=\"#E0303F\"/>\n",
    "crown" =>
        $"<path d=\"M62,136 L66,76 L86,100 L100,64 L114,100 L134,76 L138,136 Z\" fill=\"#FFC43D\" stroke=\"{a}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        $"<circle cx=\"100\" cy=\"118\" r=\"8\" fill=\"{a}\"/><circle cx=\"78\" cy=\"120\" r=\"5\" fill=\"{light}\"/><circle cx=\"122\" cy=\"120\" r=\"5\" fill=\"{light}\"/>\n",
    "flower" =>
        $"<path d=\"M100,150 V112\" stroke=\"#3C9A5E\" stroke-width=\"7\"/><path d=\"M100,136 Q80,126 78,112 Q94,114 100,130\" fill=\"#3C9A5E\"/>" +
        $"<circle cx=\"100\" cy=\"66\" r=\"16\" fill=\"{a}\"/><circle cx=\"122\" cy=\"82\" r=\"16\" fill=\"{a}\"/><circle cx=\"114\" cy=\"106\" r=\"16\" fill=\"{a}\"/>" +
        $"<circle cx=\"86\" cy=\"106\" r=\"16\" fill=\"{a}\"/><circle cx=\"78\" cy=\"82\" r=\"16\" fill=\"{a}\"/><circle cx=\"100\" cy=\"88\" r=\"13\" fill=\"#FFC43D\"/>\n",
    _ => throw new InvalidOperationException($"unknown motif '{motif}'"),
};

// The shared detail view with the game's own poster: its colour behind its big icon.
static string DetailLayout(Game g) =>
    "{ \"layout\": \"Matrix/Prefabs/DetailView\", \"name\": \"" + g.Key + "\",\n" +
    "  \"children\": [\n" +
    "    { \"name\": \"Poster\", \"anchorMin\": [0.5, 1], \"anchorMax\": [0.5, 1], \"pivot\": [0.5, 1], \"pos\": [0, -84], \"size\": [540, 330],\n" +
    "      \"components\": [{\"type\": \"Image\", \"sprite\": \"Matrix/Art/poster_bg\", \"color\": \"" + g.Top + "\", \"raycastTarget\": false}],\n" +
    "      \"children\": [\n" +
    "        { \"name\": \"Icon\", \"size\": [250, 250],\n" +
    "          \"components\": [{\"type\": \"Image\", \"sprite\": \"AssetBundles/thumb/matrix_icon.bytes/" + g.Key + "\", \"raycastTarget\": false}]\n" +
    "        }\n" +
    "      ]\n" +
    "    }\n" +
    "  ]\n" +
    "}\n";

// Climbs from the folder of the running program towards the root, so it works from a build output
// folder at any depth inside the repository.
static string FindTool()
{
    // Parent is null at the root, which ends the loop and leads to the exception below.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "tools", "MatrixArt");
        // Requiring catalog.json means a folder that merely has the right name isn't accepted.
        if (File.Exists(Path.Combine(candidate, "catalog.json"))) return candidate;
    }
    throw new DirectoryNotFoundException("tools/MatrixArt not found above the program.");
}

/// <summary>
/// Key becomes both file names and the layout's name. The colours are pasted unchanged into the
/// SVG, and Top into the JSON as well, so they must be valid in each.
/// </summary>
sealed record Game(string Key, string Top, string Bottom, string Accent, string Motif, bool Sequel)
{
    /// <summary>
    /// A missing required property throws KeyNotFoundException and a wrong type
    /// InvalidOperationException, both caught where the catalogue is loaded. Only "sequel" may be
    /// left out, and it then counts as false.
    /// </summary>
    public static Game Read(JsonElement e) => new(
        e.GetProperty("key").GetString()!, e.GetProperty("top").GetString()!, e.GetProperty("bottom").GetString()!,
        e.GetProperty("accent").GetString()!, e.GetProperty("motif").GetString()!,
        e.TryGetProperty("sequel", out var s) && s.GetBoolean());
}
