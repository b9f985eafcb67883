using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Sizes its node to what it holds (see <see cref="LayoutUtility.PreferredSize"/>): the children of a
/// layout group on the same node, or a text. Scroll lists put one on their content so the content
/// grows with its items.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    GameHost? _registeredOn;
    FitMode _horizontal;
    FitMode _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; Node?.MarkLayoutDirty(); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; Node?.MarkLayoutDirty(); } }

    void ILayoutController.ApplyLayout() => Fit();

    /// <summary>Resizes the node now (keeping its anchors and pivot).</summary>
    public void Fit()
    {
        if (!IsActiveAndEnabled || (_horizontal == FitMode.Unconstrained && _vertical == FitMode.Unconstrained)) return;
        var preferred = LayoutUtility.PreferredSize(Node);
        var size = Node.Rect.Size;
        var wanted = new Vector2(_horizontal == FitMode.PreferredSize ? preferred.X : size.X, _vertical == FitMode.PreferredSize ? preferred.Y : size.Y);
        if (Vector2.DistanceSquared(wanted, size) > 1e-6f) Node.Size = wanted;
    }

    protected internal override void OnEnable()
    {
        if (Host is { } h)
        {
            h.RegisterLayoutController(this);
            _registeredOn = h;
        }
        Node.MarkLayoutDirty();
    }

    protected internal override void OnDisable() => Unregister();

    protected internal override void OnDestroy() => Unregister();

    void Unregister()
    {
        _registeredOn?.UnregisterLayoutController(this);
        _registeredOn = null;
    }

    protected override void OnCloned(Component source) => _registeredOn = null;
}
