using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Makeover.Engine.Graphics;

namespace Makeover.Engine.Imaging;

/// <summary>Writes 8-bit RGBA PNG files (non-interlaced, adaptive row filters, zlib through the framework).</summary>
public static class PngEncoder
{
    internal static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // Large enough to keep chunk overhead negligible, small enough for any reader's buffers.
    const int MaxIdatLength = 256 * 1024;

    /// <summary>Encodes a buffer (its bottom-up rows come out top row first, as PNG stores them).</summary>
    public static byte[] Encode(PixelBuffer buffer, CompressionLevel level = CompressionLevel.Optimal) =>
        EncodeTopDown(buffer.Width, buffer.Height, buffer.ToTopDown(), level);

    /// <summary>Encodes RGBA bytes given top row first.</summary>
    public static byte[] EncodeTopDown(int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Optimal)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad image size {width}x{height}.");
        if ((long)width * height * 4 != rgba.Length)
            throw new ArgumentException($"A {width}x{height} RGBA image needs {(long)width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR", header);

        var compressed = Compress(width, height, rgba, level);
        for (var offset = 0; offset < compressed.Length; offset += MaxIdatLength)
            WriteChunk(output, "IDAT", compressed.AsSpan(offset, Math.Min(MaxIdatLength, compressed.Length - offset)));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level)
    {
        var stride = width * 4;
        var filtered = new byte[stride + 1];
        var best = new byte[stride + 1];
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, level, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                var prev = y == 0 ? ReadOnlySpan<byte>.Empty : rgba.Slice((y - 1) * stride, stride);
                var bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    var score = Filter(filter, row, prev, filtered);
                    if (score >= bestScore) continue;
                    bestScore = score;
                    (best, filtered) = (filtered, best);
                }
                z.Write(best);
            }
        }
        return packed.ToArray();
    }

    // Filters one row into dest (filter byte first) and scores it by the sum of the bytes read as
    // signed values: the usual heuristic for which filter compresses best.
    static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prev, byte[] dest)
    {
        const int bpp = 4;
        dest[0] = filter;
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = prev.IsEmpty ? 0 : prev[i];
            int upLeft = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
            var v = filter switch
            {
                0 => row[i],
                1 => row[i] - left,
                2 => row[i] - up,
                3 => row[i] - ((left + up) >> 1),
                _ => row[i] - Paeth(left, up, upLeft),
            };
            var b = (byte)v;
            dest[i + 1] = b;
            score += b < 128 ? b : 256 - b;
        }
        return score;
    }

    internal static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a); var pb = Math.Abs(p - b); var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    /// <summary>Writes one chunk: length, type, data and the CRC of type and data.</summary>
    internal static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Append(Crc32.Compute(typeBytes), data));
        output.Write(word);
    }
}
