namespace Makeover.Game.Handspa;

/// <summary>The two pages of the hand spa's tool bar.</summary>
public enum HandSpaContentType
{
    One = 1,
    Two = 2,
}
