/*
 * Checks the frame demand that real screens report to the host: Draw while something moves, Wait
 * once all is still. A fully started game is taken to its title, which pulses without end, and
 * then by a click to the head choice, which must come to rest and stay so.
 */
using Makeover.Engine;

namespace Makeover.Game.Tests.Boot;

/// <summary>The real screens tell the loop when they stop moving.</summary>
public sealed class StillScreenTests
{
    [Fact]
    public void The_pulsing_title_keeps_drawing_and_the_head_choice_goes_still_once_its_heads_are_in()
    {
        using var game = new BootedGame();
        game.StepUntil(() => game.Host.Find("Env/Canvas/PlotStartPanel/Start/StartBtn")?.ActiveInHierarchy == true, what: "the title");
        // Lets the title run on before counting, so its arrival is not what gets measured.
        game.Step(120);
        var moving = 0;
        for (var i = 0; i < 240; i++)
        {
            game.Step();
            if (game.Host.Demand.Need == FrameNeed.Draw) moving++;
        }
        // All 240 frames must ask to draw; a single Wait in between fails the test.
        Assert.Equal(240, moving);

        game.Click("Env/Canvas/PlotStartPanel/Start/StartBtn");
        game.StepUntil(() => game.Host.Demand.Need == FrameNeed.Wait, what: "the head choice at rest");
        Assert.StartsWith("still", game.Host.DescribeDemand());
        // Still it stays: nothing moves again until the player does something.
        for (var i = 0; i < 600; i++)
        {
            game.Step();
            Assert.True(game.Host.Demand.Need == FrameNeed.Wait, $"frame {i}: {game.Host.DescribeDemand()}");
        }
    }
}
