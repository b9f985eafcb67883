using Makeover.Engine.Scene;
using Makeover.Game.Core.Panels;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

/// <summary>The rate-the-game window. When the player comes back from the store it thanks them or closes.</summary>
public sealed class PlotGoodReputationPanel : DressUp_PanelBase
{
    public const string LayoutPath = "PlotDressUp/Prefabs/Panel/GoodReputationPanel";

    /// <summary>The open window, if any.</summary>
    public static PlotGoodReputationPanel? Instance =>
        DressUp_PanelController.Instance.Get<PlotGoodReputationPanel>() is { IsAlive: true } p ? p : null;

    Node? _bg;
    Node? _congratulate;

    public override void OnInit()
    {
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.CanvasTips;
    }

    public override void Inited()
    {
        _bg = panelTransform?.Require("BG");
        _congratulate = panelTransform?.Require("CongratulatePanel");
        _congratulate?.SetActive(false);
    }

    /// <summary>Shows the thank-you view in place of the question.</summary>
    public void CongratulateCallBack()
    {
        _bg?.SetActive(false);
        _congratulate?.SetActive(true);
    }

    public void ClosePanel() => DressUp_PanelController.Instance.Close(nameof(PlotGoodReputationPanel));
}
