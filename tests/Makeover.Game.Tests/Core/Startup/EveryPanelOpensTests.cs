using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Core.Startup;

/// <summary>Opens every screen of the game after a real start-up: a layout path that code looks up and the layout lacks fails here.</summary>
public class EveryPanelOpensTests
{
    // Screens that are opened with values, as their openers pass them.
    static readonly Dictionary<string, object[]> Parameters = new()
    {
        ["AdsCongratulaPanel"] = [1, 141, 0],
        ["PlotAdsCongratulaPanel"] = [2, 2001, 0],
        ["ChallengeEndPanel"] = [1, 2],
    };

    public static TheoryData<string> PanelNames()
    {
        var data = new TheoryData<string>();
        foreach (var t in typeof(GameManager).Assembly.GetTypes()
                     .Where(t => !t.IsAbstract && (typeof(PanelBase).IsAssignableFrom(t) || typeof(DressUp_PanelBase).IsAssignableFrom(t)))
                     .OrderBy(t => t.Name))
            data.Add(t.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void The_screen_opens_without_errors(string panel)
    {
        using var game = new BootedGame();
        var h = game.Headless;
        // The dialogue plays the current level, which its level card sets before opening it.
        if (panel == "PlotPanel") Makeover.Game.Core.Data.GameDataManager.Instance._GameData.PlotLevel = 1;
        var errorsBefore = h.Log.Count(LogLevel.Error);

        Assert.True(PanelOpener.Open(h.Host, panel, Parameters.GetValueOrDefault(panel, [])), $"{panel} did not open");
        h.Step(30);

        var errors = h.Log.Lines.Where(l => l.Level == LogLevel.Error).Skip(errorsBefore).Select(l => l.Message).ToList();
        Assert.Empty(errors);
    }
}
