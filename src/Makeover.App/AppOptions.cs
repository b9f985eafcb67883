/*
 * Turns the program's arguments into one immutable record, starting from the defaults and
 * replacing it with an updated copy for each option met. Parse walks the list from left to right;
 * a local helper fetches an option's value, and each case checks that value before storing it. The
 * first mistake ends the walk and yields only a message, so a caller gets either complete options
 * or an error. When an option is repeated, the last one wins.
 */
using System.Globalization;

namespace Makeover.App;

/// <summary>What the command line asked for. <see cref="Parse"/> never throws on bad input.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Portrait, 9 to 16. The Usage text and the --window error message spell out 540x960
    /// themselves, so a change here has to be made there too.
    /// </summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>
    /// Null when --data-dir is absent; DataLocation.Resolve treats a null folder as a request to
    /// look at the environment instead.
    /// </summary>
    public string? DataDir { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Parse stores only 0 or 1; BootAhead hands the number to the game's boot options.
    /// </summary>
    public int GameType { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>A screen to open once start-up has finished (a panel class name), for a quick look.</summary>
    public string? OpenPanel { get; init; }
    /// <summary>Print when the first frame and the title were drawn, and how long quitting took (for the start-up probe).</summary>
    public bool Timings { get; init; }
    /// <summary>Print the draw and work figures of every this many frames; 0 prints none.</summary>
    public int StatsEvery { get; init; }
    /// <summary>Visit every built screen in turn for this many minutes, then quit; 0 is no tour.</summary>
    public double TourMinutes { get; init; }

    /// <summary>The longest tour, a day.</summary>
    public const double MaxTourMinutes = 1440;

    /// <summary>
    /// A constant that is not built from the switch in Parse: a new option or changed default needs
    /// its line edited here by hand.
    /// </summary>
    public const string Usage = """
        Usage: makeover [options]

          --data-dir DIR       where the player's saves live
                               (default $XDG_DATA_HOME/makeover, or ~/.local/share/makeover)
          --window WxH         window size in pixels (default 540x960; shrunk only if it does not fit the screen)
          --frames N           quit after N frames
          --screenshot FILE    save the last frame as a PNG file before quitting
          --gametype 0|1       first screen: 0 the plot start screen, 1 the face spa
          --open PANEL         after start-up, open a screen by its panel name (e.g. MainPanel)
          --timings            print "timing first-frame|title|quit MS" lines (milliseconds
                               since the process started; quit: from the last frame to exit)
          --stats N            every N frames print a "stats" line: draw calls, quads, the game's
                               own work a frame (p50, p99), processor cores used, resident memory
          --tour MINUTES       visit every built screen in turn, printing resident memory at each
                               visit, then quit
          --help               show this text
        """;

    /// <summary>Reads the arguments; on a mistake returns null options and a message naming it.</summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        // Value also advances i, so a separate value is not visited again as an argument of its
        // own.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // "--name=value" is accepted too, as most command lines do.
            string? inlineValue = null;
            var eq = arg.IndexOf('=');
            // Only the first '=' splits: "--window=800x600" has it at index 8, giving "--window"
            // and "800x600", while "--data-dir=/a=b" keeps "/a=b" whole. An index of 2 would leave
            // no name, so "--=x" stays intact and ends up as an unknown argument.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Call this at most once per option, because taking a separate value moves i forward.
            // It returns null when the list has ended. An empty inline value, as in "--frames=",
            // is returned as it is rather than replaced by the next argument, and the case's own
            // check then refuses it.
            string? Value()
            {
                if (inlineValue != null) return inlineValue;
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake later in the list still gives an
                    // error instead of the help flag.
                    o = o with { ShowHelp = true };
                    break;
                case "--open":
                    {
                        var v = Value();
                        // The underscore is needed for panel names such as plot_heads, which
                        // FrameProbe passes.
                        if (string.IsNullOrWhiteSpace(v) || !v.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
                            return Fail($"--open needs a panel name like MainPanel (got '{v}').");
                        o = o with { OpenPanel = v };
                        break;
                    }
                case "--timings":
                    o = o with { Timings = true };
                    break;
                case "--stats":
                    {
                        var v = Value();
                        // The upper limit is the one FrameStats enforces by throwing in its
                        // constructor, so a bad count becomes a message here. A number too large
                        // for an int fails TryParse and gets the same message.
                        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0 || n > FrameStats.MaxEvery)
                            return Fail($"--stats needs a number of frames from 1 to {FrameStats.MaxEvery} (got '{v}').");
                        o = o with { StatsEvery = n };
                        break;
                    }
                case "--tour":
                    {
                        var v = Value();
                        // Invariant parsing matches TourProbe, which writes its minutes in that
                        // culture; "0.5" is half a minute in every locale.
                        if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var m) || m <= 0 || m > MaxTourMinutes)
                            return Fail($"--tour needs minutes above 0, at most {MaxTourMinutes} (got '{v}').");
                        o = o with { TourMinutes = m };
                        break;
                    }
                case "--data-dir":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v)) return Fail("--data-dir needs a folder.");
                        // Path.GetFullPath, which DataLocation.Resolve calls on a given folder,
                        // throws on a NUL.
                        if (v.Contains('\0')) return Fail("--data-dir contains a NUL character.");
                        o = o with { DataDir = v };
                        break;
                    }
                case "--window":
                    {
                        var v = Value();
                        // The null test comes first because TryParseSize splits the text at once.
                        // Width and height are stored together or not at all.
                        if (v == null || !TryParseSize(v, out var w, out var h))
                            return Fail($"--window needs a size like 540x960 (got '{v}').");
                        o = o with { WindowWidth = w, WindowHeight = h };
                        break;
                    }
                case "--frames":
                    {
                        var v = Value();
                        // Zero is refused even though it is the property's default: running until
                        // the window closes is asked for by leaving the option out.
                        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                            return Fail($"--frames needs a whole number above 0 (got '{v}').");
                        o = o with { Frames = n };
                        break;
                    }
                case "--screenshot":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v)) return Fail("--screenshot needs a file name.");
                        if (v.Contains('\0')) return Fail("--screenshot contains a NUL character.");
                        // Case is ignored, so "shot.PNG" passes.
                        if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                            return Fail($"--screenshot writes PNG files: give a name ending in .png (got '{v}').");
                        o = o with { ScreenshotPath = v };
                        break;
                    }
                case "--gametype":
                    {
                        var v = Value();
                        if (v is not ("0" or "1")) return Fail($"--gametype is 0 or 1 (got '{v}').");
                        o = o with { GameType = v == "1" ? 1 : 0 };
                        break;
                    }
                default:
                    // Quotes args[i] rather than arg, so "--colour=red" is shown whole and not cut
                    // at the '='. Plain words without dashes land here too.
                    return Fail($"Unknown argument '{args[i]}'.");
            }
        }
        return (o, null);

        // Discards whatever was gathered so far.
        static (AppOptions?, string?) Fail(string message) => (null, message);
    }

    /// <summary>
    /// Use the sizes only when this returns true: "800xabc" fails with width already set to 800.
    /// Both limits are inclusive, so 120x16384 passes and 119x960 does not.
    /// </summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        // "800x600x2" splits into three parts and is refused here; "800x" gives two, and its empty
        // second part fails to parse below.
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        // Smaller than this the layout cannot be read; larger is no monitor we know.
        return width is >= 120 and <= 16384 && height is >= 120 and <= 16384;
    }
}
