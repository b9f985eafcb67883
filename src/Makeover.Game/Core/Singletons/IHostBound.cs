using Makeover.Engine;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// A type the game makes once per host, for that host: <see cref="Create"/> is how the singleton shapes
/// build it, so the new instance is handed the game it serves instead of looking for one.
/// </summary>
/// <typeparam name="TSelf">The type itself.</typeparam>
public interface IHostBound<TSelf> where TSelf : class, IHostBound<TSelf>
{
    /// <summary>A new instance serving <paramref name="host"/>'s game.</summary>
    static abstract TSelf Create(GameHost host);
}
