using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Something the backend draws over its node's rect: a colour, a material, and whether pointer hits
/// stop on it. The colour drawn is <see cref="Color"/> times <see cref="Tint"/> (set by selectables
/// for their pressed and disabled looks) times the alpha of enclosing canvas groups.
/// </summary>
public abstract class Graphic : Component
{
    Color _color = Color.White;
    UiMaterial? _material;

    /// <summary>Colour of this graphic (straight alpha).</summary>
    public Color Color { get => _color; set => _color = value; }

    /// <summary>Shortcut for the colour's alpha.</summary>
    public float Alpha { get => _color.A; set => _color = _color with { A = value }; }

    /// <summary>When false, pointer hits pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material; never null (<see cref="UiMaterial.Default"/> unless set).</summary>
    public UiMaterial Material { get => _material ?? UiMaterial.Default; set => _material = value; }

    /// <summary>True when a material other than the shared default was given.</summary>
    public bool HasCustomMaterial => _material != null && _material != UiMaterial.Default;

    /// <summary>Transition colour of a selectable (white when none); kept apart from <see cref="Color"/> so tweens of it survive presses.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw before canvas-group alpha: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => _color * Tint;

    /// <summary>Colour to draw including the alpha of the canvas groups above.</summary>
    public Color EffectiveColor => DrawColor with { A = DrawColor.A * CanvasGroup.EffectiveAlpha(Node) };

    /// <summary>Whether a screen point hits this graphic (its node's rect, clipping not included).</summary>
    public virtual bool HitTest(Vector2 screenPoint) => Node.ContainsScreenPoint(screenPoint);

    /// <summary>Called when the drawn shape changes size on its own (texts, sprites); content size fitters listen.</summary>
    protected void SetLayoutDirty() => Node?.MarkLayoutDirty();
}
