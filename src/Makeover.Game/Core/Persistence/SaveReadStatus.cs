namespace Makeover.Game.Core.Persistence;

/// <summary>The outcome of reading a save file.</summary>
public enum SaveReadStatus
{
    /// <summary>The file held a record of the requested type.</summary>
    Read,

    /// <summary>There is no such file (or the path is not one the storage accepts).</summary>
    Missing,

    /// <summary>The file exists but holds no record of the requested type: damaged, truncated or of another kind.</summary>
    Unreadable,
}
