using Makeover.Game.Core.Data;

namespace Makeover.Game.Challenge;

/// <summary>The goal of a dress-up step (table "LevelChallenge/Tables/comb_dressup"): points for worn <see cref="item"/> ids and the hair colour <see cref="colorId"/>.</summary>
[Serializable]
public class ChallengeDressUpObj : JsonBase
{
    public List<int> item = new();
    public int compNum;
    public int colorId;
}
