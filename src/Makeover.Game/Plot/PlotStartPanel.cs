using Makeover.Game.Core.Panels;

namespace Makeover.Game.Plot;

/// <summary>The title screen of the game, the first screen of a normal start.</summary>
public sealed class PlotStartPanel : DressUp_PanelBase
{
    public const string LayoutPath = "PlotDressUp/Prefabs/Panel/PlotStartPanel";

    public override void OnInit()
    {
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
    }
}
