namespace Makeover.Engine.Graphics;

/// <summary>What a brush stamp does to the pixels under it.</summary>
public enum BrushMode
{
    /// <summary>Raises alpha towards opaque; colour channels stay as they are.</summary>
    Reveal,

    /// <summary>Lowers alpha towards transparent; colour channels stay as they are.</summary>
    Erase,

    /// <summary>Blends a colour over the pixels (straight-alpha "over").</summary>
    Paint,
}
