using Makeover.Engine;

namespace Makeover.Game.Core.Panels;

/// <summary>Opens a panel by its class name, through the controller its base class belongs to.</summary>
public static class PanelOpener
{
    /// <summary>True when a panel of that name is registered (<see cref="PanelTypes"/>) and was opened; false (logged) otherwise.</summary>
    public static bool Open(GameHost host, string panelName, params object[] parameters) =>
        PanelTypes.Of(host).Open(panelName, parameters);
}
