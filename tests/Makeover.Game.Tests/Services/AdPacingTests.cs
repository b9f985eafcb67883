/*
 * Checks when ads may appear and what is counted and reported around them, by moving the game's
 * clock and pressing the buttons of the desktop ad view. An interstitial has to pass two gates,
 * the interval (Interstitialinterval) and a shorter window after an ad (Cancelinterstitial), and
 * only then does the service's readiness decide. Requests go through w.Ads, results show in
 * w.View, and counts are kept in EventTempData.Instance. Most tests set the readiness or start
 * from BootReadyForAds, so that one condition at a time is under test.
 */
using Makeover.Game.Boot;
using Makeover.Game.Core.Settings;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

public class AdPacingTests
{
    /// <summary>
    /// Asks in the way the home panel does; the analytics test below sees this scenario reported as
    /// "tabbar". The outcome is not returned here and has to be read from w.View.Showing.
    /// </summary>
    static void AskInterstitial(BootedGame w, Action? onClose = null) => w.Ads.PlayInsertAds(onClose, true, nameof(Mediation_Insert.HomePanel));

    [Fact]
    public void The_first_requests_go_out_five_and_ten_seconds_after_start_up()
    {
        // Readiness right at the request: an ad is ready exactly when it was asked for.
        using var game = new BootedGame(new BootedGameOptions
        {
            BeforeStart = h => h.KeyValues.SetString(ServiceSettings.AdReadinessKey, "0"),
            WaitForStartUp = false,
        });
        var (h, gm) = (game.Headless, game.Gm);
        h.Step(3); // the services start in the second frame of start-up
        var service = DesktopMediationService.For(h.Host);
        // Taken after the start-up steps, so the measured times are slightly off 5 and 10 seconds
        // and the ranges below leave room on both sides.
        var started = h.Host.Time.Time;
        Assert.Equal(AdReadiness.After(0), service.Readiness);

        h.StepUntil(() => service.IsRewardedReady(ServiceSettings.RewardedID), 10);
        Assert.InRange(h.Host.Time.Time - started, 4.5, 5.2);
        // The rewarded ad is requested first; the interstitial follows about five seconds later,
        // so it cannot be ready yet.
        Assert.False(service.IsInterstitialReady(ServiceSettings.InterstitialID));
        h.StepUntil(() => service.IsInterstitialReady(ServiceSettings.InterstitialID), 10);
        Assert.InRange(h.Host.Time.Time - started, 9.5, 10.2);
        Assert.True(gm.IsAlive);
    }

    [Fact]
    public void No_interstitial_shows_before_the_interval_after_start_up_then_one_does()
    {
        using var w = ServiceSteps.Boot(step: 0.05f);
        // With an ad ready at any time, a refusal can only come from the pacing.
        w.Service.Readiness = AdReadiness.Always;
        w.Headless.Advance(w.Gm.Interstitialinterval - 1);
        AskInterstitial(w);
        Assert.Null(w.View.Showing);
        Assert.Equal(0, EventTempData.Instance.IntsertAdsRequireNum); // closed gates count no request

        // Together with the wait above this makes the interval plus 0.1 seconds, just past the
        // gate.
        w.Headless.Advance(1.1);
        AskInterstitial(w);
        Assert.Equal(AdKind.Interstitial, w.View.Showing);
        Assert.Equal(1, EventTempData.Instance.IntsertAdsRequireNum);
        Assert.True(AdsController.Instance.IsPlayingAds);
    }

