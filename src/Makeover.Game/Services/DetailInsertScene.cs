namespace Makeover.Game.Services;

/// <summary>The screen reported with the next interstitial ("detail_insertad").</summary>
public enum DetailInsertScene
{
    nail = 0,
    makeup = 1,
    dressup = 2,
    facespa = 3,
    handspa = 4,
    tabbar = 5,
    hairSpa = 6,
}
