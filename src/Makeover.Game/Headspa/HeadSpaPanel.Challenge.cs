using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

// The head spa as one step of a challenge level: the challenge bar, the scene the step starts in, and
// the end of the step (the level's next step or its end window).
public sealed partial class HeadSpaPanel
{
    static LevelChallengeDataMgr Challenges => LevelChallengeDataMgr.Instance;

    void SetUpChallengeTop()
    {
        var ui = m_HeadSpaPanelComponent!;
        if (ui.Top_Challenge_SkipTxt is { } skip) TextManager.Instance.GetText(skip, SkipText, true);
        ui.DressOrMakeUpCompleteButton?.Node.SetActive(false);
        ui.Top_Title_BG?.SetActive(false);
        Util.RegisterBtnOnClick(ui.Top_Challenge_BackButton, OnChallengeBackClick);
        Util.RegisterBtnOnClick(ui.Top_Challenge_TipButton, OnChallengeTipClick);
        Util.RegisterBtnOnClick(ui.Top_Challenge_SkipButton, OnChallengeSkipClick);
        Challenges.ChallengTipBackButton = ChallengeTipBack;
    }

    /// <summary>The scene a challenge step starts in, from its first step: the dried or wet hair, or the washbasin.</summary>
    public void ChallengeInitHairSpa(int firstStep)
    {
        switch ((HeadSpaStepType)firstStep)
        {
            case HeadSpaStepType.Hairmask:
                SetBackground(HeadSpaConstValue.Background);
                Role?.SetWaterAphla(0);
                Role?.SetHairAlpha(HeadSpaRole.DriedHair, 1);
                SetGirlY(oriPosY);
                Role?.SetHairAlpha(HeadSpaRole.HairBeforeWash, 0);
                foreach (var water in Data.List_XiTouwater) water.SetAphla(0);
                break;
            case HeadSpaStepType.Dryer:
                SetBackground(HeadSpaConstValue.Background);
                Role?.SetWaterAphla(0);
                Role?.SetHairAlpha(HeadSpaRole.WetHair, 1);
                SetGirlY(oriPosY);
                Role?.SetHairAlpha(HeadSpaRole.HairBeforeWash, 0);
                foreach (var water in Data.List_XiTouwater) water.SetAphla(1);
                break;
            case HeadSpaStepType.Shampoo:
                SetBackground(HeadSpaConstValue.WashBackground);
                Role?.SetWaterAphla(0);
                SetSpiderAlpha(SpliderType.spider, 0);
                SetSpiderAlpha(SpliderType.xifa_spider, 1);
                SetGirlY(offsetPosY);
                Role?.SetHairAlpha(HeadSpaRole.HairBeforeWash, 0);
                Role?.SetHairAlpha(HeadSpaRole.HairInBasin, 1);
                break;
        }
    }

    void OnChallengeNextClick()
    {
        ItemIndex++;
        if (ItemIndex == ContentCount)
        {
            if (Challenges.IsEndMode)
            {
                StartRoutine(ShowChallengeEnd(ChallengeGameState.win));
                return;
            }
            // A next step in the head spa again gets a screen of its own, so this one goes first.
            if (NextStepIsHeadSpa())
            {
                Close();
                Challenges.NextMode(true, null);
                return;
            }
            Challenges.NextMode(true, CloseAfterNextMode);
            return;
        }
        if (ItemIndex > ContentCount) return;
        HideNext();
        var texts = TextManager.Instance;
        if (CombinationKey == FreeCombination)
        {
            Log.Info("美发第一关");
            if (ItemIndex < ContentCount - 1)
            {
                ToXiTou();
                AnalyticsMgr.Instance.EventHairSpaTrack("next1");
            }
            else if (ItemIndex == ContentCount - 1)
            {
                if (m_HeadSpaPanelComponent?.NextBtn_Txt is { } text) texts.GetText(text, Challenges.IsEndMode ? FinishText : NextText, true);
                ToChuiFengJI();
                AnalyticsMgr.Instance.EventHairSpaTrack("next2");
            }
            return;
        }
        if (ItemIndex + 1 == ContentCount && m_HeadSpaPanelComponent?.NextBtn_Txt is { } label)
            texts.GetText(label, Challenges.IsEndMode ? FinishText : NextText, true);
        ChangePage(null, null);
    }

    /// <summary>How a challenge opens its head spa step: one frame after the call, a fresh screen.</summary>
    public static IEnumerator<Wait?> ChallengeModeRoutine()
    {
        yield return null;
        PanelController.Instance.Open<HeadSpaPanel>();
    }

    static bool NextStepIsHeadSpa() =>
        Challenges.challengeLevelObj is { } level && Challenges.CurrentGameModeIndex + 1 < level.type.Count
        && level.type[Challenges.CurrentGameModeIndex + 1] == (int)ChallengeGameType.hairspa;

    void CloseAfterNextMode() => Close();

    IEnumerator<Wait?> ShowChallengeEnd(ChallengeGameState state)
    {
        yield return null;
        StorePhotoSizes();
        yield return null;
        PanelController.Instance.Open<ChallengeEndPanel>((int)state, (int)ChallengeGameType.hairspa);
    }

    void StorePhotoSizes()
    {
        var size = panelTransform?.Rect.Size ?? Vector2.Zero;
        GameDataManager.Instance.headImgVec = size / 1.5f;
        GameDataManager.Instance.headImgBgVec = size / 1.5f + new Vector2(60, 115);
    }

    /// <summary>Back in a challenge: asks whether to give the challenge up.</summary>
    public void OnChallengeBackClick()
    {
        Click();
        PanelController.Instance.Open<TipPanel>((int)ChallengeGameType.hairspa);
    }

    /// <summary>Shows the level's goal again.</summary>
    public void OnChallengeTipClick()
    {
        Click();
        PanelController.Instance.Open<ChallengTipPanel>();
    }

    /// <summary>Skip: a rewarded video that ends the step as won.</summary>
    public void OnChallengeSkipClick()
    {
        Click();
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnSkipRewarded, nameof(Mediation_Reward.HairSpaPanelReward)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The reward of the skip video: the step counts as won.</summary>
    public void OnSkipRewarded()
    {
        StorePhotoSizes();
        PanelController.Instance.Open<ChallengeEndPanel>((int)ChallengeGameState.win, (int)ChallengeGameType.hairspa);
    }

    /// <summary>Leaves the challenge for the hub's levels, with the goal window.</summary>
    public void ChallengeTipBack()
    {
        HeadSpaExits.Of(Node.RequireHost()).Hub(HeadSpaExits.HubLevelsTab);
        Close();
        if (ChallengTipPanel.Instance is { } tip)
        {
            tip.cacheType = CacheType.RealTime;
            PanelController.Instance.Close(nameof(ChallengTipPanel));
        }
    }
}
