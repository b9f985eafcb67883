using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;

namespace Makeover.Game.Core.Tools;

/// <summary>
/// Where plain singletons run their routines and tweens so they outlive whatever started them: the game
/// manager's node. Without a game manager (tools, focused tests) a top-level node of its own stands in,
/// so a routine never silently fails to start.
/// </summary>
internal static class GameRoutines
{
    /// <summary>Name of the stand-in node.</summary>
    public const string StandInName = "GameRoutines";

    /// <summary>The node that hosts the routines of <paramref name="host"/>'s game.</summary>
    public static Node HostNode(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (GameManager.HasInstanceIn(host)) return GameManager.Of(host).Node;
        return host.FindRoot(StandInName) ?? host.CreateRoot(StandInName);
    }

    /// <summary>Starts <paramref name="routine"/> on the <see cref="HostNode"/> of <paramref name="host"/>'s game.</summary>
    public static RoutineHandle Start(GameHost host, IEnumerator<Wait?> routine) => HostNode(host).StartRoutine(routine);
}
