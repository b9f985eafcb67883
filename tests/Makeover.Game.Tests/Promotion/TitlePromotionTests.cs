/*
 * Runs the promotion inside the complete game, then checks the content and assembly it ships with.
 * The launch tests boot the game twice on one data folder, because the automatic opening depends
 * on what an earlier launch stored there; the key values have to be flushed before the second
 * boot. The icon test drives one session through clicks and time. The content test loads the
 * shipped tables without starting the game and walks through the listed entries.
 */
using Dress_Matrix;
using Makeover.Engine;
using Makeover.Engine.Platform;
using Makeover.Engine.UI;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Plot.Screens;
using Makeover.Game.Tests.Tools;
using static Makeover.Game.Tests.Promotion.PromotionSteps;

namespace Makeover.Game.Tests.Promotion;

/// <summary>The promotion on the title screen of the real game, and the shipped promotion content.</summary>
public sealed class TitlePromotionTests
{
    const string Icon = PlotScreenSteps.Title + PlotStartPanel.PromotionIconPath;

    /// <summary>
    /// The detail view expected in front when the panel opens, before a cell is pressed.
    /// </summary>
    static string FirstDetail => DetailOf("quorinhestrel");

    [Fact]
    public void The_first_launch_shows_only_the_title_and_every_later_one_opens_the_panel_over_it_at_once()
    {
        var root = HeadlessHost.NewScratchFolder("data");
        using var first = new BootedGame(new BootedGameOptions { DataRoot = root });
        Assert.Null(first.Host.Find(Panel.TrimEnd('/')));
        Assert.True(first.Shows(PlotScreenSteps.Title + "Start/StartBtn"));
        // The first game is still open when the second boots, so its stored values must be written
        // out now for the second to find them.
        first.Host.KeyValues.Flush();

        using var later = PlotScreenSteps.Boot(root);

        Assert.True(later.Shows(FirstDetail + "DownLoadBtn"));
        Assert.Equal(["quorinhestrel"], later.Highlighted);
        Assert.Throws<InvalidOperationException>(() => later.Click(PlotScreenSteps.Title + "Start/StartBtn")); // covered by the panel
        // The first launch opened no panel, so one event of each name accounts for the automatic
        // opening of the second launch.
        Assert.Single(later.AppParams("homematrixbtn"));
        Assert.Single(later.AppParams("first_homematrixbtn"));
    }

    [Fact]
    public void The_title_icon_rotates_shakes_and_opens_the_panel_with_the_click_sound()
    {
        using var w = new BootedGame(new BootedGameOptions { Audio = new RecordingAudio() });
        var image = w.Node(Icon).RequireComponent<Image>();
        Assert.EndsWith("quorincaldevo2", image.Sprite?.Name, StringComparison.Ordinal);
        // One full rotation period moves the icon from the first picture to the next.
        w.Advance(MatrixIcon.RotationSeconds);
        Assert.EndsWith("quorinmarvido", image.Sprite?.Name, StringComparison.Ordinal);
        Assert.True(w.Node(Icon).RequireComponent<MatrixIcon>().IsShake);

        // Counted before the click, so that sounds already played do not matter and only the
        // increase of one is checked.
        var sounds = w.Audio.Calls.Count(c => c.Contains("click", StringComparison.Ordinal));
        w.Click(Icon);
        w.Step();

        Assert.True(w.Shows(FirstDetail + "bg/Text"));
        Assert.Equal(sounds + 1, w.Audio.Calls.Count(c => c.Contains("click", StringComparison.Ordinal)));
        Assert.Empty(w.AppParams("homematrixbtn"));       // only the automatic opening is reported

        // Pressing the download button opens the store link but leaves the panel up; the close
        // button still has to be pressed after it.
        w.Click(FirstDetail + "DownLoadBtn");
        w.Click(FirstDetail + "bg/close");
        w.Step();

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.quorin.hestrel"], w.Platform.OpenedLinks);
        Assert.Null(w.Host.Find(Panel.TrimEnd('/')));
        // Click throws on a covered button, as the first test shows, so this call itself checks
        // that the title is free again.
        w.Click(PlotScreenSteps.Title + "Start/StartBtn");  // the title plays on
    }

