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
/// The dress-up result: the dressed heroine in front of the level's photo backdrop, her makeup and
/// outfit scored against the level's conditions, and the verdict typed out with a sound. A pass
/// completes the level and leads to the photo tools: three photos in three random poses, then the
/// photo choice. A fail leads back to the dialogue. In free play nothing is scored: the backdrop choice
/// opens, the figure can be dragged and the photo tools show at once.
/// </summary>
public sealed partial class PlotDressUpComplete : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotDressUpComplete;

    /// <summary>Verdict texts, and OK's label after a pass (take photos) and after a fail (try again).</summary>
    public const int PassText = 10006, FailText = 10007, PassOkText = 10023, FailOkText = 10022;

    /// <summary>Seconds the verdict takes to type.</summary>
    public const float TypingSeconds = 3f;

    /// <summary>The poses the photos are taken in (<see cref="AniType.dingdian1"/> to <see cref="AniType.dingdian6"/>).</summary>
    public static readonly AniType[] Poses = [AniType.dingdian1, AniType.dingdian2, AniType.dingdian3, AniType.dingdian4, AniType.dingdian5, AniType.dingdian6];

    /// <summary>The live result panel of the current game, if any.</summary>
    public static PlotDressUpComplete? Instance =>
        DressUp_PanelController.Instance.Get<PlotDressUpComplete>() is { IsAlive: true } panel ? panel : null;

    public Node? playerTr;
    public SkeletonView? skeletonGraphic;
    public Skeleton? _skeleton;
    public DragPlayer? dragPlayer;

    /// <summary>One count per condition of the level, from the last scoring.</summary>
    public int[] LabelTota = [];

    public Text? OkBtnText;
    public Button? OkBtn;
    public Text? PlotTxt;
    public Button? PanelBtn;
    public Tween? AniText;
    public Node? screenShootPanel;
    public Node? finger;
    public Tween? FingerAni;
    public Button? BackMupBtn;
    public Node? BG;
    public Node? background;

    /// <summary>The poses not used yet (indexes into <see cref="Poses"/>).</summary>
    public readonly List<int> ID = [0, 1, 2, 3, 4, 5];

    /// <summary>The poses the photos were taken in, in order.</summary>
    public readonly List<AniType> PosesTaken = new();

    /// <summary>Draws the index of the next pose from the pool size; replaceable for tests.</summary>
    internal Func<int, int> NextIndex { get; set; } = n => Random.Shared.Next(n);

    /// <summary>True after the last scoring passed.</summary>
    public bool Passed { get; private set; }

    /// <summary>The verdict text of the last scoring; empty in free play.</summary>
    public string Verdict { get; private set; } = "";

    CallBack<string>? _backMupListener;
    List<DressUp_conditions> _conditions = new();

    static GameData Game => GameDataManager.Instance._GameData;

    static bool FreePlay => Game.PlotLevel == GameData.FreeModeLevel;

    static Dress_ILoader? Loader => DressUp_LoaderManager.Instance.loader;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        Tools.SetPanelIOSBannerScreen(root);
        BG = root.Require("BG");
        playerTr = root.Require("Player");
        var drag = root.Require("Player/DragPlayer");
        skeletonGraphic = drag.Require<SkeletonView>("PlayerData");
        _skeleton = skeletonGraphic.HasSkeleton ? skeletonGraphic.Skeleton : null;
        PlotFigure.WearHeroineHead(skeletonGraphic);
        SpineTool.Instance.SetFigure(skeletonGraphic);
        SpineTool.Instance.DressUpDefaultSlot();

        OkBtn = root.Require<Button>("Panel/OkBtn");
        OkBtnText = root.Require<Text>("Panel/OkBtn/Text");
        PanelBtn = root.Require<Button>("Panel");
        PlotTxt = root.Require<Text>("Panel/PlotTxt");
        OkBtn.Node.SetActive(false);
        root.Require("Panel/OkBtn/ClickEffect").SetActive(Game.IsFirstClickLevel1ToPhotoOrReStart);

        screenShootPanel = root.Require("ScreenShootPanel");
        Util.RegisterBtnOnClick(root.Require<Button>("ScreenShootPanel/ShootBtn"), OnShootClicked);
        finger = root.Require("ScreenShootPanel/ShootBtn/Finger");
        finger.SetActive(!CommonTool.Instance.PlotDressUpCompleteScreenShootFinger);
        BackMupBtn = root.Require<Button>("ScreenShootPanel/BackMupBtn");
        Util.RegisterBtnOnClick(BackMupBtn, OnBackMupClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("ScreenShootPanel/HomeBtn"), OnHomeClicked);

        dragPlayer = drag.AddComponent(new DragPlayer { screenShootPanel = screenShootPanel });

        background = root;
        finger.LocalScale = new System.Numerics.Vector2(0.8f, 0.8f);
        FingerAni = finger.TweenScale(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
        FingerAni.Pause();

        if (FreePlay) BG.SetActive(false);
        _backMupListener = OnBackMupChanged;
        EventCenter.AddListener(EventType.BackMup, _backMupListener);
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        var tool = SpineTool.Instance;
        if (skeletonGraphic != null) tool.SetFigure(skeletonGraphic);
        tool.PlayShowIdle();
        tool.LoadMakeUpData();
        var load = tool.LoadDressUpData(Game.PlotLevel);
        tool.DressOn();
        var reopened = parameters.Length > 0;
        var root = panelTransform!;

        if (FreePlay)
        {
            BackMupBtn!.Node.SetActive(true);
            dragPlayer!.IsCanDrag = true;
            screenShootPanel!.SetActive(true);
            root.Require("Panel").SetActive(false);
            finger!.SetActive(false);
            if (reopened)
            {
                BG!.SetActive(true);
                Game.BackMup = Game.BackMup;
            }
            else Controller.Open<PlotBackMupPanel>();
            return;
        }

        BackMupBtn!.Node.SetActive(false);
        if (DressUp_GameDataMgr.Instance.Dic_Pass.TryGetValue(Game.PlotLevel, out var pass))
            BG!.RequireComponent<Image>().Sprite = Loader?.GetABSprite(pass.photoSene ?? "");
        CountLabels(WornLabels(tool, load));
        FingerAni?.Play();
        if (!reopened)
        {
            root.Require("Panel").SetActive(true);
            screenShootPanel!.SetActive(false);
        }
        else
        {
            AniText?.Kill();
            root.Require("Panel").SetActive(false);
            screenShootPanel!.SetActive(true);
            dragPlayer!.IsCanDrag = true;
        }
    }

    // The makeup and the dress items of this level's saves; nothing of a save that belongs to another
    // level (a level whose outfit could not be read scores its makeup only).
    IEnumerable<IReadOnlyList<int>?> WornLabels(SpineTool tool, PlotOutfitLoad load)
    {
        var labels = new List<IReadOnlyList<int>?>();
        if (tool.localRoleData is { } face)
            foreach (var item in face.SpineMakeUpData.Values) labels.Add(item.Label?.typeId);
        var outfit = load switch
        {
            PlotOutfitLoad.FromSave or PlotOutfitLoad.FromDefault => tool.DressUplocalData?.DicDressUpSpineData,
            PlotOutfitLoad.Unchanged => DressUp_GameDataMgr.Instance.Dic_PlotSpineData,
            _ => null,
        };
        if (outfit == null) Node.RequireHost().Log.Warn($"Plot level {Game.PlotLevel} has no outfit to score; only its makeup counts.");
        else foreach (var item in outfit.Values) labels.Add(item.Label?.typeId);
        return labels;
    }

    /// <summary>Scores the worn look and starts the verdict.</summary>
    public void CountLabels(IEnumerable<IReadOnlyList<int>?> wornLabels)
    {
        var level = Game.PlotLevel;
        if (!DressUp_GameDataMgr.Instance.Dic_conditions.TryGetValue(level, out var conditions))
        {
            Node.RequireHost().Log.Error($"Plot level {level} has no conditions in '{DressUp_GameDataMgr.Path_Conditions}'; any look passes it.");
            conditions = new List<DressUp_conditions>();
        }
        _conditions = conditions;
        LabelTota = PlotScoring.CountLabels(conditions, wornLabels);
        Passed = AllConditionsMet();
        Util.RegisterBtnOnClick(PanelBtn!, OnPanelClicked);
        ShowVerdict();
        AnalyticsController.Instance.EventTrack("completepass");
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_completepass, true)) AnalyticsController.Instance.EventTrack(nameof(EventName.first_completepass));
    }

    /// <summary>True when every condition's count reaches its quantity.</summary>
    public bool AllConditionsMet() => PlotScoring.AllConditionsMet(_conditions, LabelTota);

    /// <summary>The verdict's sound, the level's completion on a pass, and the typing of the verdict.</summary>
    public void ShowVerdict()
    {
        var level = Game.PlotLevel;
        AniText?.Kill();
        OkBtn!.OnClick.RemoveAllListeners();
        if (Passed)
        {
            AudioSourceManager.Instance.PlayOneShot(VideoEffect.victory, AudioAU.effect);
            Game.SetPlotLevelComplete(level);
            Game.SetPlotLevelHaveCompleteCount(level);
            Util.RegisterBtnOnClick(OkBtn, OnPassOkClicked);
        }
        else
        {
            AudioSourceManager.Instance.PlayOneShot(VideoEffect.fail, AudioAU.effect);
            Util.RegisterBtnOnClick(OkBtn, OnFailOkClicked);
        }
        Verdict = TextManager.Instance.GetText(Passed ? PassText : FailText);
        var text = PlotTxt!;
        text.Value = "";
        var full = Verdict;
        AniText = Node.RequireHost().Tweens.To(text.Node, () => 0f, t => text.Value = full[..(int)MathF.Round(t * full.Length)], 1f, TypingSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(Passed ? OnPassTextDone : OnFailTextDone);
    }

    /// <summary>True while the verdict is being typed.</summary>
    public bool Typing => AniText is { IsActive: true, IsComplete: false };

    public void OnPassTextDone()
    {
        CommonTool.Instance.PlotDressUpCompleteScreenShootFinger = true;
        ShowOk(PassOkText);
    }

    public void OnFailTextDone() => ShowOk(FailOkText);

    void ShowOk(int text)
    {
        OkBtn!.Node.SetActive(true);
        TextManager.Instance.GetText(OkBtnText, text, true);
    }

    /// <summary>A tap on the verdict while it types shows it whole at once.</summary>
    public void OnPanelClicked()
    {
        if (!Typing) return;
        AniText!.Complete();
        AniText.Kill();
        ShowOk(Passed ? PassOkText : FailOkText);
    }

    /// <summary>After a pass: the figure can be moved and the photo tools show.</summary>
    public void OnPassOkClicked()
    {
        Click();
        Game.IsFirstClickLevel1ToPhotoOrReStart = false;
        dragPlayer!.IsCanDrag = true;
        screenShootPanel!.SetActive(true);
        panelTransform!.Require("Panel").SetActive(false);
    }

    /// <summary>After a fail: the level starts again from its default looks, at its dialogue.</summary>
    public void OnFailOkClicked()
    {
        Click();
        Game.IsFirstClickLevel1ToPhotoOrReStart = false;
        Game.IsFirstGame = true;
        Game.IsFirstPlot = true;
        if (PlotMainPanel.Instance is { } dressUp) dressUp.cacheType = DressUp_CacheType.RealTime;
        Controller.Open<PlotPanel>();
        Close();
        Controller.Close(nameof(PlotMainPanel));
    }

    /// <summary>Home: the hub (its levels in a plot level), and the rating prompt until the player rated once.</summary>
    public void OnHomeClicked()
    {
        Click();
        if (PlotMainPanel.Instance is { } dressUp) dressUp.cacheType = DressUp_CacheType.RealTime;
        Controller.Close(nameof(PlotMainPanel));
        if (FreePlay) Controller.Open<PlotSelectPanelNew>();
        else Controller.Open<PlotSelectPanelNew>(PlotSelectPanelNew.LevelsTabArgument);
        Close();
        if (!Game.IsHadGood) Controller.Open<PlotGoodReputationPanel>();
        GameManager.Instance.LevelTimeRecover();
    }

    public void OnBackMupClicked()
    {
        Click();
        BG?.SetActive(false);
        Controller.Open<PlotBackMupPanel>();
    }

    /// <summary>Shows the backdrop <paramref name="id"/> behind the figure.</summary>
    public void OnBackMupChanged(string id)
    {
        if (BG is not { IsAlive: true } bg) return;
        bg.RequireComponent<Image>().Sprite = string.IsNullOrEmpty(id) ? null : Loader?.GetABSprite(id);
    }

    /// <summary>Shows the backdrop image again (the backdrop window closes).</summary>
    public void ShowBackdrop() => BG?.SetActive(true);

    protected override void OnDestroy()
    {
        if (_backMupListener != null) EventCenter.RemoveListener(EventType.BackMup, _backMupListener);
        _backMupListener = null;
        ID.Clear();
        // The backdrop window belongs to this screen; it never outlives it.
        if (Host != null && DressUp_PanelController.Instance.Get<PlotBackMupPanel>() is { IsAlive: true }) DressUp_PanelController.Instance.Close(nameof(PlotBackMupPanel));
        base.OnDestroy();
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}
