using Makeover.Engine;
using Makeover.Engine.Skeletons;

namespace Makeover.Game.Core.Assets;

/// <summary>The plot-mode loader: layouts, bundle sprites and skeleton data of plot mode.</summary>
public sealed class DressUp_AtlasLoader : BundleLoader, Dress_ILoader
{
    /// <summary>A loader over the content of <paramref name="host"/>.</summary>
    public DressUp_AtlasLoader(GameHost host) : base(host) { }

    /// <summary>Content folder of the dress and makeup items' skeletons, one folder per item named by its ID.</summary>
    public const string ItemSkeletonFolder = "PlotDressUp/Spine/Items";

    /// <summary>
    /// The skeleton data <paramref name="assetName"/> in the bundle "thumb/" + <paramref name="bundleName"/>,
    /// or else the item skeleton "PlotDressUp/Spine/Items/{bundle}/{asset}.json" (an item's bundle is its
    /// decimal ID); null when neither exists or the names would leave their folders.
    /// </summary>
    public SkeletonData? GetSkeletonDataAsset(string bundleName, string assetName) =>
        LoadBundle(AssetBundles.ThumbPrefix + bundleName)?.GetSkeletonData(assetName) ?? ItemSkeleton(bundleName, assetName);

    SkeletonData? ItemSkeleton(string bundleName, string assetName)
    {
        if (!IsPlainName(bundleName) || !IsPlainName(assetName)) return null;
        var path = ItemSkeletonFolder + "/" + bundleName + "/" + assetName + ".json";
        return Host.Resources.Exists(path) ? SkeletonData.TryLoad(Host, path) : null;
    }

    // One file or folder name: nothing that could climb out of the item folder.
    static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;
}
