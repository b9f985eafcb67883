using Makeover.Game.Core.Data;

namespace Makeover.Game.Makeup;

/// <summary>One makeup category of the file-path table, keyed by <see cref="JsonBase.typeID"/> (the category value).</summary>
[Serializable]
public class DressPath : JsonBase
{
    /// <summary>Carried, not read by the studio.</summary>
    public string? path;

    /// <summary>ID of the category's remove item.</summary>
    public int DeleteID;

    /// <summary>Atlas of the category's item icons, and the sprite name of its tab icon.</summary>
    public string? picName;
}
