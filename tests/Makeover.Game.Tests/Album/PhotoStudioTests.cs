/*
 * Drives the photo studio as a player would, in a booted game without a real window: a test opens
 * the studio, clicks nodes by their path, and steps frames until the effect shows. Results are
 * read from the node tree, from the files in the gallery folder, and from shared instances such as
 * AlbumData and PanelController. Those instances are filled by opening the studio, so OpenStudio
 * comes before any tap on a cell. The rectangle and pinch arithmetic is checked directly, without
 * input.
 */
using System.Numerics;
using Makeover.Engine.UI;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Tests.Makeup;

namespace Makeover.Game.Tests.Album;

/// <summary>The photo studio: stickers and frames, its captures to the gallery and the card, and where it leads.</summary>
public sealed class PhotoStudioTests
{
    const string Menu = AlbumSteps.Studio + "UI/BottomMenu/Vertical/";
    const string Photo = AlbumSteps.Studio + "HeadImgBG/Mask/HeadImg";

    /// <summary>
    /// Lists the stickers in child order, which is also the drawing order, so the last one is in
    /// front. Nodes already destroyed are skipped, and OfType drops children that carry no
    /// TagsItem.
    /// </summary>
    static List<TagsItem> Stickers(BootedGame game) =>
        game.Node(Photo).Children.Where(c => c.IsAlive).Select(c => c.GetComponent<TagsItem>()).OfType<TagsItem>().ToList();

    /// <summary>
    /// Opens the category's tab only if another one is open, then calls the cell's click handler
    /// directly, so the cell need not be scrolled into view. The two frames let the result settle
    /// before a test reads it.
    /// </summary>
    static void Tap(BootedGame game, TagsType category, int id)
    {
        if (AlbumData.Instance.currentTagsOpenGroup != category) game.Click(AlbumSteps.Studio + "UI/BottomMenu/BigBg/Scroll_Horizontal/ViewPort/Mask/Content/" + category);
        AlbumData.Instance.TagsAllGridItem[id].OnClicked();
        game.Step(2);
    }

    [Fact]
    public void Stickers_go_onto_the_photo_newest_in_front_and_a_full_photo_takes_no_more()
    {
        using var game = AlbumSteps.Boot();
        game.OpenStudio();

        Tap(game, TagsType.tag, 1001);
        Tap(game, TagsType.tag, 1002);
        Assert.Equal([1001, 1002], Stickers(game).Select(s => s.SaveDataID));
        // A new sticker starts at the photo's centre, whatever is there already.
        Assert.Equal(Vector2.Zero, Stickers(game)[1].Node.AnchoredPosition);

        // Two stickers are already placed, so the loop adds only what is missing up to
        // MaxStickers. The start count is read once, before the first click.
        for (var i = Stickers(game).Count; i < TagsItemManager.MaxStickers; i++) AlbumData.Instance.TagsAllGridItem[1001].OnClicked();
        game.Step();
        // The refusal shows in three ways: a false result here, an unchanged count, and a single
        // toast.
        Assert.False(TagsItemManager.Instance.OnClickRoomItem(AlbumData.Instance.TagsAllGridItem[1002]));
        game.Step(2);
        Assert.Equal(TagsItemManager.MaxStickers, Stickers(game).Count);
        Assert.Equal(1, game.ActiveToasts);
    }

