/*
 * Checks the game's texts and the choice of their language: ids in use against the English table,
 * system codes to languages, the table and font that follow, and how GetText fills a label. The id
 * check reads the repository's sources and layouts with two regular expressions, starting from the
 * folder that RepoRoot finds. The other tests work on a headless game or a small table made in
 * place. Texts come from the shared DicLanguage, so LoadTables has to run before they are read.
 */
using System.Text.RegularExpressions;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Tests.Data;

public sealed partial class LanguageTests : IDisposable
{
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryTextIdUsedByCodeAndLayoutsIsInTheEnglishTable()
    {
        // The pattern is tried on both call shapes first: if it matched nothing, no id from the
        // code would be collected and the check would pass without testing them.
        Assert.Matches(GetTextCall(), "TextManager.Instance.GetText(label, 10035, true)");
        Assert.Matches(GetTextCall(), "GetText(10018)");
        var root = RepoRoot();
        var used = new SortedSet<int>();
        // This finds ids written as five-digit numbers in the call. An id passed through a
        // constant or a variable is not seen here.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in GetTextCall().Matches(File.ReadAllText(file)))
                used.Add(int.Parse(m.Groups["id"].Value));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "content"), "*.json", SearchOption.AllDirectories))
            foreach (Match m in TextIdField().Matches(File.ReadAllText(file)))
                used.Add(int.Parse(m.Groups["id"].Value));

        var data = GameDataManager.Instance;
        data.LoadTables();

        // All missing ids are gathered before the assert, so one run names the whole list.
        var missing = used.Where(id => !data.DicLanguage.ContainsKey(id)).ToArray();
        Assert.True(missing.Length == 0, "Text ids without a text: " + string.Join(", ", missing));
        Assert.All(data.DicLanguage.Values, row => Assert.False(string.IsNullOrWhiteSpace(row.text), $"text {row.ID}"));
    }

    /// <summary>
    /// A region after a hyphen or an underscore is accepted. It matters for Chinese, where plain zh
    /// is simplified but Hant and TW are traditional, while en-GB is simply English. An empty or
    /// unknown code gives Unknown and does not throw.
    /// </summary>
    [Theory]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb", SystemLanguage.Norwegian)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("xx", SystemLanguage.Unknown)]
    public void SystemLanguageCodesMapToLanguageNumbers(string code, SystemLanguage language)
    {
        Assert.Equal(language, LanguageChoice.FromCode(code));
    }

    [Fact]
    public void EnglishIsTheRowWithIdEleven()
    {
        // The row's jsonName is joined to the languages folder to form the table path, without a
        // file extension.
        var table = new Dictionary<int, LanguageInfoJsonObject> { [11] = new() { ID = 11, jsonName = "language_English" } };

        var choice = LanguageChoice.Choose(table, SystemLanguage.English, _game.Log);

        Assert.Equal("MakeUp/Tables/Languages/language_English", choice.TablePath);
        Assert.Equal(ConstCenter.Font_English, choice.Font);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("fr")]
    [InlineData("")]
    public void ASystemLanguageWithoutTextsFallsBackToEnglish(string code)
    {
        // The code must be set before LoadTables, because the language is chosen while the tables
        // load. A language without texts is logged and replaced by English, not treated as an
        // error.
        _game.Platform.SystemLanguage = code;

        GameDataManager.Instance.LoadTables();

        Assert.Equal("MakeUp/Tables/Languages/language_English", GameDataManager.Instance.LanguagePath);
        Assert.Equal(ConstCenter.Font_English, GameDataManager.Instance.LanguageFont);
        Assert.Equal("Next", TextManager.Instance.GetText(10035));
        Assert.True(_game.Log.Contains("using English"));
    }

    [Fact]
    public void AListWithoutEnglishIsAClearError()
    {
        // The table offers neither Japanese nor the English fallback, so there is nothing left to
        // choose. The exception carries the path of the language list, which is the file to
        // correct.
        var table = new Dictionary<int, LanguageInfoJsonObject> { [7] = new() { ID = 7, jsonName = "language_Chinese" } };

        var e = Assert.Throws<TableLoadException>(() => LanguageChoice.Choose(table, SystemLanguage.Japanese, _game.Log));
        Assert.Contains("English", e.Message);
        Assert.Equal("MakeUp/Tables/Languages/default_language.txt", e.Table);
    }

    [Fact]
    public void GetTextGivesTheFontAndWhenAskedTheText()
    {
        GameDataManager.Instance.LoadTables();
        // CurrentFont is a delegate, replaced here so that the expected font is known.
        TextManager.Instance.CurrentFont = () => "MakeUp/Fonts/EnglishFont";
        var label = _game.Host.CreateRoot("Label").AddComponent<Text>();
        label.Value = "old";

        // With false the text is returned and the font is set, but the label keeps its old text;
        // true writes the text as well.
        Assert.Equal("Next", TextManager.Instance.GetText(label, 10035, false));
        Assert.Equal("old", label.Value);
        Assert.Equal("MakeUp/Fonts/EnglishFont", label.Font);

        Assert.Equal("Next", TextManager.Instance.GetText(label, 10035, true));
        Assert.Equal("Next", label.Value);
    }

    [Fact]
    public void AnUnknownTextIdIsAnErrorNamingTheId()
    {
        GameDataManager.Instance.LoadTables();

        // An unknown id throws instead of giving an empty text, and the message holds the id so
        // that the wrong call can be found.
        var e = Assert.Throws<KeyNotFoundException>(() => TextManager.Instance.GetText(null, 99999, true));
        Assert.Contains("99999", e.Message);
    }

    static string RepoRoot()
    {
        // Climbs from the folder of the test binaries until one holds both src and content; asking
        // for both avoids stopping at a folder that has just one of them. Past the drive root
        // Parent is null, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Repository root not found above " + AppContext.BaseDirectory);
    }

    // GetText(widget, 10035, true), GetText(null, 10035, false) and GetText(10035).
    [GeneratedRegex(@"GetText\(\s*(?:[^(),]+,\s*)?(?<id>\d{5})\s*[,)]")]
    private static partial Regex GetTextCall();

    /// <summary>
    /// Takes an unquoted number of any length, unlike the five digits asked for in code, and allows
    /// spaces around the colon.
    /// </summary>
    [GeneratedRegex("\"textId\"\\s*:\\s*(?<id>\\d+)")]
    private static partial Regex TextIdField();
}
