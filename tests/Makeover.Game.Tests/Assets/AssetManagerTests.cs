/*
 * Checks how AssetManager turns the platform's language code into a language table path and a
 * font, and that GameDataManager reports the same path. Game prepares an unstarted world whose
 * content is one three-row language table and only then sets the code, so nothing may have fixed
 * the choice earlier. The first read of Language settles it for the run.
 */
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Assets;

public sealed class AssetManagerTests
{
    static BootedGame Game(string languageCode)
    {
        var game = BootedGame.NotStarted(new Dictionary<string, string>
        {
            ["MakeUp/Tables/Languages/default_language.txt"] = """
                [
                {"ID": 11, "stringID": "English", "typeID": 0, "jsonName": "language_English"},
                {"ID": 23, "stringID": "Japanese", "typeID": 0, "jsonName": "language_Japanese"},
                {"ID": 41, "stringID": "Chinese", "typeID": 0, "jsonName": "language_Chinese"}
                ]
                """,
        });
        game.Platform.SystemLanguage = languageCode;
        return game;
    }

    /// <summary>
    /// The code fr has no row in the table and falls back to the English path and font.
    /// </summary>
    [Theory]
    [InlineData("ja", "MakeUp/Tables/Languages/language_Japanese", ConstCenter.Font_BuiltIn)]
    [InlineData("zh-CN", "MakeUp/Tables/Languages/language_Chinese", ConstCenter.Font_Chinese)]
    [InlineData("en", "MakeUp/Tables/Languages/language_English", ConstCenter.Font_English)]
    [InlineData("fr", "MakeUp/Tables/Languages/language_English", ConstCenter.Font_English)]
    public void The_language_picks_the_table_row_of_its_number_plus_one_and_its_font(string code, string table, string font)
    {
        using var game = Game(code);

        Assert.Equal(table, AssetManager.Instance.Language);
        Assert.Equal(font, AssetManager.Instance.GetCurrentFont);
        // The table loading then uses the same choice.
        Assert.Equal(table, GameDataManager.Instance.LanguagePath);
    }

    [Fact]
    public void The_first_choice_holds_for_the_run()
    {
        using var game = Game("ja");
        var first = AssetManager.Instance.Language;

        // Language has already been read once, so this change comes too late to move it.
        game.Platform.SystemLanguage = "en";

        Assert.Equal(first, AssetManager.Instance.Language);
    }

    [Fact]
    public void Without_a_chosen_language_the_font_is_the_English_one_and_can_be_replaced()
    {
        using var game = Game("ja");

        // Language is not read first here, so the platform's ja has no effect on the font yet.
        Assert.Equal(ConstCenter.Font_English, AssetManager.Instance.GetCurrentFont);
        AssetManager.Instance.GetCurrentFont = "Other";
        Assert.Equal("Other", AssetManager.Instance.GetCurrentFont);
    }
}
