using Makeover.Engine.Core;

namespace Makeover.Engine.Graphics;

/// <summary>
/// One stamp operation: its mode, its strength (0..1, scales the brush's alpha) and, for
/// <see cref="BrushMode.Paint"/>, the colour (whose alpha scales the brush's alpha instead).
/// </summary>
public readonly record struct BrushPaint(BrushMode Mode, float Strength, Color Color)
{
    /// <summary>Raises alpha by the brush's alpha times <paramref name="strength"/> of what is left to opaque.</summary>
    public static BrushPaint Reveal(float strength = 1f) => new(BrushMode.Reveal, strength, Color.White);

    /// <summary>Lowers alpha by the brush's alpha times <paramref name="strength"/> of what is there.</summary>
    public static BrushPaint Erase(float strength = 1f) => new(BrushMode.Erase, strength, Color.White);

    /// <summary>Blends <paramref name="color"/> over the pixels through the brush's alpha.</summary>
    public static BrushPaint Paint(Color color) => new(BrushMode.Paint, 1f, color);
}
