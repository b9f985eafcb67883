namespace Makeover.Engine.Tweening;

/// <summary>What a looping tween does when one loop ends.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards to the start, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Carry on from the end: each loop adds the change of one loop again.</summary>
    Incremental,
}
