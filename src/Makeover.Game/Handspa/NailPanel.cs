/*
 * Runs the screen where one finger is decorated, from building its menus to saving the result.
 * OnInit loads the layouts that Inited needs to build the tabs, lists and design buttons, and the
 * first OnShow then puts the saved designs back on the nail. Taps go to the tab and item objects,
 * which meet through the dictionaries of HandSpaGameMgr, while NailItemManager applies the wearing
 * rules and FingerRole carries the designs. OK saves before returning to the whole hand, Back
 * returns without saving, and OnDestroy clears the shared state.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>
/// One finger decorated big: category tabs and design lists at the bottom, the chosen designs placed on
/// the nail (polish and patterns rubbed on, stickers and gems moved, scaled and thrown away), a remover
/// that clears the finger and an OK that saves it and goes back to the whole hand.
/// </summary>
public sealed class NailPanel : PanelBase
{
    /// <summary>Texts of the clear dialog and the OK button.</summary>
    public const int TitleText = 10025, NoText = 10028, YesText = 10027, ClearText = 10209, OkText = 10048,
        TipYesText = 10201, Tip1Text = 10205, Tip2Text = 10206;

    /// <summary>The photo screen's origin code of the single finger.</summary>
    public const int PhotoOrigin = 25;

    /// <summary>Seconds before OK may ask for an interstitial.</summary>
    public const float OkInsertSeconds = 20f;

    public const string NailMenuItemPath = "NailsSpa/Item/NailMenuItem", NailItemPath = "NailsSpa/Item/NailItem", NailItemParentPath = "NailsSpa/Item/NailItemParent";

    public Node? UI, FingerPanel, Finger, categoryListParent, tabParent, DelectPanelBG;
    public Image? nailImage, shadowImage;
    public Button? Backbtn, ScreenShootbtn, XieJiaShuiButton, OkButton, TipButton;
    public Node? TipPanel, TipBG, TipButtonEffect;
    public bool tipEffectOn = true;
    public float tipBlinkInterval = 5f;
    /// <summary>
    /// Seconds counted towards the next blink; Update sets it back to zero at each switch and when
    /// the pointer is pressed while the mark is hidden.
    /// </summary>
    public float tipTimer;
    public bool tipEffectShown = true;
    public CanvasGroup? DelectGroup;
    /// <summary>
    /// Filled by OnInit; any of them may stay null when its layout can't be loaded, and BuildMenus
    /// then builds nothing.
    /// </summary>
    public LayoutAsset? NailMenuItem, _NailItem, NailItemParent;
    /// <summary>
    /// Used as a set: the number of keys matters, not the values. NailHorizontalItem.OnTabClick
    /// adds the categories opened on this screen, apart from polish, and shows OK once there are
    /// enough.
    /// </summary>
    public readonly Dictionary<NailBigType, bool> Dic_fiveClick = new();
    /// <summary>
    /// Set by the first OnShow so that later ones do not wear the saved designs again.
    /// </summary>
    public bool restored;
    /// <summary>
    /// Both start false and are raised by timers started in Inited, so leaving the screen quickly
    /// shows no interstitial.
    /// </summary>
    public bool backMayInsert, okMayInsert;
    /// <summary>
    /// Stays null unless the finger is marked complete and its save could be read.
    /// </summary>
    public LocalFingerNailDateItem? savedFinger;

    /// <summary>The big finger that carries the designs.</summary>
    public FingerRole? Role { get; private set; }

    /// <summary>The zoom slider and frame of the stickers and gems.</summary>
    public ScaleManager? Zoom { get; private set; }

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    /// <summary>The open single-finger screen of the current game, if any.</summary>
    public static NailPanel? Instance =>
        PanelController.Instance.Get<NailPanel>() is { IsAlive: true } panel ? panel : null;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
        panelPath = HandSpaConstValue.NailPanel;
        var host = Node.RequireHost();
        var loader = LoaderManager.Of(host).loader;
        // The loader is tried first; when there is no loader or it finds nothing, the layout is
        // loaded directly from the host.
        NailMenuItem = loader?.LoadLayout(NailMenuItemPath) ?? LayoutAsset.TryLoad(host, NailMenuItemPath);
        _NailItem = loader?.LoadLayout(NailItemPath) ?? LayoutAsset.TryLoad(host, NailItemPath);
        NailItemParent = loader?.LoadLayout(NailItemParentPath) ?? LayoutAsset.TryLoad(host, NailItemParentPath);
    }

    public override void Inited()
    {
        var root = panelTransform!;
        Tools.SetPanelIOSBannerScreen(root);
        var bg = root.Require("BG");
        bg.OffsetMin = new Vector2(-81, 0);
        // A background shorter than the screen is stretched to the full height, with 81 units of
        // overhang on the right to match the left.
        if (bg.Rect.Height < root.Rect.Height) bg.OffsetMax = new Vector2(81, root.Rect.Height);
        FindControls(root);
        Tools.SetTopMenuBannerPos(UI!.Require("Top"), -165);
        var texts = TextManager.Instance;
        texts.GetText(DelectPanelBG!.Require<Text>("Title/Text"), TitleText, true);
        texts.GetText(DelectPanelBG.Require<Text>("NoBtn/Text"), NoText, true);
        texts.GetText(DelectPanelBG.Require<Text>("YesBtn/Text"), YesText, true);
        texts.GetText(DelectPanelBG.Require<Text>("Text"), ClearText, true);
        texts.GetText(OkButton!.Node.Require<Text>("Image/Text"), OkText, true);
        texts.GetText(TipBG!.Require<Text>("YesButton/Text"), TipYesText, true);
        texts.GetText(TipBG.Require<Text>("Title/Text"), TitleText, true);
        texts.GetText(TipBG.Require<Text>("Hand/Tip1/Text"), Tip1Text, true);
        texts.GetText(TipBG.Require<Text>("Hand/Tip2/Text"), Tip2Text, true);
        Util.RegisterBtnOnClick(TipButton, OnTipButtonClick);
        Util.RegisterBtnOnClick(TipBG.Require<Button>("YesButton"), CloseTipPanel);
        Util.RegisterBtnOnClick(TipBG.Require<Button>("CloseButton"), CloseTipPanel);
        Tools.BoundScale(TipButton!.Node, 1.2f, 0.1f, 2f);
        // The mark starts in the remembered state, which OnTipButtonClick sets to false once the
        // tip has been opened.
        tipEffectOn = Data.GetFirstNailPanelTipButton;
        TipButtonEffect!.SetActive(tipEffectOn);
        Util.RegisterBtnOnClick(Backbtn, OnBackClick);
        Util.RegisterBtnOnClick(ScreenShootbtn, OnScreenShootClick);
        Util.RegisterBtnOnClick(DelectPanelBG.Require<Button>("NoBtn"), CloseDeletePanel);
        Util.RegisterBtnOnClick(DelectPanelBG.Require<Button>("YesBtn"), ConfirmClear);
        Util.RegisterBtnOnClick(XieJiaShuiButton, OnRemoverClick);
        Util.RegisterBtnOnClick(OkButton, OnOkClick);
        // OK stays hidden until enough categories have been opened; IsFirstClickFive records that
        // this has already happened, so a later screen can show the button at once.
        OkButton.Node.SetActive(Data.IsFirstClickFive);
        StartRoutine(BackInsertTimer());
        Invoke(nameof(PlayerInsert), PlayerInsert, OkInsertSeconds);
        ApplyNailShape();
        BuildMenus();
        // Has to follow BuildMenus, which registers the design buttons in Dic_NailAllItem. Each
        // "none" design starts out chosen, as the nail is still bare; wearing a layer design later
        // switches its category's one off.
        foreach (var row in Data.Dic_NailFilePath.Values)
            if (Data.Dic_NailAllItem.TryGetValue(row.DeleteID, out var none)) none.DeleteID(true);
    }

    void FindControls(Node root)
    {
        UI = root.Require("UI");
        FingerPanel = root.Require("FingerPanel");
        Finger = FingerPanel.Require("Finger");
        nailImage = Finger.Require<Image>("FingerNail");
        shadowImage = Finger.Require<Image>("Shadow");
        var top = UI.Require("Top");
        Backbtn = top.Require<Button>("Backbtn");
        ScreenShootbtn = top.Require<Button>("ScreenShootbtn");
        TipButton = top.Require<Button>("TipButton");
        TipButtonEffect = TipButton.Node.Require("TipButtonEffect");
        TipPanel = UI.Require("TipPanel");
        TipBG = TipPanel.Require("BG");
        var bottom = UI.Require("BottomMenu");
        categoryListParent = bottom.Require("Vertical");
        tabParent = bottom.Require("BigBg/Scroll_Horizontal/ViewPort/Mask/Content");
        XieJiaShuiButton = bottom.Require<Button>("XieJiaShuiButton");
        OkButton = bottom.Require<Button>("OkButton");
        var delect = UI.Require("DelectPanel");
        DelectGroup = delect.RequireComponent<CanvasGroup>();
        DelectPanelBG = delect.Require("DelectPanel_BG");
        // Reuses a FingerRole already on the finger or adds one, then gives it the nail node
        // before any design is placed.
        Role = Finger.GetComponent<FingerRole>() ?? Finger.AddComponent(new FingerRole());
        Role.Init(nailImage.Node);
        Zoom = new ScaleManager(root.Require("ScalePanel"));
    }

    void ApplyNailShape()
    {
        var loader = LoaderManager.Instance.loader;
        // The shadow's sprite name is the type number written twice: for type 3 the nail uses "3"
        // and the shadow "33". A sprite that is not found leaves the layout's own picture in
        // place.
        var name = Data.NailTypeID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, name + name) is { } shadow) shadowImage!.Sprite = shadow;
        if (loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, name) is { } shape) nailImage!.Sprite = shape;
    }

    /// <summary>The tabs, lists and design buttons, the ad locks, and the open category.</summary>
    void BuildMenus()
    {
        if (NailMenuItem == null || _NailItem == null || NailItemParent == null)
        {
            Node.RequireHost().Log.Error("The nail design layouts are missing; no design can be chosen.");
            return;
        }
        // Lists and tabs come first because the design buttons below are created inside their
        // category's list. A design whose category has no list gets no button.
        foreach (var row in Data.Dic_NailFilePath.Values)
        {
            var category = (NailBigType)row.typeID;
            _ = new NailVerticalItem(NailItemParent.Instantiate(categoryListParent!), category);
            _ = new NailHorizontalItem(NailMenuItem.Instantiate(tabParent!), category);
        }
        foreach (var design in Data.Dic_NailObject.Values)
            if (Data.Dic_VerticalItem.TryGetValue(design.categoryId, out var list)) _ = new NailItem(_NailItem.Instantiate(list.CreateTransForm), design);
        // Runs after the buttons exist: the NailItem constructor locks every row marked isUnlock,
        // and this lifts the lock from those the player has already unlocked.
        foreach (var id in Data.GetUnLockIDItem())
            if (Data.Dic_NailAllItem.TryGetValue(id, out var item)) item.SetAdsItem(false);
        // The tab constructors leave every tab in its closed look, so just the open one has to
        // change here; the lists are each set either way.
        var open = Data.CurrentOpenGroup;
        foreach (var list in Data.Dic_VerticalItem.Values) list.SetCanvasActive(list.category == open);
        if (Data.Dic_HorizontalItem.TryGetValue(open, out var tab)) tab.SetBGActive(true);
    }

    IEnumerator<Wait?> BackInsertTimer()
    {
        // Waits for the delay set in GameManager, or 3 seconds when there is no GameManager.
        yield return Wait.Seconds(GameManager.HasInstance ? GameManager.Instance.backBtnInsert : 3f);
        backMayInsert = true;
    }

    public void PlayerInsert() => okMayInsert = true;

    /// <summary>Shows the OK button (every category has been looked at once).</summary>
    public void SetOkButtonEnable() => OkButton?.Node.SetActive(true);

    public override void OnShow(object[] parameters)
    {
        // Undoes the hiding done by CaptureRoutine when the photo screen took over.
        if (canvasGroup != null) canvasGroup.Node.SetActive(true);
        // Restoring twice would do harm: RealWear treats a layer design that is already worn as a
        // second tap and takes it off, while stickers and diamonds would be placed again on top of
        // the first ones.
        if (!restored)
        {
            restored = true;
            Restore();
        }
        AdsController.Instance.AdsInstance?.ShowBanner(2);
    }

    void Restore()
    {
        var finger = Data.currenEnumType;
        // A finger not marked complete starts bare, and so does one whose save gives nothing.
        if (!Data.Dic_NailCompleteState.TryGetValue(finger, out var done) || !done) return;
        savedFinger = FingerSave.Read(Node.RequireHost(), finger);
        if (savedFinger == null) return;
        foreach (var entry in savedFinger.list_FingerDataItem)
        {
            // A design the tables no longer have is left out (and logged) instead of stopping the screen.
            if (!Data.Dic_NailAllItem.TryGetValue(entry.id, out var item))
            {
                Node.RequireHost().Log.Warn($"Nail design {entry.id} is not in the design tables; it is left out.");
                continue;
            }
            // RealWear places the design at once, not a frame later as a tap does, so the pieces
            // are already in their lists for the loop below. The piece limits still apply here: an
            // entry beyond the limit is refused with the toast.
            NailItemManager.Instance.RealWear(item, entry);
        }
        // Saved pieces wait for their tab before they take the pointer.
        foreach (var piece in Data.list_ZhuangShi.Concat(Data.list_Diamond))
            if (piece._Image is { } image) image.RaycastTarget = Data.CurrentOpenGroup == piece.Category;
    }

    public void OnBackClick()
    {
        Click();
        // Read before the panel closes; the interstitial is requested after the whole hand has
        // been opened.
        var may = backMayInsert;
        PanelController.Instance.Open<NailSelectPanel>();
        Close();
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.nail;
        if (may) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.NailPanel));
    }

    /// <summary>Saves the finger and goes back to the whole hand.</summary>
    public void OnOkClick()
    {
        Click();
        // The save comes first because closing this panel leads to OnDestroy, which clears the
        // shared nail data, and so the whole hand opens with the finger already saved.
        Role?.Save(Data.currenEnumType);
        var may = okMayInsert;
        PanelController.Instance.Open<NailSelectPanel>();
        Close();
        if (may) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.NailPanel));
    }

    public void OnTipButtonClick()
    {
        Click();
        TipButtonEffect?.SetActive(false);
        // Remembered in the shared data as well as the field below: the field stops the blinking
        // now, the shared value keeps the mark off when the screen is built again.
        Data.GetFirstNailPanelTipButton = false;
        tipEffectOn = false;
        TipPanel!.SetActive(true);
        PopIn(TipBG!);
    }

    public void CloseTipPanel()
    {
        Click();
        TipPanel?.SetActive(false);
    }

    // The first-time mark of the tip button blinks every few seconds until the tip is read once.
    protected override void Update()
    {
        if (!tipEffectOn || Host is not { } host) return;
        // A press while the mark is hidden restarts the wait, so it comes back only after a full
        // interval without a press. While the mark is visible, presses do not delay its hiding.
        if (host.Pointer.WasPressedThisFrame && !tipEffectShown) tipTimer = 0;
        tipTimer += host.Time.DeltaTime;
        if (tipTimer >= tipBlinkInterval)
        {
            tipTimer = 0;
            tipEffectShown = !TipButtonEffect!.ActiveSelf;
            TipButtonEffect.SetActive(tipEffectShown);
        }
        // Asks for a frame when the next switch is due, so the blink goes on while nothing else is
        // drawing: with 3.2 of 5 seconds counted, the frame is requested in 1.8 seconds.
        host.RequestFrameIn(tipBlinkInterval - tipTimer);
    }

    static void PopIn(Node rect)
    {
        // A pop still running from a quick reopening is stopped first, or two tweens would drive
        // the same scale. The window then grows from a small, flat shape and slightly overshoots
        // full size.
        rect.RequireHost().Tweens.Kill(rect);
        rect.LocalScale = new Vector2(0.3f, 0.1f);
        rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void OnRemoverClick()
    {
        Click();
        PopIn(DelectPanelBG!);
        Helper.SetActive(DelectGroup, true);
    }

    public void CloseDeletePanel()
    {
        Click();
        Helper.SetActive(DelectGroup, false);
    }

    /// <summary>Takes every design off this finger (saved only by OK).</summary>
    public void ConfirmClear()
    {
        Click();
        // Acts as a tap on each category's "none" design, which removes its layer or its pieces at
        // once; a category with nothing on the nail is left as it is.
        foreach (var row in Data.Dic_NailFilePath.Values)
            if (Data.Dic_NailAllItem.TryGetValue(row.DeleteID, out var none)) NailItemManager.Instance.OnNailItemClick(none);
        Helper.SetActive(DelectGroup, false);
    }

    public void OnScreenShootClick()
    {
        if (Capturing) return;
        Click();
        // Hides the zoom slider and frame so that they do not end up in the picture.
        Zoom?.SetPanelState(false);
        StartRoutine(CaptureRoutine());
    }

    IEnumerator<Wait?> CaptureRoutine()
    {
        Capturing = true;
        // Waits for the whole capture to finish before going on; until then Capturing makes
        // further taps on the screenshot button do nothing.
        yield return Wait.For(StartRoutine(CareCapture.Run(Node, UI, panelTransform)));
        Capturing = false;
        // The screen hides itself only when PhotoScreen returns true; otherwise it stays visible
        // and usable.
        if (HandSpaExits.Of(Node.RequireHost()).PhotoScreen(PhotoOrigin) && canvasGroup != null) canvasGroup.Node.SetActive(false);
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        // Counterpart of the ShowBanner call in OnShow.
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The shared dictionaries hold buttons and nodes of this screen, so they are cleared with
        // it. The data is taken from the panel's own host, and without a host the clearing is
        // skipped.
        if (Host is not { } host) return;
        HandSpaGameMgr.Of(host).NailClear();
        Dic_fiveClick.Clear();
    }
}
