/*
 * Drives the makeup studio from opening to teardown. The steps depend on their order: OnInit names
 * the layouts, Inited instantiates from them, wires the widgets and creates the Role, and OnShow
 * then fills that face and broadcasts how complete it is. Tabs, lists and item cells are looked up
 * in the shared MakeupData tables, where MakeUpItemManager and MakeUpItem find them too, so
 * OnDestroy clears that state for the next opening. Progress comes back through EventCenter: a
 * CompleteValue event moves the bar and decides whether the complete button can be pressed.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Makeup;

/// <summary>
/// The makeup studio: category tabs with their item lists, the face being made up, a completion bar,
/// and back, complete, screenshot, sound and store buttons; in a challenge a challenge bar replaces the
/// top bar. Built afresh on every open and destroyed on close.
/// </summary>
public sealed partial class MainPanel : PanelBase
{
    /// <summary>Width of the completion bar's fill: empty at −466, full at 0.</summary>
    public const float CompleteBarWidth = 466f;

    /// <summary>How far the top bars sit below the top edge, clear of the banner.</summary>
    public const float TopBannerOffset = -165f, ChallengeTopBannerOffset = -135f;

    public readonly List<Button> _ButtonArray = new();
    public Node? playerTr;
    /// <summary>
    /// Layout names for a tab, an item button and a list. OnInit sets them and BuildMenus
    /// instantiates from them, so they are null only before OnInit.
    /// </summary>
    public string? Horzontal_Item, Vertical_Item, Vertical_Scroll_Item;
    public Node? HorzontalPatent;
    public Node? VerticalParent;
    public Node? UI;
    public Image? musicIcon;
    public Node? completeMark;
    public MainPanelComponent? mainPanelComponent;
    public bool menuOpen;
    public Node? leftMenu;
    public Image? completeState;
    public Node? Complete_Front;
    public Button? completeButton;
    public RectF shotRect;
    public Node? shotRoot;
    /// <summary>
    /// Stays false until the delay in BackInsertTimer has run out.
    /// </summary>
    public bool backInsertReady;

    /// <summary>
    /// Null until registered, which lets OnDestroy remove only the listeners that were really
    /// added.
    /// </summary>
    CallBack? _bgmListener;
    CallBack<float>? _completeListener;

    static GameDataManager Data => GameDataManager.Instance;
    static ILoader? Loader => LoaderManager.Instance.loader;
    /// <summary>
    /// Evaluated on each read, so the setup in Inited and the timing in CloseAnimation both see the
    /// mode current at that moment.
    /// </summary>
    static bool InChallenge => GameTypeCon.Instance.ChallengeGameType;
    static bool FreeMode => Data._GameData.PlotLevel == Core.Settings.GameData.FreeModeLevel;

    /// <summary>The face of this studio.</summary>
    public Role? Role { get; private set; }

    /// <summary>
    /// Has to run before Inited, because BuildMenus uses the three layout names without checking
    /// them for null.
    /// </summary>
    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = ConstCenter.MainPanel;
        Horzontal_Item = ConstCenter.Layout_Horizontal;
        Vertical_Item = ConstCenter.Layout_MakeUpItem;
        Vertical_Scroll_Item = ConstCenter.Layout_Scroll_Vertical;
        foreach (var path in new[] { Horzontal_Item, Vertical_Item, Vertical_Scroll_Item }) Loader?.LoadLayout(path);
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var host = root.RequireHost();
        mainPanelComponent = root.GetComponent<MainPanelComponent>();
        UI = root.Require("UI");
        var top = UI.Require("Top");
        playerTr = root.Require("Player");
        HorzontalPatent = UI.Require("BottomMenu/BigBg/Scroll_Horizontal/ViewPort/Mask/Content");
        VerticalParent = UI.Require("BottomMenu/Vertical");
        leftMenu = top.Require("LeftBtn");
        musicIcon = top.Require<Image>("LeftBtn/MenuBG/Videobtn");
        completeState = top.Require<Image>("Complete_Slider/CompleteState");
        completeButton = completeState.Node.RequireComponent<Button>();
        completeMark = completeState.Node.Require("Complete");
        Complete_Front = top.Require("Complete_Slider/Mask/Complete_Front");

        // 1. Clear of the banner.
        Tools.SetPanelIOSBannerScreen(root);
        Tools.SetTopMenuBannerPos(top, TopBannerOffset);
        // The challenge bar is optional in the layout; without it only the ordinary bar is moved.
        if (UI.Find("Top_Challenge") is { } challengeTop) Tools.SetTopMenuBannerPos(challengeTop, ChallengeTopBannerOffset);

        // 2. The background covers the whole canvas.
        var bg = root.Require("BG");
        // Zeroed before the height is measured below, since the offsets take part in the
        // background's size.
        bg.OffsetMin = Vector2.Zero;
        var canvasHeight = root.Rect.Height;
        // Only a background shorter than the canvas is stretched; one that is as tall or taller
        // keeps its upper offset.
        if (bg.Rect.Height < canvasHeight) bg.OffsetMax = new Vector2(162, canvasHeight);
        // If the atlas has no such sprite, the image keeps the one it already had.
        if (bg.GetComponent<Image>() is { } bgImage && Loader?.GetSpriteFromAB(ConstCenter.atlas_UI, "makeup") is { } backdrop) bgImage.Sprite = backdrop;

        // 3. Which top bar.
        Helper.SetActive(mainPanelComponent?.Top_Challenge_CG, InChallenge);
        // The two calls use opposite conditions, so just one bar is switched on. A missing
        // component passes null to both.
        Helper.SetActive(mainPanelComponent?.Top_CG, !InChallenge);

        // 4. Buttons.
        Util.RegisterBtnOnClick(top.Require<Button>("ScreenShootbtn"), OnScreenshotClicked);
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Backbtn"), OnBackClicked);
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Videobtn"), OnMusicClicked);
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Storebtn"), OnStoreClicked);
        Util.RegisterBtnOnClick(completeButton, OnCompleteClicked);
        // The button starts disabled and is released only when a completion value of 1 or more
        // arrives.
        SetCompleteLook(false);
        Util.RegisterBtnOnClick(top.Require<Button>("Setbtn"), ToggleSettingsMenu);
        Util.RegisterBtnOnClick(leftMenu.GetComponent<Button>(), CloseSettingsMenu);

        // 5-9. Tabs, lists and item buttons.
        BuildMenus(host);

        // 10-11. The face and the screenshot frame.
        Role = host.Instantiate(ConstCenter.Layout_Role, playerTr).GetComponent<Role>()
            ?? throw new InvalidOperationException($"The face layout '{ConstCenter.Layout_Role}' has no Role.");
        shotRect = new RectF(0, 0, host.ScreenWidth, host.ScreenHeight);
        shotRoot = root;

        // 12. The sound icon follows the setting.
        _bgmListener = UpdateMusicIcon;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        // The listener runs only on a broadcast, so the icon is set once by hand for the present
        // setting.
        UpdateMusicIcon();

        // 13. Time spent in the free studio.
        if (!InChallenge && FreeMode && GameManager.HasInstance && GameManager.Instance.IsCountry)
            AnalyticsMgr.Instance.StartTimedEvent("makeuptime");

        // 14-15. The settings menu's buttons, and the back button's interstitial gate.
        _ButtonArray.Clear();
        // Inactive buttons are included because the menu may be closed at this point and would
        // otherwise yield an incomplete list.
        _ButtonArray.AddRange(top.Require("LeftBtn/MenuBG").GetComponentsInChildren<Button>(includeInactive: true));
        StartRoutine(BackInsertTimer());

        // 16. The challenge bar.
        if (InChallenge) SetupChallengeBar();
    }

    /// <summary>
    /// The order matters: lists are the parents of the cells, the cells must exist before unlocks
    /// and default choices are applied, and the Eye tab is opened last.
    /// </summary>
    void BuildMenus(Engine.GameHost host)
    {
        // Categories must be numbered from 2 without gaps: eight entries give keys 2 to 9.
        // Counting up also fixes the order in which the tabs are created, which enumerating a
        // dictionary would not promise.
        for (var key = 2; key <= MakeupData.Instance.DressItemPath.Count + 1; key++)
        {
            if (!MakeupData.Instance.DressItemPath.TryGetValue(key, out var path))
            {
                Log.Error($"The makeup category table has no category {key}.");
                continue;
            }
            var category = (BigEquipType)path.typeID;
            // The tab is not kept here; the lookups further down expect it in MakeUPHorzontalItem,
            // and its list in MakeUpVerticalItem, under their category.
            _ = new HorizontalItem(host.Instantiate(Horzontal_Item!, HorzontalPatent, category.ToString()), category);
            var list = new VerticalScrollItem(host.Instantiate(Vertical_Scroll_Item!, VerticalParent, category.ToString()), category);
            // Every list starts hidden, so that opening Eye at the end leaves one list visible.
            list.SetCanvasActive(false);
        }

        // An item whose category has no list has no parent to sit under, so it is logged and gets
        // no cell.
        foreach (var record in MakeupData.Instance.DressAllItem.Values)
        {
            if (!MakeupData.Instance.MakeUpVerticalItem.TryGetValue(record.BigEquipTypeID, out var list))
            {
                Log.Warn($"Makeup item {record.ID} is of category {record.BigEquipTypeID}, which has no list.");
                continue;
            }
            var widget = host.Instantiate(Vertical_Item!, list.CreateTransForm, record.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // MakeUpItemManager finds a category's remove cell through this table, by item ID.
            MakeupData.Instance.MakeUpAllGridItem[record.ID] = new DressItem(widget, record);
        }

        // A saved ID without a locked cell is only logged, so an odd save entry does not stop the
        // studio from opening.
        foreach (var id in Data._GameData.GetDressItem())
        {
            if (MakeupData.Instance.MakeUpAllLockItem.TryGetValue(id, out var locked)) locked.SetStoreItem();
            else Log.Warn($"Unlocked makeup item {id} is not an ad-locked item of the studio; it is ignored.");
        }

        // Nothing is worn yet, so the remove cells begin as the chosen ones; MakeUpItemManager
        // unmarks them when an item is put on.
        foreach (var path in MakeupData.Instance.DressItemPath.Values)
            if (MakeupData.Instance.MakeUpAllGridItem.TryGetValue(path.DeleteID, out var cell)) cell.DeleteID(true);

        // Kept in step with the visible list, because MakeUpItem reads it for its idle hint and to
        // decide which pieces take touches.
        MakeupData.Instance.currentOpenGroup = BigEquipType.Eye;
        if (MakeupData.Instance.MakeUpVerticalItem.TryGetValue(BigEquipType.Eye, out var eyes)) eyes.SetCanvasActive(true);
        if (MakeupData.Instance.MakeUPHorzontalItem.TryGetValue(BigEquipType.Eye, out var eyeTab)) eyeTab.SetBGActive(true);
    }

    public override void OnShow(object[] parameters)
    {
        // Any position but 1 (the bottom) puts the banner at the top, above the studio's top bar.
        AdsController.Instance.AdsInstance?.ShowBanner(2);
        // The face is filled before SetCompleteValue is asked for its result below.
        Role?.CreateBuyLocalData(Data._GameData.PlotLevel, true);
        // Guards against a second registration if the panel is shown again, which would run the
        // handler twice per broadcast.
        if (_completeListener == null)
        {
            _completeListener = UpdateCompleteBar;
            EventCenter.AddListener(EventType.CompleteValue, _completeListener);
        }
        // Broadcast after the listener is registered, so this panel's own bar gets the first value
        // too. Without a Role the value is 0 and the bar is empty.
        var value = Role?.SetCompleteValue() ?? 0f;
        EventCenter.Broadcast(EventType.CompleteValue, value);
        AnalyticsMgr.Instance.RewardedVideoEntryAdScenario(Mediation_Reward.MakeupPanelReward);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.MakeupPanel);
    }

    /// <summary>Moves the completion bar; a complete face enables the complete button.</summary>
    public void UpdateCompleteBar(float value)
    {
        if (Complete_Front == null) return;
        var full = value >= 1f;
        // At 0.25 the fill sits at −466 × 0.75 = −349.5. Values of 1 and above are pinned to zero;
        // 1.2 would otherwise push it 93.2 too far right.
        Complete_Front.LocalPosition = full ? Vector2.Zero : new Vector2(-CompleteBarWidth * (1f - value), 0);
        SetCompleteLook(full);
        if (full) completeMark?.SetActive(true);
    }

    /// <summary>
    /// The sprite changes only if the atlas has it, but the button's state is set regardless, so
    /// missing art cannot leave the button in the wrong state.
    /// </summary>
    void SetCompleteLook(bool complete)
    {
        if (completeState != null && Loader?.GetSpriteFromAB(ConstCenter.atlas_UI, complete ? "Complete" : "UnComplete") is { } look)
        {
            completeState.Sprite = look;
            // The image is resized to the new sprite, as the two looks need not be the same size.
            completeState.SetNativeSize();
        }
        if (completeButton != null) completeButton.Interactable = complete;
    }

    /// <summary>The sound button shows whether sound is on.</summary>
    public void UpdateMusicIcon()
    {
        // A missing sprite leaves the previous icon in place.
        if (musicIcon != null && Loader?.GetSpriteFromAB(ConstCenter.atlas_UI, Data._GameData.BGM ? "Video_Open" : "Video_Close") is { } icon)
            musicIcon.Sprite = icon;
    }

    IEnumerator<Wait?> BackInsertTimer()
    {
        // Without a game manager the delay falls back to 3 seconds.
        var delay = GameManager.HasInstance ? GameManager.Instance.backBtnInsert : 3f;
        yield return Wait.Seconds(delay);
        backInsertReady = true;
    }

    public override void CloseAnimation()
    {
        base.CloseAnimation();
        Data.HideFinger();
        // Repeats the condition under which Inited started the timed event; change both together,
        // or starts and ends no longer pair up.
        if (!InChallenge && FreeMode && GameManager.HasInstance && GameManager.Instance.IsCountry)
            AnalyticsMgr.Instance.TrackTimedEvent("makeuptime");
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        // Counterpart of the ShowBanner call in OnShow.
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host == null) return;
        // EventCenter outlives the panel, so a listener left behind would keep the panel in memory
        // and be called after its widgets are gone.
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        if (_completeListener != null) EventCenter.RemoveListener(EventType.CompleteValue, _completeListener);
        if (_challengeListener != null) EventCenter.RemoveListener(EventType.Challenge_MakeUpComplete, _challengeListener);
        // The shared tables refer to this panel's cells; the next opening has to fill them afresh.
        MakeupData.Instance.ClearMakeUpState();
        LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
        DressUp_LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
    }
}
