using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Challenge;

/// <summary>
/// What a challenge needs of other features' screens, as routes the composition root fills (the
/// challenge knows no other feature): the level-choice hub, the makeup studio of a makeup step and the
/// icons of a makeup goal's items. A route is filled once per game, where the game is wired; without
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

    /// <summary>Closes the makeup studio, where there is a route to it.</summary>
    public void LeaveStudio() => CloseStudio?.Invoke();

    /// <summary>The icon bundle of makeup item <paramref name="id"/>, or null when there is none.</summary>
    public string? ItemBundle(int id) => MakeupItemBundle?.Invoke(id);
}
