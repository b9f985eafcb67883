using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Core.Panels;

/// <summary>
/// The game's panel types by class name, each with a typed open through the controller its base class
/// belongs to. The composition root fills it once at boot; <see cref="PanelOpener"/> opens by name
/// through it, so opening a screen by name needs no search over the assembly.
/// </summary>
public sealed class PanelTypes
{
    readonly GameHost _host;
    readonly Dictionary<string, (Type Type, Func<object[], bool> Open)> _byName = new(StringComparer.Ordinal);

    PanelTypes(GameHost host) => _host = host;

    /// <summary>The registry of <paramref name="host"/>'s game.</summary>
    public static PanelTypes Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new PanelTypes(host));
    }

    /// <summary>The registered class names.</summary>
    public IReadOnlyCollection<string> Names => _byName.Keys;

    /// <summary>Registers a panel of <see cref="PanelController"/>; registering it again does nothing.</summary>
    public void Add<T>() where T : PanelBase, new() =>
        Add(typeof(T), parameters => PanelController.Of(_host).Open<T>(parameters) != null);

    /// <summary>Registers a panel of <see cref="DressUp_PanelController"/>; registering it again does nothing.</summary>
    public void AddDressUp<T>() where T : DressUp_PanelBase, new() =>
        Add(typeof(T), parameters => DressUp_PanelController.Of(_host).Open<T>(parameters) != null);

    /// <summary>Opens the panel registered as <paramref name="name"/>; false (logged) when there is none or it could not open.</summary>
    public bool Open(string name, params object[] parameters)
    {
        if (!_byName.TryGetValue(name, out var entry))
        {
            _host.Log.Error($"There is no screen called '{name}'.");
            return false;
        }
        return entry.Open(parameters ?? []);
    }

    void Add(Type type, Func<object[], bool> open)
    {
        // Controllers key panels by class name, so two types of one name could never both be open.
        if (_byName.TryGetValue(type.Name, out var known))
        {
            if (known.Type == type) return;
            throw new InvalidOperationException($"Two screens are called '{type.Name}': {known.Type.FullName} and {type.FullName}.");
        }
        _byName[type.Name] = (type, open);
    }
}
