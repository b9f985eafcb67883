/*
 * Covers the background chooser and the cards of friends, from picking and paying to browsing,
 * liking and the visited list. Clicks go through the scene paths of CardScreensSteps, while a few
 * checks call an item or the viewer directly. CardGameData is the shared state: visitedCards keeps
 * the visits with the player's own likes, and tarIndex is the position of the card on show. Videos
 * are played by FakeAds, so VideoReady decides whether a locked item opens.
 */
using Makeover.Engine.UI;
using Makeover.Game.Album;
using Makeover.Game.Core.Panels;
using Makeover.Game.Tests.Makeup;
using E = Makeover.Game.Tests.Album.CardScreensSteps;

namespace Makeover.Game.Tests.Album;

/// <summary>The background chooser, the friends' cards with their likes, and the visited list.</summary>
public sealed class FriendCardTests
{
    const string Cells = E.Backgrounds + "Scroll/Viewport/Content/";

    [Fact]
    public void A_locked_background_can_be_neither_picked_nor_saved_until_its_video_pays()
    {
        using var game = AlbumSteps.Boot();
        var ads = FakeAds.Install(game.Host);
        // A card whose background is still locked (a save from before the lock): it shows, but does not save again.
        game.CardData.Data.bgId = 1087;
        PanelController.Instance.Open<CommunityPanel>(PhotoOrigins.Makeup);
        game.Step(2);
        var chooser = game.OpenBackgrounds();
        Assert.Equal(1087, chooser.selectedItem?.ID);

        ads.VideoReady = false;
        // The stored choice is reset to 0, so that a save of the locked 1087 would show up in the
        // check below.
        game.CardData.Data.bgId = 0;
        chooser.Items.Single(i => i.ID == 1087).OnSaveClicked();
        game.Step();
        Assert.Equal(0, game.CardData.Data.bgId);
        Assert.True(chooser.IsAlive);
        chooser.Items.Single(i => i.ID == 1083).OnClicked(); // a tap beside its video mark
        Assert.Equal(1087, chooser.selectedItem?.ID); // the locked one does not take the selection
        // One request came from the save on 1087 and one from the tap on 1083; neither paid, so
        // neither had an effect.
        Assert.Equal(["SetBgPanelReward", "SetBgPanelReward"], ads.Rewarded);

        ads.VideoReady = true;
        game.Click(Cells + "bg1083/video");
        // The paid video unlocks and selects in one go, which also takes the check mark from 1087.
        Assert.Equal(1083, chooser.selectedItem?.ID);
        Assert.False(game.Shows(Cells + "bg1083/video"));
        Assert.False(game.Shows(Cells + "bg1087/Img/checkBox"));
        Assert.Contains(1083, new CardGameData(game.Host).Data.unlockList);
        game.Click(Cells + "bg1083/Img/checkBox/checkIcon/saveBtn");
        game.Step(2);
        Assert.Equal(1083, game.CardData.Data.bgId);
        // Saving closes the chooser. The pattern treats a panel that is no longer alive as closed,
        // like one the controller does not return.
        Assert.Null(PanelController.Instance.Get<SetBgPanel>() is { IsAlive: true } p ? p : null);
    }

    [Fact]
    public void Deselecting_previews_the_cards_own_background_again()
    {
        using var game = AlbumSteps.Boot();
        PanelController.Instance.Open<CommunityPanel>(PhotoOrigins.Makeup);
        game.Step(2);
        var chooser = game.OpenBackgrounds();
        Assert.Equal(1081, chooser.selectedItem?.ID); // an unset background counts as the first
        game.Click(Cells + "bg1082/Img");
        Assert.EndsWith("1082", Preview(game));
        // The second tap on the same cell clears the selection, and the preview falls back to
        // 1081, the background in use on the card, while the save button goes away.
        game.Click(Cells + "bg1082/Img");
        Assert.Null(chooser.selectedItem);
        Assert.EndsWith("1081", Preview(game));
        Assert.False(game.Shows(Cells + "bg1082/Img/checkBox/checkIcon/saveBtn"));
    }

    /// <summary>
    /// Reads the previewed background from the sprite's path without its .svg ending. It returns an
    /// empty text when there is no sprite, so EndsWith fails as a normal check.
    /// </summary>
    static string Preview(BootedGame game) =>
        game.Node(E.Backgrounds + "BG").RequireComponent<Image>().Sprite?.Path?.Replace(".svg", "") ?? "";

