using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Facespa;

/// <summary>
/// The screens the face spa leads to, as routes the composition root fills (the face spa knows no other
/// feature): the hub, the makeup studio that follows it in the free flow, and the photo screen. A route
/// left empty takes the logged fallback written here, so the player always lands on a live screen.
/// </summary>
public sealed class SpaExits
{
    readonly GameHost _host;

    SpaExits(GameHost host) => _host = host;

    /// <summary>Opens the level-choice hub.</summary>
    public Action? OpenHub { get; set; }

    /// <summary>Opens the makeup studio, the next game of the free flow.</summary>
    public Action? OpenStudio { get; set; }

    /// <summary>Opens the photo screen with the capturing screen's origin code.</summary>
    public Action<int>? OpenPhotoScreen { get; set; }

    /// <summary>The smallest (x) and largest (y) scale a two-finger gesture may give a picture.</summary>
    public Func<System.Numerics.Vector2>? ZoomLimits { get; set; }

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static SpaExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new SpaExits(host));
    }

    /// <summary>The hub; false (logged) when no route leads there.</summary>
    public bool Hub()
    {
        if (OpenHub == null)
        {
            _host.Log.Warn("The face spa has no route to the hub; the player stays in the spa.");
            return false;
        }
        OpenHub();
        return true;
    }

    /// <summary>The makeup studio; false (logged) when no route leads there.</summary>
    public bool Studio()
    {
        if (OpenStudio != null) { OpenStudio(); return true; }
        _host.Log.Warn("The face spa has no route to the makeup studio; the hub stands in.");
        return Hub();
    }

    /// <summary>True when a photo screen took the player; false keeps the player in the spa.</summary>
    public bool PhotoScreen(int origin)
    {
        if (OpenPhotoScreen == null)
        {
            _host.Log.Info("The photo screen is not built yet; the picture is kept and the player stays in the spa.");
            return false;
        }
        OpenPhotoScreen(origin);
        return true;
    }
}
