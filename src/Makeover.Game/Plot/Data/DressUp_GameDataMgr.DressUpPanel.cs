using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

// The registries of the dress-up panel's tabs and grids and of the backdrop window's locked items.
public sealed partial class DressUp_GameDataMgr
{
    /// <summary>The category tabs of the open dress-up panel.</summary>
    public readonly Dictionary<DressUp_BigEquipType, PlotMenuItemParent> Dic_PlotMenuItemParent = new();

    /// <summary>The thumbnail grids of the open dress-up panel, one per category.</summary>
    public readonly Dictionary<DressUp_BigEquipType, PlotDressUpItemParent> Dic_PlotDressUpItemParent = new();

    /// <summary>The backdrops of the open backdrop window that are locked behind a rewarded video, by backdrop ID.</summary>
    public readonly Dictionary<string, PlotBackMupItem> Dic_PlotBackMupLockItem = new();
}
