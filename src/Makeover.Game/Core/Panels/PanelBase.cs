namespace Makeover.Game.Core.Panels;

/// <summary>
/// Base of the panels opened through <see cref="PanelController"/>: the face spa, makeup, head spa,
/// hand spa, nail, card and album, challenge, daily reward and ad congratulation screens.
/// </summary>
public abstract class PanelBase : PanelCore<PanelBase, PanelController>
{
    /// <summary>What closing does; destroyed at once unless a panel asks otherwise.</summary>
    public CacheType cacheType = CacheType.RealTime;

    /// <summary>The layer the panel is placed on.</summary>
    public PanelOrder panelOrder = PanelOrder.Canvas;

    internal sealed override PanelLayer Layer => PanelModel.ToLayer(panelOrder);
    internal sealed override PanelLifetime Lifetime => PanelModel.ToLifetime(cacheType);
}
