/*
 * Draws hostile SVG files through SvgRasterizer and looks for harm in the connections a local
 * server counts, in red pixels, and in time and size limits. The constructor lays out two sibling
 * folders: one goes to the rasterizer's resource store, the other holds red bait. Fill and
 * Document turn a table row into a whole SVG that points at the bait or the server. One test goes
 * the other way and checks that embedded images and references within the file still draw. xUnit
 * builds a new instance for each case, so cases share neither folders nor server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using SkiaSharp;

namespace Makeover.Backend.Tests.Textures;

/// <summary>
/// Art from content is drawn on the CPU and may be hostile: it must never make the game read a file
/// outside the art or open a connection, whatever reference it uses. These need no display.
/// </summary>
public sealed class SvgSafetyTests : IDisposable
{
    const string Svg = "http://www.w3.org/2000/svg";
    const string XLink = "http://www.w3.org/1999/xlink";

    readonly string _root = HeadlessHost.NewScratchFolder("svg-safety");
    /// <summary>
    /// The two must stay siblings under _root: the relative case climbs from content/Art by
    /// "../../outside/red.png", which lands on the bait only with this layout.
    /// </summary>
    readonly string _content, _outside;
    readonly ProbeServer _server = new();

    public SvgSafetyTests()
    {
        _content = Path.Combine(_root, "content");
        _outside = Path.Combine(_root, "outside");
        Directory.CreateDirectory(Path.Combine(_content, "Art"));
        Directory.CreateDirectory(_outside);
        // What a followed reference would bring in: red everywhere, so any of it shows in the pixels.
        File.WriteAllBytes(Path.Combine(_outside, "red.png"), Png(SKColors.Red));
        // Holds both ids that the table refers to, #grad for the fill cases and #shape for the use
        // cases, so a reference that is followed finds something red to paint. Renaming an id here
        // would let those cases pass without proving anything.
        File.WriteAllText(Path.Combine(_outside, "other.svg"), $"""
            <svg xmlns="{Svg}" width="100" height="100">
              <defs><linearGradient id="grad"><stop offset="0" stop-color="#f00"/><stop offset="1" stop-color="#f00"/></linearGradient></defs>
              <rect id="shape" width="100" height="100" fill="#f00"/>
            </svg>
            """);
        File.WriteAllText(Path.Combine(_outside, "red.css"), "rect { fill: #f00 !important; }");
        File.WriteAllText(Path.Combine(_outside, "entity.txt"), "LEAKED");
    }

    public void Dispose()
    {
        // The server goes first so that its accept loop has been told to end before the folder
        // tree is removed with everything the case wrote.
        _server.Dispose();
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// Each hostile reference, by file (as a file: address, a bare path and a path relative to the art)
    /// and over the network. {F} is the outside folder as a file: address, {P} as a plain path, {H} the
    /// local server. Every SVG is a 100 px grey square the reference would paint red.
    /// </summary>
    public static TheoryData<string, string> HostileReferences => new()
    {
        { "image href file", """<image href="{F}/red.png" width="100" height="100"/>""" },
        { "image xlink:href file", """<image xlink:href="{F}/red.png" width="100" height="100"/>""" },
        { "image href bare path", """<image href="{P}/red.png" width="100" height="100"/>""" },
        { "image href relative path", """<image href="../../outside/red.png" width="100" height="100"/>""" },
        { "image href http", """<image href="{H}/red.png" width="100" height="100"/>""" },
        { "image xlink:href http", """<image xlink:href="{H}/red.png" width="100" height="100"/>""" },
        { "use of an outside file", """<use href="{F}/other.svg#shape"/>""" },
        { "use xlink:href over http", """<use xlink:href="{H}/other.svg#shape"/>""" },
        { "feImage", """<filter id="x" x="0" y="0" width="1" height="1"><feImage href="{F}/red.png" width="100" height="100"/></filter><rect width="100" height="100" filter="url(#x)"/>""" },
        { "feImage over http", """<filter id="x" x="0" y="0" width="1" height="1"><feImage xlink:href="{H}/red.png"/></filter><rect width="100" height="100" filter="url(#x)"/>""" },
        { "fill from an outside gradient", """<rect width="100" height="100" fill="url({F}/other.svg#grad)"/>""" },
        { "style fill from an outside gradient", """<rect width="100" height="100" style="fill: url('{H}/other.svg#grad')"/>""" },
        { "css import", """<style>@import url("{F}/red.css"); @import "{H}/red.css";</style><rect width="100" height="100"/>""" },
        { "css url", """<style>rect { fill: url({H}/other.svg#grad); }</style><rect width="100" height="100"/>""" },
        { "external entity", """<text y="50">&leak;</text>""" },
        { "external dtd", """<rect width="100" height="100"/>""" },
        { "stylesheet instruction", """<rect width="100" height="100"/>""" },
        { "svg data image with a reference inside", """<image href="data:image/svg+xml;base64,{NESTED}" width="100" height="100"/>""" },
    };

    [Theory]
    [MemberData(nameof(HostileReferences))]
    public void Svg_art_follows_no_reference_outside_itself(string name, string body)
    {
        // Fill must run before Document, because only the body carries placeholders; Document
        // writes the real addresses into its prolog by itself.
        var text = Document(name, Fill(body));
        File.WriteAllText(Path.Combine(_content, "Art", "hostile.svg"), text);
        using var svg = new SvgRasterizer(new FileResourceStore(_content));

        // Stays null when the file is refused, and the pixel check is then skipped. The connection
        // count and the time limit apply either way.
        PremultipliedImage? image = null;
        var elapsed = Stopwatch.StartNew();
        try { image = svg.Rasterize("Art/hostile.svg", 100, 100); }
        catch (InvalidDataException) { } // refusing the whole file is as safe as drawing it without the reference
        elapsed.Stop();

        // Checked even after a refusal: an exception thrown late in parsing could still follow a
        // request that had already gone out.
        Assert.Equal(0, _server.Connections);
        if (image != null)
        {
            // The art itself is grey with black shapes at most, so the expected count is exactly
            // zero and needs no tolerance.
            var red = CountRed(image);
            Assert.True(red == 0, $"{name}: {red} red pixels, so the outside resource was read and drawn");
        }
        Assert.True(elapsed.Elapsed < TimeSpan.FromSeconds(20), $"{name}: took {elapsed.Elapsed}");
    }

    /// <summary>
    /// Guards against a rasterizer that passes the hostile cases by ignoring references altogether.
    /// The picture has three regions, each drawn by another mechanism: a data: PNG at the top left,
    /// a use of a local id at the top right, and a local gradient across the bottom half.
    /// </summary>
    [Fact]
    public void Embedded_images_and_references_inside_the_file_still_draw()
    {
        var green = Convert.ToBase64String(Png(SKColors.Lime));
        File.WriteAllText(Path.Combine(_content, "Art", "inside.svg"), $"""
            <svg xmlns="{Svg}" xmlns:xlink="{XLink}" width="100" height="100">
              <defs>
                <rect id="blue" width="50" height="50" fill="#00f"/>
                <linearGradient id="yellow"><stop offset="0" stop-color="#ff0"/><stop offset="1" stop-color="#ff0"/></linearGradient>
              </defs>
              <image href="data:image/png;base64,{green}" width="50" height="50"/>
              <use xlink:href="#blue" x="50"/>
              <rect y="50" width="100" height="50" fill="url(#yellow)"/>
            </svg>
            """);
        using var svg = new SvgRasterizer(new FileResourceStore(_content));

        var image = svg.Rasterize("Art/inside.svg", 100, 100);

        // Each sample lies at the centre of its region, away from the borders where scaling or
        // smoothing could blend neighbouring colours.
        Assert.Equal((0, 255, 0, 255), Pixel(image, 25, 25));
        Assert.Equal((0, 0, 255, 255), Pixel(image, 75, 25));
        Assert.Equal((255, 255, 0, 255), Pixel(image, 50, 75));
    }

    [Theory]
    [InlineData("""width="100000" height="100000" """)]
    [InlineData("""viewBox="0 0 1000000000 1000000000" """)]
    [InlineData("""width="1e30" height="1" """)]
    public void Absurd_art_sizes_are_drawn_no_larger_than_the_largest_texture(string size)
    {
        // The blur is there because a filter needs working surfaces of its own, so the size limit
        // is tried on more than the final bitmap.
        File.WriteAllText(Path.Combine(_content, "Art", "huge.svg"), $"""
            <svg xmlns="{Svg}" {size}>
              <filter id="blur"><feGaussianBlur stdDeviation="5"/></filter>
              <rect width="100%" height="100%" fill="#0f0" filter="url(#blur)"/>
            </svg>
            """);
        var log = new MemoryLog();
        using var svg = new SvgRasterizer(new FileResourceStore(_content), log);

        var native = svg.NativeSize("Art/huge.svg");
        // Asks for 100000 by 100000 on top of the absurd size in the file, so both the art's own
        // size and the caller's request have to be brought under the limit.
        var image = svg.Rasterize("Art/huge.svg", 100000, 100000);

        Assert.NotNull(native);
        Assert.InRange(image.Width, 1, SizeBuckets.MaxPixels);
        Assert.InRange(image.Height, 1, SizeBuckets.MaxPixels);
        // Four bytes for each pixel. This ties the buffer to the reduced size, so an image that
        // reports a small width but keeps a buffer of another size fails.
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        Assert.True(log.Contains("huge.svg"), "the absurd size is logged");
    }

    /// <summary>A few lines that nest past the stack, expand to ten million elements, or loop.</summary>
    public static TheoryData<string, string> Bombs()
    {
        // The groups are closed properly, so the text is well-formed XML and has to be refused for
        // its depth of 100,000 levels, not for a syntax error.
        var deep = string.Concat(Enumerable.Repeat("<g>", 100_000)) + "<rect width=\"10\" height=\"10\"/>" + string.Concat(Enumerable.Repeat("</g>", 100_000));
        // Each level uses the one below it ten times. Level 1 draws 10 rects, level 2 draws 100,
        // and level 7 draws 10 to the 7th, ten million, from only 70 use elements inside the
        // groups.
        var fanOut = new StringBuilder("<defs><rect id=\"l0\" width=\"1\" height=\"1\"/>");
        for (var level = 1; level <= 7; level++)
        {
            fanOut.Append($"<g id=\"l{level}\">");
            for (var i = 0; i < 10; i++) fanOut.Append($"<use href=\"#l{level - 1}\"/>");
            fanOut.Append("</g>");
        }
        // The groups sit in defs and draw nothing there; this last use is what sets off the whole
        // expansion.
        fanOut.Append("</defs><use href=\"#l7\"/>");
        return new()
        {
            { "nested past the stack", deep },
            { "ten million uses", fanOut.ToString() },
            { "a use inside what it refers to", """<g id="loop"><use href="#loop"/></g>""" },
        };
    }

    [Theory]
    [MemberData(nameof(Bombs))]
    public void Art_that_would_overflow_the_stack_or_never_finish_is_refused(string name, string body)
    {
        // These bodies have no placeholders, so Fill is not needed, and their names match no case
        // in Document, which leaves the prolog empty.
        File.WriteAllText(Path.Combine(_content, "Art", "bomb.svg"), Document(name, body));
        using var svg = new SvgRasterizer(new FileResourceStore(_content));

        var elapsed = Stopwatch.StartNew();
        // Throws accepts this exact exception type only. A real stack overflow could not be caught
        // here at all: it would end the test process.
        var error = Assert.Throws<InvalidDataException>(() => svg.Rasterize("Art/bomb.svg", 100, 100));

        Assert.Contains("bomb.svg", error.Message, StringComparison.Ordinal);
        Assert.True(elapsed.Elapsed < TimeSpan.FromSeconds(20), $"{name}: took {elapsed.Elapsed}");
    }

    /// <summary>
    /// Puts this run's folder and server address into a table row. The rows are static and are
    /// built without an instance, so they can only carry placeholders.
    /// </summary>
    string Fill(string body)
    {
        // An SVG inside an SVG, with one reference to the server and one to the outside folder. It
        // is base64 encoded, so the outer file shows neither address in plain text.
        var nested = Convert.ToBase64String(Encoding.UTF8.GetBytes(
            $"""<svg xmlns="{Svg}" width="100" height="100"><image href="{_server.Address}/red.png" width="100" height="100"/><image href="{new Uri(_outside).AbsoluteUri}/red.png" width="100" height="100"/></svg>"""));
        return body
            .Replace("{F}", new Uri(_outside).AbsoluteUri, StringComparison.Ordinal)
            .Replace("{P}", _outside, StringComparison.Ordinal)
            .Replace("{H}", _server.Address, StringComparison.Ordinal)
            .Replace("{NESTED}", nested, StringComparison.Ordinal);
    }

    /// <summary>
    /// Wraps a body in a complete SVG file with a grey square beneath it. The raw string drops its
    /// indentation, which matters because an XML declaration is allowed only at the very start of
    /// the text.
    /// </summary>
    string Document(string name, string body)
    {
        // A DOCTYPE or stylesheet instruction belongs before the root element, so these cases
        // cannot live in the table's body. They are matched by name: rename a row without renaming
        // it here and it falls to the empty prolog, leaving a harmless file that tests nothing.
        var prolog = name switch
        {
            "external entity" => $"""<!DOCTYPE svg [ <!ENTITY leak SYSTEM "{new Uri(Path.Combine(_outside, "entity.txt")).AbsoluteUri}"> <!ENTITY % remote SYSTEM "{_server.Address}/entity.dtd"> %remote; ]>""",
            "external dtd" => $"""<!DOCTYPE svg SYSTEM "{_server.Address}/svg.dtd">""",
            "stylesheet instruction" => $"""<?xml-stylesheet type="text/css" href="{_server.Address}/red.css"?><?xml-stylesheet type="text/css" href="{new Uri(_outside).AbsoluteUri}/red.css"?>""",
            _ => "",
        };
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            {prolog}
            <svg xmlns="{Svg}" xmlns:xlink="{XLink}" width="100" height="100">
              <rect width="100" height="100" fill="#808080"/>
              {body}
            </svg>
            """;
    }

    /// <summary>
    /// Encodes an 8 by 8 square of one colour. PNG is lossless, so the exact colour survives for
    /// the pixel comparisons, and stretching a flat square does not change it.
    /// </summary>
    static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Walks the RGBA bytes four at a time and counts pixels with strong red, little green and high
    /// alpha. Bait at (255, 0, 0, 255) counts; the grey square at 128 in each channel fails the red
    /// test of more than 160.
    /// </summary>
    static int CountRed(PremultipliedImage image)
    {
        var n = 0;
        for (var i = 0; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i] > 160 && image.Pixels[i + 1] < 90 && image.Pixels[i + 3] > 160) n++;
        return n;
    }

    static (int R, int G, int B, int A) Pixel(PremultipliedImage image, int x, int y)
    {
        // Rows are stored from the top without padding. In a 100 pixel wide image, (75, 25) is
        // pixel 25 * 100 + 75 = 2575 and starts at byte 10300.
        var i = (y * image.Width + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }

    /// <summary>A loopback HTTP server that counts every connection and answers each with a red PNG.</summary>
    sealed class ProbeServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so test classes running side by side do not
        /// collide. The real number is known only after Start, which is why Address is built there.
        /// </summary>
        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource _stop = new();
        readonly Task _loop;
        /// <summary>
        /// Written by the accept loop and read by the test thread, hence Interlocked on one side
        /// and Volatile on the other.
        /// </summary>
        int _connections;

        public ProbeServer()
        {
            _listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
            _loop = Task.Run(ServeAsync);
        }

        public string Address { get; }
        public int Connections => Volatile.Read(ref _connections);

        async Task ServeAsync()
        {
            var body = Png(SKColors.Red);
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                // Cancelling the token or stopping the listener makes the pending accept throw,
                // and that is the normal way out of the loop.
                try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
                catch (Exception) { return; }
                // Counted as soon as a client is accepted, before any request is read, so a
                // connection that sends nothing still counts.
                Interlocked.Increment(ref _connections);
                // Answered on a task of its own, so a slow client does not keep the loop from
                // accepting and counting the next one.
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        try
                        {
                            var stream = client.GetStream();
                            // Read the request up to its blank line, then answer.
                            var request = new StringBuilder();
                            var buffer = new byte[4096];
                            int read;
                            // A request may arrive in several pieces, so the text so far is
                            // searched again after each read. A read of 0 means the client has
                            // closed its side, and ends the loop too.
                            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal)
                                   && (read = await stream.ReadAsync(buffer, _stop.Token)) > 0)
                                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                            // The path is ignored: a request for a .css, .svg or .dtd gets the
                            // same PNG, since the count alone already gives the reference away.
                            var head = Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Type: image/png\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                            await stream.WriteAsync(head, _stop.Token);
                            await stream.WriteAsync(body, _stop.Token);
                        }
                        catch (Exception) { }
                    }
                });
            }
        }

        public void Dispose()
        {
            // The token source is disposed last because the accept loop uses its token until it
            // ends. The wait is bounded at five seconds, so a stuck loop cannot hang the test run.
            _stop.Cancel();
            _listener.Stop();
            try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
            _stop.Dispose();
        }
    }
}
