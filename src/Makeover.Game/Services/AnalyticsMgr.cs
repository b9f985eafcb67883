using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Services;

/// <summary>
/// The scene-tagged analytics events and the ad-scenario reports. Screens set the two scene fields when
/// they come up, so that events raised later by the ad code carry the screen.
/// </summary>
public sealed class AnalyticsMgr : SingleTon<AnalyticsMgr>
{
    /// <summary>Scene reported with the next interstitial.</summary>
    public DetailInsertScene m_detailInsertScene = DetailInsertScene.tabbar;

    /// <summary>Scene reported with the next item unlocked by a rewarded video.</summary>
    public DetailRewardItemScene m_detailRewardItemScene = DetailRewardItemScene.makeup;

    static bool InFreeMode => GameDataManager.Instance._GameData.PlotLevel == GameData.FreeModeLevel;

    /// <summary>"handspagame" with "step" = <paramref name="step"/>.</summary>
    public void EventHandSpaTrack(string step) => AnalyticsController.Instance.EventTrack("handspagame", "step", step);

    /// <summary>"hairspagame" with "step" = <paramref name="step"/>.</summary>
    public void EventHairSpaTrack(string step) => AnalyticsController.Instance.EventTrack("hairspagame", "step", step);

    /// <summary>"detail_insertad": "tabbar" for the tab bar, else the scene in free play and "level" in a plot level.</summary>
    public void EventDetailInsertADTrack(DetailInsertScene scene)
    {
        var value = scene == DetailInsertScene.tabbar ? scene.ToString() : InFreeMode ? scene.ToString() : "level";
        AnalyticsController.Instance.EventTrack("detail_insertad", "insertscene", value);
    }

    /// <summary>"detail_adrewardItem": the scene in free play, "level" in a plot level.</summary>
    public void EventDetailRewardADTrack(DetailRewardItemScene scene) =>
        AnalyticsController.Instance.EventTrack("detail_adrewardItem", "rewardscene", InFreeMode ? scene.ToString() : "level");

    /// <summary>Tells the ad service the player entered a rewarded-video scenario.</summary>
    public void RewardedVideoEntryAdScenario(Mediation_Reward scenario)
    {
        if (AdsController.Instance.AdsInstance is ADS_Mediation ads) ads.Service.EnterScenario(ads.RewardedID, scenario.ToString());
    }

    /// <summary>Tells the ad service the player entered an interstitial scenario.</summary>
    public void InterstitialEntryAdScenario(Mediation_Insert scenario)
    {
        if (AdsController.Instance.AdsInstance is ADS_Mediation ads) ads.Service.EnterScenario(ads.InterstitialID, scenario.ToString());
    }

    /// <summary>Starts the timer of a timed event ("spatime", "makeuptime"...); sent only while the game reports to the product service.</summary>
    public void StartTimedEvent(string name)
    {
        if (AnalyticsController.Instance.analyticsInstance is AnalyticsSDKMgr services) services.TimeEvent(name);
    }

    /// <summary>Sends a timed event started by <see cref="StartTimedEvent"/>, with its elapsed time.</summary>
    public void TrackTimedEvent(string name)
    {
        if (AnalyticsController.Instance.analyticsInstance is AnalyticsSDKMgr services) services.TrackTimedEvent(name);
    }
}
