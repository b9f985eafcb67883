namespace Makeover.Game.Services;

/// <summary>Where the banner is created.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
