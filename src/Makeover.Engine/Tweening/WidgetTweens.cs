using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Color = Makeover.Engine.Core.Color;

namespace Makeover.Engine.Tweening;

/// <summary>
/// Starting points of tweens on widgets: colour and alpha of images and texts, alpha of canvas
/// groups, fill of images. The widget's node owns the tween; a tween of a removed widget stops
/// silently. The same-property rule of <see cref="NodeTweens"/> holds here: a colour tween and an
/// alpha tween of one graphic share its alpha, so the one that starts last takes over.
/// </summary>
public static class WidgetTweens
{
    /// <summary>Tweens the colour of an image or text to <paramref name="to"/>.</summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Runner(graphic).Create<Color, ColorMath>(graphic.Node, graphic, TweenChannels.Color,
            () => graphic.Color, c => graphic.Color = c, to, duration);
    }

    /// <summary>Tweens only the alpha of an image's or text's colour to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Runner(graphic).Create<float, FloatMath>(graphic.Node, graphic, TweenChannels.Alpha,
            () => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, to, duration);
    }

    /// <summary>Tweens the alpha of a canvas group (and so of its whole subtree) to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Runner(group).Create<float, FloatMath>(group.Node, group, TweenChannels.Alpha,
            () => group.Alpha, a => group.Alpha = a, to, duration);
    }

    /// <summary>Tweens the fill amount of a filled image to <paramref name="to"/> (0..1).</summary>
    public static Tween TweenFillAmount(this Image image, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Runner(image).Create<float, FloatMath>(image.Node, image, TweenChannels.FillAmount,
            () => image.FillAmount, f => image.FillAmount = f, to, duration);
    }

    static TweenRunner Runner(Component widget)
    {
        if (widget.Node == null) throw new InvalidOperationException($"The {widget.GetType().Name} is not on a node.");
        if (!widget.IsAlive) throw new InvalidOperationException($"Cannot tween a removed {widget.GetType().Name}.");
        return widget.Node.RequireHost().Tweens;
    }
}
