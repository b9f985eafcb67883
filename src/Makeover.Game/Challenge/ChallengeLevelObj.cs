using Makeover.Game.Core.Data;

namespace Makeover.Game.Challenge;

/// <summary>One challenge level of the table "LevelChallenge/Tables/challengetype"; <see cref="JsonBase.ID"/> is the level number.</summary>
[Serializable]
public class ChallengeLevelObj : JsonBase
{
    /// <summary>Text id of the level's title.</summary>
    public int challengeDesc;

    /// <summary>The goal is shown as a picture instead of a preview.</summary>
    public bool isGraph;

    /// <summary>Sprite name (in decimal) of that picture.</summary>
    public int graphId;

    /// <summary>The mode of each step, in order (<see cref="ChallengeGameType"/> values).</summary>
    public List<int> type = new();

    /// <summary>For each step the ID of its goal record (a <see cref="ChallengeMakeUpObj"/> for a makeup step).</summary>
    public List<int> comb = new();
}
