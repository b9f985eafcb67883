namespace Makeover.Backend.Raylib.Textures;

/// <summary>Straight-to-premultiplied alpha conversion of RGBA8 rows.</summary>
public static class Premultiply
{
    /// <summary>Copies <paramref name="count"/> straight-alpha pixels to <paramref name="dst"/>, multiplying colour by alpha.</summary>
    public static void Row(ReadOnlySpan<byte> src, Span<byte> dst, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var o = i * 4;
            int a = src[o + 3];
            if (a == 255)
            {
                dst[o] = src[o]; dst[o + 1] = src[o + 1]; dst[o + 2] = src[o + 2]; dst[o + 3] = 255;
            }
            else if (a == 0)
            {
                dst[o] = 0; dst[o + 1] = 0; dst[o + 2] = 0; dst[o + 3] = 0;
            }
            else
            {
                dst[o] = Mul(src[o], a); dst[o + 1] = Mul(src[o + 1], a); dst[o + 2] = Mul(src[o + 2], a); dst[o + 3] = (byte)a;
            }
        }
    }

    /// <summary>Rounded c*a/255 without a division.</summary>
    static byte Mul(int c, int a)
    {
        var t = c * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }

    public static void InPlace(Span<byte> rgba) => Row(rgba, rgba, rgba.Length / 4);
}
