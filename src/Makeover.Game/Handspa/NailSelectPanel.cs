/*
 * Builds the whole-hand screen and handles its buttons, tip window and clear dialog. Inited finds
 * the nodes, sets the texts, binds the buttons, then sets up each finger and applies the chosen
 * nail shape. The lasting state sits in HandSpaGameMgr: finger taps, the clear dialog and the tip
 * button write to it, and its count of decorated fingers goes to GuangLiaoAni, which shows or
 * hides the polish button that opens the lamp. A finger tap or the back button stores its choice
 * there, opens the next panel and closes this one.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>
/// The whole hand of the nail art: the five nails in the chosen shape, each with a small copy of its
/// saved designs; a tap opens a finger for decorating, a clear button takes every design off, and once
/// all five are decorated the UV lamp dries them and leads to the finish (home, photo, dress-up).
/// Built afresh on every open; its working state lives in <see cref="HandSpaGameMgr"/>.
/// </summary>
public sealed partial class NailSelectPanel : PanelBase
{
    /// <summary>Texts of the tip window, the clear dialog and the buttons.</summary>
    public const int TipYesText = 10201, TitleText = 10025, TipText = 10207, TipCopyText = 10208,
        NoText = 10028, YesText = 10027, ClearText = 10209, LampDoneText = 10023, DressUpText = 10019, PolishText = 22100;

    /// <summary>
    /// Inited sets the fingers up in this order, which fixes their index in nailSelectType and
    /// nailShadow. The length, five, is also the count GuangLiaoAni waits for.
    /// </summary>
    public static readonly NailEnumType[] NailEnumType_Aarray =
        [NailEnumType.MuZ, NailEnumType.ShiZ, NailEnumType.ZhongZ, NailEnumType.WuMingZ, NailEnumType.XiaoZ];

    /// <summary>
    /// These node and control fields are null until FindControls has run.
    /// </summary>
    public Node? UI, Hand, CopyContent;
    public Button? TipButton, DelectButton, BackButton, GuangLiaoButton;
    public Node? TipPanel, TipBG, DelectPanelBG, TipButtonEffect;
    public CanvasGroup? TipGroup, DelectGroup;
    /// <summary>
    /// Runs parallel to nailShadow: index i is the same finger in both, so entries must be added to
    /// the two lists together.
    /// </summary>
    public readonly List<Image> nailSelectType = new();
    public readonly List<Image> nailShadow = new();
    public readonly Dictionary<NailEnumType, FingernailsDrag> Previews = new();

    /// <summary>
    /// True until the tip window is first opened; while false, Update does no work and asks for no
    /// frames.
    /// </summary>
    public bool tipEffectOn = true;
    public float tipBlinkInterval = 5f;
    /// <summary>
    /// Seconds since the effect last switched, or since a press while it was hidden.
    /// </summary>
    public float tipTimer;
    public bool tipEffectShown = true;

    /// <summary>The open nail selection of the current game, if any.</summary>
    public static NailSelectPanel? Instance =>
        PanelController.Instance.Get<NailSelectPanel>() is { IsAlive: true } panel ? panel : null;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
        panelPath = HandSpaConstValue.NailSelectPanel;
    }

    /// <summary>
    /// The order matters: FindControls fills the fields that SetTexts and BindButtons use, and the
    /// fingers must be set up before ChangeNailType, which walks the lists they fill.
    /// </summary>
    public override void Inited()
    {
        var root = panelTransform!;
        Tools.SetPanelIOSBannerScreen(root);
        var bg = root.Require("BG");
        bg.OffsetMin = new Vector2(-81, 0);
        // The upper right corner is moved only when the background is shorter than the panel.
        if (bg.Rect.Height < root.Rect.Height) bg.OffsetMax = new Vector2(81, root.Rect.Height);
        FindControls(root);
        Tools.SetTopMenuBannerPos(UI!, -45);
        SetTexts();
        BindButtons();
        Tools.BoundScale(TipButton!.Node, 1.2f, 0.1f, 2f);
        // The manager's flag decides whether the hint blinks at all; OnTipButtonClick clears it.
        tipEffectOn = Data.GetFirstNailSelectPanelTipButton;
        TipButtonEffect!.SetActive(tipEffectOn);
        foreach (var finger in NailEnumType_Aarray) SetupFinger(finger);
        // The previews counted the decorated fingers before the controller knew this screen.
        GuangLiaoAni(Data.ComPleteFingerNail);
        ChangeNailType(Data.NailTypeID);
        // Only a starting value, since SetLampOpen reads the time again at each opening.
        lampSeconds = LampTime();
    }

    void FindControls(Node root)
    {
        UI = root.Require("UI");
        Hand = root.Require("Hand");
        CopyContent = Hand.Require("CopyContent");
        TipButton = UI.Require<Button>("TipButton");
        TipButtonEffect = TipButton.Node.Require("TipButtonEffect");
        TipPanel = UI.Require("TipPanel");
        TipGroup = TipPanel.RequireComponent<CanvasGroup>();
        TipBG = TipPanel.Require("BG");
        DelectButton = UI.Require<Button>("DelectButton");
        BackButton = UI.Require<Button>("BackButton");
        GuangLiaoButton = UI.Require<Button>("GuangLiaoButton");
        var delect = UI.Require("DelectPanel");
        DelectGroup = delect.RequireComponent<CanvasGroup>();
        DelectPanelBG = delect.Require("DelectPanel_BG");
        // The lamp's nodes hang under the same UI node, so UI must be found first.
        FindLamp(UI);
    }

    void SetTexts()
    {
        var texts = TextManager.Instance;
        texts.GetText(TipBG!.Require<Text>("YesButton/Text"), TipYesText, true);
        texts.GetText(TipBG.Require<Text>("Title/Text"), TitleText, true);
        texts.GetText(TipBG.Require<Text>("Text"), TipText, true);
        texts.GetText(TipBG.Require<Text>("TextCopy"), TipCopyText, true);
        texts.GetText(DelectPanelBG!.Require<Text>("Title/Text"), TitleText, true);
        texts.GetText(DelectPanelBG.Require<Text>("NoBtn/Text"), NoText, true);
        texts.GetText(DelectPanelBG.Require<Text>("YesBtn/Text"), YesText, true);
        texts.GetText(DelectPanelBG.Require<Text>("Text"), ClearText, true);
        texts.GetText(GuangLiaoButton!.Node.Require<Text>("Text"), PolishText, true);
        texts.GetText(ToScreenShoot!.Require<Text>("Text"), LampDoneText, true);
    }

    void BindButtons()
    {
        Util.RegisterBtnOnClick(TipButton, OnTipButtonClick);
        Util.RegisterBtnOnClick(DelectButton, OnDeleteButtonClick);
        Util.RegisterBtnOnClick(BackButton, OnBackButtonClick);
        Util.RegisterBtnOnClick(DelectPanelBG!.Require<Button>("NoBtn"), CloseDeletePanel);
        Util.RegisterBtnOnClick(DelectPanelBG.Require<Button>("YesBtn"), ConfirmClear);
        Util.RegisterBtnOnClick(TipBG!.Require<Button>("YesButton"), CloseTipPanel);
        Util.RegisterBtnOnClick(TipBG.Require<Button>("CloseButton"), CloseTipPanel);
        Util.RegisterBtnOnClick(GuangLiaoButton, OpenLamp);
        Util.RegisterBtnOnClick(KaoDengBackButton, CloseLamp);
        Util.RegisterBtnOnClick(ToScreenShoot!.GetComponent<Button>(), OnLampDoneClick);
    }

    void SetupFinger(NailEnumType finger)
    {
        // The enum member's name is also the node's name under Hand, so renaming either one alone
        // breaks this lookup.
        var node = Hand!.Require(finger.ToString());
        var nail = node.Require<Image>("Fingernails_Highlight");
        nailSelectType.Add(nail);
        nailShadow.Add(nail.Node.Require<Image>("Shadow"));
        // The hint exists before the preview starts: a decorated finger's preview hides it.
        _ = new NailCicleTip(node.Require("tip"), finger);
        // A preview component already on the node is reused; one is added only when there is none.
        var preview = nail.Node.GetComponent<FingernailsDrag>() ?? nail.Node.AddComponent(new FingernailsDrag());
        Previews[finger] = preview;
        preview.OnInit(finger);
        var button = node.Require<Button>("Button");
        Util.RegisterBtnOnClick(button, () => OnFingerClick(finger));
        // The check keeps a button from getting a second NailDragCopy.
        if (button.Node.GetComponent<NailDragCopy>() == null) button.Node.AddComponent(new NailDragCopy { _nailEnumType = finger, copyItem = nail.Node });
    }

    /// <summary>Every nail takes shape <paramref name="id"/>: its picture and its shadow.</summary>
    public void ChangeNailType(int id)
    {
        var loader = LoaderManager.Instance.loader;
        var name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The picture is named after the id and the shadow after the id written twice: shape 3
        // uses "3" and "33", shape 12 uses "12" and "1212". A sprite that isn't found leaves the
        // old one in place.
        for (var i = 0; i < nailSelectType.Count; i++)
        {
            if (loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, name) is { } shape) nailSelectType[i].Sprite = shape;
            if (loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, name + name) is { } shadow) nailShadow[i].Sprite = shadow;
        }
    }

    /// <summary>Opens a finger big for decorating.</summary>
    public void OnFingerClick(NailEnumType finger)
    {
        Click();
        // NailPanel is opened without parameters, so the chosen finger is stored in the manager
        // first.
        Data.currenEnumType = finger;
        PanelController.Instance.Open<NailPanel>();
        Close();
    }

    /// <summary>The count of decorated fingers changed: the polish button shows once all five are.</summary>
    public void GuangLiaoAni(int count)
    {
        // Does nothing as long as the polish button hasn't been found.
        if (GuangLiaoButton == null) return;
        var rect = GuangLiaoButton.Node;
        // Four decorated fingers hide the button; five let it slide in.
        if (count < NailEnumType_Aarray.Length)
        {
            rect.SetActive(false);
            return;
        }
        rect.SetActive(true);
        var host = rect.RequireHost();
        // Each call with a full count restarts the slide from 173, so a slide still running is
        // killed first.
        host.Tweens.Kill(rect);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 173 };
        rect.TweenAnchoredPositionX(-161, 0.5f).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Switches the hint on and off every tipBlinkInterval seconds.
    /// </summary>
    protected override void Update()
    {
        if (!tipEffectOn || Host is not { } host) return;
        // A press while the hint is hidden restarts the wait, so it returns only after five
        // seconds without a press. A press while it is visible changes nothing.
        if (host.Pointer.WasPressedThisFrame && !tipEffectShown) tipTimer = 0;
        tipTimer += host.Time.DeltaTime;
        if (tipTimer >= tipBlinkInterval)
        {
            tipTimer = 0;
            // Taken from the node's real state, so the field and the node agree after every
            // switch.
            tipEffectShown = !TipButtonEffect!.ActiveSelf;
            TipButtonEffect.SetActive(tipEffectShown);
        }
        // Asks for a frame when the next switch is due: with 1.2 seconds on the timer, in 3.8
        // seconds.
        host.RequestFrameIn(tipBlinkInterval - tipTimer);
    }

    /// <summary>
    /// Ends the hint along with opening the window: the field stops Update, and the manager's flag
    /// is the one Inited reads when the panel is built.
    /// </summary>
    public void OnTipButtonClick()
    {
        Click();
        TipButtonEffect?.SetActive(false);
        Data.GetFirstNailSelectPanelTipButton = false;
        tipEffectOn = false;
        TipPanel!.SetActive(true);
        PopIn(TipBG!);
        Helper.SetActive(TipGroup, true);
    }

    public void CloseTipPanel()
    {
        Click();
        Helper.SetActive(TipGroup, false);
        // The tip panel is also deactivated, so OnTipButtonClick has to activate it again; the
        // clear dialog is switched through its CanvasGroup alone.
        TipPanel?.SetActive(false);
    }

    public void OnDeleteButtonClick()
    {
        Click();
        PopIn(DelectPanelBG!);
        Helper.SetActive(DelectGroup, true);
    }

    /// <summary>
    /// Serves as the dialog's "no": the designs and their state stay as they are.
    /// </summary>
    public void CloseDeletePanel()
    {
        Click();
        Helper.SetActive(DelectGroup, false);
    }

    /// <summary>Takes the designs off every finger; the save files stay but are no longer read.</summary>
    public void ConfirmClear()
    {
        Click();
        // Every finger's hint image comes back; a finger with no registered hint is skipped.
        foreach (var finger in NailEnumType_Aarray)
            if (Data.Dic_NailCicleTip.TryGetValue(finger, out var tip)) tip.SetImgEnable(true);
        // The indexer adds missing entries, so afterwards all five fingers have one, set to false.
        foreach (var finger in NailEnumType_Aarray) Data.Dic_NailCompleteState[finger] = false;
        Data.ClearHandSpaData = true;
        Helper.SetActive(DelectGroup, false);
    }

    /// <summary>Back to the hand spa's nail-shape choice.</summary>
    public void OnBackButtonClick()
    {
        Click();
        // HandPanel is opened without parameters, so the view it should start in is set
        // beforehand.
        Data.openHandPanelType = OpenHandPanelType.formSelectFingerback;
        PanelController.Instance.Open<HandPanel>();
        Close();
    }

    /// <summary>
    /// Grows a window from a flat, small shape to full size with a slight overshoot. Killing the
    /// earlier tween lets a quick reopening start cleanly from the small scale.
    /// </summary>
    static void PopIn(Node rect)
    {
        rect.RequireHost().Tweens.Kill(rect);
        rect.LocalScale = new Vector2(0.3f, 0.1f);
        rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The click sound shared by the button handlers, those of the lamp included.
    /// </summary>
    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    public override void OnShow(object[] parameters)
    {
        // CaptureRoutine switches this node off when the photo screen opens; showing the panel
        // again turns it back on.
        if (canvasGroup != null) canvasGroup.Node.SetActive(true);
        AdsController.Instance.AdsInstance?.ShowBanner(2);
    }

    /// <summary>
    /// Counterpart to OnShow: the banner shown there is hidden when the panel goes.
    /// </summary>
    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host is not { } host) return;
        // The manager is reached through the panel's own host, and without a host the clearing is
        // skipped.
        HandSpaGameMgr.Of(host).NailSelectPanelClear();
    }
}
