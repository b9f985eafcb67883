using Makeover.Game.Plot.Screens;
namespace Makeover.Game.Plot.Data;

/// <summary>The chat contact of one plot level (keyed by <see cref="passId"/>).</summary>
[Serializable]
public class DefaultCommun
{
    /// <summary>The plot level of the contact; keys every per-level value of the chat.</summary>
    public int passId;

    /// <summary>Name of the contact's head picture in the bundle "ContentHead".</summary>
    public string? photoId;

    /// <summary>Text ID of the contact's opening message.</summary>
    public int firstDialog;

    /// <summary>Text ID of the contact's name.</summary>
    public int name;

    public Dialog? dialog;
}
