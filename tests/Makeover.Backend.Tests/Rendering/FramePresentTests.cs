/*
 * Checks that PresentFrame draws when the picture has changed and reports Unchanged when it has
 * not. One scene is shown, shown again and forced, and then goes through a list of changes. After
 * each change a step runs and two presents follow: the first must draw and the second must not.
 */
using System.Numerics;
using Makeover.Backend.Raylib;
using Makeover.Backend.Tests.Display;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;

namespace Makeover.Backend.Tests.Rendering;

/// <summary>A frame reaches the window only when its picture differs from the one on screen.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FramePresentTests
{
    [DisplayFact]
    public void An_unchanged_scene_is_not_drawn_again_and_every_kind_of_change_is()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness();
            var box = s.AddImage("Box", 10, 10, 50, 50, Color.White);
            var pixels = new PixelBuffer(8, 8);
            pixels.Fill(new Color(0, 0, 1, 1));
            s.AddImage("Painted", 100, 100, 40, 40, Color.White).Sprite = Sprite.FromTexture(pixels);
            s.Headless.Step();

            // Nothing has been shown yet, so the first call draws. The second finds the same
            // scene, and force draws it regardless.
            Assert.Equal(FrameResult.Drawn, s.Backend.PresentFrame());
            Assert.Equal(FrameResult.Unchanged, s.Backend.PresentFrame());
            Assert.Equal(FrameResult.Drawn, s.Backend.PresentFrame(force: true));

            // The changes pile up on one scene, so their order matters: the box is moved and
            // recoloured before it is hidden, as neither would alter the picture afterwards.
            var changes = new (string What, Action Change)[]
            {
                ("a node moved", () => box.Node.AnchoredPosition += new Vector2(1, 0)),
                ("a colour changed", () => box.Color = new Color(1, 0, 0, 1)),
                ("a node hidden", () => box.Node.SetActive(false)),
                ("pixels painted", () => pixels.SetPixel(3, 3, new Color(1, 1, 0, 1))),
                ("the clear colour changed", () => s.Backend.Background = new Color(0.2f, 0.3f, 0.4f, 1)),
                ("the window resized", () => s.Host.Resize(240, 200)),
            };
            foreach (var (what, change) in changes)
            {
                change();
                s.Headless.Step();
                Assert.True(s.Backend.PresentFrame() == FrameResult.Drawn, $"{what}: not drawn");
                // The second call shows that a change counts once. Without it, a renderer that
                // redraws all the time would pass.
                Assert.True(s.Backend.PresentFrame() == FrameResult.Unchanged, $"{what}: drawn again unchanged");
            }
        });
    }
}
