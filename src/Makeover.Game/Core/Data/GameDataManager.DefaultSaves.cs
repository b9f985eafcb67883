using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Core.Data;

// Copies the default save files that ship with the game into the private storage, on first need.
public sealed partial class GameDataManager
{
    /// <summary>Copies the packaged made-up face of <paramref name="saveId"/> over the private one. False (logged) when it fails.</summary>
    public bool CopyDefaultMakeUpSave(int saveId) => CopyDefault(Saves.Face, "made-up face", saveId);

    /// <summary>Copies the packaged plot outfit of <paramref name="saveId"/> over the private one. False (logged) when it fails.</summary>
    public bool CopyDefaultPlotSave(int saveId) => CopyDefault(Saves.Outfit, "plot outfit", saveId);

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
        var host = _host;
        _GameData.PlotLevel = GameData.FreeModeLevel;
        var allCopied = true;
        if (Saves.Face?.SavePath(GameData.FreeModeLevel) is not { } face || !host.Saves.FileExists(face))
        {
            var ok = false;
            yield return Wait.For(FreedomMakeUp(r => ok = r));
            allCopied &= ok;
            host.Log.Info("load..makeup1000");
        }
        if (Saves.Outfit?.SavePath(GameData.FreeModeLevel) is not { } outfit || !host.Saves.FileExists(outfit))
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
        return SaveLevel.Check(_host, level, what) ? level : null;
    }

    FeatureSaves Saves => FeatureSaves.Of(_host);

    bool CopyDefault(IDefaultSave? kind, string what, int saveId)
    {
        if (kind != null) return kind.Copy(_host, saveId);
        _host.Log.Error($"The default save of the {what} of level {saveId} is not known to this game.");
        return false;
    }
}
