using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The rate-the-game prompt, above every other screen. One to three stars show a short thank-you for
/// the feedback and close; four or five open the game's store page, and a return after a while there
/// turns the prompt into a thank-you with a reward (see the focus handling of the game manager).
/// </summary>
public sealed class PlotGoodReputationPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotGoodReputationPanel;

    /// <summary>Texts: feedback, title, question, thank-you title, OK, and the reward line.</summary>
    public const int FeedbackText = 10049, TitleText = 10030, QuestionText = 10031, ThanksTitleText = 10045, OkText = 10076, RewardText = 24004;

    /// <summary>The highest rating that stays in the game.</summary>
    public const int HighestLowRating = 3;

    /// <summary>Seconds from a star tap to the rating being recorded (and a low rating's prompt closing).</summary>
    public const float FinishDelay = 1.5f;

    /// <summary>The logo of the thank-you view, in the core bundle <see cref="LogoBundle"/>: Chinese and other languages.</summary>
    public const string ChineseLogo = "ZW", OtherLogo = "YW", LogoBundle = "MakeUpCommonUI";

    /// <summary>The open prompt, if any.</summary>
    public static PlotGoodReputationPanel? Instance =>
        DressUp_PanelController.Instance.Get<PlotGoodReputationPanel>() is { IsAlive: true } p ? p : null;

    public readonly List<Button> starButtons = new();
    public readonly List<StarGoodReputation> stars = new();
    public Node? FanKui;
    public Node? CongratulatePanel;
    public Node? BG;
    public Image? logo;

    /// <summary>A star was tapped in this prompt.</summary>
    public bool HasRated { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.CanvasTips;
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        var texts = TextManager.Instance;
        starButtons.AddRange(root.Require("BG/StarPanel").Children.Select(c => c.GetComponent<Button>()).OfType<Button>());
        FanKui = root.Require("BG/Head/Image");
        texts.GetText(FanKui.Require<Text>("Text"), FeedbackText, true);
        FanKui.SetActive(false);
        for (var i = 0; i < starButtons.Count; i++) stars.Add(new StarGoodReputation(this, starButtons[i], starButtons, i + 1));

        CongratulatePanel = root.Require("CongratulatePanel");
        CongratulatePanel.SetActive(false);
        Util.RegisterBtnOnClick(root.Require<Button>("BG/Title/CloseBtn"), OnCloseClicked);
        Util.RegisterBtnOnClick(CongratulatePanel.Require<Button>("OkBtn"), OnCloseClicked);

        BG = root.Require("BG");
        texts.GetText(root.Require<Text>("BG/Title/Text"), TitleText, true);
        texts.GetText(root.Require<Text>("BG/Text"), QuestionText, true);
        texts.GetText(CongratulatePanel.Require<Text>("Title/Text"), ThanksTitleText, true);
        texts.GetText(CongratulatePanel.Require<Text>("OkBtn/Text"), OkText, true);
        texts.GetText(CongratulatePanel.Require<Text>("Text"), RewardText, true);

        logo = CongratulatePanel.Require<Image>("Title/logo");
        var host = Node.RequireHost();
        logo.Sprite = LoaderManager.Instance.loader?.GetSpriteFromAB(LogoBundle, Util.IsChieseFont(host) ? ChineseLogo : OtherLogo);
        if (logo.Sprite != null) logo.SetNativeSize();
    }

    /// <summary>
    /// The player gave <paramref name="rating"/> stars: a low rating shows the feedback line and closes
    /// after <see cref="FinishDelay"/>; a high one opens the store page and waits for the player's return.
    /// Either way the rating is recorded after the delay, on the game manager so that it outlives the prompt.
    /// </summary>
    public void Rate(int rating)
    {
        if (HasRated) return;
        HasRated = true;
        var host = Node.RequireHost();
        var close = rating <= HighestLowRating;
        if (close)
        {
            // The feedback line takes the question's place.
            FanKui?.SetActive(true);
            BG?.Find("Text")?.SetActive(false);
        }
        else if (StorePage.Open(host)) GameManager.Instance.isToStore = true;
        GameManager.Instance.StartRoutine(FinishRating(FinishDelay, close));
    }

    static IEnumerator<Wait?> FinishRating(float delay, bool close)
    {
        yield return Wait.Seconds(delay);
        if (close) DressUp_PanelController.Instance.Close(nameof(PlotGoodReputationPanel));
        GameDataManager.Instance._GameData.IsHadGood = true;
    }

    /// <summary>Shows the thank-you view with the reward in place of the question.</summary>
    public void CongratulateCallBack()
    {
        BG?.SetActive(false);
        CongratulatePanel?.SetActive(true);
    }

    public void ClosePanel() => Controller.Close(nameof(PlotGoodReputationPanel));

    void OnCloseClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        ClosePanel();
    }
}
