/*
 * Builds the dress-up screen and carries the player from the first tap to the result. OnInit loads
 * the layouts, and Inited turns them into tabs, grids and thumbnails that are found again through
 * the dictionaries of DressUp_GameDataMgr, the state this panel shares with PlotMenuItemParent.
 * OnShow then dresses the figure through the SpineTool singleton. The DressUpComplete event brings
 * in the OK button, whose handler saves the outfit before the result opens. The two event
 * listeners and the shared dictionaries outlive the nodes, so OnDestroy has to release them.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Skeletons;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The plot dress-up: the heroine's figure above one tab per outfit category and the open category's
/// grid of thumbnails. A tap dresses the figure under the equip rules; once more than five categories
/// were changed the OK button slides in, which saves the outfit and opens the result. The top bar has
/// a drop-down menu (back, sound, store) and a screenshot button. Serves a plot level (its categories
/// as the level offers them) and the free dress-up (level 1000, every category).
/// </summary>
public sealed partial class PlotMainPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotMainPanel;

    /// <summary>OK's label in free play and in a plot level.</summary>
    public const int FreeOkText = 10023, LevelOkText = 10021;

    /// <summary>Anchored x of the OK button while hidden beyond the right edge, and where it slides to.</summary>
    public const float OkHiddenX = 136f, OkShownX = -133f;

    /// <summary>Seconds of the OK button's slide.</summary>
    public const float OkSlideSeconds = 0.3f;

    /// <summary>The drop-down menu: buttons rest at this y while closed, and drop to start + step × i.</summary>
    public const float MenuRestY = -15f, MenuStartY = -164f, MenuStepY = 147f, MenuSeconds = 0.3f;

    /// <summary>Sprites of the top bar in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string SettingSprite = "Setting", ScreenShootSprite = "ScreenShoot", BackSprite = "Back", StoreSprite = "Store", SoundOnSprite = "Video_Open", SoundOffSprite = "Video_Close";

    /// <summary>The background sprite in the item bundles.</summary>
    public const string BackgroundSprite = "dressup";

    /// <summary>The live dress-up panel of the current game, if any.</summary>
    public static PlotMainPanel? Instance =>
        DressUp_PanelController.Instance.Get<PlotMainPanel>() is { IsAlive: true } panel ? panel : null;

    /// <summary>
    /// A layout that neither the loader nor the host can supply stays null, and the builders then
    /// create nothing from it.
    /// </summary>
    public LayoutAsset? MenuItem, DressUpItem, DressUpItemParent;

    public Node? playerTr;
    public SkeletonView? skeletonGraphic;
    public Skeleton? _skeleton;
    public Node? HorzontalPatent;
    public Node? VerticalParent;
    public Node? OkBtn;
    public Node? OkBtnLabel;
    public Text? OkBtnText;
    public Node? UI;
    public Image? musicIcon;
    public Node? menuRoot;
    /// <summary>
    /// Filled at the end of Inited in child order, which is the order MenuUpToDown receives the
    /// buttons in.
    /// </summary>
    public readonly List<Node> _ButtonArray = new();
    public bool menuOpen;
    /// <summary>
    /// False until EnableBackInterstitialRoutine has waited out its delay; until then OnBack leaves
    /// without an ad.
    /// </summary>
    public bool canPlayBackInterstitial;
    public CanvasGroup? top_CG, top_challenge_CG;

    /// <summary>
    /// Held in fields so that OnDestroy hands RemoveListener the same delegates that were
    /// registered. Null means nothing is registered.
    /// </summary>
    CallBack? _bgmListener, _completeListener;

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    static GameData Game => GameDataManager.Instance._GameData;

    /// <summary>
    /// Evaluated anew on each use, so a change of PlotLevel while the panel lives switches the
    /// branches of every handler that asks.
    /// </summary>
    static bool FreePlay => Game.PlotLevel == GameData.FreeModeLevel;

    static bool ChallengeRuns => GameTypeCon.Instance.ChallengeGameType;

    public override void OnInit()
    {
        base.OnInit();
        // The starting policy only: OnFinishDressUp changes it to Always just before it closes the
        // panel.
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
        panelPath = LayoutPath;
        var loader = DressUp_LoaderManager.Instance.loader;
        var host = Node.RequireHost();
        // The game's loader is asked first; if there is no loader, or it returns null, the host's
        // own lookup is the fallback. The same holds for the two layouts below.
        MenuItem = loader?.LoadLayout(DressUp_AssetPath.Layout_MenuItem) ?? LayoutAsset.TryLoad(host, DressUp_AssetPath.Layout_MenuItem);
        DressUpItem = loader?.LoadLayout(DressUp_AssetPath.Layout_DressUpItem) ?? LayoutAsset.TryLoad(host, DressUp_AssetPath.Layout_DressUpItem);
        DressUpItemParent = loader?.LoadLayout(DressUp_AssetPath.Layout_DressUpItemParent) ?? LayoutAsset.TryLoad(host, DressUp_AssetPath.Layout_DressUpItemParent);
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        var loader = DressUp_LoaderManager.Instance.loader;
        Tools.SetPanelIOSBannerScreen(root);

        top_CG = root.Require<CanvasGroup>("UI/Top");
        top_challenge_CG = root.Require<CanvasGroup>("UI/Top_Challenge");
        // Both bars take their state from the same flag, so exactly one of them is visible.
        Helper.SetActive(top_challenge_CG, ChallengeRuns);
        Helper.SetActive(top_CG, !ChallengeRuns);

        playerTr = root.Require("Player");
        skeletonGraphic = root.Require<SkeletonView>("Player/PlayerData");
        // The skeleton is read only once the view reports having one; otherwise the field stays
        // null.
        _skeleton = skeletonGraphic.HasSkeleton ? skeletonGraphic.Skeleton : null;
        PlotFigure.WearHeroineHead(skeletonGraphic);
        HorzontalPatent = root.Require("UI/BottomMenu/BigBg/Menu/ViewPort/Mask/Content");
        UI = root.Require("UI");
        VerticalParent = root.Require("UI/BottomMenu/SamllItem");

        root.Require<Image>("BG").Sprite = loader?.GetABSprite(BackgroundSprite);

        var top = root.Require("UI/Top");
        SetSprite(top.Require<Image>("Setbtn"), SettingSprite);
        SetSprite(top.Require<Image>("ScreenShootbtn"), ScreenShootSprite);
        Util.RegisterBtnOnClick(top.Require<Button>("ScreenShootbtn"), OnScreenShootClicked);
        SetSprite(top.Require<Image>("LeftBtn/MenuBG/Backbtn"), BackSprite);
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Backbtn"), OnBack);

        OkBtn = root.Require("UI/BottomMenu/OkBtn");
        // Only X changes, so the height set in the layout survives. The button has to start off
        // screen because DressUpComplete slides it in from wherever it stands.
        OkBtn.AnchoredPosition = OkBtn.AnchoredPosition with { X = OkHiddenX };
        OkBtnLabel = OkBtn.Require("OkBtn");
        OkBtnText = OkBtn.Require<Text>("OkBtn/Text");
        Util.RegisterBtnOnClick(OkBtn.RequireComponent<Button>(), OnFinishDressUp);

        musicIcon = top.Require<Image>("LeftBtn/MenuBG/Videobtn");
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Videobtn"), OnMusicClicked);
        SetSprite(top.Require<Image>("LeftBtn/MenuBG/Storebtn"), StoreSprite);
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Storebtn"), OnStoreClicked);
        menuRoot = top.Require("LeftBtn");
        Util.RegisterBtnOnClick(top.Require<Button>("Setbtn"), OnSettingClicked);
        Util.RegisterBtnOnClick(menuRoot.RequireComponent<Button>(), OnMenuBlockerClicked);

        // The order matters: thumbnails are placed inside the grids, and the unlock and none steps
        // look thumbnails up by ID. Run earlier, those lookups would find nothing and only log.
        BuildTabsAndGrids();
        BuildThumbnails();
        ApplyUnlockedItems();
        ShowNoneItems();
        if (!FreePlay) HideCategoriesTheLevelLacks();
        // Comes after the hiding step, which would otherwise switch this grid off again. OnDestroy
        // resets the open group to Hair, which is not among the categories a level can hide.
        if (Data.Dic_PlotDressUpItemParent.TryGetValue(Data.currentOpenGroup, out var grid)) grid.SetCanvasActive(true);
        if (Data.Dic_PlotMenuItemParent.TryGetValue(Data.currentOpenGroup, out var tab)) tab.SetBGActive(true);

        DressUp_ColorMgr.Instance.InitData();

        _bgmListener = RefreshMusicIcon;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        // Called once by hand so the icon shows the stored setting before any BGM event arrives.
        RefreshMusicIcon();
        _completeListener = DressUpComplete;
        EventCenter.AddListener(EventType.DressUpComplete, _completeListener);

        // CloseAnimation ends this timed event under the same two conditions, so keep both places
        // in step.
        if (FreePlay && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.StartTimedEvent("dressuptime");

        if (ChallengeRuns) SetupChallengeBar();

        // Takes direct children with a Button only, so decoration in the menu background is not
        // moved along with the buttons.
        foreach (var button in root.Require("UI/Top/LeftBtn/MenuBG").Children)
            if (button.GetComponent<Button>() != null) _ButtonArray.Add(button);
        StartRoutine(EnableBackInterstitialRoutine());
    }

    static void SetSprite(Image image, string name)
    {
        // When the loader or the sprite is missing, the image keeps the sprite it already has.
        if (DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, name) is { } sprite) image.Sprite = sprite;
    }

    // One tab and one grid per category, in the order of the path table's keys 2, 3, …; a gap in the
    // keys is logged and skipped, so the categories after it still get their tabs.
    void BuildTabsAndGrids()
    {
        var log = Node.RequireHost().Log;
        var paths = Data.Dic_FileDressPath;
        var found = 0;
        // The loop ends once every row is found or the highest key is passed. With keys 2, 3 and
        // 5, key 4 is logged, key 5 brings found to 3 and the loop stops. A row below key 2 is
        // never counted, so then the highest key is what ends it. An empty table fails the first
        // test.
        for (var key = 2; found < paths.Count && key <= paths.Keys.DefaultIfEmpty(0).Max(); key++)
        {
            if (!paths.TryGetValue(key, out var path))
            {
                log.Error($"The category table '{DressUp_GameDataMgr.Path_FilePathDress}' has no category {key} between its others; the dress-up shows no tab for it.");
                continue;
            }
            // Counted before anything is instantiated, so a missing layout does not alter where
            // the loop ends.
            found++;
            // The category comes from typeID, not from the key. PlotMenuItemParent later uses the
            // category number as a key into this same table to find its picture, so the two must
            // agree for the icon to appear.
            var category = (DressUp_BigEquipType)path.typeID;
            // The object can be dropped here because its constructor stores it in
            // Dic_PlotMenuItemParent and registers its click handler.
            if (MenuItem?.Instantiate(HorzontalPatent!) is { } tab) _ = new PlotMenuItemParent(tab, category);
            if (DressUpItemParent?.Instantiate(VerticalParent!) is { } grid) _ = new PlotDressUpItemParent(grid, category);
        }
    }

    void BuildThumbnails()
    {
        var log = Node.RequireHost().Log;
        foreach (var item in Data.Dic_DressObjectAllItem.Values)
        {
            // Without a grid there is no parent to place the thumbnail under, so the item is
            // logged and left out while the rest continue.
            if (!Data.Dic_PlotDressUpItemParent.TryGetValue(item.BigEquipTypeID, out var grid))
            {
                log.Error($"Dress item {item.ID} is of category {(int)item.BigEquipTypeID}, which has no tab; the dress-up leaves it out.");
                continue;
            }
            if (DressUpItem?.Instantiate(grid.CreateTransForm) is not { } thumbnail) continue;
            // Stored under the item ID, the key by which the unlock and none steps find it.
            Data.Dic_PlotAllDressUpItem[item.ID] = new PlotDressUpItem(thumbnail, item);
        }
    }

    void ApplyUnlockedItems()
    {
        var log = Node.RequireHost().Log;
        foreach (var id in Game.GetPlotDress())
        {
            // The warning covers two cases: an ID with no thumbnail, and an entry that is not a
            // PlotDressUpItem.
            if (Data.Dic_PlotAllDressUpItem.TryGetValue(id, out var thumb) && thumb is PlotDressUpItem item) item.SetStoreItem();
            else log.Warn($"The unlocked dress item {id} has no thumbnail; it is skipped.");
        }
    }

    void ShowNoneItems()
    {
        var log = Node.RequireHost().Log;
        // DeleteID names the item that stands for wearing nothing in its category. Every category
        // in the table is visited, including those the level hides afterwards.
        foreach (var path in Data.Dic_FileDressPath.Values)
        {
            if (Data.Dic_PlotAllDressUpItem.TryGetValue(path.DeleteID, out var none)) none.DeleteID(true);
            else log.Error($"Category {path.typeID} names {path.DeleteID} as its none item, which has no thumbnail.");
        }
    }

    void HideCategoriesTheLevelLacks()
    {
        var level = Game.PlotLevel;
        // A level without a row hides nothing, so the player can still dress the figure.
        if (!Data.Dic_ClothIngCateGory.TryGetValue(level, out var offer))
        {
            Node.RequireHost().Log.Error($"Plot level {level} has no row in '{DressUp_GameDataMgr.Path_ClothingCategory}'; the dress-up offers every category.");
            return;
        }
        Hide(offer.itemCoat, DressUp_BigEquipType.Coat);
        Hide(offer.itemPaint, DressUp_BigEquipType.Paint);
        Hide(offer.itemDress, DressUp_BigEquipType.Dress);
        Hide(offer.itemSocks, DressUp_BigEquipType.Socks);
        Hide(offer.itemShoes, DressUp_BigEquipType.Shoes);
        Hide(offer.itemAcc, DressUp_BigEquipType.Acc);
        Hide(offer.itemBag, DressUp_BigEquipType.Bag);

        // Only switches off. An offered category is left as it is, because whether its grid is
        // visible depends on the open group, not on the offer.
        static void Hide(bool offered, DressUp_BigEquipType category)
        {
            if (offered) return;
            if (Data.Dic_PlotDressUpItemParent.TryGetValue(category, out var grid)) grid.SetCanvasActive(false);
            if (Data.Dic_PlotMenuItemParent.TryGetValue(category, out var tab)) tab.SetCanvasActive(false);
        }
    }

    IEnumerator<Wait?> EnableBackInterstitialRoutine()
    {
        yield return Wait.Seconds(GameManager.Instance.backBtnInsert);
        canPlayBackInterstitial = true;
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        AdsController.Instance.AdsInstance?.ShowBanner(2);
        var tool = SpineTool.Instance;
        // SpineTool is a shared singleton, so it has to be pointed at this panel's figure before
        // the calls below work on it. The default slots, the makeup and the level's outfit are
        // prepared in turn, and DressOn comes after both loads.
        if (skeletonGraphic != null) tool.SetFigure(skeletonGraphic);
        tool.PlayShowIdle();
        tool.DressUpDefaultSlot();
        tool.LoadMakeUpData();
        tool.LoadDressUpData(Game.PlotLevel);
        tool.DressOn();
        TextManager.Instance.GetText(OkBtnText, FreePlay ? FreeOkText : LevelOkText, true);
        AnalyticsMgr.Instance.RewardedVideoEntryAdScenario(Mediation_Reward.DressupPanelReward);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.DressupPanel);
    }

    /// <summary>True once the OK button was asked to show.</summary>
    public bool OkOffered { get; private set; }

    /// <summary>Slides the OK button in once more than five categories were changed; never during a challenge.</summary>
    public void DressUpComplete()
    {
        // Holds the button back only when a challenge runs in free play; with a plot level the
        // challenge flag alone does not stop it.
        if (ChallengeRuns && FreePlay) return;
        // The count is read at each event, so an event that comes too early does nothing and a
        // later one can still succeed.
        if (!DressUp_DressItemMgr.CanFinish(DressUp_GameDataMgr.Instance._GameData.DressUpCount)) return;
        if (OkBtn is not { IsAlive: true } ok) return;
        OkOffered = true;
        // Activated before the tween so that the slide is visible. It travels from 136 to -133,
        // which is 269 units to the left, and the label is switched on when it arrives.
        ok.SetActive(true);
        ok.TweenAnchoredPositionX(OkShownX, OkSlideSeconds).OnComplete(ShowOkLabel);
    }

    void ShowOkLabel() => OkBtnLabel?.SetActive(true);

    /// <summary>OK: saves the outfit and opens the result; this panel stays hidden until the result lets it go.</summary>
    public void OnFinishDressUp()
    {
        Click();
        // Must be set before Close, which is where the cache policy takes effect; with RealTime
        // the panel would not be kept behind the result.
        cacheType = DressUp_CacheType.Always;
        // Saved before the result opens, so the outfit is already stored when that panel builds
        // itself.
        SpineTool.Instance.SaveDressUpData();
        Controller.Open<PlotDressUpComplete>();
        Close();
        // A plot level is done here; the events below count free play only.
        if (!FreePlay) return;
        AnalyticsController.Instance.EventTrack("dressupfinish");
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_dressupfinish, true)) AnalyticsController.Instance.EventTrack(nameof(EventName.first_dressupfinish));
    }

    /// <summary>Back: the hub's free-mode tab in free play, the plot end panel in a plot level.</summary>
    public void OnBack()
    {
        Click();
        if (FreePlay) Controller.Open<PlotSelectPanelNew>();
        else Controller.Open<PlotEndPanel>(1);
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.dressup;
        // The scene is recorded above whether or not an ad follows; the ad itself needs the delay
        // to have passed.
        if (canPlayBackInterstitial) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.DressupPanel));
        Close();
    }

    public void OnSettingClicked()
    {
        Click();
        // The same button opens and closes the menu, and menuOpen decides which.
        if (menuOpen)
        {
            CloseMenu();
            return;
        }
        menuRoot?.SetActive(true);
        Tools.MenuUpToDown(_ButtonArray, MenuSeconds, MenuStartY, MenuStepY);
        menuOpen = true;
    }

    /// <summary>A tap beside the open menu closes it, without a sound.</summary>
    public void OnMenuBlockerClicked() => CloseMenu();

    void CloseMenu()
    {
        menuRoot?.SetActive(false);
        // Puts the buttons back at rest so the next opening drops them from the top again.
        ResetMenuButtons();
        menuOpen = false;
    }

    void ResetMenuButtons()
    {
        foreach (var button in _ButtonArray)
        {
            // A drop still running would go on moving the button after the reset, so its tween is
            // killed first.
            button.RequireHost().Tweens.Kill(button);
            button.AnchoredPosition = button.AnchoredPosition with { Y = MenuRestY };
        }
    }

    public void OnMusicClicked()
    {
        Click();
        // Only flips the setting; the icon is redrawn by the BGM listener registered in Inited.
        Game.BGM = !Game.BGM;
    }

    public void RefreshMusicIcon()
    {
        // Runs from an event as well as from Inited, so the icon may be gone by then and is
        // checked first.
        if (musicIcon is { IsAlive: true } icon) SetSprite(icon, Game.BGM ? SoundOnSprite : SoundOffSprite);
    }

    /// <summary>Store: the plot end panel. In free play it comes back here, as free play has no dialogue.</summary>
    public void OnStoreClicked()
    {
        Click();
        if (FreePlay) Controller.Open<PlotEndPanel>(PlotEndPanel.FreeOrigin.DressUp);
        else Controller.Open<PlotEndPanel>();
        Close();
    }

    public override void CloseAnimation()
    {
        base.CloseAnimation();
        // Only the thumb items go here; the other dictionaries stay filled until OnDestroy, as a
        // panel kept behind the result still needs them.
        Data.Dic_PlotThumbItem.Clear();
        menuRoot?.SetActive(false);
        OkBtn?.SetActive(false);
        menuOpen = false;
        AdsController.Instance.AdsInstance?.HideBanner();
        if (FreePlay && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.TrackTimedEvent("dressuptime");
    }

    protected override void OnDestroy()
    {
        // Null when the panel is destroyed before Inited has run.
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        if (_completeListener != null) EventCenter.RemoveListener(EventType.DressUpComplete, _completeListener);
        _bgmListener = _completeListener = null;
        RemoveChallengeListener();
        // The singletons are touched only while a host is present. The dictionaries hold objects
        // tied to this panel's nodes, so they are emptied for the next panel, and unused atlases
        // are unloaded only after that.
        if (Host != null)
        {
            var data = Data;
            data.currentOpenGroup = DressUp_BigEquipType.Hair;
            data.Dic_PlotDressUpItemParent.Clear();
            data.Dic_PlotMenuItemParent.Clear();
            data.Dic_PlotAllDressUpItem.Clear();
            data.Dic_PlotThumbItem.Clear();
            data.Dic_PlotAllLockItem.Clear();
            DressUp_LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
        }
        base.OnDestroy();
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}
