namespace Makeover.Game.Core.Persistence;

/// <summary>Base of every record kept in a binary save file.</summary>
[Serializable]
public abstract class LocalData
{
    /// <summary>The record's number; it ends the name of the file the record is saved to.</summary>
    public int SaveNameID;
}
