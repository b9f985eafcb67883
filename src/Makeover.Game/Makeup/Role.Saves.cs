using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Makeup;

// The completion rate and the saved face of each plot level.
public sealed partial class Role
{
    /// <summary>Save prefix of the made-up face; the level and ".data" follow.</summary>
    public const string SavePrefix = "//MakeUpDir/MakeUpDataSave";

    /// <summary>Folder of the made-up faces in the private storage.</summary>
    public const string SaveFolder = "MakeUpDir";

    /// <summary>
    /// Registers a touched category once. With <paramref name="skipRubbed"/> the rubbed-on categories
    /// are left out: they count only when the first dab of their rub mask lands.
    /// </summary>
    public void SetRateType(int category, bool skipRubbed)
    {
        var rateType = MakeupData.Instance._RateType;
        if (skipRubbed && ((BigEquipType)category).IsRubbed() || rateType.Contains(category)) return;
        rateType.Add(category);
        SetCompleteValue();
        Log.Info("化妆进度--------》》》  " + rateType.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The completion rate: touched categories over the categories a complete face needs (may exceed 1; the saved value is clamped).</summary>
    public float SetCompleteValue()
    {
        var value = 1f / CompleteRate * MakeupData.Instance._RateType.Count;
        Data._GameData._ComPleteSliderValue = value;
        return value;
    }

    // The data preparation sets the rule before the studio opens; a studio opened any other way uses the game's own number.
    static int CompleteRate => Data._GameData.CompelteRate > 0 ? Data._GameData.CompelteRate : ConstCenter.CompleteRate;

    /// <summary>
    /// Writes the face of the current plot level: every piece with its position and item record, and the
    /// touched categories. Only a face that was written counts as saved: the level's first-game flag is
    /// cleared after the write succeeded, and a failed write is logged and reported as false. A
    /// challenge's face is never written.
    /// </summary>
    public bool SaveRole(bool finished)
    {
        if (GameTypeCon.Instance.ChallengeGameType)
        {
            // A challenge plays on the free-mode slot; its face must not replace the player's own.
            Log.Info("A challenge face is not saved.");
            return false;
        }
        var data = Data;
        var game = data._GameData;
        if (!SaveLevel.Check(Node.RequireHost(), game.PlotLevel, "saving the face")) return false;
        if (finished) game.IsUnLockPlotDress = true;

        var positions = new Dictionary<int, MakeUpItemPosData>();
        var records = new Dictionary<int, DressObject>();
        foreach (var piece in Node.GetComponentsInChildren<MakeUpItem>())
        {
            if (piece.Removed || piece.dressObject is not { } record) continue;
            var at = piece.Node.LocalPosition;
            positions[record.ID] = new MakeUpItemPosData { ID = record.ID, Posx = at.X, PosY = at.Y };
            records[record.ID] = record;
        }
        var face = new LocalRoleData
        {
            SaveNameID = game.PlotLevel,
            Dic = positions,
            SpineMakeUpData = records,
            RateType = new List<int>(MakeupData.Instance._RateType),
        };

        var host = Node.RequireHost();
        try
        {
            if (!host.Saves.DirectoryExists(SaveFolder)) host.Saves.CreateDirectory(SaveFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The face of level {face.SaveNameID} was not saved: the folder '{SaveFolder}' could not be made ({e.Message}).");
            return false;
        }
        if (!LocalDataManager.Instance.SaveData(face, SavePrefix))
        {
            Log.Error($"The face of level {face.SaveNameID} was not saved; the previous save is kept.");
            return false;
        }
        game.IsFirstGame = false;
        return true;
    }

    /// <summary>
    /// Restores the saved face of <paramref name="level"/>: the private save, or on the first visit of
    /// the level the copy the data preparation made; an unreadable save falls back to the packaged
    /// default, and a challenge step always starts from the packaged default. Each saved item is worn
    /// through its button, at its saved position when asked.
    /// </summary>
    public void CreateBuyLocalData(int level, bool restorePositions)
    {
        var data = Data;
        var game = data._GameData;
        var saves = LocalDataManager.Instance;
        var file = $"{SaveFolder}/MakeUpDataSave{level.ToString(CultureInfo.InvariantCulture)}.data";
        MakeupData.Instance._RateType.Clear();
        loadedRoleData = null;
        if (!SaveLevel.Check(Node.RequireHost(), level, "loading its face")) return;

        if (GameTypeCon.Instance.ChallengeGameType)
        {
            // A challenge step starts from the default face and leaves the player's own face alone.
            loadedRoleData = ReadPackaged(level, data);
        }
        else if (game.IsFirstGame)
        {
            // A first visit shows the default look but counts nothing as touched yet.
            loadedRoleData = saves.ReadData<LocalRoleData>(file) ?? ReadPackaged(level, data);
        }
        else
        {
            switch (saves.TryReadData<LocalRoleData>(file, out var saved, out var why))
            {
                case SaveReadStatus.Missing:
                    return;
                case SaveReadStatus.Read:
                    loadedRoleData = saved;
                    MakeupData.Instance._RateType.AddRange(saved!.RateType);
                    break;
                default:
                    Log.Warn($"The saved face of level {level} cannot be read ({why}); the default face is used.");
                    loadedRoleData = ReadPackaged(level, data);
                    break;
            }
        }

        if (loadedRoleData != null)
        {
            var manager = MakeUpItemManager.Instance;
            foreach (var id in loadedRoleData.Dic.Keys.ToArray())
            {
                if (MakeupData.Instance.MakeUpAllGridItem.TryGetValue(id, out var button)) manager.CreateByData(button, restorePositions);
                else Log.Warn($"The saved face of level {level} wears item {id}, which the studio does not offer; it is left out.");
            }
        }
        Core.Tools.CommonTool.Instance.isFirst = false;
        game._ComPleteSliderValue = 1f / CompleteRate * MakeupData.Instance._RateType.Count;
    }

    LocalRoleData? ReadPackaged(int level, GameDataManager data)
    {
        var path = $"MakeUp/MakeUpDir/MakeUpDataSave{level.ToString(CultureInfo.InvariantCulture)}.data";
        var record = LocalDataManager.Instance.ReadStreamingAssetData<LocalRoleData>(path);
        if (record == null)
        {
            Log.Warn($"The default face '{path}' cannot be read; the face starts empty.");
            return null;
        }
        MakeupData.Instance._RateType.Clear();
        MakeupData.Instance._RateType.AddRange(record.RateType);
        return record;
    }
}
