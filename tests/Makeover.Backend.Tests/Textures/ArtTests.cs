/*
 * Checks the way of art from file to screen: the rasteriser's pixels, the texture cache that
 * requests and keeps them, and the blended result in a captured frame. The first test uses the
 * rasteriser alone and needs no window; the others build a SceneHarness inside the shared window
 * session. Those about the cache either ask it for art directly and wait with FinishPending, or
 * let Capture draw the scene and then count the loaded textures. Captured pixels are addressed
 * with y growing upwards from the bottom.
 */
using Makeover.Backend.Raylib.Textures;
using Makeover.Backend.Tests.Display;
using Makeover.Backend.Tests.Rendering;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Platform;
using Xunit.Abstractions;
using static Makeover.Backend.Tests.Display.SceneHarness;

namespace Makeover.Backend.Tests.Textures;

/// <summary>SVG rasterisation and the texture cache's life cycle.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ArtTests(ITestOutputHelper output)
{
    /// <summary>
    /// Keys are paths below the content root with their extension; scenes name the same art without
    /// it, as in "Art/circle".
    /// </summary>
    static readonly Dictionary<string, string> Art = new()
    {
        ["Art/circle.svg"] = Svgs.RedCircle,
        ["Art/red.svg"] = Svgs.RedSquare,
        ["Art/broken.svg"] = Svgs.Broken,
    };

    [Fact]
    public void Rasterised_svg_is_premultiplied_and_its_edge_keeps_the_fill_colour()
    {
        var root = HeadlessHost.NewScratchFolder("backend");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "circle.svg"), Svgs.RedCircle);
        using var svg = new SvgRasterizer(new FileResourceStore(root));

        // At its own size of 64 the circle of radius 28 leaves a 4-pixel margin, so the image
        // holds clear, opaque and partly covered pixels.
        var image = svg.Rasterize("circle.svg", 64, 64);

        // Counted because the colour checks below the skip would pass unnoticed if no pixel were
        // partly covered.
        var edgePixels = 0;
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            int r = image.Pixels[i], g = image.Pixels[i + 1], b = image.Pixels[i + 2], a = image.Pixels[i + 3];
            // Four bytes a pixel, in the order red, green, blue, alpha. A half-covered red pixel
            // is (128, 0, 0, 128) when premultiplied; straight alpha would store (255, 0, 0, 128)
            // and fail here.
            Assert.True(r <= a && g <= a && b <= a, $"colour above alpha at pixel {i / 4}: premultiplied data never has that");
            if (a is 0 or 255) continue;
            edgePixels++;
            // Un-premultiplied, a pixel at the anti-aliased edge is still the fill's pure red.
            Assert.InRange(r, a - 1, a + 1);
            Assert.Equal(0, g);
        }
        Assert.True(edgePixels > 50, "the circle has an anti-aliased edge");
        // Reached only when the checks pass; after a failure the folder is left for the cleanup at
        // the end of the test run.
        Directory.Delete(root, true);
    }

    [DisplayFact]
    public void Svg_drawn_over_white_has_no_dark_halo_at_its_edge()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            // Added first so that it lies under the circle. White and the red fill both have red
            // at 255, so any correct mix of the two keeps red at full.
            s.AddImage("Paper", 0, 0, 200, 200, Color.White);
            // Magnified well past its raster size would blur a straight-alpha edge towards black.
            s.AddImage("Circle", 10, 10, 180, 180, Color.White, "Art/circle");
            var p = s.Capture();
            output.WriteLine(Save(p, "halo"));
            var blended = 0;
            // Row 100 runs through the circle's middle. Drawn at 180 / 64 of its size, the circle
            // starts at about x = 10 + 4 * 2.8 = 21, so the scan goes from bare paper across the
            // edge into solid red.
            for (var x = 0; x < 100; x++)
            {
                var (r, g, b, _) = At(p, x, 100);
                Assert.True(r >= 250, $"red channel dips to {r} at x={x}: a dark fringe");
                Assert.InRange(Math.Abs(g - b), 0, 2);
                // Green is 255 on paper and 0 inside the circle; a value between the limits is a
                // real mix, which shows that the scan met a soft edge.
                if (g is > 10 and < 245) blended++;
            }
            Assert.True(blended >= 1, "the edge blends red into white");
        });
    }

    [DisplayFact]
    public void Art_rasterises_on_workers_draws_nothing_until_ready_and_keeps_a_stand_in_on_resize()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            var image = s.AddImage("Red", 0, 0, 100, 100, Color.White, "Art/red");
            var cache = s.Backend.Textures;

            // The first request finds nothing to draw, returns false and leaves one job queued.
            Assert.False(cache.TryGetArt(image.Sprite!, 100, image.Node, TextureCache.MainSlot, out _));
            Assert.Equal(1, cache.PendingCount);
            cache.FinishPending(TimeSpan.FromSeconds(10));
            Assert.True(cache.TryGetArt(image.Sprite!, 100, image.Node, TextureCache.MainSlot, out var view));
            // A request for 100 pixels is rasterised at its bucket's size, 108, not at 100.
            Assert.Equal(SizeBuckets.SizeOf(SizeBuckets.IndexFor(100)), view.Width);
            // A little smaller reuses the same texture rather than rasterising again.
            Assert.True(cache.TryGetArt(image.Sprite!, 80, image.Node, TextureCache.MainSlot, out var again));
            // The same id proves it is the same texture, and the empty queue that no job was
            // started for the smaller size.
            Assert.Equal(view.Id, again.Id);
            Assert.Equal(0, cache.PendingCount);

            // Much larger (a window made bigger): the old texture stands in while the new size is made.
            Assert.True(cache.TryGetArt(image.Sprite!, 400, image.Node, TextureCache.MainSlot, out var standIn));
            // Here the request succeeds and queues a job as well, unlike the very first one, which
            // had no older texture to show.
            Assert.Equal(view.Id, standIn.Id);
            Assert.Equal(1, cache.PendingCount);
            cache.FinishPending(TimeSpan.FromSeconds(10));
            Assert.True(cache.TryGetArt(image.Sprite!, 400, image.Node, TextureCache.MainSlot, out var big));
            Assert.True(big.Width >= 400);
        });
    }

    [DisplayFact]
    public void Textures_are_released_when_their_nodes_are_destroyed_or_draw_another_size()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            var cache = s.Backend.Textures;
            var image = s.AddImage("Red", 0, 0, 20, 20, Color.White, "Art/red");
            // Stays in the scene throughout, so its texture must survive each release; it is the
            // one still counted at the end.
            var keep = s.AddImage("Kept", 100, 100, 50, 50, Color.White, "Art/circle");
            s.Capture();
            Assert.Equal(2, cache.LoadedCount);

            // Grown well past its bucket: a new size is made and the old one loses its only user.
            image.Node.SizeDelta = new System.Numerics.Vector2(200, 200);
            s.Capture();
            cache.ReleaseUnused();
            // Still two, but different ones: the larger red square and the circle. Without the
            // release the small red square would make it three.
            Assert.Equal(2, cache.LoadedCount);

            image.Node.Destroy();
            s.Headless.Step();
            // Not at once: a screen closed and opened again soon keeps its art...
            cache.EndFrame();
            // EndFrame alone does not drop a texture that has just lost its node; ReleaseUnused
            // does so without waiting.
            Assert.Equal(2, cache.LoadedCount);
            // ...but when screens are torn down it goes.
            cache.ReleaseUnused();
            Assert.Equal(1, cache.LoadedCount);
            Assert.True(keep.Node.IsAlive);
        });
    }

    [DisplayFact]
    public void Png_art_loads_premultiplied_and_the_right_way_up()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            // Rows bottom-up: the lower half green, the upper half half-transparent blue.
            var png = new PixelBuffer(8, 8);
            // Rows 0 to 3 are the lower half, so a flipped picture would swap the two colours
            // checked below. Half blue over white gives 128 in red and green and 255 in blue;
            // multiplying by alpha twice would leave blue near 191, far outside the tolerance of
            // 4.
            for (var y = 0; y < 8; y++)
                for (var x = 0; x < 8; x++)
                    png.SetPixel(x, y, y < 4 ? new Color(0, 1, 0) : new Color(0, 0, 1, 0.5f));
            // Written once the harness exists, since its content root is needed. WriteAllBytes
            // does not create folders, so this relies on the Art folder made for the harness's own
            // files.
            File.WriteAllBytes(Path.Combine(s.ContentRoot, "Art", "photo.png"), Makeover.Engine.Imaging.PngEncoder.Encode(png));
            s.AddImage("Paper", 0, 0, 200, 200, Color.White);
            s.AddImage("Photo", 0, 0, 200, 200, Color.White, "Art/photo");
            var p = s.Capture();
            AssertColor(p, 100, 20, (0, 255, 0), what: "bottom of the picture");
            // Half blue over white: premultiplied blending gives an even mix, not a dark one.
            AssertColor(p, 100, 180, (128, 128, 255), tolerance: 4, what: "top of the picture");
        });
    }

    [DisplayFact]
    public void Broken_and_missing_art_draws_nothing_and_is_reported_once()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            s.AddImage("Broken", 0, 0, 100, 100, Color.White, "Art/broken");
            s.AddImage("Missing", 100, 0, 100, 100, Color.White, "Art/nothing-here");
            var first = s.Capture();
            // A second frame gives the broken art another chance to be reported, which the count
            // of one log line rules out.
            s.Capture();
            // No paper is added in this scene, so where an image draws nothing the black
            // background remains.
            AssertColor(first, 50, 50, (0, 0, 0), what: "broken art");
            AssertColor(first, 150, 50, (0, 0, 0), what: "missing art");
            Assert.Equal(1, s.Headless.Log.Lines.Count(l => l.Message.Contains("Art/broken.svg", StringComparison.Ordinal)));
        });
    }
}