    [Fact]
    public void A_damaged_promotion_table_leaves_the_title_as_it_is_and_reports_no_opening()
    {
        var root = HeadlessHost.NewScratchFolder("data");
        var content = HeadlessHost.NewScratchFolder("content");
        // The table is damaged in a copy, so the shipped content other tests read stays intact.
        CopyFolder(FileResourceStore.FindContentRoot(), content);
        File.WriteAllText(Path.Combine(content, ConstCenter.Path_AD + ".txt"), "[\nnot a row\n]");
        try
        {
            // Uses up the first launch, which never opens the panel. Without it the missing panel
            // below would prove nothing about the damaged table.
            using (var first = new BootedGame(new BootedGameOptions { DataRoot = root, ContentRoot = content })) first.Host.KeyValues.Flush();
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes the content folder it runs on.
            using var later = new BootedGame(new BootedGameOptions { DataRoot = root, ContentRoot = content, DeleteDataRoot = true });

            Assert.Null(later.Host.Find(Panel.TrimEnd('/')));
            Assert.Contains(later.Errors, e => e.Contains("Matrix/Tables/Config/ad.txt', line 2", StringComparison.Ordinal));
            Assert.Empty(later.AppParams("homematrixbtn"));
            later.Click(PlotScreenSteps.Title + "Start/StartBtn");
        }
        finally { HeadlessHost.DeleteFolder(content); }
    }

    [Fact]
    public void The_shipped_panel_lists_at_least_six_games_each_with_icon_view_https_link_and_texts_in_every_language()
    {
        using var w = BootedGame.NotStarted();
        MatrixManager.Of(w.Host);
        // Entries without app_Google are left out, and the checks below cover the listed ones
        // only.
        var listed = w.Data._DicItemData[GameName.quorinfennaru.ToString()].Where(e => e.app_Google).ToList();
        Assert.True(listed.Count >= 6, $"{listed.Count} games listed");
        var assets = AssetManager.Of(w.Host);
        foreach (var table in new[] { ConstCenter.Path_Language_EN, ConstCenter.Path_Language_CN, ConstCenter.Path_Language_CN_Traditional })
        {
            // Read straight from the file, because w.Data._DicLanguage holds the texts of just the
            // language picked for this world.
            var ids = JsonManager.ReadLines(table, w.Resources.ReadText(table + ".txt"), MatrixTableJson.Default.MutiLanguage).Select(r => r.ID).ToHashSet();
            Assert.Contains(ConstCenter.Text_Download, ids);
            Assert.All(listed, e => Assert.Contains(e.rotate_language, ids));
        }
        foreach (var entry in listed)
        {
            Assert.NotNull(assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, entry.rotate_Game));
            Assert.True(StoreLink.IsAllowed(w.Data._DicLink[entry.id_Google]), entry.rotate_Game);
        }
        // Goes through the whole enum, so a game that is not advertised needs an icon too.
        foreach (var game in Enum.GetValues<GameName>())
            Assert.NotNull(assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, game.ToString()));

        w.OpenPanel();
        foreach (var entry in listed)
        {
            w.Data._ListIconItem.Single(c => c.entry == entry).OnIconClicked(); // most cells are scrolled out of sight
            Assert.NotEqual("", w.TextAt(DetailOf(entry.rotate_Game) + "bg/Text"));
        }
        // The opening already showed one detail view and the loop selects that game again, so
        // equal counts also mean that selecting a game twice adds no second view.
        Assert.Equal(listed.Count, w.Data._ListDisItem.Count);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_library_builds_on_the_engine_alone()
    {
        // The compiled assembly names the assemblies its code uses, so using a type from the game
        // project would add a second "Makeover." name here and fail the comparison.
        var references = typeof(MatrixManager).Assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("Makeover.", StringComparison.Ordinal));
        Assert.Equal([typeof(GameHost).Assembly.GetName().Name!], references);
    }

    static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create missing ones. It also throws if the
        // target file exists, so the destination should start empty.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
