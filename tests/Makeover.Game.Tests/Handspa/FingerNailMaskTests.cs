/*
 * Checks the mask that reveals a nail design under the pointer. Design builds a plain white
 * picture with its mask on a canvas node, in a game that is not started, and Rub gives the points
 * of a stroke over all of it. The tests differ in the restoring flag passed to OnStart, which
 * decides whether the design begins hidden or whole.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.UI;
using Makeover.Game.Handspa;

namespace Makeover.Game.Tests.Handspa;

/// <summary>The rub-on mask of a design on the big nail: hidden until rubbed on, then drawn for good; restored designs show whole.</summary>
public sealed class FingerNailMaskTests
{
    /// <summary>An opaque 100 × 100 design on the canvas with its mask prepared.</summary>
    static (BootedGame Game, FingerNailMask Mask) Design(bool restoring)
    {
        var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var art = new PixelBuffer(100, 100);
        art.Fill(Color.White);
        var node = game.Env!.Require("Canvas").CreateChild("Polish");
        // The node is as large as the texture, so one local unit is one pixel and the local centre
        // is pixel (50, 50).
        node.Size = new Vector2(100, 100);
        node.AddComponent(new Image { Sprite = Sprite.FromTexture(art) });
        var mask = node.AddComponent(new FingerNailMask());
        mask.OnStart(true, restoring);
        game.Step();
        return (game, mask);
    }

    /// <summary>
    /// Gives five rows, from −45 to 35 in steps of 20, with seven points each.
    /// </summary>
    static List<Vector2> Rub(FingerNailMask mask)
    {
        var points = new List<Vector2>();
        for (var y = -45f; y <= 45f; y += 20f)
            for (var x = -45f; x <= 45f; x += 15f) points.Add(mask.Node.LocalToWorldPoint(new Vector2(x, y)));
        return points;
    }

    [Fact]
    public void A_new_design_starts_hidden_and_stays_drawn_once_it_is_rubbed_on()
    {
        var (game, mask) = Design(restoring: false);
        using var _ = game;
        Assert.Equal(0, mask.MyTex!.GetAlpha(50, 50));
        Assert.Equal(100 * 100, mask.PixelsLeft);

        game.Headless.DragAlong(Rub(mask));

        Assert.True(mask.isEndEraser);
        Assert.True(mask.M_Img()!.Enabled);
        // This pixel is 47 from the centre on both axes, beyond the rub points, which end at 45.
        // It shows that the design is drawn past the path of the stroke.
        Assert.Equal(255, mask.MyTex.GetAlpha(3, 97));
    }

    [Fact]
    public void A_press_and_release_without_moving_paints_nothing()
    {
        var (game, mask) = Design(restoring: false);
        using var _ = game;
        var centre = mask.Node.LocalToWorldPoint(Vector2.Zero);

        game.Headless.PressAt(centre);
        game.Headless.ReleaseAt(centre);

        Assert.Equal(100 * 100, mask.PixelsLeft);
        Assert.False(mask.isStartEraser);
    }

    [Fact]
    public void A_restored_design_shows_whole_and_takes_no_strokes()
    {
        var (game, mask) = Design(restoring: true);
        using var _ = game;
        Assert.Equal(255, mask.MyTex!.GetAlpha(50, 50));

        game.Headless.DragAlong(Rub(mask));

        Assert.Equal(255, mask.MyTex.GetAlpha(50, 50));
        // Rubbing only reveals, so the alpha of 255 would look the same had strokes been taken;
        // the flags tell the difference.
        Assert.False(mask.isEndEraser);
        Assert.False(mask.IsStart);
    }
}

file static class FingerNailMaskExtensions
{
    /// <summary>
    /// Returns null when the node has no Image.
    /// </summary>
    public static Image? M_Img(this FingerNailMask mask) => mask.GetComponent<Image>();
}
