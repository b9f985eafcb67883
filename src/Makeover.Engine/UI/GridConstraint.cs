namespace Makeover.Engine.UI;

/// <summary>How a grid decides its column or row count.</summary>
public enum GridConstraint
{
    /// <summary>As many cells per row as the width allows.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
