/*
 * Checks how a canvas and the world camera turn a screen size into scale and positions. The canvas
 * tests add a scaler to a root node and compare its factor, the root's rect and a child's world
 * position. The camera test converts points in both directions and then resizes the screen.
 */
using System.Numerics;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// The reference size is 720 x 1280. Match 0 divides the widths: 1920 / 720 = 2.6667, leaving a
    /// canvas 1080 / 2.6667 = 405 high. Match 1 divides the heights: 1080 / 1280 = 0.84375.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.75f, 720f, 1280f)]
    [InlineData(1080, 1920, 0f, 1.5f, 720f, 1280f)]
    [InlineData(720, 1280, 0.5f, 1f, 720f, 1280f)]
    [InlineData(1920, 1080, 1f, 0.84375f, 2275.556f, 1280f)]
    [InlineData(1920, 1080, 0f, 2.6666667f, 720f, 405f)]
    public void The_canvas_is_the_reference_size_scaled_to_fill_the_screen(int w, int h, float match, float scale, float canvasW, float canvasH)
    {
        using var host = new HeadlessHost(width: w, height: h);
        var env = host.Host.CreateRoot("Env");
        var scaler = env.AddComponent(new CanvasScaler { MatchWidthOrHeight = match });
        Assert.Equal(scale, scaler.ScaleFactor, 4);
        Assert.Equal(canvasW, env.Rect.Width, 2);
        Assert.Equal(canvasH, env.Rect.Height, 2);

        // The canvas covers the screen exactly, and a child at its top-right corner lands on the screen's.
        var corner = env.CreateChild("Corner");
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.SizeDelta = Vector2.Zero;
        Assert.True(Vector2.Distance(new Vector2(w, h), corner.WorldPosition) < 0.05f);
    }

    [Fact]
    public void It_follows_a_resize()
    {
        using var host = new HeadlessHost(width: 720, height: 1280);
        var env = host.Host.CreateRoot("Env");
        var scaler = env.AddComponent(new CanvasScaler { MatchWidthOrHeight = 1 });
        // 640 / 1280 = 0.5. The canvas keeps its reference size and the root's local scale takes
        // up the change.
        host.Host.Resize(360, 640);
        host.Step();
        Assert.Equal(0.5f, scaler.ScaleFactor, 4);
        Assert.Equal(new Vector2(720, 1280), env.Rect.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), env.LocalScale);
    }

    /// <summary>
    /// Ten units span the height, so 1280 gives 128 pixels a unit around the centre (360, 640), and
    /// (1, -2) lands on (488, 384). After the resize it is 500 / 10 = 50 a unit around (500, 250),
    /// which gives (550, 150).
    /// </summary>
    [Fact]
    public void The_world_camera_shows_ten_units_and_converts_both_ways()
    {
        using var host = new HeadlessHost(width: 720, height: 1280);
        var cam = Scene.WorldCamera.CreateWorldRoot(host.Host);
        Assert.Equal(new Vector2(360, 640), cam.WorldToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(360 + 128, 640 - 256), cam.WorldToScreen(new Vector2(1, -2)));
        Assert.Equal(new Vector2(1, -2), cam.ScreenToWorld(new Vector2(488, 384)));

        var thing = cam.Node.CreateChild("Thing");
        thing.AnchoredPosition = new Vector2(1, -2);
        Assert.Equal(cam.WorldToScreen(new Vector2(1, -2)), thing.WorldPosition);

        host.Host.Resize(1000, 500);
        Assert.Equal(50, cam.PixelsPerUnit);
        Assert.Equal(new Vector2(550, 150), thing.WorldPosition);
    }
}
