/*
 * Plays the daily gift over several days by moving the game's clock and visiting the hub, and
 * checks when the panel opens, what it offers and when it ends. Most tests boot through
 * DailyRewardSteps, put the saved state at a chosen day with StartOfDay, and then tap through:
 * take the gift, confirm in the reward window, pick a cell for the next day, close. The pick is
 * stored and comes back as the marked cell on the next day. Tests with restarts share a data
 * folder between boots and flush the key values before each game ends.
 */
using Makeover.Engine;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Tests.Daily;

/// <summary>When the daily gift opens: calendar days where the player is, restarts, days without play, the random days and its end.</summary>
public class DailyRewardDayTests
{
    /// <summary>
    /// Path prefixes of the gift panel and the reward window; a button or text name is appended to
    /// reach the element.
    /// </summary>
    const string Panel = DailyRewardSteps.Panel;
    const string Window = DailyRewardSteps.Window;

    static readonly TimeSpan Paris = TimeSpan.FromHours(2), NewYork = TimeSpan.FromHours(-5), Tokyo = TimeSpan.FromHours(9);

    // Takes day 1's gifts, picks the first cell for day 2 and closes the panel.
    static void PlayTheFirstDay(BootedGame w)
    {
        // The order matters: the cells for the next day can be picked only after the reward window
        // has been confirmed, and the pick counts once OkButton is tapped.
        w.VisitHub();
        w.Tap(Panel + "ADButton");
        w.Tap(Window + "YesButton");
        w.TapCell(0);
        w.Tap(Panel + "OkButton");
        w.Tap(Panel + "CloseButton");
        Assert.Null(w.DailyPanel);
    }

