using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Makes a top-level node a canvas of the reference resolution (720 x 1280 unless set) that fills the
/// screen: the node is scaled by <see cref="ScaleFactor"/> and sized so its rect, in canvas units,
/// covers the whole window. <see cref="MatchWidthOrHeight"/> 0 keeps the reference width, 1 the
/// reference height, between them the scale is interpolated in log space. Re-applied on resize.
/// </summary>
public sealed class CanvasScaler : Component, ILayoutController
{
    Vector2 _reference = new(720, 1280);
    float _match;
    GameHost? _registeredOn;

    public Vector2 ReferenceResolution
    {
        get => _reference;
        set { _reference = new Vector2(Math.Max(1, value.X), Math.Max(1, value.Y)); Apply(); }
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set { _match = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units (the reference size on one axis, more on the other when the aspect differs).</summary>
    public Vector2 CanvasSize => Node?.Rect.Size ?? _reference;

    /// <summary>The scale for a screen size, as this scaler computes it.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        var logW = MathF.Log2(screen.X / reference.X);
        var logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    protected internal override void OnEnable()
    {
        if (Host is { } h)
        {
            h.RegisterLayoutController(this);
            h.ScreenResized += Apply;
            _registeredOn = h;
        }
        Apply();
    }

    protected internal override void OnDisable() => Unregister();

    protected internal override void OnDestroy() => Unregister();

    void Unregister()
    {
        if (_registeredOn == null) return;
        _registeredOn.UnregisterLayoutController(this);
        _registeredOn.ScreenResized -= Apply;
        _registeredOn = null;
    }

    void ILayoutController.ApplyLayout() => Apply();

    protected override void OnCloned(Component source) => _registeredOn = null;

    void Apply()
    {
        if (Node?.Host is not { } host || !IsAlive) return;
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        var s = ComputeScale(screen, _reference, _match);
        if (!(s > 0) || float.IsInfinity(s)) s = 1;
        ScaleFactor = s;
        var n = Node;
        if (n.Parent != null) return; // a nested canvas follows its parent's scale
        n.AnchorMin = Vector2.Zero;
        n.AnchorMax = Vector2.Zero;
        n.Pivot = Vector2.Zero;
        n.AnchoredPosition = Vector2.Zero;
        n.LocalRotation = 0;
        n.LocalScale = new Vector2(s, s);
        n.SizeDelta = screen / s;
    }
}
