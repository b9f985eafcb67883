using Makeover.Engine;
using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// A component that exists once per running game. <see cref="Instance"/> returns the stored one, or
/// the first active one in the scene, or creates a top-level node "Singleton of " + the type's full
/// name carrying a new one. The stored instance lives in the game's <see cref="HostSlot{T}"/>, never in a static.
/// </summary>
/// <remarks>
/// The base <see cref="Awake"/> stores the component when nothing is stored yet, and the base
/// <see cref="OnDestroy"/> forgets it. A type that overrides either without calling the base replaces
/// that behaviour; such a type is then found through the scene search of <see cref="Instance"/>.
/// </remarks>
/// <typeparam name="T">The concrete component type.</typeparam>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    /// <summary>The instance of the current game (see the class remarks for how it is found).</summary>
    public static T Instance => Of(GameHost.Current);

    /// <summary>The instance of <paramref name="host"/>'s game, found or made as <see cref="Instance"/> does.</summary>
    public static T Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var slot = HostSlot<T>.Of(host);
        if (Live(slot) is { } stored) return stored;

        // A component already in the scene counts as the instance; it was set up by whoever placed it.
        if (host.FindComponent<T>() is { } found)
        {
            slot.Set(found);
            return found;
        }

        var node = host.CreateRoot("Singleton of " + typeof(T).FullName);
        var created = node.AddComponent<T>();
        slot.Set(created);
        created.OnSingtonInit();
        return created;
    }

    /// <summary>True when the current game already has a live stored instance (reading it never creates one).</summary>
    public static bool HasInstance => GameHost.CurrentOrNull is { } host && HasInstanceIn(host);

    /// <summary>True when <paramref name="host"/>'s game already has a live stored instance (reading it never creates one).</summary>
    public static bool HasInstanceIn(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Live(HostSlot<T>.Of(host)) != null;
    }

    /// <summary>Runs once on an instance that <see cref="Instance"/> had to create.</summary>
    protected virtual void OnSingtonInit() { }

    /// <summary>Stores this component as the instance when none is stored yet.</summary>
    protected override void Awake()
    {
        if (Host is not { } host) return;
        var slot = HostSlot<T>.Of(host);
        if (Live(slot) == null) slot.Set((T)this);
    }

    /// <summary>Forgets the stored instance when it is this component.</summary>
    protected override void OnDestroy()
    {
        if (Host is not { } host) return;
        HostSlot<T>.Of(host).ClearIf((T)this);
    }

    // A destroyed component reads as none, so a later read finds or makes another.
    static T? Live(HostSlot<T> slot) => slot.Value is { IsAlive: true } live ? live : null;
}
