/*
 * Drives the promotion panel from opening to closing on small made-up tables of entries, links and
 * texts. Opening it lists the entries that fit the hosting game and store and chooses the first;
 * PressCell switches the choice, and Click works the buttons of the shown detail. The lists of
 * cells and detail views in w.Data are filled while the panel is open and must be empty after it
 * closes. Opened links are recorded by the test platform, and refusals are read from the log.
 */
using Dress_Matrix;
using static Makeover.Game.Tests.Promotion.PromotionSteps;

namespace Makeover.Game.Tests.Promotion;

/// <summary>The promotion panel: its cells, the chosen detail, the store links and closing.</summary>
public sealed class MatrixPanelTests
{
    // Entries A (not in our store), B and C, each with its own link and text.
    static BootedGame ThreeEntries(string linkOfB = "https://store.example/b") => World(Content(
        Table(Entry("quorinhestrel", google: false, link: 1, text: 10101), Entry("quorincaldevo", link: 2, text: 10102),
            Entry("quorinbrisoma", link: 3, text: 10103)),
        Table(Link(1, "https://store.example/a"), Link(2, linkOfB), Link(3, "https://store.example/c")),
        Texts));

    [Fact]
    public void Only_entries_of_our_store_are_listed_and_the_first_is_chosen_and_open()
    {
        using var w = ThreeEntries();

        Assert.NotNull(w.OpenPanel());

        // Entry A has google set to false and drops out, so B, the second row of the table,
        // becomes the first cell.
        Assert.Equal(["quorincaldevo", "quorinbrisoma"], w.Cells);
        Assert.Equal(["quorincaldevo"], w.Highlighted);
        Assert.Equal(["quorincaldevo"], w.ShownDetails);
        Assert.Equal("Second game", w.TextAt(DetailOf("quorincaldevo") + "bg/Text"));
        Assert.Equal("Get it", w.TextAt(DetailOf("quorincaldevo") + "DownLoadBtn/Text"));
        Assert.Equal("quorincaldevo", w.Data._ListIconItem[0].icon.Sprite?.Name.Split('/')[^1]);
        // The panel must be the last child of the windows canvas, after its siblings.
        Assert.Same(w.Node("Env/CanvasWindows").Children[^1], w.Node(Panel.TrimEnd('/')));
    }

    [Fact]
    public void Choosing_a_cell_makes_its_view_once_and_shows_only_it()
    {
        using var w = ThreeEntries();
        w.OpenPanel();

        w.PressCell("quorinbrisoma");
        Assert.Equal(["quorinbrisoma"], w.Highlighted);
        Assert.Equal(["quorinbrisoma"], w.ShownDetails);
        // Views are made on demand: one for the entry shown at opening and one for the cell just
        // pressed.
        Assert.Equal(2, w.Data._ListDisItem.Count);
        var first = w.Data._ListIconItem[0].detailView;

        w.PressCell("quorincaldevo");

        Assert.Equal(["quorincaldevo"], w.Highlighted);
        Assert.Equal(["quorincaldevo"], w.ShownDetails);
        Assert.Equal(2, w.Data._ListDisItem.Count);                  // B's view shows again, no new one
        Assert.Same(first, w.Data._ListIconItem[0].detailView);
    }

    [Fact]
    public void Download_hands_the_entry_s_https_link_to_the_opener()
    {
        using var w = ThreeEntries();
        w.OpenPanel();
        w.PressCell("quorinbrisoma");

        w.Click(DetailOf("quorinbrisoma") + "DownLoadBtn");

        Assert.Equal(["https://store.example/c"], w.Platform.OpenedLinks);
    }

