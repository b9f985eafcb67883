using System.Reflection;
using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Core.Panels;

/// <summary>Opens a panel by its class name, through the controller its base class belongs to.</summary>
public static class PanelOpener
{
    /// <summary>True when a panel of that name exists and was opened; false (logged) otherwise.</summary>
    public static bool Open(GameHost host, string panelName, params object[] parameters)
    {
        var type = typeof(PanelOpener).Assembly.GetTypes().FirstOrDefault(t =>
            t.Name == panelName && !t.IsAbstract &&
            (typeof(PanelBase).IsAssignableFrom(t) || typeof(DressUp_PanelBase).IsAssignableFrom(t)));
        if (type == null)
        {
            host.Log.Error($"There is no screen called '{panelName}'.");
            return false;
        }
        object controller = typeof(PanelBase).IsAssignableFrom(type) ? PanelController.Instance : DressUp_PanelController.Instance;
        var open = controller.GetType().GetMethod("Open", BindingFlags.Public | BindingFlags.Instance)!.MakeGenericMethod(type);
        return open.Invoke(controller, [parameters]) != null;
    }
}
