namespace Makeover.Game.Core.Panels;

/// <summary>Base of the plot-mode panels and the age panel, opened through <see cref="DressUp_PanelController"/>.</summary>
public abstract class DressUp_PanelBase : PanelCore<DressUp_PanelBase, DressUp_PanelController>
{
    /// <summary>What closing does; destroyed at once unless a panel asks otherwise.</summary>
    public DressUp_CacheType cacheType = DressUp_CacheType.RealTime;

    /// <summary>The layer the panel is placed on.</summary>
    public DressUp_PanelOrder panelOrder = DressUp_PanelOrder.Canvas;

    internal sealed override PanelLayer Layer => PanelModel.ToLayer(panelOrder);
    internal sealed override PanelLifetime Lifetime => PanelModel.ToLifetime(cacheType);
}
