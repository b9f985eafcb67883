/*
 * Plays the personal chat through clicks on a booted game and checks its bubbles, the replies on
 * offer and the progress stored in the preferences. A test marks a level's letter as available,
 * opens its chat and then answers with the steps from LetterSteps. Reply waits until the contact's
 * answer has come, while Send returns with it still pending, which the tests that close the chat
 * early depend on. Closing and reopening the panel shows what was really saved.
 */
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Letters;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Letters;

/// <summary>The personal chat played as a player does: replies, answers, the end, and what a reopened chat shows.</summary>
public class ChatTests
{
    [Fact]
    public void A_chat_opens_with_the_message_and_photo_and_goes_on_where_it_stopped_after_a_restart()
    {
        var root = Makeover.Engine.HeadlessHost.NewScratchFolder("data");
        var first = PlotScreenSteps.Boot(root); // disposed last: it takes the data folder with it
        {
            first.MarkLetter(3);
            var chat = first.OpenChat(3);
            Assert.Equal(2, chat.bubbles.Count);
            Assert.Equal("Ethan", first.TextAt(LetterSteps.Chat + "BG/Title/Text"));
            first.Click(LetterSteps.Chat + "BG/Bottom/InputField");
            first.Step();
            Assert.Equal(["P1", "P2"], first.OfferedReplies);
            first.Reply("P1");
            // The path holds the opening line, the reply and its answer, but not the photo. Those
            // three keys plus the photo make the four bubbles expected after the restart.
            Assert.Equal(["N1", "P1", "N2"], first.Progress(3).GetCurretnPoint());
            Assert.Equal("N2", first.Progress(3).GetCurrentNpc());
            // The second boot reads the same folder while the first game is still alive, so
            // pending values have to be written out here.
            first.Host.KeyValues.Flush();
        }
        using var again = PlotScreenSteps.Boot(root);
        var reopened = again.OpenChat(3);
        Assert.Equal(4, reopened.bubbles.Count); // message, photo, the reply and the answer
        again.Click(LetterSteps.Chat + "BG/Bottom/InputField");
        again.Step();
        Assert.Equal(["P3", "P4"], again.OfferedReplies);
        Assert.Equal("", again.ErrorsSinceStartUp());
        first.Dispose();
    }

    [Fact]
    public void A_reply_that_ends_the_chat_shows_one_end_marker_and_nothing_more_is_offered()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(1);
        var chat = w.OpenChat(1);
        w.Reply("P1");
        w.Reply("P3");
        // P8 leads straight to the end with no answer of its own, which is why three replies come
        // with only two answers in the count below.
        w.Reply("P8");
        Assert.True(chat.EndShown);
        Assert.True(w.Progress(1).IsChatEnd);
        w.Click(LetterSteps.Chat + "BG/Bottom/InputField");
        w.Step();
        Assert.Empty(w.OfferedReplies);

