using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Core.Assets;

/// <summary>
/// What both loaders share: layouts by resource path and sprite bundles by name, each loaded once and
/// kept until <see cref="UnloadUnUsedAtlas"/>. A layout that does not exist is remembered as missing;
/// a bundle that cannot be loaded is not remembered, so a later call tries again.
/// </summary>
public abstract class BundleLoader
{
    readonly Dictionary<string, SpriteBundle> _bundleCache = new(StringComparer.Ordinal);
    readonly Dictionary<string, LayoutAsset?> _layoutCache = new(StringComparer.Ordinal);

    /// <summary>A loader over the content of <paramref name="host"/>.</summary>
    protected BundleLoader(GameHost host)
    {
        Host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>The game whose content this loader reads.</summary>
    protected GameHost Host { get; }

    /// <summary>Loaded bundles by the name exactly as asked ("thumb/PlotCommonUI" and "thumb/plotcommonui" are two entries).</summary>
    public IReadOnlyDictionary<string, SpriteBundle> bundleCache => _bundleCache;

    /// <summary>Layouts asked for so far by resource path; null marks one that does not exist.</summary>
    public IReadOnlyDictionary<string, LayoutAsset?> layoutCache => _layoutCache;

    /// <summary>Gets the loader ready; it needs nothing but a frame.</summary>
    public IEnumerator<Wait?> Init()
    {
        yield return null;
    }

    /// <summary>The layout at <paramref name="path"/> (no extension), or null when the game has none there.</summary>
    public LayoutAsset? LoadLayout(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        if (_layoutCache.TryGetValue(path, out var cached)) return cached;
        var layout = LayoutAsset.TryLoad(Host, path);
        _layoutCache[path] = layout;
        return layout;
    }

    /// <summary>The sprite <paramref name="name"/> from the item bundle of the same name ("item/" + name).</summary>
    public Sprite? GetABSprite(string name) => LoadBundle(AssetBundles.ItemPrefix + name)?.GetSprite(name);

    /// <summary>The sprite <paramref name="spriteName"/> from the atlas bundle "thumb/" + <paramref name="bundleName"/>.</summary>
    public Sprite? GetSpriteFromAB(string bundleName, string spriteName) =>
        LoadBundle(AssetBundles.ThumbPrefix + bundleName)?.GetSprite(spriteName);

    /// <summary>
    /// The bundle <paramref name="name"/> from the cache, or read from its folder (see
    /// <see cref="AssetBundles"/>) and cached under the name as asked; null when it cannot be loaded.
    /// </summary>
    public SpriteBundle? LoadBundle(string name)
    {
        if (name == null) return null;
        if (_bundleCache.TryGetValue(name, out var cached)) return cached;
        var bundle = SpriteBundle.TryLoad(Host, name);
        if (bundle != null) _bundleCache[name] = bundle;
        return bundle;
    }

    /// <summary>
    /// Releases every loaded bundle and forgets the cached layouts, then frees what no screen uses any
    /// more. Sprites already taken out of a bundle stay usable either way: a texture an image still
    /// shows is never pulled from under it, whatever <paramref name="unloadAllLoadedObjects"/> says;
    /// the textures no live node draws are dropped by the window's janitor.
    /// </summary>
    public virtual void UnloadUnUsedAtlas(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in _bundleCache.Values) bundle.MarkUnloaded();
        _bundleCache.Clear();
        _layoutCache.Clear();
        ResourceJanitor.UnloadUnused(Host);
    }
}
