/*
 * Boots the game without a screen and checks the events it writes to the attribution log: which
 * are sent, how often and with what values. A test either calls AttributionSDK.Instance after
 * ServiceSteps.Boot, or boots again on the same data folder to play a later launch, then filters
 * the logged lines by event name. Counters and sent markers live in the host's key values, so the
 * tests that launch twice flush them before the next boot. Tests that depend on dates pass in a
 * FakeClock and move it by hand.
 */
using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Services;

public class AttributionTests
{
    /// <summary>
    /// Ten in the morning leaves 14 hours until midnight, so an offset of 0.2 days (14:48) keeps
    /// the date and 1.3 days lands at 17:12 on 2 June.
    /// </summary>
    static readonly DateTimeOffset Start = new(2026, 6, 1, 10, 0, 0, TimeSpan.FromHours(2));

    // Launches of one install: each boot runs the login-day step once.
    static List<string> DayEventsOverLaunches(params double[] daysAfterFirst)
    {
        // One clock and one folder serve all the launches, which is what makes them launches of
        // one install.
        var clock = new FakeClock(Start);
        var root = HeadlessHost.NewScratchFolder("data");
        BootedGame? last = null;
        foreach (var days in daysAfterFirst)
        {
            // Offsets count from Start, not from the previous launch: { 0, 1, 1.3, 6 } boots on 1
            // June, twice on 2 June and on 7 June.
            clock.Now = Start.AddDays(days);
            last = ServiceSteps.Boot(dataRoot: root, clock: clock);
            // Writes the saved state out so that the next boot on this folder can find it.
            last.Host.KeyValues.Flush();
        }
        // The last game alone is asked, yet day_1_start from the first launch is expected too: the
        // log grows across launches in one data folder. At least one offset is required, or last
        // is still null here.
        var events = last!.Lines(Makeover.Game.Services.ServiceSettings.AttributionFile)
            .Select(l => (string)l["event"]!).Where(e => e.StartsWith("day_", StringComparison.Ordinal)).ToList();
        HeadlessHost.DeleteFolder(root);
        return events;
    }

    /// <summary>
    /// Day numbers are offset plus one: 6 gives day_7_start, while 9 would be day 10 and sends
    /// nothing. Days without a launch are not filled in later, so the fourth case has no events for
    /// days 3 to 6.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 0 }, new[] { "day_1_start" })]
    [InlineData(new double[] { 0, 0.2 }, new[] { "day_1_start" })]
    [InlineData(new double[] { 0, 1 }, new[] { "day_1_start", "day_2_start" })]
    [InlineData(new double[] { 0, 1, 1.3, 6 }, new[] { "day_1_start", "day_2_start", "day_7_start" })]
    [InlineData(new double[] { 0, 9 }, new[] { "day_1_start" })]
    public void Login_days_are_sent_once_each_for_the_first_seven_days(double[] launches, string[] expected) =>
        Assert.Equal(expected, DayEventsOverLaunches(launches));

    static readonly TimeSpan Paris = TimeSpan.FromHours(2), Tokyo = TimeSpan.FromHours(9), California = TimeSpan.FromHours(-7);

    /// <summary>
    /// Both launches are read as dates in the zone of the second one. Flown east to the same date:
    /// 20:00 in California on 1 June is already 12:00 on 2 June in Tokyo, so a launch there at
    /// 13:00 is still day 1. Flown east past midnight: 07:00 in California is 23:00 in Tokyo, so
    /// 01:00 there is day 2 after only two hours.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, DateTimeOffset, string[]> CalendarDayLaunches() => new()
    {
        // case, first launch, second launch (the clock's own zone is the player's), day events sent
        { "past midnight, 14 hours later", new(2026, 6, 1, 10, 0, 0, Paris), new(2026, 6, 2, 0, 24, 0, Paris), ["day_1_start", "day_2_start"] },
        { "two minutes, across midnight", new(2026, 6, 1, 23, 59, 0, Paris), new(2026, 6, 2, 0, 1, 0, Paris), ["day_1_start", "day_2_start"] },
        { "almost a day, the same date", new(2026, 6, 1, 0, 1, 0, Paris), new(2026, 6, 1, 23, 59, 0, Paris), ["day_1_start"] },
        { "the last minute of day 7", new(2026, 6, 1, 10, 0, 0, Paris), new(2026, 6, 7, 23, 59, 0, Paris), ["day_1_start", "day_7_start"] },
        { "the first minute of day 8", new(2026, 6, 1, 10, 0, 0, Paris), new(2026, 6, 8, 0, 1, 0, Paris), ["day_1_start"] },
        { "flown west, the same evening there", new(2026, 6, 1, 10, 0, 0, Tokyo), new(2026, 5, 31, 19, 0, 0, California), ["day_1_start"] },
        { "flown east past midnight there", new(2026, 6, 1, 7, 0, 0, California), new(2026, 6, 2, 1, 0, 0, Tokyo), ["day_1_start", "day_2_start"] },
        { "flown east, still the same date there", new(2026, 6, 1, 20, 0, 0, California), new(2026, 6, 2, 13, 0, 0, Tokyo), ["day_1_start"] },
    };

