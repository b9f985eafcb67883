using Makeover.Engine;
using Makeover.Engine.Graphics;

namespace Makeover.Game.Core.Assets;

/// <summary>
/// The core loader: layouts, single sprites and bundle sprites of the core and spa screens. Single
/// sprites are kept for the whole run, also across <see cref="BundleLoader.UnloadUnUsedAtlas"/>.
/// </summary>
public sealed class AtlasLoader : BundleLoader, ILoader
{
    readonly Dictionary<string, Sprite?> _spriteCache = new(StringComparer.Ordinal);

    /// <summary>A loader over the content of <paramref name="host"/>.</summary>
    public AtlasLoader(GameHost host) : base(host) { }

    /// <summary>Sprites asked for by resource path; null marks one that does not exist.</summary>
    public IReadOnlyDictionary<string, Sprite?> spriteCache => _spriteCache;

    /// <summary>The sprite at <paramref name="path"/> (no extension; SVG or PNG), or null when there is none.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        if (_spriteCache.TryGetValue(path, out var cached)) return cached;
        var sprite = Host.Sprites.Exists(path) ? Host.Sprites.Get(path) : null;
        _spriteCache[path] = sprite;
        return sprite;
    }
}
