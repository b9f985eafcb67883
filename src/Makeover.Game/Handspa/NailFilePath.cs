using Makeover.Game.Core.Data;

namespace Makeover.Game.Handspa;

/// <summary>One nail-design category, keyed by <see cref="JsonBase.typeID"/> (the category).</summary>
[Serializable]
public class NailFilePath : JsonBase
{
    /// <summary>Carried, not read.</summary>
    public string? path;

    /// <summary>Bundle of the category's icons and folder of its big images.</summary>
    public string? picName;

    /// <summary>ID of the category's "none" design.</summary>
    public int DeleteID;
}
