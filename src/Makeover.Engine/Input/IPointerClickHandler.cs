namespace Makeover.Engine.Input;

/// <summary>Hears a press and a release over the same handler with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