    [Fact]
    public void After_an_interstitial_closes_the_next_waits_for_the_window_and_the_whole_interval()
    {
        using var w = ServiceSteps.BootReadyForAds();
        AskInterstitial(w);
        w.ClickAd("FullScreen/Close");
        Assert.Null(w.View.Showing);
        Assert.False(AdsController.Instance.IsPlayingAds);
        // The timer counts up from the close of the ad, not from its opening.
        Assert.InRange(w.Gm.insertTimer, 0f, 0.2f); // restarted at the close

        w.Headless.Advance(w.Gm.Cancelinterstitial + 0.2);
        Assert.True(w.Gm.CancaleInterstitialTimeOver);
        AskInterstitial(w);
        Assert.Null(w.View.Showing); // the window is over, the interval is not

        // Since the close, the window + 0.2 and now the interval - the window have passed, which
        // adds up to the interval + 0.2 seconds.
        w.Headless.Advance(w.Gm.Interstitialinterval - w.Gm.Cancelinterstitial);
        AskInterstitial(w);
        Assert.Equal(AdKind.Interstitial, w.View.Showing);
    }

    [Fact]
    public void After_a_rewarded_video_pays_only_the_after_ad_window_holds_interstitials_back()
    {
        using var w = ServiceSteps.BootReadyForAds();
        Assert.True(w.Ads.PlayStimulateAds(() => { }, nameof(Mediation_Reward.MakeupPanelReward)));
        // The video has to run for its full length before the close, so that it pays the reward.
        w.Headless.Advance(w.Service.RewardedSeconds + 0.1);
        w.ClickAd("FullScreen/Close");
        Assert.False(w.Gm.CancaleInterstitialTimeOver);

        AskInterstitial(w);
        Assert.Null(w.View.Showing);
        // Waiting for the window alone is enough here. After an interstitial the same wait is not,
        // because its close also restarts the interval timer.
        w.Headless.Advance(w.Gm.Cancelinterstitial + 0.1);
        AskInterstitial(w);
        Assert.Equal(AdKind.Interstitial, w.View.Showing);
    }

    [Fact]
    public void Closing_an_interstitial_reports_and_counts_before_the_callers_callback_and_only_the_first_close_is_a_first()
    {
        using var w = ServiceSteps.BootReadyForAds();
        var seenInCallback = new List<string>();
        // Starts at a value no count can have, so a callback that never runs fails the check
        // instead of passing as zero.
        var countInCallback = -1;
        AskInterstitial(w, () =>
        {
            // Copies the events at the moment of the callback; a look at the list after the close
            // could not tell whether they were sent before or after it.
            seenInCallback.AddRange(AnalyticsController.Instance.SentEvents);
            countInCallback = EventTempData.Instance.IntsertAdsNum;
        });
        w.ClickAd("FullScreen/Close");

        Assert.Equal(1, countInCallback);
        Assert.Contains("insertad", seenInCallback);
        Assert.Contains("detail_insertad", seenInCallback);
        Assert.Contains("first_insertad", seenInCallback);
        Assert.Equal("tabbar", w.AppParams("detail_insertad").Single()["insertscene"]);

        // The second ad needs the whole interval again. Its close adds one more insertad but no
        // further first_insertad.
        w.Headless.Advance(w.Gm.Interstitialinterval + 0.1);
        AskInterstitial(w);
        w.ClickAd("FullScreen/Close");
        Assert.Equal(2, EventTempData.Instance.IntsertAdsNum);
        Assert.Equal(2, w.Events("app", "insertad").Count);
        Assert.Single(w.Events("app", "first_insertad"));
    }

    [Fact]
    public void No_ready_interstitial_shows_nothing_and_never_calls_back()
    {
        using var w = ServiceSteps.BootReadyForAds();
        w.Service.Readiness = AdReadiness.Never;
        var called = false;
        AskInterstitial(w, () => called = true);
        w.Headless.Advance(1);
        Assert.Null(w.View.Showing);
        // A caller must not make its next step depend on onClose alone, since it is not run when
        // no ad was shown.
        Assert.False(called);
        Assert.Equal(1, EventTempData.Instance.IntsertAdsRequireNum); // the gates were open, so it counts
    }

