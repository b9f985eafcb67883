using Makeover.Game.Core.Care;
using Makeover.Game.Core.GameState;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Facespa;

/// <summary>The spa girl's overlays as built, and art that every tool can finish.</summary>
public sealed class SpaContentTests
{
    [Fact]
    public void The_role_builds_every_overlay_once_in_kind_order()
    {
        using var game = SpaSteps.Boot();
        var s = game.State;
        Assert.Equal(23, s.Dic_ItemStepOperation.Count);
        Assert.Equal(14, s.Dic_MaskSpa.Count);
        Assert.Equal(4, s.list_Dou.Count);
        Assert.Equal(4, s.list_DouYin.Count);
        Assert.Equal(4, s.Dic_DouLine.Count);
        Assert.Equal(4, s.Dic_DouYinLineTw.Count);
        var overlays = game.Overlay(StepOperation.斑).transform.Parent!;
        Assert.Equal("Step斑", overlays.GetChild(0).Name);
        Assert.Equal("Step虚线", overlays.GetChild(overlays.ChildCount - 1).Name);
        Assert.Equal(13, s.Dic_SpaItem.Count);
        Assert.Equal(4, s.Dic_SPAContent.Count);
    }

    [Fact]
    public void The_dashed_line_switched_off_is_hidden_even_half_faded_in()
    {
        using var game = SpaSteps.Boot();
        var line = game.Overlay(StepOperation.虚线);
        line.TwLine(true);
        game.Advance(0.25);
        Assert.InRange(line.mImg.Alpha, 0.2f, 0.8f);
        line.TwLine(false);
        game.Advance(0.3);
        Assert.Equal(0, line.mImg.Alpha);
    }

    /// <summary>
    /// An erase mask counts only its picture's shape but divides by the whole texture, so a picture whose
    /// opaque share is below its tool's goal could never be finished: every such goal must be within reach.
    /// </summary>
    [Fact]
    public void Every_wiped_overlay_has_more_shape_than_its_tool_needs()
    {
        using var game = SpaSteps.Boot();
        var art = ReadableArt.Of(game.Host);
        foreach (var (tool, setup) in SpaItemCon.MaskTools)
            foreach (var kind in setup.Overlays)
            {
                var sprite = game.Overlay(kind).mImg.Sprite;
                var pixels = art.Pixels(game.Host, sprite);
                Assert.True(pixels != null, $"{kind} has no readable copy");
                var opaque = 0;
                for (var i = 3; i < pixels!.Pixels.Length; i += 4) if (pixels.Pixels[i] != 0) opaque++;
                var share = opaque * 100f / (pixels.Width * pixels.Height);
                // A reveal counts every pixel it paints; a wipe only the shape, with room for the edges the brush misses.
                var reachable = setup.Target >= 1 ? 100f : share * 0.85f;
                Assert.True(reachable >= setup.Rate, $"{tool} needs {setup.Rate} % of {kind}, whose shape is {share:0.##} % of its texture");
            }
    }
}
