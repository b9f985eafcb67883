using System.Globalization;
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// The head spa: the girl's hair cared for in up to seven steps, each with one tool dragged from a tool
/// bar of one to three pages. The pages and slots come from a step combination (1 in the free flow, the
/// level's in a challenge); steps are done in combination order, Next moves to the next page, and the
/// end hands over to the hand spa, or to the challenge's next step or its end window. Built afresh on
/// every open and destroyed on close.
/// </summary>
public sealed partial class HeadSpaPanel : PanelBase
{
    /// <summary>The free flow's step combination.</summary>
    public const int FreeCombination = 1;

    /// <summary>How far the top bars sit below the top edge, clear of the banner.</summary>
    public const float TopBannerOffset = -165f, ChallengeTopBannerOffset = -135f;

    /// <summary>Texts: Next, Finish, Skip.</summary>
    public const int NextText = 10035, FinishText = 10048, SkipText = 10010;

    public string? HeadSpaItem, headItemContent;
    public HeadSpaPanelComponent? m_HeadSpaPanelComponent;
    public float UIWidth;
    public int ItemIndex;
    public int ContentCount;
    public float oriPosY = 960;
    public float offsetPosY = 808;
    public bool SetPanel;
    public Vector2 oriPos, targetPos;
    public bool iscanPlayInsert;

    bool _visitEnded;
    CallBack? _bgmListener, _lampListener, _fingerListener;

    /// <summary>The open head spa (or the one being built, whose slots and tools already need it); null when there is none.</summary>
    public static HeadSpaPanel? Instance =>
        GameHost.CurrentOrNull is { } host && HostSlot<HeadSpaPanel>.Of(host).Value is { IsAlive: true, _visitEnded: false } panel ? panel : null;

    /// <summary>The tool bar's pages.</summary>
    public ToolPages? Pages { get; private set; }

    /// <summary>The girl of this screen.</summary>
    public HeadSpaRole? Role { get; private set; }

    /// <summary>The step combination this screen was built from.</summary>
    public int CombinationKey { get; private set; } = FreeCombination;

    static HeadSpaDataManager Data => HeadSpaDataManager.Instance;
    static ILoader? Loader => LoaderManager.Instance.loader;
    static bool InChallenge => GameTypeCon.Instance.ChallengeGameType;

    public override void OnInit()
    {
        HostSlot<HeadSpaPanel>.Of(Node.RequireHost()).Set(this);
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
        panelPath = HeadSpaConstValue.HeadSpaPanel;
        HeadSpaItem = HeadSpaConstValue.HeadSpaItem;
        headItemContent = HeadSpaConstValue.Content;
        Loader?.LoadLayout(HeadSpaItem);
        Loader?.LoadLayout(headItemContent);
    }

    public override void Inited()
    {
        var root = panelTransform!;
        // 1. Clear of the banner.
        Tools.SetPanelIOSBannerScreen(root);
        m_HeadSpaPanelComponent = root.RequireComponent<HeadSpaPanelComponent>();
        var ui = m_HeadSpaPanelComponent;
        ui.Resolve();
        Tools.SetTopMenuBannerPos(root.Require("UI/Top"), TopBannerOffset);
        Tools.SetTopMenuBannerPos(root.Require("UI/Top_Challenge"), ChallengeTopBannerOffset);
        Role = root.Require<HeadSpaRole>("Role");

        // 2. The background covers the whole canvas.
        if (ui.BG is { } bg)
        {
            bg.OffsetMin = new Vector2(-81, 0);
            var height = root.Rect.Height;
            if (bg.Rect.Height < height) bg.OffsetMax = new Vector2(81, height);
        }
        SetBackground(HeadSpaConstValue.Background);

        // 3. Buttons.
        Util.RegisterBtnOnClick(ui.Setbtn, OnSetClick);
        Util.RegisterBtnOnClick(ui.LeftBtn, OnMenuClose);
        Util.RegisterBtnOnClick(ui.Videobtn, OnMusicClick);
        Util.RegisterBtnOnClick(ui.Backbtn, BackToLevelSelect);
        Util.RegisterBtnOnClick(ui.ScreenShootbtn, OnScreenShootClick);
        Util.RegisterBtnOnClick(ui.NextBtn, OnNextClick);

        if (ui.slider is { } bar)
        {
            LampBar = bar.AddComponent<TimedBar>();
            LampBar.Front = ui._complete_Front;
        }

        // 4-5. The sound icon and the tool bar.
        RefreshMusicIcon();
        BuildStepPages();

        // 6. Listeners.
        _bgmListener = RefreshMusicIcon;
        _lampListener = ShowSlider;
        _fingerListener = SetPosFirstItemPos;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        EventCenter.AddListener(EventType.HeadSpJuYouJi, _lampListener);
        EventCenter.AddListener(EventType.HairSpaMaskFirstFinger, _fingerListener);

        // 7. Which top bar, and the scene a challenge starts in.
        if (InChallenge)
        {
            Helper.SetActive(ui.top_challenge_CG, true);
            Helper.SetActive(ui.top_CG, false);
            SetUpChallengeTop();
            if (Data.list_HeadStepType.Count > 0) ChallengeInitHairSpa(Data.list_HeadStepType[0]);
        }
        else
        {
            SetFinger((int)HeadSpaStepType.Magnifier);
            Helper.SetActive(ui.top_challenge_CG, false);
            Helper.SetActive(ui.top_CG, true);
        }

        // 8-9. Time spent, and the back button's interstitial gate.
        if (GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.StartTimedEvent("hairspatime");
        StartRoutine(StartBackInsertDelay());
    }

    public override void OnShow(object[] parameters)
    {
        AdsController.Instance.AdsInstance?.ShowBanner(2);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.HairSpaPanel);
        if (canvasGroup != null) canvasGroup.Alpha = 1;
    }

