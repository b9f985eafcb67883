using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Makeup;

/// <summary>
/// The screens the studio leads to, as routes the composition root fills (the studio knows no other
/// feature). The hub and the plot end screen are plot mode's; the head spa, the photo screen and the
/// give-up dialog of a challenge come with later parts of the game. Until such a screen exists its
/// route is empty and the studio takes the fallback written here, logged, so the player always lands
/// on a live screen. A route is filled once per game, where the game is wired:
/// <c>StudioExits.Of(host).OpenHeadSpa = () => …</c>.
/// </summary>
public sealed class StudioExits
{
    /// <summary>The hub's argument that opens it on its levels tab.</summary>
    public const int HubLevelsTab = 1;

    /// <summary>Opens the level-choice hub, on its free-mode tab or with an argument on that tab.</summary>
    public Action<int?>? OpenHub { get; set; }

    /// <summary>Opens the end screen of the current plot level.</summary>
    public Action? OpenPlotEnd { get; set; }

    /// <summary>Opens the head spa, the next game of the free flow.</summary>
    public Action? OpenHeadSpa { get; set; }

    /// <summary>Opens the photo screen with the capturing screen's origin code; null keeps the player in the studio.</summary>
    public Action<int>? OpenPhotoScreen { get; set; }

    /// <summary>Opens the dialog that asks whether to give a challenge up, with the challenge's mode.</summary>
    public Action<int>? OpenGiveUpDialog { get; set; }

    readonly GameHost _host;

    StudioExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static StudioExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new StudioExits(host));
    }

    /// <summary>The level-choice hub: on its free-mode tab, or with <paramref name="tab"/> on that tab.</summary>
    public void Hub(int? tab = null)
    {
        if (OpenHub != null) OpenHub(tab);
        else _host.Log.Warn("The studio has no route to the hub; the player stays where they are.");
    }

    /// <summary>The end screen of the current plot level.</summary>
    public void PlotEnd()
    {
        if (OpenPlotEnd != null) OpenPlotEnd();
        else _host.Log.Warn("The studio has no route to the plot end screen; the player stays where they are.");
    }

    public void HeadSpa()
    {
        if (OpenHeadSpa != null) { OpenHeadSpa(); return; }
        _host.Log.Info("The head spa is not built yet; the hub stands in.");
        Hub();
    }

    /// <summary>True when a photo screen took the player; false keeps the player where they are.</summary>
    public bool PhotoScreen(int origin)
    {
        if (OpenPhotoScreen == null) return false;
        OpenPhotoScreen(origin);
        return true;
    }

    /// <summary>True when a give-up dialog opened; false means the caller leaves at once.</summary>
    public bool GiveUpDialog(int mode)
    {
        if (OpenGiveUpDialog == null) return false;
        OpenGiveUpDialog(mode);
        return true;
    }
}
