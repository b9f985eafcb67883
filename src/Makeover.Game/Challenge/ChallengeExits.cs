using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Makeover.Game.Challenge;

/// <summary>
/// What a challenge needs of other features' screens, as routes the composition root fills (the
/// challenge knows no other feature): the level-choice hub, the makeup studio of a makeup step, the
/// dress-up of a dress-up step, the give-up dialog, the photo studio after a win and the icons of a
/// makeup goal's items. A route is filled once per game, where the game is wired; without
/// one the challenge logs and the player stays where they are.
/// </summary>
public sealed class ChallengeExits
{
    /// <summary>The hub's argument that opens it on its levels tab.</summary>
    public const int HubLevelsTab = 1;

    /// <summary>Opens the level-choice hub, on its free-mode tab or with an argument on that tab.</summary>
    public Action<int?>? OpenHub { get; set; }

    /// <summary>Opens the makeup studio for a makeup step.</summary>
    public Action? OpenStudio { get; set; }

    /// <summary>Closes the makeup studio when a makeup step's run is left.</summary>
    public Action? CloseStudio { get; set; }

    /// <summary>Opens the plot dress-up for a dress-up step.</summary>
    public Action? OpenDressUp { get; set; }

    /// <summary>Closes the plot dress-up when its step's run is left or ends.</summary>
    public Action? CloseDressUp { get; set; }

    /// <summary>Opens the dialog that asks whether to give the challenge up, with the mode of the asking step.</summary>
    public Action<int>? OpenGiveUpDialog { get; set; }

    /// <summary>Opens the photo studio with an origin code, the picture of the finished look and the size (layout units) of the screen it was taken from.</summary>
    public Action<int, PixelBuffer, Vector2>? OpenPhotoStudio { get; set; }

    /// <summary>Builds under a node the heroine's figure dressed in a dress-up goal's items and hair colour; returns the figure's root.</summary>
    public Func<Node, ChallengeDressUpObj, Node?>? BuildDressPreview { get; set; }

    /// <summary>The sprite bundle of a makeup item's icon (the icon is the item's id in it); null for an item the studio does not have.</summary>
    public Func<int, string?>? MakeupItemBundle { get; set; }

    readonly GameHost _host;

    ChallengeExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static ChallengeExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new ChallengeExits(host));
    }

    /// <summary>The level-choice hub: on its free-mode tab, or with <paramref name="tab"/> on that tab.</summary>
    public void Hub(int? tab = null)
    {
        if (OpenHub != null) OpenHub(tab);
        else _host.Log.Warn("The challenge has no route to the hub; the player stays where they are.");
    }

    /// <summary>The makeup studio of a makeup step.</summary>
    public void Studio()
    {
        if (OpenStudio != null) OpenStudio();
        else _host.Log.Warn("The challenge has no route to the makeup studio; the player stays where they are.");
    }

    /// <summary>The plot dress-up of a dress-up step.</summary>
    public void DressUp()
    {
        if (OpenDressUp != null) OpenDressUp();
        else _host.Log.Warn("The challenge has no route to the dress-up; the player stays where they are.");
    }

    /// <summary>Closes the plot dress-up, where there is a route to it.</summary>
    public void LeaveDressUp() => CloseDressUp?.Invoke();

    /// <summary>True when the give-up dialog opened; false means the caller leaves at once (logged).</summary>
    public bool GiveUpDialog(int mode)
    {
        if (OpenGiveUpDialog != null)
        {
            OpenGiveUpDialog(mode);
            return true;
        }
        _host.Log.Info("The challenge has no give-up dialog yet; back leaves the challenge at once.");
        return false;
    }

    /// <summary>True when the photo studio took the player; false (logged) keeps the player where they are.</summary>
    public bool PhotoStudio(int origin, PixelBuffer picture, Vector2 openerSize)
    {
        if (OpenPhotoStudio == null)
        {
            _host.Log.Warn("The challenge has no route to the photo studio.");
            return false;
        }
        OpenPhotoStudio(origin, picture, openerSize);
        return true;
    }

    /// <summary>The dressed figure of <paramref name="goal"/> under <paramref name="parent"/>; null (logged) without a route.</summary>
    public Node? DressPreview(Node parent, ChallengeDressUpObj goal)
    {
        if (BuildDressPreview != null) return BuildDressPreview(parent, goal);
        _host.Log.Warn("The challenge has no route to dress a goal's figure; the goal window shows none.");
        return null;
    }

    /// <summary>Closes the makeup studio, where there is a route to it.</summary>
    public void LeaveStudio() => CloseStudio?.Invoke();

    /// <summary>The icon bundle of makeup item <paramref name="id"/>, or null when there is none.</summary>
    public string? ItemBundle(int id) => MakeupItemBundle?.Invoke(id);
}
