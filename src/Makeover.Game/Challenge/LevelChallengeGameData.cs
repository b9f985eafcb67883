using Makeover.Game.Core.Settings;

namespace Makeover.Game.Challenge;

/// <summary>The saved challenge progress: the level the player plays next.</summary>
public sealed class LevelChallengeGameData
{
    public const string ChallengeLevelKey = "ChallengeLevelKey";

    /// <summary>The current challenge level, from 1; it only grows.</summary>
    public int CurrentChallengeLevel
    {
        get => PrefsData.Instance.GetInt(ChallengeLevelKey, 1);
        set => PrefsData.Instance.SetInt(ChallengeLevelKey, value);
    }
}
