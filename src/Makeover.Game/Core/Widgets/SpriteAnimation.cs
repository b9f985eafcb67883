using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// A frame animation over a background (<see cref="BGTR"/>) that it pins to the lower-left corner when
/// it starts and hides when a non-looping run ends.
/// </summary>
public sealed class SpriteAnimation : SpriteFrameAnimation
{
    /// <summary>Width the background keeps when it is shorter than the screen.</summary>
    public const float BackgroundWidth = 162f;

    /// <summary>The background's rectangle.</summary>
    public Node? BGTR;

    protected override void Start()
    {
        if (BGTR != null && Node.Host is { } host)
        {
            BGTR.OffsetMin = Vector2.Zero;
            if (BGTR.Rect.Height < host.ScreenHeight) BGTR.OffsetMax = new Vector2(BackgroundWidth, host.ScreenHeight);
        }
        base.Start();
    }

    protected override void OnEnded() => BGTR?.SetActive(false);

    public override void RemapClonedReferences(CloneMap map)
    {
        base.RemapClonedReferences(map);
        BGTR = map.MapOrNull(BGTR);
    }
}
