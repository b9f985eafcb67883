using Makeover.Game.Plot.Screens;
namespace Makeover.Game.Plot.Data;

/// <summary>A family of the heroine's animations, of which one is picked at random.</summary>
public enum AniType2
{
    /// <summary>Breathing: <see cref="AniType.huxi4"/> or <see cref="AniType.huxi5"/>, played once.</summary>
    Idle = 0,

    /// <summary>Delight: <see cref="AniType.happy5"/> or <see cref="AniType.happy6"/>.</summary>
    Happy = 1,
}