    /// <summary>The pages and slots of the combination: slots spread evenly over each page, pages side by side.</summary>
    void BuildStepPages()
    {
        var host = Node.RequireHost();
        var data = Data;
        CombinationKey = FreeCombination;
        if (InChallenge)
        {
            var challenges = LevelChallengeDataMgr.Instance;
            if (challenges.challengeLevelObj is { } level && challenges.CurrentGameModeIndex >= 0 && challenges.CurrentGameModeIndex < level.comb.Count)
                CombinationKey = level.comb[challenges.CurrentGameModeIndex];
            else Log.Error("This challenge step names no head spa combination; the free flow's is used.");
        }
        if (!data.Dic_comb_HeadSpa.TryGetValue(CombinationKey, out var style))
        {
            Log.Error($"The head spa has no step combination {CombinationKey}.");
            return;
        }
        var viewport = m_HeadSpaPanelComponent!.contont_viewPort!;
        for (var p = 1; p <= style.Label.Count; p++)
        {
            var page = host.Instantiate(headItemContent!, viewport, "Page" + p.ToString(CultureInfo.InvariantCulture));
            _ = new HeadSpaContent(page, p);
        }
        var before = 0;
        for (var p = 1; p <= style.Label.Count; p++)
        {
            var steps = style.Label[p - 1];
            if (!data.Dic_HeadSpaContent.TryGetValue((HeadSpaContentType)p, out var page)) continue;
            for (var k = 0; k < steps.Count; k++)
            {
                var slot = host.Instantiate(HeadSpaItem!, page.SpawnTr, "Slot" + steps[k].ToString(CultureInfo.InvariantCulture));
                _ = new HeadSpaItem(slot, steps[k], p, before + k, k == steps.Count - 1);
            }
            before += steps.Count;
        }
        Pages = new ToolPages(viewport);
        foreach (var page in data.Dic_HeadSpaContent.Values) Pages.Add(page.SpawnTr);
        Pages.Layout();
        UIWidth = Pages.PageWidth;
        ContentCount = data.Dic_HeadSpaContent.Count;
        if (m_HeadSpaPanelComponent.NextBtn_Txt is { } next) TextManager.Instance.GetText(next, NextText, true);
    }

    void SetBackground(string name)
    {
        if (m_HeadSpaPanelComponent?.BG_Img is { } image && DressUp_LoaderManager.Instance.loader?.GetABSprite(name) is { } sprite) image.Sprite = sprite;
    }

    /// <summary>The sound button shows whether sound is on.</summary>
    public void RefreshMusicIcon()
    {
        if (m_HeadSpaPanelComponent?.videoImg is { } icon
            && Loader?.GetSpriteFromAB(ConstCenter.atlas_UI, GameDataManager.Instance._GameData.BGM ? "Video_Open" : "Video_Close") is { } sprite)
            icon.Sprite = sprite;
    }

    IEnumerator<Wait?> StartBackInsertDelay()
    {
        var delay = GameManager.HasInstance ? GameManager.Instance.backBtnInsert : 3f;
        yield return Wait.Seconds(delay);
        iscanPlayInsert = true;
    }

    // The visit ends when the screen is closed, not at the end of that frame: a challenge whose next
    // step is the head spa again builds its new screen before this one is flushed.
    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        AdsController.Instance.AdsInstance?.HideBanner();
        EndVisit();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host != null) EndVisit();
    }


    void EndVisit()
    {
        if (_visitEnded) return;
        _visitEnded = true;
        if (Host != null) HostSlot<HeadSpaPanel>.Of(Host).ClearIf(this);
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        if (_lampListener != null) EventCenter.RemoveListener(EventType.HeadSpJuYouJi, _lampListener);
        if (_fingerListener != null) EventCenter.RemoveListener(EventType.HairSpaMaskFirstFinger, _fingerListener);
        _finger?.Hide();
        Data.HeadSpaClear();
        if (GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.TrackTimedEvent("hairspatime");
    }
}
