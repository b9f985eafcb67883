namespace Makeover.Engine.Input;

/// <summary>Hears the release that ends a drag; PointerCurrentRaycast is then a fresh hit test.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
