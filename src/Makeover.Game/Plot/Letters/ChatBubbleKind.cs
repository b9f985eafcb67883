namespace Makeover.Game.Plot.Letters;

/// <summary>What a chat bubble holds: a text or a picture.</summary>
public enum ChatBubbleKind
{
    txt = 0,
    img = 1,
}
