/*
 * Damages one file in a private copy of the content, boots the game on it and checks that start-up
 * stops with a failure that names the file, the line and the problem, in a window and in the log.
 * The constructor makes the copy, Damage or a direct file edit spoils it, and Boot then steps
 * until start-up has either failed or finished. The damage must come before the boot, because the
 * files are read during start-up. Other tests cover a first panel that cannot be built, a start-up
 * routine that is cut off, the look and fit of the window, and the undamaged content as a
 * counter-check.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Core.Loading;
using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using LoadingView = Makeover.Game.Core.Loading.Loading;

namespace Makeover.Game.Tests.Core.Startup;

/// <summary>Start-up on a copy of the content with one file damaged: it stops and says what and where.</summary>
public sealed class StartUpFailureTests : IDisposable
{
    /// <summary>
    /// Scratch folder of one test, holding both the copied content and the game's data, so one
    /// delete in Dispose removes everything.
    /// </summary>
    readonly string _root = HeadlessHost.NewScratchFolder("startup-failure");

    string Content => Path.Combine(_root, "content");

    /// <summary>
    /// Copies the whole content tree for each test, so an edit can reach neither the real files nor
    /// another test.
    /// </summary>
    public StartUpFailureTests()
    {
        CopyTree(FileResourceStore.FindContentRoot(), Content);
    }

    public void Dispose()
    {
        // A folder that is already gone counts as cleaned up; any other error while deleting still
        // fails the test.
        try { Directory.Delete(_root, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        // All folders are made before any file is copied, since File.Copy does not create the
        // folder it copies into.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Rewrites one line (1-based) of a content file; the line feeds around it stay.</summary>
    void EditLine(string file, int line, Func<string, string> edit)
    {
        var path = Path.Combine(Content, file);
        // Splitting at the line feed alone leaves a carriage return, if there is one, at the end
        // of the line handed to edit. A line number beyond the file throws instead of passing
        // silently.
        var lines = File.ReadAllText(path).Split('\n');
        lines[line - 1] = edit(lines[line - 1]);
        File.WriteAllText(path, string.Join('\n', lines));
    }

    (HeadlessHost H, GameManager Gm) Boot(int width = 720, int height = 1280)
    {
        var (h, gm) = Start(width, height);
        // Waits for either outcome, so the same helper serves damaged and intact content; if
        // neither comes within the limit, the test fails here.
        h.StepUntil(() => gm.StartUpFailure != null || gm.StartUpDone, 10, "start-up to end");
        return (h, gm);
    }

    // Start-up is left to the test: on damaged content it never finishes.
    (HeadlessHost H, GameManager Gm) Start(int width = 720, int height = 1280)
    {
        var game = new BootedGame(new BootedGameOptions
        {
            ContentRoot = Content,
            Width = width,
            Height = height,
            DataRoot = Path.Combine(_root, "data"),
            WaitForStartUp = false,
        });
        return (game.Headless, game.Gm);
    }

    public static TheoryData<string, string, int, string> DamagedFiles => new()
    {
        { "wrong type", "MakeUp/Tables/Configs/type_makeup.txt", 3, "'ID'" },
        { "duplicate key", "MakeUp/Tables/Configs/filepath.txt", 3, "already loaded" },
        { "truncated line", "PlotDressUp/Tables/pass.txt", 3, "not a JSON object" },
        { "garbage", "Spa/Tables/deploy_SPA.txt", 4, "not a JSON object" },
        { "bad language line", "MakeUp/Tables/Languages/language_English.txt", 6, "'text'" },
        { "bad language list line", "MakeUp/Tables/Languages/default_language.txt", 2, "not a JSON object" },
        { "row without key", "PlotDressUp/Tables/character.txt", 2, "'ID' is missing" },
        { "missing global key", "PlotDressUp/Tables/global.txt", 0, "\"Interstitialinterval\"" },
        { "global count not a number", "PlotDressUp/Tables/global.txt", 0, "\"Maxtickets\" is \"three\"" },
        { "missing hand table", "NailsSpa/Tables/nailtype.txt", 0, "no such table" },
        { "broken nail design line", "NailsSpa/Tables/deploy_nail.txt", 2, "'isUnlock'" },
        { "nail category without its none design", "NailsSpa/Tables/nailfilepath.txt", 2, "DeleteID 999" },
    };

    /// <summary>
    /// Applies the damage named by kind. The Replace and Regex cases rely on the exact text of that
    /// line in the content: if it changes, they leave the file as it was, and the theory's NotEqual
    /// check reports that.
    /// </summary>
    void Damage(string kind, string file)
    {
        switch (kind)
        {
            case "wrong type": EditLine(file, 3, l => l.Replace("\"ID\": 121,", "\"ID\": \"121\",")); break;
            // Gives the third line the key 2, which an earlier line already uses, so the failure
            // has to point at the second of the two rows.
            case "duplicate key": EditLine(file, 3, l => l.Replace("\"typeID\": 3,", "\"typeID\": 2,")); break;
            case "truncated line": EditLine(file, 3, l => l[..(l.Length / 2)]); break;
            case "garbage": EditLine(file, 4, _ => "\u0001\u00ff#garbage%%"); break;
            case "bad language line": EditLine(file, 6, l => System.Text.RegularExpressions.Regex.Replace(l, "\"text\": \".*\"", "\"text\": 42")); break;
            case "bad language list line": EditLine(file, 2, l => l[..10]); break;
            case "row without key": EditLine(file, 2, l => System.Text.RegularExpressions.Regex.Replace(l, "\"ID\": \\d+, ", "")); break;
            case "missing global key":
                // Drops the whole row, leaving a table that parses without trouble; the fault
                // shows only when the key is looked up.
                var global = Path.Combine(Content, file);
                File.WriteAllText(global, string.Join('\n', File.ReadAllText(global).Split('\n').Where(l => !l.Contains("\"Interstitialinterval\""))));
                break;
            case "global count not a number": EditLine(file, 8, l => l.Replace("\"param1\": \"3\"", "\"param1\": \"three\"")); break;
            case "missing hand table": File.Delete(Path.Combine(Content, file)); break;
            case "broken nail design line": EditLine(file, 2, l => l.Replace("\"isUnlock\": false", "\"isUnlock\": 0")); break;
            // Points the category at a design number that no row of the design table has, so both
            // files are valid alone and only the link between them is broken.
            case "nail category without its none design": EditLine(file, 2, l => l.Replace("\"DeleteID\": 200", "\"DeleteID\": 999")); break;
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_stops_start_up_with_a_window_and_a_log_line_that_name_the_file_and_line(string kind, string file, int line, string problem)
    {
        var before = File.ReadAllText(Path.Combine(Content, file));
        Damage(kind, file);
        // Guards against an edit that matched nothing, which would boot intact content. The
        // existence check is for the deleted table, which ReadAllText would throw on.
        Assert.NotEqual(before, File.Exists(Path.Combine(Content, file)) ? File.ReadAllText(Path.Combine(Content, file)) : "");

        var (h, gm) = Boot();

        var failure = gm.StartUpFailure;
        Assert.NotNull(failure);
        Assert.False(gm.StartUpDone);
        Assert.Equal(file, failure.File);
        Assert.Equal(line, failure.Line);
        Assert.Contains(problem, failure.Problem, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(StartUpFailure.ContentAdvice, failure.Advice);

        // The window is on top of everything and says it all in the player's terms.
        var view = gm.StartUpFailureView!;
        Assert.Same(view.Node, h.Host.Roots[^1]);
        var name = file[(file.LastIndexOf('/') + 1)..];
        Assert.Equal(line > 0 ? $"{name}, line {line}" : name, view.Texts["Where"].Value);
        Assert.Equal($"in content/{file[..(file.LastIndexOf('/') + 1)]}", view.Texts["Folder"].Value);
        Assert.Contains(problem, view.Texts["Problem"].Value, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(StartUpFailure.ContentAdvice, view.Texts["Advice"].Value);
        Assert.StartsWith("Something went wrong while ", view.Texts["Step"].Value);

        // The log has it once, with the file's place on disk.
        var errors = h.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.StartsWith("The game could not start", StringComparison.Ordinal)).ToList();
        var logged = Assert.Single(errors).Message;
        Assert.Contains(line > 0 ? $"{file}, line {line}" : file, logged);
        Assert.Contains(Path.Combine(Content, file), logged);

        // Nothing goes on behind the window: no first screen, the loading bar is gone, no more errors.
        h.Advance(5);
        Assert.False(gm.StartUpDone);
        Assert.Null(DressUp_PanelController.Instance.Get<PlotStartPanel>());
        // The loading view itself is still there after a failure, unlike after a good start; only
        // its bar is switched off.
        Assert.False(gm.loading!.Node.Find(LoadingView.BarPath)!.ActiveSelf);
        // Counts errors of every wording, so a follow-up error that does not begin with the
        // start-up message is caught as well.
        Assert.Single(h.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_quit_button_asks_the_app_to_close()
    {
        Damage("truncated line", "PlotDressUp/Tables/pass.txt");
        var (h, gm) = Boot();
        h.Step();

        Assert.False(gm.QuitRequested);
        h.Click($"{StartUpFailureView.RootName}/Card/QuitButton");
        Assert.True(gm.QuitRequested);
        Assert.Equal(StartUpFailureView.QuitText, gm.StartUpFailureView!.Texts["Caption"].Value);
    }

    [Fact]
    public void A_first_screen_that_cannot_be_built_is_a_failure_too_not_an_empty_screen()
    {
        // Cuts the panel's JSON off after its first key. The tables are intact, so start-up gets
        // as far as opening the first screen before it fails.
        File.WriteAllText(Path.Combine(Content, "PlotDressUp/Prefabs/Panel/PlotStartPanel.json"), "{ \"name\": ");

        var (_, gm) = Boot();

        var failure = gm.StartUpFailure!;
        Assert.Contains("PlotStartPanel", failure.Problem);
        // This failure carries no content file, so it gets the general advice and the window
        // leaves out the "Where" text.
        Assert.Null(failure.File);
        Assert.Equal(StartUpFailure.OtherAdvice, failure.Advice);
        Assert.False(gm.StartUpFailureView!.Texts.ContainsKey("Where"));
    }

    [Fact]
    public void Start_up_that_stops_without_finishing_is_reported_rather_than_left_on_the_loading_view()
    {
        // Uses Start rather than Boot, because the routine has to be stopped while it is still
        // running; three steps are enough to get it going.
        var (h, gm) = Start();
        h.Step(3);

        // What a fault inside a routine that a step waits for does: the scheduler ends the whole routine.
        h.Host.Scheduler.StopAll(gm.Node);
        // Gives the manager time to notice that the routine has ended without setting StartUpDone
        // or a failure. It then reports the general step "starting the game".
        h.Step(2);

        Assert.False(gm.StartUpDone);
        Assert.Equal("starting the game", gm.StartUpFailure?.Step);
        Assert.NotNull(gm.StartUpFailureView);
    }

    [Fact]
    public void Without_its_art_the_window_still_shows_in_plain_colours()
    {
        // Removes the window's own pictures before the boot. The card then has no sprite and must
        // be nearly opaque by its colour alone to keep the text readable.
        foreach (var art in Directory.EnumerateFiles(Path.Combine(Content, "Common/Art"), "failure_*")) File.Delete(art);
        Damage("truncated line", "PlotDressUp/Tables/pass.txt");

        var (h, gm) = Boot();

        var card = h.Host.Find($"{StartUpFailureView.RootName}/Card")!.GetComponent<Makeover.Engine.UI.Image>()!;
        Assert.Null(card.Sprite);
        Assert.True(card.Color.A > 0.9f);
        Assert.Contains("pass.txt", gm.StartUpFailureView!.AllText);
    }

    /// <summary>
    /// Covers a small portrait window, a narrow tall one and a landscape one, where height is the
    /// scarce side.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 800)]
    [InlineData(1280, 720)]
    public void The_card_fits_inside_the_window(int width, int height)
    {
        Damage("wrong type", "MakeUp/Tables/Configs/type_makeup.txt");

        var (h, _) = Boot(width, height);

        var card = h.Host.Find($"{StartUpFailureView.RootName}/Card")!;
        // Two opposite corners are enough to bound an unrotated card; they are converted from the
        // card's own space before being compared with the window size.
        var corners = new[] { card.Rect.Min, card.Rect.Max }.Select(card.LocalToWorldPoint).ToArray();
        foreach (var c in corners)
        {
            Assert.InRange(c.X, 0, width);
            Assert.InRange(c.Y, 0, height);
        }
    }

    [Fact]
    public void Shipped_content_starts_with_the_hand_spa_tables_and_limits_loaded()
    {
        var (_, gm) = Boot();

        Assert.Null(gm.StartUpFailure);
        var hand = HandSpaGameMgr.Instance;
        Assert.True(hand.Inited);
        Assert.Contains(HandSpaGameMgr.DefaultNailTypeID, hand.Dic_NailType.Keys);
        // Equal sequences mean that each nail category of the enum has its row and that the table
        // has no row for an unknown one.
        Assert.Equal(Enum.GetValues<NailBigType>().Select(c => (int)c), hand.Dic_NailFilePath.Keys.Order());
        // Each category's DeleteID must lead to a design of that same category; an id without a
        // design would throw in the lookup.
        Assert.All(hand.Dic_NailFilePath.Values, c => Assert.Equal(c.typeID, (int)hand.Dic_NailObject[c.DeleteID].categoryId));
        Assert.Equal(3, hand.ZhuangShiMaxCount);
        Assert.Equal(3, hand.DiamondMaxCount);
    }
}
