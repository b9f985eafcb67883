using System.Text.Json;
using System.Text.Json.Serialization;

namespace Makeover.Tools.DressArt;

/// <summary>The committed description of the plot dress items' looks (catalog.json): one entry per item.</summary>
internal sealed record Catalog(List<ItemLook> Items)
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static Catalog Load(string path)
    {
        var catalog = JsonSerializer.Deserialize<Catalog>(File.ReadAllBytes(path), Options)
            ?? throw new InvalidDataException("The catalog is empty.");
        var ids = new HashSet<int>();
        foreach (var item in catalog.Items)
        {
            if (!ids.Add(item.Id)) throw new InvalidDataException($"Item {item.Id} is listed twice.");
            if (item.Colors.Count == 0) throw new InvalidDataException($"Item {item.Id} has no colours.");
            foreach (var c in item.Colors) Palette.Check(c);
        }
        return catalog;
    }
}

/// <summary>
/// How one dress item looks: its template's <see cref="Style"/> (a few words the template reads), an
/// optional <see cref="Pattern"/> and its palette (the template decides what each colour paints).
/// </summary>
internal sealed record ItemLook(int Id, string Style, List<string> Colors, string? Pattern = null)
{
    public string Color(int i) => Colors[Math.Min(i, Colors.Count - 1)];

    public bool Has(string word) => Style.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(word);

    /// <summary>The value of a "key=value" word of the style, or the fallback.</summary>
    public double Num(string key, double fallback)
    {
        foreach (var w in Style.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (w.StartsWith(key + "=", StringComparison.Ordinal)
                && double.TryParse(w[(key.Length + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v))
                return v;
        return fallback;
    }
}

/// <summary>One attachment of an item: the slot it fills, the art it shows and whether that art is mirrored.</summary>
internal sealed record Piece(string Slot, string ArtName, Art Art, bool FlipX = false, bool InIcon = true);
