namespace Makeover.Engine.Input;

/// <summary>Hears the pointer leaving its node and descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
