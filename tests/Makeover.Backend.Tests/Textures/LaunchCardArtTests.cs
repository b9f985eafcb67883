using Makeover.Backend.Raylib.Textures;
using Makeover.Engine.Platform;

namespace Makeover.Backend.Tests.Textures;

/// <summary>The hub's launch cards draw their pictures inside the card, clear of its white border.</summary>
public sealed class LaunchCardArtTests
{
    [Theory]
    [InlineData("PlotDressUp/Art/Hub/launch_story.svg")]
    [InlineData("PlotDressUp/Art/Hub/launch_challenge.svg")]
    public void Nothing_is_drawn_over_the_cards_right_border(string art)
    {
        using var svg = new SvgRasterizer(new FileResourceStore(FileResourceStore.FindContentRoot()));
        // At native size (640 x 380): the card's border is a 6 px white stroke centred on x = 636.
        var image = svg.Rasterize(art, 640, 380);
        const int x = 635;
        for (var y = 60; y < 320; y++)
        {
            var i = (y * image.Width + x) * 4;
            int r = image.Pixels[i], g = image.Pixels[i + 1], b = image.Pixels[i + 2], a = image.Pixels[i + 3];
            Assert.True(a > 200 && r > 235 && g > 235 && b > 235, $"{art}: the border at ({x}, {y}) is covered: rgba({r}, {g}, {b}, {a})");
        }
    }
}
