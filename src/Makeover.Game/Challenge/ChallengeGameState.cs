namespace Makeover.Game.Challenge;

/// <summary>How a challenge level ended.</summary>
public enum ChallengeGameState
{
    win = 1,
    fial = 2,
}
