using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Base of the widgets the player presses. Behaviour (pressed, hovered, interactable) is kept apart
/// from looks: the state only sets the target graphic's <see cref="Graphic.Tint"/>.
/// A selectable is interactable when its own flag is set, it is active and enabled, and no canvas
/// group above it says otherwise.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IRemapClonedReferences
{
    Graphic? _targetGraphic;
    bool _targetSet;
    Graphic? _tinted;

    public bool Interactable { get; set; } = true;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic tinted by state; defaults to the first graphic on the same node.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _targetGraphic : Node?.GetComponent<Graphic>();
        set { _targetGraphic = value; _targetSet = true; RefreshTint(); }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.FromBytes(245, 245, 245);
    public Color PressedColor { get; set; } = Color.FromBytes(200, 200, 200);
    public Color DisabledColor { get; set; } = Color.FromBytes(200, 200, 200, 128);

    /// <summary>True between the press on this widget and its release.</summary>
    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Primary || !IsInteractable()) return;
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Primary) return;
        IsPressed = false;
        RefreshTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { IsHovered = true; RefreshTint(); }

    public virtual void OnPointerExit(PointerEventData eventData) { IsHovered = false; RefreshTint(); }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        if (_tinted != null) _tinted.Tint = Color.White;
        _tinted = null;
    }

    // Canvas groups above can change at any time; a tint is cheap to recompute once a frame.
    protected internal override void LateUpdate() => RefreshTint();

    /// <summary>The colour for the current state.</summary>
    public Color StateColor =>
        !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    protected void RefreshTint()
    {
        if (Node == null) return;
        var target = Transition == SelectableTransition.ColorTint ? TargetGraphic : null;
        if (_tinted != null && _tinted != target) _tinted.Tint = Color.White;
        _tinted = target;
        if (target != null) target.Tint = StateColor;
    }

    /// <inheritdoc />
    public virtual void RemapClonedReferences(CloneMap map)
    {
        _targetGraphic = map.Map(_targetGraphic);
        _tinted = null;
        IsPressed = false;
        IsHovered = false;
    }
}
