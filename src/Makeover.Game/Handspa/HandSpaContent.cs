using Makeover.Engine.Scene;

namespace Makeover.Game.Handspa;

/// <summary>One page of the tool bar; its node is also the parent of its tool slots.</summary>
public sealed class HandSpaContent
{
    public readonly Node SpawnTr;

    public HandSpaContent(Node transform, int type)
    {
        SpawnTr = transform;
        HandSpaGameMgr.Instance.Dic_HandSpaContent[(HandSpaContentType)type] = this;
    }
}
