namespace Makeover.Game.Makeup;

/// <summary>The studio rules that single out some categories and items.</summary>
public static class MakeupCategories
{
    // Bit n stands for category value n. Values above 7 belong to neither set.
    const int KeptMask = 0xCC;
    const int RubbedMask = 0xB0;

    /// <summary>Eye, eyebrow, eyelash and lips always show one item; their remove item is the plain default.</summary>
    public static bool IsKept(this BigEquipType category) => InMask(category, KeptMask);

    /// <summary>Eyeshadow, eyeliner and lipstick are rubbed on with a finger.</summary>
    public static bool IsRubbed(this BigEquipType category) => InMask(category, RubbedMask);

    /// <summary>The remove items of the kept categories: their cells look like cancel cells, and clicking one wears it.</summary>
    public static bool IsCancelId(int id) => id is 128 or 131 or 161 or 171;

    static bool InMask(BigEquipType category, int mask)
    {
        var v = (int)category;
        return v is >= 0 and <= 7 && (mask >> v & 1) == 1;
    }
}
