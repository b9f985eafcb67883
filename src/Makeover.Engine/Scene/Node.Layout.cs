using System.Numerics;
using Makeover.Engine.Core;

namespace Makeover.Engine.Scene;

// Rectangle placement. Coordinates grow right and up; a top-level node is placed in screen pixels
// with the origin at the bottom-left corner. A node's local space has its pivot at the origin.
public sealed partial class Node
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);
    Vector2 _localScale = Vector2.One;
    float _localRotation;

    bool _layoutDirty = true;
    RectF _rect;
    Vector2 _localPosition;
    Matrix3x2 _localToWorld = Matrix3x2.Identity;
    Matrix3x2 _worldToLocal = Matrix3x2.Identity;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; MarkLayoutDirty(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; MarkLayoutDirty(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; MarkLayoutDirty(); } } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; MarkLayoutDirty(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; MarkLayoutDirty(); } } }
    public Vector2 LocalScale { get => _localScale; set { if (_localScale != value) { _localScale = value; MarkLayoutDirty(); } } }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => _localRotation; set { if (_localRotation != value) { _localRotation = value; MarkLayoutDirty(); } } }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; }

    /// <summary>Anchors to the parent's four edges with the given insets (all zero = fill).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta = _sizeDelta - d;
            AnchoredPosition = _anchoredPosition + d * (Vector2.One - _pivot);
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta = _sizeDelta + d;
            AnchoredPosition = _anchoredPosition + d * _pivot;
        }
    }

    /// <summary>The node's rectangle in its own space (the pivot is the origin).</summary>
    public RectF Rect { get { EnsureLayout(); return _rect; } }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (_anchorMax - _anchorMin) * ParentRect().Size;
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get { EnsureLayout(); return _localPosition; }
        set { EnsureLayout(); AnchoredPosition = _anchoredPosition + (value - _localPosition); }
    }

    public Matrix3x2 LocalToWorld { get { EnsureLayout(); return _localToWorld; } }
    public Matrix3x2 WorldToLocal { get { EnsureLayout(); return _worldToLocal; } }

    /// <summary>Pivot position in screen pixels.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set
        {
            var inParent = Parent == null ? value : Vector2.Transform(value, Parent.WorldToLocal);
            LocalPosition = inParent;
        }
    }

    public float WorldRotation => _localRotation + (Parent?.WorldRotation ?? 0);

    public Vector2 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector2 LocalToWorldPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 WorldToLocalPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Corners of the rectangle in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = Rect;
        var m = LocalToWorld;
        return
        [
            Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.X, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
        ];
    }

    /// <summary>True when a screen point falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(WorldToLocalPoint(screen));

    public void MarkLayoutDirty()
    {
        // A node that is already dirty (new nodes start so) must still wake the layout controllers:
        // adding a child under a layout group changes nothing else that would.
        Host?.NotifyLayoutChanged();
        if (_layoutDirty) return;
        _layoutDirty = true;
        foreach (var c in _children) c.MarkLayoutDirty();
        Host?.NotifyLayoutChanged();
    }

    RectF ParentRect() => Parent?.Rect ?? Host?.ScreenRect ?? new RectF(0, 0, 0, 0);

    void EnsureLayout()
    {
        if (!_layoutDirty) return;
        var pr = ParentRect();
        var size = (_anchorMax - _anchorMin) * pr.Size + _sizeDelta;
        var anchorRef = pr.Min + pr.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        _localPosition = anchorRef + _anchoredPosition;
        _rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(_localScale)
                    * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition);
        _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        // A node scaled to zero maps every point to NaN, so nothing hits it.
        if (!Matrix3x2.Invert(_localToWorld, out _worldToLocal))
            _worldToLocal = new Matrix3x2(float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);
        _layoutDirty = false;
    }
}
