using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Plot.Screens;

// The dress-up as a step of a challenge level: the challenge bar (back, goal, skip, complete) in place
// of the normal top bar and OK button, and the judging of the step's goal against the worn items.
public sealed partial class PlotMainPanel
{
    /// <summary>The layout of the challenge bar, built into "UI/Top_Challenge".</summary>
    public const string ChallengeBarLayout = "LevelChallenge/Items/ChallengeBar";

    /// <summary>Texts: finish, next, skip, and the toast when the goal is no longer met at a tap.</summary>
    public const int ChallengeFinishText = 10048, ChallengeNextText = 10035, ChallengeSkipText = 10010, GoalNotMetText = 28001;

    public bool goalItemsRead;
    public List<int> goalItems = new();
    public int goalPoints;

    public Button? Top_Challenge_BackButton, Top_Challenge_TipButton, Top_Challenge_SkipButton, DressOrMakeUpCompleteButton;
    public Text? Top_Challenge_SkipTxt, DressOrMakeUpCompleteButton_Text;
    public Node? Top_Title_BG;

    CallBack? _challengeListener;

    static LevelChallengeDataMgr Challenges => LevelChallengeDataMgr.Instance;

    /// <summary>Builds the challenge bar and starts judging the step's goal on every worn item.</summary>
    public void SetupChallengeBar()
    {
        var host = Node.RequireHost();
        var bar = host.Instantiate(ChallengeBarLayout, top_challenge_CG!.Node, "ChallengeBar");
        Top_Title_BG = bar.Require("Title_BG");
        Top_Challenge_BackButton = bar.Require<Button>("BackButton");
        Top_Challenge_TipButton = bar.Require<Button>("TipButton");
        Top_Challenge_SkipButton = bar.Require<Button>("SkipButton");
        Top_Challenge_SkipTxt = bar.Require<Text>("SkipButton/Text");
        DressOrMakeUpCompleteButton = bar.Require<Button>("DressOrMakeUpCompleteButton");
        DressOrMakeUpCompleteButton_Text = bar.Require<Text>("DressOrMakeUpCompleteButton/Text");

        Top_Title_BG.SetActive(false);
        Util.RegisterBtnOnClick(Top_Challenge_BackButton, OnChallengeBackClicked);
        Util.RegisterBtnOnClick(Top_Challenge_TipButton, OnChallengeTipClicked);
        Util.RegisterBtnOnClick(DressOrMakeUpCompleteButton, OnChallengeCompleteClicked);
        Challenges.ChallengTipBackButton = OnChallengeTipBack;
        Util.RegisterBtnOnClick(Top_Challenge_SkipButton, OnChallengeSkipClicked);
        var texts = TextManager.Instance;
        texts.GetText(DressOrMakeUpCompleteButton_Text, Challenges.IsEndMode ? ChallengeFinishText : ChallengeNextText, true);
        texts.GetText(Top_Challenge_SkipTxt, ChallengeSkipText, true);

        _challengeListener = OnChallengeItemWorn;
        EventCenter.AddListener(EventType.Challenge_DressUpComplete, _challengeListener);
    }

    void RemoveChallengeListener()
    {
        if (_challengeListener != null) EventCenter.RemoveListener(EventType.Challenge_DressUpComplete, _challengeListener);
        _challengeListener = null;
    }

    /// <summary>An item or hair colour was put on: the complete button shows once the goal is met.</summary>
    public void OnChallengeItemWorn() => IsChallengeGoalMet();

    /// <summary>Judges the worn items against the step's goal; shows the complete button when met.</summary>
    public bool IsChallengeGoalMet()
    {
        if (!ChallengeRuns) return false;
        goalPoints = 0;
        var goal = Challenges.CurrentDressUpGoal;
        if (goal == null)
        {
            Node.RequireHost().Log.Error("This challenge step has no dress-up goal.");
            return false;
        }
        if (!goalItemsRead)
        {
            goalItems = goal.item;
            goalItemsRead = true;
        }
        goalPoints = LevelChallengeDataMgr.DressUpPoints(new ChallengeDressUpObj { item = goalItems, colorId = goal.colorId }, Challenges.DressClothesID);
        if (goalPoints < goal.compNum) return false;
        DressOrMakeUpCompleteButton?.Node.SetActive(true);
        return true;
    }

    /// <summary>
    /// Complete: every tap judges the outfit again. At the level's last step the verdict opens the end
    /// window; at an earlier step a met goal opens the next step, and a goal no longer met (items taken
    /// off since the button showed) keeps the player here, the button hidden until it is met again.
    /// </summary>
    public void OnChallengeCompleteClicked()
    {
        Click();
        var met = IsChallengeGoalMet();
        if (Challenges.IsEndMode)
        {
            StartRoutine(ChallengeEndRoutine(met ? ChallengeGameState.win : ChallengeGameState.fial));
            return;
        }
        if (!met)
        {
            DressOrMakeUpCompleteButton?.Node.SetActive(false);
            Tools.TopToHide(Node.RequireHost(), GoalNotMetText);
            return;
        }
        Challenges.NextMode(true, CloseForNextMode);
    }

    void CloseForNextMode() => Close();

    // The look is taken without the controls for the end window, then the window opens over the dress-up.
    IEnumerator<Wait?> ChallengeEndRoutine(ChallengeGameState state, ChallengeStepEnd end = ChallengeStepEnd.Judged)
    {
        UI?.SetActive(false);
        StoreChallengePhotoSizes();
        var take = ChallengeCapture.TakeEndPicture(Node.RequireHost());
        while (take.MoveNext()) yield return take.Current;
        PanelController.Instance.Open<ChallengeEndPanel>((int)state, (int)ChallengeGameType.dressup, (int)end);
        UI?.SetActive(true);
    }

    void StoreChallengePhotoSizes()
    {
        var size = panelTransform?.Rect.Size ?? Vector2.Zero;
        GameDataManager.Instance.headImgVec = size / 1.5f;
        GameDataManager.Instance.headImgBgVec = size / 1.5f + new Vector2(60, 115);
    }

    /// <summary>Skip: a rewarded video that ends the step as won.</summary>
    public void OnChallengeSkipClicked()
    {
        Click();
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnChallengeSkipRewarded, nameof(Mediation_Reward.DressupPanelReward)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The reward of the skip video: the step is won.</summary>
    public void OnChallengeSkipRewarded() => StartRoutine(ChallengeEndRoutine(ChallengeGameState.win, ChallengeStepEnd.Skipped));

    /// <summary>Back: asks whether to give the challenge up, or leaves at once while there is no such dialog.</summary>
    public void OnChallengeBackClicked()
    {
        Click();
        if (!ChallengeExits.Of(Node.RequireHost()).GiveUpDialog((int)ChallengeGameType.dressup)) OnChallengeTipBack();
    }

    /// <summary>Shows the level's goal again.</summary>
    public void OnChallengeTipClicked()
    {
        Click();
        PanelController.Instance.Open<ChallengTipPanel>();
    }

    /// <summary>Leaves the challenge for the hub's levels, with the goal window.</summary>
    public void OnChallengeTipBack()
    {
        ChallengeExits.Of(Node.RequireHost()).Hub(ChallengeExits.HubLevelsTab);
        Close();
        if (ChallengTipPanel.Instance is { } tip)
        {
            tip.cacheType = CacheType.RealTime;
            PanelController.Instance.Close(nameof(ChallengTipPanel));
        }
    }
}
