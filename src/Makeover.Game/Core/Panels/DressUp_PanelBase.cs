namespace Makeover.Game.Core.Panels;

/// <summary>Base of the plot-mode panels and the age panel, opened through <see cref="DressUp_PanelController"/>.</summary>
public abstract class DressUp_PanelBase : PanelCore<DressUp_PanelBase, DressUp_PanelController, DressUp_PanelOrder, DressUp_CacheType>;
