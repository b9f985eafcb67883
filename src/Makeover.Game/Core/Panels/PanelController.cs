namespace Makeover.Game.Core.Panels;

/// <summary>Opens and closes the <see cref="PanelBase"/> panels of the current game.</summary>
public sealed class PanelController : PanelControllerCore<PanelController, PanelBase, PanelOrder, CacheType>;
