using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Handspa;

/// <summary>The shared working state of the hand spa and the nail art.</summary>
public sealed class HandSpaGameMgr : SingleTon<HandSpaGameMgr>
{
    /// <summary>True once the hand-spa data is set up.</summary>
    public bool Inited { get; private set; }

    /// <summary>The nail-design categories' paths by category.</summary>
    public readonly Dictionary<int, NailFilePath> Dic_NailFilePath = new();

    public void Init() => Inited = true;
}