        // The panel is closed and given two frames to go, so the end marker seen next has to come
        // from the saved progress.
        w.Panels.Close(nameof(PersonalDiaLogPanel));
        w.Step(2);
        var reopened = w.OpenChat(1);
        Assert.True(reopened.EndShown);
        // message, photo, three replies, two answers and one end marker
        Assert.Equal(8, reopened.bubbles.Count);
    }

    [Fact]
    public void Closing_the_chat_right_after_a_reply_that_ends_it_still_ends_it()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(1);
        w.OpenChat(1);
        w.Reply("P1");
        w.Reply("P3");
        w.Send("P8"); // the end is due 0.2 s later
        w.Click(LetterSteps.Chat + "BG/Title/Close");
        w.Step(2);

        Assert.True(w.Progress(1).IsChatEnd);
        var reopened = w.OpenChat(1);
        Assert.True(reopened.EndShown);
        // Counts the markers and not just EndShown, since an end handled on closing and again on
        // reopening could add a second one.
        Assert.Equal(1, reopened.bubbles.Count(b => b.end.ActiveSelf));
    }

    [Fact]
    public void Closing_the_chat_before_an_answer_offers_the_same_replies_again()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(2);
        w.OpenChat(2);
        // Send leaves the answer pending, so the chat closes with P2 sent but not answered.
        w.Send("P2");
        w.Click(LetterSteps.Chat + "BG/Title/Close");
        w.Step(2);
        w.OpenChat(2);
        w.Click(LetterSteps.Chat + "BG/Bottom/InputField");
        w.Step();
        Assert.Equal(["P1", "P2"], w.OfferedReplies);
        // The option is tapped directly because the input bar is already open; Send would tap it a
        // second time.
        w.Click(LetterSteps.Options + "OptionP2");
        w.Step();
        w.Click(LetterSteps.Chat + "BG/Bottom/SendBtn");
        w.Advance(0.3);
        // P2 stands in the path once, so the unanswered first attempt left nothing behind.
        Assert.Equal(["N1", "P2", "N3"], w.Progress(2).GetCurretnPoint());
    }

    [Fact]
    public void Send_without_a_reply_and_a_second_tap_on_the_input_bar_change_nothing()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(4);
        var chat = w.OpenChat(4);
        w.Click(LetterSteps.Chat + "BG/Bottom/SendBtn");
        w.Advance(0.3);
        // Only the opening line is in the path: an empty send adds neither a reply nor an answer.
        Assert.Equal(["N1"], w.Progress(4).GetCurretnPoint());
        w.Click(LetterSteps.Chat + "BG/Bottom/InputField");
        w.Step();
        w.Click(LetterSteps.Chat + "BG/Bottom/InputField");
        w.Step();
        Assert.Equal(["P1", "P2"], w.OfferedReplies);
        // Checks the nodes as well as the keys, since a second tap that built the options again
        // would leave four children.
        Assert.Equal(2, chat.optionContent!.Children.Count);
    }

    [Fact]
    public void A_missing_line_is_logged_and_ends_the_chat_for_this_opening_only()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(5);
        var chat = w.OpenChat(5);
        // Removed after the chat has opened, so the opening works and only the step from P1 to its
        // answer meets the gap.
        DressUp_GameDataMgr.Instance.Dic_CommuList.Remove("N2"); // the answer of P1
        w.Reply("P1");

        Assert.True(chat.EndShown);
        Assert.True(chat.StoppedByTable);
        // The end is shown but not saved, so a later opening with the line back in place can go on
        // with the chat.
        Assert.False(w.Progress(5).IsChatEnd);
        Assert.Contains("\"N2\", which has no line", w.ErrorsSinceStartUp());
    }

    [Fact]
    public void A_chat_whose_table_is_missing_is_logged_and_ends_cleanly()
    {
        using var w = PlotScreenSteps.Boot();
        // OpenChat looks the contact up by level and would throw without this entry. With it, the
        // chat opens and fails only when it reads its own table.
        DressUp_GameDataMgr.Instance.Dic_DefaultCommun[99] = new DefaultCommun { passId = 99, photoId = "Head_Rose", firstDialog = 13201, name = 13103 };
        var chat = w.OpenChat(99);
        Assert.True(chat.EndShown);
        Assert.Contains("chat of level 99 cannot be read", w.ErrorsSinceStartUp());
        w.Click(LetterSteps.Chat + "BG/Bottom/InputField");
        w.Step();
        Assert.Empty(w.OfferedReplies);
    }

    /// <summary>
    /// Levels 1 and 2 ask while the player has not rated. Free play does not ask although unrated,
    /// and level 2 does not ask once IsHadGood is set.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(Makeover.Game.Core.Settings.GameData.FreeModeLevel, false, false)]
    [InlineData(2, true, false)]
    public void Home_goes_to_the_levels_and_asks_for_a_rating_outside_free_play(int level, bool rated, bool asked)
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(2);
        w.Saved.IsHadGood = rated;
        w.Saved.PlotLevel = level;
        // The letter list is open beneath the chat, so the test can show that Home closes both
        // panels.
        w.Panels.Open<PersonalLetterPanel>(PersonalLetterPanel.HubPhotoTabOrigin);
        w.Step(2);
        w.OpenChat(2);
        w.Click(LetterSteps.Chat + "BG/Title/HomeBtn");
        w.Step(3);
        Assert.Null(w.Get<PersonalDiaLogPanel>());
        Assert.Null(w.Get<PersonalLetterPanel>());
        Assert.True(w.Get<PlotSelectPanelNew>()!.LevelBtn!.IsOn);
        Assert.Equal(asked, w.Get<PlotGoodReputationPanel>() != null);
    }

    [Fact]
    public void The_first_end_on_level_one_makes_the_home_button_pulse_once_per_installation()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(1);
        w.Saved.PlotLevel = 1;
        w.OpenChat(1);
        w.Reply("P1");
        // This end comes through a contact line that closes the chat after its answer, not through
        // a reply that ends it directly.
        w.Reply("P4"); // N2b ends the chat
        Assert.False(w.Saved.IsFirstEnterDialogPanel);
        Assert.True(w.Host.Tweens.IsTweening(w.ChatPanel!.HomeBtn!.Node));
    }

    [Fact]
    public void The_letter_list_back_button_reopens_the_list_with_the_origin()
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(6);
        // An origin other than the helper's default, so the value checked on the list must have
        // travelled through the chat.
        w.OpenChat(6, origin: 2);
        w.Click(LetterSteps.Chat + "BG/Title/Close");
        w.Step(2);
        Assert.Null(w.Get<PersonalDiaLogPanel>());
        Assert.Equal(2, w.Get<PersonalLetterPanel>()!.OpenPanel);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(360, 800)]
    public void The_bubbles_follow_the_chat_when_the_window_changes(int width, int height)
    {
        using var w = PlotScreenSteps.Boot();
        w.MarkLetter(1);
        var chat = w.OpenChat(1);
        w.Reply("P1");
        // The bubbles exist before the resize, so their rows have to be laid out again and cannot
        // just be created at the right width.
        w.Host.Resize(width, height);
        w.Step(2);
        var content = chat.Content!.Rect.Size.X;
        // Each row is the content width less RowInset, with half a unit allowed for rounding.
        Assert.All(chat.bubbles, b => Assert.Equal(content - ContentItem.RowInset, b.transform.Rect.Size.X, 0.5f));
    }
}
