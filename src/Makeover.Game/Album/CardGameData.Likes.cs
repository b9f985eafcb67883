using Makeover.Game.Core.Events;

namespace Makeover.Game.Album;

// Likes over time. Time since the first photo earns two likes a minute for the card's first eight days;
// the count the player sees is the larger of what was stored and what the time has earned, so a
// restart never loses likes, never counts the same time twice, and the count never falls.
public sealed partial class CardGameData
{
    /// <summary>Likes earned by a minute of time since the first photo.</summary>
    public const int LikesPerMinute = 2;

    /// <summary>Days after the first photo during which time earns likes.</summary>
    public const int EarningDays = 8;

    const int SecondsPerDay = 86400;

    /// <summary>Whole days between the first photo and now, set by <see cref="initLikeNum"/>.</summary>
    public int dayNum;

    /// <summary>
    /// Likes that <paramref name="elapsedSeconds"/> since the first photo have earned: two a minute up
    /// to <see cref="EarningDays"/> days; none for a clock set before the first photo.
    /// </summary>
    public static int LikesDue(long elapsedSeconds)
    {
        var seconds = Math.Clamp(elapsedSeconds, 0, (long)EarningDays * SecondsPerDay);
        return (int)(seconds / 60 * LikesPerMinute);
    }

    /// <summary>
    /// The card's count after a run starts: at least <paramref name="stored"/> and at least what the time
    /// since the first photo has earned; never negative.
    /// </summary>
    public static int calcLikeNum(int stored, long elapsedSeconds) => Math.Max(Math.Max(stored, 0), LikesDue(elapsedSeconds));

    /// <summary>Brings the like count up to what the time since the first photo has earned, and saves a change.</summary>
    public void initLikeNum()
    {
        var card = Data;
        if (card.firstDay <= 0) return;
        long elapsed = (long)GetTimestamp() - card.firstDay;
        dayNum = (int)(elapsed / SecondsPerDay);
        var likes = calcLikeNum(card.likesNum, elapsed);
        if (likes == card.likesNum) return;
        card.likesNum = likes;
        saveData();
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }
}
