/*
 * Drives a booted game through clicks on scene paths and checks what a photo leaves behind: its
 * file under HeadFold, its number in GameDataManager, the card's cells, the album's dictionary and
 * the visible texts. Each test boots its own game and then reaches panels through
 * PanelController.Instance, so booting comes first. Clicks that open or close a panel are followed
 * by Step, which lets the change take effect before the checks read it.
 */
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Album;

/// <summary>The road of a photo: onto the card, into the album, into the viewer, and out again.</summary>
public sealed class CardAndAlbumTests
{
    [Fact]
    public void A_photo_goes_on_the_card_shows_in_the_album_and_a_confirmed_delete_removes_it_and_its_file()
    {
        using var game = AlbumSteps.Boot();
        game.OpenStudio();
        var card = game.SaveToCard();

        Assert.Equal(1, game.PhotoCount);
        Assert.True(File.Exists(Path.Combine(game.DataRoot, "HeadFold", "HeadImg0.png")));
        Assert.True(game.CardData.Data.firstDay > 0, "the first photo starts the card's like clock");
        Assert.Null(PanelController.Instance.Get<ScreenShootPanel>());
        Assert.Equal(PhotoOrigins.Makeup, card.OpenPanel);
        // Photo numbers start at 0, so an empty cell is marked with -1: one photo gives 0, -1, -1
        // for the card's three cells.
        Assert.Equal([0, -1, -1], card.PhotoCells.Select(c => c.ID));
        Assert.True(card.PhotoCells[0].HasPhoto);
        Assert.False(game.Shows(AlbumSteps.Card + "photoGroup/itemGroup/photo1/Mask/img"));
        Assert.Equal("Photos: 1  ", game.TextAt(AlbumSteps.Card + "topGroup/numGroup/photoBg/photoNum"));
        Assert.Equal("Your Name", game.TextAt(AlbumSteps.Card + "topGroup/nameTxt"));

        game.Click(AlbumSteps.Card + "photoGroup/checkAllBtn");
        game.Step(2);
        Assert.Equal([0], AlbumData.Instance.Dic_PhotoCommunityItem.Keys);
        game.Click(AlbumSteps.Album + "Scroll/Viewport/Content/photo0/Mask/img");
        game.Step(2);
        Assert.True(game.Shows(AlbumSteps.Viewer.TrimEnd('/')));

        game.Click(AlbumSteps.Viewer + "content/uiGroup/delBtn");
        game.Step(2);
        Assert.Equal("Delete Photo", game.TextAt(AlbumSteps.Dialog + "DelectPanel_BG/Title/Text"));
        game.Click(AlbumSteps.Dialog + "DelectPanel_BG/NoBtn");
        game.Step(2);
        // After No the viewer is still open, and the second round below relies on that when it
        // clicks the same delete button.
        Assert.True(GameDataManager.Instance._GameData.GetHeadID(0), "no keeps the photo");

        game.Click(AlbumSteps.Viewer + "content/uiGroup/delBtn");
        game.Step(2);
        game.Click(AlbumSteps.Dialog + "DelectPanel_BG/YesBtn");
        game.Step(3);

        Assert.False(GameDataManager.Instance._GameData.GetHeadID(0));
        Assert.False(File.Exists(Path.Combine(game.DataRoot, "HeadFold", "HeadImg0.png")));
        Assert.Null(PanelController.Instance.Get<ShowPhotoPanel>());
        Assert.Empty(AlbumData.Instance.Dic_PhotoCommunityItem);
        Assert.Equal([-1, -1, -1], card.PhotoCells.Select(c => c.ID));
        Assert.Equal("Photos: 0  ", game.TextAt(AlbumSteps.Card + "topGroup/numGroup/photoBg/photoNum"));
        Assert.Equal(1, game.PhotoCount); // numbers are never given twice
    }

    [Fact]
    public void The_own_like_toggles_and_is_saved_and_the_card_returns_to_its_origin()
    {
        using var game = AlbumSteps.Boot();
        game.CardData.Data.likesNum = 10;
        var card = PanelController.Instance.Open<CommunityPanel>(PhotoOrigins.Makeup)!;
        game.Step(2);
        Assert.Equal("10 Likes", game.TextAt(AlbumSteps.Card + "topGroup/likeIcon/numTxt"));

        game.Click(AlbumSteps.Card + "topGroup/likeIcon");
        Assert.Equal("11 Likes", game.TextAt(AlbumSteps.Card + "topGroup/likeIcon/numTxt"));
        // A new CardGameData reads the card from its file, so this proves that the like is written
        // at the click and does not wait for the page to close.
        Assert.Equal(1, new CardGameData(game.Host).Data.selfLike);
        game.Click(AlbumSteps.Card + "topGroup/likeIcon");
        Assert.Equal("10 Likes", game.TextAt(AlbumSteps.Card + "topGroup/likeIcon/numTxt"));

        game.Click(AlbumSteps.Card + "Close");
        game.Step(3);
        Assert.True(game.Shows("Env/Canvas/MainPanel"));
        // Closing hides the card with alpha 0 and leaves the panel in the controller, so a check
        // for null would not show that it closed.
        Assert.Equal(0f, card.canvasGroup!.Alpha);
        Assert.Same(card, PanelController.Instance.Get<CommunityPanel>()); // kept for the next visit
    }

    [Fact]
    public void Without_photos_the_album_button_says_so_and_nicknames_show_as_plain_text()
    {
        using var game = AlbumSteps.Boot();
        // Angle brackets, the line break and the control character are dropped while letters and
        // the slash stay, so this name must come out as bAnn/bLee and cannot act as markup.
        game.CardData.Data.name = "<b>Ann</b>\n\u0007Lee";
        PanelController.Instance.Open<CommunityPanel>(PhotoOrigins.Makeup);
        game.Step(2);

        game.Click(AlbumSteps.Card + "photoGroup/checkAllBtn");
        game.Step();
        // With nothing to show, the button leaves the album unopened and raises one toast in its
        // place.
        Assert.Null(PanelController.Instance.Get<PhotoPanel>());
        Assert.Equal(1, game.ActiveToasts);
        Assert.Equal("bAnn/bLee", game.TextAt(AlbumSteps.Card + "topGroup/nameTxt"));
    }

    [Fact]
    public void The_hubs_photo_tab_opens_the_card_over_the_hub_without_its_close_button()
    {
        using var game = PlotScreenSteps.Boot();
        game.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        game.Click(PlotScreenSteps.Hub + "SelectBottom/PhotoBtn");
        game.Step(2);

        var card = PanelController.Instance.Get<CommunityPanel>()!;
        Assert.Equal(PhotoOrigins.HubPhotoTab, card.OpenPanel);
        Assert.False(game.Shows(AlbumSteps.Card + "Close"));
        // The card's lower edge is raised by the height of the tab bar, which keeps the hub's
        // buttons free for the LevelBtn click below.
        Assert.Equal(CommunityPanel.HubTabBarHeight, card.panelTransform!.OffsetMin.Y);

        game.Click(PlotScreenSteps.Hub + "SelectBottom/LevelBtn");
        game.Step(2);
        Assert.Equal(0f, card.canvasGroup!.Alpha);
    }
}
