using Makeover.Engine.Scene;

namespace Makeover.Game.Headspa;

/// <summary>A page of the head spa's tool bar; its transform holds the page's slots.</summary>
public sealed class HeadSpaContent
{
    public readonly Node SpawnTr;

    public HeadSpaContent(Node transform, int page)
    {
        SpawnTr = transform ?? throw new ArgumentNullException(nameof(transform));
        HeadSpaDataManager.Instance.RegisterPage((HeadSpaContentType)page, this);
    }
}
