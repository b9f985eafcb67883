using Makeover.Engine.Scene;

namespace Makeover.Game.Handspa;

/// <summary>The hand that is cleaned: creates its fourteen markers, in drawing order, when it is created.</summary>
public sealed class HandSpaRole : Component
{
    protected override void Awake()
    {
        var host = Node.RequireHost();
        foreach (var operation in Enum.GetValues<HandSpaOperation>())
        {
            var node = host.Instantiate(HandSpaConstValue.Item_StepOperation, Node);
            _ = new HandSpaItemOperation(node, operation);
        }
    }
}
