namespace Makeover.Probes;

/// <summary>
/// Opens each screen with <c>--open</c> and runs it still for a while, then runs the bare window
/// drawing as many quads, and prints draw calls, quads, the work a frame (p50, p99), processor cores
/// and resident memory of both. The figures are those of the last three <c>--every</c>-frame spans
/// (start-up, the loading view and the screen's opening are over by then): medians, p99 the highest.
/// </summary>
public static class FrameProbe
{
    public static readonly string[] DefaultScreens =
        ["PlotStartPanel", "PlotSelectPanelNew", "MainPanel", "plot_heads", "plot_hub_list", "plot_dialogue",
            "plot_dressup", "plot_result_pass", "CommunityPanel", "PersonalLetterPanel", "HandPanel"];

    const int Spans = 3;

    public static int Run(Builds builds, string scratch, int frames, int every, IReadOnlyList<string> screens)
    {
        if (frames < every * (Spans + 2)) throw new ProbeException($"--frames must be at least {Spans + 2} times --every, so that the screen is settled.");
        if (screens.Count == 0) screens = DefaultScreens;
        var timeout = TimeSpan.FromSeconds(60 + frames / 10.0);
        Console.Out.WriteLine("| screen | frames drawn | draw calls | quads | work p50 game / bare | ratio | work p99 game / bare | CPU cores game / bare | ratio | resident MB game / bare | ratio |");
        Console.Out.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var screen in screens)
        {
            var data = Path.Combine(scratch, screen);
            var game = Last(StartupProbe.Checked(ChildRun.Start(builds.Game,
                ["--data-dir", data, "--open", screen, "--frames", $"{frames}", "--stats", $"{every}"], timeout), screen));
            var quads = (int)(game.Quads ?? 1);
            var bare = Last(StartupProbe.Checked(ChildRun.Start(builds.Bare,
                ["--quads", $"{Math.Max(1, quads)}", "--frames", $"{frames}", "--stats", $"{every}"], timeout), "the bare window"));
            Console.Out.WriteLine($"| {screen} | {Figures.Num(game.Drawn, "0")} of {every} | {Figures.Num(game.Draws, "0")} | {quads} | {Figures.Num(game.P50, "0.000")} / {Figures.Num(bare.P50, "0.000")} ms | {Figures.Ratio(game.P50, bare.P50)} | {Figures.Num(game.P99, "0.000")} / {Figures.Num(bare.P99, "0.000")} ms | {Figures.Num(game.Cpu)} / {Figures.Num(bare.Cpu)} | {Figures.Ratio(game.Cpu, bare.Cpu)} | {Figures.Num(game.Rss, "0")} / {Figures.Num(bare.Rss, "0")} | {Figures.Ratio(game.Rss, bare.Rss)} |");
        }
        return 0;
    }

    sealed record Span(double? Drawn, double? Draws, double? Quads, double? P50, double? P99, double? Cpu, double? Rss);

    static Span Last(ChildRun run)
    {
        var spans = run.Stats().TakeLast(Spans).ToList();
        if (spans.Count == 0) throw new ProbeException("a run printed no stats lines.");
        double? Get(Dictionary<string, double> s, string name) => s.TryGetValue(name, out var v) ? v : null;
        return new Span(
            Figures.Median(spans.Select(s => Get(s, "drawn"))),
            Get(spans[^1], "draws"),
            Get(spans[^1], "quads"),
            Figures.Median(spans.Select(s => Get(s, "work-p50"))),
            spans.Select(s => Get(s, "work-p99")).Max(),
            Figures.Median(spans.Select(s => Get(s, "cpu"))),
            Get(spans[^1], "rss-mb"));
    }
}
