namespace Makeover.Game.Plot.Data;

/// <summary>The keys of the chat lines that follow a line; "0" marks the end of the chat.</summary>
[Serializable]
public class Correspond
{
    public List<string> Content = new();
}
