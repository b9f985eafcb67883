/*
 * Runs the drying lamp over the hand and the finish view that follows it. OpenLamp goes through
 * SetLampOpen, whose drop tween calls StartCountdown on landing; TimeJudge then ticks once a
 * second until the count reaches zero, sends the lamp away and slides in the done button. That
 * button closes the lamp panel and opens the finish view, from which the player goes home, takes a
 * photo or starts dress-up. lampSeconds and lampRunning hold the countdown's state, and FindLamp
 * must have filled the node fields before the lamp is opened.
 */
using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

// The UV lamp that dries the five nails with its countdown, and the finish view after it.
public sealed partial class NailSelectPanel
{
    /// <summary>The photo screen's origin code of the whole hand.</summary>
    public const int PhotoOrigin = 30;

    /// <summary>Lamp seconds when the global table has no usable value.</summary>
    public const int DefaultLampSeconds = 5;

    /// <summary>Where the lamp stops over the hand (anchored y of its top edge).</summary>
    public const float LampY = 941;

    /// <summary>The countdown text's colour while the lamp is on.</summary>
    public static readonly Color CountdownBlue = new(100 / 255f, 195 / 255f, 1f, 1f);

    /// <summary>
    /// Seconds left on the countdown; SetLampOpen loads it afresh on each opening and TimeJudge
    /// counts it down.
    /// </summary>
    public int lampSeconds = DefaultLampSeconds;
    /// <summary>
    /// TimeJudge does nothing while this is false. It turns false at zero, and both opening and
    /// closing the lamp set it back to true.
    /// </summary>
    public bool lampRunning = true;
    public Node? KaoDengpanel, LampContent, ToScreenShoot, ToScreenShootOk, Bling, FinishView;
    public Image? LanGuang, _Mask;
    public Text? CountdownText;
    public Button? KaoDengBackButton;
    public CanvasGroup? FinishGroup;
    public Sequence? shotButtonBounce;

    /// <summary>True while the finish view's photo is being taken.</summary>
    public bool Capturing { get; private set; }

    /// <summary>
    /// Called at the end of FindControls, because SetTexts and BindButtons already use
    /// ToScreenShoot and KaoDengBackButton.
    /// </summary>
    void FindLamp(Node ui)
    {
        KaoDengpanel = ui.Require("KaoDengpanel");
        LampContent = KaoDengpanel.Require("Content");
        LanGuang = LampContent.Require<Image>("LanGuang");
        CountdownText = LampContent.Require<Text>("KaoDengImg/Text");
        _Mask = KaoDengpanel.Require<Image>("Mask");
        KaoDengBackButton = KaoDengpanel.Require<Button>("KaoDengBackButton");
        ToScreenShoot = KaoDengpanel.Require("ToScreenShoot");
        ToScreenShootOk = ToScreenShoot.Require("OkBtn");
        Bling = KaoDengpanel.Require("Bling");
        FinishView = ui.Require("ScreenShootPanel");
        FinishGroup = FinishView.RequireComponent<CanvasGroup>();
    }

