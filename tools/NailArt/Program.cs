using System.Text;
using Makeover.Tools.MakeupArt;
using Makeover.Tools.NailArt;

// Draws the hand spa's art (the hand with the places of its nails, the nail layers with their readable
// copies, the nail shapes, the tools, the hand markers and the screen's pieces) and writes the hand
// layouts from the same finger geometry, so the drawing and the nail layers always line up.
//   dotnet run --project tools/NailArt              writes everything under content/
//   dotnet run --project tools/NailArt -- --check   fails when a file is missing or out of date

var tool = FindTool();
var content = Path.GetFullPath(Path.Combine(tool, "..", "..", "content"));
var check = args.Contains("--check");
var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
void Text(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);

const string Art = "NailsSpa/Art/";
const string Common = "AssetBundles/thumb/handspacommon.bytes/";
Text(Art + "hand.svg", Hand.Drawing());
foreach (var (name, svg) in Hand.Layers())
{
    Text(Art + "Nails/" + name + ".svg", svg);
    files[Art + "Nails/" + name + ".png"] = Raster.ReadableCopy(svg);
}
foreach (var (id, svg) in Hand.Shapes()) Text(Common + id + ".svg", svg);
foreach (var (name, svg) in UiArt.Markers()) Text(Common + name + ".svg", svg);
foreach (var (name, svg) in UiArt.Common()) Text(Common + name + ".svg", svg);
foreach (var (name, svg) in UiArt.Screen()) Text(Common + name + ".svg", svg);
foreach (var (name, svg) in ToolArt.Icons()) Text("AssetBundles/thumb/handspaitem.bytes/" + name + ".svg", svg);
foreach (var (name, svg) in ToolArt.Shadows()) Text("AssetBundles/thumb/handspaitemshadow.bytes/" + name + ".svg", svg);
foreach (var (name, svg) in SelectArt.Pieces()) Text(Common + name + ".svg", svg);
foreach (var (name, svg) in SelectArt.FingerPieces()) Text(Common + name + ".svg", svg);
foreach (var (path, svg) in DesignArt.TabIcons()) Text(path + ".svg", svg);
foreach (var (path, svg, readable) in DesignArt.Big())
{
    Text(path + ".svg", svg);
    if (readable) files[path + ".png"] = Raster.ReadableCopy(svg);
}
foreach (var (path, svg) in DesignArt.Thumbs()) Text(path + ".svg", svg);
Text("NailsSpa/Tables/deploy_nail.txt", DesignArt.Table());
Text("NailsSpa/Item/NailSelectHand.json", SelectArt.HandLayout(Art + "hand", Common + "2", Common + "22", Common + "nailtip"));
Text("NailsSpa/Item/Hand.json", Hand.CleanHandLayout(Art + "hand", Art + "Nails/", Common + "Arrow"));
Text("NailsSpa/Item/NailShapeHand.json", Hand.ShapeHandLayout(Art + "hand", Common + "2"));

var stale = 0;
foreach (var (relative, bytes) in files)
{
    var target = Path.Combine(content, relative);
    var current = File.Exists(target) ? File.ReadAllBytes(target) : null;
    if (current != null && current.AsSpan().SequenceEqual(bytes)) continue;
    stale++;
    if (check)
    {
        Console.Error.WriteLine($"content/{relative} is {(current == null ? "missing" : "out of date")}; run: dotnet run --project tools/NailArt");
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, bytes);
}
if (check) return stale == 0 ? 0 : 1;
Console.WriteLine($"{files.Count} files, {stale} written.");
return 0;

static string FindTool()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "NailArt.csproj"))) return dir.FullName;
            var candidate = Path.Combine(dir.FullName, "tools", "NailArt");
            if (File.Exists(Path.Combine(candidate, "NailArt.csproj"))) return candidate;
        }
    throw new DirectoryNotFoundException("Cannot find tools/NailArt.");
}
