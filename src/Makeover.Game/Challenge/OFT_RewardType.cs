namespace Makeover.Game.Challenge;

/// <summary>What a daily reward cell gives: a plot dress item or a makeup item.</summary>
public enum OFT_RewardType
{
    /// <summary>A plot dress item; owning it puts it on the unlocked dress list.</summary>
    dress = 0,

    /// <summary>A makeup item; owning it puts it on the unlocked makeup list.</summary>
    makeup = 1,
}