    /// <summary>The lamp's seconds: the global value "Timeslight"; a missing or broken value is logged and the default used.</summary>
    public int LampTime()
    {
        var global = DressUp_GameDataMgr.Instance.Dic_Global;
        // Only a whole number above zero counts: "8" gives 8, while "0", "-3" and "2.5" end in the
        // warning and the default.
        if (global.TryGetValue("Timeslight", out var row)
            && int.TryParse(row.param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            return seconds;
        Node.RequireHost().Log.Warn($"The lamp time \"Timeslight\" is missing or not a count of seconds; the lamp runs {DefaultLampSeconds} s.");
        return DefaultLampSeconds;
    }

    public void OpenLamp()
    {
        Click();
        SetLampOpen(true);
        if (_Mask != null) _Mask.Enabled = true;
    }

    public void CloseLamp()
    {
        Click();
        SetLampOpen(false);
        if (_Mask != null) _Mask.Enabled = false;
    }

    /// <summary>Drops the lamp over the hand (the other buttons go away) or takes it away and resets it.</summary>
    public void SetLampOpen(bool open)
    {
        TipButton?.Node.SetActive(!open);
        BackButton?.Node.SetActive(!open);
        DelectButton?.Node.SetActive(!open);
        // On closing, the decorated count decides whether the polish button comes back; with fewer
        // than five it stays hidden.
        if (open) GuangLiaoButton?.Node.SetActive(false);
        else GuangLiaoAni(Data.ComPleteFingerNail);
        KaoDengBackButton?.Node.SetActive(open);
        var content = LampContent!;
        var tweens = content.RequireHost().Tweens;
        var height = panelTransform!.Rect.Height;
        if (open)
        {
            lampSeconds = LampTime();
            CountdownText!.Value = CountdownLabel(lampSeconds);
            lampRunning = true;
            // Ends a drop or fly-off still under way, so that it can't pull the lamp from its new
            // start position.
            tweens.Kill(content);
            // The lamp starts 1000 above the panel's height, so with a height of 1920 it falls
            // from 2920 to 941 in one second.
            content.AnchoredPosition = content.AnchoredPosition with { Y = height + 1000 };
            content.TweenAnchoredPositionY(LampY, 1f).SetEase(Ease.OutSine).OnComplete(StartCountdown);
        }
        else
        {
            tweens.Kill(content);
            // The lamp can be closed in the middle of the count, so the repeating tick has to stop
            // along with the tweens.
            CancelInvoke(nameof(TimeJudge));
            lampRunning = true;
            // The glow pulses in an endless loop; unless it is killed first, it would overwrite
            // the zero alpha set next.
            tweens.Kill(LanGuang!.Node);
            LanGuang.Color = LanGuang.Color with { A = 0 };
            CountdownText!.Color = CountdownBlue;
            ToScreenShoot!.SetActive(false);
            ToScreenShootOk!.SetActive(false);
            Bling!.SetActive(false);
            // The done button slid to -133 when the count ended. It goes back to 133 so that the
            // next run can slide it in again.
            tweens.Kill(ToScreenShoot);
            ToScreenShoot.AnchoredPosition = ToScreenShoot.AnchoredPosition with { X = 133 };
        }
        content.SetActive(open);
    }

    /// <summary>The countdown's text: always a leading zero (05 … 00; 012 for twelve).</summary>
    public static string CountdownLabel(int seconds) => "0" + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs when the lamp has landed. The first tick comes a second later, so a count of 5 stays at
    /// 05 for that second and reaches 00 on the fifth tick.
    /// </summary>
    void StartCountdown()
    {
        InvokeRepeating(nameof(TimeJudge), TimeJudge, 1f, 1f);
        LanGuang!.Color = LanGuang.Color with { A = 0.5f };
        // The glow swings between half and full alpha, 0.6 seconds each way, until TimeJudge or
        // SetLampOpen kills it.
        LanGuang.TweenAlpha(1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>One second of the lamp: at zero the lamp flies off and the done button slides in.</summary>
    public void TimeJudge()
    {
        if (!lampRunning) return;
        lampSeconds -= 1;
        // The last tick takes 1 down to 0 and enters this branch, so 00 and the end of the count
        // fall on the same tick.
        if (lampSeconds < 1)
        {
            lampSeconds = 0;
            lampRunning = false;
            var height = panelTransform!.Rect.Height;
            // The lamp rests half a second at 00, then needs one second to fly off, so ShowBling
            // runs about 1.5 seconds after the count ends.
            LampContent!.TweenAnchoredPositionY(height + 1000, 1f).SetEase(Ease.InSine).SetDelay(0.5f).OnComplete(ShowBling);
            // The endless pulse must go before the fade, or both tweens would write the same
            // alpha.
            LanGuang!.Node.RequireHost().Tweens.Kill(LanGuang.Node);
            LanGuang.TweenAlpha(0f, 0.5f);
            CountdownText!.Color = new Color(1f, 0.2f, 0.2f, 1f);
            ToScreenShoot!.SetActive(true);
            // The OK mark appears only when the button has finished sliding in.
            ToScreenShoot.TweenAnchoredPositionX(-133, 0.3f).OnComplete(() => ToScreenShootOk?.SetActive(true));
            CancelInvoke(nameof(TimeJudge));
        }
        // Runs after the zero branch too, which is how the text gets to 00.
        CountdownText!.Value = CountdownLabel(lampSeconds);
    }

    void ShowBling()
    {
        Bling?.SetActive(true);
        // The panel may be closed before the timer fires, so the callback checks IsAlive before it
        // touches the node.
        Tools.TimerSpawn(Node.RequireHost(), 0, 10, 2f, () => { if (IsAlive) Bling?.SetActive(false); });
    }

    /// <summary>The lamp is done: the finish view with home, photo and dress-up.</summary>
    public void OnLampDoneClick()
    {
        Click();
        KaoDengpanel?.SetActive(false);
        OpenFinishView();
    }

    /// <summary>
    /// The finish view's buttons are found and bound only now, and the photo button's bounce is
    /// kept so that OnScreenShootButtonClick can pause it.
    /// </summary>
    void OpenFinishView()
    {
        var dressUp = FinishView!.Require<Button>("ToDressUpButton");
        TextManager.Instance.GetText(dressUp.Node.Require<Text>("Text"), DressUpText, true);
        Helper.SetActive(FinishGroup, true);
        var shot = FinishView.Require<Button>("ScreenShootButton");
        shotButtonBounce = Tools.BoundScale(shot.Node, 1.2f, 0.1f, 2f);
        Util.RegisterBtnOnClick(FinishView.Require<Button>("HomeButton"), OnHomeButtonClick);
        Util.RegisterBtnOnClick(shot, OnScreenShootButtonClick);
        Util.RegisterBtnOnClick(dressUp, OnToDressUpButtonClick);
    }

    public void OnHomeButtonClick()
    {
        Click();
        // Looked up through this panel's host, so it is fetched before Close.
        var exits = HandSpaExits.Of(Node.RequireHost());
        Close();
        exits.Hub();
    }

    public void OnScreenShootButtonClick()
    {
        // Presses during a running capture are ignored, so two captures can't overlap.
        if (Capturing) return;
        Click();
        shotButtonBounce?.Pause();
        StartRoutine(CaptureRoutine());
    }

    /// <summary>
    /// Waits for the capture to end before it asks for the photo screen. The panel is hidden only
    /// if PhotoScreen returns true; OnShow makes it visible again.
    /// </summary>
    IEnumerator<Wait?> CaptureRoutine()
    {
        Capturing = true;
        yield return Wait.For(StartRoutine(CareCapture.Run(Node, UI, panelTransform)));
        Capturing = false;
        // The photo screen brings the player back to this screen, the finish view still open.
        if (HandSpaExits.Of(Node.RequireHost()).PhotoScreen(PhotoOrigin) && canvasGroup != null) canvasGroup.Node.SetActive(false);
    }

    public void OnToDressUpButtonClick()
    {
        Click();
        StartRoutine(ToDressUp(1000));
    }

    /// <summary>
    /// Stores the level, then waits for the dress-up data, one more frame and the end of that frame
    /// before it marks free dress-up and leaves.
    /// </summary>
    IEnumerator<Wait?> ToDressUp(int level)
    {
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.NailPanel));
        var data = GameDataManager.Instance;
        data._GameData.PlotLevel = level;
        data._GameData.IsFirstFreeDressUp = false;
        yield return Wait.For(GameManager.Instance.StartRoutine(data.OnInitFreedomData()));
        yield return null;
        yield return Wait.EndOfFrame;
        data._GameData.IsFreeDomDressUp = true;
        // There is no yield from here on, so closing the panel and sending the events happen in
        // one step of the routine.
        var exits = HandSpaExits.Of(Node.RequireHost());
        Close();
        exits.FreeDressUp();
        AnalyticsController.Instance.EventTrack("startdressup");
        AnalyticsController.Instance.EventTrack("nailfinish");
        // The two first_ events go out only when GuideEvent_Get returns true; the two plain ones
        // above go out on every pass.
        if (data.GuideEvent_Get(EventName.first_nailfinish, true)) AnalyticsController.Instance.EventTrack(nameof(EventName.first_nailfinish));
        if (data.GuideEvent_Get(EventName.first_startdressup, true)) AnalyticsController.Instance.EventTrack(nameof(EventName.first_startdressup));
    }
}
