using System.Diagnostics;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;

namespace Makeover.App;

/// <summary>
/// The desktop's answers to what the game asks of the machine: links and shared pictures go to the
/// desktop's opener (xdg-open on Linux) as a single argument, never through a shell.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    readonly ILog _log;
    readonly Func<ProcessStartInfo, bool> _start;

    public DesktopPlatform(ILog log, Func<string, string?>? getEnv = null, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? StartDetached;
        SystemLanguage = LanguageFromEnvironment(getEnv ?? Environment.GetEnvironmentVariable);
    }

    public string SystemLanguage { get; }

    public bool OpenLink(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            _log.Warn($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }
        // The url travels as one argument, never through a shell, so nothing in it is interpreted.
        return Open(new Uri(url).AbsoluteUri, "link");
    }

    public bool SharePicture(string filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath) || filePath.Contains('\0'))
        {
            _log.Warn("Share picture: no file given.");
            return false;
        }
        var full = Path.GetFullPath(filePath);
        if (!File.Exists(full))
        {
            _log.Warn($"Share picture: '{full}' does not exist.");
            return false;
        }
        var folder = Path.GetDirectoryName(full)!;
        _log.Info($"Picture saved at {full}");
        return Open(folder, "folder");
    }

    bool Open(string target, string what)
    {
        var psi = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        psi.ArgumentList.Add(target);
        try
        {
            if (_start(psi)) return true;
            _log.Warn($"Could not open the {what} '{target}'.");
            return false;
        }
        catch (Exception e)
        {
            _log.Warn($"Could not open the {what} '{target}': {e.Message}");
            return false;
        }
    }

    /// <summary>The desktop's own "open this" command.</summary>
    static string Opener => OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";

    static bool StartDetached(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null;
    }

    /// <summary>
    /// Two-letter language of the session: LC_ALL, then LC_MESSAGES, then LANG ("zh_CN.UTF-8" gives "zh").
    /// "C" and "POSIX" mean no choice, which is English.
    /// </summary>
    public static string LanguageFromEnvironment(Func<string, string?> getEnv)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = getEnv(name);
            if (string.IsNullOrWhiteSpace(v)) continue;
            var code = v.Split('_', '.', '@', '-')[0].Trim().ToLowerInvariant();
            if (code is "c" or "posix") return "en";
            if (code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower)) return code;
        }
        return "en";
    }
}
