using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>Draws a sprite (or a flat colour when it has none) over its node's rect.</summary>
public sealed class Image : Graphic
{
    Sprite? _sprite;
    float _fillAmount = 1f;

    /// <summary>What is shown; null draws the rect in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; SetLayoutDirty(); } }
    }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Part drawn by a filled image, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rect keeping its aspect ratio (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Size to use for the sprite: reference pixels on the canvas, world units under a world camera.</summary>
    public Vector2 NativeSize
    {
        get
        {
            if (_sprite == null) return Vector2.Zero;
            return IsInWorld ? _sprite.NativeSize / _sprite.PixelsPerUnit : _sprite.NativeSize;
        }
    }

    bool IsInWorld => Node?.GetComponentInParent<WorldCamera>() != null;

    /// <summary>Sizes the rect to the sprite's native size (keeping the anchors).</summary>
    public void SetNativeSize()
    {
        if (_sprite == null || Node == null) return;
        Node.Size = NativeSize;
    }

    /// <summary>
    /// The rect area the sprite covers, in local space: the whole rect, or the centred fit when
    /// <see cref="PreserveAspect"/> is set for simple and filled images.
    /// </summary>
    public RectF DrawRect
    {
        get
        {
            var r = Node.Rect;
            if (!PreserveAspect || _sprite == null || Type == ImageType.Sliced) return r;
            var ns = _sprite.NativeSize;
            if (ns.X <= 0 || ns.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            var spriteAspect = ns.X / ns.Y;
            var rectAspect = r.Width / r.Height;
            if (spriteAspect > rectAspect)
            {
                var h = r.Width / spriteAspect;
                return new RectF(r.X, r.Y + (r.Height - h) * Node.Pivot.Y, r.Width, h);
            }
            var w = r.Height * spriteAspect;
            return new RectF(r.X + (r.Width - w) * Node.Pivot.X, r.Y, w, r.Height);
        }
    }

    public override bool HitTest(Vector2 screenPoint)
    {
        if (!base.HitTest(screenPoint)) return false;
        // A partly filled bar only catches hits on what is drawn.
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360) return true;
        var local = Node.WorldToLocalPoint(screenPoint);
        var r = DrawRect;
        return FillMethod == FillMethod.Horizontal
            ? FillOrigin == 1 ? local.X >= r.XMax - r.Width * _fillAmount : local.X <= r.X + r.Width * _fillAmount
            : FillOrigin == 1 ? local.Y >= r.YMax - r.Height * _fillAmount : local.Y <= r.Y + r.Height * _fillAmount;
    }
}
