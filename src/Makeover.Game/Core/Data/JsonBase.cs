namespace Makeover.Game.Core.Data;

/// <summary>Base of the table records: one JSON object a line, matched to these public fields by exact name.</summary>
[Serializable]
public class JsonBase
{
    public int ID;
    public string? stringID;
    public int typeID;
}
