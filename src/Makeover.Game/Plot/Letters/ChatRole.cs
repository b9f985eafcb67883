namespace Makeover.Game.Plot.Letters;

/// <summary>Who a chat bubble belongs to.</summary>
public enum ChatRole
{
    NPC = 0,
    Player = 1,
}
