using System.Globalization;

namespace Makeover.Probes;

/// <summary>
/// Runs one game through <c>--tour</c>, prints its line of every visit as it comes, then the growth of
/// each screen's figure from the first round to the last (the first round builds every screen once;
/// what grows after that is kept by screens that were left).
/// </summary>
public static class TourProbe
{
    public static int Run(Builds builds, string scratch, double minutes)
    {
        var minutesText = minutes.ToString(CultureInfo.InvariantCulture);
        var run = StartupProbe.Checked(ChildRun.Start(builds.Game,
            ["--data-dir", Path.Combine(scratch, "data"), "--tour", minutesText], TimeSpan.FromMinutes(minutes + 3), line => Console.Out.WriteLine(line)), "the tour");
        Console.Out.WriteLine();
        var visits = run.Tour();
        var screens = run.TourScreens();
        if (visits.Count == 0) throw new ProbeException("the tour printed no visits.");
        var rounds = (int)visits.Max(v => v.GetValueOrDefault("round"));
        Console.Out.WriteLine($"{minutesText} minutes, {rounds} rounds: resident memory at each screen, first round → last round:");
        foreach (var screen in screens.Distinct())
        {
            var of = visits.Where((_, i) => screens[i] == screen).ToList();
            var first = of[0].GetValueOrDefault("rss-mb");
            var last = of[^1].GetValueOrDefault("rss-mb");
            Console.Out.WriteLine($"  {screen,-20} {first:0.0} → {last:0.0} MB ({(last - first) / first * 100:+0.0;-0.0;0.0} %)");
        }
        var all = visits.Select(v => v.GetValueOrDefault("rss-mb")).ToList();
        Console.Out.WriteLine($"  highest {all.Max():0.0} MB; last visit against the first round's highest: {(all[^1] - all.Take(screens.Distinct().Count()).Max()) / all.Take(screens.Distinct().Count()).Max() * 100:+0.0;-0.0;0.0} %");
        return 0;
    }
}
