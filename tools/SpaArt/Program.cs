using System.Text;
using Makeover.Tools.MakeupArt;
using Makeover.Tools.SpaArt;

// Draws the face spa's art: the spa girl, every overlay of her face (with the readable copies the coverage
// masks paint on), the thirteen tools with their held pictures and shadows, the fruit mask window, the
// tool bar and the effects.
//   dotnet run --project tools/SpaArt               writes everything under content/
//   dotnet run --project tools/SpaArt -- --check    fails when a file is missing or out of date

var content = FindContent();
var check = args.Contains("--check");
var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
void Text(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);

Text("Spa/Art/face.svg", FaceArt.Face());
foreach (var (kind, svg) in FaceArt.Overlays())
{
    Text($"Spa/Art/Overlays/{kind}.svg", svg);
    files[$"Spa/Art/Overlays/{kind}.png"] = Raster.ReadableCopy(svg);
}
foreach (var tool in ToolArt.Tools())
{
    Text($"AssetBundles/thumb/spathumb.bytes/{tool.Name}.svg", tool.Icon);
    Text($"AssetBundles/thumb/spathumb.bytes/{tool.Name}_hold.svg", tool.Held);
    Text($"AssetBundles/thumb/spashadow.bytes/{tool.Name}.svg", ToolArt.Shadow(tool.Icon));
    if (tool.Raised is { } raised) Text($"AssetBundles/thumb/spacommonui.bytes/{tool.Name}.svg", raised);
}
foreach (var (name, svg) in FruitArt.Pictures()) Text($"AssetBundles/thumb/spacommonui.bytes/{name}.svg", svg);
foreach (var (name, svg) in UiArt.Pictures()) Text($"Spa/Art/UI/{name}.svg", svg);
foreach (var (name, svg) in UiArt.Effects()) Text($"Spa/Art/Effects/{name}.svg", svg);

var stale = 0;
foreach (var (relative, bytes) in files)
{
    var target = Path.Combine(content, relative);
    var current = File.Exists(target) ? File.ReadAllBytes(target) : null;
    if (current != null && current.AsSpan().SequenceEqual(bytes)) continue;
    if (check)
    {
        Console.Error.WriteLine($"content/{relative} is {(current == null ? "missing" : "out of date")}; run: dotnet run --project tools/SpaArt");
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

static string FindContent()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tools", "SpaArt", "SpaArt.csproj"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("Cannot find tools/SpaArt/SpaArt.csproj.");
}
