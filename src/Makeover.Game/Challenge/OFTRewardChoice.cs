namespace Makeover.Game.Challenge;

/// <summary>A reward cell's item: its kind and its id (a dress id and a makeup id may be the same number).</summary>
public readonly record struct OFTRewardChoice(OFT_RewardType Kind, int Id);
