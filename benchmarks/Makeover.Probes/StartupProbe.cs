namespace Makeover.Probes;

/// <summary>
/// Starts the game and the bare window alternately (after one warm-up run of each, which also makes
/// the game's first-launch saves, so every measured run is a returning player's start) and prints the
/// medians of "process start → first drawn frame", "→ title drawn" and quitting, with their ratio.
/// </summary>
public static class StartupProbe
{
    /// <summary>Frames each run draws: enough for the title to open and the loading view to go.</summary>
    const int Frames = 180;

    public static int Run(Builds builds, string scratch, int runs)
    {
        var data = Path.Combine(scratch, "data");
        var timeout = TimeSpan.FromSeconds(120);
        var warm = Game(builds, data, timeout);
        var quads = (int)(warm.Stats().LastOrDefault()?.GetValueOrDefault("quads") ?? 300);
        Bare(builds, quads, timeout);

        var games = new List<ChildRun>();
        var bares = new List<ChildRun>();
        for (var i = 0; i < runs; i++)
        {
            games.Add(Game(builds, data, timeout));
            bares.Add(Bare(builds, quads, timeout));
            Console.Out.WriteLine($"run {i + 1}: game first frame {Figures.Ms(games[^1].Timing("first-frame"))}, title {Figures.Ms(games[^1].Timing("title"))}, quit {Figures.Ms(games[^1].Timing("quit"))}; bare first frame {Figures.Ms(bares[^1].Timing("first-frame"))}, quit {Figures.Ms(bares[^1].Timing("quit"))}");
        }

        Console.Out.WriteLine();
        Console.Out.WriteLine($"medians of {runs} runs each (the bare window draws {quads} quads, as many as the title):");
        // Each game run is paired with the bare run after it, so a pair shares the machine's load of the moment.
        Console.Out.WriteLine("| measure | game | bare program | ratio of medians | median of paired ratios |");
        Console.Out.WriteLine("|---|---|---|---|---|");
        Row("process start → first drawn frame", "first-frame", "first-frame");
        Row("→ title drawn (under the loading view)", "title", "first-frame");
        Row("quitting (last frame → end of the run, told by the program)", "quit", "quit");
        var exitGame = Figures.Median(games.Select(r => r.LastStatsToExit()));
        var exitBare = Figures.Median(bares.Select(r => r.LastStatsToExit()));
        var exitPaired = Figures.Median(games.Zip(bares, (gr, br) => gr.LastStatsToExit() / br.LastStatsToExit()));
        Console.Out.WriteLine($"| quitting (last frame → process gone, seen by the probe) | {Figures.Ms(exitGame)} | {Figures.Ms(exitBare)} | {Figures.Ratio(exitGame, exitBare)} | {Figures.Num(exitPaired)}x |");
        var seenGame = Figures.Median(games.Select(r => r.Arrived("first-frame")));
        var seenBare = Figures.Median(bares.Select(r => r.Arrived("first-frame")));
        Console.Out.WriteLine($"(seen by the probe, from starting the process to reading the line: first frame {Figures.Ms(seenGame)} against {Figures.Ms(seenBare)}, {Figures.Ratio(seenGame, seenBare)})");
        return 0;

        void Row(string what, string gameName, string bareName)
        {
            var g = Figures.Median(games.Select(r => r.Timing(gameName)));
            var b = Figures.Median(bares.Select(r => r.Timing(bareName)));
            var paired = Figures.Median(games.Zip(bares, (gr, br) => gr.Timing(gameName) / br.Timing(bareName)));
            Console.Out.WriteLine($"| {what} | {Figures.Ms(g)} | {Figures.Ms(b)} | {Figures.Ratio(g, b)} | {Figures.Num(paired)}x |");
        }
    }

    static ChildRun Game(Builds builds, string data, TimeSpan timeout) =>
        Checked(ChildRun.Start(builds.Game, ["--data-dir", data, "--timings", "--frames", $"{Frames}", "--stats", $"{Frames}"], timeout), "the game");

    static ChildRun Bare(Builds builds, int quads, TimeSpan timeout) =>
        Checked(ChildRun.Start(builds.Bare, ["--quads", $"{quads}", "--frames", $"{Frames}", "--stats", $"{Frames}"], timeout), "the bare window");

    internal static ChildRun Checked(ChildRun run, string what) =>
        run.ExitCode == 0 ? run : throw new ProbeException($"{what} exited with code {run.ExitCode}:\n{run.ErrorTail}");
}
