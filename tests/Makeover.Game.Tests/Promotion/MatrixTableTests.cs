/*
 * Follows the promotion library's text tables from raw lines to the lookups and the panel built on
 * them. The line tests hand text straight to JsonManager.ReadLines through Links. The others
 * assemble a set of content files with Content, start a world on it, and let MatrixManager.Of or
 * OpenPanel load the tables before w.Data or the shown nodes are examined. Tables must therefore
 * be in their final state before the world is made.
 */
using Dress_Matrix;
using static Makeover.Game.Tests.Promotion.PromotionSteps;

namespace Makeover.Game.Tests.Promotion;

/// <summary>The library's tables: the line rules, which row of a doubled id wins, the language choice and reading again.</summary>
public sealed class MatrixTableTests
{
    /// <summary>
    /// Serves as a label for error messages, since the text to read is passed in beside it.
    /// </summary>
    const string File = "Matrix/Tables/Config/test.txt";

    static List<LinkID> Links(string text) => JsonManager.ReadLines(File, text, MatrixTableJson.Default.LinkID);

    [Theory]
    [InlineData("[\n]", new int[0])]                                        // two lines: nothing
    [InlineData("[\n{\"linkId\": 5, \"rotate_Link\": \"x\"}\n]", new[] { 5 })] // three lines: the middle one
    [InlineData("[\n{\"linkId\": 5, \"rotate_Link\": \"x\"},\n{\"linkId\": 6, \"rotate_Link\": \"y\"}\n]", new[] { 5, 6 })] // the separating comma is no part of a row
    [InlineData("{\"linkId\": 5, \"rotate_Link\": \"x\"}\n{\"linkId\": 6, \"rotate_Link\": \"y\"}\n", new[] { 6 })] // ends with a line feed: the empty last line is skipped, the first line is a header
    [InlineData("", new int[0])]
    public void Every_line_but_the_first_and_the_last_is_a_row(string text, int[] ids) =>
        Assert.Equal(ids, Links(text).Select(l => l.linkId));

    [Theory]
    [InlineData("[\n{\"linkId\": 5, \"rotate_Link\": \"x\"}\n]\n", 3, "not a JSON object")] // the closing bracket becomes a row
    [InlineData("[\nlinkId 5\n]", 2, "not a JSON object")]
    [InlineData("[\n{\"linkId\": 5,\n]", 2, "not a JSON object")]
    [InlineData("[\n{\"linkId\": \"5\"}\n]", 2, "does not fit LinkID")]
    public void A_line_that_is_not_a_row_stops_the_reading_naming_file_and_line(string text, int line, string problem)
    {
        var e = Assert.Throws<MatrixTableException>(() => Links(text));
        Assert.Equal(line, e.Line);
        Assert.Contains(File, e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Texts_and_links_keep_the_first_row_of_an_id_and_entries_group_by_hosting_game_in_file_order()
    {
        // The two hosts alternate, so the lists checked below show both the grouping and the kept
        // file order. Entries without a host argument belong to quorinfennaru.
        var ad = Table(Entry("quorinhestrel", text: 10101), Entry("quorincaldevo", host: "quorinmarvido"), Entry("quorinbrisoma"),
            Entry("quoringolmira", host: "quorinmarvido"));
        var texts = Table(Text(10004, "first"), Text(10004, "second"), Text(10010, "other"), Text(10101, "d"));
        using var w = World(Content(ad, Table(Link(1, "https://a.example/1"), Link(1, "https://b.example/1")), texts));
        // Called for its effect: making the manager loads the tables into w.Data.
        MatrixManager.Of(w.Host);

        Assert.Equal("first", w.Data._DicLanguage[10004]);
        Assert.Equal("other", w.Data._DicLanguage[10010]);
        Assert.Equal("https://a.example/1", w.Data._DicLink[1]);
        Assert.Equal(["quorinhestrel", "quorinbrisoma"], w.Data._DicItemData["quorinfennaru"].Select(e => e.rotate_Game));
        Assert.Equal(["quorincaldevo", "quoringolmira"], w.Data._DicItemData["quorinmarvido"].Select(e => e.rotate_Game));
    }

    [Fact]
    public void A_manager_made_again_reads_the_entries_anew_without_doubles()
    {
        using var w = World(Content(Table(Entry("quorinhestrel"), Entry("quorinbrisoma")), Table(Link(1, "https://a.example")), Texts));
        var first = MatrixManager.Of(w.Host);
        // The entries are expected to be gone one step after the node is destroyed. Were they
        // kept, the second manager would add its two to the old two and the count below would be
        // 4.
        first.Node.Destroy();
        w.Step();
        Assert.Empty(w.Data._DicItemData);

        var second = MatrixManager.Of(w.Host);

        Assert.NotSame(first, second);
        Assert.Equal(2, w.Data._DicItemData["quorinfennaru"].Count);
        Assert.Equal(4, w.Data._DicLanguage.Count);
    }

    [Theory]
    [InlineData("en", "English", ConstCenter.Path_Font_CN_EN)]
    [InlineData("fr", "English", ConstCenter.Path_Font_CN_EN)]
    [InlineData("", "English", ConstCenter.Path_Font_CN_EN)]
    [InlineData("zh", "Simplified", ConstCenter.Path_Font_CN_EN)]
    [InlineData("zh-Hans", "Simplified", ConstCenter.Path_Font_CN_EN)]
    [InlineData("zh-Hant", "Traditional", ConstCenter.Path_Font_Arial)]
    [InlineData("zh_TW", "Traditional", ConstCenter.Path_Font_Arial)]
    public void The_system_language_picks_the_table_and_font(string language, string table, string font)
    {
        var ad = Table(Entry("quorinhestrel"));
        var links = Table(Link(1, "https://a.example"));
        // Each table's texts are its own name, so the text on screen tells which table was loaded.
        // Id 10101 is the default text of Entry and 10004 the button's.
        static string Texts(string name) => Table(Text(10004, name), Text(10101, name));
        using var w = World(Content(ad, links, Texts("English"), Texts("Simplified"), Texts("Traditional")), language);
        w.OpenPanel();

        Assert.Equal(table, w.TextAt(DetailOf("quorinhestrel") + "bg/Text"));
        Assert.Equal(font, w.Node(DetailOf("quorinhestrel") + "DownLoadBtn/Text").RequireComponent<Makeover.Engine.UI.Text>().Font);
    }

    [Fact]
    public void A_broken_table_keeps_the_panel_shut_with_the_reason_in_the_log()
    {
        var files = Content(Table(Entry("quorinhestrel")), Table(Link(1, "https://a.example")), Texts);
        // Only the link table is taken out; layouts, icons and the other tables stay, so the
        // logged error can be tied to this one file.
        files.Remove(ConstCenter.Path_Link + ".txt");
        using var w = World(files);

        Assert.Null(w.OpenPanel());

        Assert.Contains(w.Errors, e => e.Contains("Matrix/Tables/Config/link.txt", StringComparison.Ordinal));
        Assert.Null(w.Host.Find(Panel));
    }
}
