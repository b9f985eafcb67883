using Makeover.Engine;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Core.Assets;

/// <summary>Holds the core loader; every core and spa screen reaches it as <see cref="loader"/>.</summary>
public sealed class LoaderManager : HostSingleTon<LoaderManager>, IHostBound<LoaderManager>
{
    readonly GameHost _host;

    /// <summary>The loader holder of <paramref name="host"/>'s game.</summary>
    public LoaderManager(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static LoaderManager Create(GameHost host) => new(host);

    /// <summary>The core loader; null until <see cref="Init"/>.</summary>
    public ILoader? loader;

    /// <summary>Keeps <paramref name="value"/> as the loader and starts its set-up routine on the game manager.</summary>
    public void Init(ILoader value)
    {
        ArgumentNullException.ThrowIfNull(value);
        AssetManager.Of(_host).UseForTexts();
        loader = value;
        GameRoutines.Start(_host, value.Init());
    }
}
