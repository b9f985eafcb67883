using System.Globalization;
using Makeover.Engine.Core;

namespace Makeover.Engine.Storage;

/// <summary>
/// Keeps a file that cannot be read beside itself before anything replaces it: "NAME.bad-YYYYMMDD-HHMMSS"
/// (the time in UTC), or "NAME.bad-YYYYMMDD-HHMMSS-2" and so on when that name is taken, so an older
/// damaged copy is never overwritten.
/// </summary>
public static class DamagedFiles
{
    /// <summary>What follows the file's name in the name of its damaged copy, before the time stamp.</summary>
    public const string Marker = ".bad-";

    /// <summary>The name a damaged <paramref name="relativePath"/> is kept under at <paramref name="now"/>, before any suffix.</summary>
    public static string StampedName(string relativePath, DateTimeOffset now) =>
        relativePath + Marker + now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves <paramref name="relativePath"/> to a free damaged-copy name and logs one line saying where
    /// and why. Returns the new name, or null (logged) when the file could not be moved: the caller must
    /// then leave the file alone.
    /// </summary>
    public static string? KeepAside(ISaveStorage storage, string relativePath, DateTimeOffset now, ILog log, string why)
    {
        var stamped = StampedName(relativePath, now);
        for (var n = 1; n <= 100; n++)
        {
            var name = n == 1 ? stamped : stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (storage.FileExists(name) || storage.DirectoryExists(name)) continue;
            if (!storage.Move(relativePath, name)) break;
            log.Warn($"'{relativePath}' {why}; it is kept as '{name}'.");
            return name;
        }
        log.Error($"'{relativePath}' {why}, and it could not be kept aside; it is left as it is and not written over.");
        return null;
    }
}
