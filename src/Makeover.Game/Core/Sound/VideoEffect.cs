namespace Makeover.Game.Core.Sound;

/// <summary>The sound effects; each name is its clip's file name under "MakeUp/Videos/".</summary>
public enum VideoEffect
{
    dress = 0,
    dress2 = 1,
    dress3 = 2,
    click = 3,
    page = 4,
    fail = 5,
    messagechat = 6,
    messagesend = 7,
    shine = 8,
    victory = 9,
    doudou = 10,
    eyebrown = 11,
    rub = 12,
    rubtowel = 13,
    steam = 14,
    water = 15,
    mix = 16,
    cutnails = 17,
    friction = 18,
    scissors = 19,
    hairdryer = 20,
}
