using Makeover.Engine;

namespace Makeover.Game;

/// <summary>Builds the start scene of the game on a host; the app and the tests start here.</summary>
public static class GameBoot
{
    /// <summary>Creates the start scene. Called once, before the first frame.</summary>
    public static void Start(GameHost host, GameBootOptions? options = null)
    {
        _ = host;
        _ = options;
    }
}

/// <summary>Start-up choices that come from the command line or a test.</summary>
public sealed record GameBootOptions
{
    /// <summary>0 opens the plot start panel first, 1 the face spa.</summary>
    public int GameType { get; init; }
}
