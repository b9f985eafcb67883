using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Assets;

/// <summary>
/// The language table and the font of this run, fixed by the first read. The language comes from the
/// system language (a language without texts falls back to English, see <see cref="LanguageChoice"/>);
/// the game data manager's table loading makes the same choice, and whichever runs first decides for
/// both. The font is a font name carried by text widgets; the window picks the typeface behind it.
/// </summary>
public sealed class AssetManager : HostSingleTon<AssetManager>, IHostBound<AssetManager>
{
    readonly GameHost _host;
    string? _font;
    string? _language;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static AssetManager Create(GameHost host) => new(host);

    /// <summary>The assets of <paramref name="host"/>.</summary>
    public AssetManager(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>
    /// The current font name. The first read takes the font of the chosen language, or the English font
    /// when no language was chosen yet; the setter replaces it.
    /// </summary>
    public string GetCurrentFont
    {
        get => _font ??= GameDataManager.Instance.LanguageFont ?? ConstCenter.Font_English;
        set => _font = value;
    }

    /// <summary>
    /// Resource path of the current language's text table. The first read chooses it (and the font)
    /// from the system language, unless the table loading chose already; the setter replaces it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The language list has neither the language nor English.</exception>
    public string Language
    {
        get
        {
            if (_language != null) return _language;
            var data = GameDataManager.Instance;
            if (data.LanguagePath == null)
            {
                var host = _host;
                IReadOnlyDictionary<int, LanguageInfoJsonObject> table = data.LanguageTable;
                if (data.LanguageTable.Count == 0)
                {
                    // Read a private copy: the table loading fills the shared one itself and refuses doubles.
                    var copy = new Dictionary<int, LanguageInfoJsonObject>();
                    TableManager.Instance.LoadTable(ConstCenter.Path_LanguageInfo, copy, CoreTableJson.Default.LanguageInfoJsonObject);
                    table = copy;
                }
                var choice = LanguageChoice.Choose(table, LanguageChoice.FromCode(host.Platform.SystemLanguage), host.Log);
                data.LanguagePath = choice.TablePath;
                data.LanguageFont = choice.Font;
            }
            _language = data.LanguagePath;
            _font = data.LanguageFont ?? ConstCenter.Font_English;
            return _language!;
        }
        set => _language = value;
    }

    /// <summary>Makes the language texts that screens set carry <see cref="GetCurrentFont"/>.</summary>
    public void UseForTexts() => TextManager.Instance.CurrentFont = () => GetCurrentFont;
}
