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

    /// <summary>How the sprite fills the rect (simple and filled images; sliced ones always stretch).</summary>
    public ImageFit Fit { get; set; }

    /// <summary>Fits the sprite inside the rect keeping its aspect ratio: <see cref="Fit"/> is <see cref="ImageFit.Contain"/>.</summary>
    public bool PreserveAspect
    {
        get => Fit == ImageFit.Contain;
        set => Fit = value ? ImageFit.Contain : Fit == ImageFit.Contain ? ImageFit.Stretch : Fit;
    }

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
    /// The area the sprite is drawn over, in local space: the whole rect when it stretches, else the
    /// sprite's aspect fitted inside the rect (<see cref="ImageFit.Contain"/>) or around it
    /// (<see cref="ImageFit.Cover"/>), placed by the node's pivot: a pivot of (0.5, 1) keeps the
    /// sprite's top edge on the rect's top edge and shares what does not fit between the sides.
    /// </summary>
    public RectF DrawRect
    {
        get
        {
            var r = Node.Rect;
            if (Fit == ImageFit.Stretch || _sprite == null || Type == ImageType.Sliced) return r;
            var ns = _sprite.NativeSize;
            if (ns.X <= 0 || ns.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            var spriteAspect = ns.X / ns.Y;
            var rectAspect = r.Width / r.Height;
            // Contain matches the rect's side the sprite is relatively longer on; cover the other.
            if (spriteAspect > rectAspect == (Fit == ImageFit.Contain))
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
