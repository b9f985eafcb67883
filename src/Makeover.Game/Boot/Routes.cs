/*
 * Fills the exit objects a host holds for the features: a screen asks its own exits to go
 * elsewhere, and the delegate stored there opens or closes the target. GameBoot.PrepareWorld calls
 * Fill before the start-up plan has loaded the tables; this works because the game data is read
 * when a delegate is called, not when it is stored. FillAlbum takes the album, letters and head
 * spa routes and the rest of the studio's. A few studio delegates are copied into other features'
 * exits, so they must be assigned before the copy.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Game.Album;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Scene;
using Makeover.Game.Core.Sound;
using Makeover.Game.Facespa;
using Makeover.Game.Handspa;
using Makeover.Game.Headspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Letters;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Boot;

/// <summary>
/// The routes from one feature's screens to another's, filled once per game so that no feature opens
/// another feature's screen by itself.
/// </summary>
public static class Routes
{
    /// <summary>
    /// Routes that open the photo screen or a hand spa entry capture this host, while the others
    /// reach a controller through its Instance. PrepareWorld makes the host current before it calls
    /// this.
    /// </summary>
    public static void Fill(GameHost host)
    {
        var studio = StudioExits.Of(host);
        studio.OpenHub = tab =>
        {
            // Without a tab the hub opens with no parameter at all, instead of being handed a null
            // one.
            if (tab is { } t) DressUp_PanelController.Instance.Open<PlotSelectPanelNew>(t);
            else DressUp_PanelController.Instance.Open<PlotSelectPanelNew>();
        };
        // Free play has no dialogue: the free studio's store button comes back to the studio.
        studio.OpenPlotEnd = () =>
        {
            // The level is read at each call, so one route serves both cases: at the free-mode
            // level the end panel learns that the player came from makeup, at any other level it
            // opens without an origin.
            if (Core.Data.GameDataManager.Instance._GameData.PlotLevel == Core.Settings.GameData.FreeModeLevel)
                DressUp_PanelController.Instance.Open<PlotEndPanel>(PlotEndPanel.FreeOrigin.MakeUp);
            else DressUp_PanelController.Instance.Open<PlotEndPanel>();
        };
        studio.OpenPhotoScreen = origin => ScreenShootPanel.Open(host, origin);
        FillAlbum(host, studio);

        var plot = PlotExits.Of(host);
        plot.OpenFaceSpa = () => PanelController.Instance.Open<Facespa.SpaMianPanel>();
        plot.OpenPhotoStudio = origin => ScreenShootPanel.Open(host, origin);

        var handSpa = HandSpaExits.Of(host);
        handSpa.OpenHub = () => DressUp_PanelController.Instance.Open<PlotSelectPanelNew>();
        handSpa.OpenPhotoScreen = origin => ScreenShootPanel.Open(host, origin);
        plot.OpenHandSpa = () => HandPanel.OpenNewHand(host);
        plot.OpenHeadSpa = () => PanelController.Instance.Open<HeadSpaPanel>();

        var spa = SpaExits.Of(host);
        spa.OpenPhotoScreen = origin => ScreenShootPanel.Open(host, origin);
        spa.OpenHub = () => DressUp_PanelController.Instance.Open<PlotSelectPanelNew>();
        spa.OpenStudio = () => PanelController.Instance.Open<MainPanel>();
        spa.ZoomLimits = () =>
        {
            // X is the smallest zoom factor and Y the largest. Both come from the plot's global
            // table, so this can be called only after the start-up step that loads the plot
            // tables.
            var global = DressUp_GameDataMgr.Instance.Dic_Global;
            return new System.Numerics.Vector2(GlobalValues.RequireFloat(global, "Minimumzoomfactor"), GlobalValues.RequireFloat(global, "Maximumzoomfactor"));
        };
        handSpa.OpenNailSelection = () => PanelController.Instance.Open<NailSelectPanel>();
        handSpa.OpenFreeDressUp = () => DressUp_PanelController.Instance.Open<PlotMainPanel>();
        // Panel parameters travel as objects, and a boxed enum does not match an "is int" test, so
        // the category is passed as a plain int.
        handSpa.OpenDesignUnlocked = (category, id, kind) => PanelController.Instance.Open<AdsCongratulaPanel>((int)category, id, kind);
        plot.OpenManicure = () => HandPanel.OpenManicure(host);

        var challenge = ChallengeExits.Of(host);
        // Copies the delegate itself, so the studio's must already be set; assigning
        // studio.OpenHub again later would not change the challenge's route.
        challenge.OpenHub = studio.OpenHub;
        challenge.OpenStudio = () => PanelController.Instance.Open<MainPanel>();
        challenge.CloseStudio = () => PanelController.Instance.Close(nameof(MainPanel));
        challenge.OpenDressUp = () => DressUp_PanelController.Instance.Open<PlotMainPanel>();
        challenge.CloseDressUp = () => DressUp_PanelController.Instance.Close(nameof(PlotMainPanel));
        // ChallengeEndPanel supplies the cropped look, its own panel size and an origin code: 40
        // for dress-up, 45 for makeup, 50 otherwise. The raw pixels are wrapped as a sprite here.
        challenge.OpenPhotoStudio = (origin, picture, size) => ScreenShootPanel.Open(host, origin, Sprite.FromTexture(picture), size);
        challenge.BuildDressPreview = (parent, goal) =>
        {
            // The figure is returned even when it has no skeleton view to dress, so the caller
            // still gets a node under its parent. Otherwise the heroine's head goes on first, then
            // the goal's items, then the hair colour.
            var figure = host.Instantiate("LevelChallenge/Items/Challenge_DressUpSpineItem", parent);
            if (figure.Find("PlayerData")?.GetComponent<Engine.Skeletons.SkeletonView>() is not { } view) return figure;
            PlotFigure.WearHeroineHead(view);
            var dresser = new PlotSpineMgr(view, new DressUp_Character());
            foreach (var id in goal.item) dresser.PutOnItem(id);
            // 0 is the default of colorId in the goal's row and means no hair colour is asked for,
            // so the hair is left as it is.
            if (goal.colorId != 0) dresser.HairColor(goal.colorId);
            return figure;
        };
        challenge.MakeupItemBundle = id =>
        {
            var data = MakeupData.Instance;
            // Two lookups lead to the bundle name: item id to item, then the item's equipment type
            // to its path row. If either has no entry the result is null, and the goal window
            // leaves that item out.
            return data.DressAllItem.TryGetValue(id, out var item) && data.DressItemPath.TryGetValue((int)item.BigEquipTypeID, out var path)
                ? path.picName ?? ""
                : null;
        };

        // The promotion library knows nothing of the game: the game lends it its button sound and its release of unused art.
        var promotion = Dress_Matrix.MatrixHooks.Of(host);
        promotion.ButtonSound = () => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        promotion.ReleaseUnused = () => ResourceJanitor.UnloadUnused(host);
        DailyRewardRoutes.Fill(host);
    }

    // The photo studio and the card page return to the screen of their origin code; an origin they
    // do not know leaves the caller's own fallback to act.
    static void FillAlbum(GameHost host, StudioExits studio)
    {
        var album = AlbumExits.Of(host);
        // True only when the target screen really came up, so a failed open leaves the caller's
        // fallback to act just as an unknown origin does. The challenge origins have no arm here
        // and give false.
        album.OpenStudioReturn = origin => origin switch
        {
            PhotoOrigins.Makeup => PanelController.Instance.Open<MainPanel>() != null,
            PhotoOrigins.FaceSpa => PanelController.Instance.Open<SpaMianPanel>() != null,
            // The dress-up closed itself for the photo; the result waits on its photo tools.
            PhotoOrigins.PlotDressUp => DressUp_PanelController.Instance.Open<PlotMainPanel>() != null,
            PhotoOrigins.PlotResult => DressUp_PanelController.Instance.Open<PlotDressUpComplete>(0) != null,
            PhotoOrigins.HandSpa => PanelController.Instance.Open<HandPanel>() != null,
            PhotoOrigins.HeadSpa => PanelController.Instance.Open<HeadSpaPanel>() != null,
            PhotoOrigins.NailChoice => PanelController.Instance.Open<NailSelectPanel>() != null,
            PhotoOrigins.NailArt => PanelController.Instance.Open<NailPanel>() != null,
            _ => false,
        };
        // Differs from the studio's return where the card page was reached from a photo: plot
        // result and challenge origins reopen the photo screen with the same origin. For
        // PlotResult, the photo screen can then lead back to PlotDressUpComplete through
        // OpenStudioReturn.
        album.OpenCardReturn = origin => origin switch
        {
            PhotoOrigins.Makeup => PanelController.Instance.Open<MainPanel>() != null,
            PhotoOrigins.FaceSpa => PanelController.Instance.Open<SpaMianPanel>() != null,
            PhotoOrigins.HubPhotoTab => DressUp_PanelController.Instance.Open<PlotSelectPanelNew>(StudioExits.HubLevelsTab) != null,
            PhotoOrigins.PlotResult or PhotoOrigins.ChallengeDressUp or PhotoOrigins.ChallengeMakeup or PhotoOrigins.ChallengeHeadSpa
                => ScreenShootPanel.Open(host, origin) != null,
            PhotoOrigins.PlotDressUp => DressUp_PanelController.Instance.Open<PlotMainPanel>() != null,
            PhotoOrigins.HandSpa => PanelController.Instance.Open<HandPanel>() != null,
            PhotoOrigins.HeadSpa => PanelController.Instance.Open<HeadSpaPanel>() != null,
            PhotoOrigins.NailChoice => PanelController.Instance.Open<NailSelectPanel>() != null,
            PhotoOrigins.NailArt => PanelController.Instance.Open<NailPanel>() != null,
            _ => false,
        };
        album.OpenHubLevels = () => studio.Hub(StudioExits.HubLevelsTab);
        album.OpenStickerUnlocked = (category, id) => PanelController.Instance.Open<AdsCongratulaPanel>(category, id, 1);
        album.HeroineHeadName = () => DressUp_GameDataMgr.Instance._GameData.GetHeadName();
        // Adds the items in the save to the table items with both flags clear: 3 saved and 40 such
        // rows give 43. Ids are not compared, so the sum relies on the save holding none of those
        // rows.
        album.MakeUpItemCount = () =>
            GameDataManager.Instance._GameData.GetDressItem().Count
            + MakeupData.Instance.DressAllItem.Values.Count(i => !i.isUnlock && !i.isShowStore);
        // The same sum for clothes, with the saved plot dresses and the plot's own item table.
        album.DressCount = () =>
            GameDataManager.Instance._GameData.GetPlotDress().Count
            + DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem.Values.Count(d => !d.isUnlock && !d.isShowStore);
        album.AddPersonalLetter = () => DressUp_GameDataMgr.Instance._GameData.PersonalLetterCount++;
        album.PersonalLetterCount = () => DressUp_GameDataMgr.Instance._GameData.PersonalLetterCount;
        album.PlotPhotoBackdrop = () =>
        {
            // Level 1000 takes the backdrop kept in the save; any other level takes photoSene from
            // its row in Dic_Pass, and a level without a row gives null.
            var game = GameDataManager.Instance._GameData;
            if (game.PlotLevel == 1000) return game.BackMup;
            return DressUp_GameDataMgr.Instance.Dic_Pass.TryGetValue(game.PlotLevel, out var pass) ? pass.photoSene : null;
        };
        var letters = LetterExits.Of(host);
        letters.OpenHub = tab => DressUp_PanelController.Instance.Open<PlotSelectPanelNew>(tab);
        letters.OpenCardPage = origin => PanelController.Instance.Open<CommunityPanel>(origin);
        letters.CloseCardPage = () => PanelController.Instance.Close(nameof(CommunityPanel));
        letters.CloseDressUp = () =>
        {
            // Left for good: the dress-up is built anew next time.
            if (PlotMainPanel.Instance is not { } dressUp) return;
            // Must be set before Close, because the cache type decides whether a closed panel is
            // kept. ChallengeEndPanel lets go of its goal window in the same way, whereas the
            // challenge's CloseDressUp leaves the cache type alone.
            dressUp.cacheType = DressUp_CacheType.RealTime;
            DressUp_PanelController.Instance.Close(nameof(PlotMainPanel));
        };
        AlbumExits.Of(host).OpenLetters = origin => DressUp_PanelController.Instance.Open<PersonalLetterPanel>(origin);
        studio.OpenHeadSpa = () => PanelController.Instance.Open<HeadSpaPanel>();
        studio.OpenGiveUpDialog = mode => PanelController.Instance.Open<TipPanel>(mode);
        // Shares the studio's dialog route, so this has to stay below the assignment it copies.
        ChallengeExits.Of(host).OpenGiveUpDialog = studio.OpenGiveUpDialog;
        var headSpa = HeadSpaExits.Of(host);
        headSpa.OpenHub = studio.OpenHub;
        headSpa.OpenHandSpa = () => HandPanel.OpenNewHand(host);
        headSpa.OpenPhotoScreen = origin => ScreenShootPanel.Open(host, origin);
    }
}
