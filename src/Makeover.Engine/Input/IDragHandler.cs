namespace Makeover.Engine.Input;

/// <summary>Hears each pointer move of a drag it captured at the press.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