    /// <summary>
    /// Each row gives when day 1 was played, the later visit and whether the gift opens then. Only
    /// the local date counts: 00:01 on 2 June in Paris is still 22:01 on 1 June in UTC, yet the
    /// gift opens. In the westward row one hour passes, from 21:30 to 22:30 UTC, and the local date
    /// stays 1 June. In the last row both visits fall on 2 June in UTC, but the local dates differ.
    /// </summary>
    public static TheoryData<DateTimeOffset, DateTimeOffset, bool> Days() => new()
    {
        { new(2026, 6, 1, 10, 0, 0, Paris), new(2026, 6, 1, 23, 59, 0, Paris), false },
        { new(2026, 6, 1, 10, 0, 0, Paris), new(2026, 6, 2, 0, 1, 0, Paris), true },
        // flying west over midnight in Paris is still the same day where the player is now
        { new(2026, 6, 1, 23, 30, 0, Paris), new(2026, 6, 1, 17, 30, 0, NewYork), false },
        { new(2026, 6, 1, 8, 0, 0, Tokyo), new(2026, 6, 2, 0, 30, 0, Tokyo), true },
        { new(2026, 6, 1, 23, 0, 0, NewYork), new(2026, 6, 3, 1, 0, 0, Tokyo), true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_game_left_running_opens_the_gift_again_at_the_first_hub_visit_of_a_new_day(DateTimeOffset played, DateTimeOffset later, bool opens)
    {
        using var w = DailyRewardSteps.Boot(now: played);
        PlayTheFirstDay(w);

        // Only the clock moves; the game keeps running, so the new day has to be noticed by the
        // hub visit itself.
        w.Clock.Now = later;
        w.VisitHub();
        Assert.Equal(opens, w.DailyPanel != null);
        if (!opens) return;
        Assert.Equal(2, w.Oft.OFT_GetRewardDay);
        Assert.Equal(["ADButton", "DefaultButton"], w.Buttons);
        // The cell picked on day 1 is the one that arrives marked on day 2.
        Assert.Equal([new OFTRewardChoice(OFT_RewardType.dress, 9004)], w.MarkedCells);
    }

    [Fact]
    public void A_restart_the_same_day_opens_the_gift_only_while_the_day_is_not_done()
    {
        // All three launches share this folder; the first two are told to keep it so that the next
        // one finds the saved state.
        var root = HeadlessHost.NewScratchFolder("data");
        using (var first = DailyRewardSteps.Boot(dataRoot: root, keep: true))
        {
            first.VisitHub();
            first.Tap(Panel + "ADButton");
            first.Tap(Window + "YesButton"); // the game quits on the next-day screen
            Assert.Equal(["OkButton"], first.Buttons);
            first.Host.KeyValues.Flush();
        }
        using (var second = DailyRewardSteps.Boot(now: HeadlessHostOptions.DefaultNow.AddHours(3), dataRoot: root, keep: true))
        {
            second.VisitHub();
            // The gift was taken before the restart, so the panel goes straight to the choice for
            // the next day and does not offer the gift again.
            Assert.Equal(["OkButton"], second.Buttons);
            second.TapCell(2);
            second.Tap(Panel + "OkButton");
            second.Host.KeyValues.Flush();
        }
        using var third = DailyRewardSteps.Boot(now: HeadlessHostOptions.DefaultNow.AddHours(5), dataRoot: root);
        third.VisitHub();
        Assert.Null(third.DailyPanel);
        // The reward day already stands at 2 although the panel stays shut: finishing a day moves
        // the count on, and the calendar decides when it opens.
        Assert.Equal(2, third.Oft.OFT_GetRewardDay);
        Assert.Equal(196, third.Oft.OFT_SelectRewardItem);
    }

    [Fact]
    public void Days_without_play_skip_no_offer()
    {
        using var w = DailyRewardSteps.Boot();
        // Starts on day 4 with makeup item 178 as the pick made the day before.
        w.StartOfDay(4, new OFTRewardChoice(OFT_RewardType.makeup, 178));
        w.VisitHub();
        w.Tap(Panel + "DefaultButton");
        w.Tap(Window + "YesButton");
        w.TapCell(0); // 10005, the first dress item of row 4
        w.Tap(Panel + "OkButton");
        w.Tap(Panel + "CloseButton");

        w.Clock.Advance(TimeSpan.FromDays(3));
        w.VisitHub();
        // Three days go by but the count moves only from 4 to 5. Table rows count from 0 and days
        // from 1, so day 5 shows row 4.
        Assert.Equal(5, w.Oft.OFT_GetRewardDay);
        Assert.Equal([new(OFT_RewardType.dress, 10005), new(OFT_RewardType.dress, 5004), new(OFT_RewardType.makeup, 135)], w.Cells);
        Assert.Equal([new OFTRewardChoice(OFT_RewardType.dress, 10005)], w.MarkedCells);
    }

    [Fact]
    public void Past_the_table_the_next_days_offer_is_drawn_anew_each_time_and_shown_the_next_day()
    {
        using var w = DailyRewardSteps.Boot();
        // Day 7 uses the last row of the table, so the offer for day 8 can no longer be read from
        // it and has to be drawn.
        w.StartOfDay(7, new OFTRewardChoice(OFT_RewardType.makeup, 197));
        w.VisitHub();
        Assert.Equal([new(OFT_RewardType.dress, 6010), new(OFT_RewardType.dress, 9006), new(OFT_RewardType.makeup, 197)], w.Cells);
        w.Tap(Panel + "DefaultButton");
        // Plants an old stored draw; the comparison with the stored lists below fails if drawing
        // adds to it instead of replacing it.
        w.Host.KeyValues.SetString(OFTData.Key_RewardDressUp, "99999"); // a draw left from before
        w.Tap(Window + "YesButton");

        // three items behind a video that the player does not own yet, stored by kind
        var drawn = w.Cells;
        Assert.Equal(3, drawn.Count);
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        var behindVideo = DailyRewardItems.Of(w.Host);
        Assert.All(drawn, c => Assert.Contains(c.Id, behindVideo.BehindVideo(c.Kind)));
        // Item 197 has just been taken with DefaultButton, so the player owns it and it must not
        // be drawn.
        Assert.DoesNotContain(new OFTRewardChoice(OFT_RewardType.makeup, 197), drawn);
        Assert.Equal(drawn.Where(c => c.Kind == OFT_RewardType.dress).Select(c => c.Id), w.Oft.GetIntList(OFTData.Key_RewardDressUp));
        Assert.Equal(drawn.Where(c => c.Kind == OFT_RewardType.makeup).Select(c => c.Id), w.Oft.GetIntList(OFTData.Key_RewardMakeUp));
        Assert.Equal(drawn.OrderByDescending(c => c.Kind), drawn); // the drawn makeup items first, then the dress items

        w.TapCell(1);
        w.Tap(Panel + "OkButton");
        w.Tap(Panel + "CloseButton");
        var stored = w.Cells;

        w.Clock.Advance(TimeSpan.FromDays(1));
        w.VisitHub();
        Assert.Equal(8, w.Oft.OFT_GetRewardDay);
        // Day 8 must show the stored draw, makeup before dress, and not a fresh one; otherwise the
        // player's pick could be missing from the offer.
        Assert.Equal(
            w.Oft.GetIntList(OFTData.Key_RewardMakeUp).Select(id => new OFTRewardChoice(OFT_RewardType.makeup, id))
                .Concat(w.Oft.GetIntList(OFTData.Key_RewardDressUp).Select(id => new OFTRewardChoice(OFT_RewardType.dress, id))),
            w.Cells);
        Assert.Equal([stored[1]], w.MarkedCells);
    }

    /// <summary>
    /// Marks each video item as owned except those in left; with none given, nothing remains to
    /// draw. The comparison uses kind and id, so sparing a makeup item does not spare a dress with
    /// the same number. The two kinds are saved through different setters.
    /// </summary>
    static void OwnEverythingBehindAVideoBut(BootedGame w, params OFTRewardChoice[] left)
    {
        var items = DailyRewardItems.Of(w.Host);
        foreach (var kind in new[] { OFT_RewardType.dress, OFT_RewardType.makeup })
            foreach (var id in items.BehindVideo(kind).Where(id => !left.Contains(new OFTRewardChoice(kind, id))))
                if (kind == OFT_RewardType.dress) w.Saved.SetPlotDress(id);
                else w.Saved.SetDressItem(id);
    }

    [Fact]
    public void With_nothing_left_to_draw_the_next_day_screen_says_so_and_can_be_closed_and_the_gift_ends()
    {
        using var w = DailyRewardSteps.Boot();
        // Day 9 lies past the table, so the next offer depends on what can still be drawn. Marking
        // today's reward as taken makes the visit open on the next-day screen.
        w.StartOfDay(9);
        w.Oft.OFT_IsGetTodayReward_Func = true; // taken; the player then owned the rest elsewhere
        OwnEverythingBehindAVideoBut(w);
        w.VisitHub();

        Assert.Empty(w.Cells);
        Assert.Equal(["CloseButton"], w.Buttons);
        Assert.Equal(TextManager.Instance.GetText(ChooeseOneFromThreePanel.NothingLeftText), w.TextAt(Panel + "TipText"));
        Assert.True(w.Oft.OFT_SignEnd);
        w.Tap(Panel + "CloseButton");
        Assert.Null(w.DailyPanel);

        // The end is lasting: a new day, which would otherwise open the panel, leaves it closed.
        w.Clock.Advance(TimeSpan.FromDays(1));
        w.VisitHub();
        Assert.Null(w.DailyPanel);
    }

    [Fact]
    public void With_one_item_left_the_next_day_screen_offers_just_it()
    {
        using var w = DailyRewardSteps.Boot();
        w.StartOfDay(9);
        w.Oft.OFT_IsGetTodayReward_Func = true;
        OwnEverythingBehindAVideoBut(w, new OFTRewardChoice(OFT_RewardType.makeup, 208));
        w.VisitHub();

        // The offer shrinks to what is left rather than being filled up to three, and the gift
        // goes on as long as one item remains.
        Assert.Equal([new OFTRewardChoice(OFT_RewardType.makeup, 208)], w.Cells);
        Assert.Equal(["OkButton"], w.Buttons);
        Assert.False(w.Oft.OFT_SignEnd);
    }

    [Fact]
    public void Taking_the_last_items_ends_the_gift_for_good_and_the_window_only_closes()
    {
        var root = HeadlessHost.NewScratchFolder("data");
        using (var w = DailyRewardSteps.Boot(dataRoot: root, keep: true))
        {
            w.PayingAds();
            w.StartOfDay(10);
            // Past the table the day's offer comes from these two stored lists, so they are set by
            // hand to the only two items the player does not own.
            w.Oft.SetList(OFTData.Key_RewardDressUp, 6013);
            w.Oft.SetList(OFTData.Key_RewardMakeUp, 208);
            OwnEverythingBehindAVideoBut(w, new(OFT_RewardType.dress, 6013), new(OFT_RewardType.makeup, 208));
            w.VisitHub();
            Assert.Equal([new(OFT_RewardType.makeup, 208), new(OFT_RewardType.dress, 6013)], w.Cells);

            w.Tap(Panel + "ADButton");
            // The end is set as soon as both items are taken, before the window is confirmed. The
            // window therefore shows the closing text, and its button closes the panel too instead
            // of leading to a next-day choice.
            Assert.True(w.Oft.OFT_SignEnd);
            Assert.Equal(TextManager.Instance.GetText(OFTRewardWindow.EndedText), w.TextAt(Window + "YesButton/Text"));
            w.Tap(Window + "YesButton");
            Assert.Null(w.RewardWindow);
            Assert.Null(w.DailyPanel);
            w.Host.KeyValues.Flush();
        }
        using var later = DailyRewardSteps.Boot(now: HeadlessHostOptions.DefaultNow.AddDays(1), dataRoot: root);
        later.VisitHub();
        Assert.Null(later.DailyPanel);
        // Once the gift has ended, a later launch does not even load the reward table.
        Assert.Empty(later.Oft.Dic_OFTItem);
    }

    [Fact]
    public void A_missing_table_keeps_the_gift_closed_and_says_why()
    {
        // The game gets a folder with another file in it but no reward table. InitData is called
        // by hand, as this game has not run its start-up.
        using var w = BootedGame.NotStarted(files: new Dictionary<string, string> { ["OFT/Table/other.txt"] = "[\n]" });
        w.Oft.InitData();
        w.Step();
        Assert.Null(w.DailyPanel);
        // Initialisation counts as done even though it failed, so nothing waits for it; the panel
        // stays closed and the error gives the reason.
        Assert.True(w.Oft.initDone);
        Assert.Contains(w.Errors, e => e.Contains("daily reward stays closed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hub_stays_uncovered_when_the_game_is_started_without_the_gift()
    {
        // A plain BootedGame does not set the gift up, so initDone stays false, unlike with a
        // missing table, and the hub visit must cope with that.
        using var w = new BootedGame();
        w.VisitHub();
        Assert.Null(w.DailyPanel);
        Assert.False(w.Oft.initDone);
    }
}
