/*
 * Checks EnvBuilder on a headless game: how the Env canvas scales, the order and size of its four
 * layers, what a repeated build returns, and which screens count as pads. Each test makes its own
 * HeadlessHost, and the scaling test steps it once before reading the layer rectangles.
 */
using Makeover.Engine;
using Makeover.Engine.UI;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Tests.Core.Panels;

public sealed class EnvBuilderTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void EnvIsAScaledCanvasWithFourFullScreenLayersInDrawOrder(bool isPad, float match)
    {
        // 540 by 960 has the shape of the 720 by 1280 reference, so width and height both scale by
        // 0.75. The layers therefore measure 720 by 1280 whichever side the scaler matches.
        using var game = new HeadlessHost(width: 540, height: 960);
        var env = EnvBuilder.Build(game.Host, isPad);
        game.Step();

        var scaler = env.RequireComponent<CanvasScaler>();
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(new System.Numerics.Vector2(720, 1280), scaler.ReferenceResolution);
        Assert.Equal(["Canvas", "CanvasEffect", "CanvasWindows", "CanvasTips"], env.Children.Select(c => c.Name));
        foreach (var layer in env.Children)
        {
            Assert.Equal(720, layer.Rect.Width, 2);
            Assert.Equal(1280, layer.Rect.Height, 2);
        }
    }

    [Fact]
    public void BuildingTwiceKeepsTheOneEnv()
    {
        using var game = new HeadlessHost();
        var env = EnvBuilder.Build(game.Host);
        Assert.Same(env, EnvBuilder.Build(game.Host));
        Assert.Single(game.Host.Roots, r => r.Name == "Env");
    }

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1536, 2048, true)]
    [InlineData(1200, 1600, true)]
    public void PadScreensAreThoseAtLeastThreeQuartersAsWideAsTall(int width, int height, bool pad)
    {
        // 1536 / 2048 and 1200 / 1600 are both exactly 0.75, so the limit itself counts as a pad;
        // 720 / 1280 is 0.5625 and does not.
        using var game = new HeadlessHost(width: width, height: height);
        Assert.Equal(pad, EnvBuilder.IsPadScreen(game.Host));
    }
}
