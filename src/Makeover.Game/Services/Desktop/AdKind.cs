namespace Makeover.Game.Services.Desktop;

/// <summary>The full-screen ads of the simulation.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
