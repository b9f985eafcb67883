using Makeover.Game.Plot.Screens;
namespace Makeover.Game.Plot.Data;

/// <summary>
/// One hair colour. Its <see cref="PlotJsonBase.ID"/> is also the ID of the <see cref="DressUp_BigEquipType.Color"/>
/// item whose thumbnail shows it.
/// </summary>
[Serializable]
public class DressUp_Color : PlotJsonBase
{
    public int rowId;

    /// <summary>The colour in HTML hex notation without its leading "#": RGB, RGBA, RRGGBB or RRGGBBAA.</summary>
    public string? colorLabel;
}
