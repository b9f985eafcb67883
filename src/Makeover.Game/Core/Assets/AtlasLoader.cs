namespace Makeover.Game.Core.Assets;

/// <summary>The core loader over the packaged content.</summary>
public sealed class AtlasLoader : ILoader
{
    public void Init() { }
}
