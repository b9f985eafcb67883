/*
 * Builds the hand spa screen and ties it to the working state in HandSpaGameMgr. OnInit loads the
 * item layouts that Inited needs; Inited then finds the controls, hooks up the buttons, fills the
 * tool pages and the shape list, and registers the nail masks before starting them. OnShow goes
 * straight to the shape choice when openHandPanelType asks for it, and otherwise NextPage leads
 * there through ItemIndex. OnDestroy removes the music listener and clears the shared state.
 */
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Handspa;

/// <summary>
/// The hand spa: the girl's hand is cleaned in seven steps, each with one tool dragged from a two-page
/// tool bar (wash, towel and hand cream; then remover, clippers, file and polisher, with a bar of the
/// nails done), and then a nail shape is chosen from the nail box before the nail art. Built afresh
/// on every open and destroyed on close; its working state lives in <see cref="HandSpaGameMgr"/>.
/// </summary>
public sealed partial class HandPanel : PanelBase
{
    /// <summary>Texts of the Next and OK buttons and of the shape choice's title.</summary>
    public const int NextText = 10035, OkText = 10048, ShapeTitleText = 22000;

    /// <summary>How far below the top edge the top bar sits, clear of the banner.</summary>
    public const float TopBannerOffset = -165f;

    /// <summary>The five fingers' child names, thumb to little finger.</summary>
    public static readonly string[] nailName = ["MuZ", "ShiZ", "ZhongZ", "WuMingZ", "XiaoZ"];

    public static readonly int[] HandContent_list = [1, 2];
    /// <summary>
    /// Tool numbers are cast to steps and run on across the pages: 1 to 3 on page One, 4 to 7 on
    /// page Two.
    /// </summary>
    public static readonly int[] HandOne_list = [1, 2, 3];
    public static readonly int[] HandTwo_list = [4, 5, 6, 7];

    public Node? UI, Hand, NailSelectType, HandSpaUI, SelectNailUI, Top, NailContent, GaiZi, ViewPort, ItemParent, LeftBtn;
    public Button? Backbtn, Videobtn, ScreenShootbtn, Setbtn, NextBtn, OkBtn;
    public Image? videoImg;
    public Node? slider, _complete_Front;
    /// <summary>
    /// One highlight image per finger, in nailName order; ChangeNailType gives them all the sprite
    /// of the chosen shape.
    /// </summary>
    public readonly List<Image> nailSelectType = new();
    public readonly List<Button> _ButtonArray = new();
    /// <summary>
    /// Zero-based page: 0 is page One and 1 is page Two. NextPage acts on the value before raising
    /// it and caps it at ContentCount - 1, so Next on page Two opens the nail box.
    /// </summary>
    public int ItemIndex;
    public int ContentCount;
    public float UIWidth;
    /// <summary>
    /// True while the settings menu is open; OnSetClick flips it and OnMenuClose resets it.
    /// </summary>
    public bool SetPanel;
    /// <summary>
    /// Stays false until BackButtonDelay has run, and BackToLevelSelect plays its interstitial only
    /// when it is true.
    /// </summary>
    public bool iscanPlayInsert;
    public LayoutAsset? handContentItem, HandSpaItem, M_NailTypeItem;

    /// <summary>The strip of the two tool pages.</summary>
    public ToolPages? Pages;

    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Inited added.
    /// </summary>
    CallBack? _bgmListener;

    /// <summary>The open hand spa of the current game, if any.</summary>
    public static HandPanel? Instance =>
        PanelController.Instance.Get<HandPanel>() is { IsAlive: true } panel ? panel : null;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    /// <summary>Starts a new hand (nothing of the last one kept) and opens the hand spa at its first step.</summary>
    public static void OpenNewHand(GameHost host)
    {
        // The state is reset before the panel opens, because OnInit and Inited read and fill it
        // while building.
        HandSpaGameMgr.Of(host).InitHandNail();
        PanelController.Of(host).Open<HandPanel>();
    }

    /// <summary>The manicure: a new hand that opens straight on the nail-shape choice.</summary>
    public static void OpenManicure(GameHost host)
    {
        var data = HandSpaGameMgr.Of(host);
        data.InitHandNail();
        // Has to be set before Open, since OnShow reads it to decide whether to jump to the nail
        // box.
        data.openHandPanelType = OpenHandPanelType.formSelectFingerback;
        PanelController.Of(host).Open<HandPanel>();
    }

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
        panelPath = HandSpaConstValue.HandPanel;
        var host = Node.RequireHost();
        // A layout that cannot be loaded stays null here; BuildToolPages and BuildNailTypeItems
        // check for that, log an error and leave their part of the screen empty.
        handContentItem = LayoutAsset.TryLoad(host, HandSpaConstValue.HandContentItem);
        HandSpaItem = LayoutAsset.TryLoad(host, HandSpaConstValue.HandSpaItem);
        M_NailTypeItem = LayoutAsset.TryLoad(host, HandSpaConstValue.NailTypeItem);
        Data.ResetSteps();
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var host = root.RequireHost();
        // Screen pixels per panel unit: a 1500 pixel screen on a panel 750 units wide gives 2. A
        // panel without a width yet keeps the old value instead of dividing by zero.
        if (root.Rect.Width > 0) Data.ScaleOffset = host.ScreenWidth / root.Rect.Width;

