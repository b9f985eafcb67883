using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Dress_Matrix;

/// <summary>
/// The library's assets: icon bundles (loaded once and kept), its layouts, the language table of this
/// run and the font of its texts. Fonts are names the window draws with the system's typeface (found
/// through fontconfig, like every text of the game); the library knows which names it ships.
/// </summary>
public sealed class AssetManager : SingleTon<AssetManager>
{
    /// <summary>Prefix of the bundles of icons and thumbnails.</summary>
    public const string ThumbPrefix = "thumb/";

    static readonly HashSet<string> ShippedFonts = new(StringComparer.Ordinal) { ConstCenter.Path_Font_CN_EN, ConstCenter.Path_Font_Arial };

    readonly Dictionary<string, MatrixBundle> _bundles = new(StringComparer.Ordinal);
    string? _font;
    string? _language;
    PrefabAsset? _iconItem;
    PrefabAsset? _matrixPanel;

    /// <summary>Bundles loaded so far, by the name as asked.</summary>
    public IReadOnlyDictionary<string, MatrixBundle> LoadedBundles => _bundles;

    /// <summary>How many times a bundle's folder was read (a missing bundle is read again on every ask).</summary>
    public int BundleReads { get; private set; }

    /// <summary>The bundle <paramref name="name"/>, loaded once and cached; null when it cannot be loaded (not cached).</summary>
    public MatrixBundle? LoadBundle(string name)
    {
        if (_bundles.TryGetValue(name, out var cached)) return cached;
        BundleReads++;
        var bundle = MatrixBundle.TryLoad(Host, name);
        if (bundle != null) _bundles[name] = bundle;
        return bundle;
    }

    /// <summary>The sprite <paramref name="spriteName"/> of the bundle "thumb/" + <paramref name="bundleName"/>; null when either is missing.</summary>
    public Sprite? GetSpriteFromAB(string bundleName, string spriteName) =>
        LoadBundle(ThumbPrefix + bundleName)?.GetSprite(spriteName);

    /// <summary>
    /// The font of the library's texts. Without one chosen yet, "Matrix/Fonts/TitleFont" is loaded and
    /// kept; the setter replaces it.
    /// </summary>
    public string? GetCurrentFont
    {
        get => _font ??= LoadFont(ConstCenter.Path_Font_CN_EN);
        set => _font = value;
    }

    /// <summary>
    /// Path of the language table of this run. The first read chooses it and the font from the system
    /// language: Simplified Chinese, Traditional Chinese or English for every other language. A later
    /// change of the system language is not followed. The setter replaces the path.
    /// </summary>
    public string Language
    {
        get
        {
            if (_language != null) return _language;
            var (path, font) = Choose(Host.Platform.SystemLanguage);
            _language = path;
            // The font becomes current even when it cannot be loaded; its reader then falls back.
            _font = LoadFont(font);
            return _language;
        }
        set => _language = value;
    }

    /// <summary>The table and font for a system language code ("en", "zh", "zh-Hans", "zh_TW", "zh-Hant").</summary>
    public static (string Table, string Font) Choose(string? languageCode)
    {
        var code = (languageCode ?? "").Trim().Replace('_', '-').ToLowerInvariant();
        if (code == "zh" || code.StartsWith("zh-", StringComparison.Ordinal))
        {
            var traditional = code.Contains("hant", StringComparison.Ordinal) || code.EndsWith("-tw", StringComparison.Ordinal)
                || code.EndsWith("-hk", StringComparison.Ordinal) || code.EndsWith("-mo", StringComparison.Ordinal);
            return traditional
                ? (ConstCenter.Path_Language_CN_Traditional, ConstCenter.Path_Font_Arial)
                : (ConstCenter.Path_Language_CN, ConstCenter.Path_Font_CN_EN);
        }
        return (ConstCenter.Path_Language_EN, ConstCenter.Path_Font_CN_EN);
    }

    /// <summary>The font named by <paramref name="path"/>; null when the library ships none of that name.</summary>
    public static string? LoadFont(string path) => ShippedFonts.Contains(path) ? path : null;

    /// <summary>The icon cell layout, read once.</summary>
    public PrefabAsset? _IconItem => _iconItem ??= PrefabAsset.TryLoad(Host, ConstCenter.Path_IconItem);

    /// <summary>The panel layout, read once.</summary>
    public PrefabAsset? _MatrixPanel => _matrixPanel ??= PrefabAsset.TryLoad(Host, ConstCenter.Path_MatrixPanel);

    /// <summary>Builds the layout at <paramref name="path"/> under <paramref name="parent"/> without keeping it; null (logged) when it cannot.</summary>
    public Node? LoadPrefab(string path, Node parent) => Host.TryInstantiate(path, parent);
}
