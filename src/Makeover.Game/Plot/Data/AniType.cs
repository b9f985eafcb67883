namespace Makeover.Game.Plot.Data;

/// <summary>The heroine's animations; each member's name is the animation's name in her skeleton data.</summary>
public enum AniType
{
    dingdian1 = 0,
    dingdian2 = 1,
    dingdian3 = 2,
    dingdian4 = 3,
    dingdian5 = 4,
    dingdian6 = 5,
    happy5 = 6,
    happy6 = 7,
    huxi4 = 8,
    huxi5 = 9,
}
