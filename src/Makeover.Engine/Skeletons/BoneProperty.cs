namespace Makeover.Engine.Skeletons;

/// <summary>What a bone timeline moves.</summary>
internal enum BoneProperty
{
    /// <summary>Degrees added to the setup rotation.</summary>
    Rotate,

    /// <summary>Units added to the setup position.</summary>
    Translate,

    /// <summary>Factors multiplying the setup scale.</summary>
    Scale,
}
