/*
 * Pins how command line arguments become options: AppOptions.Parse returns the options together
 * with an error, and the tests cover accepted values, defaults and refusals. The last two tests
 * cover what is derived from environment variables, namely the data folder and whether a display
 * is present. Both go through a lookup delegate, so the machine's real variables play no part.
 */
using Makeover.App;

namespace Makeover.Backend.Tests.App;

public sealed class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes the two ways to give a value: as the next argument (--frames 5) or after an equals
        // sign (--window=600x900, split at the x into 600 and 900).
        var (o, error) = AppOptions.Parse(["--data-dir", "/tmp/d", "--window=600x900", "--frames", "5",
            "--screenshot", "out/shot.png", "--gametype=1"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal((600, 900), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(5, o.Frames);
        Assert.Equal("out/shot.png", o.ScreenshotPath);
        Assert.Equal(1, o.GameType);
    }

    [Fact]
    public void The_measuring_options_are_read_and_listed_in_the_help()
    {
        var (o, error) = AppOptions.Parse(["--timings", "--stats", "120", "--tour=0.5"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((true, 120, 0.5), (o.Timings, o.StatsEvery, o.TourMinutes));
        foreach (var option in new[] { "--timings", "--stats N", "--tour MINUTES" }) Assert.Contains(option, AppOptions.Usage);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var (o, _) = AppOptions.Parse([]);
        Assert.NotNull(o);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        // Zero frames means the option was not given. It cannot be confused with a typed value,
        // because an explicit --frames 0 is refused below, as are --stats 0 and --tour 0.
        Assert.Equal((0, 0, false), (o.Frames, o.GameType, o.ShowHelp));
        Assert.Equal((false, 0, 0.0), (o.Timings, o.StatsEvery, o.TourMinutes));
        Assert.Null(o.DataDir);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--window", "99999x960")]
    [InlineData("--gametype", "2")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir", "")]
    [InlineData("--stats")]
    [InlineData("--stats", "0")]
    [InlineData("--stats", "100001")]
    [InlineData("--tour", "0")]
    [InlineData("--tour", "-1")]
    [InlineData("--tour", "1441")]
    [InlineData("--tour", "soon")]
    [InlineData("--bogus")]
    [InlineData("stray")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        var (o, error) = AppOptions.Parse(args);
        // A refusal yields no options at all, so a caller cannot go on with half-read ones.
        Assert.Null(o);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// The given folder wins and is used unchanged, while XDG_DATA_HOME gets /makeover appended. A
    /// relative XDG_DATA_HOME counts as unset, so the third row falls through to HOME.
    /// </summary>
    [Theory]
    [InlineData("/given", null, "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/makeover")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/makeover")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/makeover")]
    public void The_data_folder_follows_the_command_line_then_xdg_then_home(string? given, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataLocation.Resolve(given, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Without_any_display_variable_the_probe_says_so()
    {
        // Here a non-null result is the complaint; the lookup answers null for every variable.
        Assert.NotNull(DisplayProbe.Check(_ => null));
        Assert.Contains("xvfb-run", DisplayProbe.NoDisplayMessage);
    }
}
