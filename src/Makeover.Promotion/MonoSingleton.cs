using Makeover.Engine;
using Makeover.Engine.Scene;

namespace Dress_Matrix;

/// <summary>
/// One live component of <typeparamref name="T"/> per game. Access finds the registered instance, else
/// the first one in the scene, else makes a node "Singleton of {full type name}" with one. An instance
/// made any other way registers itself when none is registered; its destruction clears the registration.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    /// <summary>The registered live instance of the game running on this thread.</summary>
    public static T Instance => Of(GameHost.Current);

    /// <summary>True when <paramref name="host"/>'s game has a live registered instance.</summary>
    public static bool HasInstance(GameHost host) => Registered(host) != null;

    /// <summary>The registered live instance of <paramref name="host"/>'s game, found or made.</summary>
    public static T Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Registered(host) is { } live) return live;
        var slot = host.GetService<Slot>();
        if (host.FindComponent<T>() is { IsAlive: true } found)
        {
            slot.Instance = found;
            return found;
        }
        var node = host.CreateRoot("Singleton of " + typeof(T).FullName);
        var made = node.AddComponent(new T());
        slot.Instance = made;
        return made;
    }

    static T? Registered(GameHost host) =>
        host.TryGetService<Slot>()?.Instance is { IsAlive: true } live ? live : null;

    /// <summary>Registers this instance when none is; a manager with its own creation step overrides this.</summary>
    protected override void Awake()
    {
        if (Host is { } host && Registered(host) == null) host.GetService<Slot>().Instance = (T)this;
    }

    /// <summary>Clears the registration when it names this instance.</summary>
    protected override void OnDestroy()
    {
        if (Host?.TryGetService<Slot>() is { } slot && ReferenceEquals(slot.Instance, this)) slot.Instance = null;
    }

    /// <summary>The registration of one game.</summary>
    sealed class Slot
    {
        public T? Instance;
    }
}
