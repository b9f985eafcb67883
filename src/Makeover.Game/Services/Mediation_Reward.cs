namespace Makeover.Game.Services;

/// <summary>Scenarios of rewarded videos; the member's name is the scenario text given to the ad service.</summary>
public enum Mediation_Reward
{
    ScreenShootPanelReward = 0,
    DressupPanelReward = 1,
    NailPanelReward = 2,
    BackMupPanelReward = 3,
    MakeupPanelReward = 4,
    SetBgPanelReward = 5,
    CardSetPanelReward = 6,
    ChallengeEndPanel = 7,
    HairSpaPanelReward = 8,
}
