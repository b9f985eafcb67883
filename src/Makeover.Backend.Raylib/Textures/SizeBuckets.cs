namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// Rasterisation sizes snap to a geometric ladder (four steps per doubling), so a window being dragged
/// or a node being scaled re-rasterises only when it crosses a step.
/// </summary>
public static class SizeBuckets
{
    public const int MinPixels = 8;
    public const int MaxPixels = 4096;
    const int StepsPerDoubling = 4;

    /// <summary>The bucket index whose size is the smallest step at or above <paramref name="pixels"/>.</summary>
    public static int IndexFor(float pixels)
    {
        if (!(pixels > MinPixels)) pixels = MinPixels;
        if (pixels > MaxPixels) pixels = MaxPixels;
        // The small epsilon keeps an exact step (64 px) in its own bucket despite rounding in Log2.
        return (int)MathF.Ceiling(MathF.Log2(pixels) * StepsPerDoubling - 1e-4f);
    }

    /// <summary>Pixel size of a bucket (the longer side of the rasterised image).</summary>
    public static int SizeOf(int index) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Pow(2f, index / (float)StepsPerDoubling) - 1e-3f), MinPixels, MaxPixels);

    /// <summary>A ready bucket this many steps above the need (twice the size) is used instead of rasterising again.</summary>
    public const int ReuseLargerSteps = StepsPerDoubling;
}
