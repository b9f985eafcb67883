using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// The level numbers a save file may be named after: the plot levels of the level table and free play.
/// A number comes from the settings, which a player or a damaged file can change; an unknown one names
/// no file, so no stray save is read or written for a level the game does not have.
/// </summary>
internal static class SaveLevel
{
    /// <summary>Whether <paramref name="level"/> is free play or a level of the plot level table.</summary>
    public static bool IsKnown(int level) =>
        level == GameData.FreeModeLevel || FeatureSaves.Of(GameHost.Current).IsPlotLevel(level);

    /// <summary>True for a known level; otherwise logs that <paramref name="what"/> is skipped and returns false.</summary>
    public static bool Check(int level, ILog log, string what)
    {
        if (IsKnown(level)) return true;
        log.Warn($"Level {level} is not a level of this game; {what} is skipped.");
        return false;
    }
}
