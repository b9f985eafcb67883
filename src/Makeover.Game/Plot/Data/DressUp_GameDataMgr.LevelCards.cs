using Makeover.Game.Plot.Screens;
namespace Makeover.Game.Plot.Data;

// The level cards of the hub that wait for a rewarded video.
public sealed partial class DressUp_GameDataMgr
{
    /// <summary>
    /// The hub's level cards that are locked behind a rewarded video, by level. The cards register
    /// themselves when the hub builds them; the hub empties the registry when it is destroyed.
    /// </summary>
    public readonly Dictionary<int, PlotLevelDesItem> Dic_PlotLevelLockItem = new();
}
