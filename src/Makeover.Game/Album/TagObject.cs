using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>One photo sticker of the decoration table.</summary>
[Serializable]
public class TagObject : JsonBase
{
    public TagsType categoryId;
    public string? name;
    public bool isShow;
    public bool isNew;
    public bool isUnlock;
    public int productPrice;
    public bool isOperating;
}
