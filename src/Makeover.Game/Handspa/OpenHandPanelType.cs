namespace Makeover.Game.Handspa;

/// <summary>Where the hand-spa screen opens.</summary>
public enum OpenHandPanelType
{
    /// <summary>At the first hand-care step.</summary>
    normal = 0,

    /// <summary>At the nail-shape choice (back from the nail art, or the manicure entry).</summary>
    formSelectFingerback = 1,
}
