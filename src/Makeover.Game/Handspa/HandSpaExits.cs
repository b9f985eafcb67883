using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Handspa;

/// <summary>
/// The screens the hand spa leads to, as routes the composition root fills (the hand spa knows no
/// other feature's screens). Until a screen exists its route is empty and the hand spa takes the
/// logged fallback written here, so the player always lands on a live screen.
/// </summary>
public sealed class HandSpaExits
{
    /// <summary>Opens the level-choice hub (the back button).</summary>
    public Action? OpenHub { get; set; }

    /// <summary>Opens the nail selection, where the whole hand is decorated.</summary>
    public Action? OpenNailSelection { get; set; }

    /// <summary>Opens the free dress-up (the free outfit is prepared before).</summary>
    public Action? OpenFreeDressUp { get; set; }

    /// <summary>Opens the window that celebrates a design unlocked by a video (its category, ID and kind).</summary>
    public Action<NailBigType, int, int>? OpenDesignUnlocked { get; set; }

    /// <summary>Opens the photo screen with the capturing screen's origin code.</summary>
    public Action<int>? OpenPhotoScreen { get; set; }

    readonly GameHost _host;

    HandSpaExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static HandSpaExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new HandSpaExits(host));
    }

    /// <summary>True when the hub took the player.</summary>
    public bool Hub()
    {
        if (OpenHub == null)
        {
            _host.Log.Warn("The hand spa has no route to the hub; the player stays where they are.");
            return false;
        }
        OpenHub();
        return true;
    }

    /// <summary>The nail selection; until it is built, the hub stands in. True when a screen took the player.</summary>
    public bool NailSelection()
    {
        if (OpenNailSelection != null)
        {
            OpenNailSelection();
            return true;
        }
        _host.Log.Info("The nail selection is not built yet; the hub stands in.");
        return Hub();
    }

    /// <summary>The free dress-up; until it has a route, the hub stands in. True when a screen took the player.</summary>
    public bool FreeDressUp()
    {
        if (OpenFreeDressUp != null)
        {
            OpenFreeDressUp();
            return true;
        }
        _host.Log.Info("The nail art has no route to the dress-up; the hub stands in.");
        return Hub();
    }

    /// <summary>True when a photo screen took the player; false keeps the player in the hand spa.</summary>
    public bool PhotoScreen(int origin)
    {
        if (OpenPhotoScreen == null) return false;
        OpenPhotoScreen(origin);
        return true;
    }
}
