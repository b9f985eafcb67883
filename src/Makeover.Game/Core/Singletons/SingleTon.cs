using Makeover.Engine;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// A manager that exists once per running game and comes into being on first use. The instance is
/// kept in the game host's service registry rather than in a static, so each host (and so each
/// headless test) starts from a fresh world.
/// </summary>
/// <typeparam name="T">The concrete manager type; it needs a public constructor without arguments.</typeparam>
public abstract class SingleTon<T> where T : class, new()
{
    /// <summary>The instance of the current game, created with its parameterless constructor when none exists yet.</summary>
    public static T Instance
    {
        get => GameHost.Current.GetService<T>();
        set => GameHost.Current.SetService(value);
    }
}