    [Fact]
    public void Request_counters_count_once_per_two_seconds_and_re_arm()
    {
        using var w = ServiceSteps.BootReadyForAds();
        w.Service.Readiness = AdReadiness.Never;
        // The three requests come at about 0, 1 and 2.1 seconds. The first counts, the second
        // falls within two seconds of it and does not, the third counts again, which gives 2.
        w.Ads.PlayStimulateAds(null, "");
        w.Headless.Advance(1);
        w.Ads.PlayStimulateAds(null, "");
        Assert.Equal(1, EventTempData.Instance.StimulateAdsRequireNum);
        w.Headless.Advance(1.1);
        w.Ads.PlayStimulateAds(null, "");
        Assert.Equal(2, EventTempData.Instance.StimulateAdsRequireNum);
        // every request is a pull and, with nothing ready, a failed pull
        Assert.Equal(["1", "2", "3"], w.Attribution("RewardAdsPullCount").Select(p => p["AdsPullCount"]));
        Assert.Equal(3, w.Attribution("RewardAdsPullFailCount").Count);

        // Two requests at the same moment count once. As nothing is ready, no ad opens or closes,
        // so the interval is not restarted and the gates stay open for the request after the wait.
        AskInterstitial(w);
        AskInterstitial(w);
        Assert.Equal(1, EventTempData.Instance.IntsertAdsRequireNum);
        w.Headless.Advance(2.1);
        AskInterstitial(w);
        Assert.Equal(2, EventTempData.Instance.IntsertAdsRequireNum);
    }

    [Theory]
    [InlineData(1, BannerPosition.BottomCenter)]
    [InlineData(0, BannerPosition.TopCenter)]
    [InlineData(2, BannerPosition.TopCenter)]
    public void The_first_banner_call_fixes_its_place_and_later_calls_only_show_and_hide_it(int position, BannerPosition expected)
    {
        using var w = ServiceSteps.Boot();
        w.Ads.ShowBanner(position);
        // The banner is not there at once; these frames let it load.
        w.Headless.Step(2);
        Assert.Equal(expected, w.View.BannerAt);
        Assert.True(w.View.BannerVisible);
        var banner = w.View.Node.Require("Banner");
        // Y grows upwards on the screen, so a banner at the top has its centre above half the
        // screen height.
        var screenY = banner.LocalToWorldPoint(banner.Rect.Center).Y;
        Assert.Equal(expected == BannerPosition.TopCenter, screenY > w.Host.ScreenHeight / 2f);

        w.Ads.HideBanner();
        Assert.False(w.View.BannerVisible);
        // Asks for the opposite place: 2 after 1, otherwise 1. The banner must come back where it
        // first was.
        w.Ads.ShowBanner(position == 1 ? 2 : 1);
        Assert.Equal(expected, w.View.BannerAt);
        Assert.True(w.View.BannerVisible);
    }

    [Fact]
    public void A_banner_that_loads_after_its_screen_let_it_go_is_hidden()
    {
        using var w = ServiceSteps.Boot();
        w.Ads.ShowBanner(2);
        // Has to happen before the frames are stepped. The flag is looked at when the banner
        // arrives, so clearing it in between is what keeps the banner hidden.
        w.Ads.bannerWanted = false; // the screen handed over before the banner arrived
        w.Headless.Step(2);
        Assert.False(w.View.BannerVisible);
    }

    [Fact]
    public void A_second_init_keeps_the_first_ad_service()
    {
        using var w = ServiceSteps.Boot();
        var first = AdsController.Instance.AdsInstance;
        var other = new CountingAds();
        AdsController.Instance.Init(other);
        Assert.Same(first, AdsController.Instance.AdsInstance);
        // The second service is not even initialised, so a repeated Init starts nothing twice.
        Assert.Equal(0, other.Inits);
        Assert.False(w.ErrorsLogged);
    }

    sealed class CountingAds : IAds
    {
        public int Inits;
        public void InitAds() => Inits++;
        public bool PlayStimulateAds(Action? onReward, string scenario) => false;
        public void PlayInsertAds(Action? onClose, bool flag, string scenario) { }
        public void ShowBanner(int position) { }
        public void HideBanner() { }
        public void JumpToPrivacyPolicyView() { }
        public void JumpToUserAgreementView() { }
    }
}
