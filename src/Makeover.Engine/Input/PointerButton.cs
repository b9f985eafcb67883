namespace Makeover.Engine.Input;

public enum PointerButton
{
    /// <summary>Left mouse button or the first finger: the one that presses widgets.</summary>
    Primary,
    /// <summary>Right mouse button: emulates a second finger for rotate gestures.</summary>
    Secondary,
}
