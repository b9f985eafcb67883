using System.Globalization;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Challenge;

/// <summary>The end window's words: what the verdict of the step that ended the run rests on.</summary>
public static class ChallengeVerdict
{
    /// <summary>The goal of the current step: points scored, points possible and points needed; null for a step without a goal record.</summary>
    public static (int Points, int Possible, int Needed)? Score(LevelChallengeDataMgr manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.challengeLevelObj is not { } level || manager.CurrentGameModeIndex >= level.type.Count) return null;
        switch ((ChallengeGameType)level.type[manager.CurrentGameModeIndex])
        {
            case ChallengeGameType.dressup when manager.CurrentDressUpGoal is { } dress:
                var possible = dress.item.Distinct().Count() + (dress.colorId != 0 ? 1 : 0);
                return (LevelChallengeDataMgr.DressUpPoints(dress, manager.DressClothesID), possible, dress.compNum);
            case ChallengeGameType.makeup when manager.CurrentMakeUpGoal is { } face:
                return (manager.MakeUpClothesID.Count(face.item.Contains), face.item.Distinct().Count(), face.compNum);
            default:
                return null;
        }
    }

    /// <summary>The words for <paramref name="state"/>: every wish met, the goal met with how many, a skip, or how far a failure fell short.</summary>
    public static string Words(LevelChallengeDataMgr manager, ChallengeGameState state, ChallengeStepEnd end)
    {
        var texts = TextManager.Instance;
        var score = Score(manager);
        if (state == ChallengeGameState.win)
        {
            if (end == ChallengeStepEnd.Skipped) return texts.GetText(ChallengeEndPanel.SkippedText);
            if (score is not { } won) return texts.GetText(ChallengeEndPanel.StepsDoneText);
            if (won.Points >= won.Possible) return texts.GetText(ChallengeEndPanel.PerfectText);
            return string.Format(CultureInfo.InvariantCulture, texts.GetText(ChallengeEndPanel.GoalMetText), won.Points, won.Possible);
        }
        if (score is not { } lost) return texts.GetText(10007);
        return string.Format(CultureInfo.InvariantCulture, texts.GetText(ChallengeEndPanel.FailCountText), lost.Points, lost.Possible, lost.Needed);
    }
}
