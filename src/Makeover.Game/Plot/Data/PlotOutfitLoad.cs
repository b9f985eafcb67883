using Makeover.Game.Plot.Dressing;
namespace Makeover.Game.Plot.Data;

/// <summary>What loading a level's outfit did.</summary>
public enum PlotOutfitLoad
{
    /// <summary>Nothing was read and nothing changed: the level was dressed before, and its save is gone. The dresser keeps its last record.</summary>
    Unchanged,

    /// <summary>Neither the player's save nor a packaged default could be read: the live outfit is unchanged, and the dresser has no record.</summary>
    NoOutfit,

    /// <summary>The player's save of the level is now the live outfit.</summary>
    FromSave,

    /// <summary>The level's packaged default outfit is now the live outfit.</summary>
    FromDefault,
}
