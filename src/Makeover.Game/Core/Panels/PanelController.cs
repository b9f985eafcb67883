using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Panels;

/// <summary>Opens and closes the <see cref="PanelBase"/> panels of the current game.</summary>
public sealed class PanelController : PanelControllerCore<PanelController, PanelBase>, IHostBound<PanelController>
{
    /// <summary>The panel controller of <paramref name="host"/>'s game.</summary>
    public PanelController(GameHost host) : base(host) => panelOrders = new PanelLayerNodes<PanelOrder>(layers, PanelModel.LayerOf, PanelModel.ToPanelOrder);

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static PanelController Create(GameHost host) => new(host);

    /// <summary>The layer nodes by layer, as found by <see cref="PanelControllerCore{TController, TPanel}.Init"/>.</summary>
    public IReadOnlyDictionary<PanelOrder, Node> panelOrders { get; }
}
