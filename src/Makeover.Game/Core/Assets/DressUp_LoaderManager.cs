using Makeover.Engine;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Core.Assets;

/// <summary>Holds the plot-mode loader; every plot screen reaches it as <see cref="loader"/>.</summary>
public sealed class DressUp_LoaderManager : HostSingleTon<DressUp_LoaderManager>, IHostBound<DressUp_LoaderManager>
{
    readonly GameHost _host;

    /// <summary>The loader holder of <paramref name="host"/>'s game.</summary>
    public DressUp_LoaderManager(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static DressUp_LoaderManager Create(GameHost host) => new(host);

    /// <summary>The plot-mode loader; null until <see cref="Init"/>.</summary>
    public Dress_ILoader? loader;

    /// <summary>Keeps <paramref name="value"/> as the loader and starts its set-up routine on the game manager.</summary>
    public void Init(Dress_ILoader value)
    {
        ArgumentNullException.ThrowIfNull(value);
        loader = value;
        GameRoutines.Start(_host, value.Init());
    }
}
