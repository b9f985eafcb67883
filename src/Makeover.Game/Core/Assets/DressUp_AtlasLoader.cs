namespace Makeover.Game.Core.Assets;

/// <summary>The plot-mode loader over the packaged content.</summary>
public sealed class DressUp_AtlasLoader : Dress_ILoader
{
    public void Init() { }
}
