using System.Diagnostics;
using System.Globalization;

namespace Makeover.Probes;

/// <summary>
/// One run of a built program (<c>dotnet program.dll args</c>) whose "timing", "stats" and "tour"
/// lines are kept, each with the time it arrived, counted from just before the process was started.
/// </summary>
public sealed class ChildRun
{
    readonly List<(string Line, double AtMs)> _lines = [];

    ChildRun(int exitCode, double exitedAtMs, List<(string, double)> lines, string errorTail)
    {
        ExitCode = exitCode;
        ExitedAtMs = exitedAtMs;
        _lines = lines;
        ErrorTail = errorTail;
    }

    public int ExitCode { get; }
    /// <summary>When the process had exited, in milliseconds after the probe started it.</summary>
    public double ExitedAtMs { get; }
    /// <summary>The last lines the program wrote to its error stream, for a report when it failed.</summary>
    public string ErrorTail { get; }
    public IReadOnlyList<(string Line, double AtMs)> Lines => _lines;

    /// <summary>
    /// Runs <paramref name="dll"/> with <paramref name="args"/>; a run past <paramref name="timeout"/> is
    /// killed and reported. <paramref name="onLine"/> sees each kept line as it arrives.
    /// </summary>
    public static ChildRun Start(string dll, IEnumerable<string> args, TimeSpan timeout, Action<string>? onLine = null)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);

        var lines = new List<(string, double)>();
        var errors = new Queue<string>();
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            if (!line.StartsWith("timing ", StringComparison.Ordinal) && !line.StartsWith("stats ", StringComparison.Ordinal) && !line.StartsWith("tour ", StringComparison.Ordinal)) return;
            lock (lines) lines.Add((line, clock.Elapsed.TotalMilliseconds));
            onLine?.Invoke(line);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            lock (errors)
            {
                errors.Enqueue(line);
                if (errors.Count > 20) errors.Dequeue();
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new ProbeException($"{Path.GetFileName(dll)} {string.Join(' ', info.ArgumentList.Skip(1))} ran past {timeout.TotalSeconds:0} s and was stopped.");
        }
        var exitedAt = clock.Elapsed.TotalMilliseconds;
        // Until the streams are read to their end.
        process.WaitForExit();
        lock (lines) lock (errors) return new ChildRun(process.ExitCode, exitedAt, lines, string.Join('\n', errors));
    }

    /// <summary>The figure of the first "timing NAME MS" line, or null.</summary>
    public double? Timing(string name)
    {
        foreach (var (line, _) in _lines)
        {
            var parts = line.Split(' ');
            if (parts.Length >= 3 && parts[0] == "timing" && parts[1] == name) return Number(parts[2]);
        }
        return null;
    }

    /// <summary>When the "timing NAME" line arrived, in milliseconds after the probe started the process.</summary>
    public double? Arrived(string name)
    {
        foreach (var (line, at) in _lines)
            if (line.StartsWith($"timing {name} ", StringComparison.Ordinal)) return at;
        return null;
    }

    /// <summary>From the last "stats" line (printed right after the last frame) to the process's end, seen from outside.</summary>
    public double? LastStatsToExit() =>
        _lines.LastOrDefault(l => l.Line.StartsWith("stats ", StringComparison.Ordinal)) is { Line: not null } last ? ExitedAtMs - last.AtMs : null;

    /// <summary>The "stats" lines, each as its named figures.</summary>
    public List<Dictionary<string, double>> Stats() => Records("stats");

    /// <summary>The "tour" lines, each as its named figures (the screen's name under "screen" is dropped; see <see cref="TourScreens"/>).</summary>
    public List<Dictionary<string, double>> Tour() => Records("tour");

    /// <summary>The screen of each "tour" line, in order.</summary>
    public List<string> TourScreens() =>
        _lines.Where(l => l.Line.StartsWith("tour ", StringComparison.Ordinal))
            .Select(l => l.Line.Split(' ') is var p && Array.IndexOf(p, "screen") is var i and >= 0 && i + 1 < p.Length ? p[i + 1] : "?")
            .ToList();

    List<Dictionary<string, double>> Records(string kind)
    {
        var result = new List<Dictionary<string, double>>();
        foreach (var (line, _) in _lines)
        {
            var parts = line.Split(' ');
            if (parts[0] != kind) continue;
            var record = new Dictionary<string, double>(StringComparer.Ordinal);
            for (var i = 1; i + 1 < parts.Length; i += 2)
                if (Number(parts[i + 1]) is { } v) record[parts[i]] = v;
            result.Add(record);
        }
        return result;
    }

    static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;

    // The probe runs on the dotnet host; the programs run on the same one.
    static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
}
