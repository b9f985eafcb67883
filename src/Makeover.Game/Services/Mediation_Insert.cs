namespace Makeover.Game.Services;

/// <summary>Scenarios of interstitials; the member's name is the scenario text given to the ad service.</summary>
public enum Mediation_Insert
{
    HomePanel = 0,
    PlotPanel = 1,
    NailPanel = 2,
    DressupPanel = 3,
    MakeupPanel = 4,
    ScreenShootPanel = 5,
    HandSpaPanel = 6,
    CommunityPanel = 7,
    FaceSpaPanel = 8,
    HairSpaPanel = 9,
}
