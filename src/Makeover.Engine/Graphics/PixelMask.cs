namespace Makeover.Engine.Graphics;

/// <summary>
/// An immutable bit per pixel (rows bottom-up, like <see cref="PixelBuffer"/>): the region a coverage
/// count looks at, such as the shape of a face taken from another picture's alpha.
/// </summary>
public sealed class PixelMask
{
    readonly ulong[] _bits;

    PixelMask(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad mask size {width}x{height}.");
        Width = width;
        Height = height;
        _bits = new ulong[((long)width * height + 63) / 64];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How many pixels are inside the mask.</summary>
    public int Count { get; private set; }

    /// <summary>True when pixel (x, y) is inside; false for points outside the mask's size.</summary>
    public bool this[int x, int y] => (uint)x < (uint)Width && (uint)y < (uint)Height && Contains(y * Width + x);

    internal bool Contains(int pixelIndex) => (_bits[pixelIndex >> 6] & (1UL << (pixelIndex & 63))) != 0;

    void Set(int pixelIndex)
    {
        ref var word = ref _bits[pixelIndex >> 6];
        var bit = 1UL << (pixelIndex & 63);
        if ((word & bit) != 0) return;
        word |= bit;
        Count++;
    }

    /// <summary>The pixels of <paramref name="source"/> whose alpha is at least <paramref name="minAlpha"/> (0..1; default: any alpha above 0).</summary>
    public static PixelMask FromAlpha(PixelBuffer source, float minAlpha = 1f / 255f) =>
        FromAlpha(source, source.Width, source.Height, minAlpha);

    /// <summary>
    /// Like <see cref="FromAlpha(PixelBuffer, float)"/> but at another size, sampling the nearest source
    /// pixel, so a shape drawn at one resolution can bound a mask of another.
    /// </summary>
    public static PixelMask FromAlpha(PixelBuffer source, int width, int height, float minAlpha = 1f / 255f)
    {
        var mask = new PixelMask(width, height);
        var threshold = PixelBuffer.AlphaToByteThreshold(minAlpha);
        var px = source.Pixels;
        for (var y = 0; y < height; y++)
        {
            var sy = (int)((long)y * source.Height / height);
            for (var x = 0; x < width; x++)
            {
                var sx = (int)((long)x * source.Width / width);
                if (px[(sy * source.Width + sx) * 4 + 3] >= threshold) mask.Set(y * width + x);
            }
        }
        return mask;
    }

    /// <summary>The pixels for which <paramref name="inside"/>(x, y) holds.</summary>
    public static PixelMask FromPredicate(int width, int height, Func<int, int, bool> inside)
    {
        var mask = new PixelMask(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (inside(x, y)) mask.Set(y * width + x);
        return mask;
    }
}
