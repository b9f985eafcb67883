using Makeover.Engine;
using Makeover.Engine.Graphics;

namespace Dress_Matrix;

/// <summary>
/// One loaded icon bundle: the list of art its folder holds, read once. A bundle is a content folder
/// named after the bundle in lower case with ".bytes" ("thumb/matrix_icon" is
/// "AssetBundles/thumb/matrix_icon.bytes/"), each sprite an SVG (or PNG) of its name.
/// </summary>
public sealed class MatrixBundle
{
    /// <summary>Content folder of every bundle.</summary>
    public const string Root = "AssetBundles";

    readonly GameHost _host;
    readonly Dictionary<string, string> _art = new(StringComparer.Ordinal);

    MatrixBundle(GameHost host, string name)
    {
        _host = host;
        Name = name;
    }

    /// <summary>The bundle name as it was asked.</summary>
    public string Name { get; }

    /// <summary>Names of the sprites it holds, sorted.</summary>
    public IReadOnlyList<string> SpriteNames => _art.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>The content folder of a bundle name; null for a name that is empty or would leave <see cref="Root"/>.</summary>
    public static string? FolderFor(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0') || name.Contains(':') || name.Contains('\\')) return null;
        var parts = name.Trim().Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || name.TrimStart().StartsWith('/') || parts.Any(p => p is "." or "..")) return null;
        return Root + "/" + string.Join('/', parts).ToLowerInvariant() + ".bytes";
    }

    /// <summary>Reads the bundle <paramref name="name"/>; null when its folder is missing, empty or unsafe.</summary>
    public static MatrixBundle? TryLoad(GameHost host, string name)
    {
        if (FolderFor(name) is not { } folder) return null;
        IReadOnlyList<string> files;
        try { files = host.Resources.List(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
        var bundle = new MatrixBundle(host, name);
        var prefix = folder + "/";
        foreach (var file in files)
        {
            if (!file.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var leaf = file[prefix.Length..];
            var dot = leaf.LastIndexOf('.');
            if (dot <= 0 || leaf.Contains('/')) continue;
            var ext = leaf[dot..].ToLowerInvariant();
            if (ext is ".svg" or ".png") bundle._art.TryAdd(leaf[..dot], prefix + leaf[..dot]);
        }
        return bundle._art.Count == 0 ? null : bundle;
    }

    /// <summary>The sprite of that name; null when the bundle holds none.</summary>
    public Sprite? GetSprite(string? name) => name != null && _art.TryGetValue(name, out var path) ? _host.Sprites.Get(path) : null;
}