    [Fact]
    public void A_sticker_keeps_its_centre_on_the_photo_its_scale_in_range_and_goes_when_let_go_over_the_background()
    {
        using var game = AlbumSteps.Boot();
        game.OpenStudio();
        Tap(game, TagsType.tag, 1003);
        var sticker = Stickers(game).Single();
        var photo = game.Node(Photo);

        // Aims 400 units past the right edge. The sticker's centre must stop at the edge, which
        // the check on XMax below confirms.
        game.Drag(Photo + "/" + sticker.Node.Name, photo.LocalToWorldPoint(new Vector2(photo.Rect.XMax, 0)) + new Vector2(400, 0));
        Assert.True(sticker.IsAlive, "let go over a button or the edge, it stays");
        // The photo is the 720 by 1280 design size divided by 1.5, so 480 by about 853.3 units.
        Assert.Equal(game.Node(Photo).Rect.Size, new Vector2(720, 1280) / 1.5f);
        Assert.Equal(photo.Rect.XMax, sticker.Node.LocalPosition.X, 1);

        // Doubling 3.9 stops at MaxScale, and a tenth of 0.06 is lifted to MinScale. A factor that
        // is not a number leaves the scale at 1.5.
        Assert.Equal(new Vector2(TagsItem.MaxScale), TagsItem.Pinched(new Vector2(3.9f), 2f));
        Assert.Equal(new Vector2(TagsItem.MinScale), TagsItem.Pinched(new Vector2(0.06f), 0.1f));
        Assert.Equal(new Vector2(1.5f), TagsItem.Pinched(new Vector2(1.5f), float.NaN));

        // A point near the left side that counts as background; letting go here is what removes
        // the sticker, unlike the release at the edge above.
        var background = new Vector2(20, game.Host.ScreenHeight * 0.6f);
        // Pressed where it shows (its centre sits on the photo's edge), dragged off the photo.
        game.Headless.DragAlong([sticker.Node.LocalToWorldPoint(new Vector2(-40, 0)), new Vector2(200, 700), background]);
        game.Step(2);
        Assert.Empty(Stickers(game));
    }

    [Fact]
    public void Frames_change_the_frame_and_a_locked_cell_needs_its_video_once()
    {
        using var game = AlbumSteps.Boot();
        // The fake records the scenario of each rewarded video, so the test can prove that exactly
        // one was asked for.
        var ads = FakeAds.Install(game.Host);
        game.OpenStudio();
        Tap(game, TagsType.frame, 2002);
        // The file ending is stripped before comparing. A missing sprite makes the whole chain
        // null, which fails the check instead of throwing.
        Assert.Equal("AssetBundles/item/2002.bytes/2002", game.Node(AlbumSteps.Studio + "HeadImgBG").GetComponent<Image>()!.Sprite?.Path?.Replace(".svg", ""));

        var locked = AlbumData.Instance.TagsAllGridItem[1004];
        Assert.True(locked.isLocked);
        Tap(game, TagsType.tag, 1004);
        Assert.Equal([TagsGirlItem.UnlockScenario.ToString()], ads.Rewarded);
        Assert.False(locked.isLocked);
        Assert.NotNull(PanelController.Instance.Get<Makeover.Game.Makeup.AdsCongratulaPanel>());
        Assert.Empty(game.Errors);
        Assert.Empty(Stickers(game)); // the unlock places nothing; the next tap does
        Assert.Contains(1004, GameDataManager.Instance._GameData.GetTagsItem());

        // Closing and opening the panel again checks that the unlock outlives it, as the id is now
        // in the game data.
        PanelController.Instance.Close(nameof(ScreenShootPanel));
        game.Step(2);
        game.OpenStudio();
        Assert.False(AlbumData.Instance.TagsAllGridItem[1004].isLocked);
    }

    /// <summary>
    /// The windows are one of the design shape, one lying on its side and one narrower than the
    /// design.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(360, 800)]
    public void The_capture_reads_the_frame_inside_the_screen_at_every_window_size(int width, int height)
    {
        using var game = AlbumSteps.Boot(new BootedGameOptions { Width = width, Height = height });
        var studio = game.OpenStudio();
        var rect = PhotoCapture.ScreenRect(studio.headImgBg!.Node, width, height);

        Assert.False(rect.IsEmpty);
        // The upper bound is the window's width less the rectangle's, so the right edge is held
        // inside as well as the left; the next line does the same for the height.
        Assert.InRange(rect.X, 0, width - rect.Width);
        Assert.InRange(rect.Y, 0, height - rect.Height);
        var corners = studio.headImgBg.Node.WorldCorners();
        // Corner 0 gives the left edge and corner 2, diagonally opposite, the far vertical edge.
        // One pixel of slack allows for rounding to whole pixels.
        Assert.Equal(corners[0].X, rect.X, 1f);
        Assert.Equal(corners[2].Y, rect.Y + rect.Height, 1f);
    }

