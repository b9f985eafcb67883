using Makeover.Engine.Core;

namespace Makeover.Game.Core.Data;

/// <summary>
/// Picks the text table and the font for the machine's language. A language without a row in the
/// language list falls back to English, so a player on an untranslated system still gets the game.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The table and font chosen for one language.</summary>
    public readonly record struct Choice(SystemLanguage Language, string TablePath, string Font);

    /// <summary>Maps a system language code ("en", "zh-Hant", "pt_BR") to its language number.</summary>
    public static SystemLanguage FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return SystemLanguage.Unknown;
        var normal = code.Trim().Replace('_', '-').ToLowerInvariant();
        if (normal.StartsWith("zh", StringComparison.Ordinal))
            return normal.Contains("hant") || normal.EndsWith("-tw") || normal.EndsWith("-hk") || normal.EndsWith("-mo")
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        var primary = normal.Split('-')[0];
        return primary switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sh" or "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The font that goes with a language's texts.</summary>
    public static string FontFor(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ConstCenter.Font_Chinese,
        SystemLanguage.English => ConstCenter.Font_English,
        SystemLanguage.ChineseTraditional => ConstCenter.Font_ChineseTraditional,
        _ => ConstCenter.Font_BuiltIn,
    };

    /// <summary>
    /// Chooses the text table of <paramref name="language"/> from the language list; when the list has no
    /// usable row for it, logs that and uses the English row.
    /// </summary>
    /// <exception cref="TableLoadException">The list has no English row either.</exception>
    public static Choice Choose(IReadOnlyDictionary<int, LanguageInfoJsonObject> languageTable, SystemLanguage language, ILog log)
    {
        if (TryRow(languageTable, language) is { } path) return new Choice(language, path, FontFor(language));
        if (TryRow(languageTable, SystemLanguage.English) is { } english)
        {
            log.Info($"No texts for the system language {language}; using English.");
            return new Choice(SystemLanguage.English, english, FontFor(SystemLanguage.English));
        }
        throw new TableLoadException(ConstCenter.Path_LanguageInfo + TableManager.FileExtension, 0,
            $"there is no row for {language} (ID {(int)language + 1}) nor for English (ID {(int)SystemLanguage.English + 1}).");
    }

    static string? TryRow(IReadOnlyDictionary<int, LanguageInfoJsonObject> table, SystemLanguage language) =>
        table.TryGetValue((int)language + 1, out var row) && !string.IsNullOrWhiteSpace(row.jsonName)
            ? ConstCenter.Path_Languages + row.jsonName
            : null;
}
