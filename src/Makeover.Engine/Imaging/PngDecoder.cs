/*
 * Turns the bytes of a PNG file into RGBA pixels in two stages. The first walks the chunks once
 * from the start, checking each one's length, type, checksum and place in the order, and gathers
 * the header, palette, transparency and compressed image data. The second inflates that data into
 * one buffer, undoes the row filters inside it, and expands each pixel to four bytes. The order
 * matters: the header must be read first, because its sizes drive every later step, and the
 * filters must be undone before any sample is read as a colour. Rows stay top first until the
 * buffer overload hands them over for turning.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Makeover.Engine.Graphics;

namespace Makeover.Engine.Imaging;

/// <summary>
/// Reads non-interlaced 8-bit PNG files (grey, grey + alpha, RGB, RGBA, palette, with tRNS) into RGBA.
/// Strict: wrong chunk lengths, bad CRCs, missing or misplaced chunks, truncation and unsupported
/// features all raise <see cref="PngFormatException"/>, never another exception.
/// </summary>
public static class PngDecoder
{
    /// <summary>Largest image accepted by default (pixels), so a damaged header cannot demand gigabytes.</summary>
    public const int DefaultMaxPixels = 8192 * 8192;

    /// <summary>Decodes a PNG into a buffer (rows turned bottom-up).</summary>
    public static PixelBuffer Decode(ReadOnlySpan<byte> png, int maxPixels = DefaultMaxPixels)
    {
        var rgba = DecodeTopDown(png, out var width, out var height, maxPixels);
        return PixelBuffer.FromTopDown(width, height, rgba);
    }

    /// <summary>Decodes a PNG into RGBA bytes, top row first.</summary>
    public static byte[] DecodeTopDown(ReadOnlySpan<byte> png, out int width, out int height, int maxPixels = DefaultMaxPixels)
    {
        // The length test runs first, so a shorter input gets the format error and not a range
        // error from the slice.
        if (png.Length < 8 || !png[..8].SequenceEqual(PngEncoder.Signature))
            throw new PngFormatException("Not a PNG file: the signature is missing.");

        Header? header = null;
        byte[]? palette = null;   // RGB triples
        byte[]? transparency = null;
        // One zlib stream may be split across IDAT chunks at any byte, so their data is joined
        // here and inflated only once the walk is over.
        using var idat = new MemoryStream();
        var idatState = 0; // 0 none yet, 1 inside the run of IDAT chunks, 2 after it
        var ended = false;
        // Skips the signature. At the top of the loop this is the offset of a chunk's length
        // field.
        var pos = 8;

        while (!ended)
        {
            // The smallest chunk is 12 bytes: 4 of length, 4 of type, 4 of CRC. Passing this test
            // makes the length and type reads below safe from range errors.
            if (png.Length - pos < 12) throw new PngFormatException($"The file ends inside a chunk header at byte {pos} (no IEND).");
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            // What is left after the 12 fixed bytes bounds the data: in a 40-byte file a chunk at
            // byte 8 may claim at most 20. The casts to int and the slices below depend on this.
            if (length > int.MaxValue || length > png.Length - pos - 12)
                throw new PngFormatException($"The chunk at byte {pos} claims {length} bytes but the file is shorter.");
            var typeSpan = png.Slice(pos + 4, 4);
            foreach (var c in typeSpan)
                if (!(c is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z'))
                    throw new PngFormatException($"The chunk at byte {pos} has an invalid type.");
            var type = System.Text.Encoding.ASCII.GetString(typeSpan);
            var data = png.Slice(pos + 8, (int)length);
            // The CRC covers type and data but not the length, so the checksum of the type is
            // carried on over the data without copying both into one buffer.
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
            if (Crc32.Append(Crc32.Compute(typeSpan), data) != storedCrc)
                throw new PngFormatException($"The {type} chunk at byte {pos} fails its CRC check.");
            // Length, type and CRC take 12 bytes beside the data, so an IHDR at byte 8 with 13
            // data bytes puts the next chunk at 33.
            pos += 12 + (int)length;

            // Every case below that uses the header with "!" relies on this check.
            if (header == null && type != "IHDR") throw new PngFormatException($"The first chunk is {type}, not IHDR.");
            // Any other chunk closes the run of IDAT chunks, even one that is skipped, so an IDAT
            // after it is refused.
            if (idatState == 1 && type != "IDAT") idatState = 2;

            switch (type)
            {
                case "IHDR":
                    if (header != null) throw new PngFormatException("The file has two IHDR chunks.");
                    header = ReadHeader(data, maxPixels);
                    break;
                // RGB and RGBA images may carry a palette too; it is checked the same way, but
                // only colour type 3 takes its pixels from it.
                case "PLTE":
                    if (palette != null) throw new PngFormatException("The file has two PLTE chunks.");
                    if (idatState != 0) throw new PngFormatException("PLTE comes after the image data.");
                    if (header!.ColorType is 0 or 4) throw new PngFormatException("A grey image cannot carry a palette.");
                    if (length == 0 || length % 3 != 0 || length > 256 * 3)
                        throw new PngFormatException($"PLTE has a bad length of {length} bytes.");
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    if (transparency != null) throw new PngFormatException("The file has two tRNS chunks.");
                    if (idatState != 0) throw new PngFormatException("tRNS comes after the image data.");
                    // Takes the palette as read so far, which is how a tRNS placed ahead of PLTE
                    // is noticed.
                    transparency = ReadTransparency(header!, palette, data);
                    break;
                case "IDAT":
                    if (idatState == 2) throw new PngFormatException("The IDAT chunks are not consecutive.");
                    if (header!.ColorType == 3 && palette == null) throw new PngFormatException("A palette image has no PLTE before its data.");
                    idatState = 1;
                    idat.Write(data);
                    break;
                case "IEND":
                    if (length != 0) throw new PngFormatException("IEND must be empty.");
                    ended = true;
                    break;
                // A lower-case first letter means the chunk may be ignored: gAMA, for one, is
                // skipped after its CRC check, so it has no effect on the colours.
                default:
                    // Bit 5 of the first letter clear (upper case) marks a chunk a reader must understand.
                    if (char.IsAsciiLetterUpper(type[0])) throw new PngFormatException($"The file needs chunk {type}, which this decoder does not read.");
                    break;
            }
        }

        if (header == null) throw new PngFormatException("The file has no IHDR chunk.");
        if (idatState == 0) throw new PngFormatException("The file has no image data.");
        width = header.Width;
        height = header.Height;
        // The buffer keeps a filter byte ahead of each row through all three steps, and Unfilter
        // rewrites it in place.
        var raw = Inflate(idat, header);
        Unfilter(raw, header);
        return ToRgba(raw, header, palette, transparency);
    }

    /// <summary>
    /// Channels counts stored samples, so a palette image has 1, its index. As only 8-bit depth is
    /// accepted, it is also the number of bytes per pixel.
    /// </summary>
    sealed record Header(int Width, int Height, int ColorType, int Channels)
    {
        /// <summary>
        /// Leaves out the filter byte, so a row takes Stride + 1 bytes in the inflated data.
        /// </summary>
        public int Stride => Width * Channels;
    }

    static Header ReadHeader(ReadOnlySpan<byte> d, int maxPixels)
    {
        if (d.Length != 13) throw new PngFormatException($"IHDR has {d.Length} bytes instead of 13.");
        var width = BinaryPrimitives.ReadUInt32BigEndian(d);
        var height = BinaryPrimitives.ReadUInt32BigEndian(d[4..]);
        int depth = d[8], colorType = d[9], compression = d[10], filter = d[11], interlace = d[12];
        // The upper limits let both sizes be cast to int, and keep their product, taken below,
        // within a long.
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            throw new PngFormatException($"Bad image size {width}x{height}.");
        if ((long)width * height > maxPixels)
            throw new PngFormatException($"The image is {width}x{height}, larger than the {maxPixels} pixels allowed.");
        // Matters only when the caller raises maxPixels: the default limit needs 268,435,456 bytes
        // at most. It also keeps the row offsets computed later within an int.
        if ((long)width * height * 4 > Array.MaxLength) throw new PngFormatException($"The image is {width}x{height}, too large to decode.");
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new PngFormatException($"Unknown colour type {colorType}."),
        };
        // Tells a broken header from a valid one that is not supported: depth 4 with RGB is
        // invalid, while depth 16 with RGB passes here and is refused on the next check.
        var depthValid = colorType switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (!depthValid) throw new PngFormatException($"Bit depth {depth} is invalid for colour type {colorType}.");
        if (depth != 8) throw new PngFormatException($"Bit depth {depth} is not supported: only 8-bit images are read.");
        if (compression != 0) throw new PngFormatException($"Unknown compression method {compression}.");
        if (filter != 0) throw new PngFormatException($"Unknown filter method {filter}.");
        if (interlace == 1) throw new PngFormatException("Interlaced PNG images are not supported: save the picture without interlacing.");
        if (interlace != 0) throw new PngFormatException($"Unknown interlace method {interlace}.");
        return new Header((int)width, (int)height, colorType, channels);
    }

    /// <summary>
    /// The meaning of the returned bytes depends on the colour type: one alpha per palette entry
    /// for type 3, one 16-bit key for grey, three for RGB. ToRgba reads them accordingly.
    /// </summary>
    static byte[] ReadTransparency(Header header, byte[]? palette, ReadOnlySpan<byte> d)
    {
        switch (header.ColorType)
        {
            case 3:
                if (palette == null) throw new PngFormatException("tRNS comes before PLTE.");
                // Fewer entries than the palette has are fine; ToRgba treats the rest as opaque.
                if (d.Length > palette.Length / 3) throw new PngFormatException($"tRNS has {d.Length} entries for a palette of {palette.Length / 3}.");
                return d.ToArray();
            case 0:
                if (d.Length != 2) throw new PngFormatException($"tRNS of a grey image has {d.Length} bytes instead of 2.");
                return d.ToArray();
            case 2:
                if (d.Length != 6) throw new PngFormatException($"tRNS of an RGB image has {d.Length} bytes instead of 6.");
                return d.ToArray();
            default:
                throw new PngFormatException("tRNS is not allowed in an image with an alpha channel.");
        }
    }

    static byte[] Inflate(MemoryStream idat, Header header)
    {
        // Each row brings one filter byte: an RGB image 3 wide and 2 high needs 2 * (9 + 1) = 20
        // bytes.
        var size = (long)header.Height * (header.Stride + 1L);
        // The header's own size check does not cover the filter bytes. An RGBA image 1 wide and
        // 500,000,000 high passes there with 2,000,000,000 bytes but needs 2,500,000,000 here.
        if (size > Array.MaxLength) throw new PngFormatException("The image is too large to decode.");
        var raw = new byte[size];
        // Writing left the position at the end, where there would be nothing to read.
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress, leaveOpen: true);
            var filled = 0;
            while (filled < raw.Length)
            {
                // A read may return less than asked, so it repeats until the buffer is full; zero
                // means the stream has run out.
                var n = z.Read(raw, filled, raw.Length - filled);
                if (n == 0) throw new PngFormatException($"The image data ends early ({filled} of {raw.Length} bytes).");
                filled += n;
            }
        }
        catch (InvalidDataException e) { throw new PngFormatException("The image data is not a valid zlib stream.", e); }
        catch (IOException e) { throw new PngFormatException("The image data could not be decompressed.", e); }
        return raw;
    }

    /// <summary>
    /// Each filter stored the difference from a prediction made of neighbouring bytes. Rows go top
    /// to bottom and bytes left to right, so the neighbours are already restored when they are
    /// used. Sums wrap at 256: 200 + 100 gives 44.
    /// </summary>
    static void Unfilter(byte[] raw, Header header)
    {
        var stride = header.Stride;
        var bpp = header.Channels;
        for (var y = 0; y < header.Height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            var row = raw.AsSpan(start + 1, stride);
            // Starts after the filter byte of the row above: with a stride of 9, row 1 starts at
            // 10 and the row above covers 1 to 9. The first row has none, and its missing
            // neighbours count as zero.
            var prev = y == 0 ? Span<byte>.Empty : raw.AsSpan(start - stride, stride);
            switch (filter)
            {
                case 0: break;
                case 1:
                    // The first pixel has no left neighbour, so its bytes stay as stored.
                    for (var i = bpp; i < stride; i++) row[i] += row[i - bpp];
                    break;
                case 2:
                    if (!prev.IsEmpty) for (var i = 0; i < stride; i++) row[i] += prev[i];
                    break;
                case 3:
                    for (var i = 0; i < stride; i++)
                    {
                        var left = i >= bpp ? row[i - bpp] : 0;
                        var up = prev.IsEmpty ? 0 : prev[i];
                        // The sum is an int, so it is halved before it is cut to a byte: 255 and
                        // 254 give 254.
                        row[i] += (byte)((left + up) >> 1);
                    }
                    break;
                case 4:
                    for (var i = 0; i < stride; i++)
                    {
                        var left = i >= bpp ? row[i - bpp] : 0;
                        var up = prev.IsEmpty ? 0 : prev[i];
                        // Needs both a pixel to the left and a row above; on any edge it is zero.
                        var upLeft = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
                        row[i] += (byte)PngEncoder.Paeth(left, up, upLeft);
                    }
                    break;
                default:
                    throw new PngFormatException($"Row {y} uses unknown filter type {filter}.");
            }
        }
    }

    /// <summary>
    /// Expects rows already unfiltered, and steps over the filter byte that still precedes each
    /// one.
    /// </summary>
    static byte[] ToRgba(byte[] raw, Header header, byte[]? palette, byte[]? transparency)
    {
        var w = header.Width;
        var stride = header.Stride;
        var rgba = new byte[(long)w * header.Height * 4];
        for (var y = 0; y < header.Height; y++)
        {
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = rgba.AsSpan(y * w * 4, w * 4);
            switch (header.ColorType)
            {
                case 6:
                    src.CopyTo(dst);
                    break;
                case 2:
                    for (var x = 0; x < w; x++)
                    {
                        byte r = src[x * 3], g = src[x * 3 + 1], b = src[x * 3 + 2];
                        dst[x * 4] = r; dst[x * 4 + 1] = g; dst[x * 4 + 2] = b;
                        // Only an exact match of all three samples makes a pixel transparent; the
                        // keys sit at byte offsets 0, 2 and 4.
                        dst[x * 4 + 3] = transparency != null && Key(transparency, 0) == r && Key(transparency, 2) == g && Key(transparency, 4) == b ? (byte)0 : (byte)255;
                    }
                    break;
                case 0:
                    for (var x = 0; x < w; x++)
                    {
                        var v = src[x];
                        dst[x * 4] = dst[x * 4 + 1] = dst[x * 4 + 2] = v;
                        dst[x * 4 + 3] = transparency != null && Key(transparency, 0) == v ? (byte)0 : (byte)255;
                    }
                    break;
                case 4:
                    for (var x = 0; x < w; x++)
                    {
                        var v = src[x * 2];
                        dst[x * 4] = dst[x * 4 + 1] = dst[x * 4 + 2] = v;
                        dst[x * 4 + 3] = src[x * 2 + 1];
                    }
                    break;
                case 3:
                    var entries = palette!.Length / 3;
                    for (var x = 0; x < w; x++)
                    {
                        var index = src[x];
                        // A palette may hold fewer than 256 entries, so an index can point past
                        // its end; without this check the array access would raise another
                        // exception type.
                        if (index >= entries) throw new PngFormatException($"Pixel ({x}, {y}) uses palette entry {index} of {entries}.");
                        dst[x * 4] = palette[index * 3];
                        dst[x * 4 + 1] = palette[index * 3 + 1];
                        dst[x * 4 + 2] = palette[index * 3 + 2];
                        // With 3 tRNS bytes, index 2 takes the last of them and index 3 is opaque.
                        dst[x * 4 + 3] = transparency != null && index < transparency.Length ? transparency[index] : (byte)255;
                    }
                    break;
            }
        }
        return rgba;
    }

    // tRNS keys are 16-bit; at 8 bits per sample only values up to 255 can match.
    static int Key(byte[] transparency, int offset) => BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(offset));
}
