namespace Makeover.Game.Handspa;

/// <summary>The three hand-cream spots on the back of the hand.</summary>
public enum KouziType
{
    kouzi1 = 1,
    kouzi2 = 2,
    kouzi3 = 3,
}