    [Fact]
    public void Three_friends_are_browsed_liked_and_found_in_the_visited_list_and_their_likes_and_visits_are_saved()
    {
        using var game = AlbumSteps.Boot();
        var card = game.CardData;
        card.NextIndex = n => 0; // the first card not visited yet, in table order
        game.OpenEditor();
        game.Tab(CardSetPanel.OtherCardTab);
        game.Step(2);
        var viewer = game.FriendCard ?? throw new InvalidOperationException("No friend card: " + game.ErrorsSinceStartUp());
        // The editor makes way for the friend's card, and it must be back once that card is closed
        // at the end.
        Assert.Null(PanelController.Instance.Get<CardSetPanel>() is { IsAlive: true } ed ? ed : null);
        Assert.Equal(1, viewer.preset?.ID);
        Assert.Equal("Lily", game.TextAt(E.Friend + "topGroup/nameTxt"));
        Assert.Equal("5120 Likes", game.TextAt(E.Friend + "topGroup/likeIcon/numTxt"));
        // The first visited card has none before it, so the back button is disabled; it becomes
        // usable after moving on.
        Assert.False(game.Node(E.Friend + "BottomGroup/prevBtn").RequireComponent<Button>().Interactable);

        game.Click(E.Friend + "topGroup/likeIcon");
        Assert.Equal("5121 Likes", game.TextAt(E.Friend + "topGroup/likeIcon/numTxt"));
        game.Click(E.Friend + "BottomGroup/nextBtn");
        game.Click(E.Friend + "topGroup/likeIcon");
        game.Click(E.Friend + "BottomGroup/nextBtn");
        Assert.Equal(3, viewer.preset?.ID);
        // Positions count from 0, so the third visited card has tarIndex 2.
        Assert.Equal(2, card.tarIndex);
        Assert.True(game.Node(E.Friend + "BottomGroup/prevBtn").RequireComponent<Button>().Interactable);
        game.Click(E.Friend + "BottomGroup/prevBtn");
        Assert.Equal(2, viewer.preset?.ID);
        // Card 2 was liked before moving on, and its count must still include that like after
        // coming back.
        Assert.Equal("8833 Likes", game.TextAt(E.Friend + "topGroup/likeIcon/numTxt"));

        game.Click(E.Friend + "BottomGroup/visitedBtn");
        game.Step(2);
        var list = PanelController.Instance.Get<VisitedCardsPanel>()!;
        Assert.Equal([1, 2, 3], list.Rows.Select(r => r.ID));
        Assert.Equal("5120 Likes", game.TextAt(E.Visited + "Scroll/Viewport/Content/card1/likeIcon/numTxt")); // the table's count alone
        game.Click(E.Visited + "Scroll/Viewport/Content/card1");
        game.Step(2);
        Assert.False(list.IsAlive && list.canvasGroup?.Alpha > 0);
        Assert.Equal(1, viewer.preset?.ID);
        // Choosing a row moves the browsing position too, so card 1 puts tarIndex back to 0.
        Assert.Equal(0, card.tarIndex);
        Assert.Equal("5121 Likes", game.TextAt(E.Friend + "topGroup/likeIcon/numTxt"));

        game.Click(E.Friend + "Close");
        game.Step(2);
        Assert.NotNull(PanelController.Instance.Get<CardSetPanel>() is { IsAlive: true } back ? back : null);
        PanelController.Instance.Close(nameof(CommunityPanel)); // the card is written when its page closes
        game.Step(2);
        var saved = new CardGameData(game.Host).Data.visitedCards;
        // The saved likesNum is only the player's own like, 1 or 0, and not the count on show:
        // card 1 displays 5121 but stores 1, and card 3 was visited without a like.
        Assert.Equal([(1, 1), (2, 1), (3, 0)], saved.Select(v => (v.ID, v.likesNum)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_photo_strip_shows_the_newest_three_dressed_and_the_all_photos_view_every_one()
    {
        using var game = AlbumSteps.Boot();
        PanelController.Instance.Open<OtherCardPanel>(9); // five photos: 16 to 20
        game.Step(2);
        var viewer = game.FriendCard!;
        // Cells run from the newest photo down. A cell without data would read as 0 here and fail
        // the comparison.
        Assert.Equal([20, 19, 18], viewer.photoCells.Select(c => c.data?.ID ?? 0));
        var figure = viewer.photoCells[0].skeletonGraphic.Skeleton;
        var photo = AlbumData.Of(game.Host).Dic_CardPhotoCfg[20];
        // Every ID in the photo's group must be worn by the figure, that is, appear as the start
        // of an attachment name. The underscore ends the number, so 12 cannot match a name that
        // begins with 123.
        Assert.All(photo.group, id => Assert.Contains(figure.Slots, s => s.Attachment?.Name.StartsWith(id + "_", StringComparison.Ordinal) == true));

        game.Click(E.Friend + "photoGroup/checkAllBtn");
        game.Step();
        // The list runs from photo4 down to photo0, so the click below opens the last entry.
        Assert.Equal(["photo4", "photo3", "photo2", "photo1", "photo0"], game.Node(E.Friend + "PhotoSpinePanel/Scroll/Viewport/Content").Children.Select(c => c.Name));
        // The card's own top part is hidden while all photos are on show and must return when that
        // view closes.
        Assert.False(game.Shows(E.Friend + "topGroup"));
        game.Click(E.Friend + "PhotoSpinePanel/Scroll/Viewport/Content/photo0/Mask/Bg");
        game.Step();
        Assert.True(game.Shows(E.Friend + "showPhoto"));
        game.Click(E.Friend + "showPhoto/closeBtn");
        game.Click(E.Friend + "PhotoSpinePanel/Close");
        Assert.True(game.Shows(E.Friend + "topGroup"));

        PanelController.Instance.Open<OtherCardPanel>(10);
        viewer.ShowPreset(10); // no photos at all
        // A friend without photos leaves every cell's data null, and the first cell shows a text
        // instead of a figure.
        Assert.All(viewer.photoCells, c => Assert.Null(c.data));
        Assert.Equal("No photos yet", game.TextAt(E.Friend + "photoGroup/itemGroup/photo0/Mask/noicon/Text"));
        Assert.Empty(game.Errors);
    }
}
