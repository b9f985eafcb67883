using Makeover.Game.Core.Data;

namespace Makeover.Game.Makeup;

/// <summary>One row of the rating-reward table: the plot outfits unlocked when the player rates the game.</summary>
[Serializable]
public class Evaluation : JsonBase
{
    public int rowID;
    public string? desc;
    public EvaluationID Label = new();
}
