using System.Globalization;
using System.Text;
using System.Text.Json;
using Makeover.Tools.MakeupArt;
using SkiaSharp;

// Draws the makeup studio's art from templates and the palettes of catalog.json, and writes the makeup
// tables and the face layout from the same description, so art, tables and placement always agree.
//   dotnet run --project tools/MakeupArt                     writes everything under content/
//   dotnet run --project tools/MakeupArt -- --check          fails when a file is missing or out of date
//   dotnet run --project tools/MakeupArt -- --preview F.png ID...   the face wearing some items, for a look

var tool = FindTool();
var content = Path.GetFullPath(Path.Combine(tool, "..", "..", "content"));
Catalog catalog;
try { catalog = Catalog.Load(Path.Combine(tool, "catalog.json")); }
catch (Exception e) when (e is IOException or JsonException or InvalidDataException)
{
    Console.Error.WriteLine($"catalog.json: {e.Message}");
    return 2;
}

if (args.Length >= 2 && args[0] == "--preview")
{
    using var face = Raster.Render(FaceArt.Draw());
    using var canvas = new SKCanvas(face);
    foreach (var arg in args.Skip(2))
    {
        var id = int.Parse(arg, CultureInfo.InvariantCulture);
        var category = catalog.Categories.First(c => c.Items.Any(i => i.Id == id));
        using var piece = Raster.Render(PieceArt.Draw(category.Template, category.Items.First(i => i.Id == id)));
        using var image = SKImage.FromBitmap(piece);
        var (x, y, _, _) = PieceArt.Box(category.Template);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
    }
    canvas.Flush();
    File.WriteAllBytes(args[1], Raster.Png(face));
    return 0;
}

var check = args.Contains("--check");
var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
void Text(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);

Text("MakeUp/Art/Role/face.svg", FaceArt.Draw());
foreach (var category in catalog.Categories)
{
    var rubbed = RubbedFolder(category.Template);
    var atlas = "AssetBundles/thumb/" + category.Name.ToLowerInvariant() + ".bytes/";
    foreach (var item in category.Items)
    {
        var piece = PieceArt.Draw(category.Template, item);
        var id = item.Id.ToString(CultureInfo.InvariantCulture);
        // Every item's piece is in its own item bundle; rubbed-on pieces also by path, with a readable copy.
        Text($"AssetBundles/item/{id}.bytes/{id}.svg", piece);
        if (rubbed != null)
        {
            Text($"MakeUp/MakeUpMask/{rubbed}/img/{id}.svg", piece);
            files[$"MakeUp/MakeUpMask/{rubbed}/img/{id}.png"] = Raster.ReadableCopy(piece);
        }
        // A remove item's cell shows no icon.
        if (item != category.RemoveItem) Text(atlas + id + ".svg", IconArt.Item(category.Template, item));
    }
    Text($"AssetBundles/thumb/makeupicon.bytes/{category.Name}.svg", IconArt.Tab(category.Template, selected: true));
    Text($"AssetBundles/thumb/makeupiconbg.bytes/{category.Name}.svg", IconArt.Tab(category.Template, selected: false));
}
foreach (var (name, svg) in UiArt.CommonAtlas()) Text($"AssetBundles/thumb/makeupcommonui.bytes/{name}.svg", svg);
Text("MakeUp/Tables/Configs/type_makeup.txt", Tables.MakeupTable(catalog));
Text("MakeUp/Tables/Configs/filepath.txt", Tables.CategoryTable(catalog));
Text("MakeUp/Prefabs/Role/Role.json", Tables.RoleLayout(catalog));

var stale = 0;
foreach (var (relative, bytes) in files)
{
    var target = Path.Combine(content, relative);
    var current = File.Exists(target) ? File.ReadAllBytes(target) : null;
    if (current != null && current.AsSpan().SequenceEqual(bytes)) continue;
    if (check)
    {
        Console.Error.WriteLine($"content/{relative} is {(current == null ? "missing" : "out of date")}; run: dotnet run --project tools/MakeupArt");
        stale++;
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, bytes);
    stale++;
}
if (check) return stale == 0 ? 0 : 1;
Console.WriteLine($"{files.Count} files, {stale} written.");
return 0;

static string? RubbedFolder(string template) => template switch
{
    "shadow" => "4_eyeshadow",
    "liner" => "5_eyeliner",
    "lips" => "7_lips",
    _ => null,
};

static string FindTool()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "catalog.json")) && File.Exists(Path.Combine(dir.FullName, "MakeupArt.csproj"))) return dir.FullName;
            var candidate = Path.Combine(dir.FullName, "tools", "MakeupArt");
            if (File.Exists(Path.Combine(candidate, "catalog.json"))) return candidate;
        }
    throw new DirectoryNotFoundException("Cannot find tools/MakeupArt/catalog.json.");
}
