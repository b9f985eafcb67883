/*
 * Boots the game without a window and checks what its manager does during start-up and after it:
 * the loading bar, the first panel, the first-launch saves, the ad and like timers, a visit to the
 * store and the analytics sent when focus is lost. Boot returns while start-up is still running,
 * so a test can watch each step; most tests then call Finish before they assert. Time-based rules
 * are driven by hand through AdvanceTimers or the host's clock, so the tests do not wait in real
 * time. The games a test boots are collected and disposed when it ends.
 */
using Makeover.Engine;
using Makeover.Game.Album;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Core.Startup;

public class GameManagerTests : IDisposable
{
    /// <summary>
    /// Holds the games of a single test, since xUnit creates a new instance of the class for each
    /// one. The second-launch test has two in here at once.
    /// </summary>
    readonly List<IDisposable> _made = new();

    public void Dispose()
    {
        foreach (var made in _made) made.Dispose();
    }

    (HeadlessHost H, GameManager Gm) Boot(int gameType = 0, int width = 720, int height = 1280, string? dataRoot = null)
    {
        // Start-up is not awaited here, because the loading-bar test has to see the states in
        // between; callers that need the finished game call Finish.
        var game = new BootedGame(new BootedGameOptions
        {
            Width = width,
            Height = height,
            DataRoot = dataRoot,
            Boot = new GameBootOptions { GameType = gameType },
            WaitForStartUp = false,
        });
        _made.Add(game);
        return (game.Headless, game.Gm);
    }

    /// <summary>
    /// Steps until start-up is done; the limit of 10 makes a start-up that hangs fail by name
    /// instead of looping forever.
    /// </summary>
    static void Finish(HeadlessHost h, GameManager gm) => h.StepUntil(() => gm.StartUpDone, 10, "start-up");

    [Fact]
    public void Start_up_fills_the_bar_step_by_step_opens_the_first_panel_and_removes_the_loading_view_later()
    {
        var (h, gm) = Boot();
        var bar = gm.loading!.slier!;
        bar.MaxValue = 3.4f; // the full range shows every step's sum
        var values = new List<float>();
        // A negative time means the first panel has not been seen yet, so the loop stores only the
        // first moment it appears.
        var panelOpenedAt = -1.0;
        while (!gm.StartUpDone)
        {
            h.Step();
            // Records a value only when it differs from the last one, starting from 0, so frames
            // without progress add nothing. The bar goes away together with the loading view,
            // hence the IsAlive check before reading it.
            if (bar.IsAlive && Math.Abs((values.Count == 0 ? 0 : values[^1]) - bar.Value) > 1e-4f) values.Add(bar.Value);
            if (panelOpenedAt < 0 && DressUp_PanelController.Instance.Get<PlotStartPanel>() != null) panelOpenedAt = h.Host.Time.Time;
            // The app's start-up timing tells "title drawn" by this flag.
            Assert.Equal(DressUp_PanelController.Instance.Get<PlotStartPanel>() != null, gm.FirstScreenOpened);
            Assert.True(h.Host.Time.Time < 10, "start-up did not end");
        }
        // These are running sums: the steps add 0.1, 0.3, 0.5, 0.7, 0.8 and 1.0, which makes 3.4.
        // Rounding removes the float error of the additions.
        Assert.Equal(new[] { 0.1f, 0.4f, 0.9f, 1.6f, 2.4f, 3.4f }, values.Select(v => MathF.Round(v, 3)));
        // The loading view has to cover the new panel for at least 1.5 seconds; the 1e-3 allows
        // for rounding in the summed frame times.
        Assert.True(h.Host.Time.Time - panelOpenedAt >= 1.5 - 1e-3, "the loading view went too early");
        Assert.False(bar.IsAlive);
        Assert.Null(gm.loading);
        Assert.True(SDKManager.Instance.Started);
        Assert.NotEmpty(GameDataManager.Instance.DicLanguage);
        Assert.Equal(30f, gm.Interstitialinterval);
        Assert.Equal(30f, gm.InsertitialintervalRest);
        Assert.Equal(10f, gm.Cancelinterstitial);
        Assert.True(gm.loadedTableData);
        Assert.Empty(h.Log.Lines.Where(l => l.Level == Makeover.Engine.Core.LogLevel.Error).Select(l => l.Message));
    }

    [Theory]
    [InlineData(0, typeof(PlotStartPanel))]
    [InlineData(1, typeof(SpaMianPanel))]
    public void The_first_panel_follows_the_game_type(int gameType, Type expected)
    {
        var (h, gm) = Boot(gameType);
        Finish(h, gm);
        // The two panels live in different controllers, so both are asked: the expected one must
        // be there and the other must not.
        var plot = DressUp_PanelController.Instance.Get<PlotStartPanel>();
        var spa = PanelController.Instance.Get<SpaMianPanel>();
        Assert.Equal(expected == typeof(PlotStartPanel), plot != null);
        Assert.Equal(expected == typeof(SpaMianPanel), spa != null);
    }

    [Fact]
    public void First_launch_prepares_the_free_mode_saves_and_a_second_launch_skips_it()
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        Assert.True(gm.InitFreeDomData);
        Assert.True(h.Host.Saves.FileExists("MakeUpDir/MakeUpDataSave1000.data"));
        Assert.True(h.Host.Saves.FileExists("PlotLocalDataDir/PlotSpineDataSave1000.data"));
        Assert.True(h.Log.Contains("load..makeup1000"));
        Assert.Contains("first_loadend", AnalyticsController.Instance.SentEvents);
        // The first game is still alive when the second one boots on the same data folder, so its
        // key values have to be written out now for the second to find them.
        h.Host.KeyValues.Flush();

