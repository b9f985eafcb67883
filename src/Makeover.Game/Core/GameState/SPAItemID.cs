/*
 * Numbers the tools 1 to 13 without gaps, so an unset value, zero, matches no tool.
 */
namespace Makeover.Game.Core.GameState;

/// <summary>The thirteen face spa tools.</summary>
public enum SPAItemID
{
    itemID1 = 1,
    itemID2 = 2,
    itemID3 = 3,
    itemID4 = 4,
    itemID5 = 5,
    itemID6 = 6,
    itemID7 = 7,
    itemID8 = 8,
    itemID9 = 9,
    itemID10 = 10,
    itemID11 = 11,
    itemID12 = 12,
    itemID13 = 13,
}
