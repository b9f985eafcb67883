namespace Makeover.Engine.Input;

/// <summary>Hears the release of a press it captured, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
