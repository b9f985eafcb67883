/*
 * Checks that art is ready when it is first needed. One test draws a single frame to a PNG and
 * reads its middle pixel; the other drives the renderer by hand, requesting art, waiting for it,
 * then building and submitting the scene.
 */
using Makeover.Backend.Tests.Display;
using Makeover.Backend.Tests.Rendering;
using Makeover.Engine.Core;
using Makeover.Engine.Imaging;

namespace Makeover.Backend.Tests.Textures;

/// <summary>The first frame the window presents.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FirstFrameTests
{
    [DisplayFact]
    public void The_first_presented_frame_shows_its_art_and_not_the_clear_colour()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: new Dictionary<string, string> { ["Art/red.svg"] = Svgs.RedSquare });
            s.AddImage("Background", 0, 0, 200, 200, Color.White, "Art/red");
            var shot = Path.Combine(s.ContentRoot, "first-frame.png");

            // Must be the first draw of this scene: an earlier Capture could load the art and hide
            // a late start.
            Assert.True(s.Backend.DrawFrame(shot));

            var pixels = PngDecoder.DecodeTopDown(File.ReadAllBytes(shot), out var width, out _);
            // Index of pixel (100, 100) at four bytes each; for a width of 200 that is 20100 * 4 =
            // 80400. The art fills the scene, so row order does not matter.
            var centre = (100 * width + 100) * 4;
            Assert.True(pixels[centre] > 240 && pixels[centre + 1] < 16 && pixels[centre + 2] < 16,
                $"frame 1 is ({pixels[centre]}, {pixels[centre + 1]}, {pixels[centre + 2]}) in the middle, not the art's red");
        });
    }

    [DisplayFact]
    public void Asking_for_a_scenes_art_ahead_queues_it_and_draws_nothing()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: new Dictionary<string, string> { ["Art/red.svg"] = Svgs.RedSquare });
            s.AddImage("Background", 0, 0, 200, 200, Color.White, "Art/red");
            var caption = s.AddNode("Caption", 10, 10, 180, 40).AddComponent<Makeover.Engine.UI.Text>();
            caption.Value = "Loading";
            caption.FontSize = 20;
            caption.Color = Color.White;
            s.Headless.Step();

            // Takes the place of Build here, so the Submit after it has no quads, not even for the
            // caption, while the picture is queued.
            s.Backend.Renderer.RequestArt(200, 200);
            s.Backend.Renderer.Submit();

            Assert.Equal(0, s.Backend.Renderer.QuadCount);
            s.Backend.Textures.FinishPending(TimeSpan.FromSeconds(10));
            Assert.Equal(1, s.Backend.Textures.LoadedCount);
            // The walk that follows draws the picture at once, the text with it.
            s.Backend.Renderer.Build(200, 200);
            s.Backend.Renderer.Submit();
            // At least one quad for the picture and one for the text.
            Assert.True(s.Backend.Renderer.QuadCount >= 2, $"{s.Backend.Renderer.QuadCount} quads");
        });
    }
}
