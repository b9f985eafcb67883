using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Headspa;

/// <summary>
/// The screens the head spa leads to, as routes the composition root fills (the head spa knows no
/// other feature): the level-choice hub, the hand spa that follows it in the free flow, and the photo
/// screen. Until such a screen exists its route is empty and the head spa takes the fallback written
/// here, logged, so the player always lands on a live screen.
/// </summary>
public sealed class HeadSpaExits
{
    /// <summary>The hub's argument that opens it on its levels tab.</summary>
    public const int HubLevelsTab = 1;

    /// <summary>Opens the level-choice hub, on its free-mode tab or with an argument on that tab.</summary>
    public Action<int?>? OpenHub { get; set; }

    /// <summary>Opens the hand spa, the next game of the free flow.</summary>
    public Action? OpenHandSpa { get; set; }

    /// <summary>Opens the photo screen with the capturing screen's origin code.</summary>
    public Action<int>? OpenPhotoScreen { get; set; }

    readonly GameHost _host;

    HeadSpaExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static HeadSpaExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new HeadSpaExits(host));
    }

    /// <summary>The level-choice hub: on its free-mode tab, or with <paramref name="tab"/> on that tab.</summary>
    public void Hub(int? tab = null)
    {
        if (OpenHub != null) OpenHub(tab);
        else _host.Log.Warn("The head spa has no route to the hub; the player stays where they are.");
    }

    /// <summary>The hand spa; until it is built the hub stands in.</summary>
    public void HandSpa()
    {
        if (OpenHandSpa != null) { OpenHandSpa(); return; }
        _host.Log.Info("The hand spa is not built yet; the hub stands in.");
        Hub();
    }

    /// <summary>True when a photo screen took the player; false keeps the player in the head spa.</summary>
    public bool PhotoScreen(int origin)
    {
        if (OpenPhotoScreen == null) return false;
        OpenPhotoScreen(origin);
        return true;
    }
}
