namespace Makeover.Probes;

/// <summary>Where the Release builds of the game and of the bare window are, found from the repository's root.</summary>
public sealed record Builds(string Game, string Bare)
{
    /// <summary>Finds both builds; <paramref name="game"/>, when given, is the game's program to measure instead.</summary>
    public static Builds Find(string? game = null)
    {
        if (game != null && !File.Exists(game))
            throw new ProbeException($"--game: '{game}' was not found.");
        var root = FindRoot(AppContext.BaseDirectory)
            ?? throw new ProbeException("The repository (Makeover.slnx) was not found above the probe; run it from its build output.");
        var appBin = Path.Combine(root, "src", "Makeover.App", "bin", "Release", "net10.0");
        game ??= Directory.Exists(appBin)
            ? Directory.EnumerateFiles(appBin, "makeover.dll", SearchOption.AllDirectories).OrderBy(p => p, StringComparer.Ordinal).FirstOrDefault()
            : null;
        var bare = Path.Combine(root, "benchmarks", "Makeover.BareWindow", "bin", "Release", "net10.0", "bare-window.dll");
        if (game == null || !File.Exists(bare))
            throw new ProbeException("Build first: dotnet build Makeover.slnx -c Release");
        return new Builds(Path.GetFullPath(game), bare);
    }

    static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Makeover.slnx"))) return dir.FullName;
        return null;
    }
}
