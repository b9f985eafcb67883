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
    /// <summary>Whether <paramref name="level"/> is free play or a level of <paramref name="host"/>'s plot level table.</summary>
    public static bool IsKnown(GameHost host, int level) =>
        level == GameData.FreeModeLevel || FeatureSaves.Of(host).IsPlotLevel(level);

    /// <summary>True for a known level; otherwise logs to <paramref name="host"/> that <paramref name="what"/> is skipped and returns false.</summary>
    public static bool Check(GameHost host, int level, string what)
    {
        if (IsKnown(host, level)) return true;
        host.Log.Warn($"Level {level} is not a level of this game; {what} is skipped.");
        return false;
    }
}
