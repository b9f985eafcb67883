using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Panels;

/// <summary>Opens and closes the <see cref="PanelBase"/> panels of the current game.</summary>
public sealed class PanelController : PanelControllerCore<PanelController, PanelBase>
{
    public PanelController() => panelOrders = new PanelLayerNodes<PanelOrder>(layers, PanelModel.LayerOf, PanelModel.ToPanelOrder);

    /// <summary>The layer nodes by layer, as found by <see cref="PanelControllerCore{TController, TPanel}.Init"/>.</summary>
    public IReadOnlyDictionary<PanelOrder, Node> panelOrders { get; }
}
