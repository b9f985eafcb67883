using Makeover.Engine;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The mini-games the hub's free-mode page starts, as routes the composition root fills (plot mode
/// knows no other feature's screens). A route that is still empty leaves its entry saying "Coming soon!".
/// </summary>
public sealed class FreeModeExits
{
    /// <summary>Starts a new hand in the hand spa.</summary>
    public Action? OpenHandSpa { get; set; }

    FreeModeExits() { }

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static FreeModeExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new FreeModeExits());
    }
}
