namespace Makeover.Game.Core.Assets;

/// <summary>Loads the layouts and sprites of the core and spa screens.</summary>
public interface ILoader
{
    void Init();
}
