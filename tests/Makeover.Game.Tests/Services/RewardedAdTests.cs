/*
 * Plays rewarded videos on the simulated ad service and checks when the unlock callback runs, what
 * the overlay shows and which attribution events follow. Most tests boot with ads ready, call
 * PlayStimulateAds, move game time towards or past RewardedSeconds and then click the overlay's
 * close button. The reward belongs to the countdown reaching its end, not to the closing, so the
 * order of advancing and clicking decides the outcome.
 */
using Makeover.Game.Core.Settings;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

public class RewardedAdTests
{
    const string Scenario = nameof(Mediation_Reward.NailPanelReward);

    [Fact]
    public void The_unlock_happens_only_in_the_reward_callback_when_the_video_runs_to_its_end()
    {
        using var w = ServiceSteps.BootReadyForAds();
        var unlocked = 0;
        Assert.True(w.Ads.PlayStimulateAds(() => unlocked++, Scenario));
        Assert.Equal(AdKind.Rewarded, w.View.Showing);
        Assert.Equal(1, EventTempData.Instance.StimulateAdsNum);
        Assert.Single(w.Attribution("RewardAdsPullSuccessCount")); // the impression
        Assert.Equal(0, unlocked);

        // Stops half a second short; the next 0.6 seconds end 0.1 past the full length, so the
        // callback must run between the two checks.
        w.Headless.Advance(w.Service.RewardedSeconds - 0.5);
        Assert.Equal(0, unlocked);
        w.Headless.Advance(0.6);
        Assert.Equal(1, unlocked);
        Assert.Equal("Reward earned!", w.View.Node.Require<Makeover.Engine.UI.Text>("FullScreen/Countdown/Text").Value);
        // The flag goes false once a reward is earned, and stays true after a video closed early.
        Assert.False(w.Gm.CancaleInterstitialTimeOver);
        Assert.Equal("0.01", w.Attribution("rewardAdsPersonalValue").Single()["imputedValue"]);

        w.ClickAd("FullScreen/Close");
        Assert.Null(w.View.Showing);
        // Closing after the reward must not pay a second time.
        Assert.Equal(1, unlocked);
        // This event is expected once here as well, although the video ran to its end.
        Assert.Single(w.Attribution("RewardAdsPlayFialCount"));
        Assert.False(AdsController.Instance.IsPlayingAds);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_ever()
    {
        using var w = ServiceSteps.BootReadyForAds();
        var unlocked = false;
        Assert.True(w.Ads.PlayStimulateAds(() => unlocked = true, Scenario));
        w.Headless.Advance(2);
        w.ClickAd("FullScreen/Close");
        // Waits longer than the whole video after the close, so a countdown still running behind
        // the closed overlay would pay and be caught.
        w.Headless.Advance(w.Service.RewardedSeconds + 1);
        Assert.False(unlocked);
        Assert.Empty(w.Attribution("RewardAdsPlaySuccessCount"));
        Assert.True(w.Gm.CancaleInterstitialTimeOver); // no reward, so no after-ad window
    }

    [Fact]
    public void With_no_video_ready_the_call_is_refused_and_the_toast_shows_once()
    {
        using var w = ServiceSteps.Boot();
        // Set after the boot and before the call, so the request is refused on the spot, returning
        // false without opening the overlay.
        w.Service.Readiness = AdReadiness.Never;
        var unlocked = false;
        Assert.False(w.Ads.PlayStimulateAds(() => unlocked = true, Scenario));
        // a screen that answers the refusal with the toast helper does not stack a second toast
        AdsController.Instance.ShowNoVideoToast();
        w.Headless.Step();
        Assert.Equal(1, w.ActiveToasts);
        Assert.Null(w.View.Showing);
        Assert.False(unlocked);
        Assert.Single(w.Attribution("RewardAdsPullFailCount"));
        // Two seconds are enough for the toast to go away by itself.
        w.Headless.Advance(2);
        Assert.Equal(0, w.ActiveToasts);
    }

    [Fact]
    public void Of_two_calls_in_a_row_only_the_second_callback_can_run()
    {
        using var w = ServiceSteps.BootReadyForAds();
        var paid = new List<string>();
        Assert.True(w.Ads.PlayStimulateAds(() => paid.Add("first"), Scenario));
        // The second call is accepted while the first video is showing and takes its place.
        // Waiting the full length from here would also have finished the first, so its missing
        // entry shows that its callback was dropped.
        Assert.True(w.Ads.PlayStimulateAds(() => paid.Add("second"), Scenario));
        Assert.Equal(AdKind.Rewarded, w.View.Showing);
        w.Headless.Advance(w.Service.RewardedSeconds + 0.1);
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_ad_still_closes_cleanly()
    {
        using var w = ServiceSteps.BootReadyForAds();
        // The exception is thrown when the countdown ends, inside Advance. It must end up in the
        // log and not in this test, and the overlay must still answer its close button.
        Assert.True(w.Ads.PlayStimulateAds(() => throw new InvalidOperationException("broken unlock"), Scenario));
        w.Headless.Advance(w.Service.RewardedSeconds + 0.1);
        Assert.Contains(w.Headless.Log.Lines, l => l.Message.Contains("broken unlock"));
        w.ClickAd("FullScreen/Close");
        Assert.Null(w.View.Showing);
        Assert.False(AdsController.Instance.IsPlayingAds);
    }

    [Fact]
    public void Clicking_the_sample_ad_counts_a_native_click_and_opens_nothing()
    {
        using var w = ServiceSteps.BootReadyForAds();
        // A null callback is accepted; these clicks need no reward.
        Assert.True(w.Ads.PlayStimulateAds(null, Scenario));
        w.ClickAd("FullScreen/Card");
        Assert.Single(w.Attribution("native_click"));
        // The first click already reaches level 1.
        Assert.Single(w.Attribution("native_click_level_1"));
        Assert.Empty(w.Headless.Platform.OpenedLinks);
    }

    [Fact]
    public void The_overlay_covers_the_game_so_nothing_under_it_can_be_clicked()
    {
        using var w = ServiceSteps.BootReadyForAds();
        Assert.True(w.Ads.PlayStimulateAds(null, Scenario));
        // No step has run since the overlay opened, so layout is run by hand to give its nodes
        // their places before the raycast.
        w.Host.RunLayout();
        // A point close to a corner, to show that the overlay takes clicks at the edge of the
        // screen too.
        var hit = w.Host.Pointer.Raycast(new System.Numerics.Vector2(20, 20));
        Assert.NotNull(hit);
        Assert.True(hit!.IsDescendantOf(w.View.Node));
    }
}
