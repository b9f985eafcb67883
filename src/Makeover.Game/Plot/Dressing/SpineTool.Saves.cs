using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

// The records the dresser dresses from: the level's saved makeup and outfit.
public sealed partial class SpineTool
{
    /// <summary>
    /// Reads the makeup of the current level into <see cref="localRoleData"/>: the player's made-up face,
    /// or the level's packaged default when there is none; null when neither can be read.
    /// </summary>
    public void LoadMakeUpData()
    {
        var number = GameDataManager.Instance._GameData.PlotLevel;
        localRoleData = null;
        if (!SaveLevel.Check(_host, number, "loading its makeup")) return;
        var level = number.ToString(CultureInfo.InvariantCulture);
        var manager = LocalDataManager.Instance;
        localRoleData = manager.ReadData<LocalRoleData>("/MakeUpDir/MakeUpDataSave" + level + ".data")
            ?? manager.ReadStreamingAssetData<LocalRoleData>("MakeUp/MakeUpDir/MakeUpDataSave" + level + ".data");
    }

    /// <summary>Writes the current level's outfit from the live dress-up state.</summary>
    /// <returns>False when it could not be written (logged); the previous save is kept.</returns>
    public bool SaveDressUpData() => PlotOutfitStore.Instance.SaveDressUpData();

    /// <summary>
    /// Makes the saved (or packaged default) outfit of <paramref name="level"/> the live one and keeps the
    /// record read in <see cref="DressUplocalData"/>. The figure is dressed by <see cref="DressOn()"/>.
    /// </summary>
    public PlotOutfitLoad LoadDressUpData(int level)
    {
        var result = PlotOutfitStore.Instance.LoadDressUpData(level, out var record);
        if (result != PlotOutfitLoad.Unchanged) DressUplocalData = record;
        return result;
    }

    /// <summary>Puts one makeup item of the makeup table on the face (a development aid).</summary>
    public void TestmakeuP(int id)
    {
        if (!MakeupData.Instance.DressAllItem.TryGetValue(id, out var record) || string.IsNullOrEmpty(record.slotsID))
        {
            _host.Log.Warn($"Makeup item {id} is not in the makeup table or names no face slot.");
            return;
        }
        if (Figure() is { } skeleton) itemSkin = PlotSpineDressing.PutOnSlot(_host, skeleton, id, record.slotsID) ?? itemSkin;
    }

    // Each makeup item of the loaded face goes into its one face slot.
    void PutOnMakeUp(Skeleton skeleton)
    {
        if (localRoleData == null) return;
        foreach (var (id, record) in localRoleData.SpineMakeUpData.ToArray())
        {
            if (string.IsNullOrEmpty(record.slotsID)) continue;
            itemSkin = PlotSpineDressing.PutOnSlot(_host, skeleton, id, record.slotsID) ?? itemSkin;
        }
    }
}
