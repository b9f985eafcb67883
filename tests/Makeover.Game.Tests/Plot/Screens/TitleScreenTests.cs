using Makeover.Game.Plot;

namespace Makeover.Game.Tests.Plot.Screens;

public class TitleScreenTests
{
    [Fact]
    public void Smoke()
    {
        using var w = PlotScreensWorld.Boot();
        Assert.NotNull(w.Get<PlotStartPanel>());
        w.Click(PlotScreensWorld.Title + "Start/StartBtn");
        w.H.Advance(1);
        w.Click(PlotScreensWorld.Title + "Select/OkBtn");
        w.H.Step(3);
        Assert.NotNull(w.Get<PlotSelectPanelNew>());
        Assert.Empty(w.Errors);
    }
}
