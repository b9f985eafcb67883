/*
 * Tests the coverage count that a PixelBuffer keeps up to date while it is painted, and the
 * PixelMask regions that limit it. TrackCoverage sets the threshold, rule and region and must come
 * before Coverage is read; later writes then move the count. The random test compares that count
 * with a full recount after each stroke, and the others use shapes whose coverage is known
 * beforehand.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;

namespace Makeover.Engine.Tests.Graphics;

public class CoverageTests
{
    [Theory]
    [InlineData(1, CoverageRule.AlphaAtOrAbove, false)]
    [InlineData(2, CoverageRule.AlphaAtOrAbove, true)]
    [InlineData(3, CoverageRule.AlphaBelow, false)]
    [InlineData(4, CoverageRule.AlphaBelow, true)]
    public void The_running_count_matches_a_full_recount_after_random_strokes(int seed, CoverageRule rule, bool withRegion)
    {
        // The seed comes from the test row, so a failing row repeats with the same strokes.
        var random = new Random(seed);
        var buffer = new PixelBuffer(61, 47);
        // Under AlphaBelow an empty buffer would start out covered, so it is filled first to give
        // the erasing strokes something to gain.
        if (rule == CoverageRule.AlphaBelow) buffer.Fill(Color.White);
        PixelMask? region = null;
        if (withRegion)
        {
            // The "face": an ellipse taken from another picture's alpha.
            var face = new PixelBuffer(61, 47);
            for (var y = 0; y < 47; y++)
                for (var x = 0; x < 61; x++)
                    if (Math.Pow((x - 30) / 25.0, 2) + Math.Pow((y - 23) / 18.0, 2) <= 1) face.SetPixel(x, y, Color.White);
            region = PixelMask.FromAlpha(face);
        }
        var threshold = (float)random.NextDouble();
        buffer.TrackCoverage(threshold, rule, region);
        // The lowest alpha byte that reaches the threshold: 0.5 gives 127.5 and so 128. Taking off
        // 1e-3 first keeps rounding error from lifting a whole number to the next one, so a
        // product a hair above 51 still gives 51.
        var thresholdByte = (byte)Math.Ceiling(threshold * 255 - 1e-3);
        var brushes = new[] { Brush.Round(1), Brush.Round(4), Brush.Round(9, 0.3f), Brush.Round(6, 0f) };

        for (var stroke = 0; stroke < 150; stroke++)
        {
            var brush = brushes[random.Next(brushes.Length)];
            var paint = random.Next(4) switch
            {
                0 => BrushPaint.Reveal((float)random.NextDouble()),
                1 => BrushPaint.Erase((float)random.NextDouble()),
                2 => BrushPaint.Paint(new Color(1, 0.5f, 0, (float)random.NextDouble())),
                _ => random.Next(2) == 0 ? BrushPaint.Reveal() : BrushPaint.Erase(),
            };
            // End points reach up to 15 pixels beyond the 61 by 47 buffer on each side, so many
            // strokes are clipped.
            var from = new Vector2(random.Next(-15, 76), random.Next(-15, 62));
            var to = new Vector2(random.Next(-15, 76), random.Next(-15, 62));
            buffer.StrokeLine(brush, from, to, (float)random.NextDouble() * 4, paint);
            // Single pixel writes and the alpha fill go through other methods than strokes do, and
            // they must keep the same count right.
            if (stroke % 25 == 0) buffer.SetPixel(random.Next(61), random.Next(47), new Color(0, 0, 0, (float)random.NextDouble()));
            if (stroke == 100) buffer.FillAlpha(0.5f, region);

            // Checked inside the loop, so the first stroke after which the count drifts is the one
            // that fails.
            Assert.Equal(BrushTests.Recount(buffer, thresholdByte, rule == CoverageRule.AlphaAtOrAbove, region), buffer.CoveredPixels);
        }
        // Without a region the whole buffer counts, 61 * 47 = 2867 pixels.
        Assert.Equal(region?.Count ?? 61 * 47, buffer.CoverageRegionPixels);
        Assert.Equal((float)buffer.CoveredPixels / buffer.CoverageRegionPixels, buffer.Coverage);
    }

    [Fact]
    public void Painting_a_region_in_and_wiping_it_away_move_coverage_both_ways()
    {
        var shape = new PixelBuffer(40, 40);
        shape.StampAlpha(Brush.Round(10), 20, 20);
        // The region is a disc of radius 10 around (20, 20).
        var region = PixelMask.FromAlpha(shape);
        var mask = new PixelBuffer(40, 40);
        mask.TrackCoverage(1f, CoverageRule.AlphaAtOrAbove, region);
        Assert.Equal(0f, mask.Coverage);

        // The corner is about 28.3 pixels from the disc's centre, so a radius of 30 reaches just
        // past the middle and covers part of the disc.
        mask.StampAlpha(Brush.Round(30), 0, 0); // paints well outside the region too
        Assert.InRange(mask.Coverage, 0.2f, 0.8f);
        mask.StampAlpha(Brush.Round(30), 40, 40);
        // This stroke runs through the centre of the disc with radius 12, so it fills whatever the
        // two corner stamps left open.
        mask.StrokeLine(Brush.Round(12), new Vector2(0, 40), new Vector2(40, 0));
        Assert.Equal(1f, mask.Coverage);

        var wipe = new PixelBuffer(40, 40);
        wipe.Fill(Color.White);
        // With a threshold of one alpha step, AlphaBelow accepts nothing but alpha 0, so a pixel
        // counts once it is fully wiped.
        wipe.TrackCoverage(1f / 255f, CoverageRule.AlphaBelow, region);
        Assert.Equal(0f, wipe.Coverage);
        // The same brush at the same point as the one that made the region, so its pixels match
        // the region exactly.
        wipe.EraseAlpha(Brush.Round(10), 20, 20);
        Assert.Equal(1f, wipe.Coverage);
    }

    [Fact]
    public void Gained_coverage_counts_from_the_baseline_and_an_empty_region_reads_as_covered()
    {
        var buffer = new PixelBuffer(10, 10);
        buffer.StampAlpha(Brush.Round(2), 2, 2);  // already painted before tracking
        buffer.TrackCoverage(1f);
        var before = buffer.CoveredPixels;
        Assert.Equal(0f, buffer.CoverageGained);
        // Covers columns and rows 5 to 8, clear of the first stamp's 0 to 3, so its pixels are new
        // ones. The gain is divided by all 100 pixels of the buffer.
        buffer.StampAlpha(Brush.Round(2), 7, 7);
        Assert.Equal((buffer.CoveredPixels - before) / 100f, buffer.CoverageGained);
        buffer.ResetCoverageBaseline();
        Assert.Equal(0f, buffer.CoverageGained);

        // A region with no pixels would make the share 0 / 0; it must read as 1, so that a goal on
        // it counts as reached.
        var empty = PixelMask.FromPredicate(10, 10, (_, _) => false);
        buffer.TrackCoverage(1f, CoverageRule.AlphaAtOrAbove, empty);
        Assert.Equal(1f, buffer.Coverage);
    }

    [Fact]
    public void Misuse_gets_clear_errors()
    {
        var buffer = new PixelBuffer(10, 10);
        // There is no count to read before TrackCoverage has been called.
        Assert.Throws<InvalidOperationException>(() => buffer.Coverage);
        var wrongSize = PixelMask.FromPredicate(5, 5, (_, _) => true);
        Assert.Throws<ArgumentException>(() => buffer.TrackCoverage(0.5f, CoverageRule.AlphaAtOrAbove, wrongSize));
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.TrackCoverage(float.NaN));
        buffer.TrackCoverage(0.5f);
        buffer.StopCoverage();
        Assert.False(buffer.TracksCoverage);
    }

    [Fact]
    public void A_mask_taken_at_another_size_samples_the_nearest_source_pixel()
    {
        var source = new PixelBuffer(2, 2);
        source.SetPixel(1, 1, Color.White);
        // Each source pixel becomes a 2 by 2 block, so the white pixel (1, 1) fills columns and
        // rows 2 to 3, four in total.
        var mask = PixelMask.FromAlpha(source, 4, 4);
        Assert.Equal(4, mask.Count);
        Assert.True(mask[2, 2] && mask[3, 3]);
        Assert.False(mask[1, 1]);
        // Reading a mask outside its bounds answers false and does not throw, unlike GetPixel on a
        // buffer.
        Assert.False(mask[-1, 0]);
    }
}
