namespace Makeover.Engine.Input;

/// <summary>Hears the mouse wheel over its node or a descendant (ScrollDelta.Y, positive away from the player).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
