using System.Diagnostics;

namespace Makeover.Backend.Raylib.Text;

/// <summary>
/// Finds the system's TTF files: the usual install paths of DejaVu first (a look at two paths), then
/// fontconfig, whose answer costs a process start per face.
/// </summary>
public static class FontLocator
{
    const string Family = "DejaVu Sans";

    static readonly string[] KnownRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    static readonly string[] KnownBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    /// <summary>The regular and bold font files; either is null when none was found.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        var regular = KnownRegular.FirstOrDefault(File.Exists) ?? Match(Family);
        var bold = KnownBold.FirstOrDefault(File.Exists) ?? Match(Family + ":bold");
        return (regular, bold ?? regular);
    }

    /// <summary>Asks fc-match for a pattern; null when fontconfig is absent or gives no TrueType file.</summary>
    static string? Match(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            if (p.ExitCode != 0 || output.Length == 0) return null;
            // fontconfig answers with its best substitute even when the family is absent; any TrueType file will do.
            var ext = Path.GetExtension(output).ToLowerInvariant();
            return ext is ".ttf" or ".otf" && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
