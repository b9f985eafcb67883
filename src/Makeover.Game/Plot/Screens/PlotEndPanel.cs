using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The screen between a level's dialogue and its two tasks: the makeup button opens the makeup studio,
/// the dress-up button the plot dress-up, which stays locked until the level's makeup is confirmed.
/// Before either opens, the level's default makeup and outfit are copied back while the level is being
/// played afresh. Back replays the dialogue. In level 1 finger hints point at each button until it is
/// pressed once.
/// </summary>
/// <remarks>
/// Free play has no dialogue: when a free screen (the free dress-up's or the free studio's store
/// button) opens this screen, it names itself with a <see cref="FreeOrigin"/> argument and back returns
/// there instead.
/// </remarks>
public sealed class PlotEndPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotEndPanel;

    /// <summary>Texts of the makeup and the dress-up button.</summary>
    public const int MakeUpText = 10020, DressUpText = 10019;

    /// <summary>The level with the finger hints.</summary>
    public const int HintLevel = 1;

    /// <summary>How far beyond the left screen edge the buttons start their slide, past half the width.</summary>
    public const float SlideOffset = 972f;

    /// <summary>Seconds of a button's slide, and the gap before the second.</summary>
    public const float SlideSeconds = 0.5f, SlideStep = 0.1f;

    /// <summary>The free screen that opened this screen in free play, where back returns.</summary>
    public enum FreeOrigin { DressUp = 1, MakeUp = 2 }

    public Button? dressUpStartBtn;
    public Node? fingerHint;
    public Node? MakeUp;
    public Node? DressUp;

    /// <summary>Where back goes in free play; null in a plot level.</summary>
    public FreeOrigin? freeOrigin;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
    }

    static GameData Game => GameDataManager.Instance._GameData;

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        dressUpStartBtn = root.Require<Button>("BtnPanel/DressUpBtn/StartBtn");
        var level = Game.PlotLevel;
        if (level == HintLevel && Game.IsFirstClickLevel1MakeUp) ShowHint(root.Require("BtnPanel/MakeUpBtn/finger"));

        Util.RegisterBtnOnClick(dressUpStartBtn, OnDressUpClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("BtnPanel/MakeUpBtn/StartBtn"), OnMakeUpClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("BackBtn"), OnBackClicked);

        var texts = TextManager.Instance;
        texts.GetText(root.Require<Text>("BtnPanel/MakeUpBtn/Text"), MakeUpText, true);
        texts.GetText(root.Require<Text>("BtnPanel/DressUpBtn/Text"), DressUpText, true);
        if (DressUp_GameDataMgr.Instance.Dic_Pass.TryGetValue(level, out var pass)) texts.GetText(root.Require<Text>("TitleBG/Text"), pass.passName, true);
        else root.Require("TitleBG").SetActive(false);

        MakeUp = root.Require("BtnPanel/MakeUpBtn");
        DressUp = root.Require("BtnPanel/DressUpBtn");
        SlideInButtons();
    }

    /// <summary>Both buttons start beyond the left edge, whatever the width, and slide in one after the other.</summary>
    public void SlideInButtons()
    {
        var buttons = new List<Node> { MakeUp!, DressUp! };
        var startX = -(Node.RequireHost().ScreenWidth * 0.5f + SlideOffset);
        foreach (var button in buttons) button.AnchoredPosition = button.AnchoredPosition with { X = startX };
        Tools.ToEnterAni(buttons, 0f, SlideSeconds, SlideStep);
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        freeOrigin = Game.PlotLevel == GameData.FreeModeLevel && parameters.Length > 0 && parameters[0] is FreeOrigin origin ? origin : null;
        if (Game.IsUnLockPlotDress) ShowDressUpUnlocked();
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.PlotPanel);
    }

    void ShowDressUpUnlocked()
    {
        var root = panelTransform!;
        foreach (var path in new[] { "BtnPanel/DressUpBtn/Image", "BtnPanel/DressUpBtn/HeadIcon", "BtnPanel/DressUpBtn/TxtBg" })
            root.Require<Image>(path).Material = UiMaterial.Default;
        if (dressUpStartBtn!.Node.GetComponent<Image>() is { } image) image.Enabled = true;
        root.Require("BtnPanel/DressUpBtn/StartBtn/Lock").SetActive(false);
        if (Game.PlotLevel == HintLevel && Game.IsFirstClicklevel1Dressup) ShowHint(root.Require("BtnPanel/DressUpBtn/finger"));
    }

    /// <summary>True while the dress-up button is locked (the level's makeup was not confirmed yet).</summary>
    public bool DressUpLocked => !Game.IsUnLockPlotDress;

    void ShowHint(Node finger)
    {
        if (fingerHint != null && fingerHint != finger) HideHint(fingerHint);
        fingerHint = finger;
        finger.SetActive(true);
        finger.TweenScale(0.8f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
    }

    static void HideHint(Node finger)
    {
        finger.RequireHost().Tweens.Kill(finger);
        finger.LocalScale = System.Numerics.Vector2.One;
        finger.SetActive(false);
    }

    public void OnMakeUpClicked()
    {
        Click();
        if (Game.PlotLevel == HintLevel) Game.IsFirstClickLevel1MakeUp = false;
        StartRoutine(OpenMakeUpRoutine());
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.makeup;
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.PlotPanel));
    }

    public void OnDressUpClicked()
    {
        Click();
        if (Game.PlotLevel == HintLevel) Game.IsFirstClicklevel1Dressup = false;
        if (DressUpLocked) return;
        StartRoutine(OpenDressUpRoutine());
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.dressup;
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.PlotPanel));
    }

    /// <summary>Restores the level's default looks when it is played afresh, then opens the makeup studio.</summary>
    public IEnumerator<Wait?> OpenMakeUpRoutine()
    {
        yield return Wait.For(GameManager.Instance.StartRoutine(PrepareLooks()));
        yield return null;
        PanelController.Instance.Open<MainPanel>();
        Close();
    }

    /// <summary>Restores the level's default looks when it is played afresh, then opens the dress-up.</summary>
    public IEnumerator<Wait?> OpenDressUpRoutine()
    {
        yield return Wait.For(GameManager.Instance.StartRoutine(PrepareLooks()));
        yield return null;
        Controller.Open<PlotMainPanel>();
        Close();
    }

    // A plot level played afresh starts from its default looks. Free play keeps the player's saved free
    // looks: only a look never saved gets its default, as when a free card starts it.
    static IEnumerator<Wait?> PrepareLooks() =>
        Game.PlotLevel == GameData.FreeModeLevel ? GameDataManager.Instance.OnInitFreedomData() : GameDataManager.Instance.OnInitDefaultData();

    /// <summary>Replays the dialogue from its first line; in free play returns to the free screen that came here.</summary>
    public void OnBackClicked()
    {
        Click();
        switch (freeOrigin)
        {
            case FreeOrigin.DressUp:
                Controller.Open<PlotMainPanel>();
                break;
            case FreeOrigin.MakeUp:
                PanelController.Instance.Open<MainPanel>();
                break;
            default:
                if (Game.PlotLevel == GameData.FreeModeLevel) Controller.Open<PlotSelectPanelNew>();
                else Controller.Open<PlotPanel>();
                break;
        }
        Close();
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}
