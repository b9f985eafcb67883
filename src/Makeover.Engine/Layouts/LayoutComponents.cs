using Makeover.Engine.Scene;

namespace Makeover.Engine.Layouts;

/// <summary>
/// The component types one game's layout files may name, each with the factory that adds and reads it.
/// Every host has its own set: the engine's widgets are in it from the start and the game adds its
/// own when it sets up its world, so what a layout can build never depends on what ran before.
/// </summary>
public sealed class LayoutComponents
{
    readonly Dictionary<string, LayoutComponentFactory> _factories = new(StringComparer.Ordinal);

    public LayoutComponents() => LayoutLoader.AddBuiltIns(this);

    /// <summary>Adds (or replaces) the factory for a component type name used in layout files.</summary>
    public void Register(string typeName, LayoutComponentFactory factory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(typeName);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[typeName] = factory;
    }

    /// <summary>Registers a component type that has no properties to read.</summary>
    public void Register<T>(string? typeName = null) where T : Component, new() =>
        Register(typeName ?? typeof(T).Name, (node, _) => node.AddComponent<T>());

    public bool IsRegistered(string typeName) => _factories.ContainsKey(typeName);

    public IReadOnlyCollection<string> RegisteredTypes => _factories.Keys.ToArray();

    internal LayoutComponentFactory? FactoryFor(string typeName) => _factories.GetValueOrDefault(typeName);
}
