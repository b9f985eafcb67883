using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>One photo of a non-player card: its background and the dressed figure.</summary>
[Serializable]
public class CardPhotoCfg : JsonBase
{
    public string? photoBGId;
    public int itemColor;
    public List<int> group = new();
}
