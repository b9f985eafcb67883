using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Plot.Letters;

/// <summary>
/// The screens the letters and the chat lead to that belong to other features: the profile card page
/// (opened again with the origin code the letters were given, closed by the chat's home button) and the
/// dress-up screen (closed by the chat's home button). The composition root fills them; until a route is
/// filled the letters take the fallback written here, logged, so the player always lands on a live
/// screen: the hub's levels tab in place of the card page, nothing to close in place of the others.
/// </summary>
public sealed class LetterExits
{
    /// <summary>Opens the profile card page with an origin code.</summary>
    public Action<int>? OpenCardPage { get; set; }

    /// <summary>Closes the profile card page when it is open.</summary>
    public Action? CloseCardPage { get; set; }

    /// <summary>Closes the dress-up screen when it is open (it may sit under the card page).</summary>
    public Action? CloseDressUp { get; set; }

    /// <summary>Opens the hub on a tab; filled where the game is wired.</summary>
    public Action<int>? OpenHub { get; set; }

    readonly GameHost _host;

    LetterExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static LetterExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new LetterExits(host));
    }

    /// <summary>The card page with <paramref name="origin"/>; the hub's levels tab while there is no card page.</summary>
    public void CardPage(int origin)
    {
        if (OpenCardPage != null) { OpenCardPage(origin); return; }
        _host.Log.Info($"There is no card page to return to (origin {origin}); the hub stands in.");
        Hub(PersonalLetterPanel.HubLevelsTab);
    }

    public void Hub(int tab)
    {
        if (OpenHub != null) OpenHub(tab);
        else _host.Log.Warn("The letters have no route to the hub; the player stays where they are.");
    }

    public void LeaveCardPage() => CloseCardPage?.Invoke();

    public void LeaveDressUp()
    {
        if (CloseDressUp != null) CloseDressUp();
        else _host.Log.Info("No dress-up screen to close on the way home.");
    }
}
