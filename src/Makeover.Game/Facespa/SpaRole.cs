using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Facespa;

/// <summary>
/// The spa girl of the face spa: her face (from the role layout) and every overlay the tools work on,
/// one per overlay kind in ascending order, so later kinds draw over earlier ones (the dashed eye line on
/// top, the face mask over the foam).
/// </summary>
public sealed class SpaRole : Component
{
    public Node? m_transform;

    /// <summary>The spa girl of <paramref name="host"/>'s game, while a face spa is open.</summary>
    public static SpaRole? Of(GameHost host) => HostSlot<SpaRole>.Of(host).Value is { IsAlive: true } role ? role : null;

    /// <summary>Builds the overlays under <paramref name="overlays"/> (the role's own node when null).</summary>
    public void Build(Node? overlays = null)
    {
        m_transform = Node;
        var host = Node.RequireHost();
        HostSlot<SpaRole>.Of(host).Set(this);
        var parent = overlays ?? Node;
        foreach (var kind in Enum.GetValues<StepOperation>())
            _ = new ItemStepOperation(host.Instantiate(SpaConstValue.Item_StepOperation, parent), kind);
    }

    protected override void OnDestroy()
    {
        if (Host is { } host && HostSlot<SpaRole>.Of(host).Value == this) HostSlot<SpaRole>.Of(host).Clear();
    }
}
