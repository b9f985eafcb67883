namespace Makeover.Game.Services;

/// <summary>How a user property is set.</summary>
public enum PropertyType
{
    /// <summary>Only the first value ever set is kept.</summary>
    Once = 0,
    Replace = 1,
    Add = 2,
}
