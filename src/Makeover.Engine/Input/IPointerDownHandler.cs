namespace Makeover.Engine.Input;

/// <summary>Hears a press that landed on its node or a descendant; the press then captures this handler for the release.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
