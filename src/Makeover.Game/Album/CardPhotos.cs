using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>
/// The card's photo files in the private storage: photo n is "HeadFold/HeadImg{n}.png". Photos saved
/// by earlier versions under a ".jpg" name (PNG bytes all the same) are still read and deleted.
/// </summary>
public static class CardPhotos
{
    public const string Folder = "HeadFold";
    const string Prefix = Folder + "/HeadImg";

    /// <summary>The file of photo <paramref name="n"/>, relative to the private storage.</summary>
    public static string PathOf(int n) => Prefix + n.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>Where earlier versions kept photo <paramref name="n"/>.</summary>
    public static string OldPathOf(int n) => Prefix + n.ToString(CultureInfo.InvariantCulture) + ".jpg";

    /// <summary>The file that holds photo <paramref name="n"/>, or null when there is none.</summary>
    public static string? ExistingPath(GameHost host, int n)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (n < 0) return null;
        if (host.Saves.FileExists(PathOf(n))) return PathOf(n);
        return host.Saves.FileExists(OldPathOf(n)) ? OldPathOf(n) : null;
    }

    /// <summary>
    /// Writes photo <paramref name="n"/>, replacing a file of that number (numbers are never given twice,
    /// so such a file is a leftover). False (logged by the storage) when it could not be written.
    /// </summary>
    public static bool Write(GameHost host, int n, PixelBuffer picture)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(picture);
        var saves = host.Saves;
        if (!saves.DirectoryExists(Folder)) saves.CreateDirectory(Folder);
        if (!saves.WritePng(PathOf(n), picture)) return false;
        if (saves.FileExists(OldPathOf(n))) saves.Delete(OldPathOf(n));
        return true;
    }

    /// <summary>The picture of photo <paramref name="n"/>, read by its path; null when missing or unreadable (logged).</summary>
    public static PixelBuffer? Read(GameHost host, int n) =>
        ExistingPath(host, n) is { } path ? host.Saves.ReadPng(path, host.Log) : null;

    /// <summary>Takes photo <paramref name="n"/> out of the album and removes its file.</summary>
    public static void Delete(GameHost host, int n)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameDataManager.Of(host)._GameData.DeleteHeadID(n);
        foreach (var path in new[] { PathOf(n), OldPathOf(n) })
            if (host.Saves.FileExists(path) && !host.Saves.Delete(path))
                host.Log.Warn($"The deleted photo's file '{path}' could not be removed.");
    }
}
