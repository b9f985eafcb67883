using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Challenge;

/// <summary>
/// The end window of a challenge level, opened with the result (<see cref="ChallengeGameState"/>) and
/// the mode of the screen that opened it. A win raises the current challenge level and leads on; a
/// failure offers a skip by rewarded video (which also raises the level), home and restart.
/// </summary>
public sealed class ChallengeEndPanel : PanelBase
{
    public const string LayoutPath = "LevelChallenge/Panels/ChallengeEndPanel";

    /// <summary>Texts: win title and message, fail title and message, finish, skip, try again.</summary>
    public const int WinTitleText = 10045, WinText = 10006, FailTitleText = 15510, FailText = 10007, FinishText = 10048, SkipText = 10010, RestartText = 10022;

    /// <summary>Seconds between covering the screen and starting the run again.</summary>
    public const float RestartDelay = 0.6f;

    public ChallengeGameType gameMode;
    public ChallengeGameState challengeGameState;

    Node? _wonTitle, _failTitle, _winButtons, _failButtons;
    Text? _message;

    public override void OnInit()
    {
        panelPath = LayoutPath;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
    }

    public override void Inited()
    {
        var frame = panelTransform!.Require("Frame");
        _wonTitle = frame.Require("WonTitleBG");
        _failTitle = frame.Require("FailTitleBG");
        _winButtons = frame.Require("Win");
        _failButtons = frame.Require("Fail");
        _message = frame.Require<Text>("Message");
        var texts = TextManager.Instance;
        texts.GetText(_wonTitle.Require<Text>("Text"), WinTitleText, true);
        texts.GetText(_failTitle.Require<Text>("Text"), FailTitleText, true);
        texts.GetText(frame.Require<Text>("Fail/fail_RestartButton/Text"), RestartText, true);
        texts.GetText(frame.Require<Text>("Win/SkipButton/Text"), FinishText, true);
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
        if (state == (int)ChallengeGameState.win)
        {
            challengeGameState = ChallengeGameState.win;
            GameEndState(true);
            LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel++;
        }
        else if (state == (int)ChallengeGameState.fial)
        {
            challengeGameState = ChallengeGameState.fial;
            GameEndState(false);
        }
    }

    /// <summary>Shows the win set or the fail set.</summary>
    public void GameEndState(bool win)
    {
        _wonTitle?.SetActive(win);
        _failTitle?.SetActive(!win);
        _winButtons?.SetActive(win);
        _failButtons?.SetActive(!win);
        if (_message != null) TextManager.Instance.GetText(_message, win ? WinText : FailText, true);
    }

    /// <summary>Next after a win: the run is over and the player goes back to the levels.</summary>
    public void OnNextClicked()
    {
        if (gameMode is not (ChallengeGameType.dressup or ChallengeGameType.makeup or ChallengeGameType.hairspa)) return;
        Click();
        LeaveRun();
    }

    /// <summary>Home after a failure.</summary>
    public void OnHomeClicked()
    {
        if (gameMode is not (ChallengeGameType.dressup or ChallengeGameType.makeup or ChallengeGameType.hairspa)) return;
        Click();
        LeaveRun();
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.PlotPanel));
    }

    /// <summary>Skip after a failure: a rewarded video raises the level and starts the next run.</summary>
    public void OnSkipByAdClicked()
    {
        Click();
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnSkipAdRewarded, nameof(Mediation_Reward.ChallengeEndPanel)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    public void OnSkipAdRewarded()
    {
        LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel++;
        CloseGamePanel();
        CloseGoalWindow();
        StartRoutine(RestartRoutine());
    }

    /// <summary>Restart after a failure: the same level again.</summary>
    public void OnRestartClicked()
    {
        Click();
        CloseGamePanel();
        StartRoutine(RestartRoutine());
    }

    IEnumerator<Wait?> RestartRoutine()
    {
        yield return Wait.Seconds(RestartDelay);
        LevelChallengeDataMgr.Instance.ChallengeGame(() => Controller.Close(nameof(ChallengeEndPanel)));
    }

    void LeaveRun()
    {
        ChallengeExits.Of(Node.RequireHost()).Hub(ChallengeExits.HubLevelsTab);
        Controller.Close(nameof(ChallengeEndPanel));
        CloseGamePanel();
        CloseGoalWindow();
    }

    void CloseGamePanel()
    {
        if (gameMode == ChallengeGameType.makeup) ChallengeExits.Of(Node.RequireHost()).LeaveStudio();
    }

    static void CloseGoalWindow()
    {
        if (ChallengTipPanel.Instance is not { } tip) return;
        tip.cacheType = CacheType.RealTime;
        PanelController.Instance.Close(nameof(ChallengTipPanel));
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}
