namespace Makeover.Engine.UI;

/// <summary>What happens when a scroll view's content is pulled past its edges.</summary>
public enum ScrollMovementType
{
    Unrestricted,
    /// <summary>The content can be pulled past the edges and springs back.</summary>
    Elastic,
    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
