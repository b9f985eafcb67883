using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Assets;

/// <summary>Holds the plot-mode loader.</summary>
public sealed class DressUp_LoaderManager : SingleTon<DressUp_LoaderManager>
{
    public Dress_ILoader? loader;

    public void Init(Dress_ILoader value)
    {
        loader = value;
        loader.Init();
    }
}