    /// <summary>
    /// Besides other schemes and plain text, the cases cover an https address with a user part
    /// before the host, which is refused too.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://store.example/b")]
    [InlineData("market://details?id=com.quorin.caldevo")]
    [InlineData("https://user@store.example/b")]
    [InlineData("not a link")]
    public void A_link_that_is_not_https_is_refused_and_logged(string link)
    {
        // The link goes to B because that entry is open from the start, so no cell has to be
        // pressed first.
        using var w = ThreeEntries(linkOfB: link);
        w.OpenPanel();

        w.Click(DetailOf("quorincaldevo") + "DownLoadBtn");

        Assert.Empty(w.Platform.OpenedLinks);
        // The log line must quote the refused link, so that the faulty table row can be found.
        Assert.Contains(w.Log.Lines, l => l.Message.Contains("Refused to open the store link", StringComparison.Ordinal)
            && l.Message.Contains(link, StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_without_a_link_is_logged_and_opens_nothing()
    {
        // The entry asks for link 9 while the link table holds only link 1, so the lookup fails at
        // the press, not when the panel opens.
        using var w = World(Content(Table(Entry("quorincaldevo", link: 9, text: 10101)), Table(Link(1, "https://store.example/a")), Texts));
        w.OpenPanel();

        w.Click(DetailOf("quorincaldevo") + "DownLoadBtn");

        Assert.Empty(w.Platform.OpenedLinks);
        Assert.Contains(w.Errors, e => e.Contains("no link 9", StringComparison.Ordinal));
    }

    [Fact]
    public void The_unnamed_entry_shows_neither_a_description_nor_a_button_text()
    {
        using var w = World(Content(Table(Entry(ConstCenter.Game_nolvessa, text: 10101)), Table(Link(1, "https://store.example/a")), Texts,
            extraGames: ConstCenter.Game_nolvessa));
        w.OpenPanel();

        // The entry does name a text id, so the empty description comes from the entry's game and
        // not from a missing id.
        Assert.Equal("", w.TextAt(DetailOf(ConstCenter.Game_nolvessa) + "bg/Text"));
        Assert.Equal("", w.TextAt(DetailOf(ConstCenter.Game_nolvessa) + "DownLoadBtn/Text"));
    }

    [Fact]
    public void Closing_forgets_the_panel_and_the_next_one_starts_anew_on_its_first_entry()
    {
        using var w = ThreeEntries();
        var released = 0;
        MatrixHooks.Of(w.Host).ReleaseUnused = () => released++;
        var first = w.OpenPanel();
        // Moves the choice off the first entry, so that the second opening can show that it was
        // not remembered.
        w.PressCell("quorinbrisoma");
        var oldCell = w.Data._ListIconItem[0];

        w.Click(DetailOf("quorinbrisoma") + "bg/close");
        w.Step();

        Assert.False(first!.IsAlive);
        Assert.Empty(w.Data._ListIconItem);
        Assert.Empty(w.Data._ListDisItem);
        // The release hook runs once per closing, not once for each cell or view.
        Assert.Equal(1, released);

        var second = w.OpenPanel();

        Assert.NotSame(first, second);
        Assert.NotSame(oldCell, w.Data._ListIconItem[0]);
        Assert.Equal(["quorincaldevo"], w.Highlighted);
        Assert.Equal(["quorincaldevo"], w.ShownDetails);
        // Single throws if a view of the old panel were still there, so this also proves that the
        // old views are gone.
        Assert.Equal("quorincaldevo", w.Host.Find(Detail.TrimEnd('/'))!.Children.Single().Name);
    }

    [Fact]
    public void A_hosting_game_without_entries_opens_no_panel_that_could_not_be_closed()
    {
        // Two different reasons leave quorinfennaru with nothing to list: one entry is not in the
        // store, the other belongs to the host quorinmarvido. For pellarune no row names it as
        // host at all.
        using var w = World(Content(Table(Entry("quorincaldevo", google: false), Entry("quorinbrisoma", host: "quorinmarvido")),
            Table(Link(1, "https://store.example/a")), Texts));

        Assert.Null(w.OpenPanel(GameName.quorinfennaru));
        Assert.Null(w.OpenPanel(GameName.pellarune));

        Assert.Null(w.Host.Find(Panel.TrimEnd('/')));
        Assert.Contains(w.Errors, e => e.Contains("lists no game for 'pellarune'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_row_scrolls_so_the_last_game_can_be_chosen()
    {
        using var w = BootedGame.NotStarted();
        w.OpenPanel();
        var last = w.Data._ListIconItem[^1];
        // PressCell throws for a cell that cannot be reached, which proves that the drag below is
        // what makes the last one pressable.
        Assert.Throws<InvalidOperationException>(() => w.PressCell(last.entry.rotate_Game)); // out of sight at first

        var first = w.Data._ListIconItem[0].Cell.Path + "/icon";
        // Drags from the centre of the first icon to a point 1200 units further left, which pulls
        // the end of the row into view.
        w.Drag(first, w.Headless.ScreenCenterOf(first) - new System.Numerics.Vector2(1200, 0));
        w.Advance(1);
        w.PressCell(last.entry.rotate_Game);

        Assert.Equal([last.entry.rotate_Game], w.Highlighted);
        Assert.Equal([last.entry.rotate_Game], w.ShownDetails);
    }
}
