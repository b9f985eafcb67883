using System.Numerics;
using Makeover.Engine.UI;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Tests.Tools;

public sealed class HelperTests
{
    const string Key = "OFT_IsNewDay";

    static readonly TimeSpan Utc = TimeSpan.Zero;
    static readonly TimeSpan Tokyo = TimeSpan.FromHours(9);
    static readonly TimeSpan California = TimeSpan.FromHours(-7);
    static readonly TimeSpan Paris = TimeSpan.FromHours(2);

    [Fact]
    public void On_a_fresh_install_it_is_a_new_day_and_yesterday_is_stored()
    {
        using var game = BootedGame.NotStarted(now: new DateTimeOffset(2026, 6, 1, 10, 0, 0, Paris));

        Assert.True(Helper.IsNewDay(game.Host, Key));

        Assert.Equal(new DateTimeOffset(2026, 5, 31, 10, 0, 0, Paris), PrefsData.Instance.GetDateTime(Key, default));
        game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(Helper.IsNewDay(game.Host, Key), "yesterday stays a past day until the reward is taken");
    }

    public static TheoryData<DateTimeOffset, DateTimeOffset, bool> Days() => new()
    {
        // Same calendar day in the same zone.
        { new(2026, 6, 1, 0, 1, 0, Utc), new(2026, 6, 1, 23, 59, 0, Utc), false },
        // Local midnight passed, two minutes later.
        { new(2026, 6, 1, 23, 59, 0, Paris), new(2026, 6, 2, 0, 1, 0, Paris), true },
        // A day passed without local midnight being near.
        { new(2026, 6, 1, 12, 0, 0, Paris), new(2026, 6, 2, 11, 0, 0, Paris), true },
        // Flying west the same evening: the stored moment is still today where the player is now.
        { new(2026, 6, 1, 10, 0, 0, Tokyo), new(2026, 5, 31, 19, 0, 0, California), false },
        // Flying east past local midnight of the new zone: a new day there.
        { new(2026, 6, 1, 7, 0, 0, California), new(2026, 6, 2, 1, 0, 0, Tokyo), true },
        // Flying east without passing midnight there: taken at noon Tokyo time, now one in the afternoon.
        { new(2026, 6, 1, 20, 0, 0, California), new(2026, 6, 2, 13, 0, 0, Tokyo), false },
        // The same instant seen from another zone is the same moment, and so the same day.
        { new(2026, 6, 1, 23, 30, 0, Paris), new(2026, 6, 1, 21, 45, 0, Utc), false },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_new_day_is_a_new_calendar_day_where_the_player_is_now(DateTimeOffset taken, DateTimeOffset now, bool expected)
    {
        using var game = BootedGame.NotStarted(now: taken);
        Helper.SetNewDay(game.Host, Key);
        Assert.False(Helper.IsNewDay(game.Host, Key), "right after taking the day's reward");

        game.Clock.Now = now;

        Assert.Equal(expected, Helper.IsNewDay(game.Host, Key));
    }

    [Fact]
    public void Unreadable_stored_text_counts_as_a_new_day()
    {
        using var game = BootedGame.NotStarted();
        PrefsData.Instance.SetString(Key, "yesterday-ish");

        Assert.True(Helper.IsNewDay(game.Host, Key));
    }

    [Fact]
    public void A_hidden_panel_stays_active_but_is_invisible_and_deaf()
    {
        using var game = BootedGame.NotStarted();
        var panel = game.Env!.Require("Canvas").CreateChild("Panel");
        var group = panel.AddComponent<CanvasGroup>();

        Helper.SetActive(group, false);
        Assert.True(panel.ActiveSelf);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));

        Helper.SetActive(group, true);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    [Fact]
    public void A_jump_crosses_while_rising_half_a_unit_then_lands_on_the_target()
    {
        using var game = BootedGame.NotStarted();
        var coin = game.Env!.Require("Canvas").CreateChild("Coin");
        coin.WorldPosition = new Vector2(100, 100);

        var jump = Helper.DOJump(coin, new Vector2(300, 50));
        var highest = Vector2.Zero;
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            if (coin.WorldPosition.Y > highest.Y) highest = coin.WorldPosition;
        }

        // Half a world unit is 64 pixels on a 1280-pixel-high screen showing 10 units.
        Assert.Equal(new Vector2(300, 164), highest);
        Assert.Equal(new Vector2(300, 50), coin.WorldPosition);
        Assert.False(jump.IsActive);
    }
}
