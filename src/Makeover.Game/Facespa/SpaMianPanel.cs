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
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Facespa;

/// <summary>
/// The face spa: the spa girl's face with its overlays above a tool bar of four pages (cleansing,
/// steam and blemishes, mask and creams, brows and powder). The tools of a page are used in order; when
/// the last is done the page's Next shows, and Next on the last page hands over to the makeup studio.
/// The panel also hosts the three timed bars (steam, nose strip, face mask), the screenshot, the
/// settings menu with the sound switch and the way back to the hub. Kept (hidden) while the photo
/// screen is open, so the player comes back to the face as it was.
/// </summary>
public sealed partial class SpaMianPanel : PanelBase
{
    public const string LayoutPath = SpaConstValue.Panel_SpaMianPanel;

    /// <summary>How far the top bar sits below the top edge, clear of the banner.</summary>
    public const float TopBannerOffset = -165f;

    public Node? leftBtn;
    public bool SetPanel;
    public Image? videoImg;
    public Node? Player;
    public Node? UI;
    public readonly List<Button> _ButtonArray = new();
    public Node? SPA_ContentParent;
    public float UIWidth;
    public Button? NextBtn;
    public Button? FrontBtn;
    public Node? ItemParent;
    public Node? ProgressPanel;
    public Node? ZhengFace, BIZI, m_TumianMo;
    public Image? ZhengFaceFront, BIZIFront, TuMianMoFront;
    public Node? eyeBrowEffect;
    public Node? mScreenShoot;
    public Text? NextBtnTxt;
    public int ItemIndex;
    public int TypeCount;
    public Action? Callback;
    public bool iscanPlayInsert;

    /// <summary>The role of the spa girl.</summary>
    public SpaRole? Role { get; private set; }

    /// <summary>The tool pages.</summary>
    public ToolPages? Pages { get; private set; }

    HintFinger? _tipFinger;
    CallBack? _bgmListener;
    CallBack<float>? _steamListener, _noseListener, _maskListener;

    /// <summary>The hint finger shown now, if any.</summary>
    public Node? tipFinger => _tipFinger?.Current;

    /// <summary>The open (or kept) face spa of the current game; null when there is none.</summary>
    public static SpaMianPanel? Instance =>
        PanelController.Instance.Get<SpaMianPanel>() is { IsAlive: true } panel ? panel : null;

    static GameDataManager Data => GameDataManager.Instance;

    static bool FreeMode => Data._GameData.PlotLevel == GameData.FreeModeLevel;

