using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;

namespace Makeover.Game.Services;

// Login days, play time, click levels and the new-user milestones.
public sealed partial class AttributionSDK
{
    /// <summary>Seconds of game time in one counted play minute.</summary>
    public const float PlayMinuteSeconds = 60f;

    /// <summary>Days after the first launch that still send a login-day event (day 1 to day 7).</summary>
    public const int LastLoginDay = 6;

    /// <summary>True while no launch has been stored by <see cref="TrackLoginDay"/>, which counts it as the first.</summary>
    public bool IsFirstLaunch() => Prefs.GetString("lastLogin", "").Length == 0;

    /// <summary>
    /// Once a launch: the first launch sends "day_1_start"; the first launch of a later calendar day sends
    /// "day_{d+1}_start" for d calendar days since the first launch, up to day 7. Days are counted where
    /// the player is now: the first launch's moment is seen in the current time zone.
    /// </summary>
    public void TrackLoginDay()
    {
        var now = Host.Clock.Now;
        var lastText = Prefs.GetString("lastLogin", "");
        if (lastText.Length == 0)
        {
            var stamp = Stamp(now);
            Prefs.SetString("firstLogin", stamp);
            SendEvent("day_1_start", Up, false);
            Prefs.SetString("lastLogin", stamp);
            return;
        }
        if (!TryRead(lastText, out var last))
        {
            // A date that no longer reads back (an edited store): start the day count from this launch.
            Host.Log.Warn($"Attribution: saved lastLogin \"{lastText}\" is not a date; it is set to now.");
            Prefs.SetString("lastLogin", Stamp(now));
            return;
        }
        if (CalendarDays(last, now) == 0) return;

        var first = FirstLogin(fallback: last);
        var days = Math.Abs(CalendarDays(first, now));
        if (days <= LastLoginDay) SendEvent($"day_{days + 1}_start", Up, false);
        Prefs.SetString("lastLogin", Stamp(now));
    }

    /// <summary>Counts a play minute after every 60 s of game time, and sends the play-time levels.</summary>
    IEnumerator<Wait?> PlayTimeRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(PlayMinuteSeconds);
            AddPlayMinute();
        }
    }

    /// <summary>One more play minute; a minute mark sends its level.</summary>
    public void AddPlayMinute()
    {
        if (totalMins == 0) totalMins = Prefs.GetInt("totalMins", 0);
        totalMins++;
        Prefs.SetInt("totalMins", totalMins);
        var index = Array.IndexOf(PlayMinuteMarks, totalMins);
        if (index < 0) return;
        TrackLevelAchieved(index + 1);
        TrackTimeLevel(index + 1);
    }

    // Every level shares the event name, so each level needs a marker of its own, or only level 1 would ever go out.
    void TrackLevelAchieved(int level) =>
        SendEvent("af_level_achieved", One("af_level", Text(level)), false, $"af_level_achieved_{level}");

    void TrackTimeLevel(int level) => SendEvent($"time_level_{level}", Up, false);

    void TrackAdTypeCount(AdsType kind)
    {
        var key = $"{kind}_count";
        var count = Prefs.GetInt(key, 0) + 1;
        Prefs.SetInt(key, count);
        var index = Array.IndexOf(AdClickMarks, count);
        if (index >= 0) SendEvent($"{kind}_level_{index + 1}", Up, false);
    }

    void TrackNewUserAds(int count)
    {
        if (count != 5 && count != 10) return;
        var first = FirstLogin(fallback: Host.Clock.Now);
        if (Host.Clock.Now - first <= TimeSpan.FromHours(24)) SendEvent($"new_user_ads_{count}", Up, false);
    }

    // The first launch's moment; a missing or unreadable one is replaced by the fallback (and stored).
    DateTimeOffset FirstLogin(DateTimeOffset fallback)
    {
        var text = Prefs.GetString("firstLogin", "");
        if (TryRead(text, out var first)) return first;
        if (text.Length > 0) Host.Log.Warn($"Attribution: saved firstLogin \"{text}\" is not a date; using {Stamp(fallback)}.");
        Prefs.SetString("firstLogin", Stamp(fallback));
        return fallback;
    }

    /// <summary>
    /// Calendar days from <paramref name="from"/>'s date to <paramref name="now"/>'s, both in the time zone of
    /// <paramref name="now"/>: 10:00 one day to 00:24 the next is one day.
    /// </summary>
    public static int CalendarDays(DateTimeOffset from, DateTimeOffset now)
    {
        try { return (now.Date - from.ToOffset(now.Offset).Date).Days; }
        catch (ArgumentOutOfRangeException) { return (now.UtcDateTime.Date - from.UtcDateTime.Date).Days; }
    }

    static string Stamp(DateTimeOffset moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    static bool TryRead(string text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
