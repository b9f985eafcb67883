using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Album;

namespace Makeover.Game.Tests.Album;

/// <summary>The card's likes over days, restarts and clock changes.</summary>
public sealed class CardLikesTests
{
    const long Day = 86400;

    [Theory]
    // elapsed seconds, stored count, expected count
    [InlineData(-3600, 40, 40)]          // a clock set before the first photo keeps what was stored
    [InlineData(-3600, -7, 0)]           // a damaged negative count comes back to zero
    [InlineData(0, 0, 0)]
    [InlineData(90, 2, 2)]               // one minute earned two, which the count already holds
    [InlineData(90, 0, 2)]
    [InlineData(3 * Day + 5 * 3600, 500, 9240)]
    [InlineData(3 * Day + 5 * 3600, 20000, 20000)] // a count above the time's never falls
    [InlineData(8 * Day, 0, 23040)]
    [InlineData(30 * Day, 0, 23040)]     // time stops earning after eight days
    public void The_count_after_a_start_is_the_larger_of_the_stored_and_the_earned(long elapsed, int stored, int expected) =>
        Assert.Equal(expected, CardGameData.calcLikeNum(stored, elapsed));

    [Fact]
    public void Restarts_on_days_0_to_8_at_any_hour_give_what_the_time_away_earned_never_more_never_less()
    {
        var start = new DateTimeOffset(2026, 3, 1, 9, 30, 0, TimeSpan.FromHours(1));
        var clock = new FakeClock(start);
        using var game = new BootedGame(new BootedGameOptions { Clock = clock });
        var first = new CardGameData(game.Host);
        first.setFirstDay();
        Assert.Equal((int)start.ToUnixTimeSeconds(), first.Data.firstDay);

        var last = 0;
        foreach (var day in Enumerable.Range(0, 9))
            foreach (var hour in new[] { 0, 7, 13, 23 })
            {
                clock.Now = start.AddDays(day).AddHours(hour).AddMinutes(17);
                var expected = CardGameData.LikesDue((long)(clock.Now - start).TotalSeconds);
                // Two starts at the same moment: the second adds nothing.
                for (var run = 0; run < 2; run++)
                {
                    var card = new CardGameData(game.Host); // a new run reads the card from its file
                    card.initLikeNum();
                    Assert.Equal(expected, card.Data.likesNum);
                }
                Assert.True(expected >= last, $"day {day} hour {hour}: {expected} fell below {last}");
                last = expected;
            }
        Assert.Equal(CardGameData.EarningDays * 1440 * 2, last);
    }

    [Fact]
    public void Likes_earned_in_play_are_kept_and_the_time_they_stand_for_is_not_counted_twice()
    {
        var start = new DateTimeOffset(2026, 3, 1, 22, 0, 0, TimeSpan.Zero);
        var clock = new FakeClock(start);
        using var game = new BootedGame(new BootedGameOptions { Clock = clock });
        var card = new CardGameData(game.Host);
        card.setFirstDay();
        for (var minute = 0; minute < 10; minute++) card.updateLikeNum(); // ten minutes of play
        clock.Now = start.AddMinutes(10);
        card.saveData();

        clock.Now = start.AddMinutes(70); // back an hour later
        var next = new CardGameData(game.Host);
        next.initLikeNum();
        Assert.Equal(140, next.Data.likesNum);

        clock.Now = start.AddMinutes(30); // the clock put back
        var again = new CardGameData(game.Host);
        again.initLikeNum();
        Assert.Equal(140, again.Data.likesNum);
    }

    [Fact]
    public void Before_the_first_photo_the_count_stays_as_it_is()
    {
        using var game = new BootedGame();
        var card = new CardGameData(game.Host);
        card.Data.likesNum = 12;
        card.initLikeNum();
        Assert.Equal(12, card.Data.likesNum);
        Assert.Equal(0, card.Data.firstDay);
    }
}
