using Makeover.Engine;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// A manager that exists once per running game, comes into being on first use and is built for its
/// game: the first read of <see cref="Instance"/> calls <typeparamref name="T"/>'s
/// <see cref="IHostBound{TSelf}.Create"/> with the current host. The instance is kept in that host's
/// service registry rather than in a static, so each host (and so each headless test) starts from a
/// fresh world, and an instance made for one host never serves another.
/// </summary>
/// <typeparam name="T">The concrete manager type.</typeparam>
public abstract class HostSingleTon<T> where T : class, IHostBound<T>
{
    /// <summary>The instance of the current game, created for it when none exists yet.</summary>
    public static T Instance
    {
        get => Of(GameHost.Current);
        set => GameHost.Current.SetService(value);
    }

    /// <summary>The instance of <paramref name="host"/>'s game, created for it when none exists yet.</summary>
    public static T Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => T.Create(host));
    }
}
