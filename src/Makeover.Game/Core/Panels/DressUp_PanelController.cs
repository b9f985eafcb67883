using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Panels;

/// <summary>Opens and closes the <see cref="DressUp_PanelBase"/> panels of the current game.</summary>
public sealed class DressUp_PanelController : PanelControllerCore<DressUp_PanelController, DressUp_PanelBase>, IHostBound<DressUp_PanelController>
{
    /// <summary>The panel controller of <paramref name="host"/>'s game.</summary>
    public DressUp_PanelController(GameHost host) : base(host) => panelOrders = new PanelLayerNodes<DressUp_PanelOrder>(layers, PanelModel.LayerOf, PanelModel.ToDressUpOrder);

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static DressUp_PanelController Create(GameHost host) => new(host);

    /// <summary>The layer nodes by layer, as found by <see cref="PanelControllerCore{TController, TPanel}.Init"/>.</summary>
    public IReadOnlyDictionary<DressUp_PanelOrder, Node> panelOrders { get; }
}
