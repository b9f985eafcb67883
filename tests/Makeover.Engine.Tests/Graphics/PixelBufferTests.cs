/*
 * Pins down how a PixelBuffer stores its rows, what operations on the whole buffer do to the dirty
 * rectangle and the coverage count, and which sizes and coordinates it refuses. Pixels are four
 * bytes in RGBA order with the bottom row first, so picture data listed from the top must go
 * through FromTopDown and ToTopDown.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;

namespace Makeover.Engine.Tests.Graphics;

public class PixelBufferTests
{
    [Fact]
    public void Rows_are_stored_bottom_first_and_top_down_data_is_turned_over()
    {
        // Two rows of one pixel: the top one red, the bottom one blue, as an image file lists them.
        byte[] topDown = [255, 0, 0, 255, 0, 0, 255, 255];
        var buffer = PixelBuffer.FromTopDown(1, 2, topDown);
        Assert.Equal(Color.FromBytes(0, 0, 255), buffer.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(255, 0, 0), buffer.GetPixel(0, 1));
        Assert.Equal(topDown, buffer.ToTopDown());
        // The constructor takes bytes in storage order, so blue, the bottom row, comes first and
        // nothing is turned over.
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, new PixelBuffer(1, 2, buffer.Pixels).Pixels);
    }

    [Fact]
    public void Whole_buffer_operations_mark_everything_dirty_and_keep_coverage()
    {
        var buffer = new PixelBuffer(4, 3);
        buffer.TrackCoverage(0.5f);
        buffer.ClearDirty();
        buffer.Fill(new Color(1, 0, 0, 1));
        Assert.Equal((0, 0, 4, 3), buffer.Dirty);
        Assert.Equal(12, buffer.CoveredPixels);
        Assert.Equal(new Color(1, 0, 0, 1), buffer.GetPixel(3, 2));

        // 0.2 becomes alpha 51, below the threshold of 128, so all 12 pixels drop out of the count
        // while their red stays.
        buffer.FillAlpha(0.2f);
        Assert.Equal(0, buffer.CoveredPixels);
        Assert.Equal(Color.FromBytes(255, 0, 0, 51), buffer.GetPixel(1, 1));

        var other = new PixelBuffer(4, 3);
        other.Fill(Color.White);
        buffer.CopyFrom(other);
        Assert.Equal(12, buffer.CoveredPixels);
        var copy = buffer.Clone();
        Assert.Equal(12, copy.CoveredPixels);
        // The clone takes over the tracking but counts for itself, so clearing it must leave the
        // source at 12.
        copy.Clear();
        Assert.Equal(0, copy.CoveredPixels);
        Assert.Equal(12, buffer.CoveredPixels);
    }

    [Fact]
    public void Bad_sizes_and_coordinates_get_clear_errors()
    {
        var buffer = new PixelBuffer(4, 3);
        // Both buffers hold 48 bytes, so comparing lengths would let this through; width and
        // height have to match.
        Assert.Throws<ArgumentException>(() => buffer.CopyFrom(new PixelBuffer(3, 4)));
        // One byte short of 4 * 3 * 4 = 48, and the next case is one short of 2 * 2 * 4 = 16.
        Assert.Throws<ArgumentException>(() => buffer.CopyFrom(new byte[47]));
        Assert.Throws<ArgumentException>(() => new PixelBuffer(2, 2, new byte[15]));
        // Without the check (-1, 1) would quietly land on the last pixel of row 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.GetPixel(-1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.SetPixel(4, 0, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelBuffer(0, 5));
    }
}
