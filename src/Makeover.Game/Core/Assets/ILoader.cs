using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;

namespace Makeover.Game.Core.Assets;

/// <summary>Loads the layouts and sprites of the core and spa screens (see <see cref="AtlasLoader"/>).</summary>
public interface ILoader
{
    /// <summary>Gets the loader ready; started on the game manager by <see cref="LoaderManager.Init"/>.</summary>
    IEnumerator<Wait?> Init();

    /// <summary>The layout at a resource path, cached (a missing one too); null when there is none.</summary>
    LayoutAsset? LoadLayout(string path);

    /// <summary>The sprite of that name in the atlas bundle "thumb/" + bundle name; null when either is missing.</summary>
    Sprite? GetSpriteFromAB(string bundleName, string spriteName);

    /// <summary>The sprite of that name in the item bundle "item/" + name; null when either is missing.</summary>
    Sprite? GetABSprite(string name);

    /// <summary>A single sprite by resource path, cached (a missing one too); null when there is none.</summary>
    Sprite? LoadSprite(string path);

    /// <summary>Releases the bundles and the layout cache (the sprite cache stays).</summary>
    void UnloadUnUsedAtlas(bool unloadAllLoadedObjects);
}
