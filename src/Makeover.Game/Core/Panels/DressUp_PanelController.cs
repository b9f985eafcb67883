using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Panels;

/// <summary>Opens and closes the <see cref="DressUp_PanelBase"/> panels of the current game.</summary>
public sealed class DressUp_PanelController : PanelControllerCore<DressUp_PanelController, DressUp_PanelBase>
{
    public DressUp_PanelController() => panelOrders = new PanelLayerNodes<DressUp_PanelOrder>(layers, PanelModel.LayerOf, PanelModel.ToDressUpOrder);

    /// <summary>The layer nodes by layer, as found by <see cref="PanelControllerCore{TController, TPanel}.Init"/>.</summary>
    public IReadOnlyDictionary<DressUp_PanelOrder, Node> panelOrders { get; }
}
