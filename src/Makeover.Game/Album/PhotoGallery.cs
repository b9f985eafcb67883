using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Engine.Storage;

namespace Makeover.Game.Album;

/// <summary>
/// The gallery: pictures the player saves from the photo studio and the photo viewer, as PNG files
/// named by the local time on the 24-hour clock ("20261230151201.png"). A name that is taken gets
/// "-2", "-3"…, so no save ever replaces an earlier picture. The folder is made when first needed.
/// </summary>
public sealed class PhotoGallery
{
    readonly GameHost _host;
    string? _folder;

    PhotoGallery(GameHost host) => _host = host;

    /// <summary>The gallery of <paramref name="host"/>'s game.</summary>
    public static PhotoGallery Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new PhotoGallery(host));
    }

    /// <summary>The gallery folder; found from the desktop's settings on first use, or set (tests, other platforms).</summary>
    public string Folder
    {
        get => _folder ??= GalleryFolder.Resolve(Environment.GetEnvironmentVariable, ReadText, _host.Saves.Root);
        set => _folder = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("The gallery needs a folder.", nameof(value)) : value;
    }

    /// <summary>The file name for a picture saved at <paramref name="localTime"/>, before any "-2" suffix.</summary>
    public static string BaseName(DateTimeOffset localTime) => localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Saves <paramref name="picture"/> under a new name; the full path, or null (logged) when neither
    /// the gallery nor the fallback in the data folder could take it.
    /// </summary>
    public string? Save(PixelBuffer picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var png = PngEncoder.Encode(picture);
        var name = BaseName(_host.Clock.Now);
        var path = SaveIn(Folder, name, png);
        if (path != null) return path;
        var fallback = GalleryFolder.FallbackOf(_host.Saves.Root);
        if (fallback == Folder) return null;
        _host.Log.Warn($"Pictures cannot be saved in '{Folder}'; the game's data folder takes them: '{fallback}'.");
        _folder = fallback;
        return SaveIn(fallback, name, png);
    }

    string? SaveIn(string folder, string name, byte[] png)
    {
        var storage = new SaveStorage(folder, _host.Log);
        storage.CreateDirectory("");
        if (!storage.DirectoryExists("")) return null;
        for (var i = 1; i < 1000; i++)
        {
            var file = i == 1 ? name + ".png" : name + "-" + i.ToString(CultureInfo.InvariantCulture) + ".png";
            if (storage.FileExists(file)) continue;
            return storage.WriteAllBytes(file, png) ? storage.FullPath(file) : null;
        }
        _host.Log.Warn($"Too many pictures named '{name}' in '{folder}'.");
        return null;
    }

    static string? ReadText(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
