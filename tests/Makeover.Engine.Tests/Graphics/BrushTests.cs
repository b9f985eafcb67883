/*
 * Tests brushes and the stamps and strokes that apply them to a PixelBuffer. Brush tests read
 * alpha values from the brush itself; stamp tests compare the buffer before and after, including
 * the returned count of changed pixels, the dirty rectangle and the coverage count. ChangedPixels
 * and Recount find the expected values by a plain scan of the pixels, independent of the
 * bookkeeping under test. Recount also serves the coverage tests.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;

namespace Makeover.Engine.Tests.Graphics;

public class BrushTests
{
    [Fact]
    public void A_hard_round_brush_covers_the_offsets_within_its_radius_and_a_soft_one_fades_to_the_rim()
    {
        // Radius 3 gives a 6 by 6 brush whose offsets run from -3 to 2, and adding the anchor 3
        // turns an offset into an index. Offset (-3, 0) has squared distance 9 and is filled,
        // while (-3, -1) has 10 and stays empty.
        var hard = Brush.Round(3);
        Assert.Equal((6, 6, 3, 3), (hard.Width, hard.Height, hard.AnchorX, hard.AnchorY));
        for (var dy = -3; dy < 3; dy++)
            for (var dx = -3; dx < 3; dx++)
                Assert.Equal(dx * dx + dy * dy <= 9 ? 255 : 0, hard[dx + 3, dy + 3]);

        // Hardness is the share of the radius that stays at full alpha: 0.25 of 20 is 5 pixels.
        // Index 24 is offset 4, still inside, and the fade is checked from offset 5 on.
        var soft = Brush.Round(20, hardness: 0.25f);
        Assert.Equal(255, soft[20, 20]);
        Assert.Equal(255, soft[24, 20]); // inside the hard core
        var previous = 255;
        for (var dx = 5; dx < 20; dx++)
        {
            Assert.True(soft[20 + dx, 20] <= previous, $"alpha rises again at {dx}");
            previous = soft[20 + dx, 20];
        }
        // Offset 19 of 20 is almost at the rim, so little alpha may be left.
        Assert.True(soft[39, 20] < 10);
        Assert.Throws<ArgumentOutOfRangeException>(() => Brush.Round(0));
    }

    [Fact]
    public void A_shaped_brush_takes_a_pictures_alpha_and_resamples_it()
    {
        // The left two columns are opaque and the right two transparent, so the cut lies between
        // columns 1 and 2. The anchor is half the size, (2, 1).
        var shape = new PixelBuffer(4, 2);
        shape.SetPixel(0, 0, Color.White); shape.SetPixel(1, 0, Color.White);
        shape.SetPixel(0, 1, Color.White); shape.SetPixel(1, 1, Color.White);
        var native = Brush.FromShape(shape);
        Assert.Equal((4, 2, 2, 1), (native.Width, native.Height, native.AnchorX, native.AnchorY));
        Assert.Equal(255, native[1, 1]);
        Assert.Equal(0, native[2, 1]);

        // At twice the size the cut moves to between columns 3 and 4. The samples at columns 0, 2
        // and 7 keep clear of it, so they hold whether or not the resampling smooths the edge.
        var big = Brush.FromShape(shape, 8, 4);
        Assert.Equal(255, big[0, 0]);
        Assert.Equal(255, big[2, 3]);
        Assert.Equal(0, big[7, 2]);
        // A 3 by 3 brush needs 9 alpha bytes, one per pixel.
        Assert.Throws<ArgumentException>(() => Brush.FromAlpha(3, 3, new byte[8]));
    }

    /// <summary>
    /// Anchors for a radius 5 brush on a 20 by 10 buffer. At (22, 12) it still reaches pixel (19,
    /// 9) by offset (-3, -3), as 18 is within 25. At (-4, -4) the squares overlap at pixel (0, 0),
    /// but offset (4, 4) gives 32, so nothing is painted. The huge, infinite and NaN values must
    /// not throw or write a wrong pixel.
    /// </summary>
    public static TheoryData<float, float> EdgePoints => new()
    {
        { 0, 0 }, { -4, -4 }, { 19, 9 }, { 22, 12 }, { -4, 9 }, { 19, -4 }, { 10, 5 },
        { -100, 5 }, { 1e9f, 5 }, { float.NaN, 3 }, { 3, float.PositiveInfinity }, { float.MinValue, float.MaxValue },
    };

    [Theory]
    [MemberData(nameof(EdgePoints))]
    public void Stamps_at_edges_and_corners_are_clipped_and_dirty_only_where_pixels_changed(float x, float y)
    {
        var buffer = new PixelBuffer(20, 10);
        buffer.TrackCoverage(0.5f);
        var brush = Brush.Round(5);
        // The paints follow each other on one buffer, so the colour and the eraser also meet
        // pixels that an earlier paint has changed.
        foreach (var paint in new[] { BrushPaint.Reveal(), BrushPaint.Paint(new Color(1, 0, 0, 0.5f)), BrushPaint.Erase(0.5f) })
        {
            // A copy is needed because Pixels shows the buffer's current bytes, which the stamp
            // changes.
            var before = (byte[])buffer.Pixels.Clone();
            buffer.ClearDirty();
            var changed = buffer.Stamp(brush, x, y, paint);

            var diff = ChangedPixels(before, buffer);
            Assert.Equal(diff.Count, changed);
            if (diff.Count == 0) { Assert.Null(buffer.Dirty); continue; }
            // Dirty is x, y, width and height. Both ends are inside, hence the + 1: changed
            // columns 17 to 19 give a width of 3.
            var expected = (diff.Min(p => p.X), diff.Min(p => p.Y), diff.Max(p => p.X) - diff.Min(p => p.X) + 1, diff.Max(p => p.Y) - diff.Min(p => p.Y) + 1);
            Assert.Equal(expected, buffer.Dirty);
            // The threshold 0.5 is 127.5 on the byte scale, so 128 is the lowest alpha that
            // counts.
            Assert.Equal(Recount(buffer, 128, above: true, null), buffer.CoveredPixels);
        }
    }

    [Fact]
    public void Full_strength_reveals_and_erases_exactly_and_weak_strokes_build_up_to_the_limits()
    {
        var buffer = new PixelBuffer(16, 16);
        var brush = Brush.Round(4);
        buffer.StampAlpha(brush, 8, 8);
        Assert.Equal(255, buffer.GetAlpha(8, 8));
        // Pixel 4 is offset -4, exactly on the radius and still painted; pixel 3 lies one beyond
        // it.
        Assert.Equal(255, buffer.GetAlpha(4, 8));
        Assert.Equal(0, buffer.GetAlpha(3, 8));
        buffer.ClearDirty();
        Assert.Equal(0, buffer.StampAlpha(brush, 8, 8)); // nothing left to change: no upload either
        Assert.Null(buffer.Dirty);

        buffer.EraseAlpha(brush, 8.9f, 8.2f); // the anchor lands on the pixel holding the point
        Assert.Equal(0, buffer.GetAlpha(8, 8));

        var levels = new List<byte>();
        // The alpha starts at 0 after the erase, so the first stamp gives 0.2 * 255 = 51. Later
        // gains shrink as alpha nears 255, and rounding must not let them die out before the
        // limit; the erasing loop asks the same on the way down to 0.
        for (var i = 0; i < 40; i++) { buffer.StampAlpha(brush, 8, 8, 0.2f); levels.Add(buffer.GetAlpha(8, 8)); }
        Assert.Equal(51, levels[0]);
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second >= p.First));
        Assert.Equal(255, levels[^1]);
        for (var i = 0; i < 40; i++) buffer.EraseAlpha(brush, 8, 8, 0.2f);
        Assert.Equal(0, buffer.GetAlpha(8, 8));
    }

    [Fact]
    public void Colour_stamps_blend_over_with_straight_alpha()
    {
        var buffer = new PixelBuffer(8, 8);
        var brush = Brush.Round(2);
        buffer.StampColor(brush, 4, 4, new Color(1, 0, 0, 1));
        Assert.Equal(new Color(1, 0, 0, 1), buffer.GetPixel(4, 4));
        // Half blue over opaque red leaves 127.5 in both channels, stored as 128, while alpha
        // stays at 255.
        buffer.StampColor(brush, 4, 4, new Color(0, 0, 1, 0.5f));
        var (r, g, b, a) = buffer.GetPixel(4, 4).ToBytes();
        Assert.Equal((128, 0, 128, 255), (r, g, b, a));

        // Over a transparent pixel the colour is the paint's own, whatever the old colour bytes held.
        buffer.Clear();
        buffer.StampColor(brush, 4, 4, new Color(0, 1, 0, 0.5f));
        // Alpha is straight, not premultiplied, so green stays at 255 although the alpha is 128.
        Assert.Equal((0, 255, 0, 128), ToTuple(buffer.GetPixel(4, 4)));
    }

    [Fact]
    public void A_stroke_leaves_no_gap_along_its_line_even_with_a_huge_spacing()
    {
        var buffer = new PixelBuffer(100, 60);
        var from = new Vector2(5.5f, 5.5f); var to = new Vector2(90.5f, 41.5f);
        // The line is about 92 pixels long, so a spacing of 1000 taken literally would paint
        // little more than its ends.
        buffer.StrokeLine(Brush.Round(2), from, to, spacing: 1000);
        // A step of 0.002 is less than a fifth of a pixel here, fine enough to catch a gap of one
        // pixel.
        for (var t = 0f; t <= 1f; t += 0.002f)
        {
            var p = Vector2.Lerp(from, to, t);
            Assert.Equal(255, buffer.GetAlpha((int)p.X, (int)p.Y));
        }
        Assert.Equal(0, buffer.GetAlpha(5, 30));
    }

    [Fact]
    public void A_stroke_mostly_off_the_buffer_paints_only_its_part_on_it()
    {
        var buffer = new PixelBuffer(32, 32);
        buffer.TrackCoverage(1f);
        // The line is 20 million pixels long, which would mean 40 million stamps at this spacing
        // if it were walked in full.
        var changes = buffer.StrokeLine(Brush.Round(1), new Vector2(-1e7f, 10.5f), new Vector2(1e7f, 10.5f), spacing: 0.5f, BrushPaint.Reveal());
        for (var x = 0; x < 32; x++) Assert.Equal(255, buffer.GetAlpha(x, 10));
        Assert.Equal(0, buffer.GetAlpha(5, 20));
        // A full-strength reveal takes a pixel from 0 to 255 in one go, so it changes once and is
        // covered from then on; the two counts must agree.
        Assert.Equal(buffer.CoveredPixels, changes);
        // This line stays at least 400 pixels to the left of the buffer, and the next one has no
        // usable start point. Both must return 0 and not throw.
        Assert.Equal(0, buffer.StrokeLine(Brush.Round(3), new Vector2(-500, -500), new Vector2(-400, 800)));
        Assert.Equal(0, buffer.StrokeLine(Brush.Round(3), new Vector2(float.NaN, 0), new Vector2(5, 5)));
    }

    /// <summary>
    /// Compares four bytes per pixel, so a change of colour alone counts too. With width 20, byte
    /// 84 starts pixel 21, which is (1, 1).
    /// </summary>
    static List<(int X, int Y)> ChangedPixels(byte[] before, PixelBuffer after)
    {
        var list = new List<(int, int)>();
        for (var i = 0; i < before.Length; i += 4)
            if (!before.AsSpan(i, 4).SequenceEqual(after.Pixels.AsSpan(i, 4))) list.Add((i / 4 % after.Width, i / 4 / after.Width));
        return list;
    }

    /// <summary>
    /// Counts coverage the slow way, pixel by pixel. An alpha equal to the threshold counts when
    /// above is true and does not when it is false; a null region means the whole buffer.
    /// </summary>
    internal static int Recount(PixelBuffer b, byte threshold, bool above, PixelMask? region)
    {
        var n = 0;
        for (var y = 0; y < b.Height; y++)
            for (var x = 0; x < b.Width; x++)
            {
                var a = b.GetAlpha(x, y);
                if ((above ? a >= threshold : a < threshold) && (region == null || region[x, y])) n++;
            }
        return n;
    }

    static (int, int, int, int) ToTuple(Color c) { var (r, g, b, a) = c.ToBytes(); return (r, g, b, a); }
}
