namespace Makeover.Engine.Input;

/// <summary>Hears the pointer coming over its node or a descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
