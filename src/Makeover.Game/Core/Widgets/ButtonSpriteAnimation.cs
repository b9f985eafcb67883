using Makeover.Engine.Core;

namespace Makeover.Game.Core.Widgets;

/// <summary>A frame animation on a button; a non-looping run that ends only notes it in the log.</summary>
public sealed class ButtonSpriteAnimation : SpriteFrameAnimation
{
    protected override void OnEnded() => Log.Info("log");
}