        FindControls(root);
        Util.RegisterBtnOnClick(Setbtn, OnSetClick);
        Util.RegisterBtnOnClick(LeftBtn!.GetComponent<Button>(), OnMenuClose);
        Util.RegisterBtnOnClick(Videobtn, OnMusicClick);
        Util.RegisterBtnOnClick(Backbtn, BackToLevelSelect);
        Util.RegisterBtnOnClick(ScreenShootbtn, OnScreenShootClick);
        Util.RegisterBtnOnClick(NextBtn, NextPage);
        Util.RegisterBtnOnClick(OkBtn, OnOkClick);
        _bgmListener = RefreshMusicIcon;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        BuildToolPages(host);
        // Next stays hidden until ShowNextButton reports finished work, and the nail bar until
        // NextPage leaves page One.
        NextBtn!.Node.SetActive(false);
        slider!.SetActive(false);
        var texts = TextManager.Instance;
        texts.GetText(NextBtn.Node.Require<Text>("Image/Text"), NextText, true);
        texts.GetText(OkBtn!.Node.Require<Text>("Image/Text"), OkText, true);
        texts.GetText(SelectNailUI!.Require<Text>("Title/Text"), ShapeTitleText, true);

        BuildNailTypeItems(host);
        Tools.SetPanelIOSBannerScreen(root);
        Tools.SetTopMenuBannerPos(Top!, TopBannerOffset);
        var bg = root.Require("BG");
        bg.OffsetMin = new Vector2(-81, 0);
        // The right and top edges are only moved when the background is shorter than the panel;
        // the top offset then takes the panel's full height.
        if (bg.Rect.Height < root.Rect.Height) bg.OffsetMax = new Vector2(81, root.Rect.Height);

        // The position in nailName gives the finger's number, from MuZ = 1 to XiaoZ = 5, so
        // reordering the names would register masks under the wrong finger.
        foreach (var (name, finger) in nailName.Select((n, i) => (n, (NailEnumType)(i + 1))))
        {
            RegisterFingerMasks(Hand!.Require(name), finger);
            nailSelectType.Add(NailSelectType!.Require<Image>(name + "/Fingernails_Highlight"));
        }
        // A shape ID the table does not hold is replaced by the default before it is selected
        // below.
        if (!Data.Dic_NailType.ContainsKey(Data.NailTypeID))
        {
            host.Log.Warn($"Nail shape {Data.NailTypeID} is not in the shape table; the hand starts with shape {HandSpaGameMgr.DefaultNailTypeID}.");
            Data.NailTypeID = HandSpaGameMgr.DefaultNailTypeID;
        }
        NailTypeManager.Instance.OnClick(Data.NailTypeID);
        _ButtonArray.Clear();
        // Inactive buttons are included because the menu may be closed at this point; OnSetClick
        // and OnMenuClose move every button in this list.
        _ButtonArray.AddRange(LeftBtn.Require("MenuBG").GetComponentsInChildren<Button>(includeInactive: true));
        StartRoutine(BackButtonDelay());
        // The enum member's name doubles as the child name under Hand, so renaming either one
        // alone breaks this lookup.
        foreach (var finger in Enum.GetValues<NailEnumType>()) _ = new NailTipArrow(Hand!.Require(finger.ToString()), finger);
        // Masks start only after the loop above has given each nail mask its finger, step and
        // direction.
        foreach (var masks in Data.Dic_HandSpaMask.Values)
            foreach (var mask in masks) mask.OnStart();
        // NextPage ends this timing when the player moves on to the nail box, under the same
        // IsCountry condition.
        if (GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.StartTimedEvent("handspatime");
    }

    /// <summary>
    /// Parents are looked up before their children, as later paths start from nodes found earlier;
    /// keep that order when adding controls.
    /// </summary>
    void FindControls(Node root)
    {
        UI = root.Require("UI");
        Hand = root.Require("Hand");
        NailSelectType = root.Require("NailSelectType");
        HandSpaUI = UI.Require("HandSpaUI");
        SelectNailUI = UI.Require("SelectNailUI");
        Top = UI.Require("Top");
        NailContent = SelectNailUI.Require("NailBox/Scroll/NailContent");
        GaiZi = SelectNailUI.Require("NailBox/GaiZi");
        ViewPort = HandSpaUI.Require("BottomMenu/Scroll_Horizontal/ViewPort");
        ItemParent = HandSpaUI.Require("BottomMenu/ItemParent");
        LeftBtn = Top.Require("LeftBtn");
        Backbtn = LeftBtn.Require<Button>("MenuBG/Backbtn");
        Videobtn = LeftBtn.Require<Button>("MenuBG/Videobtn");
        videoImg = Videobtn.Node.RequireComponent<Image>();
        ScreenShootbtn = Top.Require<Button>("ScreenShootbtn");
        Setbtn = Top.Require<Button>("Setbtn");
        NextBtn = HandSpaUI.Require<Button>("NextBtn");
        OkBtn = SelectNailUI.Require<Button>("OkBtn");
        slider = Top.Require("Slider");
        _complete_Front = slider.Require("Mask/Complete_Front");
        // The role is added only when the layout does not already carry one, so the hand never
        // gets a second from here.
        if (Hand.GetComponent<HandSpaRole>() == null) Hand.AddComponent(new HandSpaRole());
    }

