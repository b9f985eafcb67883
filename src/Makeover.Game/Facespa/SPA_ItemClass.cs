using Makeover.Game.Core.Data;

namespace Makeover.Game.Facespa;

/// <summary>One face spa page, keyed by <see cref="SpaJsonBase.classPag"/>.</summary>
[Serializable]
public class SPA_ItemClass : SpaJsonBase
{
    public SpaLevel Level = new();
}
