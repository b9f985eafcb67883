namespace Makeover.Game.Plot.Data;

/// <summary>Base of the plot tables' records.</summary>
[Serializable]
public class PlotJsonBase
{
    /// <summary>Record id; the key of the tables loaded by id.</summary>
    public int ID;

    /// <summary>Text key; the key of the global table.</summary>
    public string? stringID;

    /// <summary>Category number; the key of the dress file-path table.</summary>
    public int typeID;

    /// <summary>Level number; the key of the level tables.</summary>
    public int passID;
}
