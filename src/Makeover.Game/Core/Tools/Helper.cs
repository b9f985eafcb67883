using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Core.Tools;

/// <summary>Showing a panel through its canvas group, a short hop, and the once-a-day test.</summary>
public static class Helper
{
    /// <summary>Seconds of each half of <see cref="DOJump"/>.</summary>
    public const float JumpSeconds = 0.1f;

    /// <summary>How high <see cref="DOJump"/> lifts, in world units.</summary>
    public const float JumpHeight = 0.5f;

    /// <summary>Shows (alpha 1, takes input) or hides (alpha 0, deaf to input) a panel that stays active.</summary>
    public static void SetActive(CanvasGroup? group, bool show)
    {
        if (group == null) return;
        group.BlocksRaycasts = show;
        group.Interactable = show;
        group.Alpha = show ? 1 : 0;
    }

    /// <summary>
    /// Hops <paramref name="rect"/> to <paramref name="target"/> (screen pixels): across to the target's x
    /// while rising half a world unit, then down to the target's y, 0.1 s each.
    /// </summary>
    public static Sequence DOJump(Node rect, Vector2 target)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var host = rect.RequireHost();
        var lift = rect.WorldPosition.Y + JumpHeight * Tools.PixelsPerWorldUnit(host);
        return host.Tweens.Sequence(rect)
            .Append(rect.TweenWorldPositionX(target.X, JumpSeconds))
            .Join(rect.TweenWorldPositionY(lift, JumpSeconds))
            .Append(rect.TweenWorldPositionY(target.Y, JumpSeconds));
    }

    /// <summary>
    /// True when the day stored under <paramref name="key"/> is not today, counted in the player's current
    /// time zone (a moment stored in another zone is moved into this one first, so changing the zone
    /// gives no extra day). A fresh key stores yesterday and is true; an unreadable one is true.
    /// </summary>
    public static bool IsNewDay(GameHost host, string key)
    {
        ArgumentNullException.ThrowIfNull(host);
        var now = host.Clock.Now;
        var prefs = PrefsData.Of(host);
        if (!prefs.HasKey(key))
        {
            prefs.SetDateTime(key, now.AddDays(-1));
            return true;
        }
        var stored = prefs.GetDateTime(key, DateTimeOffset.MinValue);
        if (stored == DateTimeOffset.MinValue) return true;
        try { return stored.ToOffset(now.Offset).Date != now.Date; }
        catch (ArgumentOutOfRangeException) { return true; }
    }

    /// <summary>Stores the current moment under <paramref name="key"/>: today is no longer a new day.</summary>
    public static void SetNewDay(GameHost host, string key)
    {
        ArgumentNullException.ThrowIfNull(host);
        PrefsData.Of(host).SetDateTime(key, host.Clock.Now);
    }
}
