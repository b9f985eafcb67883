namespace Makeover.Engine.Graphics;

/// <summary>
/// A reusable alpha stamp: a small grid of alpha bytes (rows bottom-up) with an anchor pixel that
/// lands on the stamped point. Built once per tool; stamping costs only the brush's area.
/// </summary>
public sealed class Brush
{
    readonly byte[] _alpha;

    // Per row, the first and one-past-last non-zero column, so stamps skip the empty corners.
    readonly int[] _rowStart;
    readonly int[] _rowEnd;

    Brush(int width, int height, byte[] alpha, int anchorX, int anchorY)
    {
        Width = width;
        Height = height;
        _alpha = alpha;
        AnchorX = anchorX;
        AnchorY = anchorY;
        _rowStart = new int[height];
        _rowEnd = new int[height];
        for (var y = 0; y < height; y++)
        {
            var s = 0; var e = width;
            while (s < e && alpha[y * width + s] == 0) s++;
            while (e > s && alpha[y * width + e - 1] == 0) e--;
            _rowStart[y] = s;
            _rowEnd[y] = e;
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Column of the brush pixel placed on the stamped point.</summary>
    public int AnchorX { get; }

    /// <summary>Row of the brush pixel placed on the stamped point.</summary>
    public int AnchorY { get; }

    /// <summary>Alpha (0..255) of one brush pixel; 0 outside the brush.</summary>
    public byte this[int x, int y] => (uint)x < (uint)Width && (uint)y < (uint)Height ? _alpha[y * Width + x] : (byte)0;

    internal byte[] Alpha => _alpha;
    internal int RowStart(int y) => _rowStart[y];
    internal int RowEnd(int y) => _rowEnd[y];

    /// <summary>
    /// A disc of <paramref name="radius"/> pixels: a 2r × 2r grid whose anchor is its pixel (r, r), so a
    /// stamp covers the offsets −r … r − 1 around the point, keeping those within r of it.
    /// <paramref name="hardness"/> 1 gives a hard edge; lower values fade smoothly from that fraction of
    /// the radius out to the rim (0 fades from the centre).
    /// </summary>
    public static Brush Round(int radius, float hardness = 1f)
    {
        if (radius <= 0 || radius > 4096) throw new ArgumentOutOfRangeException(nameof(radius), $"Brush radius {radius} is not in 1..4096.");
        var h = float.IsNaN(hardness) ? 1f : Math.Clamp(hardness, 0f, 1f);
        var size = radius * 2;
        var alpha = new byte[size * size];
        var r2 = (long)radius * radius;
        for (var y = 0; y < size; y++)
        {
            var dy = y - radius;
            for (var x = 0; x < size; x++)
            {
                var dx = x - radius;
                var d2 = (long)dx * dx + (long)dy * dy;
                if (d2 > r2) continue;
                if (h >= 1f) { alpha[y * size + x] = 255; continue; }
                var d = MathF.Sqrt(d2) / radius;
                var a = 1f;
                if (d > h)
                {
                    var t = (d - h) / (1f - h);
                    a = 1f - t * t * (3f - 2f * t);
                }
                alpha[y * size + x] = (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);
            }
        }
        return new Brush(size, size, alpha, radius, radius);
    }

    /// <summary>A brush from raw alpha bytes (rows bottom-up), anchored at its centre pixel.</summary>
    public static Brush FromAlpha(int width, int height, ReadOnlySpan<byte> alpha)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad brush size {width}x{height}.");
        if (alpha.Length != width * height)
            throw new ArgumentException($"A {width}x{height} brush needs {width * height} alpha bytes, got {alpha.Length}.", nameof(alpha));
        return new Brush(width, height, alpha.ToArray(), width / 2, height / 2);
    }

    /// <summary>A brush shaped like a picture's alpha, at the picture's own size.</summary>
    public static Brush FromShape(PixelBuffer shape)
    {
        var alpha = new byte[shape.Width * shape.Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = shape.Pixels[i * 4 + 3];
        return new Brush(shape.Width, shape.Height, alpha, shape.Width / 2, shape.Height / 2);
    }

    /// <summary>A brush shaped like a picture's alpha, resampled (bilinear) to <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Brush FromShape(PixelBuffer shape, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad brush size {width}x{height}.");
        if (width == shape.Width && height == shape.Height) return FromShape(shape);
        var alpha = new byte[width * height];
        var px = shape.Pixels;
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Clamp((y + 0.5f) * shape.Height / height - 0.5f, 0f, shape.Height - 1);
            var y0 = (int)sy; var y1 = Math.Min(y0 + 1, shape.Height - 1); var fy = sy - y0;
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp((x + 0.5f) * shape.Width / width - 0.5f, 0f, shape.Width - 1);
                var x0 = (int)sx; var x1 = Math.Min(x0 + 1, shape.Width - 1); var fx = sx - x0;
                float A(int ax, int ay) => px[(ay * shape.Width + ax) * 4 + 3];
                var top = A(x0, y1) + (A(x1, y1) - A(x0, y1)) * fx;
                var bottom = A(x0, y0) + (A(x1, y0) - A(x0, y0)) * fx;
                alpha[y * width + x] = (byte)Math.Clamp((int)MathF.Round(bottom + (top - bottom) * fy), 0, 255);
            }
        }
        return new Brush(width, height, alpha, width / 2, height / 2);
    }
}
