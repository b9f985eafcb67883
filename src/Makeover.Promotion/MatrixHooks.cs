using Makeover.Engine;

namespace Dress_Matrix;

/// <summary>
/// What the hosting game lends the library, set once when the game prepares its world: the library
/// knows nothing of the game, so the game says how a button sounds and how unused art is released.
/// Each is optional; without it the library stays silent or leaves the release to the game.
/// </summary>
public sealed class MatrixHooks
{
    /// <summary>Plays the game's button sound; called before a library button acts.</summary>
    public Action? ButtonSound { get; set; }

    /// <summary>Releases art that no screen draws any more; called after the panel is closed.</summary>
    public Action? ReleaseUnused { get; set; }

    /// <summary>The hooks of <paramref name="host"/>'s game.</summary>
    public static MatrixHooks Of(GameHost host) => (host ?? throw new ArgumentNullException(nameof(host))).GetService<MatrixHooks>();
}
