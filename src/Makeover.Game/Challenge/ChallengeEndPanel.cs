using System.Globalization;
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Challenge;

/// <summary>
/// The end window of a challenge level, opened with the result (<see cref="ChallengeGameState"/>), the
/// mode of the screen that opened it and how its step ended (<see cref="ChallengeStepEnd"/>). A win
/// raises the current challenge level, shows the finished look in a frame and leads to the photo
/// studio; a failure offers a skip by rewarded video (which also raises the level), home and restart.
/// Its words follow the verdict: how many of the goal's wishes were met, or that the step was skipped.
/// </summary>
public sealed class ChallengeEndPanel : PanelBase
{
    public const string LayoutPath = "LevelChallenge/Panels/ChallengeEndPanel";

    /// <summary>Texts: the titles, the button labels.</summary>
    public const int WinTitleText = 10045, FailTitleText = 15510, PhotoText = 28007, SkipText = 10010, RestartText = 10022;

    /// <summary>Texts: every wish met, the goal met ({0} of {1}), a skipped step, a step without wishes, a failure ({0} of {1}, {2} needed).</summary>
    public const int PerfectText = 28002, GoalMetText = 28003, SkippedText = 28004, StepsDoneText = 28005, FailCountText = 28006;

    /// <summary>Seconds between covering the screen and starting the run again, and of each fade.</summary>
    public const float RestartDelay = 0.6f, FadeSeconds = 0.5f;

    /// <summary>The room the titles (top) and the words and buttons (bottom) keep free of the framed look.</summary>
    public const float TopRoom = 270f, BottomRoom = 270f;

    public ChallengeGameType gameMode;
    public ChallengeGameState challengeGameState;
    public ChallengeStepEnd stepEnd;

    /// <summary>The words shown under the look.</summary>
    public string Words { get; private set; } = "";

    Node? _wonTitle, _failTitle, _winButtons, _failButtons, _light, _headBg, _head, _failHeart;
    Image? _headImage, _headBgImage, _bgMask;
    Text? _message;
    bool _leaving;

    public override void OnInit()
    {
        panelPath = LayoutPath;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var frame = root.Require("Frame");
        _wonTitle = frame.Require("WonTitleBG");
        _failTitle = frame.Require("FailTitleBG");
        _winButtons = frame.Require("Win");
        _failButtons = frame.Require("Fail");
        _light = frame.Require("m_light");
        _failHeart = frame.Require("FailHeart");
        _headBg = frame.Require("Head/HeadImgBG");
        _headBgImage = _headBg.RequireComponent<Image>();
        _head = _headBg.Require("HeadImg");
        _headImage = _head.RequireComponent<Image>();
        _message = frame.Require<Text>("Message");
        _bgMask = root.Require<Image>("BGMask");
        var texts = TextManager.Instance;
        texts.GetText(_wonTitle.Require<Text>("Text"), WinTitleText, true);
        texts.GetText(_failTitle.Require<Text>("Text"), FailTitleText, true);
        texts.GetText(frame.Require<Text>("Win/SkipButton/Text"), PhotoText, true);
        texts.GetText(frame.Require<Text>("Fail/fail_RestartButton/Text"), RestartText, true);
        texts.GetText(frame.Require<Text>("Fail/fail_SkipButton/Text"), SkipText, true);
        Util.RegisterBtnOnClick(frame.Require<Button>("Win/SkipButton"), OnNextClicked);
        Util.RegisterBtnOnClick(frame.Require<Button>("Fail/fail_SkipButton"), OnSkipByAdClicked);
        Util.RegisterBtnOnClick(frame.Require<Button>("Fail/fail_HomeButton"), OnHomeClicked);
        Util.RegisterBtnOnClick(frame.Require<Button>("Fail/fail_RestartButton"), OnRestartClicked);
    }

