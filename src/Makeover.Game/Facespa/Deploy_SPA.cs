using Makeover.Game.Core.Data;

namespace Makeover.Game.Facespa;

/// <summary>One face spa tool: its slot picture and the picture shown while it is held.</summary>
[Serializable]
public class Deploy_SPA : SpaJsonBase
{
    public string? picItem;
    public string? corpPicItem;
}
