using Makeover.Engine;
using Makeover.Engine.Skeletons;

namespace Makeover.Game.Core.Assets;

/// <summary>The plot-mode loader: layouts, bundle sprites and skeleton data of plot mode.</summary>
public sealed class DressUp_AtlasLoader : BundleLoader, Dress_ILoader
{
    /// <summary>A loader over the content of the current game.</summary>
    public DressUp_AtlasLoader() : this(GameHost.Current) { }

    /// <summary>A loader over the content of <paramref name="host"/>.</summary>
    public DressUp_AtlasLoader(GameHost host) : base(host) { }

    /// <summary>The skeleton data <paramref name="assetName"/> in the bundle "thumb/" + <paramref name="bundleName"/>.</summary>
    public SkeletonData? GetSkeletonDataAsset(string bundleName, string assetName) =>
        LoadBundle(AssetBundles.ThumbPrefix + bundleName)?.GetSkeletonData(assetName);
}
