namespace Makeover.Engine.Tweening;

/// <summary>
/// Which parts of a target a tween writes. Two tweens on one target conflict when their channels
/// overlap: a tween of the x position and one of the y position run side by side.
/// </summary>
[Flags]
internal enum TweenChannels
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    ScaleX = 1 << 2,
    ScaleY = 1 << 3,
    Rotation = 1 << 4,
    SizeX = 1 << 5,
    SizeY = 1 << 6,
    ColorRgb = 1 << 7,
    Alpha = 1 << 8,
    FillAmount = 1 << 9,

    Position = PositionX | PositionY,
    Scale = ScaleX | ScaleY,
    Size = SizeX | SizeY,
    Color = ColorRgb | Alpha,
}
