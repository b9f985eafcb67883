using Makeover.Game.Core.Events;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Makeup;

/// <summary>The reward for rating the game, given from the rating-reward rows of the studio's tables.</summary>
public static class EvaluationReward
{
    /// <summary>
    /// Unlocks every dress id of every rating-reward row that is not unlocked yet (one
    /// <see cref="EventType.UpdateCardNum"/> each), then broadcasts <see cref="EventType.UpdateCardNum"/>
    /// once more. A second reward adds nothing, so the unlocked list does not grow with every return.
    /// </summary>
    public static void SetEvaluationPlotDress(this GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var unlocked = data.GetPlotDress().ToHashSet();
        foreach (var row in MakeupData.Instance.Dic_Evaluation.Values)
            foreach (var id in row.Label?.clothesId ?? [])
                if (unlocked.Add(id)) data.SetPlotDress(id);
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }
}
