namespace Makeover.Engine.UI;

/// <summary>How an image spreads its sprite over its rect.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rect (or fitted when the image preserves aspect).</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border insets keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only the <see cref="Image.FillAmount"/> part is drawn.</summary>
    Filled,
}
