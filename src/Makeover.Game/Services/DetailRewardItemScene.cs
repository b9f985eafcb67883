namespace Makeover.Game.Services;

/// <summary>The screen reported with the next item unlocked by a rewarded video ("detail_adrewardItem").</summary>
public enum DetailRewardItemScene
{
    nail = 0,
    makeup = 1,
    dressup = 2,
    facespa = 3,
    handspa = 4,
    hairSpa = 5,
}
