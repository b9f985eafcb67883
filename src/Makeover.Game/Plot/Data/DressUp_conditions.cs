namespace Makeover.Game.Plot.Data;

/// <summary>
/// One scoring condition of a level (grouped by <see cref="PlotJsonBase.passID"/>): at least
/// <see cref="quanPasslabel1"/> worn items must carry the label <see cref="passLabel1"/>.
/// </summary>
[Serializable]
public class DressUp_conditions : PlotJsonBase
{
    public int passLabel1;
    public int quanPasslabel1;
    public int passType;
}
