using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Runs <see cref="OnClick"/> when the player presses and releases it without dragging. A press that
/// turns into a drag (in a scroll list, say) never clicks.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Primary || !IsInteractable()) return;
        OnClick.Invoke(Host?.Log);
    }

    protected override void OnCloned(Component source) => OnClick = new UiEvent();
}
