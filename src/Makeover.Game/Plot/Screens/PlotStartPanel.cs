using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Services;
using MatrixIcon = Dress_Matrix.MatrixIcon;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The title screen of a normal start: the logo and a pulsing start button, then the choice of the
/// heroine's head among three cards. OK stores the head and opens the hub on its free-mode tab.
/// </summary>
public sealed class PlotStartPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotStartPanel;

    /// <summary>Logo resources by system language.</summary>
    public const string ChineseLogo = "PlotDressUp/Logo/CN", OtherLogo = "PlotDressUp/Logo/EN";

    /// <summary>Texts: the start button, OK and the head-choice title.</summary>
    public const int StartText = 10024, OkText = 10008, SelectTitleText = 10032;

    /// <summary>The cross-promotion icon of the title page; it opens the promotion panel when pressed.</summary>
    public const string PromotionIconPath = "Start/MatrixBG/MatrixBtn";

    /// <summary>Sprites of the head cards in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string StarOn = "StarSelect", StarOff = "StarUnSelect", CardOn = "SelectPlayerBg", CardOff = "UnSelectPlayerBg";

    /// <summary>The three head names, which are also the sprite names of their pictures.</summary>
    public const string DefaultHead = DressUp_GameData.DefaultHead, LeftHead = "LeftHead", RightHead = "RightHead";

    /// <summary>Scale the heads shrink from while they fade in.</summary>
    public const float HeadEntranceScale = 1.6f;

    /// <summary>Seconds each head takes to appear, and the gap between two heads.</summary>
    public const float HeadFadeSeconds = 0.45f, HeadFadeStep = 0.2f;

    const string StartPath = "Start", SelectPath = "Select", HeadsPath = "Select/ToggleGroup/";

    public Image? Logo;
    public Node? StartObj;
    public Text? StartTxt;
    public Node? SelectObj;
    public CanvasGroup? Cg_DefaultHead;
    public CanvasGroup? Cg_LeftHead;
    public CanvasGroup? Cg_RightHead;

    /// <summary>The cross-promotion icon.</summary>
    public MatrixIcon? PromotionIcon;

    /// <summary>The head that is on: the stored choice when the screen opens, until the player picks another.</summary>
    public string HeadName = DefaultHead;

    /// <summary>True once any head card changed, whichever way.</summary>
    public bool isSelectHead;

    public override void OnInit()
    {
        base.OnInit();
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
        panelPath = LayoutPath;
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        var texts = TextManager.Instance;

        Logo = root.Require<Image>(StartPath + "/Logo");
        var logoPath = Util.IsChieseFont(Node.RequireHost()) ? ChineseLogo : OtherLogo;
        var host = root.RequireHost();
        if (host.Sprites.Exists(logoPath))
        {
            Logo.Sprite = host.Sprites.Get(logoPath);
            Logo.SetNativeSize();
        }
        else host.Log.Warn($"The title logo '{logoPath}' is missing; the title shows without it.");

        StartObj = root.Require(StartPath);
        SelectObj = root.Require(SelectPath);
        StartTxt = root.Require<Text>(StartPath + "/StartBtn/Text");
        texts.GetText(StartTxt, StartText, true);
        Util.RegisterBtnOnClick(root.Require<Button>(StartPath + "/StartBtn"), OnStartClicked);

        // The stored choice is on when the screen opens, so OK without a tap keeps it.
        HeadName = StoredHead();
        root.Require<Toggle>(HeadsPath + HeadName).SetIsOnWithoutNotify(true);
        Cg_DefaultHead = SetUpHead(DefaultHead, OnDefaultHeadChanged);
        Cg_LeftHead = SetUpHead(LeftHead, OnLeftHeadChanged);
        Cg_RightHead = SetUpHead(RightHead, OnRightHeadChanged);

        Util.RegisterBtnOnClick(root.Require<Button>(SelectPath + "/OkBtn"), OnHeadConfirmed);
        texts.GetText(root.Require<Text>(SelectPath + "/OkBtn/Text"), OkText, true);
        texts.GetText(root.Require<Text>(SelectPath + "/Title/Text"), SelectTitleText, true);

        InitStartbtnSqe();
        PromotionIcon = root.Require<MatrixIcon>(PromotionIconPath);

        var gameData = GameDataManager.Instance._GameData;
        if (!gameData.IsFirstEnterGame && OpenPromotion())
        {
            var analytics = AnalyticsController.Instance;
            analytics.EventTrack("homematrixbtn");
            if (GameDataManager.Instance.GuideEvent_Get(EventName.first_homematrixbtn, true)) analytics.EventTrack(nameof(EventName.first_homematrixbtn));
        }
        gameData.IsFirstEnterGame = false;
    }

    /// <summary>The stored head when it is one of the three; the default head otherwise.</summary>
    public static string StoredHead()
    {
        var head = DressUp_GameDataMgr.Instance._GameData.GetHeadName();
        return head is LeftHead or RightHead ? head : DefaultHead;
    }

    CanvasGroup SetUpHead(string head, Action<bool> onChanged)
    {
        var card = panelTransform!.Require(HeadsPath + head);
        var icon = card.Require<Image>("Icon");
        icon.Sprite = PlotLoader?.GetSpriteFromAB(DressUp_AssetPath.atlas_SelectHead, head);
        var toggle = card.RequireComponent<Toggle>();
        ShowHeadState(card, toggle.IsOn);
        toggle.OnValueChanged.AddListener(onChanged);
        return card.RequireComponent<CanvasGroup>();
    }

    /// <summary>
    /// The cross-promotion panel opens by itself over every title screen but the very first, as if its
    /// icon were pressed, and is reported only when it did open.
    /// </summary>
    /// <returns>True when the panel opened.</returns>
    bool OpenPromotion() => PromotionIcon?.OnClick() ?? false;

    public override void Destroy(DressUp_PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        DressUp_LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
        LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
    }

    /// <summary>Pulses the start button's width forever: 0.8, 1, 0.9, 1 (0.1 s each), then a 1.5 s rest.</summary>
    public void InitStartbtnSqe()
    {
        var button = panelTransform!.Require(StartPath + "/StartBtn");
        button.RequireHost().Tweens.Sequence(button)
            .Append(button.TweenScaleX(0.8f, 0.1f))
            .Append(button.TweenScaleX(1f, 0.1f))
            .Append(button.TweenScaleX(0.9f, 0.1f))
            .Append(button.TweenScaleX(1f, 0.1f))
            .AppendInterval(1.5f)
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Start: the title page gives way to the head choice for good.</summary>
    public void OnStartClicked()
    {
        Click();
        StartObj?.SetActive(false);
        SelectObj?.SetActive(true);
        ShowHeads(HeadEntranceScale);
        var analytics = AnalyticsController.Instance;
        analytics.EventTrack("startgame");
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_startgame, true)) analytics.EventTrack(nameof(EventName.first_startgame));
    }

    /// <summary>Hides the three heads at <paramref name="scale"/>, then lets them fade in one after the other.</summary>
    public void ShowHeads(float scale)
    {
        var heads = new List<CanvasGroup>();
        foreach (var group in new[] { Cg_DefaultHead, Cg_LeftHead, Cg_RightHead })
        {
            if (group == null) continue;
            group.Node.LocalScale = new Vector2(scale, scale);
            Helper.SetActive(group, false);
            heads.Add(group);
        }
        FadeInHeads(heads, HeadFadeSeconds, HeadFadeStep);
    }

    /// <summary>Head i fades in and shrinks to 1 over <paramref name="duration"/>, i × <paramref name="step"/> s late; each can be tapped at once.</summary>
    public void FadeInHeads(IReadOnlyList<CanvasGroup> heads, float duration, float step)
    {
        for (var i = 0; i < heads.Count; i++)
        {
            var group = heads[i];
            EnableHead(group);
            var delay = i * step;
            group.TweenAlpha(1f, duration).SetEase(Ease.InFlash).SetDelay(delay);
            group.Node.TweenScale(1f, duration).SetEase(Ease.InFlash).SetDelay(delay);
        }
    }

    /// <summary>Lets the head card take taps, whatever its alpha.</summary>
    public void EnableHead(CanvasGroup group)
    {
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    public void OnDefaultHeadChanged(bool on) => HeadChanged(DefaultHead, on);

    public void OnLeftHeadChanged(bool on) => HeadChanged(LeftHead, on);

    public void OnRightHeadChanged(bool on) => HeadChanged(RightHead, on);

    // The group turns the old head off before the new one on, so the last call names the head that is on.
    void HeadChanged(string head, bool on)
    {
        Click();
        isSelectHead = true;
        if (panelTransform?.Find(HeadsPath + head) is { } card) ShowHeadState(card, on);
        HeadName = head;
    }

    void ShowHeadState(Node card, bool on)
    {
        var loader = PlotLoader;
        if (card.Find("Star")?.GetComponent<Image>() is { } star) star.Sprite = loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, on ? StarOn : StarOff);
        card.Find("Kuang/Image")?.SetActive(on);
        if (card.GetComponent<Image>() is { } bg) bg.Sprite = loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, on ? CardOn : CardOff);
    }

    /// <summary>OK: stores the head, reports it, and leaves for the hub.</summary>
    public void OnHeadConfirmed()
    {
        Click();
        DressUp_GameDataMgr.Instance._GameData.SetHeadName(HeadName);
        var reported = isSelectHead ? HeadName : "NO";
        var analytics = AnalyticsController.Instance;
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_selectHead, true))
            analytics.EventTrack("selecthead", nameof(EventName.first_selectHead), reported);
        analytics.EventTrack("selecthead", "head", reported);
        Controller.Open<PlotSelectPanelNew>();
        Controller.Close(nameof(PlotStartPanel));
    }

    static Dress_ILoader? PlotLoader => DressUp_LoaderManager.Instance.loader;

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}