    public override void OnInit()
    {
        cacheType = CacheType.Always;
        panelOrder = PanelOrder.Canvas;
        panelPath = LayoutPath;
        var loader = LoaderManager.Instance.loader;
        loader?.LoadLayout(SpaConstValue.Item_SpaItem);
        loader?.LoadLayout(SpaConstValue.Item_SpaContent);
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var host = root.RequireHost();
        var state = SpaState.Of(host);
        state.ShowSpaNextBtn = ShowNextBtn;
        _tipFinger = new HintFinger(host, SpaConstValue.Finger_Spa);

        // 1. Screen pixels per panel unit, for the tools' tips.
        Data.ScaleOffset = root.Rect.Width > 0 ? host.ScreenWidth / root.Rect.Width : 1f;

        // 2. The face and its overlays.
        Player = root.Require("Player");
        UI = root.Require("UI");
        SPA_ContentParent = UI.Require("BottomMenu/Scroll_Horizontal/ViewPort");
        var roleNode = host.Instantiate(SpaConstValue.Role_SpaRole, Player);
        Role = roleNode.AddComponent(new SpaRole());
        Role.Build(roleNode.Find("Overlays"));

        // 3-5. Top bar and buttons.
        var top = UI.Require("Top");
        Tools.SetTopMenuBannerPos(top, TopBannerOffset);
        NextBtn = UI.Require<Button>("NextBtn");
        NextBtnTxt = NextBtn.Node.Require<Text>("Image/Text");
        Util.RegisterBtnOnClick(NextBtn, () =>
        {
            Click();
            NextPage();
        });
        FrontBtn = UI.Require<Button>("FrontBtn");
        ItemParent = UI.Require("BottomMenu/Scroll_Horizontal/ItemParent");
        Util.RegisterBtnOnClick(FrontBtn, () =>
        {
            Click();
            PreviousPage();
        });
        NextBtn.Node.SetActive(false);
        FrontBtn.Node.SetActive(false);
        leftBtn = top.Require("LeftBtn");
        videoImg = top.Require<Image>("LeftBtn/MenuBG/Videobtn");
        Util.RegisterBtnOnClick(top.Require<Button>("Setbtn"), OnSetClick);
        Util.RegisterBtnOnClick(leftBtn.GetComponent<Button>(), OnMenuClose);
        Util.RegisterBtnOnClick(top.Require<Button>("ScreenShootbtn"), OnScreenShootClick);
        Util.RegisterBtnOnClick(videoImg.Node.RequireComponent<Button>(), OnMusicClick);
        Util.RegisterBtnOnClick(top.Require<Button>("LeftBtn/MenuBG/Backbtn"), BackToLevelSelect);

        // 6-9. Pages and tool slots, in table order.
        BuildPages(host);

        // 10. The sound switch follows the setting.
        _bgmListener = RefreshMusicIcon;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        RefreshMusicIcon();

        // 11. The three timed bars.
        BuildBars();

        // 12-13.
        mScreenShoot = root.Require("ScreenShoot");
        TextManager.Instance.GetText(NextBtnTxt, SpaConstValue.NextText, true);

        // 14. Time spent in the free spa.
        if (FreeMode && GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.StartTimedEvent("spatime");

        // 15-16. The menu's buttons, and the back button's interstitial gate.
        _ButtonArray.Clear();
        _ButtonArray.AddRange(top.Require("LeftBtn/MenuBG").GetComponentsInChildren<Button>(includeInactive: true));
        StartRoutine(BackInsertTimer());
    }

    void BuildPages(Engine.GameHost host)
    {
        var state = SpaState.Of(host);
        var tables = SpaTables.Of(host);
        Pages = new ToolPages(SPA_ContentParent!);
        foreach (var page in tables.Dic_SpaItemClass.Keys)
        {
            var node = host.Instantiate(SpaConstValue.Item_SpaContent, SPA_ContentParent, ((SPAClassPag)page).ToString());
            _ = new SpaContent(node, (SPAClassPag)page);
            Pages.Add(node);
        }
        foreach (var record in tables.Dic_DeploySPA.Values)
        {
            if (!state.Dic_SPAContent.TryGetValue((SPAClassPag)record.classPag, out var page))
            {
                host.Log.Error($"Face spa tool {record.itemId} is on page {record.classPag}, which has no page record; it is left out.");
                continue;
            }
            var slot = host.Instantiate(SpaConstValue.Item_SpaItem, page.SpawnTr, "Item" + record.itemId);
            _ = new SpaItem(slot, record, ItemParent);
        }
        Pages.Layout();
        UIWidth = Pages.PageWidth;
        TypeCount = Pages.Count;
        // The first hint: from the cleanser to the face, half a second after the spa opens.
        if (state.Dic_SpaItem.TryGetValue(Core.GameState.SPAItemID.itemID1, out var first) && first is SpaItem { MRect: { } cleanser }
            && state.Dic_ItemStepOperation.TryGetValue(StepOperation.泡沫, out var foam) && foam is ItemStepOperation f)
            CloneFinger(0.5f, cleanser, f.transform);
    }

    IEnumerator<Wait?> BackInsertTimer()
    {
        var delay = GameManager.HasInstance ? GameManager.Instance.backBtnInsert : 3f;
        yield return Wait.Seconds(delay);
        iscanPlayInsert = true;
    }

    public override void OnShow(object[] parameters)
    {
        AdsController.Instance.AdsInstance?.ShowBanner(2);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.FaceSpaPanel);
    }

    public override void CloseAnimation()
    {
        base.CloseAnimation();
        AdsController.Instance.AdsInstance?.HideBanner();
        if (FreeMode && GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.TrackTimedEvent("spatime");
    }

    /// <summary>Shows (or hides) Next; either way it pulses, so it catches the eye when it shows.</summary>
    public void ShowNextBtn(bool on)
    {
        if (NextBtn == null) return;
        var node = NextBtn.Node;
        node.SetActive(on);
        node.RequireHost().Tweens.Kill(node);
        node.LocalScale = Vector2.One;
        node.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>After <paramref name="delay"/> seconds a hint finger glides from <paramref name="from"/> to <paramref name="to"/> until removed; an earlier finger goes at once.</summary>
    public void CloneFinger(float delay, Node from, Node to) => _tipFinger?.ShowAfter(Node, delay, from, to);

    /// <summary>Removes the hint finger (the player picked the tool up).</summary>
    public void RemoveTipFinger() => _tipFinger?.Hide();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host is not { } host) return;
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        if (_steamListener != null) EventCenter.RemoveListener(EventType.ZhengFace, _steamListener);
        if (_noseListener != null) EventCenter.RemoveListener(EventType.BIZI, _noseListener);
        if (_maskListener != null) EventCenter.RemoveListener(EventType.TuMianMo, _maskListener);
        _tipFinger?.Hide();
        var state = SpaState.Of(host);
        if (state.ShowSpaNextBtn == ShowNextBtn) state.ShowSpaNextBtn = null;
        state.ClearSpaState();
        LoaderManager.Of(host).loader?.UnloadUnUsedAtlas(false);
        DressUp_LoaderManager.Of(host).loader?.UnloadUnUsedAtlas(false);
    }
}
