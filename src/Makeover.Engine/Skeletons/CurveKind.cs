namespace Makeover.Engine.Skeletons;

/// <summary>How a key of an animation moves on to the next key.</summary>
public enum CurveKind
{
    /// <summary>At an even pace.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key, then jumps.</summary>
    Stepped,

    /// <summary>Along a cubic Bezier from (0, 0) to (1, 1) over time and progress, as CSS's cubic-bezier.</summary>
    Bezier,
}
