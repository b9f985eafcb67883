/*
 * Exercises CareMask, which paints alpha into a texture along the pointer's strokes, counts
 * changed pixels and completes at a goal. Picture builds the same half-opaque image for each test
 * and starts an operation; Sweep and At turn picture coordinates into pointer paths for the
 * headless host. Local points are measured from the picture's centre, so local x of -30 is texture
 * column 70. Most tests drag, step until isEndEraser, then read the count and single alphas.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Tests.Care;

/// <summary>The shared rub mask: painting at the tool's tip, counting, completing, and strokes that end with the release.</summary>
public sealed class CareMaskTests
{
    /// <summary>
    /// Counts the calls of the Completed hook, so a test can tell one completion from a repeated
    /// one.
    /// </summary>
    sealed class CountingMask : CareMask
    {
        public int Completions;
        protected override void Completed() => Completions++;
    }

    /// <summary>A 200 × 200 picture whose left half is opaque, its mask built and listening.</summary>
    static (BootedGame Game, CountingMask Mask) Picture(float startAlpha, float goal, float target, int brush = 20)
    {
        var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var art = new PixelBuffer(200, 200);
        // Only columns 0 to 99 are made opaque; that gives 100 × 200 = 20,000 shape pixels out of
        // 40,000.
        for (var y = 0; y < 200; y++)
            for (var x = 0; x < 100; x++) art.SetPixel(x, y, Color.White);
        var node = game.Env!.Require("Canvas").CreateChild("Foam");
        node.Size = new Vector2(200, 200);
        node.AddComponent(new Image { Sprite = Sprite.FromTexture(art) });
        var mask = node.AddComponent(new CountingMask());
        mask.Setup(startAlpha);
        // A frame passes between Setup and StartOperation, and the tests then expect the mask to
        // be built.
        game.Step();
        mask.StartOperation(goal, target, brush);
        mask.SetOperable(true);
        return (game, mask);
    }

    static Vector2 At(CareMask mask, float x, float y) => mask.Node.LocalToWorldPoint(new Vector2(x, y));

    /// <summary>
    /// Rows lie 25 apart from -90 to 85 and points 15 apart, close enough for the brush of 20 to
    /// cover the swept area. Every row runs left to right, so the stroke also crosses back between
    /// rows.
    /// </summary>
    static List<Vector2> Sweep(CareMask mask, float fromX, float toX)
    {
        var points = new List<Vector2>();
        for (var y = -90f; y <= 90f; y += 25f)
            for (var x = fromX; x <= toX; x += 15f) points.Add(At(mask, x, y));
        return points;
    }

    [Fact]
    public void A_reveal_mask_counts_every_painted_pixel_and_completes_at_its_share()
    {
        var (game, mask) = Picture(startAlpha: 0, goal: 30, target: 1);
        // Picture hands over ownership of the game, so each test disposes it through this
        // discard-like variable.
        using var _ = game;
        Assert.True(mask.IsBuilt);
        Assert.Equal(0, mask.colorA);

        game.Headless.DragAlong(Sweep(mask, -90, 90));
        game.Headless.StepUntil(() => mask.isEndEraser, 2, "the mask completes");

        Assert.Equal(1, mask.Completions);
        Assert.True(mask.fate >= 30);
        // Completion fills the shape with the target alpha and leaves the transparent half clear.
        Assert.Equal(255, mask.MyTex!.GetAlpha(50, 100));
        Assert.Equal(0, mask.MyTex.GetAlpha(150, 100));
    }

    [Fact]
    public void An_erase_mask_counts_only_the_shape_against_the_whole_texture()
    {
        // The opaque half is 50 % of the texture: wiping all of it reaches 50, never more.
        var (game, mask) = Picture(startAlpha: 1, goal: 51, target: 0);
        using var _ = game;
        game.Headless.DragAlong(Sweep(mask, -110, 110));
        // No completion is expected to wait for, so a fixed number of frames runs instead.
        game.Step(40);
        Assert.False(mask.isEndEraser);
        Assert.InRange(mask.fate, 40, 50);

        mask.StartOperation(45, 0, 20);
        game.Headless.DragAlong(Sweep(mask, -100, 0));
        game.Headless.StepUntil(() => mask.isEndEraser, 2, "the lower goal completes");
        Assert.Equal(0, mask.MyTex!.GetAlpha(50, 100));
    }

    [Fact]
    public void A_new_press_starts_a_new_stroke_instead_of_joining_the_last_one()
    {
        // A goal of 99 is out of reach for this short stroke, so no completion fill can disturb
        // the count compared below.
        var (game, mask) = Picture(startAlpha: 0, goal: 99, target: 1);
        using var _ = game;
        game.Headless.DragAlong([At(mask, -80, -80), At(mask, -60, -80), At(mask, -40, -80)]);
        var afterFirst = mask.colorA;
        Assert.True(afterFirst > 0);

        // Pressing and holding still elsewhere paints nothing: no dab, no curve from the release point.
        var still = At(mask, 60, 60);
        // The pointer travels to the new place before the press, so the press itself brings no
        // movement.
        game.Headless.MoveTo(still);
        game.Headless.PressAt(still);
        game.Step(3);
        Assert.Equal(afterFirst, mask.colorA);
        Assert.Equal(0, mask.MyTex!.GetAlpha(160, 160));
        game.Headless.ReleaseAt(still);
    }

    [Fact]
    public void The_count_carries_across_a_switch_of_target_and_resets_on_request()
    {
        var (game, mask) = Picture(startAlpha: 0, goal: 40, target: 1);
        using var _ = game;
        game.Headless.DragAlong(Sweep(mask, -110, 110));
        game.Headless.StepUntil(() => mask.isEndEraser, 2, "foam on");
        // The finished operation left its count behind; it is cleared so the washing starts from
        // zero.
        mask.ResetColorCount(0);
        Assert.Equal(0, mask.colorA);

        // Washing it off counts only the foam taken away.
        mask.StartOperation(40, 0, 20);
        Assert.Equal(0, mask.colorA);
        game.Headless.DragAlong(Sweep(mask, -110, 110));
        game.Headless.StepUntil(() => mask.isEndEraser, 2, "foam off");
        // One completion for the foam going on and one for it coming off.
        Assert.Equal(2, mask.Completions);
        Assert.Equal(0, mask.MyTex!.GetAlpha(50, 100));
    }

    [Fact]
    public void A_mask_that_does_not_listen_paints_nothing_and_points_off_the_texture_change_nothing()
    {
        var (game, mask) = Picture(startAlpha: 0, goal: 30, target: 1);
        using var _ = game;
        mask.SetOperable(false);
        game.Headless.DragAlong(Sweep(mask, -90, 90));
        Assert.Equal(0, mask.colorA);

        mask.SetOperable(true);
        // Two points lie exactly on an edge, 100 from the centre, and the third lies beyond the
        // picture. Local x of 100 would be column 200, while the last column is 199.
        foreach (var local in new[] { new Vector2(100, 0), new Vector2(0, -100), new Vector2(130, 130) })
            mask.PaintAt(new Vector3(At(mask, local.X, local.Y), 0));
        Assert.Equal(0, mask.colorA);
        Assert.False(mask.isStartEraser);
    }

    [Fact]
    public void The_brush_follows_the_tip_rather_than_the_pointer()
    {
        var (game, mask) = Picture(startAlpha: 0, goal: 99, target: 1);
        using var _ = game;
        var offset = new Vector2(0, 300);
        mask.tipSource = () => game.Host.Pointer.Position + offset;
        // The pointer moves below the picture; the tip 300 px above it crosses the middle row.
        game.Headless.DragAlong([At(mask, -60, 0) - offset, At(mask, -30, 0) - offset, At(mask, 0, 0) - offset]);
        Assert.True(mask.colorA > 0);
        // Column 70 in the middle row is where the tip passes at local (-30, 0).
        Assert.Equal(255, mask.MyTex!.GetAlpha(70, 100));
    }

    [Fact]
    public void A_pixels_left_goal_completes_when_at_most_that_many_remain()
    {
        var (game, mask) = Picture(startAlpha: 1, goal: 30, target: 0);
        using var _ = game;
        // With this goal the 30 given to Picture is a number of pixels that may remain, no longer
        // a percentage.
        mask.goal = CareMaskGoal.PixelsLeft;
        // Only the opaque half counts as left to wipe; the transparent half adds nothing.
        Assert.Equal(100 * 200, mask.PixelsLeft);
        game.Headless.DragAlong(Sweep(mask, -120, 10));
        game.Headless.StepUntil(() => mask.isEndEraser, 2, "every pixel wiped");
        Assert.Equal(0, mask.PixelsLeft);
    }
}
