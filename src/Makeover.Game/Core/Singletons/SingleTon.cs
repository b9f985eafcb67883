using Makeover.Engine;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// A <see cref="HostSingleTon{T}"/> for a manager that needs nothing from its game to be built: it is
/// made with its parameterless constructor. A manager that works with its game's services takes the
/// host instead (derive from <see cref="HostSingleTon{T}"/> and implement <see cref="IHostBound{TSelf}"/>).
/// </summary>
/// <typeparam name="T">The concrete manager type; it needs a public constructor without arguments.</typeparam>
public abstract class SingleTon<T> : HostSingleTon<T>, IHostBound<T> where T : SingleTon<T>, new()
{
    static T IHostBound<T>.Create(GameHost host) => new();
}
