namespace Makeover.Game.Headspa;

/// <summary>The six ingredients of the mix-your-own hair mask; each name is its sprite's name.</summary>
public enum HairSpaDIYType
{
    shanchahua = 1,
    shengjiang = 2,
    yuzijiang = 3,
    suannai = 4,
    fengmi = 5,
    ganlanyou = 6,
}
