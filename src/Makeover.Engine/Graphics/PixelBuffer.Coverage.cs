namespace Makeover.Engine.Graphics;

// Incremental coverage: the buffer keeps a count of the pixels that satisfy a rule inside a region,
// adjusted by every write from the pixels it changes, so asking for the share costs nothing.
public sealed partial class PixelBuffer
{
    CoverageCounter? _coverage;

    /// <summary>True while <see cref="TrackCoverage"/> is in effect.</summary>
    public bool TracksCoverage => _coverage != null;

    /// <summary>
    /// Starts counting the pixels whose alpha satisfies <paramref name="rule"/> against
    /// <paramref name="threshold"/> (0..1, compared as the alpha byte ≥ ⌈threshold × 255⌉), inside
    /// <paramref name="region"/> (the whole buffer when null). Costs one scan now; every later write keeps
    /// the count exact. The count at this moment becomes the baseline of <see cref="CoverageGained"/>.
    /// </summary>
    public void TrackCoverage(float threshold, CoverageRule rule = CoverageRule.AlphaAtOrAbove, PixelMask? region = null)
    {
        if (region != null && (region.Width != Width || region.Height != Height))
            throw new ArgumentException($"The {region.Width}x{region.Height} region does not match the {Width}x{Height} buffer.", nameof(region));
        _coverage = new CoverageCounter(AlphaToByteThreshold(threshold), rule, region, Width * Height);
        _coverage.Recount(Pixels);
        _coverage.Baseline = _coverage.Covered;
    }

    public void StopCoverage() => _coverage = null;

    /// <summary>Pixels of the region that currently satisfy the rule.</summary>
    public int CoveredPixels => Counter.Covered;

    /// <summary>Pixels in the region (the whole buffer without one).</summary>
    public int CoverageRegionPixels => Counter.RegionPixels;

    /// <summary>
    /// Share of the region (0..1) that satisfies the rule. An empty region reads as fully covered, so a
    /// step bound to it cannot stall.
    /// </summary>
    public float Coverage => Counter.RegionPixels == 0 ? 1f : (float)Counter.Covered / Counter.RegionPixels;

    /// <summary>
    /// Share of the region (−1..1) that came to satisfy the rule since tracking started or since
    /// <see cref="ResetCoverageBaseline"/>: what a stroke achieved, not counting pixels that already held.
    /// </summary>
    public float CoverageGained => Counter.RegionPixels == 0 ? 1f : (float)(Counter.Covered - Counter.Baseline) / Counter.RegionPixels;

    /// <summary>Makes the current count the zero point of <see cref="CoverageGained"/>.</summary>
    public void ResetCoverageBaseline() => Counter.Baseline = Counter.Covered;

    /// <summary>Recounts from scratch; needed only after writing <see cref="Pixels"/> directly.</summary>
    public void RecountCoverage() => _coverage?.Recount(Pixels);

    CoverageCounter Counter => _coverage ?? throw new InvalidOperationException("Coverage is not tracked on this buffer: call TrackCoverage first.");

    /// <summary>The alpha byte a 0..1 threshold stands for (tolerant of float noise such as 0.2f × 255).</summary>
    internal static byte AlphaToByteThreshold(float threshold)
    {
        if (float.IsNaN(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), "The threshold is not a number.");
        var t = Math.Clamp(threshold, 0f, 1f);
        return (byte)Math.Clamp((int)MathF.Ceiling(t * 255f - 1e-3f), 0, 255);
    }
}
