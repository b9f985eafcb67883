using Makeover.Engine.Core;

namespace Makeover.Engine.Graphics;

// Whole-buffer operations. Each one rewrites every pixel anyway, so it recounts coverage in the same pass.
public sealed partial class PixelBuffer
{
    /// <summary>A buffer holding a copy of <paramref name="rgba"/>: RGBA bytes, bottom row first.</summary>
    public PixelBuffer(int width, int height, ReadOnlySpan<byte> rgba) : this(width, height)
    {
        CheckLength(rgba.Length);
        rgba.CopyTo(Pixels);
    }

    /// <summary>A buffer from RGBA bytes given top row first (as image files and screen reads give them).</summary>
    public static PixelBuffer FromTopDown(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var buffer = new PixelBuffer(width, height);
        buffer.CheckLength(rgba.Length);
        var stride = width * 4;
        for (var y = 0; y < height; y++)
            rgba.Slice((height - 1 - y) * stride, stride).CopyTo(buffer.Pixels.AsSpan(y * stride, stride));
        return buffer;
    }

    /// <summary>The pixels as RGBA bytes, top row first.</summary>
    public byte[] ToTopDown()
    {
        var stride = Width * 4;
        var result = new byte[Pixels.Length];
        for (var y = 0; y < Height; y++)
            Pixels.AsSpan(y * stride, stride).CopyTo(result.AsSpan((Height - 1 - y) * stride, stride));
        return result;
    }

    /// <summary>A copy with the same pixels and the same coverage tracking.</summary>
    public PixelBuffer Clone()
    {
        var copy = new PixelBuffer(Width, Height, Pixels) { _coverage = _coverage?.Copy() };
        return copy;
    }

    /// <summary>Every pixel becomes <paramref name="color"/>.</summary>
    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var value = (uint)r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        words.Fill(BitConverter.IsLittleEndian ? value : System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value));
        Changed();
    }

    /// <summary>Every pixel becomes transparent black.</summary>
    public void Clear()
    {
        Array.Clear(Pixels);
        Changed();
    }

    /// <summary>Sets the alpha of every pixel (or of those inside <paramref name="region"/>) and keeps the colours.</summary>
    public void FillAlpha(float alpha, PixelMask? region = null)
    {
        if (region != null && (region.Width != Width || region.Height != Height))
            throw new ArgumentException($"The {region.Width}x{region.Height} region does not match the {Width}x{Height} buffer.", nameof(region));
        var a = (byte)Math.Clamp((int)MathF.Round((float.IsNaN(alpha) ? 0 : alpha) * 255f), 0, 255);
        var n = Width * Height;
        for (var i = 0; i < n; i++)
            if (region == null || region.Contains(i)) Pixels[i * 4 + 3] = a;
        Changed();
    }

    /// <summary>Copies the pixels of a buffer of the same size.</summary>
    public void CopyFrom(PixelBuffer source)
    {
        if (source.Width != Width || source.Height != Height)
            throw new ArgumentException($"Cannot copy a {source.Width}x{source.Height} buffer into a {Width}x{Height} one.", nameof(source));
        if (ReferenceEquals(source, this)) return;
        source.Pixels.CopyTo(Pixels, 0);
        Changed();
    }

    /// <summary>Copies RGBA bytes, bottom row first, of exactly this buffer's size.</summary>
    public void CopyFrom(ReadOnlySpan<byte> rgba)
    {
        CheckLength(rgba.Length);
        rgba.CopyTo(Pixels);
        Changed();
    }

    void CheckLength(int length)
    {
        if (length != Pixels.Length)
            throw new ArgumentException($"A {Width}x{Height} buffer needs {Pixels.Length} RGBA bytes, got {length}.");
    }

    void Changed()
    {
        _coverage?.Recount(Pixels);
        MarkAllDirty();
    }
}
