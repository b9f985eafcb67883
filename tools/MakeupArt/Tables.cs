/*
 * Turns the catalog into three JSON texts: the item table, the category table and the face layout.
 * The two tables build one object per row and share Lines, which makes the rows an array, while
 * RoleLayout writes its nested object by hand. Rows and anchors follow catalog order, so
 * reordering the catalog changes the output. Anchor positions come from PieceArt and the face size
 * from FaceArt, so the layout follows the art.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Makeover.Tools.MakeupArt;

/// <summary>The makeup tables and the face layout, written from the catalog.</summary>
internal static class Tables
{
    static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>"MakeUp/Tables/Configs/type_makeup": one item a line; the first and last lines are brackets.</summary>
    public static string MakeupTable(Catalog catalog)
    {
        var rows = new List<string>();
        foreach (var category in catalog.Categories)
            foreach (var item in category.Items)
            {
                // A missing or empty plot list is written as [0], whereas missing labels become an
                // empty array.
                var plot = item.Plot is { Count: > 0 } p ? p : [0];
                // One category value fills typeID, BigEquipTypeID and SmallEquipType. Both isNew
                // and isUnlock are true for a locked item.
                rows.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{{\"ID\": {item.Id}, \"stringID\": \"{item.NameTextId}\", \"typeID\": {category.Category}, \"BigEquipTypeID\": {category.Category}, " +
                    $"\"bigEquipTypeName\": {Json(category.Name)}, \"isShowStore\": {Bool(item.StoreOnly)}, \"SmallEquipType\": {category.Category}, " +
                    $"\"layerIndex01\": {category.Layer}, \"isNew\": {Bool(item.Locked)}, \"isUnlock\": {Bool(item.Locked)}, \"slotsID\": {Json(category.Slot)}, " +
                    $"\"Appear\": {{\"plot\": [{string.Join(", ", plot)}]}}, \"Label\": {{\"typeId\": [{string.Join(", ", item.Labels ?? [])}]}}}}"));
            }
        return Lines(rows);
    }

    /// <summary>"MakeUp/Tables/Configs/filepath": one category a line, keyed by the category value.</summary>
    public static string CategoryTable(Catalog catalog)
    {
        // ID is the position counted from 1, so inserting a category renumbers those after it;
        // typeID does not depend on position.
        var rows = catalog.Categories.Select((c, i) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"ID\": {i + 1}, \"stringID\": {Json(c.Name)}, \"typeID\": {c.Category}, \"path\": {Json("MakeUp/Items/" + c.Name)}, \"DeleteID\": {c.RemoveItem.Id}, \"picName\": {Json(c.Name)}}}")).ToList();
        return Lines(rows);
    }

    /// <summary>
    /// "MakeUp/Prefabs/Role/Role": the face, and under "Anchors" (inactive) one point per category where
    /// that category's pieces go on the face.
    /// </summary>
    public static string RoleLayout(Catalog catalog)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"name\": \"Role\", \"size\": [").Append(N(FaceArt.Width)).Append(", ").Append(N(FaceArt.Height)).Append("],\n");
        sb.Append("  \"components\": [ { \"type\": \"Role\" } ],\n  \"children\": [\n");
        sb.Append("    { \"name\": \"Face\", \"size\": [").Append(N(FaceArt.Width)).Append(", ").Append(N(FaceArt.Height))
          .Append("], \"components\": [ { \"type\": \"Image\", \"sprite\": \"MakeUp/Art/Role/face\", \"raycastTarget\": false } ] },\n");
        sb.Append("    { \"name\": \"Anchors\", \"active\": false, \"size\": [0, 0], \"children\": [\n");
        // Each anchor is named by its category value, not by the category's name. The query runs
        // when string.Join reads it below.
        var anchors = catalog.Categories.Select(c =>
        {
            var (x, y) = PieceArt.Anchor(c.Template);
            return $"      {{ \"name\": \"{c.Category}\", \"pos\": [{N(x)}, {N(y)}], \"size\": [0, 0] }}";
        });
        sb.Append(string.Join(",\n", anchors)).Append("\n    ] }\n  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Commas go only between rows, so the text parses as JSON, even with no rows.
    /// </summary>
    static string Lines(List<string> rows) => "[\n" + string.Join(",\n", rows) + "\n]";

    /// <summary>
    /// Adds the surrounding quotes and escapes the content, so callers must not quote the value
    /// themselves.
    /// </summary>
    static string Json(string s) => JsonSerializer.Serialize(s, Compact);

    /// <summary>
    /// C# would format a bool as "True", which JSON rejects.
    /// </summary>
    static string Bool(bool b) => b ? "true" : "false";

    static string N(float v) => Svg.N(v);
}
