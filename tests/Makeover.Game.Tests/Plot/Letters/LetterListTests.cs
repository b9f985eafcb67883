/*
 * Checks the letter list and the hub button that leads to it, on a booted game with scratch data.
 * A letter appears once MarkLetter has recorded a first card photo for its level, and opening it
 * clears its red dot and lowers the unread count. That count lives in the game data, is stored in
 * the preferences and is announced through the PersonalLetter event, so the tests compare all
 * three. The preview text is tested on its own, without a game.
 */
using Makeover.Game.Core.Events;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Letters;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Letters;

/// <summary>The letter list: which letters show, their unread marks and count, the preview, and the hub's way in.</summary>
public class LetterListTests
{
    /// <summary>
    /// Opens the list and runs two frames before it is read, so callers must mark their letters
    /// first.
    /// </summary>
    static PersonalLetterPanel OpenLetters(BootedGame w)
    {
        var list = w.Panels.Open<PersonalLetterPanel>(PersonalLetterPanel.HubPhotoTabOrigin)!;
        w.Step(2);
        return list;
    }

    [Fact]
    public void Only_levels_with_a_card_photo_show_in_table_order_and_the_list_says_when_it_is_empty()
    {
        using var w = PlotScreenSteps.Boot();
        Assert.Empty(OpenLetters(w).Items);
        Assert.True(w.Shows(LetterSteps.Letters + "BG/Empty"));
        w.Panels.Close(nameof(PersonalLetterPanel));
        w.Step(2);

        // Level 5 is marked before level 2, so the expected order 2, 5 can only come from the
        // table and not from the order of marking.
        w.MarkLetter(5);
        w.MarkLetter(2);
        var list = OpenLetters(w);
        Assert.Equal([2, 5], list.Items.Select(i => i.record.passId));
        Assert.False(w.Shows(LetterSteps.Letters + "BG/Empty"));
        Assert.Equal("Chloe", w.TextAt(LetterSteps.Letters + "BG/Scroll/ViewPort/Mask/Content/Letter2/Name"));
    }

    [Fact]
    public void Opening_an_unread_letter_counts_it_off_once_and_the_count_never_goes_below_zero()
    {
        using var w = PlotScreenSteps.Boot();
        var heard = new List<int>();
        EventCenter.AddListener<int>(EventType.PersonalLetter, heard.Add);
        w.MarkLetter(1);
        w.MarkLetter(2);
        var data = DressUp_GameDataMgr.Instance._GameData;
        // Set to 1 while two letters are unread, so opening the second would take the count to -1
        // if it were not held at zero.
        data.PersonalLetterCount = 1;
        var list = OpenLetters(w);
        Assert.True(list.Items[0].redDot.ActiveSelf);

        w.Click(LetterSteps.Letters + "BG/Scroll/ViewPort/Mask/Content/Letter1");
        w.Step(2);
        Assert.Equal(0, data.PersonalLetterCount);
        Assert.False(list.Items[0].redDot.ActiveSelf);
        w.Panels.Close(nameof(PersonalDiaLogPanel));
        w.Step(2);
        w.Click(LetterSteps.Letters + "BG/Scroll/ViewPort/Mask/Content/Letter2"); // unread, but the count is already 0
        w.Step(2);
        Assert.Equal(0, data.PersonalLetterCount);
        w.Panels.Close(nameof(PersonalDiaLogPanel));
        w.Step(2);
        w.Click(LetterSteps.Letters + "BG/Scroll/ViewPort/Mask/Content/Letter1"); // read already
        w.Step(2);

        // Setting the count gives 1, Letter1 gives 0, and Letter2 gives 0 again because the count
        // is held there. Opening Letter1 a second time raises nothing.
        Assert.Equal([1, 0, 0], heard);
        // The default of -1 makes a key that was never written fail, where a default of 0 would
        // pass.
        Assert.Equal(0, w.Prefs.GetInt("PersonalLetterCount", -1));
    }

    [Fact]
    public void The_hubs_letters_reset_sets_eight_and_says_so()
    {
        using var w = PlotScreenSteps.Boot();
        var heard = new List<int>();
        EventCenter.AddListener<int>(EventType.PersonalLetter, heard.Add);
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        hub.OnPersonalDiaClicked();
        // Checked before any frame runs, so the event has to be raised within the click handler
        // itself; the badge is read one frame later.
        Assert.Equal([8], heard);
        w.Step();
        Assert.True(w.Shows(PlotScreenSteps.Hub + "LevelPanel/LettersBtn/Dot"));
        Assert.Equal("8", w.TextAt(PlotScreenSteps.Hub + "LevelPanel/LettersBtn/Dot/Text"));
    }

    /// <summary>
    /// Half the length in UTF-16 units, rounded down, is kept: seven letters give 3. In the emoji
    /// row the length is 6 and the half is 3, which falls inside the pair, so the cut moves back to
    /// 2. Two emojis have length 4 and keep exactly one. An empty text still gets the dots.
    /// </summary>
    [Theory]
    [InlineData("abcdefg", "abc...")]
    [InlineData("abcdef", "abc...")]
    [InlineData("", "...")]
    [InlineData("ab\U0001F600cd", "ab...")] // the cut would split the emoji's pair: it goes before it
    [InlineData("\U0001F600\U0001F600", "\U0001F600...")]
    [InlineData("a\U0001F600", "a...")]
    public void The_preview_is_the_first_half_cut_on_a_character_boundary(string text, string preview) =>
        Assert.Equal(preview, LetterPreview.Cut(text));

    [Fact]
    public void The_hub_letters_button_opens_the_list_and_its_close_returns_to_the_levels()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(7);
        w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        w.Click(PlotScreenSteps.Hub + "LevelPanel/LettersBtn");
        w.Step(2);
        Assert.NotNull(w.Get<PersonalLetterPanel>());
        Assert.True(w.Shows(LetterSteps.Letters + "BG/Scroll/ViewPort/Mask/Content/Letter7/RedDot"));
        w.Click(LetterSteps.Letters + "BG/Close");
        w.Step(3);
        Assert.Null(w.Get<PersonalLetterPanel>());
        Assert.True(w.Get<PlotSelectPanelNew>()!.LevelBtn!.IsOn);
    }
}
