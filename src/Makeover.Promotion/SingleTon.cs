using Makeover.Engine;

namespace Dress_Matrix;

/// <summary>
/// One instance of <typeparamref name="T"/> per game, made with its parameterless constructor on first
/// access and kept on the game's host, so two games in one process (tests) never share one.
/// The library's own shape, apart from the game's singletons of the same name.
/// </summary>
public abstract class SingleTon<T> where T : SingleTon<T>, new()
{
    GameHost? _host;

    /// <summary>The game this instance serves.</summary>
    protected GameHost Host => _host ?? throw new InvalidOperationException($"{typeof(T).Name} was made outside a game.");

    /// <summary>The instance of the game running on this thread; the setter replaces it.</summary>
    public static T Instance
    {
        get => Of(GameHost.Current);
        set => Set(GameHost.Current, value);
    }

    /// <summary>The instance of <paramref name="host"/>'s game, made on first access.</summary>
    public static T Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => Bind(new T(), host));
    }

    /// <summary>Replaces the instance of <paramref name="host"/>'s game.</summary>
    public static void Set(GameHost host, T value)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(value);
        host.SetService(Bind(value, host));
    }

    static T Bind(T instance, GameHost host)
    {
        ((SingleTon<T>)instance)._host = host;
        return instance;
    }
}
