using Makeover.Game.Challenge;

namespace Makeover.Game.Plot.Screens;

// The daily reward opens over the hub: at its first visit of a run, and again at the first visit of a
// new calendar day while the game runs.
public sealed partial class PlotSelectPanelNew
{
    void OfferDailyReward() => OFTData.Of(Node.RequireHost()).OnHubVisit();
}
