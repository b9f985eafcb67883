/*
 * Tests the PNG encoder, decoder and CRC, and pictures kept in save storage. Round trips check the
 * two halves against each other, and ready-made files check the decoder without the encoder. For
 * odd or broken files, the helpers at the end put a PNG together: FilterRows filters the rows,
 * Build compresses them and adds the chunks, and Header and Chunk write the parts. Whatever the
 * bytes are, the decoder may fail only with PngFormatException, which the mutation test checks on
 * thousands of damaged files.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;

namespace Makeover.Engine.Tests.Imaging;

public class PngTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 7, 2)]
    [InlineData(64, 33, 3)]
    public void Encoded_pictures_decode_to_the_same_pixels_the_right_way_up(int width, int height, int seed)
    {
        var random = new Random(seed);
        var picture = new PixelBuffer(width, height);
        // Half noise, half smooth gradients, so that every row filter gets chosen somewhere.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, y, y % 2 == 0
                    ? Color.FromBytes((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))
                    : Color.FromBytes((byte)(x * 3), (byte)(y * 5), (byte)(x + y), 200));

        var png = PngEncoder.Encode(picture);
        var back = PngDecoder.Decode(png);
        Assert.Equal((width, height), (back.Width, back.Height));
        // Compares raw bytes, so the colour under fully transparent pixels has to survive as well.
        Assert.Equal(picture.Pixels, back.Pixels);

        // The file's first row is the picture's top row.
        var topDown = PngDecoder.DecodeTopDown(png, out _, out _);
        // Buffers store the bottom row first, so the top row is the last one in memory. At 3 by 7
        // it starts at byte 6 * 3 * 4 = 72 and is 12 bytes long.
        Assert.Equal(picture.Pixels.AsSpan((height - 1) * width * 4, width * 4).ToArray(), topDown.AsSpan(0, width * 4).ToArray());
    }

    [Fact]
    public void Files_written_by_another_encoder_decode_palette_transparency_and_row_filters()
    {
        // Made with Python's zlib and binascii.crc32: a 2x2 palette image with tRNS (rows: [0, 1], [2, 0]).
        var palette = PngDecoder.DecodeTopDown(Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAMAAABFaP0WAAAACVBMVEX/AAAA/wAAAP8tSs2KAAAAAnRSTlP/gAgPs2oAAAAOSURBVHjaY2BgZGBiAAAADgAE2+AyjgAAAABJRU5ErkJggg=="),
            out var w, out var h);
        Assert.Equal((2, 2), (w, h));
        // Rows [0, 1] and [2, 0] become red, green, blue, red. The alpha of 128 follows palette
        // entry 1, while entries 0 and 2 are opaque.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 255, 0, 0, 255 }, palette);

        // A 3x2 RGB image whose first row uses the Sub filter and second the Up filter.
        var rgb = PngDecoder.DecodeTopDown(Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAIAAAASFvFNAAAAF0lEQVR42mPkEpGDICZGRkZWVtaHR9QAD0ACldR+e88AAAAASUVORK5CYII="),
            out w, out h);
        Assert.Equal((3, 2), (w, h));
        // An RGB file has no alpha, so 255 is filled in. The last pixel also tests wrap-around:
        // its green is 0 below a 60, so the Up filter stores 196, and 60 + 196 = 256 gives 0 again
        // as a byte.
        Assert.Equal(new byte[] { 10, 20, 30, 255, 20, 40, 60, 255, 30, 60, 90, 255, 11, 21, 31, 255, 25, 45, 65, 255, 255, 0, 128, 255 }, rgb);
    }

    /// <summary>
    /// For grey and RGB, tRNS names one colour that turns transparent, with two bytes per sample
    /// even at 8 bits: [0, 200] hits grey 200 and leaves 7 opaque. Types 4 and 6 carry their own
    /// alpha and need no such chunk.
    /// </summary>
    public static TheoryData<int, byte[], byte[], byte[]> ColourTypes => new()
    {
        // colour type, one row of 2 samples per filter test, expected RGBA, extra chunk data (tRNS) or empty
        { 0, [7, 200], [7, 7, 7, 255, 200, 200, 200, 0], [0, 200] },
        { 4, [7, 9, 200, 100], [7, 7, 7, 9, 200, 200, 200, 100], [] },
        { 2, [1, 2, 3, 4, 5, 6], [1, 2, 3, 0, 4, 5, 6, 255], [0, 1, 0, 2, 0, 3] },
        { 6, [1, 2, 3, 4, 5, 6, 7, 8], [1, 2, 3, 4, 5, 6, 7, 8], [] },
    };

    [Theory]
    [MemberData(nameof(ColourTypes))]
    public void Every_8_bit_colour_type_decodes_under_every_row_filter(int colorType, byte[] row, byte[] rgba, byte[] trns)
    {
        // A row holds two pixels, so half its length is the number of bytes per pixel: 1 for grey,
        // 2 with alpha, 3 for RGB and 4 for RGBA.
        var channels = row.Length / 2;
        // The filter types are 0 None, 1 Sub, 2 Up, 3 Average and 4 Paeth. The decoded pixels must
        // be the same whichever one was used.
        for (byte filter = 0; filter <= 4; filter++)
        {
            // Three identical rows, so Up, Average and Paeth see a previous row.
            var raw = Enumerable.Range(0, 3).SelectMany(_ => row).ToArray();
            var png = Build(2, 3, colorType, FilterRows(raw, 2 * channels, channels, filter),
                trns.Length > 0 ? [("tRNS", trns)] : []);
            var decoded = PngDecoder.DecodeTopDown(png, out _, out _);
            Assert.Equal(Enumerable.Range(0, 3).SelectMany(_ => rgba).ToArray(), decoded);
        }
    }

    /// <summary>
    /// Pairs the name of a fault with words its error message must contain. The name picks the file
    /// in the test's switch, so a new row here needs a new case there.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "signature", "signature" },
        { "crc", "CRC" },
        { "truncated", "ends" },
        { "interlaced", "Interlaced" },
        { "16-bit", "Bit depth 16" },
        { "short IHDR", "IHDR has 12" },
        { "first chunk", "not IHDR" },
        { "no IEND", "no IEND" },
        { "no IDAT", "no image data" },
        { "palette index", "palette entry" },
        { "critical chunk", "does not read" },
        { "too large", "larger than" },
        { "bad tRNS", "tRNS of a grey" },
        { "filter type", "unknown filter" },
        { "not zlib", "zlib" },
        { "too little data", "ends early" },
        { "split IDAT", "not consecutive" },
        { "chunk length", "claims" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Damaged_or_unsupported_files_raise_a_clear_format_error(string fault, string message)
    {
        // One row of a 2 by 1 grey picture: filter type 0, then the samples 1 and 2.
        var grey = new byte[] { 0, 1, 2 };
        // Its layout explains the offsets below: 8 bytes of signature, then 25 of IHDR (length 4,
        // type 4, data 13, CRC 4), so IDAT starts at 33. The last 12 bytes are the empty IEND.
        var good = Build(2, 1, 0, grey, []);
        // Each case breaks one thing and keeps the rest valid, so that the intended check is the
        // one to fire. Offset 31 lies in the IHDR's CRC. Offset 33 is the top byte of the IDAT
        // length, and 0x7F there claims about 2 GB. The too-large file is a header alone, so its
        // size must be refused before missing data is noticed.
        byte[] file = fault switch
        {
            "signature" => [.. good.Take(7), 0, .. good.Skip(8)],
            "crc" => Patched(good, 8 + 8 + 13 + 2, b => (byte)(b ^ 1)),
            "truncated" => good[..(good.Length - 5)],
            "interlaced" => Build(2, 1, 0, grey, [], interlace: 1),
            "16-bit" => Build(2, 1, 0, grey, [], depth: 16),
            "short IHDR" => [.. PngEncoder.Signature, .. Chunk("IHDR", new byte[12]), .. good.Skip(8 + 25)],
            "first chunk" => [.. PngEncoder.Signature, .. Chunk("gAMA", [0, 0, 0, 1]), .. good.Skip(8)],
            "no IEND" => good[..(good.Length - 12)],
            "no IDAT" => [.. good.Take(8 + 25), .. Chunk("IEND", [])],
            "palette index" => Build(2, 1, 3, [0, 0, 5], [("PLTE", [1, 2, 3, 4, 5, 6])]),
            "critical chunk" => Build(2, 1, 0, grey, [("ABCD", [1])]),
            "too large" => Header(100000, 100000),
            "bad tRNS" => Build(2, 1, 0, grey, [("tRNS", [0])]),
            "filter type" => Build(2, 1, 0, [9, 1, 2], []),
            "not zlib" => [.. good.Take(8 + 25), .. Chunk("IDAT", [1, 2, 3, 4, 5]), .. Chunk("IEND", [])],
            "too little data" => Build(2, 2, 0, grey, []),
            "split IDAT" => SplitIdat(grey),
            "chunk length" => Patched(good, 8 + 25, _ => 0x7F),
            _ => throw new ArgumentException(fault),
        };
        // Assert.Throws wants exactly this type, so another exception leaking out of the decoder
        // fails the test.
        var e = Assert.Throws<PngFormatException>(() => PngDecoder.Decode(file));
        Assert.Contains(message, e.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Thousands_of_mutated_files_fail_only_with_the_format_error()
    {
        // A fixed seed keeps mutation number i the same on each run, so a reported number can be
        // reproduced.
        var random = new Random(20260601);
        var picture = new PixelBuffer(9, 6);
        for (var i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = (byte)random.Next(256);
        // Three starting points for different decoder paths: the encoder's own output, a palette
        // picture with a Paeth row and fewer tRNS values than colours, and grey with alpha using
        // Sub and Up rows.
        var seeds = new[]
        {
            PngEncoder.Encode(picture),
            Build(3, 2, 3, [0, 0, 1, 2, 4, 1, 0, 2], [("PLTE", [9, 9, 9, 1, 2, 3, 4, 5, 6]), ("tRNS", [0, 128])]),
            Build(2, 2, 4, [1, 10, 20, 30, 40, 2, 1, 2, 3, 4], []),
        };
        var decoded = 0;
        for (var i = 0; i < 4000; i++)
        {
            // Odd rounds repair the CRCs and even ones leave them. As there are three seeds, each
            // seed gets both treatments.
            var file = Mutate(seeds[i % seeds.Length], random, fixCrcs: i % 2 == 1);
            try
            {
                var result = PngDecoder.Decode(file);
                // A mismatch throws inside the try, so the last catch reports it together with the
                // mutation's number.
                Assert.Equal(result.Width * result.Height * 4, result.Pixels.Length);
                decoded++;
            }
            catch (PngFormatException) { }
            catch (Exception e) { Assert.Fail($"Mutation {i} threw {e.GetType().Name}: {e.Message}"); }
        }
        Assert.InRange(decoded, 1, 3999); // some mutations stay harmless, most are caught
    }

    [Fact]
    public void Pictures_round_trip_through_the_save_storage_and_a_broken_one_reads_as_null()
    {
        using var h = new HeadlessHost();
        var picture = new PixelBuffer(5, 4);
        picture.Fill(new Color(0.2f, 0.4f, 0.6f, 1f));
        Assert.True(h.Saves.WritePng("Gallery/shot.png", picture));
        Assert.Equal(picture.Pixels, h.Saves.ReadPng("Gallery/shot.png")!.Pixels);

        // A missing picture is an ordinary case: null and nothing in the log. A damaged one also
        // gives null, but the log must name it.
        Assert.Null(h.Saves.ReadPng("Gallery/missing.png", h.Log));
        Assert.Empty(h.Log.Lines);
        h.Saves.WriteAllBytes("Gallery/broken.png", [1, 2, 3]);
        Assert.Null(h.Saves.ReadPng("Gallery/broken.png", h.Log));
        Assert.True(h.Log.Contains("broken.png"));
        // Reading a broken picture must leave the file where it is.
        Assert.True(h.Saves.FileExists("Gallery/broken.png"));
    }

    [Fact]
    public void The_crc_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        // Append goes on from a finished CRC, so the sum of a long input can be built piece by
        // piece with the same result.
        Assert.Equal(Crc32.Compute("123456789"u8), Crc32.Append(Crc32.Compute("1234"u8), "56789"u8));
    }

    // ---------- fixtures ----------

    static byte[] Mutate(byte[] seed, Random random, bool fixCrcs)
    {
        // Works on a copy, because the same seed is used again for later mutations.
        var bytes = new List<byte>(seed);
        switch (random.Next(5))
        {
            // Flips one to four single bits, which may also hit the signature.
            case 0:
                for (var k = random.Next(1, 5); k > 0; k--) bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                break;
            // Cuts the file short. Next leaves out its upper bound, so at least the last byte is
            // lost and the result may even be empty.
            case 1:
                bytes = bytes.Take(random.Next(bytes.Count)).ToList();
                break;
            case 4:
                var at = random.Next(bytes.Count);
                // Removes up to 29 bytes from the middle; Math.Min keeps the run from going past
                // the end of the list.
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 30)));
                break;
            case 2:
                bytes.InsertRange(random.Next(bytes.Count), Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256)));
                break;
            // Overwrites two bytes after the 8-byte signature, so the decoder gets as far as the
            // chunks.
            default:
                bytes[random.Next(8, bytes.Count)] = (byte)random.Next(256);
                bytes[random.Next(8, bytes.Count)] = (byte)random.Next(256);
                break;
        }
        var file = bytes.ToArray();
        if (fixCrcs) FixCrcs(file);
        return file;
    }

    // Rewrites the CRC of every chunk that still parses, so mutations reach the deeper checks.
    static void FixCrcs(byte[] file)
    {
        // Chunks start right after the 8-byte signature.
        var pos = 8;
        // A chunk takes 12 bytes besides its data: 4 each for length, type and CRC. Less than that
        // left over cannot be a chunk.
        while (pos + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            // A uint and an int are compared as long, so a huge damaged length does not turn
            // negative. Once past this line the length fits in the file, and the casts to int
            // below are exact.
            if (length > file.Length - pos - 12) return;
            // The CRC covers the type and the data but not the length, hence the start at pos + 4
            // and the 4 extra bytes.
            var crc = Crc32.Compute(file.AsSpan(pos + 4, 4 + (int)length));
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(pos + 8 + (int)length), crc);
            pos += 12 + (int)length;
        }
    }

    /// <summary>
    /// Changes a single byte in a copy, so the caller's file stays good. The function gets the old
    /// byte, for faults that depend on it.
    /// </summary>
    static byte[] Patched(byte[] file, int offset, Func<byte, byte> change)
    {
        var copy = (byte[])file.Clone();
        copy[offset] = change(copy[offset]);
        return copy;
    }

    /// <summary>
    /// Does the encoder's side of row filtering with one fixed type. Each row gets its filter byte
    /// and then the differences to its neighbours, so the output is one byte per row longer than
    /// raw. The length of raw must be a multiple of stride.
    /// </summary>
    static byte[] FilterRows(byte[] raw, int stride, int bpp, byte filter)
    {
        var rows = raw.Length / stride;
        var output = new List<byte>();
        for (var y = 0; y < rows; y++)
        {
            output.Add(filter);
            for (var i = 0; i < stride; i++)
            {
                int cur = raw[y * stride + i];
                // Left means the same sample one pixel back, so bpp bytes away. Neighbours outside
                // the picture count as 0, as the PNG format lays down.
                int left = i >= bpp ? raw[y * stride + i - bpp] : 0;
                int up = y > 0 ? raw[(y - 1) * stride + i] : 0;
                int upLeft = y > 0 && i >= bpp ? raw[(y - 1) * stride + i - bpp] : 0;
                var p = left + up - upLeft;
                var pa = Math.Abs(p - left); var pb = Math.Abs(p - up); var pc = Math.Abs(p - upLeft);
                // Paeth takes the neighbour nearest to left + up - upLeft, and ties go to left,
                // then up. With left 7, up 200 and upLeft 7 the estimate is 200, so up is chosen.
                // The decoder has to break ties in the same order.
                var paeth = pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft;
                // The cast keeps the low eight bits, so a negative difference wraps: 1 - 2 is
                // stored as 255. Average example: 200 with 7 to its left and nothing above gives
                // 200 - 3 = 197.
                output.Add((byte)(filter switch { 0 => cur, 1 => cur - left, 2 => cur - up, 3 => cur - (left + up) / 2, _ => cur - paeth }));
            }
        }
        return output.ToArray();
    }

    /// <summary>
    /// The rows must already hold their filter bytes. Nothing here compares them with the width,
    /// height or colour type, which lets tests build files that contradict themselves. The before
    /// chunks go between IHDR and IDAT, where PLTE and tRNS belong.
    /// </summary>
    static byte[] Build(int width, int height, int colorType, byte[] filteredRows, (string Type, byte[] Data)[] before, int depth = 8, int interlace = 0)
    {
        using var z = new MemoryStream();
        // Disposing the compressor writes out the end of the zlib data, so this has to happen
        // before ToArray reads the stream.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(filteredRows);
        return [.. Header(width, height, colorType, depth, interlace), .. before.SelectMany(c => Chunk(c.Type, c.Data)), .. Chunk("IDAT", z.ToArray()), .. Chunk("IEND", [])];
    }

    static byte[] Header(int width, int height, int colorType = 0, int depth = 8, int interlace = 0)
    {
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Width and height fill bytes 0 to 7, most significant byte first. Bytes 10 and 11, the
        // compression and filter methods, stay 0, the one value PNG defines for them.
        ihdr[8] = (byte)depth; ihdr[9] = (byte)colorType; ihdr[12] = (byte)interlace;
        return [.. PngEncoder.Signature, .. Chunk("IHDR", ihdr)];
    }

    static byte[] SplitIdat(byte[] rows)
    {
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(rows);
        var data = z.ToArray();
        // Joined together, the two IDAT parts would be complete, so the text chunk between them is
        // the one thing wrong with this file.
        return [.. Header(2, 1), .. Chunk("IDAT", data[..2]), .. Chunk("tEXt", "a\0b"u8.ToArray()), .. Chunk("IDAT", data[2..]), .. Chunk("IEND", [])];
    }

    /// <summary>
    /// Uses the encoder's own chunk writer for the length and CRC, so a file built here is refused
    /// for its planted fault and not for a bad checksum.
    /// </summary>
    static byte[] Chunk(string type, byte[] data)
    {
        using var s = new MemoryStream();
        PngEncoder.WriteChunk(s, type, data);
        return s.ToArray();
    }
}
