using Makeover.Engine;
using Makeover.Engine.Tweening;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Services;

/// <summary>
/// The ad service over a mediation service: loads the ad units, schedules the first requests, paces
/// interstitials together with the game manager's timers, shows ads, keeps the ad counters and turns the
/// service's notifications into game state, analytics events and attribution counters.
/// </summary>
/// <remarks>
/// An interstitial shows only when the window after the last ad is over (<see cref="GameManager.CancaleInterstitialTimeOver"/>),
/// the interval since the last interstitial has passed (<see cref="GameManager.canPlayInsert"/>) and the service has one
/// ready. Each request counter is raised at most once per re-arm period of the game manager (2 s).
/// </remarks>
public sealed class ADS_Mediation : IAds
{
    readonly IMediationService _service;

    // The handlers that carry nothing of a particular show are made once per game.
    readonly Action<string, float> _onNativeBannerLoaded;
    readonly Action<string> _onRewardedImpression, _onRewardedClicked, _onInterstitialClicked, _onRewardedClosed, _onInterstitialClosed;

    Action<string>? rewardHandler;
    Action<string>? interstitialCloseHandler;

    /// <summary>A screen currently wants the banner.</summary>
    public bool bannerWanted = true;

    /// <summary>The banner has not been created yet.</summary>
    public bool bannerPending = true;

    public string InterstitialID = ServiceSettings.InterstitialID;
    public string RewardedID = ServiceSettings.RewardedID;
    public string NatBannerID = ServiceSettings.NatBannerID;

    /// <summary>The glue over <paramref name="service"/>; <see cref="InitAds"/> starts it.</summary>
    public ADS_Mediation(IMediationService service)
    {
        _service = service ?? throw new ArgumentNullException(nameof(service));
        _onNativeBannerLoaded = OnNativeBannerLoaded;
        _onRewardedImpression = OnRewardedImpression;
        _onRewardedClicked = OnRewardedClicked;
        _onInterstitialClicked = OnInterstitialClicked;
        _onRewardedClosed = OnRewardedClosed;
        _onInterstitialClosed = OnInterstitialClosed;
    }

    /// <summary>The mediation service underneath.</summary>
    public IMediationService Service => _service;

    static GameManager Game => GameManager.Instance;

    public void InitAds()
    {
        _service.LoadRewardedPlugins(RewardedID);
        _service.LoadInterstitialPlugins(InterstitialID);
        _service.LoadNativeBannerPlugins(NatBannerID);
        RepeatInterval(1, ServiceSettings.FirstRewardedRequestDelay, null, () => _service.RequestRewarded(RewardedID, true));
        RepeatInterval(1, ServiceSettings.FirstInterstitialRequestDelay, null, () => _service.RequestInterstitial(InterstitialID, true));

        // The pacing reset is subscribed before any per-show close handler, so it always runs first.
        _service.NativeBannerLoaded += _onNativeBannerLoaded;
        _service.RewardedImpression += _onRewardedImpression;
        _service.RewardedClicked += _onRewardedClicked;
        _service.InterstitialClicked += _onInterstitialClicked;
        _service.RewardedClosed += _onRewardedClosed;
        _service.InterstitialClosed += _onInterstitialClosed;
    }

    /// <summary>
    /// Runs <paramref name="step"/> after each of <paramref name="loops"/> intervals of <paramref name="interval"/>
    /// seconds and <paramref name="end"/> after the last; a negative count repeats for ever without an end.
    /// The timer lives on the game manager, so it outlives the screen that asked.
    /// </summary>
    public Tween RepeatInterval(int loops, float interval, Action? step, Action? end)
    {
        var remaining = loops;
        var host = Game.Node.RequireHost();
        return host.Tweens.Timer(Game.Node, interval)
            .SetLoops(loops)
            .OnStepComplete(() =>
            {
                step?.Invoke();
                if (remaining < 0) return;
                remaining--;
                if (remaining <= 0) end?.Invoke();
            });
    }

