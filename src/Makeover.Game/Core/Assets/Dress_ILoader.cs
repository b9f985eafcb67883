namespace Makeover.Game.Core.Assets;

/// <summary>Loads the layouts, sprites and skeletons of plot mode.</summary>
public interface Dress_ILoader
{
    void Init();
}
