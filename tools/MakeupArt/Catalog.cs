using System.Text.Json;

namespace Makeover.Tools.MakeupArt;

/// <summary>The committed description of the studio's makeup (catalog.json).</summary>
internal sealed record Catalog(List<CategoryEntry> Categories)
{
    public static Catalog Load(string path)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        };
        var catalog = JsonSerializer.Deserialize<Catalog>(File.ReadAllBytes(path), options)
            ?? throw new InvalidDataException("The catalog is empty.");
        catalog.Check();
        return catalog;
    }

    void Check()
    {
        var ids = new HashSet<int>();
        foreach (var c in Categories)
        {
            if (c.Items.Count == 0) throw new InvalidDataException($"Category {c.Name} has no items.");
            foreach (var item in c.Items)
            {
                if (!ids.Add(item.Id)) throw new InvalidDataException($"Item {item.Id} is listed twice.");
                if (item.Colors.Count == 0) throw new InvalidDataException($"Item {item.Id} has no colours.");
            }
        }
    }
}

/// <summary>One makeup category: its template, drawing layer, skeleton slot and items (the first is its remove item).</summary>
internal sealed record CategoryEntry(int Category, string Name, string Template, int Layer, string Slot, List<ItemEntry> Items)
{
    public ItemEntry RemoveItem => Items[0];
}

/// <summary>One makeup item.</summary>
internal sealed record ItemEntry(int Id, string Name, List<string> Colors, string Style, bool Locked = false, List<int>? Plot = null, bool StoreOnly = false, List<int>? Labels = null)
{
    /// <summary>Text id of the item's name in the language tables.</summary>
    public int NameTextId => 15000 + Id;

    public string Color(int i) => Colors[Math.Min(i, Colors.Count - 1)];
}
