namespace Makeover.Game.Core.Panels;

/// <summary>
/// The layers under "Env" that both panel controllers place panels on, in draw order. The game names
/// them <see cref="PanelOrder"/> and <see cref="DressUp_PanelOrder"/>; <see cref="PanelModel"/> maps
/// those onto this one model.
/// </summary>
internal enum PanelLayer
{
    /// <summary>"Canvas": screens.</summary>
    Screens,
    /// <summary>"CanvasEffect": effects above the screens.</summary>
    Effects,
    /// <summary>"CanvasWindows": pop-up windows.</summary>
    Windows,
    /// <summary>"CanvasTips": tips, guide fingers and the loading panel, above everything else.</summary>
    Tips,
}
