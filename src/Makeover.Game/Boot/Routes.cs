using Makeover.Engine;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Panels;
using Makeover.Game.Headspa;
using Makeover.Game.Makeup;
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

        studio.OpenHeadSpa = () => PanelController.Instance.Open<HeadSpaPanel>();
        studio.OpenGiveUpDialog = mode => PanelController.Instance.Open<TipPanel>(mode);
        var headSpa = HeadSpaExits.Of(host);
        headSpa.OpenHub = studio.OpenHub;
    }
}
