namespace Makeover.Game.Core.Panels;

/// <summary>
/// Base of the panels opened through <see cref="PanelController"/>: the face spa, makeup, head spa,
/// hand spa, nail, card and album, challenge, daily reward and ad congratulation screens.
/// </summary>
public abstract class PanelBase : PanelCore<PanelBase, PanelController, PanelOrder, CacheType>;
