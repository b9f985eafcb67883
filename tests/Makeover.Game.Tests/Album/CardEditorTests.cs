/*
 * Works the card editor as a player would: open it, choose a tab, tap a cell or type, then save,
 * and compare the editor's selection with the card record. The steps come from CardScreensSteps,
 * and a save ends the current tab, so a further choice begins with Tab again. Heads and frames
 * have separate selections and separate fields on the card. Items behind a video are tested with
 * FakeAds, whose VideoReady decides whether the video pays.
 */
using Makeover.Engine;
using Makeover.Game.Album;
using Makeover.Game.Core.Panels;
using Makeover.Game.Tests.Makeup;
using E = Makeover.Game.Tests.Album.CardScreensSteps;

namespace Makeover.Game.Tests.Album;

/// <summary>The card editor: each tab's choice, the nickname rules and the items behind a video.</summary>
public sealed class CardEditorTests
{
    [Fact]
    public void The_head_and_frame_tabs_keep_their_own_selection_and_saving_one_never_writes_the_other()
    {
        using var game = AlbumSteps.Boot();
        var editor = game.OpenEditor();
        var card = game.CardData.Data;

        game.Tab(CardSetPanel.HeadTab);
        Assert.Null(editor.selectedHeadItem); // the card shows the heroine's head
        game.TapCell("headLayout", 1102);
        game.Save();
        Assert.Equal(1102, card.headId);
        // The save button disappears with the tab it belonged to, which is why the steps below
        // choose a tab before they save again.
        Assert.False(game.Shows(E.Editor + "okBtn"));

        game.Tab(CardSetPanel.FrameTab);
        game.TapCell("headBgLayout", 1201);
        Assert.Equal(1102, editor.selectedHeadItem?.ID);
        Assert.Equal(1201, editor.selectedHeadBgItem?.ID);
        game.Save();
        Assert.Equal((1102, 1201), (card.headId, card.headBgId));

        game.Tab(CardSetPanel.HeadTab);
        // Nothing is tapped this time, so the save writes the restored selection: 1102 must
        // survive and the frame 1201 must stay untouched.
        game.Save();
        Assert.Equal((1102, 1201), (card.headId, card.headBgId));

        // Tapping the selected cell again clears the choice: the card goes back to the heroine's head.
        game.Tab(CardSetPanel.HeadTab);
        game.TapCell("headLayout", 1102);
        Assert.Null(editor.selectedHeadItem);
        game.Save();
        Assert.Equal((0, 1201), (card.headId, card.headBgId));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Sex_and_star_sign_select_one_cell_at_a_time_and_saving_without_one_clears_it()
    {
        using var game = AlbumSteps.Boot();
        // The sign is set before the editor opens, so that the tab has a stored choice to show as
        // selected.
        game.CardData.Data.constellation = 4;
        var editor = game.OpenEditor();
        game.Tab(CardSetPanel.ConstellationTab);
        Assert.Equal(12, game.Node(E.Tabs + "constellationLayout/Scroll/Viewport/Content").Children.Count);
        Assert.Equal(4, editor.selectedConstellationItem?.ID);
        game.Click(E.Tabs + "constellationLayout/Scroll/Viewport/Content/constellation9/Img");
        Assert.Equal(9, editor.selectedConstellationItem?.ID);
        Assert.False(game.Shows(E.Tabs + "constellationLayout/Scroll/Viewport/Content/constellation4/checkBox/checkIcon"));
        game.Save();
        Assert.Equal(9, game.CardData.Data.constellation);

        game.Tab(CardSetPanel.SexTab);
        game.Click(E.Tabs + "sexLayout/sex1/Img");
        game.Click(E.Tabs + "sexLayout/sex2/Img");
        Assert.Equal(2, editor.selectedSexItem?.ID);
        // A second tap on the selected cell clears it. The save then stores 0, the value for no
        // choice, and the card hides its sex icon.
        game.Click(E.Tabs + "sexLayout/sex2/Img");
        Assert.Null(editor.selectedSexItem);
        game.Save();
        Assert.Equal(0, game.CardData.Data.sex);
        Assert.False(game.Shows(AlbumSteps.Card + "topGroup/sex"));
        Assert.Equal("Star Sign", game.TextAt(E.Tabs + "btnLayout/tab5/Text"));
    }

    /// <summary>
    /// Each row gives the typed text, the old name and the expected name. Blank input keeps Mira,
    /// and angle brackets are dropped, so Anna &lt;b&gt; becomes Anna b. Alexandrina has 11
    /// letters, so the cut at 12 characters leaves it with one trailing space, which is trimmed
    /// before the name is stored.
    /// </summary>
    [Theory]
    [InlineData("", "Mira", "Mira")] // nothing typed: the placeholder is no name, the old one stays
    [InlineData("   ", "Mira", "Mira")]
    [InlineData("Anna <b>", "Mira", "Anna b")]
    [InlineData("Alexandrina Rose", null, "Alexandrina ")]
    public void The_nickname_is_plain_text_cut_at_its_limit_and_an_empty_field_keeps_the_old_name(string typed, string? old, string stored)
    {
        using var game = AlbumSteps.Boot();
        game.CardData.Data.name = old;
        game.OpenEditor();
        game.Tab(CardSetPanel.NameTab);
        Assert.Equal("Your Name", game.TextAt(E.Tabs + "nameInput/Placeholder"));
        Assert.Equal(old ?? "", game.TextAt(E.Tabs + "nameInput/Text"));
        Assert.Equal("Up to 12 letters", game.TextAt(E.Tabs + "nameInput/Hint"));
        // The field opens with the old name in it, so it is emptied first and the typed text
        // stands alone. For the empty row this leaves a blank field to save.
        game.EraseName();
        game.Type(typed);
        game.Save();
        Assert.Equal(stored.TrimEnd(), game.CardData.Data.name);
        Assert.Equal(stored.TrimEnd(), game.TextAt(AlbumSteps.Card + "topGroup/nameTxt"));
    }

    [Fact]
    public void A_locked_head_needs_its_video_and_once_paid_is_selected_and_saved_open()
    {
        using var game = AlbumSteps.Boot();
        var ads = FakeAds.Install(game.Host);
        var editor = game.OpenEditor();
        game.Tab(CardSetPanel.HeadTab);
        Assert.True(game.Shows(E.Tabs + "headLayout/Scroll/Viewport/Content/item1103/Ads"));

        // A video that cannot play must leave everything as it was: no selection, the mark still
        // on the cell, and one toast to tell the player.
        ads.VideoReady = false;
        game.TapCell("headLayout", 1103);
        Assert.Null(editor.selectedHeadItem);
        Assert.True(game.Shows(E.Tabs + "headLayout/Scroll/Viewport/Content/item1103/Ads"));
        Assert.Equal(1, game.ActiveToasts);

        ads.VideoReady = true;
        game.TapCell("headLayout", 1103);
        // The list holds requests and not payouts: the failed tap and the paid one both appear.
        Assert.Equal(["CardSetPanelReward", "CardSetPanelReward"], ads.Rewarded);
        Assert.Equal(1103, editor.selectedHeadItem?.ID);
        Assert.False(game.Shows(E.Tabs + "headLayout/Scroll/Viewport/Content/item1103/Ads"));
        // Read from the file before Save is clicked, so the paid unlock does not depend on the
        // player keeping the choice.
        Assert.Contains(1103, new CardGameData(game.Host).Data.unlockList);
        game.Save();
        Assert.Equal(1103, game.CardData.Data.headId);
    }

    [Fact]
    public void With_no_friend_card_to_draw_the_friends_tab_logs_it_and_the_editor_stays()
    {
        using var game = AlbumSteps.Boot();
        var editor = game.OpenEditor();
        // Emptying the presets after the editor has opened leaves the draw without a candidate,
        // while the editor itself is already built.
        AlbumData.Of(game.Host).Dic_CardPreset.Clear();
        game.Tab(CardSetPanel.OtherCardTab);
        game.Step(2);
        Assert.Null(game.FriendCard);
        Assert.Same(editor, PanelController.Instance.Get<CardSetPanel>());
        // The value -1 means that no tab is open, which matches the tab buttons being visible
        // again.
        Assert.Equal(-1, editor.currentTab);
        Assert.True(game.Shows(E.Tabs + "btnLayout"));
        Assert.Empty(game.CardData.Data.visitedCards);
        Assert.Contains("no non-player card", game.WarningsSinceStartUp());
    }

    [Fact]
    public void Choices_saved_in_the_editor_and_the_chooser_are_on_the_card_after_a_restart()
    {
        // Both boots share this folder. The inner block disposes the first game before the second
        // one starts, so the second can only know what was written to disk.
        var data = HeadlessHost.NewScratchFolder("cards");
        try
        {
            using (var game = AlbumSteps.Boot(new BootedGameOptions { DataRoot = data }))
            {
                game.OpenEditor();
                game.Tab(CardSetPanel.HeadTab);
                game.TapCell("headLayout", 1104);
                game.Save();
                game.Tab(CardSetPanel.FrameTab);
                game.TapCell("headBgLayout", 1203);
                game.Save();
                game.Tab(CardSetPanel.NameTab);
                game.Type("Mira");
                game.Save();
                game.Click(E.Editor + "closeBtn");
                game.Step(2);
                var chooser = game.OpenBackgrounds();
                game.Click(E.Backgrounds + "Scroll/Viewport/Content/bg1082/Img");
                game.Click(E.Backgrounds + "Scroll/Viewport/Content/bg1082/Img/checkBox/checkIcon/saveBtn");
                game.Step(2);
                // A closed panel may be destroyed or kept at alpha 0, so either state passes.
                Assert.False(chooser.IsAlive && chooser.canvasGroup?.Alpha > 0);
                // Closing the page writes the card, so this comes before the first game is
                // disposed.
                PanelController.Instance.Close(nameof(CommunityPanel));
                game.Step(2);
            }
            using var again = AlbumSteps.Boot(new BootedGameOptions { DataRoot = data });
            PanelController.Instance.Open<CommunityPanel>(PhotoOrigins.Makeup);
            again.Step(2);
            var card = again.CardData.Data;
            Assert.Equal((1104, 1203, "Mira", 1082), (card.headId, card.headBgId, card.name, card.bgId));
            Assert.Equal("Mira", again.TextAt(AlbumSteps.Card + "topGroup/nameTxt"));
            // The background sprite is recognised by its path: without the .svg ending it must end
            // in the chosen ID. A missing sprite gives an empty text and fails the check.
            Assert.EndsWith("1082", again.Node(AlbumSteps.Card + "BG").RequireComponent<Makeover.Engine.UI.Image>().Sprite?.Path?.Replace(".svg", "") ?? "");
        }
        finally
        {
            // The second game is disposed when the try block ends, ahead of this delete, and the
            // folder also goes when a check fails.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