    [Theory]
    [MemberData(nameof(CalendarDayLaunches))]
    public void Login_days_count_calendar_days_where_the_player_is(string what, DateTimeOffset first, DateTimeOffset second, string[] expected)
    {
        var clock = new FakeClock(first);
        var w = ServiceSteps.Boot(clock: clock);
        w.Host.KeyValues.Flush();
        clock.Now = second;
        // Reuses the first game's data folder, so the second boot counts from the first launch's
        // saved date.
        w = ServiceSteps.Boot(dataRoot: w.Headless.DataRoot, clock: clock);
        var sent = w.Lines(Makeover.Game.Services.ServiceSettings.AttributionFile)
            .Select(l => (string)l["event"]!).Where(e => e.StartsWith("day_", StringComparison.Ordinal));
        // Compares order and number as well as names, and the message tells which row failed.
        Assert.True(expected.SequenceEqual(sent), $"{what}: sent {string.Join(", ", sent)}");
    }

    [Fact]
    public void Only_the_first_launch_on_a_data_folder_is_reported_as_the_first()
    {
        // Single throws unless exactly one such line is in this game's log, so each use also
        // checks that the conversion data was reported once in that launch.
        static string Conversion(BootedGame w) =>
            w.Headless.Log.Lines.Select(l => l.Message).Single(m => m.Contains("didReceiveConversionData", StringComparison.Ordinal));

        var w = ServiceSteps.Boot();
        w.Headless.Step(2);
        Assert.Contains("\"is_first_launch\":true", Conversion(w), StringComparison.Ordinal);
        w.Host.KeyValues.Flush();

        w = ServiceSteps.Boot(dataRoot: w.Headless.DataRoot);
        w.Headless.Step(2);
        Assert.Contains("\"is_first_launch\":false", Conversion(w), StringComparison.Ordinal);
        Assert.Contains("\"af_status\":\"Organic\"", Conversion(w), StringComparison.Ordinal);
    }

