namespace Makeover.Game.Handspa;

/// <summary>The nail-design categories (there are no members 0 and 1).</summary>
public enum NailBigType
{
    purecolor = 2,
    star = 3,
    complete = 4,
    stickers = 5,
    diamond = 6,
}
