namespace Makeover.Game.Plot.Data;

/// <summary>One photo backdrop of the free dress-up. Its <see cref="ID"/> is also its picture's name.</summary>
[Serializable]
public class DressUp_BackMup
{
    /// <summary>The backdrop's key, its picture's name and the value stored as the chosen frame.</summary>
    public string? ID;

    public int categoryId;
    public string? name;
    public bool aminType;

    /// <summary>The backdrop is locked behind a rewarded video until unlocked.</summary>
    public bool isUnlock;

    public int packageId;
}
