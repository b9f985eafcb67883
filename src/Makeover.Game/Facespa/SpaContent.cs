using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Facespa;

/// <summary>One page of the face spa's tools: the node its tool slots sit under.</summary>
public class SpaContent
{
    public Node SpawnTr;

    /// <summary>Keeps the page node and registers the page with the face spa state.</summary>
    public SpaContent(Node transform, SPAClassPag page)
    {
        SpawnTr = transform;
        SpaState.Instance.Dic_SPAContent.Add(page, this);
    }
}
