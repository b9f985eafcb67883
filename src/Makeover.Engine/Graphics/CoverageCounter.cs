/*
 * Counts the pixels whose alpha passes a threshold test, within a region if one is given; Recount
 * scans the whole buffer, after which Update must hear of every alpha change to keep the total
 * right.
 */
namespace Makeover.Engine.Graphics;

/// <summary>The running count behind <see cref="PixelBuffer.Coverage"/>; updated per changed pixel.</summary>
internal sealed class CoverageCounter
{
    public CoverageCounter(byte threshold, CoverageRule rule, PixelMask? region, int pixelCount)
    {
        Threshold = threshold;
        Rule = rule;
        Region = region;
        RegionPixels = region?.Count ?? pixelCount;
    }

    public byte Threshold { get; }
    public CoverageRule Rule { get; }
    public PixelMask? Region { get; }
    public int RegionPixels { get; }
    public int Covered { get; private set; }
    public int Baseline { get; set; }

    public bool Counts(byte alpha) => Rule == CoverageRule.AlphaAtOrAbove ? alpha >= Threshold : alpha < Threshold;

    public void Update(int pixelIndex, byte before, byte after)
    {
        var now = Counts(after);
        // Only crossing the threshold moves the count: at 128 with AlphaAtOrAbove, 100 to 200 adds
        // one, 200 to 255 nothing.
        if (Counts(before) == now) return;
        if (Region != null && !Region.Contains(pixelIndex)) return;
        Covered += now ? 1 : -1;
    }

    public void Recount(byte[] pixels)
    {
        var count = 0;
        var n = pixels.Length / 4;
        for (var i = 0; i < n; i++)
            if (Counts(pixels[i * 4 + 3]) && (Region == null || Region.Contains(i))) count++;
        Covered = count;
    }

    /// <summary>
    /// The shallow clone has its own counts but shares the Region mask.
    /// </summary>
    public CoverageCounter Copy() => (CoverageCounter)MemberwiseClone();
}
