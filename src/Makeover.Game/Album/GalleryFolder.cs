namespace Makeover.Game.Album;

/// <summary>
/// Where pictures saved to the gallery go on the desktop: "Makeover Studio" in the user's pictures
/// folder (XDG_PICTURES_DIR, from the environment or the user-dirs file, else ~/Pictures); without a
/// home folder, "Pictures/Makeover Studio" in the game's data folder.
/// </summary>
public static class GalleryFolder
{
    public const string Name = "Makeover Studio";

    /// <summary>The gallery folder, from the environment and the user-dirs file's text (either may be absent).</summary>
    public static string Resolve(Func<string, string?> getEnv, Func<string, string?> readText, string dataRoot)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        ArgumentNullException.ThrowIfNull(readText);
        var home = getEnv("HOME");
        var pictures = Absolute(getEnv("XDG_PICTURES_DIR"), home);
        if (pictures == null && !string.IsNullOrEmpty(home))
        {
            var config = Absolute(getEnv("XDG_CONFIG_HOME"), home) ?? Path.Combine(home, ".config");
            pictures = FromUserDirs(readText(Path.Combine(config, "user-dirs.dirs")), home);
            pictures ??= Path.Combine(home, "Pictures");
        }
        return pictures != null ? Path.Combine(pictures, Name) : FallbackOf(dataRoot);
    }

    /// <summary>The gallery inside the data folder, for when the pictures folder cannot be used.</summary>
    public static string FallbackOf(string dataRoot) => Path.Combine(dataRoot, "Pictures", Name);

    /// <summary>The pictures folder of a user-dirs file (lines like XDG_PICTURES_DIR="$HOME/Pictures").</summary>
    public static string? FromUserDirs(string? text, string home)
    {
        if (string.IsNullOrEmpty(text)) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            return Absolute(value, home);
        }
        return null;
    }

    // Only absolute folders count; "$HOME/" alone (the desktop's way of saying "none") does not.
    static string? Absolute(string? path, string? home)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || !Path.IsPathRooted(path)) return null;
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        return home != null && full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }
}
