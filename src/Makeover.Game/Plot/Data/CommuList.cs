namespace Makeover.Game.Plot.Data;

/// <summary>
/// One line of a level's chat (keyed by <see cref="correspondContent"/>): keys beginning with "N" are the
/// contact's, keys beginning with "P" the player's replies.
/// </summary>
[Serializable]
public class CommuList
{
    /// <summary>Text ID of the line.</summary>
    public int languageId;

    /// <summary>The line's key.</summary>
    public string? correspondContent;

    /// <summary>The keys that follow this line.</summary>
    public Correspond? correspond;
}
