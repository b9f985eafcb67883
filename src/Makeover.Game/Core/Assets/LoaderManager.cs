using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Assets;

/// <summary>Holds the core loader.</summary>
public sealed class LoaderManager : SingleTon<LoaderManager>
{
    public ILoader? loader;

    public void Init(ILoader value)
    {
        loader = value;
        loader.Init();
    }
}
