/*
 * Checks the tweens made on widgets rather than nodes: colour, alpha and fill amount. Each test
 * adds widgets to nodes of its own scene, steps frames of 1/60 s and reads the widget's
 * properties. Takeover works per widget here, and a widget that is removed ends its tweens even
 * though its node lives on.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.Tweening;

public class WidgetTweensTests : IDisposable
{
    readonly TweenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Colour_alpha_and_fill_reach_their_ends()
    {
        var node = _scene.Node();
        var image = node.AddComponent<Image>();
        var text = _scene.Node("Label").AddComponent<Text>();
        var group = _scene.Node("Group").AddComponent<CanvasGroup>();
        image.Color = new Color(1, 1, 1, 0);

        image.TweenAlpha(1f, 0.5f).SetEase(Ease.Linear);
        image.TweenFillAmount(0.25f, 0.5f);
        text.TweenColor(new Color(1, 0, 0, 0.5f), 0.5f);
        group.TweenAlpha(0f, 0.5f).SetEase(Ease.InFlash);

        // 0.25 s, half of the linear fade from 0 to 1. The next 15 frames bring the four tweens to
        // their ends together; alpha and fill on one image do not stop each other.
        _scene.Frames(15);
        Assert.Equal(0.5f, image.Color.A, 3);
        _scene.Frames(15);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(new Color(1, 0, 0, 0.5f), text.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0, _scene.Tweens.Count);
    }

    /// <summary>
    /// Restart has to begin at alpha 0 both times: first after waiting paused, then after being
    /// stopped half way. 15 frames after the second restart alpha is 0.5, the half-way point of a
    /// fade that began at 0.
    /// </summary>
    [Fact]
    public void A_blink_created_paused_restarts_from_transparent()
    {
        var image = _scene.Node().AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0);
        var blink = image.TweenAlpha(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).Pause();
        _scene.Frames(20);
        Assert.Equal(0f, image.Color.A);

        blink.Restart();
        _scene.Frames(45); // 0.75 s: out, and half way back
        Assert.Equal(0.5f, image.Color.A, 3);

        blink.Pause();
        image.Color = new Color(1, 1, 1, 0);
        blink.Restart();
        Assert.Equal(0f, image.Color.A);
        _scene.Frames(15);
        Assert.Equal(0.5f, image.Color.A, 3);
    }

    [Fact]
    public void Colour_and_alpha_of_one_graphic_share_the_alpha_but_not_other_graphics()
    {
        var image = _scene.Node("A").AddComponent<Image>();
        var other = _scene.Node("B").AddComponent<Image>();
        // Lasts 3 s, so if it is inactive after two frames, only the takeover can have ended it.
        // The alpha tween ends the whole colour tween, not just its alpha part.
        var colour = image.TweenColor(new Color(1, 1, 1, 0), 3f);
        var otherAlpha = other.TweenAlpha(0f, 1f);
        _scene.Frames(1);

        var alpha = image.TweenAlpha(1f, 0.2f);
        _scene.Frames(1);
        Assert.False(colour.IsActive);
        Assert.True(alpha.IsActive);
        Assert.True(otherAlpha.IsActive);
    }

    [Fact]
    public void A_removed_widget_stops_its_tween_silently()
    {
        var node = _scene.Node();
        var image = node.AddComponent<Image>();
        var killed = false;
        var tween = image.TweenAlpha(0f, 1f).OnKill(() => killed = true);
        _scene.Frames(2);

        // Destroys the component only. As with a destroyed node, OnKill does not run, and a new
        // tween on the widget is refused.
        image.Destroy();
        _scene.Frames(2);
        Assert.False(tween.IsActive);
        Assert.False(killed);
        Assert.Throws<InvalidOperationException>(() => image.TweenAlpha(1f, 1f));
    }
}
