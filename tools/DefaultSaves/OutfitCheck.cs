/*
 * Tests a filled outfit record rule by rule and throws at the first one broken, leaving the record
 * unchanged. The order runs from single items to sub-slots, the required hair and shoes, the
 * choice between a dress and two garments, and finally the hair colour and changed categories. The
 * local functions share the record and the list of worn items.
 */
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Tools.DefaultSaves;

/// <summary>
/// Refuses a described outfit that the dress-up could never produce, so a default save never starts a
/// level in a state the equip rules cannot leave cleanly.
/// </summary>
internal static class OutfitCheck
{
    /// <summary>Throws <see cref="InvalidDataException"/> naming the level and the first rule the outfit breaks.</summary>
    public static void Validate(PlotLocalData outfit, IReadOnlyDictionary<int, PlotDressObject> items, IReadOnlyDictionary<int, PlotDressUpPath> categories)
    {
        var level = outfit.SaveNameID;
        // Always throws, so code after a call to it runs only when the rule held.
        void Fail(string problem) => throw new InvalidDataException($"Outfit of level {level}: {problem}");

        var worn = outfit.DicDressUpSpineData.Values.ToList();
        foreach (var item in worn)
        {
            // A hair colour is kept in the HairColor field and never among the worn items.
            if (item.BigEquipTypeID == DressUp_BigEquipType.Color) Fail($"item {item.ID} is a hair colour; give it as hairColor.");
            // DeleteID names the item that means nothing is worn in that category. It is refused
            // unless IsNoneItemID accepts it; a category without a row skips this test.
            if (categories.TryGetValue((int)item.BigEquipTypeID, out var path) && path.DeleteID == item.ID && !DressUp_DressItemMgr.IsNoneItemID(item.ID))
                Fail($"item {item.ID} stands for wearing no {item.BigEquipTypeID} and is never worn.");
        }
        // Two items of one category pass here if their sub-slots differ; the counts below limit
        // some categories further.
        foreach (var group in worn.GroupBy(i => i.SmallEquipType).Where(g => g.Count() > 1))
            Fail($"items {string.Join(", ", group.Select(i => i.ID))} share the sub-slot {group.Key}; only one can be worn.");

        int Count(DressUp_BigEquipType category) => worn.Count(i => i.BigEquipTypeID == category);
        if (Count(DressUp_BigEquipType.Hair) != 1) Fail("wears no hair item or more than one (224 is the simple one).");
        if (Count(DressUp_BigEquipType.Shoes) != 1) Fail("wears no shoes item or more than one (273 is the simple one).");

        // The ID must be worn and also be of the right category, so a shoe's ID given as the coat
        // fails.
        bool IsWorn(int id, DressUp_BigEquipType category) =>
            outfit.DicDressUpSpineData.TryGetValue(id, out var item) && item.BigEquipTypeID == category;
        if (Count(DressUp_BigEquipType.Dress) > 0)
        {
            if (Count(DressUp_BigEquipType.Dress) > 1) Fail("wears more than one dress.");
            if (Count(DressUp_BigEquipType.Coat) + Count(DressUp_BigEquipType.Paint) > 0) Fail("wears a one-piece dress with an upper or lower garment.");
            // A one-piece dress replaces both garments, so the two fields must hold their fixed
            // IDs while no coat or paint item is worn.
            if (outfit.CoastID != PlotLocalData.NoCoatID || outfit.PaintID != PlotLocalData.NoPaintID)
                Fail($"with a one-piece dress, coat and paint are {PlotLocalData.NoCoatID} and {PlotLocalData.NoPaintID}.");
        }
        else
        {
            // Together the two tests make the field and the worn items agree: exactly one coat is
            // worn, and it is the one the field names.
            if (!IsWorn(outfit.CoastID, DressUp_BigEquipType.Coat) || Count(DressUp_BigEquipType.Coat) != 1)
                Fail($"coat {outfit.CoastID} must be the one upper garment in items ({PlotLocalData.NoCoatID} is the basic one).");
            if (!IsWorn(outfit.PaintID, DressUp_BigEquipType.Paint) || Count(DressUp_BigEquipType.Paint) != 1)
                Fail($"paint {outfit.PaintID} must be the one lower garment in items ({PlotLocalData.NoPaintID} is the basic one).");
        }

        // Looked up in the whole dress table, since a colour can never be among the worn items.
        // Zero skips the lookup.
        if (outfit.HairColor != 0 && !(items.TryGetValue(outfit.HairColor, out var colour) && colour.BigEquipTypeID == DressUp_BigEquipType.Color))
            Fail($"hairColor {outfit.HairColor} is not a hair colour item (0 is none).");
        // The cast accepts numbers that name no category, so IsDefined does the real test.
        foreach (var changed in outfit.RateList)
            if (!Enum.IsDefined((DressUp_BigEquipType)changed)) Fail($"changed category {changed} is not a dress category (2 to 10).");
        // For example, 3, 5, 3 has two distinct values against three entries and is refused.
        if (outfit.RateList.Distinct().Count() != outfit.RateList.Count) Fail("a changed category is listed twice.");
    }
}
