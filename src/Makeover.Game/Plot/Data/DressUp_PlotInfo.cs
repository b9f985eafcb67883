namespace Makeover.Game.Plot.Data;

/// <summary>One dialogue line of a plot level. Lines play in table order.</summary>
[Serializable]
public class DressUp_PlotInfo : PlotJsonBase
{
    /// <summary>The level the line belongs to (not the base's <see cref="PlotJsonBase.passID"/>).</summary>
    public int passId;

    public int contentIndex;

    /// <summary>Text ID of the line.</summary>
    public int contentId;

    /// <summary>The speaking <see cref="DressUp_Character"/>.</summary>
    public int avatarId;

    /// <summary>The <see cref="DressUp_Character"/> shown as the large figure.</summary>
    public int roleId;

    /// <summary>Show the large dressed figure for this line.</summary>
    public bool bigpicIsShow;

    /// <summary>On a line of the player, show the heroine's head picture.</summary>
    public bool hostIsShow;
}
