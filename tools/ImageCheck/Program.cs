using Makeover.Engine.Imaging;

// Fails (exit 1) when a screenshot is missing, unreadable or blank: one colour over the whole picture,
// or nearly so. CI runs it on the smoke run's picture.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ImageCheck FILE.png");
    return 64;
}

byte[] bytes;
try { bytes = File.ReadAllBytes(args[0]); }
catch (Exception e)
{
    Console.Error.WriteLine($"cannot read {args[0]}: {e.Message}");
    return 1;
}

var image = PngDecoder.Decode(bytes);
var colours = new Dictionary<uint, int>();
var pixels = image.Pixels;
for (var i = 0; i < pixels.Length; i += 4 * 7)
{
    var key = (uint)(pixels[i] >> 3 | (pixels[i + 1] >> 3) << 5 | (pixels[i + 2] >> 3) << 10);
    colours[key] = colours.GetValueOrDefault(key) + 1;
}
var samples = pixels.Length / (4 * 7);
var top = colours.Values.Max();
Console.WriteLine($"{args[0]}: {image.Width}x{image.Height}, {colours.Count} colour buckets, most common covers {100.0 * top / samples:0.0}%");
if (colours.Count < 8 || top > samples * 0.97)
{
    Console.Error.WriteLine("the picture is blank");
    return 1;
}
return 0;
