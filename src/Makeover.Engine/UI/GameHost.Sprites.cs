using Makeover.Engine.Graphics;

namespace Makeover.Engine;

public sealed partial class GameHost
{
    SpriteCatalog? _sprites;

    /// <summary>Sprites of this game by resource path, each file's size read once.</summary>
    public SpriteCatalog Sprites => LazyInitializer.EnsureInitialized(ref _sprites, () => new SpriteCatalog(Resources, Log));
}
