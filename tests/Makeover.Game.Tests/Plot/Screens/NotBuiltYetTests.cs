/*
 * Taps the title screen's promotion icon and the hub's photo tab and expects a toast, with no
 * analytics line added and the current screen left in place. A test boots a headless game, counts
 * the analytics lines, clicks, then compares the toast texts, the count and the nodes still shown.
 */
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

    /// <summary>
    /// Inactive tips are filtered out because a pooled object can be present without being on
    /// screen. If the pool has no entry for the tip layout, the lookup gives null and the result is
    /// an empty list.
    /// </summary>
    static IEnumerable<string> ToastsShown() =>
        (GamePool.Instance.Dic_Pool.GetValueOrDefault(ToolBox.TipLayout) ?? [])
            .Where(t => t.ActiveSelf).Select(t => t.Require<Text>("Text").Value);

    // Every analytics line (events, timed events, properties) of both services.
    static int AnalyticsLines(BootedGame w) => w.Lines(ServiceSettings.AnalyticsFile).Count;

    [Fact]
    public void The_promotion_icon_says_its_page_is_not_built_and_no_launch_reports_it_opened()
    {
        var root = HeadlessHost.NewScratchFolder("data");
        // Flushing puts the first launch's key values into the folder before the second boot reads
        // it.
        PlotScreenSteps.Boot(root).Host.KeyValues.Flush();
        using var w = PlotScreenSteps.Boot(root); // a later launch, on which the promotion would open by itself
        // Counted after the boot, so lines the launch itself writes do not affect the comparison.
        var before = AnalyticsLines(w);

        w.Click(Title + "Start/MatrixBG/MatrixBtn");

        Assert.Equal(["The promotion page is not built yet."], ToastsShown());
        Assert.Equal(before, AnalyticsLines(w));
        Assert.Empty(w.Events(AppAnalyticsService.ServiceName, "homematrixbtn"));
        Assert.Empty(w.Events(AppAnalyticsService.ServiceName, "first_homematrixbtn"));
        Assert.True(w.Shows(Title + "Start"));
    }

    [Fact]
    public void The_photo_tab_says_its_room_is_not_built_and_the_hub_stays_on_its_page()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        var before = AnalyticsLines(w);

        w.Click(Tabs + "PhotoBtn");

        Assert.Equal(["The photo room is not built yet."], ToastsShown());
        Assert.Equal(before, AnalyticsLines(w));
        Assert.True(hub.LevelBtn!.IsOn);
        Assert.False(hub.PhotoBtn!.IsOn);
        Assert.True(w.Shows(PlotScreenSteps.Hub + "LevelPanel"));
        Assert.False(w.Shows(Tabs + "PhotoBtn1"));
        Assert.Equal(1f, hub.PhotoBtnImg!.Color.A);
    }
}
