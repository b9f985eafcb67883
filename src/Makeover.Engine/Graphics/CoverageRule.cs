namespace Makeover.Engine.Graphics;

/// <summary>Which pixels a buffer's coverage count counts.</summary>
public enum CoverageRule
{
    /// <summary>Pixels whose alpha is at or above the threshold: painting a mask in.</summary>
    AlphaAtOrAbove,

    /// <summary>Pixels whose alpha is below the threshold: wiping a mask away.</summary>
    AlphaBelow,
}
