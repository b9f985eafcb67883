using Makeover.Engine.UI;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// What the equip rules and the dressers ask of an item thumbnail of the dress-up panel. The thumbnail
/// does the visible work itself: its frame, and putting its item on the figure or taking it off.
/// </summary>
public interface IPlotDressUpItem
{
    /// <summary>The thumbnail's item.</summary>
    PlotDressObject dressObject { get; }

    /// <summary>The item picture; hair colour thumbnails are tinted with their colour.</summary>
    Image? Icon { get; }

    /// <summary>Shows the thumbnail as chosen and puts its item on (worn outfit and figure).</summary>
    void OnSelect();

    /// <summary>Shows the thumbnail as not chosen and takes its item off (worn outfit and figure).</summary>
    void OnDisSelect();

    /// <summary>Only shows the thumbnail as chosen.</summary>
    void OnSel();

    /// <summary>Only shows the thumbnail as not chosen.</summary>
    void OnDis();

    /// <summary>Shows the thumbnail as not chosen and removes its item from the worn outfit; the figure is not touched.</summary>
    void ByReplace();

    /// <summary>The none look of a category's none thumbnail: chosen or not, without its picture.</summary>
    void DeleteID(bool chosen);

    /// <summary>A one-piece dress has replaced this upper or lower garment (<paramref name="id"/> is the garment's item ID).</summary>
    void OnDisIcon(int id);
}
