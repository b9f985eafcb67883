/*
 * Fills a host's panel registry with screen types, which is what lets a screen be opened from its
 * class name alone. GameBoot.PrepareWorld calls Register as its last step, so the registry is full
 * before start-up opens the first panel or one named in the options. The list has two groups,
 * split by the controller that opens the screens: PanelController for the first,
 * DressUp_PanelController for the second.
 */
using Makeover.Game.Album;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;
using Makeover.Game.Handspa;
using Makeover.Game.Headspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Letters;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Boot;

/// <summary>Every screen of the game, registered by class name so that it can be opened by name (<c>--open</c>).</summary>
public static class GamePanels
{
    /// <summary>Registers the game's panels; safe to call again.</summary>
    public static void Register(PanelTypes panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        panels.Add<SpaMianPanel>();
        panels.Add<SpaFacePanel>();
        panels.Add<MainPanel>();
        panels.Add<ChallengTipPanel>();
        panels.Add<ChallengeEndPanel>();
        panels.Add<AdsCongratulaPanel>();
        panels.Add<ChooeseOneFromThreePanel>();
        panels.Add<OFTRewardWindow>();
        panels.Add<ScreenShootPanel>();
        panels.Add<CommunityPanel>();
        panels.Add<PhotoPanel>();
        panels.Add<ShowPhotoPanel>();
        panels.Add<PublicDelectPanel>();
        panels.Add<HandPanel>();
        panels.Add<HeadSpaPanel>();
        panels.Add<HeadSpaCustomMaskPanel>();
        panels.Add<TipPanel>();
        panels.Add<CardSetPanel>();
        panels.Add<SetBgPanel>();
        panels.Add<OtherCardPanel>();
        panels.Add<VisitedCardsPanel>();
        panels.Add<NailSelectPanel>();
        panels.Add<NailPanel>();

        // The routes open the screens of this group through DressUp_PanelController, for example
        // PlotMainPanel and PlotSelectPanelNew, while MainPanel and HandPanel above go through
        // PanelController. A new screen goes into the group of the controller its callers use.
        panels.AddDressUp<PlotStartPanel>();
        panels.AddDressUp<PlotSelectPanelNew>();
        panels.AddDressUp<PlotPanel>();
        panels.AddDressUp<PlotEndPanel>();
        panels.AddDressUp<PlotGoodReputationPanel>();
        panels.AddDressUp<PlotAdsCongratulaPanel>();
        panels.AddDressUp<PlotMainPanel>();
        panels.AddDressUp<PlotDressUpComplete>();
        panels.AddDressUp<PlotSelectPhoto>();
        panels.AddDressUp<PlotBackMupPanel>();
        panels.AddDressUp<PersonalLetterPanel>();
        panels.AddDressUp<PersonalDiaLogPanel>();
    }
}
