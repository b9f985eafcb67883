using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

// The worn-state halves of the dresser's garment steps; the dresser then dresses or undresses the figure.
public sealed partial class DressUp_DressItemMgr
{
    /// <summary>
    /// The worn-state half of putting the default upper and lower garment (241 and 251) back on, when the
    /// one-piece dress goes: the worn outfit, the worn thumbnails and the worn garment IDs. The dresser
    /// then puts the outfit on the figure again.
    /// </summary>
    public void ResetToDefaultCloth()
    {
        var data = Data;
        var log = _host.Log;
        log.Warn("默认装扮");

        var worn = data.Dic_PlotSpineData;
        worn.Remove(data.CoastID);
        worn.Remove(data.PaintID);
        worn.TryAdd(DressUp_GameDataMgr.NoneCoatID, ItemRecord(DressUp_GameDataMgr.NoneCoatID));
        worn.TryAdd(DressUp_GameDataMgr.NonePaintID, ItemRecord(DressUp_GameDataMgr.NonePaintID));

        // The thumbnails of the garments that were worn before the dress may already be gone from their
        // maps; each block then stops where it failed and the rest of the state is still set.
        if (!(UnshowWornGarment(DressUp_BigEquipType.Coat, data.CoastID) && UnshowWornGarment(DressUp_BigEquipType.Paint, data.PaintID)))
            log.Warn("unInstanll YYQ");

        data.CoastID = DressUp_GameDataMgr.NoneCoatID;
        data.PaintID = DressUp_GameDataMgr.NonePaintID;

        if (!(ShowDefaultGarment(DressUp_BigEquipType.Coat, DressUp_GameDataMgr.NoneCoatID) && ShowDefaultGarment(DressUp_BigEquipType.Paint, DressUp_GameDataMgr.NonePaintID)))
            log.Warn("unInstanll");
    }

    static bool UnshowWornGarment(DressUp_BigEquipType category, int itemId)
    {
        if (!WornMaps.TryGetValue(category, out var map)) return true;
        if (!Data.Dic_DressObjectAllItem.TryGetValue(itemId, out var item)) return false;
        var slot = item.SmallEquipType;
        if (!map.TryGetValue(slot, out var thumb)) return false;
        thumb.OnDis();
        map.Remove(slot);
        return true;
    }

    static bool ShowDefaultGarment(DressUp_BigEquipType category, int itemId)
    {
        if (!WornMaps.TryGetValue(category, out var map)) return true;
        if (!Data.Dic_PlotAllDressUpItem.TryGetValue(itemId, out var thumb)) return false;
        if (!map.TryAdd(ItemRecord(itemId).SmallEquipType, thumb)) return false;
        thumb.OnSel();
        return true;
    }

    /// <summary>
    /// The worn-state half of making room for a one-piece dress: the thumbnails of the worn upper and
    /// lower garment show that the dress replaced them, and both leave the worn outfit. The worn garment
    /// IDs keep their values; the dresser then hides the garment slots of the figure.
    /// </summary>
    public void TakeOffGarmentsForDress()
    {
        var data = Data;
        foreach (var id in new[] { data.CoastID, data.PaintID })
            if (data.Dic_PlotAllDressUpItem.TryGetValue(id, out var thumb)) thumb.OnDisIcon(id);
        data.Dic_PlotSpineData.Remove(data.CoastID);
        data.Dic_PlotSpineData.Remove(data.PaintID);
    }

    static PlotDressObject ItemRecord(int id) =>
        Data.Dic_DressObjectAllItem.TryGetValue(id, out var item)
            ? item
            : throw new KeyNotFoundException($"The dress table '{DressUp_GameDataMgr.Path_DressUp}' has no item {id}.");
}
