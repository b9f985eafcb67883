/*
 * Dispatches one command to StartupProbe, FrameProbe or TourProbe and turns the outcome into an
 * exit code: 0 for help, 64 when no command is given, 2 without a display, 70 for a
 * ProbeException, otherwise what the probe's Run returns. Arguments after the command are split
 * into name/value options and plain words before any probe starts. The chosen probe gets the
 * located builds and a fresh temporary folder that is deleted when it ends. Int and Double supply
 * the defaults and reject bad numbers by throwing inside the same try, so those mistakes are
 * reported like a failed measurement.
 */
using System.Globalization;
using Makeover.Probes;

// Measures the built game against the bare window under one display (run it under xvfb-run):
//
//   probes startup [--runs N]                      start-up: first frame, title, quitting
//   probes frames [--frames N] [--every N] [SCREEN...]  per screen: draw calls, work p50/p99, CPU, memory
//   probes tour [--minutes M]                      memory over a tour of every screen in one process

const string Usage = """
    Usage (build first: dotnet build Makeover.slnx -c Release; run under one virtual display):
      xvfb-run -a -s "-screen 0 1280x1400x24" dotnet benchmarks/Makeover.Probes/bin/Release/net10.0/probes.dll COMMAND

      startup [--runs N]        the game and the bare window alternately, N runs each (default 5)
      frames [--frames N] [--every N] [SCREEN...]
                                each screen opened with --open for N frames (default 900), figures
                                of every --every frames (default 120) over the last three of them,
                                beside the bare window drawing as many quads
      tour [--minutes M]        one game visiting every screen for M minutes (default 30)

      --game PATH               measure this makeover.dll instead of the Release build (e.g. the
                                published one ./run.sh starts: src/Makeover.App/bin/publish/makeover.dll)
    """;

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    (args.Length == 0 ? Console.Error : Console.Out).WriteLine(Usage);
    return args.Length == 0 ? 64 : 0;
}
// Checked before anything is built up, so the usage text above can still be read on a machine
// without a display.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("probes: no display. Run the probe under one virtual display, e.g. xvfb-run -a -s \"-screen 0 1280x1400x24\" ...");
    return 2;
}

var options = new Dictionary<string, string>(StringComparer.Ordinal);
var rest = new List<string>();
for (var i = 1; i < args.Length; i++)
{
    // An option takes the following word as its value and steps over it: "--frames 600 MainPanel"
    // stores 600 and leaves MainPanel in rest. A repeated option keeps its last value.
    if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length) options[args[i]] = args[++i];
    else rest.Add(args[i]);
}

try
{
    var builds = Builds.Find(options.GetValueOrDefault("--game"));
    var scratch = Directory.CreateTempSubdirectory("makeover-probe-");
    try
    {
        // Only the chosen arm is evaluated, so numbers are read just for the options that command
        // uses.
        return args[0] switch
        {
            "startup" => StartupProbe.Run(builds, scratch.FullName, Int(options, "--runs", 5)),
            "frames" => FrameProbe.Run(builds, scratch.FullName, Int(options, "--frames", 900), Int(options, "--every", 120), rest),
            "tour" => TourProbe.Run(builds, scratch.FullName, Double(options, "--minutes", 30)),
            _ => throw new ProbeException($"Unknown command '{args[0]}'.\n{Usage}"),
        };
    }
    finally { scratch.Delete(recursive: true); }
}
catch (ProbeException e)
{
    Console.Error.WriteLine($"probes: {e.Message}");
    return 70;
}

static int Int(Dictionary<string, string> options, string name, int fallback)
{
    // NumberStyles.None admits digits alone, so "+5", "-5" and " 5" are refused, as is a number
    // too large for an int.
    if (!options.TryGetValue(name, out var text)) return fallback;
    return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
        ? v : throw new ProbeException($"{name} needs a whole number above 0 (got '{text}').");
}

static double Double(Dictionary<string, string> options, string name, double fallback)
{
    // The invariant culture makes "0.5" half a minute under any locale; signs and exponents are
    // refused.
    if (!options.TryGetValue(name, out var text)) return fallback;
    return double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v) && v > 0
        ? v : throw new ProbeException($"{name} needs a number above 0 (got '{text}').");
}
