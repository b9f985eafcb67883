using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>One photo-sticker path row, keyed by <see cref="JsonBase.ID"/>.</summary>
[Serializable]
public class TagsPath : JsonBase
{
    public string? path;
    public int DeleteID;
    public string? picName;
}