    /// <summary>
    /// The screen is 540 by 960. From x 500 to 900 only 40 pixels remain, and from y 900 to 1400
    /// only 60. A rectangle wholly to the right collapses to width 0 at x 540, never to a negative
    /// width.
    /// </summary>
    [Theory]
    [InlineData(-50, -20, 100, 60, 0, 0, 100, 60)]
    [InlineData(500, 900, 900, 1400, 500, 900, 40, 60)]
    [InlineData(700, 10, 800, 20, 540, 10, 0, 10)]
    public void A_rectangle_off_the_screen_is_clamped_to_it(float x0, float y0, float x1, float y1, int x, int y, int w, int h) =>
        Assert.Equal(new Makeover.Game.Core.Tools.PixelRect(x, y, w, h), PhotoCapture.Clamp(new Vector2(x0, y0), new Vector2(x1, y1), 540, 960));

    [Fact]
    public void Saving_to_the_gallery_writes_the_framed_photo_and_brings_the_controls_back()
    {
        using var game = AlbumSteps.Boot();
        var studio = game.OpenStudio();
        game.Click(AlbumSteps.Studio + "UI/SaveShoot");
        // The path is set once a picture is saved; the extra frames after it give the controls
        // time to come back.
        game.StepUntil(() => studio.lastPhotoPath != null, 5, "the saved picture");
        game.Step(3);

        var file = Assert.Single(Directory.GetFiles(game.GalleryFolder));
        Assert.Equal(studio.lastPhotoPath, file);
        Assert.EndsWith(".png", file);
        Assert.Equal(1f, studio.uiGroup!.Alpha);
        Assert.False(studio.Capturing);

        game.Click(AlbumSteps.Studio + "UI/Share");
        game.StepUntil(() => game.Platform.SharedPictures.Count == 1, 5, "the share");
        // Sharing saves a picture of its own, so there are now two files, and the one shared is
        // the latest.
        Assert.Equal(2, Directory.GetFiles(game.GalleryFolder).Length);
        Assert.Equal(studio.lastPhotoPath, game.Platform.SharedPictures[0]);
    }

    [Fact]
    public void A_card_photo_that_cannot_be_written_brings_the_controls_back_says_so_and_counts_nothing()
    {
        using var game = AlbumSteps.Boot();
        // A plain file with the folder's name makes the card photo's write fail.
        File.WriteAllText(Path.Combine(game.DataRoot, CardPhotos.Folder), "a file where the photo folder would be");
        var studio = game.OpenStudio();

        game.Click(AlbumSteps.Studio + "UI/ShareToCommunity");
        game.StepUntil(() => !studio.Capturing, 5, "the capture");
        game.Step(3);

        Assert.Equal(0, game.PhotoCount);
        Assert.Equal(1f, studio.uiGroup!.Alpha);
        // Full alpha alone is not enough: a group that lets raycasts through would show its
        // buttons but not react to them.
        Assert.True(studio.uiGroup.BlocksRaycasts);
        // The constant ends in a slash because it is used as a prefix, while Shows wants the path
        // of the node itself.
        Assert.True(game.Shows(AlbumSteps.Studio.TrimEnd('/')));
        Assert.Equal(1, game.ActiveToasts);
        Assert.Null(PanelController.Instance.Get<CommunityPanel>());
    }

    [Fact]
    public void The_close_button_returns_to_the_makeup_studio()
    {
        using var game = AlbumSteps.Boot();
        // The origin given on opening decides where the close button leads; from Makeup it is the
        // main panel.
        game.OpenStudio(PhotoOrigins.Makeup);
        game.Click(AlbumSteps.Studio + "UI/Close");
        game.Step(3);
        Assert.True(game.Shows("Env/Canvas/MainPanel"));
        Assert.Null(PanelController.Instance.Get<ScreenShootPanel>());
    }
}