    public override void OnShow(object[] parameters)
    {
        var state = parameters.Length > 0 && parameters[0] is int s ? s : 0;
        gameMode = parameters.Length > 1 && parameters[1] is int m ? (ChallengeGameType)m : 0;
        stepEnd = parameters.Length > 2 && parameters[2] is int e && e == (int)ChallengeStepEnd.Skipped ? ChallengeStepEnd.Skipped : ChallengeStepEnd.Judged;
        PlaceHead();
        var manager = LevelChallengeDataMgr.Instance;
        if (state == (int)ChallengeGameState.win)
        {
            challengeGameState = ChallengeGameState.win;
            GameEndState(true);
            manager._ChallengeGameData.CurrentChallengeLevel++;
        }
        else if (state == (int)ChallengeGameState.fial)
        {
            challengeGameState = ChallengeGameState.fial;
            GameEndState(false);
        }
        else
        {
            Log.Warn($"The challenge end window was opened with the result {state}, which is neither a win nor a failure.");
            return;
        }
        Words = ChallengeVerdict.Words(manager, challengeGameState, stepEnd);
        if (_message != null) _message.Value = Words;
        if (_headImage != null)
        {
            _headImage.Sprite = challengeGameState == ChallengeGameState.win ? manager.EndPicture : null;
            _headImage.Color = _headImage.Sprite != null ? Color.White : new Color(0.99f, 0.91f, 0.95f, 1f);
        }
    }

    // The frame of the look takes the opener's sizes and is scaled down (never up) to fit between the
    // titles and the buttons, so it never runs under them in a short or narrow window.
    void PlaceHead()
    {
        if (_headBg == null || _head == null || panelTransform == null) return;
        var data = GameDataManager.Instance;
        var head = data.headImgVec.X > 0 && data.headImgVec.Y > 0 ? data.headImgVec : new Vector2(480, 853);
        var frame = data.headImgBgVec.X > head.X && data.headImgBgVec.Y > head.Y ? data.headImgBgVec : head + new Vector2(60, 115);
        _head.SizeDelta = head;
        _headBg.Require("Mask").SizeDelta = head;
        _headBg.SizeDelta = frame;
        var room = panelTransform.Rect.Size - new Vector2(40, TopRoom + BottomRoom);
        var scale = Math.Clamp(MathF.Min(room.X / frame.X, room.Y / frame.Y), 0.1f, 1f);
        _headBg.LocalScale = new Vector2(scale, scale);
        _headBg.AnchoredPosition = new Vector2(0, (BottomRoom - TopRoom) / 2);
    }

    /// <summary>Shows the win set or the fail set.</summary>
    public void GameEndState(bool win)
    {
        _wonTitle?.SetActive(win);
        _light?.SetActive(win);
        _winButtons?.SetActive(win);
        _headBg?.SetActive(win);
        if (_headBgImage != null) _headBgImage.Enabled = win;
        _failTitle?.SetActive(!win);
        _failButtons?.SetActive(!win);
        _failHeart?.SetActive(!win);
    }

    /// <summary>The titles, the light and the buttons, hidden while the look is captured.</summary>
    public void SetDecorationsVisible(bool visible)
    {
        _light?.SetActive(visible && challengeGameState == ChallengeGameState.win);
        _wonTitle?.SetActive(visible && challengeGameState == ChallengeGameState.win);
        _failTitle?.SetActive(visible && challengeGameState == ChallengeGameState.fial);
        _winButtons?.SetActive(visible && challengeGameState == ChallengeGameState.win);
        _failButtons?.SetActive(visible && challengeGameState == ChallengeGameState.fial);
        _message?.Node.SetActive(visible);
    }

    static bool IsPlayableMode(ChallengeGameType mode) => mode is ChallengeGameType.dressup or ChallengeGameType.makeup or ChallengeGameType.hairspa;

    /// <summary>Next after a win: the framed look goes to the photo studio and the run is over.</summary>
    public void OnNextClicked()
    {
        if (!IsPlayableMode(gameMode) || _leaving) return;
        Click();
        _leaving = true;
        StartRoutine(CaptureHeadRoutine());
    }

