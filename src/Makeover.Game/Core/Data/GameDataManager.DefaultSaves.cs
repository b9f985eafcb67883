using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Core.Data;

// Copies the default save files that ship with the game into the private storage, on first need.
public sealed partial class GameDataManager
{
    const string MakeUpSource = "MakeUp/MakeUpDir";
    const string MakeUpTarget = "MakeUpDir";
    const string MakeUpName = "MakeUpDataSave";
    const string PlotSource = "DressUp/DressUpDir";
    const string PlotTarget = "PlotLocalDataDir";
    const string PlotName = "PlotSpineDataSave";

    /// <summary>Private save file of a level's made-up face ("MakeUpDir/MakeUpDataSave3.data").</summary>
    public static string MakeUpSavePath(int saveId) => $"{MakeUpTarget}/{MakeUpName}{saveId}.data";

    /// <summary>Private save file of a level's plot outfit ("PlotLocalDataDir/PlotSpineDataSave3.data").</summary>
    public static string PlotSavePath(int saveId) => $"{PlotTarget}/{PlotName}{saveId}.data";

    /// <summary>Copies the packaged made-up face of <paramref name="saveId"/> over the private one. False (logged) when it fails.</summary>
    public bool CopyDefaultMakeUpSave(int saveId) => CopyDefaultSave<Makeup.LocalRoleData>(MakeUpSource, MakeUpTarget, MakeUpName, saveId);

    /// <summary>Copies the packaged plot outfit of <paramref name="saveId"/> over the private one. False (logged) when it fails.</summary>
    public bool CopyDefaultPlotSave(int saveId) => CopyDefaultSave<Plot.Data.PlotLocalData>(PlotSource, PlotTarget, PlotName, saveId);

    /// <summary>Starts the free makeup afresh: sets the completion rule and copies the current level's default face.</summary>
    public IEnumerator<Wait?> FreedomMakeUp(Action<bool>? done = null)
    {
        _GameData.CompelteRate = ConstCenter.CompleteRate;
        var ok = CurrentLevel("copying its default face") is { } level && CopyDefaultMakeUpSave(level);
        done?.Invoke(ok);
        yield break;
    }

    /// <summary>Starts the free dress-up afresh: copies the current level's default outfit.</summary>
    public IEnumerator<Wait?> FreedomDressUp(Action<bool>? done = null)
    {
        var ok = CurrentLevel("copying its default outfit") is { } level && CopyDefaultPlotSave(level);
        done?.Invoke(ok);
        yield break;
    }

    /// <summary>Prepares a plot level: while its face was never saved, both defaults are copied; then one frame.</summary>
    public IEnumerator<Wait?> OnInitDefaultData()
    {
        _GameData.CompelteRate = ConstCenter.CompleteRate;
        var level = CurrentLevel("copying its default saves");
        if (level != null && _GameData.IsFirstGame)
        {
            CopyDefaultMakeUpSave(level.Value);
            CopyDefaultPlotSave(level.Value);
        }
        yield return null;
    }

    /// <summary>Prepares the free modes: copies each default whose level was never saved; then one frame.</summary>
    public IEnumerator<Wait?> OnInitFreedomData()
    {
        _GameData.CompelteRate = ConstCenter.CompleteRate;
        if (CurrentLevel("copying its default saves") is { } level)
        {
            if (_GameData.IsFirstGame) CopyDefaultMakeUpSave(level);
            if (_GameData.IsFirstPlot) CopyDefaultPlotSave(level);
        }
        yield return null;
    }

    /// <summary>
    /// The first-launch preparation of free mode (level 1000): copies the default face and outfit when
    /// the player has none. It is marked done only when every copy it needed succeeded; after a failure
    /// it runs again at the next launch.
    /// </summary>
    public IEnumerator<Wait?> InitFreedomSaves()
    {
        if (InitFreeDomData) yield break;
        var host = GameHost.Current;
        _GameData.PlotLevel = GameData.FreeModeLevel;
        var allCopied = true;
        if (!host.Saves.FileExists(MakeUpSavePath(GameData.FreeModeLevel)))
        {
            var ok = false;
            yield return Wait.For(FreedomMakeUp(r => ok = r));
            allCopied &= ok;
            host.Log.Info("load..makeup1000");
        }
        if (!host.Saves.FileExists(PlotSavePath(GameData.FreeModeLevel)))
        {
            var ok = false;
            yield return Wait.For(FreedomDressUp(r => ok = r));
            allCopied &= ok;
            host.Log.Info("load..dressup1000");
        }
        if (allCopied) InitFreeDomData = true;
        else host.Log.Warn("The free-mode default saves are incomplete; they will be copied again at the next launch.");
    }

    // The current level from the settings, or null (logged) when no save may be named after it.
    int? CurrentLevel(string what)
    {
        var level = _GameData.PlotLevel;
        return SaveLevel.Check(level, GameHost.Current.Log, what) ? level : null;
    }

    static bool CopyDefaultSave<T>(string sourceFolder, string targetFolder, string name, int saveId)
        where T : LocalData, IStoredRecord<T>, new()
    {
        var host = GameHost.Current;
        var file = $"{name}{saveId}.data";
        var source = $"{sourceFolder}/{file}";
        var target = $"{targetFolder}/{file}";
        byte[] bytes;
        try
        {
            bytes = host.Resources.ReadBytes(source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            host.Log.Error($"Default save '{source}' could not be read: {e.Message}");
            return false;
        }
        try
        {
            if (!host.Saves.DirectoryExists(targetFolder)) host.Saves.CreateDirectory(targetFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            host.Log.Error($"Save folder '{targetFolder}' could not be created: {e.Message}");
            return false;
        }
        // A private file there that cannot be read is kept beside, as before any save.
        if (!LocalDataManager.Instance.KeepAsideIfUnreadable<T>(target))
        {
            host.Log.Error($"Default save '{source}' was not copied: '{target}' cannot be read and could not be kept aside.");
            return false;
        }
        if (host.Saves.WriteAllBytes(target, bytes)) return true;
        host.Log.Error($"Default save '{source}' could not be written to '{target}'.");
        return false;
    }
}
