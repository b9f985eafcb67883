using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// Saves the live dress-up outfit of the current level as its <see cref="PlotLocalData"/> and makes a
/// saved (or packaged default) outfit the live one again, rebuilding the worn thumbnails. The dresser of
/// the dress-up figure calls it for its save and load.
/// </summary>
public sealed class PlotOutfitStore : HostSingleTon<PlotOutfitStore>, IHostBound<PlotOutfitStore>
{
    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static PlotOutfitStore Create(GameHost host) => new(host);

    /// <summary>The outfit saves of <paramref name="host"/>.</summary>
    public PlotOutfitStore(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>
    /// Writes the current level's outfit from the live state: the record holds the live worn map and
    /// changed-category list themselves. Only a successful write clears the level's first-dress-up mark,
    /// so after a failed one the level still starts from its default outfit.
    /// </summary>
    /// <returns>False when the save could not be written (logged with "Write:"); the previous file is kept.</returns>
    public bool SaveDressUpData()
    {
        var gameData = GameDataManager.Instance._GameData;
        if (!SaveLevel.Check(_host, gameData.PlotLevel, "saving the outfit")) return false;
        var data = Data;
        var record = new PlotLocalData
        {
            SaveNameID = gameData.PlotLevel,
            DicDressUpSpineData = data.Dic_PlotSpineData,
            HairColor = data.HairColor,
            PaintID = data.PaintID,
            CoastID = data.CoastID,
            RateList = data.RateList,
        };
        var saves = _host.Saves;
        if (!saves.DirectoryExists(PlotLocalData.SaveFolder)) saves.CreateDirectory(PlotLocalData.SaveFolder);
        if (!LocalDataManager.Instance.SaveData(record, PlotLocalData.SavePrefix)) return false;
        gameData.IsFirstPlot = false;
        return true;
    }

    /// <summary>
    /// Makes the outfit of <paramref name="level"/> the live one: the player's save, or, when that is
    /// missing or damaged, the level's packaged default. While the current level has not been dressed
    /// since it was (re)started, a missing save falls back to the default; afterwards a missing save
    /// leaves the live outfit as it is. The worn thumbnails of the open dress-up panel are rebuilt.
    /// </summary>
    /// <param name="level">The level whose outfit is read.</param>
    /// <param name="record">The record read, which the live state now shares; null unless a record was read.</param>
    public PlotOutfitLoad LoadDressUpData(int level, out PlotLocalData? record)
    {
        record = null;
        var host = _host;
        var gameData = GameDataManager.Instance._GameData;
        if (!SaveLevel.Check(host, level, "loading its outfit")) return PlotOutfitLoad.NoOutfit;
        var savePath = PlotLocalData.SavePath(level);
        if (!gameData.IsFirstPlot && !host.Saves.FileExists(savePath.TrimStart('/'))) return PlotOutfitLoad.Unchanged;

        var manager = LocalDataManager.Instance;
        var result = PlotOutfitLoad.FromSave;
        if (manager.TryReadData(savePath, out record, out var error) == SaveReadStatus.Unreadable)
            host.Log.Warn($"The outfit save of level {level} cannot be read ({error}); the level's default outfit is used.");
        if (record is null)
        {
            result = PlotOutfitLoad.FromDefault;
            var defaultPath = PlotLocalData.DefaultPath(level);
            if (manager.TryReadStreamingAssetData(defaultPath, out record, out error) == SaveReadStatus.Unreadable)
                host.Log.Error($"The packaged default outfit of level {level} cannot be read ({error}).");
            if (record is null) return PlotOutfitLoad.NoOutfit;
        }

        MakeLive(record);
        return result;
    }

    void MakeLive(PlotLocalData record)
    {
        var data = Data;
        data.Dic_PlotSpineData = record.DicDressUpSpineData;
        data.HairColor = record.HairColor;
        data.CoastID = record.CoastID;
        data.PaintID = record.PaintID;
        // The list first, so a listener of the count's announcement sees both agree.
        data.RateList = record.RateList;
        data._GameData.DressUpCount = record.RateList.Count;
        RebuildWornThumbnails(record);
    }

    // Without an open dress-up panel there are no thumbnails to rebuild; the panel rebuilds them when it loads.
    void RebuildWornThumbnails(PlotLocalData record)
    {
        var data = Data;
        var thumbs = data.Dic_PlotAllDressUpItem;
        if (thumbs.Count == 0) return;
        var rules = DressUp_DressItemMgr.Instance;
        foreach (var id in record.DicDressUpSpineData.Keys.ToArray())
        {
            if (thumbs.TryGetValue(id, out var thumb)) rules.CreateByData(thumb);
            else _host.Log.Warn($"The saved outfit of level {record.SaveNameID} wears item {id}, which the dress-up panel does not offer; it is left out of the worn thumbnails.");
        }

        // An outfit with a one-piece dress has no upper or lower garment: their none items stand in.
        var worn = data.Dic_PlotThumbItem;
        if (!worn.ContainsKey(DressUp_BigEquipType.Coat) && thumbs.TryGetValue(DressUp_GameDataMgr.NoneCoatID, out var noCoat))
        {
            rules.InitData(noCoat);
            data.CoastID = DressUp_GameDataMgr.NoneCoatID;
        }
        if (!worn.ContainsKey(DressUp_BigEquipType.Paint) && thumbs.TryGetValue(DressUp_GameDataMgr.NonePaintID, out var noPaint))
        {
            rules.InitData(noPaint);
            data.PaintID = DressUp_GameDataMgr.NonePaintID;
        }
    }
}
