using Makeover.Engine;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Boot;

/// <summary>
/// The routes from one feature's screens to another's, filled once per game so that no feature opens
/// another feature's screen by itself.
/// </summary>
public static class Routes
{
    public static void Fill(GameHost host)
    {
        var studio = StudioExits.Of(host);
        studio.OpenHub = tab =>
        {
            if (tab is { } t) DressUp_PanelController.Instance.Open<PlotSelectPanelNew>(t);
            else DressUp_PanelController.Instance.Open<PlotSelectPanelNew>();
        };
        studio.OpenPlotEnd = () => DressUp_PanelController.Instance.Open<PlotEndPanel>();

        var spa = SpaExits.Of(host);
        spa.OpenHub = () => DressUp_PanelController.Instance.Open<PlotSelectPanelNew>();
        spa.OpenStudio = () => PanelController.Instance.Open<MainPanel>();
        spa.ZoomLimits = () =>
        {
            var global = DressUp_GameDataMgr.Instance.Dic_Global;
            return new System.Numerics.Vector2(GlobalValues.RequireFloat(global, "Minimumzoomfactor"), GlobalValues.RequireFloat(global, "Maximumzoomfactor"));
        };

        var challenge = ChallengeExits.Of(host);
        challenge.OpenHub = studio.OpenHub;
        challenge.OpenStudio = () => PanelController.Instance.Open<MainPanel>();
        challenge.CloseStudio = () => PanelController.Instance.Close(nameof(MainPanel));
        challenge.MakeupItemBundle = id =>
        {
            var data = MakeupData.Instance;
            return data.DressAllItem.TryGetValue(id, out var item) && data.DressItemPath.TryGetValue((int)item.BigEquipTypeID, out var path)
                ? path.picName ?? ""
                : null;
        };
    }
}