    [Fact]
    public void A_saved_login_date_that_no_longer_reads_is_replaced_and_start_up_goes_on()
    {
        // The text is planted before start-up because the login-day step reads it during the boot.
        // It cannot be parsed as a date.
        using var w = ServiceSteps.Boot(before: h => h.KeyValues.SetString("lastLogin", "31/02/yesterday"));
        Assert.Contains(w.Headless.Log.Lines, l => l.Message.Contains("lastLogin"));
        // The planted text would fail this parse, so passing means a readable date was written
        // over it.
        Assert.True(DateTimeOffset.TryParse(w.Host.KeyValues.GetString("lastLogin"), CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        Assert.True(w.Gm.StartUpDone);
    }

    [Fact]
    public void Click_levels_follow_the_click_count_and_each_is_sent_once()
    {
        using var w = ServiceSteps.Boot();
        // Eleven clicks are enough for level 4 but not for a fifth level. The exact click count
        // behind each level is not pinned here.
        for (var i = 0; i < 11; i++) AttributionSDK.Instance.ClickAds(AdsType.inters_click);
        var events = w.Lines(Makeover.Game.Services.ServiceSettings.AttributionFile).Select(l => (string)l["event"]!).ToList();
        // Matches the whole name, so the inters_click_level_ events are not counted as clicks.
        Assert.Equal(11, events.Count(e => e == "inters_click"));
        Assert.Equal(["inters_click_level_1", "inters_click_level_2", "inters_click_level_3", "inters_click_level_4"],
            events.Where(e => e.StartsWith("inters_click_level_", StringComparison.Ordinal)));
        Assert.Equal(11, w.Host.KeyValues.GetInt("inters_click_count"));
        // The marker is stored per level event, and 1 means that level has been sent.
        Assert.Equal(1, w.Host.KeyValues.GetInt(AttributionSDK.MarkerKey("inters_click_level_4")));
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(2.5, false)]
    public void The_fifth_reward_counts_as_a_new_user_milestone_only_within_a_day_of_the_first_launch(double daysLater, bool sent)
    {
        var clock = new FakeClock(Start);
        using var w = ServiceSteps.Boot(clock: clock);
        // The clock moves inside the running game, without a second launch, so the age of the
        // install must be judged when the reward is counted. Half a day is inside the window and
        // 2.5 days is outside.
        clock.Now = Start.AddDays(daysLater);
        for (var i = 0; i < 5; i++) AttributionSDK.Instance.WatchRewardAdsFinish();
        Assert.Equal(sent ? 1 : 0, w.Attribution("new_user_ads_5").Count);
    }

    [Fact]
    public void Rewards_and_impressions_share_the_new_user_milestones()
    {
        using var w = ServiceSteps.Boot();
        // Five impressions bring the shared count to 5 and send the milestone. The five rewards
        // then take it to 10; with a count of their own they would reach 5 again and send a second
        // event.
        for (var i = 0; i < 5; i++) AttributionSDK.Instance.WatchIntersAdsFinish();
        for (var i = 0; i < 5; i++) AttributionSDK.Instance.WatchRewardAdsFinish();
        Assert.Single(w.Attribution("new_user_ads_5"));
    }

    [Fact]
    public void Reward_counts_carry_their_count_and_value_in_cents()
    {
        using var w = ServiceSteps.Boot();
        for (var i = 0; i < 7; i++) AttributionSDK.Instance.WatchRewardAdsFinish();
        Assert.Equal("7", w.Attribution("RewardAdsPlaySuccessCount")[^1]["AdsPlaySuccessCount"]);
        // Values are compared as text, so a rounding tail from binary fractions would fail the
        // test.
        Assert.Equal(["0.01", "0.02", "0.03", "0.04", "0.05", "0.06", "0.07"],
            w.Attribution("rewardAdsPersonalValue").Select(p => p["imputedValue"]));
    }

    [Fact]
    public void The_money_text_reads_as_plain_cents_for_every_count_from_1_to_1000()
    {
        // Hand-written pairs fix the form where zeros drop out: 10 reads "0.1", 100 reads "1" and
        // 1000 reads "10".
        foreach (var (n, text) in new[] { (1, "0.01"), (5, "0.05"), (7, "0.07"), (10, "0.1"), (99, "0.99"), (100, "1"), (101, "1.01"), (123, "1.23"), (999, "9.99"), (1000, "10") })
            Assert.Equal(text, AnalyticsText.Cents(n));
        for (var n = 1; n <= 1000; n++)
        {
            var text = AnalyticsText.Cents(n);
            // Only digits and a decimal point are accepted, so a sign, a space, an exponent or a
            // thousands separator fails. Decimal keeps the check below exact.
            Assert.True(decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value), text);
            Assert.Equal(n, value * 100);
            // A final zero is allowed only in a whole number such as "10"; otherwise there are one
            // or two decimals.
            Assert.True(!text.Contains('.') || (!text.EndsWith('0') && text.Split('.')[1].Length <= 2), $"{n} reads \"{text}\"");
        }
    }

    [Fact]
    public void Play_minutes_send_their_levels_once()
    {
        using var w = ServiceSteps.Boot();
        // Adds the minutes directly, with no game time passing. 120 of them reach level 9 and stop
        // short of level 10.
        for (var i = 0; i < 120; i++) AttributionSDK.Instance.AddPlayMinute();
        Assert.Equal(Enumerable.Range(1, 9).Select(k => k.ToString(CultureInfo.InvariantCulture)),
            w.Attribution("af_level_achieved").Select(p => p["af_level"]));
        for (var k = 1; k <= 9; k++) Assert.Single(w.Attribution($"time_level_{k}"));
        Assert.Empty(w.Attribution("time_level_10"));
        Assert.Equal(120, w.Host.KeyValues.GetInt("totalMins"));
    }

    [Fact]
    public void A_minute_of_play_counts_after_a_full_sixty_seconds_of_game_time()
    {
        using var w = ServiceSteps.Boot(step: 0.1f);
        var startedAt = w.Host.Time.Time;
        w.Headless.StepUntil(() => w.Host.KeyValues.GetInt("totalMins") == 1, 70);
        // The clock is read from the host's own zero, not from startedAt, so time spent booting
        // belongs to the first minute. The margins allow for steps of 0.1 seconds.
        Assert.InRange(w.Host.Time.Time, 59.9, 60.3);
        Assert.Single(w.Attribution("time_level_1"));
        // Shows that the boot had not used up the minute before the wait began.
        Assert.True(startedAt < 60);
    }

    [Fact]
    public void The_rewarded_counters_are_each_their_own_running_count()
    {
        using var w = ServiceSteps.Boot();
        AttributionSDK.Instance.RewardAdsPullCount();
        AttributionSDK.Instance.RewardAdsPullCount();
        AttributionSDK.Instance.RewardAdsPullSuccessCount();
        AttributionSDK.Instance.RewardAdsPullFailCount();
        AttributionSDK.Instance.RewardAdsPlayFialCount();
        // The second pull carries "2", while the counters below still read "1" after those two
        // pulls, so none of them shares this count.
        Assert.Equal(["1", "2"], w.Attribution("RewardAdsPullCount").Select(p => p["AdsPullCount"]));
        Assert.Equal("1", w.Attribution("RewardAdsPullSuccessCount").Single()["AdsPullSuccesssCount"]);
        Assert.Equal("1", w.Attribution("RewardAdsPullFailCount").Single()["AdsPullFailCount"]);
        // Event names and keys are matched letter for letter, and this event's name and key are
        // spelled differently.
        Assert.Equal("1", w.Attribution("RewardAdsPlayFialCount").Single()["AdsPlayFailCount"]);
    }
}
