using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Skeletons;

namespace Makeover.Game.Core.Assets;

/// <summary>
/// One loaded bundle: the list of what its folder holds, read once (see <see cref="AssetBundles"/>).
/// Its sprites are the engine's shared sprites of "folder/name", so a sprite taken from a bundle stays
/// valid after the bundle is released.
/// </summary>
public sealed class SpriteBundle
{
    static readonly string[] ArtExtensions = [".svg", ".png"];
    const string SkeletonExtension = ".json";

    readonly GameHost _host;
    readonly Dictionary<string, string> _art = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _skeletons = new(StringComparer.Ordinal);

    SpriteBundle(GameHost host, string name, string folder)
    {
        _host = host;
        Name = name;
        Folder = folder;
    }

    /// <summary>The bundle name as it was asked ("item/Eye_12").</summary>
    public string Name { get; }

    /// <summary>The content folder it was read from ("AssetBundles/item/eye_12.bytes").</summary>
    public string Folder { get; }

    /// <summary>False once the loader that read it has released it.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Names of the sprites in the bundle, sorted.</summary>
    public IReadOnlyList<string> SpriteNames => _art.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Reads the bundle <paramref name="name"/>; null when its folder is missing or empty, or the name is
    /// not a safe bundle name.
    /// </summary>
    public static SpriteBundle? TryLoad(GameHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!AssetBundles.TryFolderFor(name, out var folder)) return null;
        IReadOnlyList<string> files;
        try { files = host.Resources.List(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            host.Log.Warn($"Bundle '{name}' ({folder}) cannot be read: {e.Message}");
            return null;
        }
        var bundle = new SpriteBundle(host, name, folder);
        var prefix = folder + "/";
        foreach (var file in files)
        {
            if (!file.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var leaf = file[prefix.Length..];
            if (leaf.Contains('/')) continue;
            var dot = leaf.LastIndexOf('.');
            if (dot <= 0) continue;
            var stem = leaf[..dot];
            var ext = leaf[dot..].ToLowerInvariant();
            if (ArtExtensions.Contains(ext))
            {
                // An SVG wins over a PNG of the same name, as the sprite catalog looks for it first.
                if (ext == ".svg" || !bundle._art.ContainsKey(stem)) bundle._art[stem] = prefix + stem;
            }
            else if (ext == SkeletonExtension) bundle._skeletons[stem] = file;
        }
        return bundle._art.Count == 0 && bundle._skeletons.Count == 0 ? null : bundle;
    }

    /// <summary>The sprite named <paramref name="name"/> in the bundle; null when it holds none of that name.</summary>
    public Sprite? GetSprite(string? name) =>
        name != null && _art.TryGetValue(name, out var path) ? _host.Sprites.Get(path) : null;

    /// <summary>
    /// The skeleton data named <paramref name="name"/> (its art paths are taken beside it in the bundle);
    /// null when the bundle holds none, or (logged) when the file is malformed.
    /// </summary>
    public SkeletonData? GetSkeletonData(string? name) =>
        name != null && _skeletons.TryGetValue(name, out var file) ? SkeletonData.TryLoad(_host, file) : null;

    internal void MarkUnloaded() => IsLoaded = false;

    public override string ToString() => $"{Name} ({Folder})";
}
