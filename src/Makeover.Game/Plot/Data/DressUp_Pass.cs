namespace Makeover.Game.Plot.Data;

/// <summary>One plot level (its <see cref="PlotJsonBase.passID"/> is the level number).</summary>
[Serializable]
public class DressUp_Pass : PlotJsonBase
{
    /// <summary>Text ID of the level's name.</summary>
    public int passName;

    /// <summary>The level card shows its new mark until the level is completed.</summary>
    public bool isNew;

    /// <summary>The level is locked behind a rewarded video until unlocked.</summary>
    public bool isUnlock;

    /// <summary>Picture of the level card's cover (bundle "Cover").</summary>
    public string? coverSene;

    /// <summary>Picture behind the level's dialogue (an item bundle).</summary>
    public string? dialogSene;

    /// <summary>Picture behind the dressed heroine's photos (an item bundle).</summary>
    public string? photoSene;
}
