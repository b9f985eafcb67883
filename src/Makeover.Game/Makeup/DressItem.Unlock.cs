using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Services;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Makeup;

// Unlocking an item with a rewarded video.
public sealed partial class DressItem
{
    /// <summary>Scenario of the rewarded video that unlocks a makeup item.</summary>
    public const Mediation_Reward UnlockScenario = Mediation_Reward.MakeupPanelReward;

    void RequestUnlock()
    {
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnAdRewarded, UnlockScenario.ToString()) ?? false;
        // A refused request has shown the "no video" toast already; this shows it only when nobody did.
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The reward of the unlock video: the item is free from now on; the player wears it with another click.</summary>
    public void OnAdRewarded()
    {
        SetAdsItem(false);
        PanelController.Instance.Open<AdsCongratulaPanel>(dressObject.BigEquipTypeID, dressObject.ID, 0);
        Data._GameData.SetDressItem(dressObject.ID);

        var analytics = AnalyticsController.Instance;
        if (analytics.analyticsInstance != null) analytics.EventTrack("PlotRewardItem", "makeup", dressObject.ID);
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_makeup, true) && analytics.analyticsInstance != null)
            analytics.EventTrack("PlotRewardItem", "first_makeup", dressObject.ID);

        var details = AnalyticsMgr.Instance;
        details.m_detailRewardItemScene = DetailRewardItemScene.makeup;
        details.EventDetailRewardADTrack(details.m_detailRewardItemScene);
    }
}
