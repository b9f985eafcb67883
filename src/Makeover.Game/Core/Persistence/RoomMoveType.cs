namespace Makeover.Game.Core.Persistence;

/// <summary>The kind of one element of a room layout.</summary>
public enum RoomMoveType
{
    Body = 1,
    Bg = 2,
    Decorate = 3,
    Chat = 4,
    Word = 5,
}
