namespace Makeover.Game.Core.Panels;

/// <summary>Opens and closes the <see cref="DressUp_PanelBase"/> panels of the current game.</summary>
public sealed class DressUp_PanelController : PanelControllerCore<DressUp_PanelController, DressUp_PanelBase, DressUp_PanelOrder, DressUp_CacheType>;
