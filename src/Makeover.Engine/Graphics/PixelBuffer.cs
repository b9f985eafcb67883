using Makeover.Engine.Core;

namespace Makeover.Engine.Graphics;

/// <summary>
/// An RGBA32 image kept on the processor (straight alpha, rows bottom-up like the scene's y axis:
/// pixel (x, y) sits at byte <c>(y * Width + x) * 4</c>, row 0 being the bottom row).
/// Changes grow a dirty rectangle that the backend uploads once per frame.
/// </summary>
/// <remarks>
/// Code that writes <see cref="Pixels"/> directly must call <see cref="MarkDirty"/> for the area it
/// touched and, when it changed alpha while coverage is tracked, <see cref="RecountCoverage"/>.
/// </remarks>
public sealed partial class PixelBuffer
{
    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad size {width}x{height}.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        MarkAllDirty();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the bottom row up.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows on every change; lets the backend know its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The changed area since the last <see cref="ClearDirty"/>, or null.</summary>
    public (int X, int Y, int Width, int Height)? Dirty { get; private set; }

    /// <summary>True when (x, y) is a pixel of this buffer.</summary>
    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>The alpha byte (0..255) of one pixel.</summary>
    public byte GetAlpha(int x, int y) => Pixels[Index(x, y) + 3];

    public void SetPixel(int x, int y, Color c)
    {
        var i = Index(x, y);
        var (r, g, b, a) = c.ToBytes();
        var old = Pixels[i + 3];
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
        if (_coverage != null) _coverage.Update(i >> 2, old, a);
        MarkDirty(x, y, 1, 1);
    }

    public void MarkAllDirty() => MarkDirty(0, 0, Width, Height);

    public void MarkDirty(int x, int y, int w, int h)
    {
        var x0 = Math.Max(0, x); var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + w); var y1 = Math.Min(Height, y + h);
        if (x1 <= x0 || y1 <= y0) return;
        if (Dirty is { } d)
        {
            x0 = Math.Min(x0, d.X); y0 = Math.Min(y0, d.Y);
            x1 = Math.Max(x1, d.X + d.Width); y1 = Math.Max(y1, d.Y + d.Height);
        }
        Dirty = (x0, y0, x1 - x0, y1 - y0);
        Version++;
    }

    public void ClearDirty() => Dirty = null;

    // A negative or too large coordinate would otherwise silently hit a pixel of another row.
    int Index(int x, int y)
    {
        if (!Contains(x, y))
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} buffer.");
        return (y * Width + x) * 4;
    }
}
