namespace Makeover.Engine.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,
    /// <summary>Multiplies the target graphic's colour by the colour of the state (through <see cref="Graphic.Tint"/>).</summary>
    ColorTint,
}
