using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Makeup;

// The studio as step 2 of a challenge level: the challenge bar, and the judging of the step's goal
// (enough of the goal's items worn).
public sealed partial class MainPanel
{
    public bool targetLoaded;
    public List<int>? targetItems;
    public int targetWornCount;

    CallBack? _challengeListener;

    static LevelChallengeDataMgr Challenges => LevelChallengeDataMgr.Instance;

    void SetupChallengeBar()
    {
        var bar = mainPanelComponent;
        if (bar == null)
        {
            Log.Error("The studio layout has no MainPanelComponent; the challenge bar cannot be set up.");
            return;
        }
        var texts = TextManager.Instance;
        if (bar.DressOrMakeUpCompleteButton_Text is { } completeText) texts.GetText(completeText, Challenges.IsEndMode ? 10048 : 10035, true);
        if (bar.Top_Challenge_SkipTxt is { } skipText) texts.GetText(skipText, 10010, true);
        bar.Top_Title_BG?.SetActive(false);
        Util.RegisterBtnOnClick(bar.Top_Challenge_BackButton, OnChallengeBack);
        Util.RegisterBtnOnClick(bar.Top_Challenge_TipButton, OnChallengeTip);
        Util.RegisterBtnOnClick(bar.Top_Challenge_SkipButton, OnChallengeSkip);
        Util.RegisterBtnOnClick(bar.DressOrMakeUpCompleteButton, OnChallengeComplete);
        Challenges.ChallengTipBackButton = OnChallengeTipBack;
        _challengeListener = OnChallengeItemsChanged;
        EventCenter.AddListener(EventType.Challenge_MakeUpComplete, _challengeListener);
    }

    /// <summary>Back in a challenge: asks whether to give up (the challenge's give-up dialog), or leaves at once while there is none.</summary>
    public void OnChallengeBack()
    {
        Click();
        if (!StudioExits.Of(Node.RequireHost()).GiveUpDialog((int)ChallengeGameType.makeup))
        {
            Log.Info("The challenge has no give-up dialog yet; back leaves the challenge at once.");
            OnChallengeTipBack();
        }
    }

    /// <summary>Shows the step's goal again.</summary>
    public void OnChallengeTip()
    {
        Click();
        PanelController.Instance.Open<ChallengTipPanel>();
    }

    /// <summary>Skip: a rewarded video that ends the step as won.</summary>
    public void OnChallengeSkip()
    {
        Click();
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnChallengeSkipRewarded, nameof(Mediation_Reward.MakeupPanelReward)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The reward of the skip video: the step is won.</summary>
    public void OnChallengeSkipRewarded() => StartRoutine(ChallengeEndRoutine(ChallengeGameState.win, ChallengeStepEnd.Skipped));

    /// <summary>Leaves the challenge for the hub's levels.</summary>
    public void OnChallengeTipBack()
    {
        StudioExits.Of(Node.RequireHost()).Hub(StudioExits.HubLevelsTab);
        Close();
        if (ChallengTipPanel.Instance is { } tip)
        {
            tip.cacheType = CacheType.RealTime;
            PanelController.Instance.Close(nameof(ChallengTipPanel));
        }
    }

    /// <summary>The toast when the goal is no longer met at a tap of the complete button.</summary>
    public const int GoalNotMetText = 28001;

    /// <summary>
    /// Complete: every tap judges the face again. At the level's last step the verdict opens the end
    /// window; at an earlier step a met goal opens the next step, and a goal no longer met (items taken
    /// off since the button showed) keeps the player here, the button hidden until it is met again.
    /// </summary>
    public void OnChallengeComplete()
    {
        Click();
        var met = CheckChallengeDone();
        if (Challenges.IsEndMode)
        {
            StartRoutine(ChallengeEndRoutine(met ? ChallengeGameState.win : ChallengeGameState.fial));
            return;
        }
        if (!met)
        {
            mainPanelComponent?.DressOrMakeUpCompleteButton?.Node.SetActive(false);
            Tools.TopToHide(Node.RequireHost(), GoalNotMetText);
            return;
        }
        // A next step in the studio again must get a studio of its own, so this one goes first.
        if (NextStepIsMakeUp())
        {
            Close();
            Challenges.NextMode(true, null);
            return;
        }
        Challenges.NextMode(true, Close);
    }

    static bool NextStepIsMakeUp() =>
        Challenges.challengeLevelObj is { } level && Challenges.CurrentGameModeIndex + 1 < level.type.Count
        && level.type[Challenges.CurrentGameModeIndex + 1] == (int)ChallengeGameType.makeup;

    /// <summary>True when enough of the goal's items are worn; shows the complete button then.</summary>
    public bool CheckChallengeDone() => CountTarget();

    /// <summary>The worn items changed: the complete button shows once the goal is met (and stays).</summary>
    public void OnChallengeItemsChanged() => CountTarget();

    bool CountTarget()
    {
        if (!InChallenge) return false;
        targetWornCount = 0;
        var goal = Challenges.CurrentMakeUpGoal;
        if (goal == null)
        {
            Log.Error("This challenge step has no makeup goal.");
            return false;
        }
        if (!targetLoaded)
        {
            targetItems = goal.item;
            targetLoaded = true;
        }
        foreach (var id in Challenges.MakeUpClothesID)
            if (targetItems!.Contains(id)) targetWornCount++;
        if (targetWornCount < goal.compNum) return false;
        Log.Info("关卡挑战  huazhuang 完成！！");
        mainPanelComponent?.DressOrMakeUpCompleteButton?.Node.SetActive(true);
        return true;
    }

    // The face is taken without the controls for the end window, then the window opens over the studio.
    IEnumerator<Wait?> ChallengeEndRoutine(ChallengeGameState state, ChallengeStepEnd end = ChallengeStepEnd.Judged)
    {
        UI?.SetActive(false);
        StorePhotoSizes();
        var take = ChallengeCapture.TakeEndPicture(Node.RequireHost());
        while (take.MoveNext()) yield return take.Current;
        PanelController.Instance.Open<ChallengeEndPanel>((int)state, (int)ChallengeGameType.makeup, (int)end);
        UI?.SetActive(true);
    }

    void StorePhotoSizes()
    {
        var size = panelTransform?.Rect.Size ?? Vector2.Zero;
        Data.headImgVec = size / 1.5f;
        Data.headImgBgVec = size / 1.5f + new Vector2(60, 115);
    }
}
