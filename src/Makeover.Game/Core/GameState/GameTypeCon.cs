using Makeover.Engine;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.GameState;

/// <summary>Whether the screens run a challenge level or a plain game.</summary>
public sealed class GameTypeCon : SingtonInit<GameTypeCon>, IHostBound<GameTypeCon>
{
    /// <summary>How the singleton shape builds the instance of a game: a plain game until a challenge starts.</summary>
    public static GameTypeCon Create(GameHost host) => new();

    public enum GameType
    {
        Normal = 0,
        Challenge = 1,
    }

    public GameType gameType = GameType.Normal;

    /// <summary>True while a challenge level runs.</summary>
    public bool ChallengeGameType => gameType == GameType.Challenge;
}
