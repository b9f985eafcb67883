namespace Makeover.Game.Plot.Data;

/// <summary>One tuning value of the plot global table: <see cref="PlotJsonBase.stringID"/> names it, <see cref="param1"/> holds it as text.</summary>
[Serializable]
public class GlobalClass : PlotJsonBase
{
    public string? param1;
}
