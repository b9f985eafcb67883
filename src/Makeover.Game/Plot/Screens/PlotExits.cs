using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The screens of other features that plot mode leads to, as routes the composition root fills (plot
/// mode opens no other feature's screen by itself). The free-mode page starts the face spa, the hand
/// spa, the manicure and the head spa through them; the photo choice and the dress-up's screenshot
/// hand their picture to the photo studio. A route stays empty until its screen exists: the free-mode
/// entry then says its game is coming, and the photo studio's place is taken by the fallback its
/// caller names, logged. A route is filled once per game: <c>PlotExits.Of(host).OpenHeadSpa = () => …</c>.
/// </summary>
public sealed class PlotExits
{
    /// <summary>Opens the face spa (free play is already marked).</summary>
    public Action? OpenFaceSpa { get; set; }

    /// <summary>Opens the hand spa on its first hand-care step, its hand and nail state reset.</summary>
    public Action? OpenHandSpa { get; set; }

    /// <summary>Opens the hand spa straight on the nail choice, its hand and nail state reset.</summary>
    public Action? OpenManicure { get; set; }

    /// <summary>Opens the head spa (free play is already marked).</summary>
    public Action? OpenHeadSpa { get; set; }

    /// <summary>Opens the photo studio with the picture kept in the game data and the opener's origin code.</summary>
    public Action<int>? OpenPhotoStudio { get; set; }

    /// <summary>True when the face spa has its route.</summary>
    public bool FaceSpaReady => OpenFaceSpa != null;

    /// <summary>True when the hand spa has its route.</summary>
    public bool HandSpaReady => OpenHandSpa != null;

    /// <summary>True when the manicure has its route.</summary>
    public bool ManicureReady => OpenManicure != null;

    /// <summary>True when the head spa has its route.</summary>
    public bool HeadSpaReady => OpenHeadSpa != null;

    readonly GameHost _host;

    PlotExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static PlotExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new PlotExits(host));
    }

    /// <summary>True when the face spa opened; false when it is not in the game yet.</summary>
    public bool FaceSpa() => Run(OpenFaceSpa, "face spa");

    /// <inheritdoc cref="FaceSpa"/>
    public bool HandSpa() => Run(OpenHandSpa, "hand spa");

    /// <inheritdoc cref="FaceSpa"/>
    public bool Manicure() => Run(OpenManicure, "manicure");

    /// <inheritdoc cref="FaceSpa"/>
    public bool HeadSpa() => Run(OpenHeadSpa, "head spa");

    /// <summary>True when the photo studio took the picture; false means the caller's fallback goes on.</summary>
    public bool PhotoStudio(int origin)
    {
        if (OpenPhotoStudio == null)
        {
            _host.Log.Info($"The photo studio is not built yet (origin {origin}); the screen that took the picture goes on without it.");
            return false;
        }
        OpenPhotoStudio(origin);
        return true;
    }

    bool Run(Action? route, string what)
    {
        if (route == null)
        {
            _host.Log.Info($"The {what} is not built yet; its free-mode entry says it is coming.");
            return false;
        }
        route();
        return true;
    }
}
