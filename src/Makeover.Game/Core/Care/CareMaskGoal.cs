namespace Makeover.Game.Core.Care;

/// <summary>What the goal of a <see cref="CareMask"/> measures.</summary>
public enum CareMaskGoal
{
    /// <summary>Percent of the whole texture brought to the target alpha (the face spa, the makeup).</summary>
    ShareOfTexture,

    /// <summary>At most this many pixels of the texture left short of the target alpha (the nails).</summary>
    PixelsLeft,
}
