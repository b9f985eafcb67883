using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Challenge;

/// <summary>
/// What the daily reward needs to know of the dress-up's and the studio's items, filled where the game
/// is wired (the challenge knows neither feature): which items are offered behind a rewarded video, and
/// where each item's thumbnail is. Without a route the daily reward has no random items to offer and
/// its cells show a placeholder.
/// </summary>
public sealed class DailyRewardItems
{
    /// <summary>Plot dress item ids offered behind a rewarded video, in table order.</summary>
    public Func<IEnumerable<int>>? DressBehindVideo { get; set; }

    /// <summary>Makeup item ids offered behind a rewarded video, in table order.</summary>
    public Func<IEnumerable<int>>? MakeupBehindVideo { get; set; }

    /// <summary>The thumbnail bundle of an item (its sprite is the id in it); null for an item the game does not have.</summary>
    public Func<OFTRewardChoice, string?>? ThumbnailBundle { get; set; }

    /// <summary>The tint of an item's thumbnail (a hair colour swatch is tinted with its colour); white when absent.</summary>
    public Func<OFTRewardChoice, Color>? ThumbnailTint { get; set; }

    DailyRewardItems()
    {
    }

    /// <summary>The item routes of <paramref name="host"/>'s game.</summary>
    public static DailyRewardItems Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new DailyRewardItems());
    }

    /// <summary>The ids of one kind offered behind a rewarded video.</summary>
    public List<int> BehindVideo(OFT_RewardType kind) =>
        [.. (kind == OFT_RewardType.dress ? DressBehindVideo : MakeupBehindVideo)?.Invoke() ?? []];

    public string? Bundle(OFTRewardChoice item) => ThumbnailBundle?.Invoke(item);

    public Color Tint(OFTRewardChoice item) => ThumbnailTint?.Invoke(item) ?? Color.White;
}
