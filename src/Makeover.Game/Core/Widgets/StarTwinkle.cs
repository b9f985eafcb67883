using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// The sparkle of the star effect: every time its object is shown, each child image pops up from
/// nothing with a little spin, one after another, then fades away. Built for the pooled star, which is
/// shown again and again, so each showing starts from the same look.
/// </summary>
public sealed class StarTwinkle : Component
{
    /// <summary>Seconds between the pops of two neighbouring sparkles.</summary>
    public float stagger = 0.08f;

    /// <summary>Seconds of each pop.</summary>
    public float popSeconds = 0.35f;

    /// <summary>Seconds a sparkle shines before it fades.</summary>
    public float holdSeconds = 0.6f;

    /// <summary>Seconds of each fade.</summary>
    public float fadeSeconds = 0.6f;

    protected override void OnEnable()
    {
        if (Node.Host is not { } host) return;
        var index = 0;
        foreach (var child in Node.Children)
        {
            if (child.GetComponent<Image>() is not { } image) continue;
            host.Tweens.Kill(child);
            var delay = index++ * stagger;
            var spin = index % 2 == 0 ? 25f : -25f;
            child.LocalScale = Vector2.Zero;
            child.LocalRotation = -spin;
            image.Alpha = 1;
            child.TweenScale(1f, popSeconds).SetEase(Ease.OutBack).SetDelay(delay);
            child.TweenRotation(0f, popSeconds).SetEase(Ease.OutSine).SetDelay(delay);
            image.TweenAlpha(0f, fadeSeconds).SetEase(Ease.InSine).SetDelay(delay + popSeconds + holdSeconds);
        }
    }
}
