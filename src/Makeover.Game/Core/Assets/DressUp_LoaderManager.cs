using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Core.Assets;

/// <summary>Holds the plot-mode loader; every plot screen reaches it as <see cref="loader"/>.</summary>
public sealed class DressUp_LoaderManager : SingleTon<DressUp_LoaderManager>
{
    /// <summary>The plot-mode loader; null until <see cref="Init"/>.</summary>
    public Dress_ILoader? loader;

    /// <summary>Keeps <paramref name="value"/> as the loader and starts its set-up routine on the game manager.</summary>
    public void Init(Dress_ILoader value)
    {
        ArgumentNullException.ThrowIfNull(value);
        loader = value;
        GameRoutines.Start(value.Init());
    }
}
