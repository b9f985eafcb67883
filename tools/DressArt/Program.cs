/*
 * Builds the whole output in memory as a map from content-relative path to bytes, and touches the
 * disk only once that map is complete. The tables load first, then the dress loop and the makeup
 * loop fill `files` through `Text` while the dress loop collects `problems`. Any problem ends the
 * run before anything is written. The last passes compare the map with content/, first for files
 * that differ, then for files the map lacks. Input that fails to load exits with 2, problems or a
 * failed check with 1.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Makeover.Tools.DressArt;

// Draws the plot dress-up's item art from templates and the palettes of catalog.json: every dress item's
// skeleton (its attachments "{id}_{slot}" for the slots the dress table lists) and thumbnail, and every
// makeup item's face piece for the skeletal heroine (colours and styles from the makeup studio's catalog).
//   dotnet run --project tools/DressArt               writes everything under content/
//   dotnet run --project tools/DressArt -- --check    fails when a file is missing or out of date

var tool = FindTool();
var repo = Path.GetFullPath(Path.Combine(tool, "..", ".."));
var content = Path.Combine(repo, "content");
var check = args.Contains("--check");

Catalog catalog;
List<Tables.DressItem> items;
Dictionary<int, string> bundles;
List<FaceMakeup.Item> makeup;
Dictionary<string, int> slotOrder;
try
{
    catalog = Catalog.Load(Path.Combine(tool, "catalog.json"));
    items = Tables.DressItems(Path.Combine(content, "PlotDressUp/Tables/type_dressup.txt"));
    bundles = Tables.ThumbnailBundles(Path.Combine(content, "PlotDressUp/Tables/filepathdress.txt"));
    makeup = Tables.MakeupItems(Path.Combine(content, "MakeUp/Tables/Configs/type_makeup.txt"), Path.Combine(repo, "tools/MakeupArt/catalog.json"));
    slotOrder = Tables.SlotOrder(Path.Combine(content, "PlotDressUp/Spine/Body/body.json"));
}
catch (Exception e) when (e is IOException or JsonException or InvalidDataException or KeyNotFoundException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

var looks = catalog.Items.ToDictionary(i => i.Id);
// Keys use forward slashes and ordinal order, so reports come out in the same order under any
// culture and the clean-up pass can look paths up directly.
var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
var problems = new List<string>();
void Text(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);
// A slot the body skeleton does not list gets 99 instead of throwing.
int Order(string slot) => slotOrder.GetValueOrDefault(slot, 99);

foreach (var item in items)
{
    var id = item.Id;
    var category = item.Category;
    var bundle = bundles.TryGetValue(category, out var b) ? b.ToLowerInvariant() : null;
    if (bundle == null) { problems.Add($"Item {id}: category {category} has no thumbnail bundle in filepathdress."); continue; }
    var thumb = $"AssetBundles/thumb/{bundle}.bytes/{id.ToString(CultureInfo.InvariantCulture)}.svg";

    // Handled before the catalog lookup, so these items need no entry in catalog.json and get no
    // skeleton. With no slots, id 300 gets the none icon and id 3001 the hair colour one.
    if (category == 3)
    {
        Text(thumb, item.Slots.Count == 0 && id < 1000 ? Icons.None(category) : Icons.HairColour());
        continue;
    }
    if (item.Slots.Count == 0)
    {
        // The none items of the categories that may be empty dress nothing: a thumbnail only.
        Text(thumb, Icons.None(category));
        continue;
    }
    if (!looks.TryGetValue(id, out var look)) { problems.Add($"Item {id} has no entry in catalog.json."); continue; }

    // A category without a template yields no pieces; since the item has at least one slot here,
    // the check below then reports all its slots as missing.
    var pieces = (category switch
    {
        2 => Hair.Style(id, look, item.Slots),
        4 => Garments.Top(id, look, item.Slots),
        5 => Garments.Bottom(id, look),
        6 => Garments.OnePiece(id, look, item.Slots),
        7 => Feet.Shoes(id, look),
        8 => Feet.Socks(id, look),
        9 => Accessories.Accessory(id, look, item.Slots),
        10 => Accessories.Bag(id, look),
        _ => [],
    }).ToList();

    // Pieces in the pseudo-slot "icon" stay out of the skeleton and the slot checks but still
    // reach the thumbnail through `pieces`.
    var attachments = pieces.Where(p => p.Slot != "icon").ToList();
    // With slots a and b listed and b and c drawn, a is missing and c is extra. Both are only
    // recorded, so one run reports the problems of every item.
    var missing = item.Slots.Except(attachments.Select(p => p.Slot)).ToList();
    var extra = attachments.Select(p => p.Slot).Except(item.Slots).ToList();
    if (missing.Count > 0) problems.Add($"Item {id}: the template draws nothing for {string.Join(", ", missing)}.");
    if (extra.Count > 0) problems.Add($"Item {id}: the template draws {string.Join(", ", extra)}, which the dress table does not list.");

    var folder = $"PlotDressUp/Spine/Items/{id.ToString(CultureInfo.InvariantCulture)}/";
    // Pieces may share an ArtName: the picture is written once, from the first of them, while the
    // skeleton below still gets every piece.
    foreach (var piece in attachments.Where(p => item.Slots.Contains(p.Slot)).DistinctBy(p => p.ArtName))
        Text(folder + piece.ArtName + ".svg", piece.Art.ToSvg());
    Text(folder + "skeleton_SkeletonData.json", SkeletonJson(id, attachments.Where(p => item.Slots.Contains(p.Slot))));
    Text(thumb, Icons.Item(category, pieces, Order, withHead: category == 2));
}

foreach (var m in makeup)
{
    var folder = $"PlotDressUp/Spine/Items/{m.Id.ToString(CultureInfo.InvariantCulture)}/";
    var name = $"{m.Id.ToString(CultureInfo.InvariantCulture)}_{m.Slot}";
    Text(folder + name + ".svg", FaceMakeup.Draw(m).ToSvg());
    // The skeleton uses only the slot, art name and flip of a piece, so an empty picture is enough
    // here.
    Text(folder + "skeleton_SkeletonData.json", SkeletonJson(m.Id, [new Piece(m.Slot, name, new Art(""))]));
}

if (problems.Count > 0)
{
    foreach (var p in problems) Console.Error.WriteLine(p);
    return 1;
}

// Counts both kinds of difference: files to write and files to remove.
var stale = 0;
foreach (var (relative, bytes) in files)
{
    var target = Path.Combine(content, relative);
    var current = File.Exists(target) ? File.ReadAllBytes(target) : null;
    if (current != null && current.AsSpan().SequenceEqual(bytes)) continue;
    stale++;
    if (check)
    {
        Console.Error.WriteLine($"content/{relative} is {(current == null ? "missing" : "out of date")}; run: dotnet run --project tools/DressArt");
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, bytes);
}
// Files of an older catalog that nothing generates any more: the item folders and the dress thumbnail bundles are this tool's alone.
var owned = new[] { Path.Combine(content, "PlotDressUp/Spine/Items") }
    .Concat(bundles.Values.Select(b => Path.Combine(content, "AssetBundles/thumb", b.ToLowerInvariant() + ".bytes")))
    .Where(Directory.Exists);
// Whatever lies in these folders without a key in `files` is deleted, hand-placed files included.
// The list is completed before the first deletion.
foreach (var file in owned.SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories)).ToList())
{
    var relative = Path.GetRelativePath(content, file).Replace('\\', '/');
    if (files.ContainsKey(relative)) continue;
    stale++;
    if (check) Console.Error.WriteLine($"content/{relative} is no longer generated; run: dotnet run --project tools/DressArt");
    else File.Delete(file);
}
if (check) return stale == 0 ? 0 : 1;
Console.WriteLine($"{items.Count} dress items, {makeup.Count} makeup items: {files.Count} files, {stale} written.");
return 0;

// An item skeleton on the heroine's bones and slots whose default skin holds the item's attachments.
static string SkeletonJson(int id, IEnumerable<Piece> pieces)
{
    var skin = new JsonObject();
    // The attachment key is always id and slot, while "path" names the art, which lets several
    // slots show one picture, flipped or not. Two pieces in one slot share a key, so the later one
    // wins.
    foreach (var slotGroup in pieces.GroupBy(p => p.Slot))
    {
        var slot = new JsonObject();
        foreach (var p in slotGroup)
        {
            var attachment = new JsonObject { ["path"] = p.ArtName, ["frame"] = "svg" };
            if (p.FlipX) attachment["flipX"] = true;
            slot[$"{id.ToString(CultureInfo.InvariantCulture)}_{p.Slot}"] = attachment;
        }
        skin[slotGroup.Key] = slot;
    }
    var root = new JsonObject
    {
        ["base"] = "PlotDressUp/Spine/Body/body",
        ["skins"] = new JsonObject { ["default"] = skin },
    };
    return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
}

static string FindTool()
{
    // Climbs from the working directory first, then from the program's own folder. The project
    // file is required beside catalog.json because other tools have a catalog too: started in
    // tools/MakeupArt, the climb passes that catalog and stops at the repository root, where
    // tools/DressArt matches.
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "catalog.json")) && File.Exists(Path.Combine(dir.FullName, "DressArt.csproj"))) return dir.FullName;
            var candidate = Path.Combine(dir.FullName, "tools", "DressArt");
            if (File.Exists(Path.Combine(candidate, "catalog.json"))) return candidate;
        }
    throw new DirectoryNotFoundException("Cannot find tools/DressArt/catalog.json.");
}
