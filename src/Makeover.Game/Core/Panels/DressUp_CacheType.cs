namespace Makeover.Game.Core.Panels;

/// <summary>What closing a plot-mode panel does with it.</summary>
public enum DressUp_CacheType
{
    /// <summary>Hidden and kept for the rest of the game.</summary>
    Always = 0,
    /// <summary>Hidden; destroyed 5 s after the last close unless opened again in between.</summary>
    Cache = 1,
    /// <summary>Destroyed at once.</summary>
    RealTime = 2,
}
