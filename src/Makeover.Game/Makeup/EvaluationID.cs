namespace Makeover.Game.Makeup;

/// <summary>The reward part of an <see cref="Evaluation"/> row.</summary>
[Serializable]
public class EvaluationID
{
    /// <summary>Plot dress item IDs unlocked by the rating reward.</summary>
    public List<int> clothesId = new();
}
