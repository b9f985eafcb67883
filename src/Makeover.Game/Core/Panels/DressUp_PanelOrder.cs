namespace Makeover.Game.Core.Panels;

/// <summary>The layer a plot-mode panel is placed on; each member names a child of "Env".</summary>
public enum DressUp_PanelOrder
{
    /// <summary>Screens.</summary>
    Canvas = 0,
    /// <summary>Effects above the screens.</summary>
    CanvasEffect = 1,
    /// <summary>Pop-up windows.</summary>
    CanvasWindows = 2,
    /// <summary>Tips, guide fingers and the loading panel, above everything else.</summary>
    CanvasTips = 3,
}
