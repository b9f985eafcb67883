using Makeover.Game.Plot.Dressing;
namespace Makeover.Game.Plot.Data;

/// <summary>
/// One dress category of plot mode (its <see cref="PlotJsonBase.typeID"/> is the category number): the
/// item that stands for wearing nothing of it and the bundle of its thumbnails.
/// </summary>
[Serializable]
public class PlotDressUpPath : PlotJsonBase
{
    /// <summary>Folder of the category's item art; kept for the art tools, the game does not read it.</summary>
    public string? path;

    /// <summary>The category's none item: the thumbnail that stands for wearing nothing of the category.</summary>
    public int DeleteID;

    /// <summary>
    /// Bundle of the category's item thumbnails (each named by the item ID); also the name of the
    /// category's tab picture in the tab icon bundles.
    /// </summary>
    public string? picName;
}
