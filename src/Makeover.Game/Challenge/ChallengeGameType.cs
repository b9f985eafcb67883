namespace Makeover.Game.Challenge;

/// <summary>The mode of one step of a challenge level. Levels play 1, 2 and 6.</summary>
public enum ChallengeGameType
{
    dressup = 1,
    makeup = 2,
    nail = 3,
    facespa = 4,
    handspa = 5,
    hairspa = 6,
}
