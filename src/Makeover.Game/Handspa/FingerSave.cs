using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Handspa;

/// <summary>
/// Where a finger's designs are saved: "NailFingerDir/" + the finger's name and number + ".data"
/// (MuZ1.data for the thumb … XiaoZ5.data for the little finger), one file per finger.
/// </summary>
public static class FingerSave
{
    /// <summary>The save prefix of a finger, as the save code takes it (the folder with a leading separator).</summary>
    public static string Prefix(NailEnumType finger) => "/" + HandSpaConstValue.NailFingerDir + "/" + finger;

    /// <summary>The finger's file, relative to the private storage.</summary>
    public static string File(NailEnumType finger) =>
        HandSpaConstValue.NailFingerDir + "/" + finger + ((int)finger).ToString(CultureInfo.InvariantCulture) + ".data";

    /// <summary>Saves a finger's designs (its <see cref="LocalData.SaveNameID"/> names the finger), making the folder first; false when it could not be written.</summary>
    public static bool Save(GameHost host, LocalFingerNailDateItem record)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(record);
        if (!Enum.IsDefined((NailEnumType)record.SaveNameID))
        {
            host.Log.Warn($"{record.SaveNameID} is not a finger; its designs are not saved.");
            return false;
        }
        try
        {
            if (!host.Saves.DirectoryExists(HandSpaConstValue.NailFingerDir)) host.Saves.CreateDirectory(HandSpaConstValue.NailFingerDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warn($"The folder of the saved fingers cannot be made: {e.Message}");
            return false;
        }
        return LocalDataManager.Of(host).SaveData(record, Prefix((NailEnumType)record.SaveNameID));
    }

    /// <summary>The finger's saved designs; null when it has none or its file cannot be read.</summary>
    public static LocalFingerNailDateItem? Read(GameHost host, NailEnumType finger) =>
        LocalDataManager.Of(host).ReadData<LocalFingerNailDateItem>(File(finger));
}
