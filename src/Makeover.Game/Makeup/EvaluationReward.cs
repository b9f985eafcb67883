using Makeover.Game.Core.Events;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Makeup;

/// <summary>The reward for rating the game, given from the rating-reward rows of the studio's tables.</summary>
public static class EvaluationReward
{
    /// <summary>
    /// Unlocks every dress id of every rating-reward row (one <see cref="EventType.UpdateCardNum"/> each),
    /// then broadcasts <see cref="EventType.UpdateCardNum"/> once more.
    /// </summary>
    public static void SetEvaluationPlotDress(this GameData data)
    {
        foreach (var row in MakeupData.Instance.Dic_Evaluation.Values)
            foreach (var id in row.Label?.clothesId ?? [])
                data.SetPlotDress(id);
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }
}
