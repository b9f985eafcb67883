using Makeover.Game.Core.Data;

namespace Makeover.Game.Challenge;

/// <summary>
/// One day of the daily reward table ("OFT/Table/dailyReward"): row d − 1 is what reward day d offers
/// (and what day d − 1 lets the player choose from for it).
/// </summary>
[Serializable]
public class OFTItem : JsonBase
{
    /// <summary>Plot dress item ids.</summary>
    public List<int> dressupAward = new();

    /// <summary>Makeup item ids.</summary>
    public List<int> makeupAward = new();
}
