/*
 * Checks how small pictures are packed onto shared pages and what that gains when drawing. Two
 * tests need no window: one fills and frees a RectPacker at random, the other looks at the border
 * that ArtAtlas.Extrude puts round a picture. The other two draw whole scenes in the shared window
 * session, reading the renderer's draw call count after a DrawFrame and checking pixels of a
 * capture, so that batching is tested together with the look of the result.
 */
using Makeover.Backend.Raylib.Textures;
using Makeover.Backend.Tests.Display;
using Makeover.Backend.Tests.Rendering;
using Makeover.Engine.Core;

namespace Makeover.Backend.Tests.Textures;

/// <summary>Small art and glyphs share packed pages.</summary>
[Collection(DisplayCollection.Name)]
public sealed class AtlasTests
{
    [Fact]
    public void The_packer_never_overlaps_and_gets_all_its_space_back_as_rectangles_are_freed()
    {
        var packer = new RectPacker(256);
        // A fixed seed repeats the same sizes and the same order of freeing, so a failure can be
        // reproduced.
        var random = new Random(7);
        var placed = new List<PackedRect>();
        // Each round fills the page until a rectangle is refused, checks the layout, then frees
        // half, so later rounds pack into scattered gaps and not a fresh page.
        for (var round = 0; round < 20; round++)
        {
            while (packer.TryPack(random.Next(4, 70), random.Next(4, 70), out var r)) placed.Add(r);
            foreach (var r in placed)
            {
                // The range includes its ends: a rectangle 70 wide may start at 186 and touch the
                // page's edge.
                Assert.InRange(r.X, 0, 256 - r.Width);
                Assert.InRange(r.Y, 0, 256 - r.Height);
            }
            for (var i = 0; i < placed.Count; i++)
                for (var j = i + 1; j < placed.Count; j++)
                {
                    var (a, b) = (placed[i], placed[j]);
                    // Two rectangles are apart when one ends at or before the other's start on
                    // either axis. Touching is allowed: one at x 0 with width 10 and one at x 10
                    // do not overlap.
                    var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                    Assert.True(apart, $"{a} overlaps {b}");
                }
            // The list mirrors what the packer should hold, so space lost or counted twice by an
            // earlier Free shows up here.
            Assert.Equal(placed.Sum(r => r.Area), packer.UsedArea);
            // Half of them go, in any order, and the space is packed again.
            foreach (var r in placed.OrderBy(_ => random.Next()).Take(placed.Count / 2).ToList())
            {
                // The packer and the list must change together. ToList has fixed the chosen half
                // beforehand, so removing from the list does not disturb the loop.
                packer.Free(r);
                placed.Remove(r);
            }
        }
        foreach (var r in placed) packer.Free(r);
        Assert.True(packer.IsEmpty);
        // Having no used area is not enough: a request for the full page succeeds only if the
        // freed pieces count as one space again.
        Assert.True(packer.TryPack(256, 256, out _), "an emptied page takes a picture its whole size");
    }

    [Fact]
    public void A_packed_picture_is_framed_by_copies_of_its_own_edge()
    {
        // 2 x 2: red, green over blue, white.
        var image = new PremultipliedImage(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        // The block holds the picture with a gutter on both sides, so the picture's own first
        // pixel lies at (Gutter, Gutter).
        var side = 2 + 2 * ArtAtlas.Gutter;
        var block = new byte[side * side * 4];
        ArtAtlas.Extrude(image, block, side, side);

        (byte, byte, byte) At(int x, int y) => (block[(y * side + x) * 4], block[(y * side + x) * 4 + 1], block[(y * side + x) * 4 + 2]);
        // The block's four corners lie in the gutter and must repeat the nearest corner pixel. A
        // sample taken slightly past the picture's edge then reads its own colour and not that of
        // a neighbour on the page.
        Assert.Equal(((byte)255, (byte)0, (byte)0), At(0, 0));
        Assert.Equal(((byte)0, (byte)255, (byte)0), At(side - 1, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)255), At(0, side - 1));
        Assert.Equal(((byte)255, (byte)255, (byte)255), At(side - 1, side - 1));
        Assert.Equal(((byte)255, (byte)0, (byte)0), At(ArtAtlas.Gutter, ArtAtlas.Gutter));
    }