    IEnumerator<Wait?> CaptureHeadRoutine()
    {
        var host = Node.RequireHost();
        SetDecorationsVisible(false);
        yield return null;
        PixelBuffer? screen = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => screen = p, () => failed = true);
        yield return Wait.Until(() => screen != null || failed);
        PixelBuffer? picture = null;
        if (screen != null && _head != null)
        {
            var corners = _head.WorldCorners();
            var rect = ChallengeCapture.HeadRect(corners, screen.Width, screen.Height);
            picture = ChallengeCapture.Crop(screen, rect);
        }
        yield return null;
        SetDecorationsVisible(true);
        var opener = panelTransform?.Rect.Size ?? new Vector2(host.ScreenWidth, host.ScreenHeight);
        var exits = ChallengeExits.Of(host);
        if (picture == null) Log.Warn("The challenge photo could not be taken; the run ends without it.");
        if (picture == null || !exits.PhotoStudio(PhotoOrigin(gameMode), picture, opener)) exits.Hub(ChallengeExits.HubLevelsTab);
        Controller.Close(nameof(ChallengeEndPanel));
        CloseGamePanel();
        CloseGoalWindow();
    }

    /// <summary>The photo studio's origin code of a challenge that ended in <paramref name="mode"/>.</summary>
    public static int PhotoOrigin(ChallengeGameType mode) => mode switch
    {
        ChallengeGameType.dressup => 40,
        ChallengeGameType.makeup => 45,
        _ => 50,
    };

    /// <summary>Home after a failure.</summary>
    public void OnHomeClicked()
    {
        if (!IsPlayableMode(gameMode) || _leaving) return;
        Click();
        _leaving = true;
        ChallengeExits.Of(Node.RequireHost()).Hub(ChallengeExits.HubLevelsTab);
        Controller.Close(nameof(ChallengeEndPanel));
        CloseGamePanel();
        CloseGoalWindow();
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.PlotPanel));
    }

    /// <summary>Skip after a failure: a rewarded video raises the level and starts the next run.</summary>
    public void OnSkipByAdClicked()
    {
        if (_leaving) return;
        Click();
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnSkipAdRewarded, nameof(Mediation_Reward.ChallengeEndPanel)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    public void OnSkipAdRewarded()
    {
        if (_leaving) return;
        _leaving = true;
        CoverScreen(() =>
        {
            LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel++;
            CloseGamePanel();
            if (IsPlayableMode(gameMode)) CloseGoalWindow();
            StartRoutine(RestartRoutine());
        });
    }

    /// <summary>Restart after a failure: the same level again.</summary>
    public void OnRestartClicked()
    {
        if (_leaving) return;
        Click();
        _leaving = true;
        CoverScreen(() =>
        {
            CloseGamePanel();
            StartRoutine(RestartRoutine());
        });
    }

    void CoverScreen(Action then)
    {
        if (_bgMask == null)
        {
            then();
            return;
        }
        _bgMask.RaycastTarget = true;
        _bgMask.TweenAlpha(1f, FadeSeconds).OnComplete(then);
    }

    IEnumerator<Wait?> RestartRoutine()
    {
        yield return Wait.Seconds(RestartDelay);
        if (!LevelChallengeDataMgr.Instance.ChallengeGame(FadeOutAndClose))
        {
            // Nothing to play: the player goes back to the levels rather than staying under the mask.
            ChallengeExits.Of(Node.RequireHost()).Hub(ChallengeExits.HubLevelsTab);
            CloseGoalWindow();
            Controller.Close(nameof(ChallengeEndPanel));
        }
    }

    void FadeOutAndClose()
    {
        if (panelTransform?.GetComponent<CanvasGroup>() is { } group)
            group.TweenAlpha(0f, FadeSeconds).OnComplete(() => Controller.Close(nameof(ChallengeEndPanel)));
        else Controller.Close(nameof(ChallengeEndPanel));
    }

    void CloseGamePanel()
    {
        var exits = ChallengeExits.Of(Node.RequireHost());
        switch (gameMode)
        {
            case ChallengeGameType.dressup:
                exits.LeaveDressUp();
                break;
            case ChallengeGameType.makeup:
                exits.LeaveStudio();
                break;
            case ChallengeGameType.hairspa:
                PanelController.Instance.Close(HeadSpaPanelName);
                break;
        }
    }

    /// <summary>The head spa's screen, closed by name (the challenge knows no other feature).</summary>
    public const string HeadSpaPanelName = "HeadSpaPanel";

    static void CloseGoalWindow()
    {
        if (ChallengTipPanel.Instance is not { } tip) return;
        tip.cacheType = CacheType.RealTime;
        PanelController.Instance.Close(nameof(ChallengTipPanel));
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    /// <summary>The number as the texts show it.</summary>
    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
