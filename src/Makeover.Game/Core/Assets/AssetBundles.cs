namespace Makeover.Game.Core.Assets;

/// <summary>
/// Where sprite bundles live. A bundle is a folder of the packaged content, named after the bundle in
/// lower case with the ".bytes" ending: the bundle "thumb/PlotCommonUI" is the folder
/// "AssetBundles/thumb/plotcommonui.bytes/", and its sprite "btn_back" is the art file
/// "btn_back.svg" (or ".png") inside it. Skeleton data in a bundle is a ".json" file of the asset's name.
/// </summary>
public static class AssetBundles
{
    /// <summary>Content folder that holds every bundle.</summary>
    public const string Root = "AssetBundles";

    /// <summary>Ending of a bundle's folder name.</summary>
    public const string Extension = ".bytes";

    /// <summary>Prefix of the bundles of single items (one item's sprites each).</summary>
    public const string ItemPrefix = "item/";

    /// <summary>Prefix of the bundles of atlases and thumbnails.</summary>
    public const string ThumbPrefix = "thumb/";

    /// <summary>
    /// The content folder of the bundle <paramref name="name"/> ("item/Eye_12" → "AssetBundles/item/eye_12.bytes");
    /// false for a name that is empty or would step out of <see cref="Root"/> ("..", a rooted path).
    /// </summary>
    public static bool TryFolderFor(string? name, out string folder)
    {
        folder = "";
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0')) return false;
        var clean = name.Replace('\\', '/').Trim();
        if (clean.StartsWith('/') || clean.Contains(':')) return false;
        var parts = clean.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(p => p is "." or "..")) return false;
        folder = Root + "/" + string.Join('/', parts).ToLowerInvariant() + Extension;
        return true;
    }
}
