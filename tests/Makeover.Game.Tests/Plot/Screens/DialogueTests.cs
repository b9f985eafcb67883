/*
 * Plays plot levels on the headless game and checks the current line's text, speaker panel and
 * labels, and the screen that follows. A test boots the game, edits the level's line table if its
 * case needs that, and only then opens the dialogue. Line reads the runner's current item anew, so
 * a path taken before a continue belongs to the previous line. Continue stays hidden while a text
 * fades in, which is why WaitForText comes before a tap that is meant to advance. The line tables
 * belong to the DressUp_GameDataMgr singleton and are changed in place.
 */
using Makeover.Engine.Skeletons;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>The dialogue of a plot level, line by line, with skip and back.</summary>
public class DialogueTests
{
    const string Dialogue = PlotScreenSteps.Dialogue;

    /// <summary>
    /// Looks the panel up anew at every call and throws when no dialogue is open, so call it only
    /// between OpenDialogue and the last continue, skip or back.
    /// </summary>
    static PlotCommand Runner(BootedGame w) => w.Get<PlotPanel>()!.plotCommand!;

    /// <summary>The path of the current line's sub-panel.</summary>
    static string Line(BootedGame w)
    {
        // The item's Kind is the index into SubPanels, so the returned path tells which kind of
        // speaker has the line; it ends in a slash, ready for a child's name.
        var item = Runner(w).currentPlotItem;
        return item.go.Path + "/" + PlotItem.SubPanels[(int)item.Kind] + "/";
    }

    /// <summary>
    /// The extra 0.05 seconds carry the clock past the end of the fade, so the continue button is
    /// there when this returns.
    /// </summary>
    static void WaitForText(BootedGame w) => w.Headless.Advance(PlotItem.TextFadeSeconds + 0.05);

    /// <summary>Adds a line to the level's dialogue (and, when given, a speaker of its own) for a case the shipped story lacks.</summary>
    static DressUp_PlotInfo AddLine(int level, int speaker, bool figure = false, bool icon = false, int role = 0, DressUp_Character? character = null)
    {
        // Must run before OpenDialogue, as the tests here do. A role of 0 means that the speaker
        // is also the figure shown. Lines added to one level share an ID (level 6 gives 90006 each
        // time), so it is the list position that tells them apart.
        var data = DressUp_GameDataMgr.Instance;
        if (character != null) data.Dic_Character[character.ID] = character;
        var line = new DressUp_PlotInfo { ID = 90000 + level, passId = level, contentId = 16101, avatarId = speaker, roleId = role == 0 ? speaker : role, bigpicIsShow = figure, hostIsShow = icon };
        if (!data.Dic_PlotlevelItem.TryGetValue(level, out var lines)) data.Dic_PlotlevelItem[level] = lines = new();
        lines.Add(line);
        return line;
    }

    [Fact]
    public void A_dialogue_plays_each_line_in_table_order_and_its_last_continue_opens_the_plot_end()
    {
        using var w = PlotScreenSteps.Boot();
        // The expected lines come from the same table the dialogue plays, so the test follows the
        // story's texts when they change.
        var lines = DressUp_GameDataMgr.Instance.Dic_PlotlevelItem[2];
        w.OpenDialogue(2);
        Assert.Equal("Picnic in the Park", w.TextAt(Dialogue + "TitleBG/Text"));
        Assert.Equal("Skip", w.TextAt(Dialogue + "SkipBtn/Text"));
        Assert.Equal("dialog_picnic", w.Node(Dialogue + "Mask/BG").RequireComponent<Image>().Sprite?.Name);
        Assert.Equal(lines.Count, Runner(w).dialogLength);

        for (var i = 0; i < lines.Count; i++)
        {
            var line = Line(w);
            Assert.Equal(i, Runner(w).currentIndex);
            Assert.Equal(TextManager.Instance.GetText(lines[i].contentId), w.TextAt(line + "BG/DiaLogTxt"));
            // A continue must leave one live item behind: the previous line's item may not linger
            // beside the new one.
            Assert.Single(w.Node(Dialogue.TrimEnd('/')).Children, c => c.Name.StartsWith("PlotItem", StringComparison.Ordinal) && c.IsAlive);

            // while the text fades in, the bubble ignores taps and continue is not there
            Assert.False(w.Shows(line + "BG/ContinueBtn"));
            w.Click(line + "BG");
            Assert.Equal(i, Runner(w).currentIndex);

            WaitForText(w);
            Assert.True(w.Shows(line + "BG/ContinueBtn"));
            // The label depends on the position: with three lines, indexes 0 and 1 say Continue
            // and index 2 says Let's Go!
            Assert.Equal(i < lines.Count - 1 ? "Continue" : "Let's Go!", w.TextAt(line + "BG/ContinueBtn/Text"));
            // Even lines advance by the button and odd ones by the bubble, so both ways are tried
            // in one run.
            if (i % 2 == 0) w.Click(line + "BG/ContinueBtn");
            else w.Click(line + "BG"); // anywhere on the bubble counts as continue
        }
        // The change from the dialogue to the plot end is checked after one more frame.
        w.Headless.Step();
        Assert.Null(w.Get<PlotPanel>());
        Assert.NotNull(w.Get<PlotEndPanel>());
        Assert.DoesNotContain(w.Errors, e => !e.Contains("skeleton data")); // the outfits' art is not in yet
    }

