using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Skeletons;

namespace Makeover.Game.Core.Assets;

/// <summary>Loads the layouts, sprites and skeletons of plot mode (see <see cref="DressUp_AtlasLoader"/>).</summary>
public interface Dress_ILoader
{
    /// <summary>Gets the loader ready; started on the game manager by <see cref="DressUp_LoaderManager.Init"/>.</summary>
    IEnumerator<Wait?> Init();

    /// <summary>The layout at a resource path, cached (a missing one too); null when there is none.</summary>
    LayoutAsset? LoadLayout(string path);

    /// <summary>The sprite of that name in the atlas bundle "thumb/" + bundle name; null when either is missing.</summary>
    Sprite? GetSpriteFromAB(string bundleName, string spriteName);

    /// <summary>The sprite of that name in the item bundle "item/" + name; null when either is missing.</summary>
    Sprite? GetABSprite(string name);

    /// <summary>The skeleton data of that name in the bundle "thumb/" + bundle name; null when either is missing.</summary>
    SkeletonData? GetSkeletonDataAsset(string bundleName, string assetName);

    /// <summary>Releases the bundles and the layout cache.</summary>
    void UnloadUnUsedAtlas(bool unloadAllLoadedObjects);
}
