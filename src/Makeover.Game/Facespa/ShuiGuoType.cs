namespace Makeover.Game.Facespa;

/// <summary>The ingredients of the fruit face mask; member names are also their sprite names.</summary>
public enum ShuiGuoType
{
    /// <summary>Papaya.</summary>
    木瓜 = 0,
    /// <summary>Lemon.</summary>
    柠檬 = 1,
    /// <summary>Cucumber.</summary>
    黄瓜 = 2,
    /// <summary>Strawberry.</summary>
    草莓 = 3,
    /// <summary>Essential oil.</summary>
    精油 = 4,
    /// <summary>Shell.</summary>
    贝壳 = 5,
}
