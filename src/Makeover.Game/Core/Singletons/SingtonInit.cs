using Makeover.Engine;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// A manager like <see cref="HostSingleTon{T}"/> that also runs <see cref="OnInit"/> once when it is
/// first created. It is built for the current host (<see cref="IHostBound{TSelf}.Create"/>) and stored
/// before the hook runs, so code inside the hook that reads <see cref="Instance"/> gets the new instance
/// instead of recursing.
/// </summary>
/// <typeparam name="T">The concrete manager type.</typeparam>
public abstract class SingtonInit<T> where T : SingtonInit<T>, IHostBound<T>
{
    /// <summary>The instance of the current game; the first read creates it and calls its <see cref="OnInit"/>.</summary>
    public static T Instance
    {
        get
        {
            var host = GameHost.Current;
            return host.GetService(() => T.Create(host), static created => created.OnInit());
        }
        set => GameHost.Current.SetService(value);
    }

    /// <summary>Runs once, right after the instance was created and stored.</summary>
    protected virtual void OnInit() { }
}
