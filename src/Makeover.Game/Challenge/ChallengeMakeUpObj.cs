using Makeover.Game.Core.Data;

namespace Makeover.Game.Challenge;

/// <summary>The goal of a makeup step (table "LevelChallenge/Tables/comb_makeup"): <see cref="compNum"/> of the <see cref="item"/> ids must be worn.</summary>
[Serializable]
public class ChallengeMakeUpObj : JsonBase
{
    public List<int> item = new();
    public int compNum;
}
