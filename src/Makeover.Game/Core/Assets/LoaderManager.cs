using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Core.Assets;

/// <summary>Holds the core loader; every core and spa screen reaches it as <see cref="loader"/>.</summary>
public sealed class LoaderManager : SingleTon<LoaderManager>
{
    /// <summary>The core loader; null until <see cref="Init"/>.</summary>
    public ILoader? loader;

    /// <summary>Keeps <paramref name="value"/> as the loader and starts its set-up routine on the game manager.</summary>
    public void Init(ILoader value)
    {
        ArgumentNullException.ThrowIfNull(value);
        AssetManager.Instance.UseForTexts();
        loader = value;
        GameRoutines.Start(value.Init());
    }
}