    [DisplayFact]
    public void Pictures_text_and_plain_colour_of_one_screen_draw_in_one_call_and_look_as_before()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: new Dictionary<string, string>
            {
                ["Art/red.svg"] = Svgs.RedSquare,
                ["Art/circle.svg"] = Svgs.RedCircle,
            });
            s.AddImage("Paper", 0, 0, 200, 200, Color.White);
            s.AddImage("Red", 10, 10, 60, 60, Color.White, "Art/red");
            s.AddImage("Circle", 100, 100, 80, 80, Color.White, "Art/circle");
            s.AddImage("Blue", 120, 20, 40, 40, new Color(0, 0, 1, 1));
            var label = s.AddNode("Label", 10, 150, 100, 30).AddComponent<Makeover.Engine.UI.Text>();
            label.Value = "Hello";
            label.FontSize = 20;
            label.Color = new Color(0, 0, 0, 1);

            var picture = s.Capture();
            // Drawn again after the capture, so the count below belongs to a frame whose art and
            // glyphs have already been made.
            s.Backend.DrawFrame();

            // Two pictures, text and plain colour fit in one call only if none of them needs a
            // change of texture.
            Assert.Equal(1, s.Backend.Renderer.DrawCallCount);
            Assert.True(s.Backend.Textures.AtlasPageCount >= 1);
            SceneHarness.AssertColor(picture, 40, 40, (255, 0, 0), what: "the square's middle");
            // The square's edge: its own red up to the border, no neighbour bled in, then paper.
            SceneHarness.AssertColor(picture, 11, 40, (255, 0, 0), what: "just inside the square");
            SceneHarness.AssertColor(picture, 8, 40, (255, 255, 255), what: "just outside the square");
            SceneHarness.AssertColor(picture, 140, 40, (0, 0, 255), what: "plain colour");
        });
    }

    [DisplayFact]
    public void Pictures_wholly_inside_a_clip_batch_with_the_rest_and_one_across_its_edge_is_still_cut()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: new Dictionary<string, string> { ["Art/red.svg"] = Svgs.RedSquare });
            s.AddImage("Paper", 0, 0, 200, 200, Color.White);
            var list = s.AddNode("List", 20, 20, 100, 100);
            list.AddComponent<Makeover.Engine.UI.RectMask>();
            // The cells start at 10, 40 and 70 and are 20 wide, so the last ends at 90, inside the
            // list's 100. None needs cutting, and the mask costs no extra call.
            for (var i = 0; i < 3; i++) s.AddImage($"Cell{i}", 10 + i * 30, 10, 20, 20, Color.White, "Art/red", list);
            s.Capture();
            s.Backend.DrawFrame();
            Assert.Equal(1, s.Backend.Renderer.DrawCallCount);

            // Starts at 80 and is 60 wide, so it passes the list's edge by 40 and really has to be
            // clipped; that is the second call.
            var across = s.AddImage("Across", 80, 40, 60, 20, Color.White, "Art/red", list);
            var picture = s.Capture();
            s.Backend.DrawFrame();
            Assert.Equal(2, s.Backend.Renderer.DrawCallCount);
            // The wide picture spans x 100 to 160 and y 60 to 80; the list ends at x 120.
            SceneHarness.AssertColor(picture, 110, 70, (255, 0, 0), what: "the part inside the list");
            SceneHarness.AssertColor(picture, 140, 70, (255, 255, 255), what: "the part past the list's edge");
            Assert.True(across.Node.IsAlive);
        });
    }
}