    public bool PlayStimulateAds(Action? onReward, string scenario)
    {
        scenario ??= "";
        var gm = Game;
        if (gm.adsrequire)
        {
            EventTempData.Instance.StimulateAdsRequireNum++;
            gm.adsrequire = false;
        }
        AttributionSDK.Instance.RewardAdsPullCount();

        if (rewardHandler != null) _service.RewardEarned -= rewardHandler;
        rewardHandler = null;

        if (!_service.IsRewardedReady(RewardedID))
        {
            AdsController.Instance.ShowLoading(scenario);
            return false;
        }

        AdsController.Instance.StartPlayStimulate(scenario);
        Action<string> handler = id => OnRewardGranted(id, onReward, scenario);
        _service.RewardEarned += handler;
        rewardHandler = handler;
        _service.ShowRewarded(RewardedID, scenario);
        EventTempData.Instance.StimulateAdsNum++;
        AdsController.Instance.PlayingAds(true);
        return true;
    }

    void OnRewardGranted(string unitId, Action? onReward, string scenario)
    {
        if (unitId != RewardedID) return;
        var gm = Game;
        gm.canPlayInsert = false;
        gm.CancaleInterstitialTimeOver = false;
        AttributionSDK.Instance.WatchRewardAdsFinish();
        AdsController.Instance.PlaySucceed(scenario);
        onReward?.Invoke();
    }

    public void PlayInsertAds(Action? onClose, bool flag, string scenario)
    {
        var gm = Game;
        if (!gm.CancaleInterstitialTimeOver) return;
        if (!gm.canPlayInsert) return;
        if (gm.insertrequire)
        {
            EventTempData.Instance.IntsertAdsRequireNum++;
            gm.insertrequire = false;
        }

        if (interstitialCloseHandler != null) _service.InterstitialClosed -= interstitialCloseHandler;
        interstitialCloseHandler = null;

        if (!_service.IsInterstitialReady(InterstitialID)) return;

        Action<string> handler = id => OnShownInterstitialClosed(id, onClose);
        _service.InterstitialClosed += handler;
        interstitialCloseHandler = handler;
        _service.ShowInterstitial(InterstitialID, scenario ?? "");
        AdsController.Instance.PlayingAds(true);
    }

    void OnShownInterstitialClosed(string unitId, Action? onClose)
    {
        if (unitId != InterstitialID) return;
        onClose?.Invoke();
    }

    void OnInterstitialClosed(string unitId)
    {
        if (unitId != InterstitialID) return;
        var gm = Game;
        gm.CancaleInterstitialTimeOver = false;
        gm.insertTimer = 0;
        gm.Interstitialinterval = gm.InsertitialintervalRest;
        gm.canPlayInsert = false;
        AdsController.Instance.OnCloseInterVideo();
        EventTempData.Instance.IntsertAdsNum++;
        AnalyticsController.Instance.EventTrack("insertad");
        AnalyticsMgr.Instance.EventDetailInsertADTrack(AnalyticsMgr.Instance.m_detailInsertScene);
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_insertad, true))
            AnalyticsController.Instance.EventTrack(nameof(EventName.first_insertad));
    }

    void OnNativeBannerLoaded(string unitId, float height)
    {
        if (!bannerWanted) HideBanner();
    }

    void OnRewardedImpression(string unitId)
    {
        AttributionSDK.Instance.RewardAdsPullSuccessCount();
        AttributionSDK.Instance.WatchIntersAdsFinish();
    }

    void OnRewardedClicked(string unitId) => AdsController.Instance.OnClickRewardVideo();

    void OnInterstitialClicked(string unitId) => AttributionSDK.Instance.ClickAds(AdsType.inters_click);

    void OnRewardedClosed(string unitId) => AdsController.Instance.OnCloseRewardVideo();

    public void ShowBanner(int position)
    {
        bannerWanted = true;
        if (bannerPending)
        {
            _service.SetNativeBannerSize(NatBannerID, -1, ServiceSettings.BannerHeight);
            _service.CreateNativeBanner(NatBannerID, position == 1 ? BannerPosition.BottomCenter : BannerPosition.TopCenter, "", ServiceSettings.BannerPlacement);
            bannerPending = false;
        }
        else
        {
            _service.SetNativeBannerVisible(NatBannerID, true);
        }
    }

    public void HideBanner()
    {
        bannerWanted = false;
        _service.SetNativeBannerVisible(NatBannerID, false);
    }

    public void JumpToPrivacyPolicyView() { }

    public void JumpToUserAgreementView() { }
}
