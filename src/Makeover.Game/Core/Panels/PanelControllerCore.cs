using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Panels;

/// <summary>
/// What both panel controllers share: panels are opened by type, built on first open, placed on one of
/// the four layers under "Env", and closed by name. One controller exists per game (a
/// <see cref="HostSingleTon{T}"/> built for its host); see <see cref="PanelController"/> and <see cref="DressUp_PanelController"/>.
/// </summary>
public abstract class PanelControllerCore<TController, TPanel> : HostSingleTon<TController>
    where TController : PanelControllerCore<TController, TPanel>, IHostBound<TController>
    where TPanel : PanelCore<TPanel, TController>
{
    /// <summary>Name of the top-level node that holds the panel layers.</summary>
    public const string RootName = "Env";

    readonly GameHost _host;

    /// <summary>A controller of the panels of <paramref name="host"/>'s game.</summary>
    protected PanelControllerCore(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>Registered panels by class name: open ones and closed ones that are kept.</summary>
    public readonly Dictionary<string, TPanel> panels = new();

    /// <summary>The layer nodes found by <see cref="Init"/>; the closed forms show them under the game's layer names.</summary>
    internal readonly Dictionary<PanelLayer, Node> layers = new();

    /// <summary>The "Env" node; panel components live on it.</summary>
    public Node? root;

    /// <summary>Finds "Env" and its four layer children. Opening a panel does this when it was not done.</summary>
    public void Init()
    {
        var host = _host;
        layers.Clear();
        root = host.FindRoot(RootName);
        if (root == null)
        {
            host.Log.Error($"{GetType().Name}: the scene has no '{RootName}' node; panels cannot open.");
            return;
        }
        foreach (var layer in PanelModel.Layers)
        {
            var name = PanelModel.NodeName(layer);
            if (root.FindChild(name) is { } node) layers[layer] = node;
            else host.Log.Error($"{GetType().Name}: '{RootName}' has no layer '{name}'.");
        }
    }

    /// <summary>
    /// Opens the panel of type <typeparamref name="T"/>: builds it on first open, otherwise shows the
    /// registered one again (with the new parameters, in front of its layer). Returns the panel, or
    /// null when it could not be built (the reason is logged).
    /// </summary>
    public T? Open<T>(params object[] parameters) where T : TPanel, new()
    {
        parameters ??= [];
        var host = _host;
        var key = typeof(T).Name;

        if (panels.TryGetValue(key, out var registered))
        {
            if (registered.IsAlive && registered.panelTransform is { IsAlive: true })
            {
                if (registered is not T panel)
                {
                    host.Log.Error($"Cannot open {typeof(T).FullName}: the panel '{key}' of type {registered.GetType().FullName} is already registered under that name.");
                    return null;
                }
                // A kept panel is shown again as it was; an open one is shown again in front.
                var wasKept = panel.isCaching;
                if (wasKept) panel.CancelCacheWait();
                panel.OnShow(parameters);
                panel.OpenAnimation();
                if (wasKept) panel.isCaching = false;
                return panel;
            }
            // Its layout was torn down from outside: start over rather than show a dead panel.
            panels.Remove(key);
            registered.panelTransform?.Destroy();
            registered.Destroy();
        }

        if (root is not { IsAlive: true }) Init();
        if (root == null)
        {
            host.Log.Error($"Cannot open {key}: there is no '{RootName}' node.");
            return null;
        }

        var created = root.AddComponent<T>();
        try
        {
            created.OnInit();
            created.Init();
            var wanted = created.Layer;
            if (!layers.TryGetValue(wanted, out var layer) || !layer.IsAlive)
                throw new InvalidOperationException($"there is no layer '{PanelModel.NodeName(wanted)}' under '{RootName}'");
            var layout = created.panelTransform!;
            layout.Name = FreeChildName(layer, layout.Name);
            layout.SetParent(layer, worldPositionStays: false);
            created.Inited();
        }
        catch (Exception e)
        {
            host.Log.Error($"Cannot open {key}", e);
            created.panelTransform?.Destroy();
            created.Destroy();
            return null;
        }

        panels[key] = created;
        created.OnShow(parameters);
        created.OpenAnimation();
        return created;
    }

    /// <summary>Closes the registered panel of that name; a name that is not registered does nothing.</summary>
    public void Close(string name)
    {
        if (panels.TryGetValue(name, out var panel)) panel.CloseAnimation();
    }

    /// <summary>The registered panel of type <typeparamref name="T"/>, open or kept; null when there is none.</summary>
    public T? Get<T>() where T : TPanel => panels.TryGetValue(typeof(T).Name, out var p) ? p as T : null;

    // Two panels may share one layout (and so one root name); sibling names must stay unique.
    static string FreeChildName(Node parent, string name)
    {
        if (parent.FindChild(name) == null) return name;
        for (var i = 1; ; i++)
        {
            var candidate = $"{name} ({i})";
            if (parent.FindChild(candidate) == null) return candidate;
        }
    }
}