        // the copies are gone, yet the next launch does not prepare them again
        h.Host.Saves.Delete("MakeUpDir/MakeUpDataSave1000.data");
        var (again, gm2) = Boot(dataRoot: h.DataRoot);
        Finish(again, gm2);
        Assert.False(again.Host.Saves.FileExists("MakeUpDir/MakeUpDataSave1000.data"));
        Assert.False(again.Log.Contains("load..makeup1000"));
        Assert.DoesNotContain("first_loadend", AnalyticsController.Instance.SentEvents);
    }

    /// <summary>
    /// 1536 / 2048 is exactly 0.75 and so tests the boundary itself; 1080 / 1920 is about 0.56.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1920, false)]
    public void A_screen_of_ratio_three_quarters_or_more_is_a_pad(int w, int h, bool pad)
    {
        var (host, gm) = Boot(width: w, height: h);
        Assert.Equal(pad, gm.IsPad);
        host.Step();
    }

    [Fact]
    public void No_interstitial_is_possible_during_the_first_interval_after_start_up()
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        // The interval is 30: 29.9 is still too early, and the further 0.1 completes it.
        gm.AdvanceTimers(29.9f);
        Assert.False(gm.canPlayInsert);
        gm.AdvanceTimers(0.1f);
        Assert.True(gm.canPlayInsert);
    }

    [Fact]
    public void After_a_rewarded_video_pays_only_the_after_ad_window_holds_interstitials_back()
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        // Goes past the interval of 30 first, so that only the after-ad window is left to hold an
        // interstitial back.
        gm.AdvanceTimers(31f);
        // what the ad glue does when a rewarded video pays out
        gm.canPlayInsert = false;
        gm.CancaleInterstitialTimeOver = false;
        gm.AdvanceTimers(0.01f);
        Assert.True(gm.canPlayInsert); // the interval had already elapsed
        // With the 0.01 above this makes 9.91, just short of the 10 of Cancelinterstitial; the
        // next 0.2 brings it to 10.11 and the window ends.
        gm.AdvanceTimers(9.9f);
        Assert.False(gm.CancaleInterstitialTimeOver);
        gm.AdvanceTimers(0.2f);
        Assert.True(gm.CancaleInterstitialTimeOver);
    }

    [Fact]
    public void Ad_request_flags_rearm_two_seconds_after_use()
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        // Both flags come back on the same timer: 1.9 is not enough, 1.9 + 0.1 reaches 2, and
        // adstime then starts again from 0.
        gm.adsrequire = false;
        gm.insertrequire = false;
        gm.AdvanceTimers(1.9f);
        Assert.False(gm.adsrequire);
        gm.AdvanceTimers(0.1f);
        Assert.True(gm.adsrequire);
        Assert.True(gm.insertrequire);
        Assert.Equal(0f, gm.adstime);
    }

    [Fact]
    public void The_like_timer_runs_only_once_the_card_has_a_first_day()
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        var card = AlbumData.Instance.cardData;
        // Without a first day even 120 seconds give no likes. Once it is set and openLikeNum has
        // been called, 59 + 1 seconds bring the count to 2.
        gm.AdvanceTimers(120);
        Assert.Equal(0, card.Data.likesNum);
        card.Data.firstDay = 1;
        gm.openLikeNum();
        gm.AdvanceTimers(59f);
        gm.AdvanceTimers(1f);
        Assert.Equal(2, card.Data.likesNum);
    }

    [Theory]
    [InlineData(4.9, false)]
    [InlineData(5.0, true)]
    public void Coming_back_from_the_store_rewards_only_a_long_enough_visit(double away, bool rewarded)
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        DressUp_PanelController.Instance.Open<PlotGoodReputationPanel>();
        h.Step();
        var panel = PlotGoodReputationPanel.Instance!;
        // The flag has to be set before focus is lost, as it marks the absence as a store visit.
        // The time away is added as real time without stepping the game. From 5 seconds on the
        // panel stays and swaps BG for CongratulatePanel; a shorter visit closes it, and both
        // outcomes clear the flag.
        gm.isToStore = true;
        h.Host.SetFocus(false);
        h.Step();
        h.Host.Time.AddRealtime(away);
        h.Host.SetFocus(true);
        h.Step(2);
        Assert.False(gm.isToStore);
        if (rewarded)
        {
            Assert.NotNull(PlotGoodReputationPanel.Instance);
            Assert.True(panel.panelTransform!.Require("CongratulatePanel").ActiveSelf);
            Assert.False(panel.panelTransform!.Require("BG").ActiveSelf);
        }
        else
        {
            Assert.Null(PlotGoodReputationPanel.Instance);
        }
    }

    [Fact]
    public void Losing_focus_sends_the_user_properties()
    {
        var (h, gm) = Boot();
        Finish(h, gm);
        h.Host.SetFocus(false);
        h.Step();
        var props = AnalyticsController.Instance.UserProperties;
        foreach (var key in new[] { "rewarded_num", "interstitial_num", "dressads_num", "exitgame_time", "rewardedrequire_num", "interstitialreqiure_num", "unlockpass_id", "oft_day" })
            Assert.True(props.ContainsKey(key), key);
        // The secondary set gets only part of the properties: unlockpass_id is left out of it,
        // while oft_day is in both.
        Assert.False(AnalyticsController.Instance.SecondaryUserProperties.ContainsKey("unlockpass_id"));
        Assert.Equal("1", AnalyticsController.Instance.SecondaryUserProperties["oft_day"]);
    }
}