    [Fact]
    public void Each_speaker_talks_from_its_own_panel_with_its_name_icon_and_figure()
    {
        using var w = PlotScreenSteps.Boot(before: _ => { });
        DressUp_GameDataMgr.Instance._GameData.SetHeadName("RightHead");
        var data = DressUp_GameDataMgr.Instance;
        const int level = 6;
        // An empty list replaces the level's own lines, so the five added below are the whole
        // dialogue and each Next lands on a known one.
        data.Dic_PlotlevelItem[level] = new();
        AddLine(level, 1, icon: true);                           // the heroine with her head icon
        AddLine(level, 1, icon: false, figure: true);            // the heroine as a figure, no icon
        AddLine(level, 8, figure: true);                         // Isabel with her figure
        AddLine(level, 2, figure: true, role: 4);                // the narrator while Chloe is shown
        // Speaker 77 is registered along with its line; its type 3 is what the last case is about.
        AddLine(level, 77, character: new DressUp_Character { ID = 77, langName = 13105, characterType = 3 });
        w.OpenDialogue(level);

        // Waits out the fade, continues, and returns the path of the line that is now current. The
        // path must be read again after the click, because the new line may use another sub-panel.
        string Next()
        {
            WaitForText(w);
            var current = Line(w);
            w.Click(current + "BG/ContinueBtn");
            return Line(w);
        }

        var line = Line(w);
        Assert.EndsWith("/PlayerPanel/", line);
        Assert.Equal("Lily", w.TextAt(line + "BG/Name/Text"));
        var icon = w.Node(line + "BG/PlayerIcon").RequireComponent<Image>();
        Assert.True(icon.Enabled);
        Assert.Equal("RightHead", icon.Sprite?.Name);
        // The icon's node must take the sprite's own size, whatever size the layout gave it.
        Assert.Equal(icon.Sprite!.NativeSize, icon.Node.Size);
        Assert.False(w.Shows(line + "bigpic"));

        line = Next();
        Assert.EndsWith("/PlayerPanel/", line);
        Assert.False(w.Node(line + "BG/PlayerIcon").RequireComponent<Image>().Enabled);
        Assert.Equal("Lily", w.TextAt(line + "BG/Name/Text"));
        Assert.True(w.Shows(line + "bigpic"));
        Assert.Equal("head3", w.Node(line + "bigpic").RequireComponent<SkeletonView>().Skeleton.Skin?.Name); // her chosen face

        line = Next();
        Assert.EndsWith("/NpcPanel/", line);
        Assert.Equal("Isabel", w.TextAt(line + "BG/Name/Text"));
        Assert.True(w.Shows(line + "bigpic"));

        line = Next();
        Assert.EndsWith("/AsidePanel/", line);
        Assert.True(w.Shows(line + "bigpic")); // the figure follows the line's role, not its speaker
        // The narrator's panel has no name node at all, so the node is looked up rather than
        // tested for being hidden.
        Assert.Null(w.Host.Find(line + "BG/Name"));

        line = Next();
        Assert.EndsWith("/AsidePanel/", line); // any type but 0 and 1 is the narrator
        Assert.False(w.Shows(line + "bigpic"));
    }

    [Fact]
    public void A_single_line_dialogue_offers_the_last_label_at_once()
    {
        using var w = PlotScreenSteps.Boot();
        // With a single line, index 0 is both first and last, so the label must be right without
        // any continue before it.
        DressUp_GameDataMgr.Instance.Dic_PlotlevelItem[3] = new();
        AddLine(3, 2);
        w.OpenDialogue(3);
        WaitForText(w);
        Assert.Equal("Let's Go!", w.TextAt(Line(w) + "BG/ContinueBtn/Text"));
        w.Click(Line(w) + "BG/ContinueBtn");
        w.Headless.Step();
        Assert.NotNull(w.Get<PlotEndPanel>());
    }

    [Fact]
    public void Skip_goes_to_the_plot_end_and_back_to_the_hub_levels_stopping_the_level_one_timer()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenDialogue(1);
        w.Click(Dialogue + "SkipBtn");
        w.Headless.Step();
        Assert.Null(w.Get<PlotPanel>());
        Assert.NotNull(w.Get<PlotEndPanel>());

        // the stand-in end screen replays the dialogue from its first line
        w.Get<PlotEndPanel>()!.OnBackClicked();
        w.Headless.Step();
        Assert.Equal(0, Runner(w).currentIndex);

        // Set by hand, so that the check for false after the tap proves that going back clears it.
        GameManager.Instance.M_IsLevel1 = true;
        w.Click(Dialogue + "BackBtn");
        w.Headless.Step();
        Assert.Null(w.Get<PlotPanel>());
        Assert.False(GameManager.Instance.M_IsLevel1);
        var hub = w.Get<PlotSelectPanelNew>();
        Assert.NotNull(hub);
        Assert.True(hub!.LevelBtn!.IsOn);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Only_the_letter_level_shows_the_letter(int level, bool letter)
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenDialogue(level);
        // Asks whether the letter node exists, not whether it is visible: the other levels must
        // not have one.
        Assert.Equal(letter, w.Host.Find(Dialogue + "Mask/LetterPanel") != null);
    }

    [Theory]
    [InlineData(42, false)] // no level record: back to the levels
    [InlineData(2, true)]   // a record but no lines: on to the plot end
    public void A_level_that_cannot_play_is_logged_and_the_player_moves_on(int level, bool hasRecord)
    {
        using var w = PlotScreenSteps.Boot();
        // Only the lines go; the level's record stays, which is what separates this case from
        // level 42.
        if (hasRecord) DressUp_GameDataMgr.Instance.Dic_PlotlevelItem.Remove(level);
        w.OpenDialogue(level);
        w.Headless.Step(2);
        Assert.Null(w.Get<PlotPanel>());
        Assert.Equal(hasRecord, w.Get<PlotEndPanel>() != null);
        Assert.Equal(!hasRecord, w.Get<PlotSelectPanelNew>() != null);
        // The log must name the level exactly once, so a retry or a second report on the way out
        // would fail here.
        Assert.Single(w.Errors, e => e.Contains("Plot level " + level));
    }
}
