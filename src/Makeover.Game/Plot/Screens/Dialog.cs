namespace Makeover.Game.Plot.Screens;

/// <summary>The dialogue member of a chat contact; carried by the table, not used by the chat.</summary>
[Serializable]
public class Dialog
{
    public List<string> typeId = new();
}
