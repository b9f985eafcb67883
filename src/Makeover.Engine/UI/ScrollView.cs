using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Scrolls a content node inside a viewport (which should carry a <see cref="RectMask"/> and a
/// raycast-target graphic to catch presses between items). The player drags it, with inertia and an
/// elastic pull at the edges, or turns the mouse wheel. A drag that starts on a button in the list
/// scrolls and does not click. Scrolling uses unscaled time, so it works while the game is paused.
/// </summary>
public sealed partial class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IRemapClonedReferences
{
    Node? _content;
    Node? _viewport;
    Vector2 _pointerStart;
    Vector2 _contentStart;
    Vector2 _previousPosition;
    bool _dragging;
    Vector2 _lastNormalized = new(float.NaN, float.NaN);

    /// <summary>The node that moves; usually a child of the viewport with a layout group and a content size fitter.</summary>
    public Node? Content { get => _content; set => _content = value; }

    /// <summary>The visible window; this scroll view's own node when unset.</summary>
    public Node Viewport { get => _viewport ?? Node; set => _viewport = value; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic pull takes to settle.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content units per second while coasting.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Reported with the normalised position after each change of it.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Primary || _content?.Parent is not { } parent) return;
        _pointerStart = parent.WorldToLocalPoint(eventData.Position);
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content?.Parent is not { } parent) return;
        var cursor = parent.WorldToLocalPoint(eventData.Position);
        if (float.IsNaN(cursor.X) || float.IsNaN(cursor.Y)) return;
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewBounds().Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (_content == null) return;
        var wheel = eventData.ScrollDelta.Y;
        // Rolling away from the player shows what lies above, as in a browser.
        var delta = Vertical ? new Vector2(0, -wheel) : new Vector2(wheel, 0);
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (_content is not { IsAlive: true } content) return;
        var dt = Host?.Time.UnscaledDeltaTime ?? 0;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = Get(position, axis); var v = Get(velocity, axis); var o = Get(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0)
                {
                    var smooth = Inertia ? Elasticity * 3 : Elasticity;
                    var target = p + o;
                    p = SmoothDamp(p, target, ref v, Math.Max(0.0001f, smooth), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    // Without speed the spring only creeps over the last fraction of a unit: settle.
                    if (v == 0 && MathF.Abs(target - p) < 0.5f) p = target;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                position = With(position, axis, p); velocity = With(velocity, axis, v);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
            // Gliding or springing back: the next frame moves again.
            Host?.RequestFrame();
        }
        if (_dragging && Inertia && dt > 0)
        {
            var fresh = (content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, Math.Min(1, dt * 10));
        }
        _previousPosition = content.AnchoredPosition;
        ReportIfMoved();
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped approach of <paramref name="target"/> over about <paramref name="smoothTime"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0) == (result > target)) { result = target; velocity = 0; }
        return result;
    }

    void SetContentPosition(Vector2 position)
    {
        if (_content == null) return;
        var current = _content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (float.IsNaN(position.X) || float.IsNaN(position.Y)) return;
        _content.AnchoredPosition = position;
        ReportIfMoved();
    }

    void ReportIfMoved()
    {
        var n = NormalizedPosition;
        if (n == _lastNormalized) return;
        var first = float.IsNaN(_lastNormalized.X);
        _lastNormalized = n;
        if (!first) OnValueChanged.Invoke(n, _dragging, Host?.Log);
    }

    protected override void OnCloned(Component source)
    {
        OnValueChanged = new UiEvent<Vector2>();
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    public void RemapClonedReferences(CloneMap map)
    {
        _content = map.MapOrNull(_content);
        _viewport = map.MapOrNull(_viewport);
    }
}
