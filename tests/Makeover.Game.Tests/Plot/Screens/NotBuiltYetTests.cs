using Makeover.Engine;
using Makeover.Engine.UI;
using Makeover.Game.Core.Pool;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;
using ToolBox = Makeover.Game.Core.Tools.Tools;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>
/// Places that lead to screens still to come say so in the window, and report nothing that did not
/// happen.
/// </summary>
public class NotBuiltYetTests
{
    const string Title = PlotScreenSteps.Title;
    const string Tabs = PlotScreenSteps.Hub + "SelectBottom/";
    const string End = PlotScreenSteps.Canvas + "PlotEndPanel/";

    static IEnumerable<string> ToastsShown() =>
        (GamePool.Instance.Dic_Pool.GetValueOrDefault(ToolBox.TipLayout) ?? [])
            .Where(t => t.ActiveSelf).Select(t => t.Require<Text>("Text").Value);

    // Every analytics line (events, timed events, properties) of both services.
    static int AnalyticsLines(BootedGame w) => w.Lines(ServiceSettings.AnalyticsFile).Count;

    [Fact]
    public void The_plot_end_says_the_story_is_over_and_its_button_goes_back_to_the_levels()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenDialogue(2);
        w.Click(PlotScreenSteps.Dialogue + "SkipBtn");
        w.Headless.Step(2);
        Assert.NotNull(w.Get<PlotEndPanel>());
        Assert.Equal("Picnic in the Park", w.TextAt(End + "TitleBG/Text"));
        Assert.Equal("Story Complete!", w.TextAt(End + "Message/Title/Text"));
        Assert.Contains("not built yet", w.TextAt(End + "Message/Text"), StringComparison.Ordinal);
        Assert.Equal("Back to the levels", w.TextAt(End + "HomeBtn/Text"));

        w.Click(End + "HomeBtn");
        w.Headless.Step(2);

        Assert.Null(w.Get<PlotEndPanel>());
        Assert.True(w.Get<PlotSelectPanelNew>()!.LevelBtn!.IsOn);
        Assert.True(w.Shows(PlotScreenSteps.Hub + "LevelPanel"));
        Assert.DoesNotContain(w.Errors, e => !e.Contains("skeleton data", StringComparison.Ordinal)); // the outfits' art is not in yet
    }
}
