using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rect (its anchors
/// stretch to the value) and a handle rect (anchored at the value). The player sets it by pressing
/// and dragging along it; a loading bar is a slider with <see cref="Selectable.Interactable"/> off.
/// <see cref="OnValueChanged"/> reports every change; two-argument listeners learn whether the player caused it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float _min;
    float _max = 1;
    float _value;
    bool _wholeNumbers;
    Node? _fillRect;
    Node? _handleRect;
    SliderDirection _direction = SliderDirection.LeftToRight;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, true, false); RefreshVisuals(); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true, false); RefreshVisuals(); } }

    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true, false); RefreshVisuals(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; RefreshVisuals(); } }

    /// <summary>The value, clamped to the range (and rounded when <see cref="WholeNumbers"/>); setting it from code reports the change.</summary>
    public float Value { get => _value; set => Set(value, notify: true, byPlayer: false); }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    /// <summary>Rect that stretches from the start to the value.</summary>
    public Node? FillRect { get => _fillRect; set { _fillRect = value; RefreshVisuals(); } }

    /// <summary>Rect placed at the value.</summary>
    public Node? HandleRect { get => _handleRect; set { _handleRect = value; RefreshVisuals(); } }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false, byPlayer: false);

    float Clamp(float v)
    {
        var lo = Math.Min(_min, _max); var hi = Math.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float value, bool notify, bool byPlayer)
    {
        var v = Clamp(value);
        if (v == _value) { RefreshVisuals(); return; }
        _value = v;
        RefreshVisuals();
        if (notify) OnValueChanged.Invoke(v, byPlayer, Host?.Log);
    }

    bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void RefreshVisuals()
    {
        var t = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (_fillRect is { IsAlive: true } fill)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            if (Reversed) SetAxis(ref min, axis, 1 - t); else SetAxis(ref max, axis, t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (_handleRect is { IsAlive: true } handle)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            var at = Reversed ? 1 - t : t;
            SetAxis(ref min, axis, at); SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }

        static void SetAxis(ref Vector2 v, int axis, float value) { if (axis == 0) v.X = value; else v.Y = value; }
    }

    /// <summary>The rect the value is measured along: the handle's parent, else the fill's parent, else the slider.</summary>
    Node TrackRect => _handleRect?.Parent ?? _fillRect?.Parent ?? Node;

    void SetFromPointer(PointerEventData e)
    {
        var track = TrackRect;
        var local = track.WorldToLocalPoint(e.Position);
        var r = track.Rect;
        var along = Vertical ? (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height) : (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width);
        if (float.IsNaN(along)) return;
        along = Math.Clamp(along, 0, 1);
        if (Reversed) along = 1 - along;
        Set(_min + (_max - _min) * along, notify: true, byPlayer: true);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Primary && IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Primary && IsInteractable()) SetFromPointer(eventData);
    }

    // A slider claims the drag even when its range ends, so a scroll view around it stays still.
    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshVisuals();
    }

    protected override void OnCloned(Component source) => OnValueChanged = new UiEvent<float>();

    public override void RemapClonedReferences(CloneMap map)
    {
        base.RemapClonedReferences(map);
        _fillRect = map.MapOrNull(_fillRect);
        _handleRect = map.MapOrNull(_handleRect);
    }
}
