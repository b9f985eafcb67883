namespace Makeover.Engine.Input;

/// <summary>Hears a press that may become a drag of this handler (scroll views stop their inertia here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
