using Makeover.Game.Core.Panels;

namespace Makeover.Game.Facespa;

/// <summary>The face spa screen, the first screen of the free flow.</summary>
public sealed class SpaMianPanel : PanelBase
{
    public const string LayoutPath = "Spa/Prefabs/Panels/SpaMianPanel";

    public override void OnInit()
    {
        panelPath = LayoutPath;
        cacheType = CacheType.Always;
        panelOrder = PanelOrder.Canvas;
    }
}