    void BuildToolPages(GameHost host)
    {
        // Returning here leaves Pages null and ContentCount at 0.
        if (handContentItem == null || HandSpaItem == null)
        {
            host.Log.Error("The hand spa's tool bar layouts are missing; the tools cannot be shown.");
            return;
        }
        // The pages come first because the tools are placed under them, through the entries of
        // Dic_HandSpaContent looked up below.
        foreach (var id in HandContent_list) _ = new HandSpaContent(handContentItem.Instantiate(ViewPort!), id);
        foreach (var (page, tools) in new[] { (HandSpaContentType.One, HandOne_list), (HandSpaContentType.Two, HandTwo_list) })
            if (Data.Dic_HandSpaContent.TryGetValue(page, out var content))
                foreach (var type in tools) _ = new HandSpaItem(HandSpaItem.Instantiate(content.SpawnTr), type);
        Pages = new ToolPages(ViewPort!);
        // Pages are added in the order One, Two so that strip position matches ItemIndex; Layout
        // runs before PageWidth is read.
        foreach (var type in new[] { HandSpaContentType.One, HandSpaContentType.Two })
            if (Data.Dic_HandSpaContent.TryGetValue(type, out var content)) Pages.Add(content.SpawnTr);
        Pages.Layout();
        UIWidth = Pages.PageWidth;
        ContentCount = Data.Dic_HandSpaContent.Count;
    }

    void BuildNailTypeItems(GameHost host)
    {
        if (M_NailTypeItem == null || NailContent == null)
        {
            host.Log.Error("The nail-shape button layout is missing; no shape can be chosen.");
            return;
        }
        var i = 0;
        // Each button gets its table row and its zero-based place in the list: the first row gets
        // 0, the second 1.
        foreach (var row in Data.Dic_NailType.Values) _ = new NailTypeItem(M_NailTypeItem.Instantiate(NailContent), row, i++);
    }

    /// <summary>
    /// Files a finger's four layers under their layer type, so five fingers add five masks to each
    /// list and SetOperation can switch one layer on all nails. It appends without checking, so a
    /// second call for the same finger would list its masks twice.
    /// </summary>
    static void RegisterFingerMasks(Node finger, NailEnumType type)
    {
        var data = Data;
        foreach (var layer in new[] { FingerNailType.Fingernails_mess, FingerNailType.Fingernails_mosha, FingerNailType.Fingernails_ori, FingerNailType.Fingernails_stain })
        {
            if (!data.Dic_HandSpaMask.TryGetValue(layer, out var list)) data.Dic_HandSpaMask[layer] = list = new List<HandSpaMask>();
            var node = finger.Require(layer.ToString());
            var mask = node.GetComponent<HandSpaMask>() ?? node.AddComponent(new HandSpaMask());
            mask._nailEnumType = type;
            // Ties the layer to the step that removes it; for example, Fingernails_stain belongs
            // to xiejiashui.
            mask._handSpaType = StepOf(layer);
            mask.Is0To1 = false;
            list.Add(mask);
        }
    }

    /// <summary>The step whose tool takes a nail layer off.</summary>
    public static HandSpaType StepOf(FingerNailType layer) => layer switch
    {
        FingerNailType.Fingernails_stain => HandSpaType.xiejiashui,
        FingerNailType.Fingernails_mess => HandSpaType.xiuli,
        FingerNailType.Fingernails_ori => HandSpaType.mosha,
        _ => HandSpaType.paoguang,
    };

    /// <summary>
    /// Holds back the interstitial of the Back button for backBtnInsert seconds, or 3 when no
    /// GameManager exists; the button itself works from the start.
    /// </summary>
    IEnumerator<Wait?> BackButtonDelay()
    {
        yield return Wait.Seconds(GameManager.HasInstance ? GameManager.Instance.backBtnInsert : 3f);
        iscanPlayInsert = true;
    }

    public override void OnShow(object[] parameters)
    {
        // CaptureRoutine switches this node off when the photo screen takes over, so showing the
        // panel again has to switch it back on.
        if (canvasGroup != null) canvasGroup.Node.SetActive(true);
        if (Data.openHandPanelType == OpenHandPanelType.formSelectFingerback) ShowNailShapeChoice();
        AdsController.Instance.AdsInstance?.ShowBanner(2);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.HandSpaPanel);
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
        // Without a host the shared state cannot be reached, so only the base clean-up runs.
        if (Host is not { } host) return;
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        HandSpaGameMgr.Of(host).Clear();
    }
}
