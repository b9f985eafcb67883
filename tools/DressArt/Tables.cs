using System.Text.Json;
using System.Text.RegularExpressions;

namespace Makeover.Tools.DressArt;

/// <summary>Reads what the art must fit from the game's own tables: the items, their slots and bundles, the body's slot order.</summary>
internal static partial class Tables
{
    /// <summary>A dress item as the dress table gives it.</summary>
    public sealed record DressItem(int Id, int Category, IReadOnlyList<string> Slots);

    // A table is one JSON object a line between a first and a last line that are never read.
    static IEnumerable<JsonElement> Rows(string path)
    {
        var lines = File.ReadAllText(path).Split('\n');
        for (var i = 1; i < lines.Length - 1; i++)
        {
            var line = lines[i].Trim().TrimEnd(',');
            if (line.Length == 0) continue;
            using var doc = JsonDocument.Parse(line);
            yield return doc.RootElement.Clone();
        }
    }

    public static List<DressItem> DressItems(string path) =>
        Rows(path).Select(r => new DressItem(
            r.GetProperty("ID").GetInt32(),
            r.GetProperty("BigEquipTypeID").GetInt32(),
            r.TryGetProperty("Match", out var m) && m.TryGetProperty("slotsId", out var s) ? s.EnumerateArray().Select(x => x.GetString()!).ToList() : [])).ToList();

    public static Dictionary<int, string> ThumbnailBundles(string path) =>
        Rows(path).ToDictionary(r => r.GetProperty("typeID").GetInt32(), r => r.GetProperty("picName").GetString()!);

    /// <summary>The makeup items of the makeup table with their looks from the makeup studio's catalog.</summary>
    public static List<FaceMakeup.Item> MakeupItems(string tablePath, string catalogPath)
    {
        var text = CommentLine().Replace(File.ReadAllText(catalogPath), "");
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
        var looks = new Dictionary<int, (string Template, string Style, List<string> Colors, bool Plain)>();
        foreach (var category in doc.RootElement.GetProperty("categories").EnumerateArray())
        {
            var template = category.GetProperty("template").GetString()!;
            var first = true;
            foreach (var item in category.GetProperty("items").EnumerateArray())
            {
                looks[item.GetProperty("id").GetInt32()] = (template, item.GetProperty("style").GetString()!,
                    item.GetProperty("colors").EnumerateArray().Select(c => c.GetString()!).ToList(), first);
                first = false;
            }
        }
        var result = new List<FaceMakeup.Item>();
        foreach (var row in Rows(tablePath))
        {
            var id = row.GetProperty("ID").GetInt32();
            var slot = row.GetProperty("slotsID").GetString();
            if (string.IsNullOrEmpty(slot)) continue;
            if (!looks.TryGetValue(id, out var look)) throw new InvalidDataException($"Makeup item {id} is in the makeup table but not in {catalogPath}.");
            result.Add(new FaceMakeup.Item(id, slot, look.Template, look.Style, look.Colors, look.Plain));
        }
        return result;
    }

    /// <summary>The draw-order index of every slot of the heroine's skeleton.</summary>
    public static Dictionary<string, int> SlotOrder(string bodyPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(bodyPath), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        return doc.RootElement.GetProperty("slots").EnumerateArray().Select((s, i) => (s.GetProperty("name").GetString()!, i)).ToDictionary(x => x.Item1, x => x.i);
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();
}
