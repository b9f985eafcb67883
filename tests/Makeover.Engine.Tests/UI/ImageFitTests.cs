/*
 * Checks the rectangle in which an image draws its sprite, for each fit and for several pivots.
 * Contain uses the smaller of the two size ratios and Cover the larger. The pivot then shares out
 * the space left over, or the overhang when the sprite is larger than the rect.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Layouts;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

/// <summary>Where an image draws its sprite inside (or around) its rect for each fit.</summary>
public class ImageFitTests
{
    // A 200 x 100 sprite in a 100 x 100 rect whose lower left corner is the local origin.
    [Theory]
    [InlineData(ImageFit.Stretch, 0.5f, 0.5f, 0f, 0f, 100f, 100f)]
    [InlineData(ImageFit.Contain, 0.5f, 0.5f, 0f, 25f, 100f, 50f)]
    [InlineData(ImageFit.Contain, 0f, 1f, 0f, 50f, 100f, 50f)]
    [InlineData(ImageFit.Cover, 0.5f, 0.5f, -50f, 0f, 200f, 100f)]
    [InlineData(ImageFit.Cover, 0f, 0f, 0f, 0f, 200f, 100f)]
    [InlineData(ImageFit.Cover, 1f, 0f, -100f, 0f, 200f, 100f)]
    public void The_fit_and_the_pivot_place_the_sprite(ImageFit fit, float pivotX, float pivotY, float x, float y, float w, float h)
    {
        var scene = new UiScene();
        var image = scene.Image("Art", new Vector2(360, 640), new Vector2(100, 100));
        image.Sprite = Sprite.FromTexture(new PixelBuffer(200, 100));
        image.Node.Pivot = new Vector2(pivotX, pivotY);
        image.Fit = fit;
        var r = image.DrawRect;
        // The rect is measured from the pivot, so its corner moves when the pivot changes.
        // Subtracting it makes the rows comparable: Contain leaves 100 - 50 = 50 of height, of
        // which pivot 0.5 puts 25 below.
        var origin = image.Node.Rect.Min;
        Assert.Equal(new RectF(x, y, w, h), r with { X = r.X - origin.X, Y = r.Y - origin.Y });
    }

    [Fact]
    public void A_tall_sprite_covers_a_wide_rect_by_its_width_and_the_layout_key_sets_the_fit()
    {
        var scene = new UiScene();
        var node = LayoutLoader.BuildFromJson(scene.Host, """{ "name": "Bg", "size": [400, 100], "components": [{ "type": "Image", "fit": "Cover" }] }""", scene.Canvas);
        var image = node.RequireComponent<Image>();
        Assert.Equal(ImageFit.Cover, image.Fit);
        Assert.False(image.PreserveAspect);
        image.Sprite = Sprite.FromTexture(new PixelBuffer(100, 200));
        // The ratios are 4 and 0.5, so Cover draws 400 x 800. With the rect's lower edge at -50, y
        // is -50 + (100 - 800) / 2 = -400.
        Assert.Equal(new RectF(-200, -400, 400, 800), image.DrawRect);

        // PreserveAspect is another view of Fit: true selects Contain and false selects Stretch,
        // so the earlier Cover does not come back.
        image.PreserveAspect = true;
        Assert.Equal(ImageFit.Contain, image.Fit);
        image.PreserveAspect = false;
        Assert.Equal(ImageFit.Stretch, image.Fit);
        Assert.Equal(0, scene.Log.Count(LogLevel.Warning));
    }
}
