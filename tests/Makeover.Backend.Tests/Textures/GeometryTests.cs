using System.Numerics;
using Makeover.Backend.Raylib.Rendering;
using Makeover.Backend.Raylib.Textures;
using Makeover.Backend.Raylib.Window;
using Makeover.Engine.Core;

namespace Makeover.Backend.Tests.Textures;

/// <summary>The arithmetic the backend relies on, checked without a window.</summary>
public sealed class GeometryTests
{
    [Theory]
    [InlineData(1f, 8)]
    [InlineData(64f, 64)]
    [InlineData(65f, 77)]
    [InlineData(100f, 108)]
    [InlineData(1e9f, 4096)]
    [InlineData(float.NaN, 8)]
    public void Raster_sizes_snap_up_to_a_bucket(float pixels, int expected)
    {
        var size = SizeBuckets.SizeOf(SizeBuckets.IndexFor(pixels));
        Assert.Equal(expected, size);
        if (float.IsFinite(pixels) && pixels is >= 8 and <= 4096) Assert.True(size >= pixels);
    }

    [Fact]
    public void Neighbouring_sizes_share_a_bucket_so_small_changes_do_not_rasterise_again()
    {
        Assert.Equal(SizeBuckets.IndexFor(101), SizeBuckets.IndexFor(105));
        Assert.True(SizeBuckets.IndexFor(200) > SizeBuckets.IndexFor(100));
    }

    // Asked size, monitor, expected window. A window fits when it is no wider than the monitor and
    // leaves room for a title bar and a panel above or below it.
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(540, 960, 1280, 1400, 540, 960)]
    [InlineData(1280, 720, 1280, 800, 1280, 720)]    // exactly as wide as the screen, with room for the title bar
    [InlineData(1280, 720, 1280, 1024, 1280, 720)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1281, 720, 1280, 1024, 1280, 719)]   // one pixel too wide: the width decides
    [InlineData(1280, 720, 1280, 720, 1138, 640)]    // as tall as the screen: its title bar would not fit
    [InlineData(540, 960, 1366, 768, 387, 688)]      // a common laptop: the height decides
    [InlineData(1920, 1080, 1920, 1080, 1778, 1000)]
    [InlineData(4000, 100, 1920, 1080, 1920, 48)]
    [InlineData(540, 960, 0, 0, 540, 960)]           // no monitor reported: as asked
    public void The_window_keeps_a_size_that_fits_and_shrinks_keeping_its_shape(int w, int h, int mw, int mh, int ew, int eh)
    {
        var (fw, fh) = WindowFit.Fit(w, h, mw, mh);
        Assert.Equal((ew, eh), (fw, fh));
        Assert.InRange(fw / (float)fh, w / (float)h * 0.98f, w / (float)h * 1.02f);
        if (mw > 0) Assert.True(fw <= mw && fh <= mh - WindowFit.ReservedHeight, $"{fw}x{fh} fits {mw}x{mh}");
    }

    [Fact]
    public void Premultiplying_rounds_and_keeps_the_extremes()
    {
        byte[] px = [255, 128, 0, 255, 255, 128, 0, 128, 200, 100, 50, 0];
        Premultiply.InPlace(px);
        Assert.Equal(new byte[] { 255, 128, 0, 255, 128, 64, 0, 128, 0, 0, 0, 0 }, px);
    }

    [Theory]
    [InlineData(0.25f, 2, true, 3)]   // from the top, clockwise: centre, top, corner, right
    [InlineData(0.5f, 0, false, 4)]
    [InlineData(1f, 3, true, 6)]
    public void A_radial_fan_passes_the_corners_it_sweeps(float amount, int origin, bool clockwise, int boundaryPoints)
    {
        var rect = new RectF(0, 0, 100, 50);
        Span<Vector2> points = stackalloc Vector2[8];
        var n = SceneRenderer.RadialFan(rect, amount, origin, clockwise, points);
        Assert.Equal(boundaryPoints + 1, n);
        Assert.Equal(rect.Center, points[0]);
        for (var i = 1; i < n; i++)
        {
            var p = points[i];
            var onEdge = MathF.Abs(p.X) < 0.01f || MathF.Abs(p.X - 100) < 0.01f || MathF.Abs(p.Y) < 0.01f || MathF.Abs(p.Y - 50) < 0.01f;
            Assert.True(onEdge, $"point {p} is on the rect's edge");
        }
        if (origin == 2 && clockwise && amount == 0.25f)
        {
            Assert.Equal(new Vector2(50, 50), points[1], new Vec2Comparer());
            Assert.Equal(new Vector2(100, 50), points[2], new Vec2Comparer());
            Assert.Equal(new Vector2(100, 25), points[3], new Vec2Comparer());
        }
    }

    sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
