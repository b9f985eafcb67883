namespace Makeover.Game.Handspa;

/// <summary>Resource paths of the hand spa and the nail art.</summary>
public static class HandSpaConstValue
{
    /// <summary>The nail designs, by ID.</summary>
    public const string deploy_nail = "NailsSpa/Tables/deploy_nail";

    /// <summary>The nail-design categories, by category.</summary>
    public const string nailfilepath = "NailsSpa/Tables/nailfilepath";

    /// <summary>The nail shapes, by ID.</summary>
    public const string nailtype = "NailsSpa/Tables/nailtype";
}
